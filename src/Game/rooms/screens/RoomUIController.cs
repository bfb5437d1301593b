using System.Numerics;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The screen panel of the room the player tapped: while the room is being built, the time left with a bar and
/// the diamond price of finishing now; once open, its name, level, icon, treatment stats with the equipment's
/// bonuses in green, its equipment cells, its staff member and the upgrade and queue buttons. It refreshes
/// itself every fixed step while it shows a room. (The display floating over the room in the world is
/// <see cref="RoomMarkersUIController"/>.)
/// </summary>
public sealed partial class RoomUIController : HospitalScreen
{
    Room? currentRoom;
    readonly List<EquipmentSlotCell> equipmentSlots = new();

    public Label? RoomName { get; set; }
    public Label? RoomLevel { get; set; }
    public Label? LongRoomLevel { get; set; }
    public Image? RoomIcon { get; set; }
    public UIElement? RoomSelectionContent { get; set; }
    public UIElement? RoomConstructionContent { get; set; }
    public UIElement? ConstructionButtonsPanel { get; set; }
    public UIElement? RoomButtonsGroup { get; set; }
    public Button? InstantConstructionButton { get; set; }
    public Label? InstantConstructionCostText { get; set; }
    public LoaderBar? ConstructionLoaderBar { get; set; }
    public UIElement? RoomStatsPanel { get; set; }
    public Label? RoomHealthText { get; set; }
    public Label? RoomHappinessText { get; set; }
    public Label? StatsTimeText { get; set; }
    public Label? StatsIncomeText { get; set; }
    public Label? StatsCapacityText { get; set; }
    public Label? StatsGearBonusText { get; set; }
    public UIElement? RoomEquipmentSlotsPanel { get; set; }
    public UIElement? StaffButtonPanel { get; set; }
    public Image? StaffButtonPortrait { get; set; }
    public Image? MissingStaffIcon { get; set; }
    public Button? UpgradeButton { get; set; }
    public Button? QueueButton { get; set; }
    public RoomQueueController? QueueController { get; set; }

    /// <summary>The card.</summary>
    public UIElement? Card { get; set; }

    /// <summary>Where the card stands: at the bottom centre, or aside for the queue panel while that is open.</summary>
    public UIElement? CardPlace { get; set; }

    /// <summary>One cell per permanent equipment slot, in slot order.</summary>
    public List<EquipmentSlotCell> EquipmentSlots => equipmentSlots;

    /// <summary>The room shown; none while the panel is closed.</summary>
    public Room? CurrentRoom => currentRoom;

    protected override void Start()
    {
        FollowWhatChanges();
        InstantConstructionButton?.OnClick.AddListener(InstantButtonClicked);
        for (int i = 0; i < equipmentSlots.Count; i++)
        {
            EquipmentSlotCell cell = equipmentSlots[i];
            cell.Clicked = EquipmentSlotClicked;
        }
    }

    // Every display state hides the panel first: each such hide gives the side buttons back as it always did.
    protected override bool SkipsHideWhileHidden => false;

    /// <summary>Shown: the panel fills for the build controller's current room.</summary>
    protected override void OnShown(bool wasShown)
    {
        MakeWayForQueue(QueueController?.IsShown ?? false);
        ShowUI(GameController.Instance?.CurrentRoom);
    }

    /// <summary>
    /// The card stands at the bottom centre; while the queue panel is open at the right edge, it stands just left of
    /// that panel instead, so that the queue covers none of it (the equipment cells at its right). A canvas too narrow
    /// for both (a window much narrower than 16:9) gets the card drawn smaller, so that it still ends short of the left
    /// edge. A hidden card keeps its place until it shows again, so that it does not jump while it scales away.
    /// </summary>
    public void MakeWayForQueue(bool queueShown)
    {
        cardBesideQueue = queueShown;
        FollowWhatChanges();
        if (CardPlace == null || (!queueShown && !IsShown))
            return;
        float margin = RoomPanelsLayout.EdgeMargin;
        if (!queueShown)
        {
            CardPlace.Place(new Vector2(0.5f, 1), new Vector2(0, -margin), RoomPanelsLayout.RoomCardSize);
            CardPlace.Scale = Vector2.One;
            return;
        }
        float right = margin + RoomPanelsLayout.QueueCardSize.X + RoomPanelsLayout.CardGap;
        fittedCanvasWidth = CanvasWidth;
        float room = fittedCanvasWidth - right - margin;
        float scale = fittedCanvasWidth > 0 ? Math.Clamp(room / RoomPanelsLayout.RoomCardSize.X, MinCardScale, 1) : 1;
        CardPlace.Place(Vector2.One, new Vector2(-right, -margin), RoomPanelsLayout.RoomCardSize);
        CardPlace.Scale = new Vector2(scale, scale);
    }

