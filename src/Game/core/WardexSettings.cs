using System.Numerics;

/// <summary>
/// The game's tuning values. Everything is set up once, on first use; only <see cref="EditorSkipEnabled"/>
/// and the test switches change afterwards. Values noted as derived are computed from the ones above them.
/// </summary>
public static class WardexSettings
{
    // Application, camera and loading

    public static bool EditorSkipEnabled = false;  // true while the tutorial is skipped forward or the developer tools skip; while true, advisor information dialogs and camera moves towards dialogs are skipped
    public static readonly float MinZoomLevel = 3.5f;  // camera zoom bounds and start value
    public static readonly float MaxZoomLevel = 9f;
    public static readonly float InitialCameraZoom = 5f;
    public static readonly int HospitalLoadingPhases = 5;  // number of loading phases the loading screen counts towards
    public const int FpsLimit = 30;
    public const float AppCloseDelay = 0.25f;  // seconds
    public const float MaxBackgroundTime = 180f;  // seconds away after which a session refresh sends the player back to login
    public const float MaintenanceAutoLogoutTime = 180f;  // seconds from a maintenance answer to the automatic logout
    public const float LostFocusLogoutTime = 180f;  // seconds after losing focus after which regaining it closes the hospital
    public static readonly float InstantTimerCostFreeTime = 10f;  // seconds: finishing a timer at once costs nothing when at most this much time is left
    public const int PlayerLevelForNameChange = 3;
    public const bool PayersCanResetHospital = true;
    public const float LoginSceneTimeoutInterval = 12f;  // seconds

    // Grid, blocks and lobby

    public static readonly Vector3 GridBottomLeft = new Vector3(-4.5f, 0f, -24.5f);
    public static readonly float PhysicalCellWidth = 1f;
    public static readonly float PhysicalCellHeight = 1f;
    public static readonly int BlockPrice = 250;
    public static readonly float BlockPriceMultiplier = 3f;
    public static readonly IReadOnlyList<int> StartingBlocks = [8];  // ids of the blocks open at the start
    public static readonly int StartingBlock1Id = StartingBlocks[0];  // first element of StartingBlocks
    public static readonly bool ElevatorsDisabled = true;
    public static readonly int LobbyBlockId = 8;
    public static readonly float LobbyBlockElevation = 0f;
    public static readonly bool PlayerPlacesLobbyDesk = true;

    // Reputation bounds

    public static readonly int MinReputation = 0;
    public static readonly int MaxReputation = 1000000;

    // Cell modifiers, decor and filth

    public static readonly int MinCellHappinessModifier = 0;
    public static readonly int MaxCellHappinessModifier = 100;
    public static readonly int MinCellHealthLossReductionModifier = 0;
    public static readonly int MaxCellHealthLossReductionModifier = 100;
    public static readonly int MinCellFilthModifier = 0;
    public static readonly int MaxCellFilthModifier = 100;
    public static readonly bool RandomDecorHappinessEnabled = true;
    public static readonly int MinCellDecorForRandomHappinessChance = 10;
    public static readonly float DecorRandomHappinessChance = 0.05f;
    public static readonly int MinDecorHappinessGain = 1;
    public static readonly int MaxDecorHappinessGain = 6;
    public static readonly int MinCellFilth = 0;
    public static readonly int MaxCellFilth = 100;
    public static readonly int HighCellFilth = 40;
    public static readonly int MediumCellFilth = 25;
    public static readonly float PatientWalkFilthChance = 0.05f;
    public static readonly int PatientWalkFilthAmount = MediumCellFilth;  // equals MediumCellFilth
    public const int LowMaxNumOfFilthyCellsPerRegion = 1000;
    public const int HighMaxNumOfFilthyCellsPerRegion = 1500;
    public const int LowPlayerLevelForFilth = 4;
    public const int HighPlayerLevelForFilth = 18;
    public const float FilthCreationInterval = 0f;
    public const int HandyBinSuppliesCost = 2;
    // Persons: movement, happiness and waiting

