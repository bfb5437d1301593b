using Wardex.Platform;

/// <summary>
/// The assistant with a speech balloon that gives a short tip while the player places a new room or prop of a
/// kind that has one (where a bench, a toilet or a reception helps most). Whether tips show is the player's
/// choice, kept on the device in the stored preferences; a brand-new hospital turns them on. The balloon and the
/// assistant show and hide together as a screen over the hospital that leaves the HUD as it is.
/// </summary>
public sealed partial class GeneralTipManager : HospitalScreen
{
    public enum GeneralTipType
    {
        PackageArrived = 0,
        SpeedUpTreatment = 1,
    }

    public const string AssistantImageName = "TipAssistantImage";
    public const string BalloonName = "TipBaloon";

    static bool tipsEnabled;

    // The texts are read once, in the language of the moment the component starts.
    public static string BenchPlacementTip { get; private set; } = "";
    public static string DecorPlacementTip { get; private set; } = "";
    public static string ToiletPlacementTip { get; private set; } = "";
    public static string CafePlacementTip { get; private set; } = "";
    public static string HandymanClosetPlacementTip { get; private set; } = "";
    public static string GpPlacementTip { get; private set; } = "";
    public static string ReceptionPlacementTip { get; private set; } = "";
    public static string PharmacyPlacementTip { get; private set; } = "";
    public static string VendingMachineTip { get; private set; } = "";
    public static string BinPlacementTip { get; private set; } = "";
    public static string PackageArrivedTip { get; private set; } = "";
    public static string SpeedupTreatmentTip { get; private set; } = "";

    static readonly Dictionary<PropType, string> propTips = new();
    static readonly Dictionary<RoomType, string> roomTips = new();
    static readonly Dictionary<GeneralTipType, string> generalTips = new();

    public static IReadOnlyDictionary<PropType, string> PropTips => propTips;
    public static IReadOnlyDictionary<RoomType, string> RoomTips => roomTips;
    public static IReadOnlyDictionary<GeneralTipType, string> GeneralTips => generalTips;

    public UIElement? TipAssistantImage { get; set; }

    public UIElement? TipBaloon { get; set; }

    // A tip stands beside the HUD's buttons, which stay.
    protected override bool HidesHudButtons => false;

    public Label? PlacementTipText { get; set; }

    /// <summary>Whether tips are shown; writing it stores the choice on the device at once.</summary>
    public static bool TipsEnabled
    {
        get => tipsEnabled;
        set
        {
            tipsEnabled = value;
            StoredPrefsManager.SetShowGeneralTips(value);
            StoredPrefsManager.Commit();
        }
    }

    /// <summary>Reads the stored choice.</summary>
    public static void Init() => tipsEnabled = StoredPrefsManager.GetShowGeneralTips();

    /// <summary>A new hospital shows tips.</summary>
    public static void InitNewHospital() => TipsEnabled = true;

    protected override void Start() => LoadTips();

    /// <summary>Looks the tip texts up in the current language and fills the maps of the kinds that have one.</summary>
    public static void LoadTips()
    {
        BenchPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsBench);
        DecorPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsDecor);
        ToiletPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsToilet);
        CafePlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsCafe);
        HandymanClosetPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsCloset);
        GpPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsGp);
        ReceptionPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsReception);
        PharmacyPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsPharmacy);
        VendingMachineTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsVending);
        BinPlacementTip = LocalizationManager.GetText(LocalizationKeys.PlacementTipsBin);
        PackageArrivedTip = LocalizationManager.GetText(LocalizationKeys.GeneralTipsPackageArrived);
        SpeedupTreatmentTip = LocalizationManager.GetText(LocalizationKeys.GeneralTipsSpeedupTreatment);

        propTips.Clear();
        propTips[PropType.WaitingBench] = BenchPlacementTip;
        propTips[PropType.VendingMachine] = VendingMachineTip;
        propTips[PropType.Bin] = BinPlacementTip;
        propTips[PropType.Plant] = DecorPlacementTip;
        propTips[PropType.Statue] = DecorPlacementTip;

        roomTips.Clear();
        roomTips[RoomType.GP] = GpPlacementTip;
        roomTips[RoomType.Reception] = ReceptionPlacementTip;
        roomTips[RoomType.Pharmacy] = PharmacyPlacementTip;
        roomTips[RoomType.HandymanCloset] = HandymanClosetPlacementTip;
        roomTips[RoomType.Cafe] = CafePlacementTip;
        roomTips[RoomType.Toilet] = ToiletPlacementTip;

        generalTips.Clear();
        generalTips[GeneralTipType.PackageArrived] = PackageArrivedTip;
        generalTips[GeneralTipType.SpeedUpTreatment] = SpeedupTreatmentTip;
    }

    /// <summary>
    /// The tip of the room or prop being placed; nothing without an item, with tips off or during a guided
    /// tutorial. A kind without a tip leaves the balloon as it was.
    /// </summary>
    public void ShowTipForItem(GridItem? item)
    {
        if (item == null || !tipsEnabled || TutorialManager.Instance.IsGuidedTutorialActive)
            return;
        if (item is Room room)
        {
            if (roomTips.TryGetValue(room.RoomType, out string? text))
                ShowTip(text);
        }
        else if (item is Prop prop && propTips.TryGetValue(prop.PropType, out string? text))
            ShowTip(text);
    }

    /// <summary>The yellow "Tip:" and the text in the balloon, and the assistant with it.</summary>
    public void ShowTip(string text)
    {
        PanelLayout.SetText(PlacementTipText, GetTipText(text));
        ToggleVisibility(true);
    }

    public static string GetTipText(string text) =>
        UIUtil.GetColoredText(Constants.HexColorYellow, LocalizationManager.GetText(LocalizationKeys.GeneralTipText)) + text;

    public void ShowTip(GeneralTipType tipType)
    {
        if (tipsEnabled && generalTips.TryGetValue(tipType, out string? text))
            ShowTip(text);
    }

    internal static void ResetStatics()
    {
        tipsEnabled = false;
        propTips.Clear();
        roomTips.Clear();
        generalTips.Clear();
    }
}