    // Below this the card's texts would be too small to read; no window the game opens gets near it.
    const float MinCardScale = 0.4f;

    bool cardBesideQueue;
    float fittedCanvasWidth;

    float CanvasWidth => CardPlace?.Parent?.LocalRect.Width ?? 0;

    // The panel's frame calls have work only while it shows a room (its step's refresh) or stands beside the queue (a
    // window resized fits it again); otherwise they leave the frame.
    void FollowWhatChanges()
    {
        if (currentRoom != null || cardBesideQueue)
            ResumeFrameCalls();
        else
            PauseFrameCalls();
    }

    /// <summary>A window resized while the queue is open fits the card beside it again.</summary>
    protected override void Update()
    {
        if (cardBesideQueue && CanvasWidth != fittedCanvasWidth)
            MakeWayForQueue(true);
    }

    /// <summary>Hidden: the room is forgotten and the queue panel closes.</summary>
    protected override void OnHidden(bool wasShown)
    {
        currentRoom = null;
        QueueController?.ToggleVisibility(false);
        FollowWhatChanges();
    }

    public bool ShouldDisplayUI(Room? room) => room != null && GameStateManager.Instance.CurrentGameState == GameState.RoomDetails;

    /// <summary>Fills the panel for the room, only while room details are open.</summary>
    public void ShowUI(Room? room)
    {
        if (!ShouldDisplayUI(room))
            return;
        currentRoom = room;
        FollowWhatChanges();
        RefreshBasicDetails();
        if (room!.IsUnderConstruction)
        {
            RefreshConstructionUI();
            ToggleCenterPanelElements(true);
            PanelLayout.Toggle(RoomStatsPanel, false);
        }
        else
        {
            RefreshOpenRoomUI();
            ToggleCenterPanelElements(false);
            PanelLayout.Toggle(RoomStatsPanel, true);
        }
        QueueController?.Init(room);
    }

    public void ToggleCenterPanelElements(bool underConstruction)
    {
        PanelLayout.Toggle(ConstructionButtonsPanel, underConstruction);
        PanelLayout.Toggle(RoomButtonsGroup, !underConstruction);
    }

    protected override void FixedUpdate()
    {
        if (!GameStateManager.IsLoadingSavingHospital)
            RefreshUI();
    }

    /// <summary>The per-step refresh; a room that has finished building but is not open yet closes the panel.</summary>
    public void RefreshUI()
    {
        Room? room = currentRoom;
        if (room == null)
            return;
        RefreshBasicDetails();
        if (room.IsUnderConstruction)
        {
            RefreshConstructionUI();
            return;
        }
        if (room.IsRoomOpen)
        {
            RefreshOpenRoomUI();
            return;
        }
        GameController? build = GameController.Instance;
        if (TutorialManager.HasInstance && TutorialManager.Instance.IsGuidedTutorialActive)
            build?.DetailsTapped(room);
        else
            build?.RevertToIdle();
        ToggleVisibility(false);
        UIController.Instance?.UpdateUIState();
    }

    public void RefreshBasicDetails()
    {
        Room? room = currentRoom;
        if (room == null)
            return;
        bool utility = RoomDefinition.IsRoomUtilityRoom(room.RoomType);
        PanelLayout.SetText(RoomName, room.GetName());
        PanelLayout.SetText(RoomLevel, (room.Level + 1).ToString(CultureInfo.InvariantCulture));
        PanelLayout.Toggle(RoomLevel, !utility);
        PanelLayout.SetText(LongRoomLevel, LongLevelText(room));
        PanelLayout.Toggle(LongRoomLevel, !utility);
        if (RoomIcon != null)
            RoomIcon.Sprite = RoomDefinition.GetRoomIcon(room.RoomType);
        PanelLayout.Toggle(RoomEquipmentSlotsPanel, room.IsRoomOpen && !utility);
        LinkEquipmentSlots();
    }