    public static readonly float PersonMovementSpeed = 1.1700001f;  // one single-precision step above 1.17, not 1.17
    public static readonly float GrandmaMovementSpeed = 0.6f;
    public static readonly float GrandpaMovementSpeed = 0.72f;
    public static readonly float TimeToCrossSingleCell = 1.6666666f;  // seconds
    public static readonly float MinPersonHappiness = 0f;
    public static readonly float MaxStaffHappiness = 100f;
    public static readonly float MaxPatientHappiness = 100f;
    public const int SavedPathsInitialSize = 30;
    public const int PatientPropWaitDistance = 4;
    public const int PatientRoomWaitDistance = 8;
    public static readonly int PatientReceptionWaitDistance = 3;
    public static readonly float PatientQueueWanderingInterval = 5f;  // seconds
    public static readonly float UnhappyPatientThreshold = 5f;
    public static readonly float HappyPatientThreshold = MaxPatientHappiness * 0.65f;  // MaxPatientHappiness x 0.65
    public static readonly float InitialPatientHappiness = MaxPatientHappiness * 0.57f;  // MaxPatientHappiness x 0.57
    public static readonly float InitialPatientHappinessDeviation = MaxPatientHappiness * 0.05f;  // MaxPatientHappiness x 0.05
    public static readonly float PatientLowHealthIndicator = 0.25f;
    public static readonly int MaxQueuePositionForNeeds = 2;
    public static readonly int MaxQueuePositionForMedicalRooms = 4;
    public static readonly int HappyCuredPatientRepReward = 1;
    public static readonly bool ReputationLossAllowed = false;

    // Instant-finish prices per second

    public static readonly float InstantTreatmentCostPerSecond = 0.06f;
    public static readonly float InstantRestingCostPerSecondStaffRoom = 0.132f;
    public static readonly float InstantRestingCostPerSecondRoaming = 0.039f;

    // Patient health, cure and death

    public static readonly float MinPatientHealth = 0f;
    public static readonly float MaxPatientHealth = 100f;
    public static readonly float MinPatientInitialHealth = 10f;
    public static readonly float MaxPatientInitialHealth = 20f;
    public static readonly bool IllnessDefinedInitialHealth = true;
    public static readonly float IllnessInitialHealthDeviation = 5f;
    public static readonly float CuredIdleStepDuration = 1.35f;
    public static readonly float CuredIdleStep2Duration = 3.5f;
    public static readonly bool PatientStatLossOverTime = true;
    public static readonly float HappinessLossBaseInterval = 40f;
    public static readonly float HappinessLossAmount = 1f;
    public static readonly float MinCureChanceBonus = 0.15f;
    public static readonly float MaxCureChanceBonus = 0.4f;
    public static readonly float CureChanceBonussLossPerLevel = 0.05f;
    public static readonly int MaxPlayerLevelForCertainCure = 2;
    public static readonly bool PatientDeath = true;
    public static readonly int PatientDeathRepLoss = -1;  // reputation change on a death
    public static readonly int PatientDeathFilthyCells = 3;
    public const float SittingDownHealthLossMod = 0.5f;
    public const float NeedRoomHealthLossMod = 0.3f;
    // Patient needs

    public static readonly bool AllNeedsStartSated = false;
    public static readonly bool AllClassesShareNeeds = true;
    public static readonly float MinPatientHealthToCheckNeeds = 15f;
    public static readonly float FailedNeedHappinessPenalty = 0f;
    public static readonly float MetNeedHappinessBonus = 7.5f;
    public static readonly int MaxNeedPropSeekDistance = 7;
    public static readonly int MaxNeedRoomSeekDistance = -1;  // -1: no limit
    public static readonly float HappinessPenaltyThirst = -10f;
    public static readonly float HappinessPenaltyNoToilet = -10f;
    public static readonly float HappinessPenaltyLongQueue = -7.5f;
    public static readonly float HappinessPenaltyStandingWait = -10f;
    public static readonly float HappinessPenaltyFilthyFloor = -10f;
    public static readonly float HappinessBonusBench = 1.5f;

    // VIP patients

    public const int VipMinLvlExpectedAvgBeauty = 8;
    public const int VipMaxLvlExpectedAvgBeauty = 25;
    public const float VipFilthyCellPenalty = 0.025f;
    public const bool PlayerCanBoostVIP = false;
    public const bool CameraTracksVIP = true;
    public const float VipBoostEffect = 0.1f;
    // Patient generation and dialog (blocked) patients

