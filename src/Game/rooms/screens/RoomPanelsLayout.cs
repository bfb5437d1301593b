using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the room panel, its queue panel and the upgrade panel under the hospital interface, in code: one
/// always-active holder carries the three controllers (so the queue keeps refreshing while a room is bound),
/// and the cards and masks under it are what shows and hides. The interface controller gets the panels.
/// </summary>
public static class RoomPanelsLayout
{
    public const string HolderName = "RoomPanels";
    public const string RoomPanelName = "RoomUIPanel";
    public const string RoomMaskName = "RoomUIMask";
    public const string QueuePanelName = "RoomQueuePanel";

    /// <summary>Rows of the queue panel.</summary>
    public const int QueueRows = 6;

    /// <summary>Bound on the squared distance, in screen pixels squared, within which a dragged row finds a row to land on.</summary>
    public const float QueueDropDistance = 80 * 80;

    static readonly Vector2 RoomCardSize = new(760, 340);
    const float RowHeight = 34;

    public static RoomUIController Build(UIController ui)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, HolderName);
        var room = holder.SceneObject.AddComponent<RoomUIController>();
        var queue = holder.SceneObject.AddComponent<RoomQueueController>();
        var upgrade = holder.SceneObject.AddComponent<RoomUpgradeUIController>();
        BuildRoomPanel(room, holder.SceneObject);
        BuildQueuePanel(queue, holder.SceneObject);
        BuildUpgradePanel(upgrade, holder.SceneObject);
        room.QueueController = queue;
        ui.RoomPanel = room;
        ui.RoomUpgradePanel = upgrade;
        ui.RegisterPanel(room, hideForIdle: true);
        ui.RegisterPanel(queue, hideForIdle: true);
        ui.RegisterPanel(upgrade, hideForIdle: true);
        return room;
    }

    static void BuildRoomPanel(RoomUIController panel, SceneObject holder)
    {
        // Taps beside the panel reach the world: another room is selected at once, the floor closes the panel.
        panel.Contents = PanelLayout.Mask(holder, RoomMaskName, null, PanelLayout.LightMaskAlpha);
        Image card = PanelLayout.Card(holder, RoomPanelName, new Vector2(0.5f, 1), new Vector2(0, -16), RoomCardSize);
        panel.Parts.Add(card.Element);
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, panel.OnHide);

        panel.RoomIcon = PanelLayout.Picture(c, "RoomIcon", new Vector2(20, 16), new Vector2(72, 72));
        Image badge = UINodes.Box(panel.RoomIcon.SceneObject, "LevelBadge", PanelLayout.BarColour, radius: 14);
        badge.Element.Place(new Vector2(1, 1), new Vector2(8, 8), new Vector2(30, 30));
        badge.RaycastTarget = false;
        panel.RoomLevel = PanelLayout.Text(badge.SceneObject, "RoomLevel", Vector2.Zero, new Vector2(30, 30), 18, Alignment.MiddleCenter, bold: true);
        panel.RoomLevel.Colour = Colour.FromBytes(70, 44, 0);
        panel.RoomName = PanelLayout.Text(c, "RoomName", new Vector2(110, 14), new Vector2(560, 40), 30, bold: true);
        panel.LongRoomLevel = PanelLayout.Text(c, "LongRoomLevel", new Vector2(110, 54), new Vector2(400, 30), 22);

        // While building: the time left and finishing now.
        UIElement building = PanelLayout.Group(c, "RoomConstructionContent", new Vector2(20, 110), new Vector2(720, 200));
        panel.RoomConstructionContent = building;
        panel.ConstructionLoaderBar = PanelLayout.Bar(building.SceneObject, "ConstructionLoaderBar", new Vector2(0, 20), new Vector2(720, 44));
        UIElement buildButtons = PanelLayout.Group(c, "ConstructionButtonsPanel", new Vector2(20, 220), new Vector2(720, 80));
        panel.ConstructionButtonsPanel = buildButtons;
        (panel.InstantConstructionButton, panel.InstantConstructionCostText) = PanelLayout.DiamondButton(buildButtons.SceneObject,
            "InstantConstructionButton", new Vector2(250, 8), new Vector2(220, 64), () => { });
        RewardVideoButtons.Build<RoomConstructionVideoActionButton>(buildButtons.SceneObject, "RoomConstructionVideoActionButton",
            new Vector2(486, 8), new Vector2(200, 64));

        // Once open: the stats, the equipment and the staff, and the buttons.
        UIElement open = PanelLayout.Group(c, "RoomSelectionContent", new Vector2(20, 100), new Vector2(720, 150));
        panel.RoomSelectionContent = open;
        UIElement stats = PanelLayout.Group(open.SceneObject, "RoomStatsPanel", Vector2.Zero, new Vector2(430, 5 * RowHeight));
        panel.RoomStatsPanel = stats;
        (string Key, string Name)[] rows =
        [
            (LocalizationKeys.UiPatienthealthText, "RoomHealthText"),
            (LocalizationKeys.UiPatienthappinessText, "RoomHappinessText"),
            (LocalizationKeys.UiRoomselectTimeText, "StatsTimeText"),
            (LocalizationKeys.UiRoomselectIncomeText, "StatsIncomeText"),
            (LocalizationKeys.UiRoomselectCapacityText, "StatsCapacityText"),
        ];
        Label[] values = StatRows(stats.SceneObject, rows, Vector2.Zero, 210, 215);
        panel.RoomHealthText = values[0];
        panel.RoomHappinessText = values[1];
        panel.StatsTimeText = values[2];
        panel.StatsIncomeText = values[3];
        panel.StatsCapacityText = values[4];
        panel.StatsGearBonusText = PanelLayout.Text(open.SceneObject, "StatsGearBonusText", new Vector2(0, 5 * RowHeight), new Vector2(430, 26), 17);
        panel.StatsGearBonusText.Text = UIUtil.GetColoredText(Constants.HexColorLightGreen, LocalizationManager.GetText(LocalizationKeys.EquipmentRoomequipmentText));

        UIElement equipment = PanelLayout.Group(open.SceneObject, "RoomEquipmentSlotsPanel", new Vector2(450, 0), new Vector2(270, 80));
        panel.RoomEquipmentSlotsPanel = equipment;
        for (int i = 0; i < Room.PermanentEquipmentSlots; i++)
            panel.EquipmentSlots.Add(EquipmentCell(equipment.SceneObject, i, panel));

        (Button staff, _) = PanelLayout.Button(open.SceneObject, "StaffButtonPanel", "", PanelLayout.NeutralButtonColour,
            new Vector2(450, 92), new Vector2(80, 80), panel.StaffButtonClicked);
        panel.StaffButtonPanel = staff.Element;
        panel.StaffButtonPortrait = PanelLayout.Picture(staff.SceneObject, "StaffButtonPortrait", new Vector2(6, 6), new Vector2(68, 68));
        panel.MissingStaffIcon = PanelLayout.Picture(staff.SceneObject, "MissingStaffIcon", new Vector2(16, 16), new Vector2(48, 48));
        panel.MissingStaffIcon.Sprite = ArtLibrary.Current.Describe("hud_staff", ArtFamily.Icon);

        UIElement buttons = PanelLayout.Group(c, "RoomButtonsGroup", new Vector2(20, 270), new Vector2(720, 56));
        panel.RoomButtonsGroup = buttons;
        (panel.UpgradeButton, Label upgradeCaption) = PanelLayout.Button(buttons.SceneObject, "UpgradeButton", "", PanelLayout.ButtonColour,
            new Vector2(140, 0), new Vector2(200, 56), panel.UpgradeButtonClicked);
        upgradeCaption.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText);
        (panel.QueueButton, Label queueCaption) = PanelLayout.Button(buttons.SceneObject, "QueueButton", "", PanelLayout.DiamondButtonColour,
            new Vector2(380, 0), new Vector2(200, 56), panel.QueueButtonClicked);
        queueCaption.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueText);
    }

    static EquipmentSlotCell EquipmentCell(SceneObject parent, int index, RoomUIController panel)
    {
        Image box = UINodes.Box(parent, "EquipmentSlot" + (index + 1), PanelLayout.CellColour, radius: 12);
        box.Element.Place(Vector2.Zero, new Vector2(index * 136, 0), new Vector2(128, 80));
        var cell = box.SceneObject.AddComponent<EquipmentSlotCell>();
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(cell.OnClick);
        cell.ItemIcon = PanelLayout.Picture(box.SceneObject, "ItemIcon", new Vector2(44, 6), new Vector2(40, 40));
        cell.EmptySlotMark = EquipmentSlotUIItem.BuildEmptyMark(box.SceneObject, new Vector2(46, 8), 36);
        cell.ItemText = PanelLayout.Text(box.SceneObject, "ItemText", new Vector2(4, 48), new Vector2(120, 30), 15, Alignment.MiddleCenter);
        cell.ItemText.Wrap = true;
        cell.Clicked = panel.EquipmentSlotClicked;
        // The ring marks the cell whose list is open; a second tap on it takes the gear out.
        Image ring = ItemCellLayout.Glow(box.SceneObject, EquipmentSlotUIItem.SelectionRingName);
        ring.SceneObject.SetActive(true);
        box.SceneObject.AddComponent<EquipmentSlotUIItem>();
        return cell;
    }

    static void BuildQueuePanel(RoomQueueController queue, SceneObject holder)
    {
        Image card = PanelLayout.Card(holder, QueuePanelName, new Vector2(1, 0.5f), new Vector2(-16, -40), new Vector2(360, 510));
        queue.Contents = card.Element;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => queue.ToggleVisibility(false));
        Label title = PanelLayout.Text(c, "Title", new Vector2(20, 12), new Vector2(220, 36), 26, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueText);
        queue.RoomQueueCounter = PanelLayout.Text(c, "RoomQueueCounter", new Vector2(240, 12), new Vector2(60, 36), 26, Alignment.MiddleRight, bold: true);

        UIElement current = PanelLayout.Group(c, "CurrentPatientPortraitPanel", new Vector2(20, 56), new Vector2(320, 64));
        queue.CurrentPatientPortraitPanel = current;
        queue.CurrentPatientPortrait = PanelLayout.Picture(current.SceneObject, "CurrentPatientPortrait", Vector2.Zero, new Vector2(60, 60));
        queue.CurrentTreatmentTimer = PanelLayout.Bar(current.SceneObject, "CurrentTreatmentTimer", new Vector2(70, 14), new Vector2(140, 32));
        (queue.InstantTreatmentButton, queue.CurrentPatientInstantCostLabel) = PanelLayout.DiamondButton(current.SceneObject, "InstantTreatmentButton",
            new Vector2(220, 8), new Vector2(100, 46), queue.InstantTreatmentButtonClicked);

        UIElement rows = PanelLayout.Group(c, "QueueRows", new Vector2(20, 130), new Vector2(320, QueueRows * 44));
        var group = rows.SceneObject.AddComponent<DragDropGroup>();
        group.MaxDropDistance = QueueDropDistance;
        for (int i = 0; i < QueueRows; i++)
            queue.RoomQueueItems.Add(QueueRow(rows.SceneObject, i, queue, group));
        queue.QueueEmptyText = PanelLayout.Text(c, "QueueEmptyText", new Vector2(20, 130 + QueueRows * 44 + 4), new Vector2(320, 30), 18, Alignment.MiddleCenter);
        queue.QueueEmptyText.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueEmptyInfo);
        Label hint = PanelLayout.Text(c, "DragInfo", new Vector2(20, 130 + QueueRows * 44 + 36), new Vector2(320, 30), 15, Alignment.MiddleCenter);
        hint.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueDragInfo);
    }

    static PersonQueueItem QueueRow(SceneObject parent, int index, RoomQueueController queue, DragDropGroup group)
    {
        Image box = UINodes.Box(parent, "QueueItem" + (index + 1), PanelLayout.CellColour, radius: 10, active: true);
        box.Element.Place(Vector2.Zero, new Vector2(0, index * 44), new Vector2(320, 40));
        Image vip = UINodes.Box(box.SceneObject, "VipPersonBg", Colour.FromBytes(120, 80, 160), radius: 10);
        vip.RaycastTarget = false;
        Image target = UINodes.Box(box.SceneObject, "ClosestDragTargetIndicator", new Colour(1, 0.85f, 0.3f, 0.35f), radius: 10);
        target.RaycastTarget = false;
        Image dragging = UINodes.Box(box.SceneObject, "DragIndicator", new Colour(1, 1, 1, 0.15f), radius: 10);
        dragging.RaycastTarget = false;
        dragging.SceneObject.SetActive(false);
        Label number = PanelLayout.Text(box.SceneObject, "ItemQueueIndex", new Vector2(12, 0), new Vector2(60, 40), 20, bold: true);
        number.Colour = new Colour(0.6f, 0.66f, 0.75f, 1);
        Image banner = UINodes.Box(box.SceneObject, "VipBannerImage", PanelLayout.BarColour, radius: 6);
        banner.Element.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(44, 22));
        banner.RaycastTarget = false;
        PanelLayout.Text(banner.SceneObject, "Text", Vector2.Zero, new Vector2(44, 22), 14, Alignment.MiddleCenter, bold: true).Text = "VIP";

        var row = box.SceneObject.AddComponent<PersonQueueItem>();
        row.ParentPanel = queue;
        row.VipPersonBg = vip;
        row.VipBannerImage = banner;
        row.DragIndicator = dragging;
        row.ClosestDragTargetIndicator = target;
        row.ItemQueueIndex = number;
        row.PatientDisplay = PatientDisplay(box.SceneObject, "PatientDisplay");
        row.DraggedPatientDisplay = PatientDisplay(box.SceneObject, "DraggedPatientDisplay");
        Image copyBack = row.DraggedPatientDisplay.SceneObject.AddComponent<Image>();
        copyBack.Colour = PanelLayout.CellColour;
        copyBack.Type = ImageType.Sliced;
        copyBack.Border = Edges.All(10);
        copyBack.RaycastTarget = false;
        // The rows are made after the group woke, so each joins it here, in order.
        group.AddItem(row);
        PanelLayout.Toggle(row.DraggedPatientDisplay, false);
        PanelLayout.Toggle(target, false);
        PanelLayout.Toggle(vip, false);
        PanelLayout.Toggle(banner, false);
        number.Text = (index + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        return row;
    }

    static PatientRowDisplay PatientDisplay(SceneObject parent, string name)
    {
        UIElement element = UINodes.Element(parent, name);
        element.BlocksRaycasts = false;
        var display = element.SceneObject.AddComponent<PatientRowDisplay>();
        (display.Portrait, display.NameText) = UIStack.IconRow(element.SceneObject, "Portrait", new Vector2(8, 0), new Vector2(244, 40), 36, 8,
            new TextLine("Name", 40, 19));
        element.SceneObject.SetActive(false);
        return display;
    }

    static void BuildUpgradePanel(RoomUpgradeUIController panel, SceneObject holder)
    {
        panel.Contents = PanelLayout.Mask(holder, RoomUpgradeUIController.UpgradePanelMaskName, () => panel.ToggleVisibility(false));
        Image card = PanelLayout.Card(holder, RoomUpgradeUIController.UpgradePanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 460));
        panel.Parts.Add(card.Element);
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false));
        panel.RoomIcon = PanelLayout.Picture(c, "RoomIcon", new Vector2(24, 20), new Vector2(72, 72));
        panel.RoomNameText = PanelLayout.Text(c, "RoomNameText", new Vector2(110, 18), new Vector2(540, 40), 28, bold: true);
        panel.RoomLevelText = PanelLayout.Text(c, "RoomLevelText", new Vector2(110, 58), new Vector2(200, 30), 21);
        Label arrow = PanelLayout.Text(c, "Arrow", new Vector2(310, 58), new Vector2(40, 30), 21, Alignment.MiddleCenter);
        arrow.Text = ">";
        panel.NextRoomLevelText = PanelLayout.Text(c, "NextRoomLevelText", new Vector2(350, 58), new Vector2(80, 30), 21, bold: true);

        (string Key, string Name)[] stats =
        [
            (LocalizationKeys.UiRoomupgradeTreatmenttimeText, "StatTreatmentTimeText"),
            (LocalizationKeys.UiRoomupgradeIncomeperpatientText, "StatIncomePerPatientText"),
            (LocalizationKeys.UiRoomselectCapacityText, "StatStoredMoneyText"),
        ];
        Label[] values = StatRows(c, stats, new Vector2(24, 110), 300, 340);
        panel.StatTreatmentTimeText = values[0];
        panel.StatIncomePerPatientText = values[1];
        panel.StatStoredMoneyText = values[2];

        UIElement normal = PanelLayout.Group(c, "NormalElementsPanel", new Vector2(24, 220), new Vector2(652, 220));
        panel.NormalElementsPanel = normal;
        UIElement costs = PanelLayout.Group(normal.SceneObject, "UpgradeCostPanel", Vector2.Zero, new Vector2(652, 3 * RowHeight));
        panel.UpgradeCostPanel = costs;
        var costValues = StatRows(costs.SceneObject,
        [
            (LocalizationKeys.UiRoomupgradeUpgradetimeText, "DataUpgradeTimeText"),
            (LocalizationKeys.UiRoomupgradeUpgradecostText, "DataUpgradeCostText"),
            (LocalizationKeys.UiRoomupgradeBlueprintsText, "DataBlueprintsText"),
        ], Vector2.Zero, 300, 340);
        panel.DataUpgradeTimeText = costValues[0];
        panel.DataUpgradeCostText = costValues[1];
        panel.DataBlueprintsText = costValues[2];
        panel.UpgradeInfoText = PanelLayout.Text(normal.SceneObject, "UpgradeInfoText", new Vector2(0, 3 * RowHeight + 4), new Vector2(652, 30), 20, Alignment.MiddleCenter);
        (panel.UpgradeButton, Label caption) = PanelLayout.Button(normal.SceneObject, "UpgradeButton", "", PanelLayout.ButtonColour,
            new Vector2(226, 148), new Vector2(200, 60), panel.UpgradeButtonClicked);
        caption.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText);

        UIElement progress = PanelLayout.Group(c, "UpgradeProgressPanel", new Vector2(24, 220), new Vector2(652, 220));
        panel.UpgradeProgressPanel = progress;
        panel.UpgradeInProgressLabel = PanelLayout.Text(progress.SceneObject, "UpgradeInProgressLabel", Vector2.Zero, new Vector2(652, 30), 21, Alignment.MiddleCenter);
        panel.UpgradeInProgressLabel.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText);
        panel.UpgradeProgressBar = PanelLayout.Bar(progress.SceneObject, "UpgradeProgressBar", new Vector2(0, 40), new Vector2(652, 40));
        (_, panel.InstantFinishCostLabel) = PanelLayout.DiamondButton(progress.SceneObject, "InstantFinishButton",
            new Vector2(120, 110), new Vector2(190, 64), panel.InstanFinishButtonClicked);

        (Button video, Label videoLabel) = PanelLayout.Button(progress.SceneObject, "RoomUpgradeVideoActionButton", "", PanelLayout.NeutralButtonColour,
            new Vector2(342, 110), new Vector2(190, 64), () => { });
        // The video button's component stays on the progress part, so it keeps checking while the button is hidden.
        var videoButton = progress.SceneObject.AddComponent<RoomUpgradeVideoActionButton>();
        video.OnClick.AddListener(videoButton.OnClick);
        videoButton.ButtonObject = video.SceneObject;
        videoButton.ButtonLabel = videoLabel;
        videoLabel.Element.Stretch(8, 24, 8, 0);
        videoButton.ButtonTitleLabel = PanelLayout.Text(video.SceneObject, "ButtonTitleLabel", new Vector2(8, 2), new Vector2(174, 24), 15, Alignment.MiddleCenter);
        video.SceneObject.SetActive(false);
        panel.VideoButton = videoButton;
    }

    // A caption and a value per row, the values named for their controller fields.
    static Label[] StatRows(SceneObject parent, (string Key, string Name)[] rows, Vector2 at, float captionWidth, float valueWidth)
    {
        var values = new Label[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            Label caption = PanelLayout.Text(parent, rows[i].Name + "Caption", at + new Vector2(0, i * RowHeight), new Vector2(captionWidth, RowHeight), 20);
            caption.Text = LocalizationManager.GetText(rows[i].Key);
            caption.Colour = new Colour(0.75f, 0.8f, 0.88f, 1);
            values[i] = PanelLayout.Text(parent, rows[i].Name, at + new Vector2(captionWidth + 5, i * RowHeight), new Vector2(valueWidth, RowHeight), 21, bold: true);
        }
        return values;
    }
}
