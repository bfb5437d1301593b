/*
 * Builds the element tree that RefreshSlots and FitButton work on. Build makes the pill, attaches
 * the controller to it and gives it one icon and one Display row per possible slot, so index i
 * means the same slot in both lists. Icons, rows and card start hidden; RefreshSlots later shows,
 * moves and resizes them with the same layout constants, so a changed constant acts on both sides.
 */
using System.Numerics;
using Wardex.Platform;

// The running boosters' HUD button and its pop-up: the pill with an icon per running booster, and under it the
// card with a row per booster slot.
public sealed partial class GlobalBoostersPopupUIController
{
    /// <summary>The button at the parent's top left and the pop-up under it, hidden.</summary>
    public static GlobalBoostersPopupUIController Build(SceneObject parent, Vector2 position)
    {
        const int slots = GlobalBoosterSlotComponent.MaxBoosterSlots;
        Image pill = UINodes.Box(parent, ButtonName, new Colour(0.07f, 0.11f, 0.18f, 0.8f), radius: 16);
        // Room for every slot at first: three slots would give 40 + 3 * 34 = 142. FitButton then
        // narrows the pill to the icons showing.
        pill.Element.Place(Vector2.Zero, position, new Vector2(ButtonEnd + slots * IconStep, 36));
        var popup = pill.SceneObject.AddComponent<GlobalBoostersPopupUIController>();
        pill.SceneObject.AddComponent<Button>().OnClick.AddListener(popup.ToggleButtonClicked);
        Label bolt = PanelLayout.Text(pill.SceneObject, "BoostersIcon", new Vector2(6, 0), new Vector2(30, 36), 22, Alignment.MiddleCenter, bold: true);
        bolt.Text = "+";
        bolt.Colour = Colour.FromBytes(121, 247, 49);
        for (int i = 0; i < slots; i++)
        {
            // Icons are 30 wide on a step of 34, so they start at 38, 72, 106 with gaps of 4.
            Image holder = PanelLayout.Picture(pill.SceneObject, "MenuBoosterSlot", new Vector2(IconsLeft + i * IconStep, 3), new Vector2(30, 30));
            var icon = holder.SceneObject.AddComponent<WarehouseUIItem>();
            // The holder is both the cell's object and its picture, so hiding the object hides the
            // icon too.
            icon.ItemImage = holder;
            holder.SceneObject.SetActive(false);
            popup.menuBoosterSlots.Add(icon);
        }

        // Full height for all rows; RefreshSlots refits it. One row gives 24 + 100 - 8 = 116, and
        // no row gives the same, which keeps room for the notice.
        var size = new Vector2(460, RowTop * 2 + slots * RowStep);
        Image card = UINodes.Box(pill.SceneObject, "GlobalBoostersPopup", PanelLayout.CardColour, radius: 14);
        // The card is a child of the pill and so moves with it; 44 is the pill's height of 36 plus
        // a gap of 8.
        card.Element.Place(Vector2.Zero, new Vector2(0, 44), size);
        popup.NoBoostersActiveText = PanelLayout.Text(card.SceneObject, "NoBoostersActiveText", new Vector2(16, RowTop), new Vector2(size.X - 32, RowHeight), 22, Alignment.MiddleCenter);
        popup.NoBoostersActiveText.Wrap = true;
        popup.NoBoostersActiveText.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersNoBoostersActive);
        for (int i = 0; i < slots; i++)
            popup.activeBoostersDisplay.Add(Display(card.SceneObject, new Vector2(RowLeft, RowTop + i * RowStep), new Vector2(size.X - 2 * RowLeft, RowHeight)));
        card.SceneObject.SetActive(false);
        // One object under two references: RefreshSlots resizes it through BoostersPopup,
        // ShowContents shows and hides it through Contents.
        popup.BoostersPopup = card.SceneObject;
        popup.Contents = card.Element;
        return popup;
    }

    /// <summary>
    /// Makes one row with its parts wired up but no booster in it; the caller must add it to
    /// activeBoostersDisplay, or RefreshSlots will not reach it.
    /// </summary>
    static GlobalTimedBoosterPopupSlotUIItem Display(SceneObject parent, Vector2 position, Vector2 size)
    {
        Image row = UINodes.Box(parent, "ActiveBoosterDisplay", PanelLayout.CellColour, radius: 10);
        row.Element.Place(Vector2.Zero, position, size);
        row.RaycastTarget = false;
        var display = row.SceneObject.AddComponent<GlobalTimedBoosterPopupSlotUIItem>();
        UIElement active = UINodes.Element(row.SceneObject, "ActiveSlotPanel", Vector2.Zero, Vector2.Zero, size);
        display.EquipmentIcon = PanelLayout.Picture(active.SceneObject, "EquipmentIcon", new Vector2(8, 8), new Vector2(44, 44));
        display.EquipmentName = PanelLayout.Text(active.SceneObject, "EquipmentName", new Vector2(58, 6), new Vector2(180, 24), 18, bold: true);
        display.TimerBar = PanelLayout.Bar(active.SceneObject, "TimerBar", new Vector2(58, 32), new Vector2(180, 22));
        // With a row 460 - 24 = 436 wide, the effects get 180 and end at 428, 8 short of the edge.
        display.BoosterEffects = GlobalTimedBoosterEffectsPanel.Build(active.SceneObject, "BoosterEffects", new Vector2(248, 4), new Vector2(size.X - 256, 84),
            new Vector2(size.X - 256, 26), vertical: true);
        display.ActiveSlotPanel = active.SceneObject;
        row.SceneObject.SetActive(false);
        return display;
    }
}
