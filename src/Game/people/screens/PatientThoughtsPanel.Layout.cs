/*
 * Builds the row of thought pictures in code, with every cell hidden. Build lays out the row, adds
 * the panel component to it and hands it the cells that ThoughtItem makes, in row order. The
 * panel's Refresh later fills the leading cells with a patient's thoughts, shows them and hides
 * the rest.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PatientThoughtsPanel
{
    const float ItemSize = 74, ItemStep = 82;

    /// <summary>The patient's thoughts in a row: each its picture on its colour, a mark, and its words in a balloon a tap opens.</summary>
    public static PatientThoughtsPanel Build(SceneObject parent, Vector2 position)
    {
        // The shown items are always the first ones, so each stands at its place in the row.
        UIElement group = UIStack.Row(parent, "PatientThoughtsPanel", position, new Vector2(VipPanelsLayout.ThoughtItems * ItemStep, 150), ItemStep - ItemSize);
        var panel = group.SceneObject.AddComponent<PatientThoughtsPanel>();
        var items = new PatientThoughtItem?[VipPanelsLayout.ThoughtItems];
        for (int i = 0; i < VipPanelsLayout.ThoughtItems; i++)
            items[i] = ThoughtItem(group.SceneObject, i);
        panel.PatientThoughtItems = items;
        return panel;
    }

    static PatientThoughtItem ThoughtItem(SceneObject parent, int index)
    {
        UIElement cell = PanelLayout.Group(parent, "PatientThoughtItem" + index, Vector2.Zero, new Vector2(ItemSize, ItemSize));
        var item = cell.SceneObject.AddComponent<PatientThoughtItem>();
        // The radius is half of ItemSize (74 / 2 = 37), which rounds the square into a circle;
        // change both together.
        Image bg = UINodes.Box(cell.SceneObject, "BgImage", Colour.White, radius: 37);
        bg.Element.Stretch();
        item.BgImage = bg;
        bg.SceneObject.AddComponent<Button>().OnClick.AddListener(item.ToggleDescription);
        item.ItemImage = PanelLayout.Picture(cell.SceneObject, "ItemImage", new Vector2(13, 13), new Vector2(48, 48));
        item.SuccessImage = PanelLayout.Picture(cell.SceneObject, "SuccessImage", new Vector2(50, -4), new Vector2(26, 26));
        Image balloon = UINodes.Box(cell.SceneObject, "ItemDescElement", new Colour(1, 1, 1, 0.96f), radius: 12);
        // Placed relative to its cell, yet every balloon spans the whole row: cell 2 stands at 2 *
        // 82 = 164, so -164 brings its balloon back to the row's left edge. The width drops the 8
        // left after the last cell.
        balloon.Element.Place(Vector2.Zero, new Vector2(-index * ItemStep, 80), new Vector2(VipPanelsLayout.ThoughtItems * ItemStep - 8, 60));
        balloon.Element.ShowAnimation = ShowAnimation.Scale;
        balloon.RaycastTarget = false;
        item.ItemDescText = UINodes.Text(balloon.SceneObject, "ItemDescText", "", 17, Alignment.MiddleLeft, Colour.FromBytes(30, 40, 60));
        item.ItemDescText.Wrap = true;
        item.ItemDescText.RaycastTarget = false;
        item.ItemDescText.Element.Stretch(12, 4, 12, 4);
        balloon.SceneObject.SetActive(false);
        item.ItemDescElement = balloon.Element;
        // Stays hidden until PatientThoughtsPanel.Refresh has a thought for this place.
        cell.SceneObject.SetActive(false);
        return item;
    }
}
