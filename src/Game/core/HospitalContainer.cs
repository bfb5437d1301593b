using System.Text;
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// The save record of one whole hospital: the local save, the hospital part of the server save, a hospital the
/// server sends for a visit, and the form of the starting layout. A visited hospital applies only what every
/// hospital shows (grid, rooms, props, people, generators, paints); the rest belongs to the own hospital.
/// </summary>
public sealed class HospitalContainer
{
    public const string LoadingCategory = "HospitalLoading";

    [JsonProperty("save_version")]
    public int SaveVersion;

    /// <summary>The text the record was read from; none for a record built in memory or read inside another.</summary>
    [JsonIgnore]
    public string? SourceText { get; private set; }

    [JsonProperty("people")]
    public HospitalPeopleContainer? People;

    [JsonProperty("static_items")]
    public HospitalStaticContainer? StaticItems;

    [JsonProperty("patient_generator")]
    public PatientGeneratorContainer? PatientGeneratorContainer;

    [JsonProperty("special_patient_generator")]
    public SpecialPatientGeneratorContainer? SpecialPatientGeneratorContainer;

    [JsonProperty("vip_patient_generator")]
    public SpecialPatientGeneratorContainer? VipPatientGeneratorContainer;

    [JsonProperty("player_stats")]
    public PlayerStatsContainer? PlayerStatsContainer;

    [JsonProperty("quests")]
    public QuestProgressContainer? PlayerQuests;

    /// <summary>One element per stored gift box, Basic boxes first, then Super, then Epic.</summary>
    [JsonProperty("gacha_tickets")]
    public List<GiftBoxType>? GachaTickets;

    [JsonProperty("happily_cured_patients")]
    public int HappilyCuredPatients;

    /// <summary>Gift boxes handed out while their kind's store was full, one element each; left out when there are none.</summary>
    [JsonProperty("pending_gift_boxes", NullValueHandling = NullValueHandling.Ignore)]
    public List<GiftBoxType>? PendingGiftBoxes;

    [JsonProperty("warehouse")]
    public WarehouseContainer? WarehouseContainer;

    [JsonProperty("crafting")]
    public CraftingContainer? CraftingContainer;

    [JsonProperty("global_effects")]
    public GlobalEffectsContainer? GlobalEffectsContainer;

    [JsonProperty("daily_store")]
    public DailyStoreContainer? DailyStoreContainer;

    [JsonProperty("blueprint_store")]
    public BlueprintStoreContainer? BlueprintStoreContainer;

    [JsonProperty("daily_login_streak")]
    public DailyLoginStreakContainer? DailyLoginStreakContainer;

    [JsonProperty("achievements_container")]
    public AchievementsContainer? AchievementsContainer;

    [JsonProperty("paint_shop_container")]
    public PaintShopContainer? PaintShopContainer;

    [JsonProperty("discovered_illnesses")]
    public List<IllnessType>? DiscoveredIllnesses;

    [JsonProperty("premium_sub", NullValueHandling = NullValueHandling.Ignore)]
    public PremiumSubscriptionContainer? PremiumSub;

    [JsonProperty("video_offers", NullValueHandling = NullValueHandling.Ignore)]
    public VideoOffersContainer? VideoOffers;

    [JsonProperty("player_prefs")]
    public StoredPrefsContainer? PlayerPrefs;

    /// <summary>The "save_version" of the record applied last; 0 before any.</summary>
    public static int CurrentSaveVersion { get; set; }

    // Building the record

    /// <summary>The complete save record of the hospital on screen; none when no hospital is shown.</summary>
    public static HospitalContainer? CompleteHospitalToContainer() => CompleteHospitalToContainer(null);

