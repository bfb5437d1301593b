/*
 * Fills the room upgrade panel and carries out its two purchases: starting an upgrade with coins
 * and blueprints, and finishing a running one with diamonds. Being shown and each fixed step while
 * shown both lead to Refresh, which writes the heading and stats, then picks the cost view or the
 * progress view by whether the room is being upgraded. The button handlers act on the room and
 * call Refresh again, so the view follows at once. No room or progress is stored here: both are
 * read anew from the build controller's current room, and the only instance state is the set of
 * widget references assigned by Build.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The upgrade panel of the build controller's current room: what the next level brings (the gains in green
/// after the current stats) and costs, and the button that starts the upgrade; while the upgrade runs, the time
/// left, the diamond price of finishing now and the reward-video speed-up.
/// </summary>
public sealed partial class RoomUpgradeUIController : HospitalScreen
{
    public const string UpgradePanelName = "upgrade_simple";
    public const string UpgradePanelMaskName = "upgrade_simple_mask";

    public Label? RoomNameText { get; set; }
    public Image? RoomIcon { get; set; }
    public Label? RoomLevelText { get; set; }
    public Label? NextRoomLevelText { get; set; }
    public Label? StatTreatmentTimeText { get; set; }
    public Label? StatIncomePerPatientText { get; set; }
    public Label? StatStoredMoneyText { get; set; }
    /// <summary>
    /// Build gives this part and UpgradeProgressPanel the same rectangle on the card, so whichever
    /// view is refreshed must show its own and hide the other.
    /// </summary>
    public UIElement? NormalElementsPanel { get; set; }
    public UIElement? UpgradeCostPanel { get; set; }
    public Label? DataUpgradeTimeText { get; set; }
    public Label? DataUpgradeCostText { get; set; }
    public Label? DataBlueprintsText { get; set; }
    public Label? UpgradeInfoText { get; set; }
    public Button? UpgradeButton { get; set; }
    public UIElement? UpgradeProgressPanel { get; set; }
    public LoaderBar? UpgradeProgressBar { get; set; }
    public Label? InstantFinishCostLabel { get; set; }
    public Label? UpgradeInProgressLabel { get; set; }
    public RoomUpgradeVideoActionButton? VideoButton { get; set; }

    /// <summary>
    /// Looked up on every access and may change between two reads, so the methods that act on the
    /// room copy it to a local first.
    /// </summary>
    static Room? CurrentRoom => GameController.Instance?.CurrentRoom;

    // It opens over the room panel, which keeps the side buttons away.
    protected override bool HidesHudButtons => false;

    protected override void OnShown(bool wasShown) => Refresh();

    protected override void FixedUpdate() => UpdateStep();

    /// <summary>
    /// A hidden panel skips the work; while shown, the repeated refresh is what moves the
    /// countdown, the bar and the diamond price, and swaps the view when an upgrade starts or ends.
    /// </summary>
    public void UpdateStep()
    {
        if (IsShown && CurrentRoom != null)
            Refresh();
    }

    public static RoomDefinition.RoomLevelDefinition? GetNextUpgradeLevel(Room? room) =>
        room == null ? null : RoomDefinition.GetNextRoomLevel(room.RoomType, room.Level);

    public void Refresh()
    {
        Room? room = CurrentRoom;
        if (room == null)
            return;
        RefreshBasicInfo(room);
        if (room.IsBeingUpgraded)
            RefreshUpgradingView(room);
        else
            RefreshNormalView(room);
    }

    void RefreshBasicInfo(Room room)
    {
        // Levels are stored from zero and shown from one: a stored 0 reads as level 1 with 2 as
        // the next. At the highest level both labels show the same number.
        int level = room.Level;
        bool max = room.IsMaxLevel();
        string name = RoomDefinition.GetRoomName(room.RoomType);
        PanelLayout.SetText(RoomLevelText, Format(LocalizationManager.GetText(LocalizationKeys.LevelText), level + 1));
        PanelLayout.SetText(NextRoomLevelText, Number(max ? level + 1 : level + 2));
        if (RoomIcon != null)
            RoomIcon.Sprite = RoomDefinition.GetRoomIcon(room.RoomType);
        PanelLayout.SetText(RoomNameText, max
            ? Format(LocalizationManager.GetText(LocalizationKeys.RoomMiscRoomtypelevelText), name, level + 1)
            : Format(LocalizationManager.GetText(LocalizationKeys.RoomUpgradeUpgradetolevelText), name, level + 2));
        // The three stats are written together or not at all; the heading above is already filled
        // by then.
        if (StatTreatmentTimeText == null || StatIncomePerPatientText == null || StatStoredMoneyText == null)
            return;
        string time = StringUtil.GetTimeString(room.BaseTreatmentTime, false);
        string income = Number(room.BaseTreatmentIncome);
        string storage = Number(room.MaxStoredMoney);
        // Without a next level the stats stay plain, with no green gain after them.
        if (!max && GetNextUpgradeLevel(room) is { } next)
        {
            // The gain reads as a minus whichever sign the reduction is stored with: 30 and -30
            // give the same text.
            if (next.TimeReduction != 0)
                time += Green("-" + StringUtil.GetTimeString(Math.Abs(next.TimeReduction), false));
            if (next.IncomeBonus > 0)
                income += Green("+" + Number(next.IncomeBonus));
            if (next.StorageIncrease > 0)
                storage += Green("+" + Number(next.StorageIncrease));
        }
        PanelLayout.SetText(StatTreatmentTimeText, time);
        PanelLayout.SetText(StatIncomePerPatientText, income);
        PanelLayout.SetText(StatStoredMoneyText, storage);
    }

    void RefreshNormalView(Room room)
    {
        PanelLayout.Toggle(UpgradeButton, room.IsUpgradePossible());
        // Stays null when there is nothing to tell the player, which hides the info line below.
        string? info = null;
        RoomDefinition.RoomLevelDefinition? next = GetNextUpgradeLevel(room);
        if (room.IsMaxLevel())
        {
            info = LocalizationManager.GetText(LocalizationKeys.RoomUpgradeRoomismaxlvlText);
            PanelLayout.Toggle(UpgradeCostPanel, false);
        }
        else if (next != null)
        {
            int required = next.GetRequiredLevel(room.RoomType);
            // The comparison uses the stored player level, while the message passes the required
            // one through GetUserDisplayLevel first.
            if (PlayerProfile.CurrentPlayer.Level < required)
                info = UIUtil.GetColoredText(Constants.HexColorYellow, Format(LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel),
                    PlayerProfile.GetUserDisplayLevel(required)));
            RefreshCostTexts(room, next);
            PanelLayout.Toggle(UpgradeCostPanel, true);
        }
        if (info != null)
            PanelLayout.SetText(UpgradeInfoText, info);
        PanelLayout.Toggle(UpgradeInfoText, info != null);
        PanelLayout.SetText(InstantFinishCostLabel, "");
        PanelLayout.Toggle(UpgradeProgressPanel, false);
        PanelLayout.Toggle(NormalElementsPanel, true);
    }

    void RefreshCostTexts(Room room, RoomDefinition.RoomLevelDefinition next)
    {
        // The time comes from RoomManager by the room's current level, not from the next level's
        // definition; the progress bar takes its total from the same call.
        PanelLayout.SetText(DataUpgradeTimeText, StringUtil.GetTimeString(RoomManager.Instance.GetRoomUpgradeTime(room.Level), false));
        PanelLayout.SetText(DataUpgradeCostText, UIUtil.GetMoneyBasedColoredText(next.UpgradeCost, Currency.Regular));
        PanelLayout.SetText(DataBlueprintsText, BlueprintsText(next.BlueprintCost));
    }

    /// <summary>The blueprints held (red when short, else yellow), a slash and the blueprints needed; empty when none are needed.</summary>
    public static string BlueprintsText(int needed)
    {
        if (needed < 1)
            return "";
        // With no player warehouse the stock counts as zero. Holding 2 of 5 gives a red 2 before
        // "/5"; holding exactly 5 is already yellow.
        int held = Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint) : 0;
        return UIUtil.GetColoredText(held < needed ? Constants.HexColorRed : Constants.HexColorYellow, Number(held)) + "/" + Number(needed);
    }

    void RefreshUpgradingView(Room room)
    {
        // A missing timer counts as no time left, which gives an empty bar.
        float remaining = room.UpgradeTimer?.TimeRemaining ?? 0;
        int cost = RoomManager.Instance.GetRoomInstantUpgradeCost(remaining);
        // Only colours the price; the click handler relies on the result of Pay instead.
        bool canPay = PlayerProfile.CurrentPlayer.CanPay(cost, Currency.Premium);
        PanelLayout.SetText(InstantFinishCostLabel,
            UIUtil.GetColoredText(canPay ? Constants.HexColorWhite : Constants.HexColorRed, StringUtil.GetPremiumCostString(cost, true, false)));
        if (UpgradeProgressBar != null)
        {
            float total = RoomManager.Instance.GetRoomUpgradeTime(room.Level);
            // The fill is the share still to go, so the bar drains: 30 seconds left of 120 gives
            // 0.25. A total of zero gives 0 instead of a division by zero.
            UpgradeProgressBar.ChangeBarFill(total > 0 ? remaining / total : 0);
            UpgradeProgressBar.ChangeText(StringUtil.GetTimeString(remaining, true));
        }
        PanelLayout.Toggle(UpgradeProgressPanel, true);
        PanelLayout.Toggle(NormalElementsPanel, false);
    }

    /// <summary>Starts the upgrade, paying coins and blueprints; a shortfall opens the offer to pay it in diamonds.</summary>
    public void UpgradeButtonClicked()
    {
        Room? room = CurrentRoom;
        if (room == null || !room.IsUpgradePossible())
            return;
        // Taken before Upgrade is called, so the experience is worked out for the level being
        // bought even if the call changes the room's level.
        RoomDefinition.RoomLevelDefinition? next = GetNextUpgradeLevel(room);
        if (!room.CanAffordUpgrade())
        {
            Log.Debug("Show missing resources");
            // The callback keeps the room and level from the click, so a later change of the
            // current room does not redirect the upgrade. Experience follows only if Upgrade
            // succeeds.
            GenericAdvisorDialog.ShowMissingResourcesDialog(room.GetUpgradeCost(),
                new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = room.GetUpgradeBlueprintCost() },
                () =>
                {
                    if (room.Upgrade(false))
                        DoUpgrade(room, next);
                },
                EventDefinitions.CategoryConstruction, EventDefinitions.SubCatRoomUpgrade, room.RoomType.ToString());
            return;
        }
        if (room.Upgrade(true))
            DoUpgrade(room, next);
    }

    /// <summary>The upgrade's experience.</summary>
    public void DoUpgrade(Room? room, RoomDefinition.RoomLevelDefinition? next)
    {
        if (room == null || next == null)
            return;
        int exp = room.GetUpgradeExpReward(next);
        PlayerProfile.CurrentPlayer.ReceiveExp(exp);
        Refresh();
    }

    /// <summary>Finishes the running upgrade for diamonds; a refused payment changes nothing.</summary>
    public void InstanFinishButtonClicked()
    {
        Room? room = CurrentRoom;
        if (room is not { IsBeingUpgraded: true })
            return;
        // Priced again at the click from the time left now, so it can differ from the label's last
        // text. The same local is then paid and reported.
        int cost = RoomManager.Instance.GetRoomInstantUpgradeCost(room.UpgradeTimer?.TimeRemaining ?? 0);
        // Payment must come first: a refusal leaves before the upgrade is finished or any event is
        // sent.
        if (!PlayerProfile.CurrentPlayer.Pay(cost, Currency.Premium))
            return;
        room.FinishUpgrade();
        AnalyticsManager.SendOnlineAnalytics("D_InstantRoomUpgrade", AnalyticsManager.DiamondCostDictionary(cost));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryConstruction,
            EventDefinitions.SubCatRoomUpgradeInstant, room.RoomType.ToString(), EventDefinitions.GetDiamondParams(cost)));
        Refresh();
    }

    static string Green(string text) => UIUtil.GetColoredText(Constants.HexColorLightGreen, text);

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A translated text with broken or surplus placeholders is shown unfilled instead of throwing
    /// out of the refresh: "{0} {1}" with one argument comes back as it is.
    /// </summary>
    static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
