using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The HUD of the hospital scene: coins, diamonds, experience with the level, reputation, the hospital's
/// beauty, the cure rate, the gift progress and the stored gift boxes, the diamond video button, the main
/// buttons and the bottom-right drawer, and the hospital's name on its sign. The counters are bound to the
/// profile's values when the hospital has loaded: each change restarts its bar's count from what it showed. A
/// paid amount still flying towards its counter as claim particles is held back until they land, so the number
/// rises as the particles arrive. Nothing is polled.
/// </summary>
public sealed partial class MainUIController : Component, IMainUIController
{
    /// <summary>Seconds between the slow refreshes of the cure rate and the beauty bar.</summary>
    public const float RefreshInterval = 3.0f;

    const int _MyReward_CoinAmount = 2000;
    const int _MyReward_DiamondAmount = 10;

    static MainUIController? instance;

    IRewardVideoOffer? watchGetMore;
    SceneObject? mainStoreButton;
    TweenAnimation? mainStoreButtonAnim;
    bool isBottomRightListVisible;
    float refreshCounter;
    int shownTicketCount = -1;

    /// <summary>The HUD of the current scene, or none.</summary>
    public static MainUIController? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<MainUIController>() : null;
            return instance;
        }
    }

    /// <summary>A stand-in for the reputation ladder the reputation bar fills between; the ladder's own levels while unset.</summary>
    public static IReputationLevels? ReputationLevels { get; set; }

    public Label? HospitalSignNameText { get; set; }
    public LoaderBarWithIcon? PlayerReputationBar { get; set; }
    public LoaderBarWithIcon? PlayerMoneyBar { get; set; }
    public LoaderBarWithIcon? PlayerPremiumMoneyBar { get; set; }
    public LoaderBarWithIcon? HospitalBeautyBar { get; set; }
    public LoaderBarWithIcon? PlayerExpBar { get; set; }
    public Label? HospitalRatingText { get; set; }
    public LoaderBar? GiftProgressLoaderBar { get; set; }
    public SceneObject? DiamondRVButton { get; set; }
    public SceneObject? CoinRVButton { get; set; }
    public SceneObject? TicketCounterIcon { get; set; }
    public Label? TicketCounterText { get; set; }
    public UIElement? BottomRightButtonsPanel { get; set; }
    public List<UIElement> BottomRightButtonsList { get; } = new();

    /// <summary>The button of the drawer at the bottom right (medical store, warehouse).</summary>
    public SceneObject? BottomRightListButton { get; set; }

    /// <summary>
    /// The bottom buttons that act on the own hospital (the build shop, the drawer of the medical store and the
    /// warehouse): hidden while another player's hospital is visited, where nothing can be bought or built.
    /// </summary>
    public void ToggleOwnHospitalButtons(bool show)
    {
        MainStoreButton?.SetActive(show);
        BottomRightListButton?.SetActive(show);
        if (!show)
            ToggleBottomRightButtonList(false);
    }

    /// <summary>The main store button; its attention animation is taken from it when set.</summary>
    public SceneObject? MainStoreButton
    {
        get => mainStoreButton;
        set
        {
            mainStoreButton = value;
            mainStoreButtonAnim = value?.GetComponent<TweenAnimation>();
        }
    }

    /// <summary>The offer of a second reward video, shown after a watched one.</summary>
    public IRewardVideoOffer? WatchGetMore
    {
        get => watchGetMore;
        set => watchGetMore = value;
    }

    public bool IsBottomRightListVisible => isBottomRightListVisible;

    readonly Dictionary<ClaimVFXType, HeldClaims> held = new()
    {
        [ClaimVFXType.Coin] = new(), [ClaimVFXType.Diamond] = new(), [ClaimVFXType.Star] = new(), [ClaimVFXType.Heart] = new(),
    };
    readonly List<IDisposable> bindings = new();
    PlayerProfile? boundPlayer;
    IDisposable? currentPlayerBinding;

    // The values the bars count towards: the bound profile's, less what is still flying towards them; 0 until the hospital has loaded.
    public long CurrentShownMoney => Shown(ClaimVFXType.Coin, boundPlayer?.Money ?? 0);
    public long CurrentShownExp => Shown(ClaimVFXType.Star, boundPlayer?.Experience ?? 0);
    public long CurrentShownRep => Shown(ClaimVFXType.Heart, boundPlayer?.Reputation ?? 0);
    public long CurrentShownPremiumMoney => Shown(ClaimVFXType.Diamond, boundPlayer?.PremiumMoney ?? 0);
    public long CurrentShownHospitalBeauty => boundPlayer == null ? 0 : AestheticsNeedManager.Instance.HospitalBeautyValue;

    long Shown(ClaimVFXType type, long value) => value - held[type].Total;

    protected override void Awake() => instance ??= this;

    protected override void OnEnable()
    {
        currentPlayerBinding = PlayerProfile.BindableCurrentPlayer.BindValueChanged(this, e =>
        {
            if (e.NewValue is not { } player || player == boundPlayer)
                return;
            BindProfile(player);
            RestartCounters();
            UpdateGiftProgressBar();
        });
        if (boundPlayer != null)
            BindProfile(boundPlayer);
    }

    protected override void OnDisable()
    {
        currentPlayerBinding?.Dispose();
        UnbindProfile();
    }

    protected override void LateUpdate()
    {
        foreach (HeldClaims claims in held.Values)
            claims.EndFrame();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics()
    {
        instance = null;
        ReputationLevels = null;
    }

    // ---- loading and the name ----

    /// <summary>The counters bind to the current profile's values and every bar is refreshed.</summary>
    public void HospitalLoaded()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        foreach (HeldClaims claims in held.Values)
            claims.Clear();
        BindProfile(player);
        CheckMoneyAnimation();
        CheckPremiumMoneyAnimation();
        RefreshHospitalBeautyUI();
        CheckExpAnimation();
        CheckRepAnimation();
        RefreshHospitalEfficiencyText();
        UpdateGiftProgressBar();
        RefreshBeautyBarVisibility();
        CheckBeautyIconAnimation();
        RefreshName(player.Name);
        PlaceSign();
    }

    /// <summary>Writes the name on the hospital's sign; a name from outside shows as typed, tags and all.</summary>
    public void RefreshName(string text)
    {
        if (HospitalSignNameText != null)
            HospitalSignNameText.Text = UIUtil.EscapeRichText(text);
    }

    // ---- bound values ----

    void BindProfile(PlayerProfile player)
    {
        UnbindProfile();
        boundPlayer = player;
        if (!IsActiveAndEnabled)
            return;
        bindings.Add(player.BindableMoney.BindValueChanged(this, e => OnCounted(ClaimVFXType.Coin, e)));
        bindings.Add(player.BindablePremiumMoney.BindValueChanged(this, e => OnCounted(ClaimVFXType.Diamond, e)));
        bindings.Add(player.BindableExperience.BindValueChanged(this, e => OnCounted(ClaimVFXType.Star, e)));
        bindings.Add(player.BindableLevel.BindValueChanged(this, _ => CheckExpAnimation()));
        bindings.Add(player.BindableReputation.BindValueChanged(this, e => OnCounted(ClaimVFXType.Heart, e)));
        bindings.Add(player.CurrencyMissing.Bind(this, GenericAdvisorDialog.ShowMissingCurrencyDialog));
        bindings.Add(AestheticsNeedManager.Instance.BindableHospitalBeauty.BindValueChanged(this, _ => AnimateHospitalBeautyValue()));
    }

    void UnbindProfile()
    {
        foreach (IDisposable binding in bindings)
            binding.Dispose();
        bindings.Clear();
    }

    void OnCounted(ClaimVFXType type, ValueChangedEvent<long> change)
    {
        held[type].Paid(change.NewValue - change.OldValue);
        CheckCounter(type);
    }

    /// <summary>
    /// A claim particle carrying <paramref name="amount"/> of an amount already paid set off towards its counter: the
    /// counter holds that much back until it lands. What was not paid in the same frame is not held (a gain the
    /// rules refused still flies, and its counter does not dip).
    /// </summary>
    public void ClaimParticleLaunched(ClaimVFXType type, long amount)
    {
        if (!held.TryGetValue(type, out HeldClaims? claims))
            return;
        claims.Launched(amount);
        CheckCounter(type);
    }

    /// <summary>A claim particle reached its counter: its share shows.</summary>
    public void ClaimParticleLanded(ClaimVFXType type, long amount)
    {
        if (!held.TryGetValue(type, out HeldClaims? claims))
            return;
        claims.Landed(amount);
        CheckCounter(type);
    }

    /// <summary>Every flying particle was taken back without landing: the counters show the whole values.</summary>
    public void ClaimParticlesCleared() => RestartCounters();

    void RestartCounters()
    {
        foreach (HeldClaims claims in held.Values)
            claims.Clear();
        CheckMoneyAnimation();
        CheckPremiumMoneyAnimation();
        CheckExpAnimation();
        CheckRepAnimation();
    }

    void CheckCounter(ClaimVFXType type)
    {
        switch (type)
        {
            case ClaimVFXType.Coin: CheckMoneyAnimation(); break;
            case ClaimVFXType.Diamond: CheckPremiumMoneyAnimation(); break;
            case ClaimVFXType.Star: CheckExpAnimation(); break;
            case ClaimVFXType.Heart:
                CheckRepAnimation();
                UpdateGiftProgressBar();
                break;
        }
    }

    // ---- bars ----

    public void CheckMoneyAnimation()
    {
        if (!WardexSettings.IsTesting)
            PlayerMoneyBar?.RestartTextAnimation(CurrentShownMoney, -1, null);
    }

    public void CheckPremiumMoneyAnimation() => PlayerPremiumMoneyBar?.RestartTextAnimation(CurrentShownPremiumMoney, -1, null);

    /// <summary>The fill moves to the shown experience within the player's level; the text is the level as players count it.</summary>
    public void CheckExpAnimation()
    {
        if (WardexSettings.IsTesting || PlayerExpBar == null)
            return;
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        long floor = player.ExpRequiredForCurrentLevel(), next = player.ExpRequiredForNextLevel();
        PlayerExpBar.RestartBarFillAnimation(CurrentShownExp, floor, next);
        PlayerExpBar.ChangeText(PlayerProfile.GetUserDisplayLevel(player.Level).ToString(CultureInfo.InvariantCulture));
        // Each gain is a new value out of a level's up to a million and a half, so the text is written into the
        // label's buffer rather than made.
        Span<char> progress = stackalloc char[ExpProgressRoom];
        PlayerExpBar.ChangeTitleText(progress[..WriteExpProgress(progress, CurrentShownExp - floor, next - floor)]);
    }

    // Two whole numbers of up to 20 characters and the slash between.
    const int ExpProgressRoom = 43;

    /// <summary>
    /// Writes the experience made in the level over what the level needs, "35 / 120", never below 0 or above
    /// the need, into <paramref name="into"/> (room for 43 characters); the length written.
    /// </summary>
    public static int WriteExpProgress(Span<char> into, long made, long needed)
    {
        long need = Math.Max(0, needed);
        Math.Clamp(made, 0, need).TryFormat(into, out int length, default, CultureInfo.InvariantCulture);
        " / ".CopyTo(into[length..]);
        length += 3;
        need.TryFormat(into[length..], out int written, default, CultureInfo.InvariantCulture);
        return length + written;
    }

    /// <summary>The fill moves within the reputation level of the shown reputation, and the number counts to it.</summary>
    public void CheckRepAnimation()
    {
        if (PlayerReputationBar == null)
            return;
        long from = ReputationLevels?.GetRequiredReputation(CurrentShownRep) ?? PlayerReputationManager.GetPlayerReputationLevel(CurrentShownRep).RequiredReputation;
        long to = ReputationLevels?.GetNextRequiredReputation(CurrentShownRep) ?? PlayerReputationManager.GetPlayerNextReputationLevel(CurrentShownRep).RequiredReputation;
        PlayerReputationBar.RestartBarFillAnimation(CurrentShownRep, from, to);
        PlayerReputationBar.RestartTextAnimation(CurrentShownRep, -1, null);
    }

    /// <summary>The beauty number in its tier's colour (red below the expected level, white at it, green above), then the bar's visibility.</summary>
    public void RefreshHospitalBeautyUI()
    {
        if (HospitalBeautyBar == null)
            return;
        HospitalBeautyBar.ChangeText(UIUtil.GetColoredText(BeautyTierColour(), CurrentShownHospitalBeauty.ToString(CultureInfo.InvariantCulture)));
        RefreshBeautyBarVisibility();
    }

    public void AnimateHospitalBeautyValue()
    {
        if (HospitalBeautyBar != null && HospitalBeautyBar.SceneObject.ActiveSelf)
            HospitalBeautyBar.RestartTextAnimation(CurrentShownHospitalBeauty, -1, BeautyTierColour());
    }

    static string BeautyTierColour() => UIUtil.GetColorTier(AestheticsNeedManager.Instance.GetCurrentHospitalAestheticsQuality());

    /// <summary>The beauty bar is kept off the HUD: found shown, it is hidden.</summary>
    public void RefreshBeautyBarVisibility()
    {
        if (HospitalBeautyBar == null)
            return;
        if (HospitalBeautyBar.SceneObject.ActiveSelf)
            HospitalBeautyBar.SceneObject.SetActive(false);
        CheckBeautyIconAnimation();
    }

    /// <summary>While the beauty bar shows, its icon pulses until the beauty tutorial is done.</summary>
    public void CheckBeautyIconAnimation()
    {
        if (HospitalBeautyBar == null || !HospitalBeautyBar.SceneObject.ActiveSelf)
            return;
        if (StoredPrefsManager.GetIsBeautyTutorialCompleted())
            HospitalBeautyBar.StopIconAnimation();
        else
            HospitalBeautyBar.StartIconAnimation(0);
    }

    /// <summary>
    /// The overall cure rate as a whole percentage in the device's number format. The rate moves with every cure
    /// and every patient who comes in, and its percentage goes back and forth over a few values: the percentage
    /// is written into a buffer and its text made once, kept with the other percentages. The first refresh (when
    /// the hospital loads) makes the texts of every whole percentage, so a rate reaching one not shown yet makes
    /// none in play.
    /// </summary>
    public void RefreshHospitalEfficiencyText()
    {
        if (HospitalRatingText == null)
            return;
        float rate = PlayerStatsManager.GetOverallCureRate();
        Span<char> buffer = stackalloc char[PercentBuffer];
        if (percentTexts.Count == 0)
            KeepPercentTexts(buffer);
        if (!rate.TryFormat(buffer, out int length, "P0", CultureInfo.CurrentCulture))
        {
            HospitalRatingText.Text = rate.ToString("P0", CultureInfo.CurrentCulture);
            return;
        }
        var known = percentTexts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!known.TryGetValue(buffer[..length], out string? text))
        {
            // A hundred and one percentages a number format; a change of format starts the set anew when it is full.
            if (percentTexts.Count >= MaxPercentTexts)
                percentTexts.Clear();
            text = new string(buffer[..length]);
            percentTexts.Add(text);
        }
        HospitalRatingText.Text = text;
    }

    // The texts of 0 % to 100 % in the number format of the time.
    void KeepPercentTexts(Span<char> buffer)
    {
        for (int percent = 0; percent <= 100; percent++)
            if ((percent / 100f).TryFormat(buffer, out int length, "P0", CultureInfo.CurrentCulture))
                percentTexts.Add(new string(buffer[..length]));
    }

    const int PercentBuffer = 32, MaxPercentTexts = 256;
    readonly HashSet<string> percentTexts = new(StringComparer.Ordinal);

    /// <summary>The share of the happy cures a gift needs at the player's level.</summary>
    public void UpdateGiftProgressBar()
    {
        if (GiftProgressLoaderBar == null)
            return;
        int required = GiftManager.GetRequiredHappyPatientsForGift(PlayerProfile.CurrentPlayer.Level);
        GiftProgressLoaderBar.ChangeBarFill(required <= 0 ? 1 : (float)GiftManager.Instance.HappilyCuredPatients / required);
    }

    /// <summary>
    /// The diamond video button shows exactly while the scheduler can offer a diamond video (one is waiting and
    /// loaded, and no guided tutorial runs); switched only on a change.
    /// </summary>
    public void UpdateDiamondRvButton()
    {
        if (DiamondRVButton == null)
            return;
        bool available = MobusiImplementation.Instance is { } videos && videos.IsRewardVideoReady(RewardVideoType.DiamondReward);
        if (DiamondRVButton.ActiveSelf != available)
            DiamondRVButton.SetActive(available);
        // Coins have no waiting count: the coin video shows whenever a video can be played.
        bool coins = MobusiImplementation.Instance is { } scheduler && scheduler.IsVideoReady();
        if (CoinRVButton != null && CoinRVButton.ActiveSelf != coins)
            CoinRVButton.SetActive(coins);
    }

    /// <summary>The badge shows the number of stored gift boxes, and hides at none.</summary>
    public void UpdateNotificationUI()
    {
        if (TicketCounterIcon == null)
            return;
        int boxes = GiftManager.Instance.GetTotalStoredBoxes();
        if (TicketCounterIcon.ActiveSelf != boxes >= 1)
            TicketCounterIcon.SetActive(boxes >= 1);
        if (boxes != shownTicketCount && TicketCounterText != null)
        {
            shownTicketCount = boxes;
            TicketCounterText.Text = boxes.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void FixedUpdate()
    {
        if (WardexSettings.IsTesting || !GameLoopController.ShouldRunUpdate())
            return;
        refreshCounter += Time.FixedDeltaTime;
        if (refreshCounter >= RefreshInterval)
        {
            refreshCounter = 0;
            RefreshHospitalEfficiencyText();
            RefreshBeautyBarVisibility();
        }
        UpdateDiamondRvButton();
        UpdateNotificationUI();
    }

    // ---- gain effects ----

    public void ShowMoneyGainIconAnim() => PlayerMoneyBar?.StartIconAnimation(0);

    public void ShowPremiumMoneyGainIconAnim() => PlayerPremiumMoneyBar?.StartIconAnimation(0);

    public void ShowExpGainIconAnim() => PlayerExpBar?.StartIconAnimation(0);

    public void ShowRepGainIconAnim() => PlayerReputationBar?.StartIconAnimation(0);

    public void ShowMainStoreButtonAnimation() => UIUtil.StartStopTweenAnim(mainStoreButtonAnim, true);

    // ---- grants (the profile and the shown value change together) ----

    /// <summary>A reward video for coins; when it has been watched, the coins and the offer of a second video.</summary>
    public void AddCoins() => TavrinSdk.PlayVideo(() =>
    {
        watchGetMore?.TransformState(true, false);
        AddMoney(_MyReward_CoinAmount, 0, isDiamond: false);
    });

    /// <summary>
    /// A reward video for diamonds; when it has been watched, the diamonds and the offer of a second video. It uses
    /// up one waiting diamond video, so the button goes once the waiting ones are watched.
    /// </summary>
    public void AddDiamonds()
    {
        Action reward = () =>
        {
            watchGetMore?.TransformState(true, true);
            AddMoney(0, _MyReward_DiamondAmount, isDiamond: true);
        };
        if (MobusiImplementation.Instance is { } videos)
            videos.RequestRewardVideo(RewardVideoType.DiamondReward, reward);
        else
            TavrinSdk.PlayVideo(reward);
    }

    public void AddMoney(int coinAmount, int diamondAmount, bool isDiamond)
    {
        if (isDiamond)
            PlayerProfile.CurrentPlayer.ReceivePremiumMoney(diamondAmount);
        else
            PlayerProfile.CurrentPlayer.ReceiveMoney(coinAmount);
    }

    public void AddCoinAndDiamond(int coinAmount, int diamondAmount)
    {
        AddMoney(coinAmount, 0, isDiamond: false);
        AddMoney(0, diamondAmount, isDiamond: true);
    }

    // ---- buttons ----

    public void OpenGiftBoxWindow() => FeaturePanels.Show(FeaturePanels.Current?.GiftBox, "gift box");

    public void QuestButtonClicked() => FeaturePanels.Show(FeaturePanels.Current?.Quests, "quest");

    /// <summary>The quest button's mark: a quest can be claimed or a category has a new one.</summary>
    public SceneObject? QuestNotificationIcon { get; set; }

    public void SettingsButtonClicked()
    {
        TavrinSdk.Instance?.ShowInterstitial();
        FeaturePanels.Show(FeaturePanels.Current?.Settings, "settings");
    }

    public void StaffPanelButtonClicked() => FeaturePanels.Show(FeaturePanels.Current?.Staff, "staff");

    public void ReputationLevelDialogClicked() => FeaturePanels.Show(FeaturePanels.Current?.ReputationLevel, "reputation level");

    public void PlayerLevelDialogClicked() => FeaturePanels.Show(FeaturePanels.Current?.PlayerLevel, "player level");

    public void MedicalStoreButtonClicked() => FeaturePanels.ShowProduction();

    public void WarehouseButtonClicked() => FeaturePanels.Show(FeaturePanels.Current?.Warehouse, "warehouse");

    public void MainStoreButtonClicked()
    {
        // Nothing is bought or built in another player's hospital (the button is hidden there).
        if (GameStateManager.IsVisitingHospital)
            return;
        FeaturePanels.Show(FeaturePanels.Current?.BuildShop, "build shop");
    }

    public void LeaguesButtonClicked()
    {
        // Without a city map to open on the leagues, the rankings panel opens on its own.
        if (UIController.Instance?.CityUIController is not ICityPanel && UIController.Instance?.LeaguePanel is { } rankings)
        {
            rankings.ShowLeagueGroup();
            return;
        }
        ICityPanel? city = CityPanel();
        if (city == null)
            return;
        city.ToggleVisibility(true);
        city.ShowLeaguesButtonClicked();
    }

    public void CityButtonClicked() => CityPanel()?.ShowCityButtonClicked();

    static ICityPanel? CityPanel()
    {
        if (UIController.Instance?.CityUIController is ICityPanel city)
            return city;
        Log.Warning("The city panel is not available");
        return null;
    }

    /// <summary>The hospital's beauty dialog (behind the drawer's medal, since the beauty bar stays hidden).</summary>
    // The dialog (or the beauty lesson) opens over the drawer's corner: the drawer closes behind it.
    public void HospitalBeautyBarClicked()
    {
        ToggleBottomRightButtonList(false);
        BeautyLevelDialog.Instance?.ToggleVisibility(true);
    }

    public void InboxButtonClicked() => FeaturePanels.Show(FeaturePanels.Current?.Inbox, "inbox");

    public void BottomRightListClicked()
    {
        if (BottomRightButtonsPanel != null)
            ToggleBottomRightButtonList(!isBottomRightListVisible);
    }

    /// <summary>Shows or hides the drawer and each of its buttons, animated.</summary>
    public void ToggleBottomRightButtonList(bool show)
    {
        UIUtil.ShowHideUiElement(BottomRightButtonsPanel, show, false);
        for (int i = 0; i < BottomRightButtonsList.Count; i++)
            UIUtil.ShowHideUiElement(BottomRightButtonsList[i], show, false);
        isBottomRightListVisible = show;
    }
}