    /// <summary>
    /// The complete save record, <paramref name="earlier"/> itself filled again when given: a record this game
    /// built for an earlier save that nothing reads any more (its text made), whose parts and lists are then
    /// filled in place rather than made anew, so a save that comes after the last one has landed makes next to
    /// nothing on the main thread.
    /// </summary>
    public static HospitalContainer? CompleteHospitalToContainer(HospitalContainer? earlier)
    {
        var record = FillFields(earlier);
        if (record == null)
            return null;
        record.StaticItems = HospitalStaticContainer.GetHospitalStaticContainer(record.StaticItems);
        record.People = HospitalPeopleContainer.GetPeopleContainer(record.People);
        record.PatientGeneratorContainer = new PatientGeneratorContainer(PatientGenerator.Instance);
        record.SpecialPatientGeneratorContainer = SpecialPatientGeneratorContainer.Save(SpecialPatientGenerator.GetGenerator(PatientClass.Special), record.SpecialPatientGeneratorContainer);
        record.VipPatientGeneratorContainer = SpecialPatientGeneratorContainer.Save(SpecialPatientGenerator.GetGenerator(PatientClass.Vip), record.VipPatientGeneratorContainer);
        record.PlayerStatsContainer = new PlayerStatsContainer(PlayerStatsManager.GetCurrentPlayerStats());
        record.PlayerStatsContainer.SaveIllnessStats(PlayerStatsManager.GetAllStats());
        return record;
    }

    /// <summary>The record with every key but the placed things, the people, the generators and the statistics.</summary>
    public static HospitalContainer? HospitalFieldsToContainer() => FillFields(null);

    static HospitalContainer? FillFields(HospitalContainer? earlier)
    {
        if (!Hospital.HasInstance)
        {
            Log.Warning("Couldn't find hospital to serialize to container!");
            return null;
        }
        var gifts = GiftManager.Instance;
        var record = earlier ?? new HospitalContainer();
        record.detached = false;
        record.SaveVersion = AppUtil.GetAppBundleCode();
        record.PlayerQuests = QuestProgressContainer.SavePlayerQuests(record.PlayerQuests);
        record.HappilyCuredPatients = gifts.HappilyCuredPatients;
        record.WarehouseContainer = new WarehouseContainer(Warehouse.PlayerWarehouse);
        record.CraftingContainer = new CraftingContainer(ResearchCraftManager.Instance);
        record.GlobalEffectsContainer = new GlobalEffectsContainer(HospitalGlobalEffects.Instance);
        record.DailyStoreContainer = new DailyStoreContainer(WarehouseDailyStore.Instance);
        record.BlueprintStoreContainer = new BlueprintStoreContainer(BlueprintStore.Instance);
        record.DailyLoginStreakContainer = new DailyLoginStreakContainer(DailyLoginManager.Instance);
        record.AchievementsContainer = AchievementsContainer.Save(AchievementsManager.Instance, record.AchievementsContainer);
        record.PaintShopContainer = new PaintShopContainer(PaintShop.Instance);
        record.PremiumSub = PremiumSubManager.CurrentSubData is { } subscription ? new PremiumSubscriptionContainer(subscription) : null;
        record.VideoOffers = new VideoOffersContainer(RewardVideoMedicineOffer.Offers);
        record.DiscoveredIllnesses = RecordLists.Refilled(record.DiscoveredIllnesses, IllnessManager.DiscoveredIllnesses);
        record.PlayerPrefs = StoredPrefsContainer.SaveStoredPrefs();
        var tickets = record.GachaTickets = RecordLists.Emptied(record.GachaTickets);
        var pending = record.PendingGiftBoxes;
        pending?.Clear();
        var types = EnumUtil.GetValues<GiftBoxType>();
        for (int t = 0; t < types.Count; t++)
        {
            var type = types[t];
            if (type == GiftBoxType.NONE)
                continue;
            int count = gifts.GetGiftBoxCount(type);
            for (int i = 0; i < count; i++)
                tickets.Add(type);
            int waiting = gifts.GetPendingGiftBoxCount(type);
            for (int i = 0; i < waiting; i++)
                (pending ??= new()).Add(type);
        }
        // Left out of the text when there are none.
        record.PendingGiftBoxes = pending is { Count: > 0 } ? pending : null;
        return record;
    }

    // Whether the record has its own copies since it was last filled (a second call has nothing left to copy).
    [JsonIgnore]
    bool detached;

