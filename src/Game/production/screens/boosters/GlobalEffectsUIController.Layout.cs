/*
 * Builds the element tree of the timed boosters screen. BuildPanel gets the screen and its card
 * from BuildShell, adds the title and the locked notice, and then a group with the timed-boost
 * panel, which receives the cells made by SlotCell and BoosterCell. Positions inside the group
 * count from PanelTop, not from the card's top. Within a cell, the panels for its states lie over
 * the same area, so the code that shows one has to hide the others.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class GlobalEffectsUIController
{
    /// <summary>
    /// The heights depend on each other: the booster cells end at 66 + 196 + 386 = 648 of the
    /// card's 660, so a taller cell or a lower list soon runs out of the card.
    /// </summary>
    static readonly Vector2 PanelSize = new(1200, 660);
    static readonly Vector2 SlotSize = new(220, 150);
    static readonly Vector2 BoosterCellSize = new(180, 386);
    const float PanelTop = 66, ListTop = 196;

    /// <summary>The dimmed screen and its card: the title, the locked notice and the timed-boost panel; all hidden.</summary>
    public static GlobalEffectsUIController BuildPanel(SceneObject container)
    {
        (GlobalEffectsUIController screen, Image card) = BuildShell(container, MaskElementName, PanelElementName, PanelSize, "GlobalEffectsCloseButton");
        Label title = PanelLayout.Text(card.SceneObject, "GlobalEffectsTitle", new Vector2(28, 12), new Vector2(700, 48), 34, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalTimedBoostersTitle);

        Label locked = PanelLayout.Text(card.SceneObject, "GlobalEffectsLockedPanel", new Vector2(60, 220), new Vector2(PanelSize.X - 120, 200), 30, Alignment.MiddleCenter, bold: true);
        locked.Wrap = true;
        // The notice is its own panel: hiding LockedPanel hides the very label that
        // LockedReqLevelText writes to.
        screen.LockedPanel = locked.SceneObject;
        screen.LockedReqLevelText = locked;
        locked.SceneObject.SetActive(false);

        UIElement group = UINodes.Element(card.SceneObject, "GlobalTimedBoostPanel", Vector2.Zero, new Vector2(0, PanelTop), new Vector2(PanelSize.X, PanelSize.Y - PanelTop));
        var panel = group.SceneObject.AddComponent<GlobalTimedBoostUIPanel>();
        panel.Init(screen);
        screen.TimedBoostPanel = panel;
        // Slots step by 236, so the third ends at 30 + 472 + 220 = 722, before the effects column
        // at 760. A fourth would start at 738 and run into that column.
        for (int i = 0; i < GlobalBoosterSlotComponent.MaxBoosterSlots; i++)
            panel.AddSlotCell(SlotCell(group.SceneObject, new Vector2(30 + i * (SlotSize.X + 16), 0)));

        Label current = PanelLayout.Text(group.SceneObject, "CurrentEffectsTitle", new Vector2(760, 0), new Vector2(410, 30), 22, bold: true);
        current.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalEffectsCurrentEffectsTitle);
        panel.CurrentGlobalEffects = GlobalTimedBoosterEffectsPanel.Build(group.SceneObject, "CurrentGlobalEffects", new Vector2(760, 34),
            new Vector2(410, 150), new Vector2(410, 31), vertical: true);

        // One cell per entry of TimedBoosters, added in that order. Cells step by 192, so six end
        // at 30 + 960 + 180 = 1170, level with the effects column above; a seventh would leave the
        // card.
        for (int i = 0; i < GlobalTimedBoostUIPanel.TimedBoosters.Count; i++)
        {
            GlobalTimedBoosterUIItem cell = BoosterCell(group.SceneObject);
            cell.Element.Place(Vector2.Zero, new Vector2(30 + i * (BoosterCellSize.X + 12), ListTop), BoosterCellSize);
            panel.AddBoosterCell(cell);
        }
        group.SceneObject.SetActive(false);
        // Hidden directly rather than through the screen's own show and hide, so the screen is
        // closed when the caller gets it. Contents must have been set by BuildShell by now.
        screen.Contents!.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Makes one slot tile with a free, an active and a locked panel. The cell is only wired up
    /// here; the caller places it in the panel's list through AddSlotCell.
    /// </summary>
    static GlobalTimedBoosterSlotUIItem SlotCell(SceneObject parent, Vector2 position)
    {
        Image tile = UINodes.Box(parent, "GlobalTimedBoosterSlot", ItemCellLayout.TileColour, radius: 14);
        tile.Element.Place(Vector2.Zero, position, SlotSize);
        // The ring reaches 4 beyond the tile and the inner box stops 4 inside it, which leaves a
        // band 8 wide for the selection. With 16 between tiles, the rings of two neighbours stay 8
        // apart.
        Image ring = UINodes.Box(tile.SceneObject, EquipmentSlotUIItem.SelectionRingName, ItemCellLayout.GlowColour, radius: 16);
        ring.Element.Stretch(-4, -4, -4, -4);
        // Ring and inner box cover the tile but take no pointer hits, so a click reaches the tile,
        // which carries the button.
        ring.RaycastTarget = false;
        ring.SceneObject.SetAsFirstSibling();
        Image inner = UINodes.Box(tile.SceneObject, "Inner", PanelLayout.CellColour, radius: 12);
        inner.Element.Stretch(4, 4, 4, 4);
        inner.RaycastTarget = false;
        var cell = tile.SceneObject.AddComponent<GlobalTimedBoosterSlotUIItem>();
        cell.SelectionRing = ring;
        tile.SceneObject.AddComponent<Button>().OnClick.AddListener(cell.OnButtonClick);

        UIElement free = UINodes.Element(tile.SceneObject, "FreeSlotPanel", Vector2.Zero, Vector2.Zero, SlotSize);
        Label freeText = PanelLayout.Text(free.SceneObject, "FreeSlotText", new Vector2(10, 10), SlotSize - new Vector2(20, 20), 22, Alignment.MiddleCenter, bold: true);
        freeText.Wrap = true;
        freeText.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersFreeSlotText);
        cell.FreeSlotPanel = free.SceneObject;

        UIElement active = UINodes.Element(tile.SceneObject, "ActiveSlotPanel", Vector2.Zero, Vector2.Zero, SlotSize);
        cell.EquipmentIcon = PanelLayout.Picture(active.SceneObject, "EquipmentIcon", new Vector2(12, 12), new Vector2(80, 80));
        // The name starts 6 right of the icon, which ends at 92, and its 114 of width bring it to
        // 212, 8 short of the tile's edge.
        cell.EquipmentName = PanelLayout.Text(active.SceneObject, "EquipmentName", new Vector2(98, 12), new Vector2(SlotSize.X - 106, 80), 17, bold: true);
        cell.EquipmentName.Wrap = true;
        cell.TimerBar = PanelLayout.Bar(active.SceneObject, "TimerBar", new Vector2(12, 104), new Vector2(SlotSize.X - 24, 32));
        cell.ActiveSlotPanel = active.SceneObject;

        UIElement locked = UINodes.Element(tile.SceneObject, "LockedSlotPanel", Vector2.Zero, Vector2.Zero, SlotSize);
        Label lockedText = PanelLayout.Text(locked.SceneObject, "AddSlotText", new Vector2(10, 8), new Vector2(SlotSize.X - 20, 60), 20, Alignment.MiddleCenter, bold: true);
        lockedText.Wrap = true;
        lockedText.Text = LocalizationManager.GetText(LocalizationKeys.UiCraftingSlotAddSlotText);
        (Button buy, Label price) = PanelLayout.DiamondButton(locked.SceneObject, "UnlockSlotButton", new Vector2(30, 78), new Vector2(SlotSize.X - 60, 56), cell.UnlockNewSlotButtonClicked);
        // The helper is given another name, but the object ends up with this one, so a search by
        // name has to use UnlockTimedSlotButton.
        buy.SceneObject.Name = "UnlockTimedSlotButton";
        cell.UnlockNewSlotCostText = price;
        cell.LockedSlotPanel = locked.SceneObject;
        // All three states start hidden, so a new tile is bare until one of them is switched on.
        free.SceneObject.SetActive(false);
        active.SceneObject.SetActive(false);
        locked.SceneObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Makes one booster cell. Name and picture sit on the cell itself and stay in both states;
    /// what hangs under the unlocked or locked panel comes and goes with it.
    /// </summary>
    static GlobalTimedBoosterUIItem BoosterCell(SceneObject parent)
    {
        Vector2 size = BoosterCellSize;
        // The name height is 0 because the cell gets its own name label at the top, on the next
        // line.
        var cell = ItemCellLayout.Cell<GlobalTimedBoosterUIItem>(parent, "GlobalTimedBoosterUIItem", size, nameHeight: 0);
        cell.NameText = PanelLayout.Text(cell.SceneObject, "NameText", new Vector2(8, 6), new Vector2(size.X - 16, 34), 19, Alignment.MiddleCenter, bold: true);
        // Centred by hand: (180 - 76) / 2 = 52 from the left. The picture ends at 118, just above
        // the duration text at 122.
        cell.ItemImage!.Element.Place(Vector2.Zero, new Vector2((size.X - 76) / 2, 42), new Vector2(76, 76));

        UIElement unlocked = UINodes.Element(cell.SceneObject, "UnlockedPanel", Vector2.Zero, Vector2.Zero, size);
        cell.UnlockedPanel = unlocked.SceneObject;
        SceneObject u = unlocked.SceneObject;
        cell.StoredText = ItemCellLayout.Count(cell, "StoredText");
        // The count label sits inside a pill, so the pill is moved rather than the label. Under
        // the unlocked panel it disappears with the rest when the booster is locked, and its
        // position is set after the move, relative to the new parent.
        SceneObject pill = cell.StoredText.SceneObject.Parent!;
        pill.SetParent(u, false);
        pill.GetComponent<UIElement>()!.AnchoredPosition = new Vector2(-6, 44);
        cell.DurationText = PanelLayout.Text(u, "DurationText", new Vector2(8, 122), new Vector2(size.X - 16, 24), 18, Alignment.MiddleCenter);
        cell.BoosterEffects = GlobalTimedBoosterEffectsPanel.Build(u, "BoosterEffects", new Vector2(8, 150), new Vector2(size.X - 16, 130), new Vector2(size.X - 16, 30), vertical: true);
        cell.BottomText = PanelLayout.Text(u, "BottomText", new Vector2(8, 270), new Vector2(size.X - 16, 56), 14, Alignment.MiddleCenter);
        cell.BottomText.Wrap = true;
        // The apply and craft buttons take the same place, 332 to 376 of the cell's 386, so only
        // one of them can be of use at a time; showing both stacks them.
        cell.ActivateBoostButton = PanelLayout.Button(u, "ApplyBoosterButton", LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersApplyButtonLabel),
            PanelLayout.ButtonColour, new Vector2(10, size.Y - 54), new Vector2(size.X - 20, 44), cell.OnApplyButtonClick).Button;
        cell.CraftBoostButton = PanelLayout.Button(u, "CraftBoosterButton", LocalizationManager.GetText(LocalizationKeys.UiCraftingCraftButtonText),
            PanelLayout.DiamondButtonColour, new Vector2(10, size.Y - 54), new Vector2(size.X - 20, 44), cell.OnProduceButtonClick).Button;

        // Its text starts at 130, clear of the picture that stays visible above, and its button
        // takes the place of the unlocked panel's buttons.
        UIElement locked = UINodes.Element(cell.SceneObject, "LockedPanel", Vector2.Zero, Vector2.Zero, size);
        Label lockedText = PanelLayout.Text(locked.SceneObject, "LockedText", new Vector2(8, 130), new Vector2(size.X - 16, 120), 20, Alignment.MiddleCenter, bold: true);
        lockedText.Wrap = true;
        lockedText.Text = LocalizationManager.GetText(LocalizationKeys.UiResearchLockedPrerequisiteText);
        PanelLayout.Button(locked.SceneObject, "GoToResearchButton", LocalizationManager.GetText(LocalizationKeys.UiResearchButtonGoText),
            PanelLayout.DiamondButtonColour, new Vector2(10, size.Y - 54), new Vector2(size.X - 20, 44), cell.GoToResearchButtonClick);
        cell.LockedPanel = locked.SceneObject;
        // Only the locked panel is switched off, so a cell that is shown without further set-up
        // appears unlocked. The cell itself stays hidden until other code shows it.
        locked.SceneObject.SetActive(false);
        cell.SceneObject.SetActive(false);
        return cell;
    }
}
