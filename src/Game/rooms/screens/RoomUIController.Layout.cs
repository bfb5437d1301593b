using System.Numerics;
using Wardex.Platform;

public sealed partial class RoomUIController
{
    /// <summary>The light mask beside it and the card at the top of the screen, hidden: the room's header, while building the time left
    /// and finishing now, once open its stats, equipment, staff button and the upgrade and queue buttons.</summary>
    internal static void Build(RoomUIController panel, SceneObject holder)
    {
        // Taps beside the panel reach the world: another room is selected at once, the floor closes the panel.
        panel.Contents = PanelLayout.Mask(holder, RoomPanelsLayout.RoomMaskName, null, PanelLayout.LightMaskAlpha);
        // The card stands on a place of its size, which moves aside for the queue panel while the card keeps its own
        // show and hide animation.
        UIElement place = UINodes.Element(holder, "RoomCardPlace", new Vector2(0.5f, 1), new Vector2(0, -RoomPanelsLayout.EdgeMargin),
            RoomPanelsLayout.RoomCardSize);
        Image card = PanelLayout.Card(place.SceneObject, RoomPanelsLayout.RoomPanelName, new Vector2(0.5f, 1), Vector2.Zero, RoomPanelsLayout.RoomCardSize);
        panel.Parts.Add(card.Element);
        panel.Card = card.Element;
        panel.CardPlace = place;
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, panel.OnHide);

        panel.RoomIcon = PanelLayout.Picture(c, "RoomIcon", new Vector2(20, 16), new Vector2(72, 72));
        Image badge = UINodes.Box(panel.RoomIcon.SceneObject, "LevelBadge", PanelLayout.BarColour, radius: 14);
        badge.Element.Place(new Vector2(1, 1), new Vector2(8, 8), new Vector2(30, 30));
        badge.RaycastTarget = false;
        panel.RoomLevel = PanelLayout.Text(badge.SceneObject, "RoomLevel", Vector2.Zero, new Vector2(30, 30), 18, Alignment.MiddleCenter, bold: true);
        panel.RoomLevel.Colour = Colour.FromBytes(70, 44, 0);
        SceneObject heading = UIStack.Column(c, "RoomHeading", new Vector2(110, 14), new Vector2(560, 70), 0).SceneObject;
        panel.RoomName = PanelLayout.Text(heading, "RoomName", Vector2.Zero, new Vector2(560, 40), 30, bold: true);
        panel.LongRoomLevel = PanelLayout.Text(heading, "LongRoomLevel", Vector2.Zero, new Vector2(400, 30), 22);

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
        // The stat rows and, under them, the gear bonus line when the room's gear gives one.
        SceneObject statsColumn = UIStack.Column(open.SceneObject, "RoomStatsColumn", Vector2.Zero, new Vector2(430, 5 * RoomPanelsLayout.RowHeight + 26), 0).SceneObject;
        UIElement stats = UIStack.KeepPlace(PanelLayout.Group(statsColumn, "RoomStatsPanel", Vector2.Zero, new Vector2(430, 5 * RoomPanelsLayout.RowHeight)));
        panel.RoomStatsPanel = stats;
        (string Key, string Name)[] rows =
        [
            (LocalizationKeys.UiPatienthealthText, "RoomHealthText"),
            (LocalizationKeys.UiPatienthappinessText, "RoomHappinessText"),
            (LocalizationKeys.UiRoomselectTimeText, "StatsTimeText"),
            (LocalizationKeys.UiRoomselectIncomeText, "StatsIncomeText"),
            (LocalizationKeys.UiRoomselectCapacityText, "StatsCapacityText"),
        ];
        Label[] values = RoomPanelsLayout.StatRows(stats.SceneObject, rows, Vector2.Zero, 210, 215);
        panel.RoomHealthText = values[0];
        panel.RoomHappinessText = values[1];
        panel.StatsTimeText = values[2];
        panel.StatsIncomeText = values[3];
        panel.StatsCapacityText = values[4];
        panel.StatsGearBonusText = PanelLayout.Text(statsColumn, "StatsGearBonusText", Vector2.Zero, new Vector2(430, 26), 17);
        panel.StatsGearBonusText.Text = UIUtil.GetColoredText(Constants.HexColorLightGreen, LocalizationManager.GetText(LocalizationKeys.EquipmentRoomequipmentText));

        UIElement equipment = UIStack.Row(open.SceneObject, "RoomEquipmentSlotsPanel", new Vector2(450, 0), new Vector2(270, 80), 8);
        panel.RoomEquipmentSlotsPanel = equipment;
        for (int i = 0; i < Room.PermanentEquipmentSlots; i++)
            panel.EquipmentSlots.Add(EquipmentCell(equipment.SceneObject, i, panel));

        // The staff button under the equipment, clear of the buttons' row below.
        (Button staff, _) = PanelLayout.Button(open.SceneObject, "StaffButtonPanel", "", PanelLayout.NeutralButtonColour,
            new Vector2(450, 88), new Vector2(72, 72), panel.StaffButtonClicked);
        panel.StaffButtonPanel = staff.Element;
        panel.StaffButtonPortrait = PanelLayout.Picture(staff.SceneObject, "StaffButtonPortrait", new Vector2(6, 6), new Vector2(60, 60));
        panel.MissingStaffIcon = PanelLayout.Picture(staff.SceneObject, "MissingStaffIcon", new Vector2(14, 14), new Vector2(44, 44));
        panel.MissingStaffIcon.Sprite = ArtLibrary.Current.Describe("hud_staff", ArtFamily.Icon);

        // The upgrade and queue buttons centred side by side; a room without one keeps the other where it stands.
        UIElement buttons = UIStack.Row(c, "RoomButtonsGroup", new Vector2(20, 270), new Vector2(720, 56), 40, Alignment.UpperCenter);
        panel.RoomButtonsGroup = buttons;
        (panel.UpgradeButton, Label upgradeCaption) = PanelLayout.Button(buttons.SceneObject, "UpgradeButton", "", PanelLayout.ButtonColour,
            Vector2.Zero, new Vector2(200, 56), panel.UpgradeButtonClicked);
        UIStack.KeepPlace(panel.UpgradeButton);
        upgradeCaption.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText);
        (panel.QueueButton, Label queueCaption) = PanelLayout.Button(buttons.SceneObject, "QueueButton", "", PanelLayout.DiamondButtonColour,
            Vector2.Zero, new Vector2(200, 56), panel.QueueButtonClicked);
        UIStack.KeepPlace(panel.QueueButton);
        queueCaption.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectQueueText);
    }

    static EquipmentSlotCell EquipmentCell(SceneObject parent, int index, RoomUIController panel)
    {
        Image box = UINodes.Box(parent, "EquipmentSlot" + (index + 1), PanelLayout.CellColour, radius: 12);
        box.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(128, 80));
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
}