    public static readonly IReadOnlyList<int> MaxNumberOfPatientsPerLevel = [1, 3, 5, 7, 9, 10, 11, 12, 14, 16, 16, 17, 17, 18, 18, 19, 19, 20, 20, 21];  // 20 entries, by player level
    public static readonly int InitialNumberOfDialogBlockedPatients = 3;
    public static readonly int MaxNumberOfBlockedPatients = 3;
    public static readonly IReadOnlyList<int> MaxNumberOfDialogsPerLevel = [0, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2];  // 12 entries, by player level
    public static readonly int RequiredLevelForFirstDialogPatient = 1;
    public static readonly float TimeToCureSpecialPatients = 86400f;  // seconds (one day)
    public static readonly float TimeBetweenDialogPatients = 150f;  // seconds
    public static readonly bool BlockedPatientsCountTowardsMax = false;
    public static readonly int AdmissionBufferLimit = 4;
    public static readonly int PatientGenerationSpeed = 3;  // used by the offline simulation and the generator
    public static readonly float TimeSimulationGenerationSpeedMod = 5f;  // used by the offline simulation
    public static readonly int HospitalAdmissionSpeed = 8;
    public static readonly float TimePerNewPatientInBuffer = 100f;  // seconds

    // Special and VIP patient arrivals

    public static readonly int MaxSpecialPatientsInHospital = 4;
    public static readonly int MaxVipPatientsInHospital = 3;
    public static readonly int SpecialPatientRequestInterval = 3600;  // seconds
    public static readonly int VipPatientRequestInterval = 21600;  // seconds
    public static readonly int SpecialPatientRequestTime = 60;  // seconds
    public static readonly int VipPatientRequestTime = 300;  // seconds
    public static readonly int AmbulanceUnlockLevel = 7;
    public static readonly int HelicopterUnlockLevel = 18;
    public static readonly int VipFacilityUnlockCost = 8000;
    public static readonly float InstantSpecialFacilityCostPerSecondShort = 0.0105f;
    public static readonly float InstantSpecialFacilityCostPerSecondMid = 0.0044f;
    public static readonly float InstantSpecialFacilityCostPerSecondLong = 0.0023f;
    public const int AmbulanceSlotBasePrice = 75;
    public const int MaxAmbulanceSlots = 3;
    public const int MaxSpecialPatientsOffered = 4;
    public static readonly int NewHospitalInitialPatients = 1;

    // Staff

    public static readonly int MinStaffAttribute = 5;
    public static readonly int MaxStaffAttribute = 50;
    public static readonly int MinStaffDistributionPoints = MinStaffAttribute * 3;  // MinStaffAttribute x 3
    public static readonly int MaxStaffDistributionPoints = (int)(MaxStaffAttribute * 2.5f);  // MaxStaffAttribute x 2.5, truncated
    public static readonly float StaffCostPerAttributePoint = 0.82f;
    public static readonly int MinStaffMemberCost = 200;
    public static readonly int HiringListHandymen = 5;
    public static readonly int HiringListDoctors = 5;
    public static readonly int HiringListStaffLevelVariation = 2;
    public static readonly int StaffHappinessBonusCost = 125;
    public static readonly int StaffHappinessBonusGain = (int)(MaxStaffHappiness / 3f);  // MaxStaffHappiness / 3, truncated
    public static readonly int MaxNumberOfInactiveStaff = 5;
    public static readonly bool StaffHappinessInfluencesAttributes = true;
    public static readonly float UnhappyStaffThreshold = MaxStaffHappiness * 2f / 5f;  // MaxStaffHappiness x 2 / 5
    public static readonly float MaxUnhappyStaffAttributeLoss = 0.5f;
    public static readonly int ForceWorkHappinessLossPerEnergy = 1;
    public const float StaffRoomHappinessGained = 0.07f;
    public static readonly int StaffEquipmentSlots = 2;
    public static readonly int DoctorEnergyLossPerTreatment = -1;
    public static readonly int DoctorHappinessLossPerTreatment = -1;
    public static readonly float DoctorHappinessLossChance = 0.05f;
    public static readonly float TiredDoctorMaxHappinessLossChanceMod = 0.15f;
    public static readonly float MinStaffWanderingRestTime = 30f;  // seconds
    public static readonly float MaxStaffWanderingRestTime = 180f;  // seconds
    public static readonly float StaffMemberWanderingInterval = 5f;
    public static readonly int StaffRoomRestTime = 30;
    public static readonly int BaseStaminaBonus = 15;
    public static readonly float MinDoctorCharismaHappinessGain = MinStaffAttribute;  // = MinStaffAttribute
    public static readonly float MaxDoctorCharismaHappinessGain = MaxStaffAttribute;  // = MaxStaffAttribute
    public static readonly float MinDoctorHealthGain = MinStaffAttribute;  // = MinStaffAttribute
    public static readonly float MaxDoctorHealthGain = MaxStaffAttribute;  // = MaxStaffAttribute
    public static readonly int InstantStaffListRefreshCost = 10;
    public static readonly float StaffListRefreshTime = 7200f;  // seconds