    /// <summary>"LEVEL_TEXT" filled with the level as players count it over the highest: "Level 1 / 5".</summary>
    public static string LongLevelText(Room room) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.LevelText),
            string.Format(CultureInfo.InvariantCulture, "{0} / {1}", room.Level + 1, RoomDefinition.GetRoomMaxLevel(room.RoomType) + 1));

    /// <summary>Binds cell i to slot i for as many slots as both the room and the panel have.</summary>
    public void LinkEquipmentSlots()
    {
        Room? room = currentRoom;
        if (room == null)
            return;
        IReadOnlyList<WarehouseItemType> equipped = EquipmentItems(room);
        int count = Math.Min(Room.PermanentEquipmentSlots, equipmentSlots.Count);
        for (int i = 0; i < count; i++)
        {
            equipmentSlots[i].Init(room, i);
            equipmentSlots[i].Refresh(i < equipped.Count ? equipped[i] : WarehouseItemType.None);
        }
    }

    // The room's equipped items, one per slot in slot order; the one place the panel reads the room's equipment.
    static IReadOnlyList<WarehouseItemType> EquipmentItems(Room room) => room.GetPermanentEquipmentItems();

    public void RefreshConstructionUI()
    {
        Room? room = currentRoom;
        if (room is not { IsUnderConstruction: true } || room.ConstructionTimer is not { } timer)
            return;
        int cost = RoomManager.Instance.GetRoomInstantConstructionCost((int)timer.TimeRemaining);
        PanelLayout.SetText(InstantConstructionCostText, StringUtil.GetPremiumCostString(cost, true, false));
        PanelLayout.Toggle(RoomSelectionContent, false);
        PanelLayout.Toggle(RoomConstructionContent, true);
        RefreshConstructionLoaderBar();
    }

    public void RefreshConstructionLoaderBar()
    {
        if (ConstructionLoaderBar == null || currentRoom?.ConstructionTimer is not { } timer)
            return;
        float remaining = timer.TimeRemaining;
        ConstructionLoaderBar.ChangeBarFill(timer.Duration > 0 ? remaining / timer.Duration : 0);
        ConstructionLoaderBar.ChangeText(StringUtil.GetTimeString(remaining, true));
    }

    public void RefreshOpenRoomUI()
    {
        LinkEquipmentSlots();
        RefreshRoomStats();
        ToggleShownStaffButtons();
        ToggleUpgradeButton();
        ToggleQueueButton();
        PanelLayout.Toggle(RoomSelectionContent, true);
        PanelLayout.Toggle(RoomConstructionContent, false);
    }

    /// <summary>The treatment stats; an equipment bonus is appended in green, and the gear note shows when any is.</summary>
    public void RefreshRoomStats()
    {
        Room? room = currentRoom;
        if (room == null)
            return;
        bool anyBonus = false;
        int health = room.GetEquipmentHealthBonus();
        PanelLayout.SetText(RoomHealthText, Number(room.GetBaseTreatmentHealthBonus()) + Bonus(" +", health >= 1, Number(health), ref anyBonus));
        int happiness = room.GetEquipmentHappinessBonus();
        PanelLayout.SetText(RoomHappinessText, Number(room.GetBaseTreatmentHappinessBonus()) + Bonus(" +", happiness > 0, Number(happiness), ref anyBonus));
        int time = room.GetTreatmentTimeBonus();
        PanelLayout.SetText(StatsTimeText, StringUtil.GetTimeString(room.BaseTreatmentTime, false)
            + Bonus(" -", time > 0, StringUtil.GetTimeString(time, false), ref anyBonus));
        int income = room.GetEquipmentIncomeBonus();
        PanelLayout.SetText(StatsIncomeText, Number(room.BaseTreatmentIncome) + Bonus(" +", income > 0, Number(income), ref anyBonus));
        PanelLayout.SetText(StatsCapacityText, Number(room.GetMaxStoredMoney()));
        PanelLayout.Toggle(StatsGearBonusText, anyBonus);
    }

    static string Bonus(string prefix, bool shown, string value, ref bool anyBonus)
    {
        if (!shown)
            return "";
        anyBonus = true;
        return UIUtil.GetColoredText(Constants.HexColorLightGreen, prefix, value);
    }

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public void ToggleShownStaffButtons()
    {
        RoomStaffSlot? slot = currentRoom?.GetStaffSlotAt(0);
        if (slot == null)
        {
            PanelLayout.Toggle(StaffButtonPanel, false);
            return;
        }
        PanelLayout.Toggle(StaffButtonPanel, true);
        Staff? staff = slot.Staff;
        if (staff != null && StaffButtonPortrait != null)
            StaffButtonPortrait.Sprite = PersonManager.GetStaffPortrait(staff.PersonType, staff.Gender, staff.GetPortraitIndex());
        PanelLayout.Toggle(StaffButtonPortrait, staff != null);
        PanelLayout.Toggle(MissingStaffIcon, staff == null);
    }

    public void ToggleUpgradeButton()
    {
        if (currentRoom != null)
            PanelLayout.Toggle(UpgradeButton, !RoomDefinition.IsRoomUnupgradeable(currentRoom.RoomType));
    }

    public void ToggleQueueButton()
    {
        if (currentRoom != null)
            PanelLayout.Toggle(QueueButton, currentRoom.RoomType is not (RoomType.HandymanCloset or RoomType.StaffRoom));
    }

    /// <summary>Finishes the construction for diamonds, then shows the open room; nothing while visiting.</summary>
    public void InstantButtonClicked()
    {
        if (GameStateManager.IsVisitingHospital)
            return;
        if (currentRoom is { IsUnderConstruction: true } room && room.FinishInstantConstruction())
        {
            ToggleCenterPanelElements(false);
            ShowUI(GameController.Instance?.CurrentRoom);
        }
    }

    /// <summary>
    /// A gear cell: the first tap selects it and opens the list of the room gear in stock, a second tap on the
    /// selected cell takes its gear out. What goes in or out refreshes the cells and the stats. Nothing while visiting.
    /// </summary>
    public void EquipmentSlotClicked(EquipmentSlotCell? cell)
    {
        if (cell?.Room is not { } room || cell.SlotIndex < 0 || cell.SlotIndex >= room.PermanentEquipment.Count || GameStateManager.IsVisitingHospital)
            return;
        EquipmentSlotUIItem slotCell = cell.GetComponent<EquipmentSlotUIItem>() ?? cell.SceneObject.AddComponent<EquipmentSlotUIItem>();
        slotCell.Init(room.PermanentEquipment[cell.SlotIndex]);
        slotCell.AddOnEquipItemAction(RoomGearChanged);
        slotCell.AddOnClickAction(static c => EquippableItemsListPanel.Instance?.Refresh(c));
        slotCell.OnButtonClick();
    }

    void RoomGearChanged(EquipmentSlotUIItem _)
    {
        LinkEquipmentSlots();
        RefreshRoomStats();
        AchievementsManager.Instance.AddProgress(AchievementType.EquipRooms, 0);
    }

    /// <summary>Opens the room staff screen for the room's first staff slot, in place of this panel.</summary>
    public void StaffButtonClicked()
    {
        if (currentRoom?.GetStaffSlotAt(0) == null || StaffSelectionUIController.Instance is not { } staffScreen)
            return;
        ToggleVisibility(false);
        staffScreen.ShowForSlot(0);
    }

    public void UpgradeButtonClicked() => UIController.Instance?.RoomUpgradePanel?.ToggleVisibility(true);

    public void QueueButtonClicked() => QueueController?.ToggleVisibility(true);

    /// <summary>The player closed the panel: the build mode returns to idle and the HUD follows.</summary>
    public void OnHide()
    {
        currentRoom = null;
        FollowWhatChanges();
        ToggleVisibility(false);
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.UpdateUIState();
    }
}