    /// <summary>
    /// Gives the record copies of what it shares with the live game (the store's stored-room records and the
    /// reward video map), so that it can be written behind the game while play goes on.
    /// </summary>
    public void DetachFromLiveGame()
    {
        if (detached)
            return;
        detached = true;
        if (StaticItems?.StoredRooms is { } stored)
            for (int i = 0; i < stored.Count; i++)
                stored[i] = stored[i]?.Copy();
        if (PlayerPrefs?.RvStoredByType is { } videos)
            PlayerPrefs.RvStoredByType = new(videos);
    }

    // Text

    /// <summary>
    /// The settings of hospital records: every setting at its default, a new object each time; the stock contract
    /// rules come from one resolver that reaches members by reflection until they are used often, so the first
    /// read of a save compiles no accessor for members read only a few times.
    /// </summary>
    public static JsonSerializerSettings GetSerializationSettings() => new() { ContractResolver = RecordJson.StockRules };

    public string ToJson() => ToJson(new StringBuilder());

    /// <summary>The record's text, built in the buffer (cleared first), so that a buffer kept between saves is reused.</summary>
    public string ToJson(StringBuilder buffer)
    {
        buffer.Clear();
        var serializer = JsonSerializer.Create(GetSerializationSettings());
        serializer.Converters.Add(IntListWriter.Instance);
        using var text = new StringWriter(buffer, System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
            serializer.Serialize(writer, this, typeof(HospitalContainer));
        return buffer.ToString();
    }

    /// <summary>
    /// The record in the text. A missing or empty text gives none quietly; a text that cannot be read gives none
    /// and two "HospitalLoading" reports: the error, then where it arose.
    /// </summary>
    public static HospitalContainer? LoadHospitalDataFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var settings = GetSerializationSettings();
            settings.CheckAdditionalContent = true;
            using var reader = new JsonTextReader(new StringReader(text));
            var record = JsonSerializer.Create(settings).Deserialize<HospitalContainer>(reader)
                ?? throw new JsonSerializationException("The text holds no hospital record.");
            record.SourceText = text;
            return record;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            CrashManager.LogException(LoadingCategory, e.Message);
            CrashManager.LogException(LoadingCategory, e.TargetSite?.ToString() ?? "Reading the hospital record");
            return null;
        }
    }

    // Applying the record

    /// <summary>
    /// Builds the record into the hospital that has just been made (the hospital on screen): what every hospital
    /// shows, and unless another player's hospital is being visited, the own hospital's data too.
    /// </summary>
    public void InitHospital(Hospital? hospital)
    {
        RecordChecks.BeginLoad();
        CurrentSaveVersion = SaveVersion;
        InitBaseHospitalData();
        if (GameStateManager.IsVisitingHospital)
            return;
        InitOwnHospitalData();
    }

    public void InitBaseHospitalData()
    {
        StaticItems?.LoadHospitalStatic();
        if (GridManager.HasInstance)
            GridManager.Instance.FindAllReachableCells();
        People?.LoadPeople();
        PatientGenerator.Instance.Init(PatientGeneratorContainer);
        SpecialPatientGeneratorContainer?.InitSpecialPatientGenerator(SpecialPatientGenerator.GetGenerator(PatientClass.Special));
        VipPatientGeneratorContainer?.InitSpecialPatientGenerator(SpecialPatientGenerator.GetGenerator(PatientClass.Vip));
        PaintShopContainer?.InitPaintShop(PaintShop.Instance);
    }

    public void InitOwnHospitalData()
    {
        PlayerPrefs?.InitStoredPrefs();
        WarehouseContainer?.InitWarehouse(Warehouse.PlayerWarehouse);
        CraftingContainer?.InitCraftingManager(ResearchCraftManager.Instance);
        if (GlobalEffectsContainer != null)
        {
            GlobalEffectsContainer.InitGlobalEffects(HospitalGlobalEffects.Instance);
            HospitalGlobalEffects.Instance.UpdateActiveGlobalEffects();
        }
        DailyStoreContainer?.InitDailyStore(WarehouseDailyStore.Instance);
        BlueprintStoreContainer?.InitBlueprintStore(BlueprintStore.Instance);
        DailyLoginStreakContainer?.InitDailyLoginStreakData(DailyLoginManager.Instance);
        PlayerStatsContainer?.InitStats(PlayerStatsManager.GetCurrentPlayerStats());
        AchievementsContainer?.InitAchievementsManager(AchievementsManager.Instance);
        if (PremiumSub != null)
        {
            if (PremiumSub.GetLoadProblem() is { } problem)
                RecordChecks.ReportSkipped("premium subscription", problem);
            else
                PremiumSubManager.CurrentSubData = PremiumSub.CreateSubscription();
        }
        VideoOffers?.InitOffers();
        if (GachaTickets != null)
        {
            foreach (var box in GachaTickets)
            {
                if (box is GiftBoxType.Basic or GiftBoxType.Super or GiftBoxType.Epic)
                    GiftManager.Instance.RestoreGiftBox(box);
                else
                    RecordChecks.ReportSkipped("gift box", "unknown gift box " + (int)box);
            }
        }
        if (PendingGiftBoxes != null)
        {
            foreach (var box in PendingGiftBoxes)
            {
                if (box is GiftBoxType.Basic or GiftBoxType.Super or GiftBoxType.Epic)
                    GiftManager.Instance.RestorePendingGiftBoxes(box, 1);
                else
                    RecordChecks.ReportSkipped("pending gift box", "unknown gift box " + (int)box);
            }
        }
        GiftManager.Instance.HappilyCuredPatients = Math.Max(0, HappilyCuredPatients);
        if (DiscoveredIllnesses != null)
        {
            foreach (var illness in DiscoveredIllnesses)
            {
                // Only regular illnesses are ever discovered; anything else in the list came from outside.
                if (IllnessDefinition.IsRegularIllnessType(illness))
                    IllnessManager.DiscoverIllness(illness);
                else
                    RecordChecks.ReportSkipped("discovered illness", "not a regular illness " + (int)illness);
            }
        }
        PlayerQuests?.InitPlayerQuests();
    }

    // Comparing saves

    /// <summary>Placed rooms and construction sites plus stored rooms; 0 without the placed things.</summary>
    public int GetRoomsCount() => StaticItems?.CountRooms() ?? 0;

    /// <summary>Whether the first hospital has more rooms than the second; a missing first is never ahead, a missing second always behind.</summary>
    public static bool IsFirstSaveMoreAdvanced(HospitalContainer? first, HospitalContainer? second)
    {
        if (first == null)
            return false;
        if (second == null)
            return true;
        return second.GetRoomsCount() < first.GetRoomsCount();
    }

    /// <summary>
    /// Whether the first save (hospital and player) is further on than the second. Experience decides, since it
    /// only ever grows; the room count only breaks a tie, because rooms may be taken down at any time.
    /// </summary>
    public static bool IsFirstSaveMoreAdvanced(HospitalContainer? firstHospital, PlayerContainer? firstPlayer,
        HospitalContainer? secondHospital, PlayerContainer? secondPlayer)
    {
        if (firstHospital == null || firstPlayer == null)
            return false;
        if (secondHospital == null || secondPlayer == null)
            return true;
        if (firstPlayer.Experience != secondPlayer.Experience)
            return firstPlayer.Experience > secondPlayer.Experience;
        return IsFirstSaveMoreAdvanced(firstHospital, secondHospital);
    }

    /// <summary>
    /// Whether the stored local save is further on than the new one, so that writing the new one would lose
    /// progress. A missing local save, or one without any experience, never is.
    /// </summary>
    public static bool IsLocalSaveMoreAdvanced(HospitalContainer? localHospital, PlayerContainer? localPlayer,
        HospitalContainer? newHospital, PlayerContainer? newPlayer)
    {
        if (localHospital == null || localPlayer == null || localPlayer.Experience == 0)
            return false;
        return IsFirstSaveMoreAdvanced(localHospital, localPlayer, newHospital, newPlayer);
    }

    internal static void ResetStatics() => CurrentSaveVersion = 0;
}