    // Handymen

    public static readonly int BaseHandymanSupplies = 5;
    public static readonly int CellFilthProtectionTime = 30;  // seconds
    public static readonly int BaseHandymanRange = 10;
    public static readonly bool HandymanRangeIsBlock = true;
    public static readonly float MinHandymanFixingTime = 15f;
    public static readonly float MaxHandymanFixingTime = 25f;
    public static readonly float HandymanResupplyTime = 15f;  // seconds
    public static readonly float MaxHandymanCellCleanTime = 15f;
    public static readonly float HandymanTimeSimulationWanderingMod = 3.5f;
    public static readonly int HandymanWanderingRange = 5;
    public static readonly bool HandymenGetTired = false;
    public static readonly int HandymanClosetStaffSlots = 2;
    public static readonly float HandymanHappinessLossAmount = 0.1f;

    // Thoughts, comments and animation spacing

    public static readonly float ThoughtBubbleGroupsDistance = 4f;
    public static readonly float HappinessBonusNiceDoctor = 7.5f;
    public static readonly float HappinessPenaltyUnkindDoctor = -12.5f;
    public static readonly float HappinessPenaltyBadDoctor = -25f;
    public static readonly bool MultipleSameThoughtsAllowed = false;
    public static readonly float RandomCommentInterval = 35f;  // seconds
    public static readonly float IllnessCommentInterval = 45f;  // seconds
    public static readonly float ThoughtCommentInterval = 40f;  // seconds
    public const int ManualCurePremiumAdvisorCost = 10;
    public static readonly float SittingDownIdleAnimationsSpacing = 5f;
    public static readonly float RoomInteractionAnimationsSpacing = 5f;

    // Rooms and props

    public static readonly int RoomQueueLimit = 1000;
    public static readonly int RoomMoneyDisplayTreatmentsNum = 3;
    public static readonly bool AreRoomPropsClickable = false;
    public static readonly float ConstructionTimerFactor = 2f;
    public static readonly int MaxRoomCondition = 50;
    public static readonly int ConditionCostPerPatient = 0;
    public static readonly int RoomSublevelsPerLevel = 5;
    public static readonly float RoomUpgradeTime = 120f;  // seconds
    public static readonly bool RoomsCanBeDeleted = true;
    public static readonly int MinPlayerLevelForDoctorThoughts = 0;
    public static readonly bool SingleConstructionSiteAllowed = true;
    public static readonly float InstantConstructionCostPerSecond = 0.0122f;
    public static readonly float InstantConstructionCostMul = 2.6f;
    public static readonly float InstantConstructionCostExp = 0.6f;
    public static readonly float InstantConstructionCostAdd = -2f;
    public static readonly int MaxPropMoney = 100;
    public static readonly float PropMoneyDisplayThreshold = MaxPropMoney;  // = MaxPropMoney
    public static readonly float PropRefundFactor = 0.5f;

    // Experience, coin and reputation rewards

    public static readonly float RoomExpReward = 0.2f;
    public static readonly float RegularPropExpReward = 0.05f;
    public static readonly float PremiumPropExpReward = 12f;
    public static readonly float RoomUpgradeExpReward = 0.25f;
    public static readonly int RoomRankUpExpReward = 250;
    public static readonly float BlockPurchaseExpReward = 0.25f;
    public static readonly int BaseRegularPatientExpReward = 10;
    public static readonly float RegularPatientExpRewardPlayerLevelMod = 0.8f;
    public static readonly int BaseSpecialPatientExpReward = 100;
    public static readonly float SpecialPatientExpRewardPlayerLevelMod = 2.5f;
    public static readonly int BaseSpecialPatientMoneyReward = 50;
    public static readonly float SpecialPatientMoneyRewardPlayerLevelMod = 2.5f;
    public static readonly int BaseVipPatientExpReward = 250;
    public static readonly float VipPatientExpRewardPlayerLevelMod = 3f;
    public static readonly int BaseVipPatientMoneyReward = 150;
    public static readonly float VipPatientMoneyRewardPlayerLevelMod = 3f;
    public static readonly float SpecialPatientReputationRewardMultiplier = 2f;
    public static readonly float VipPatientReputationRewardMultiplier = 4f;

    // Gifts

    public static readonly int MaxStoredGifts = 5;
    public static readonly float RequiredPatientHappinessForGift = HappyPatientThreshold;  // = HappyPatientThreshold
    public static readonly int HappilyCuredPatientsForGift = 30;
    public static readonly int HappilyCuredPatientsForGiftByLevelIncrease = 3;
    public static readonly bool AutoClaimCuredPatientsGift = true;
    public const int MaxBlockedIllnessLevelDifference = 0;
    // Warehouse, production, stores, research and boosters

    public static readonly int StartingWarehouseItemCount = 0;
    public static readonly int CityWarehousePackageSize = 15;
    public static readonly int PlayerWarehousePackageSize = 5;
    public static readonly double WarehouseRestockInterval = 120.0;  // double precision
    public static readonly int InitialWarehouseStorageSlots = 10;
    public static readonly int MaxWarehouseStorageSlots = 30;
    public static readonly int BaseStorageSlotPrice = 2;
    public static readonly float StorageSlotPriceMod = 1.5f;
    public static readonly int MaxEquipmentDurability = 100;
    public static readonly int EquipmentUseDurabilityLoss = 0;
    public static readonly int InitialWarehouseProductionSlots = 3;
    public static readonly int MaxWarehouseProductionSlots = 6;
    public static readonly IReadOnlyList<int> WarehouseProductionSlotUnlockCosts = [20, 80, 180];  // 3 entries
    public static readonly float WarehouseProductionCostPerSecond = 0.0045f;
    public const int BasicPackageSize = 3;
    public const int SuperPackageSize = 4;
    public const int EpicPackageSize = 3;
    public const float DailyStoreRefreshTime = 86400f;  // seconds (one day)
    public const int DailyStoreInstantRefreshCost = 20;
    public const int DailyStoreItems = 6;
    public const float DailyStoreBlueprintChance = 1f;
    public const int DailyStoreBlueprintSize = 4;
    public const int BlueprintStoreUnlockLevel = 5;
    public const float BlueprintStoreRefreshTime = 43200f;  // seconds (12 hours)
    public const int BlueprintStoreMaxItemTypes = 3;
    public const int BlueprintStoreMaxSingleItemCount = 5;
    public const int BlueprintStoreMaxTotalItemCount = 10;
    public const int ResearchCraftingUnlockLevel = 12;
    public const int InstantBoosterUnlockLevel = 12;
    public const int TimedBoosterUnlockLevel = 15;
    public const int CraftingRecipeIngredients = 4;
    public const int InitialCraftingProductionSlots = 1;
    public static readonly int MaxCraftingProductionSlots = 3;
    public static readonly IReadOnlyList<int> PharmaFactorySlotUnlockCosts = [15, 40];  // 2 entries
    public static readonly IReadOnlyList<int> BoosterLabSlotUnlockCosts = [20, 50];  // 2 entries
    public const int MaxPreviousGuesses = 15;
    public const int MaxResearchEnergy = 5;
    public const float DefaultEnergyTimer = 480f;  // seconds
    public const float InstantRechargeCostPerSecond = 0.05f;
    public const int MaxBoosterUpgradeLevel = 5;
    public const int PaintShopUnlockLevel = 4;
    public const bool GlobalBoostersAffectVIPs = false;
    public const int DailyQuestHourOfDay = 8;  // hour of the clock's day

    // Player start values, levels and music

    public static readonly int Jokers_max_available = 2;
    public static readonly float TimeBetweenMusicTracks = 10f;  // seconds
    public static readonly long StartingMoney = 2000;
    public static readonly IReadOnlyList<long> PlayerLevels = [700, 1300, 2000, 4000, 6000, 9000, 13500, 20000, 30000, 45000, 70000, 100000, 150000, 230000, 350000, 500000, 750000, 1050000, 1400000, 1800000, 2250000, 2750000, 3300000, 3900000, 4550000, 5400000, 6400000, 7500000, 8700000, 10000000, 11500000, 13000000, 14500000, 16000000, 17500000, 19000000, 20500000, 22000000, 23500000, 25000000, 26500000, 28000000, 29500000];  // experience thresholds of the player levels, below
    public static readonly int StartingExp = 0;
    public static readonly int StartingReputation = 0;
    public static readonly long StartingPremiumMoney = 20;

    // Drawing offsets and presentation

    public static readonly bool ShouldLowerCells = true;
    public static readonly Vector3 CellLowerOffset = new Vector3(0f, -0.0025f, 0f);
    public static readonly bool ShouldLowerWalls = true;
    public static readonly Vector3 WallLowerOffset = new Vector3(0f, -0.001f, 0f);
    public static readonly Vector3 GridItemMeshOffset = new Vector3(0f, 0.02f, 0f);
    public static readonly bool ShouldRaiseCellFilth = true;
    public static readonly Vector3 CellFilthRaiseOffset = new Vector3(0f, 0.0025f, 0f);
    public static readonly bool CenterCameraOverRooms = true;
    public static readonly bool OnlyShowNegativeThoughtBubbles = true;
    public static readonly int PlayerActionsStored = 50;
    public static readonly int FeedbackDialogLevelShown = 5;

    // Server timing, events, city groups and video offers

    public const bool ServerAnalyticsEnabled = false;
    public const float LocalAutoSaveInterval = 30f;  // seconds
    public const float MaxServerAutoSaveInterval = 300f;  // seconds
    public const float EventAutoSaveInterval = 30f;  // seconds
    public const float PingInterval = 12f;  // seconds
    public const float ConnectionLossTime = 72f;  // seconds
    public const float ReconnectionAttemptTime = 24f;  // seconds
    public const int RateGameDiamondsReward = 2;
    public const int RateGameInitialLevelShown = 8;
    public const float RateGameTimeBetweenDialogs = 172800f;  // seconds (two days)
    public const string StorePageUrl = "https://wardex-hospital.example/store";  // the game's page in the store (rate prompt, settings)
    public const string MakerSocialPageUrl = "https://wardex-hospital.example/community";  // the maker's social-network page (settings)
    public const string PrivacyAndTermsUrl = "https://wardex-hospital.example/privacy-and-terms";  // privacy and terms (settings)
    public static string? SubscriptionTermsUrl = null;  // the subscription's terms of use (purchase dialog); none: the link opens nothing
    public const float RefreshCurrentEventInterval = 30f;  // seconds
    public const int MinPlayerLevelForEvents = 9;
    public const int MinPatienGroupCount = 3;
    public const int MaxPatientGroupCount = 6;
    public const float TimeBetweenPatientsInGroup = 2f;  // seconds
    public const int CityGroupsCount = 4;
    public const float GroupGenerationInterval = 10f;  // seconds
    public const float BaseCheaterRvInterval = 120f;  // seconds
    public const bool AreCheaterRVsEnabled = true;
    // Test switches

    public static bool IsTesting = false;  // automated-test mode: no crash-report breadcrumbs, no autosave, most UI calls return at once, no analytics; the clock reads the engine's scaled game time
    public static bool ShouldRunSlowTests = false;
    public static bool UnlimitedStorageSlotCapacity = true;  // storage slots hold any number of units; off, a slot holds the item's stack limit

    /// <summary>
    /// True only in a development run (the desktop's "--dev"): developer features, debug grants and test data.
    /// A normal run never turns it on.
    /// </summary>
    public static bool IsDebug { get; private set; }

    internal static void SetDevelopmentRun(bool on) => IsDebug = on;

    /// <summary>The login scene connects by itself unless a developer drives it by hand.</summary>
    public static bool AutoLogin => !IsDebug;

    /// <summary>Pause after each hospital loading phase, in seconds.</summary>
    public static float LoadingPhaseDelay => IsDebug ? 0f : 0.25f;

    /// <summary>Puts the switches that tests and tools flip back to their start values.</summary>
    internal static void ResetSwitches()
    {
        EditorSkipEnabled = false;
        IsDebug = false;
        IsTesting = false;
        ShouldRunSlowTests = false;
        UnlimitedStorageSlotCapacity = true;
    }
}
