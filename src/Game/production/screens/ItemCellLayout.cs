using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The look of the item cells and the item screens' cards: a rounded tile that is its own button, the icon in
/// its middle and the name along its bottom, on the dark panel look of <see cref="PanelLayout"/>.
/// </summary>
public static class ItemCellLayout
{
    public static readonly Colour TileColour = Colour.FromBytes(58, 74, 100);
    public static readonly Colour GlowColour = Colour.FromBytes(255, 200, 61);

    /// <summary>A cell of kind T under the parent, with its background, icon and name; switched on.</summary>
    public static T Cell<T>(SceneObject parent, string name, Vector2 size, float nameHeight = 22) where T : WarehouseUIItem, new()
    {
        Image tile = UINodes.Box(parent, name, TileColour, radius: 12);
        tile.Element.Place(Vector2.Zero, Vector2.Zero, size);
        tile.SceneObject.AddComponent<Button>();
        var cell = tile.SceneObject.AddComponent<T>();
        cell.CellIdentifier = name;
        cell.Background = tile;
        float icon = MathF.Min(size.X, size.Y - nameHeight) - 16;
        cell.ItemImage = PanelLayout.Picture(tile.SceneObject, "ItemImage", new Vector2((size.X - icon) / 2, 6), new Vector2(icon, icon));
        if (nameHeight > 0)
        {
            // A long name takes two lines, drawn smaller where a word would not fit the cell.
            cell.NameText = PanelLayout.Text(tile.SceneObject, "NameText", new Vector2(2, size.Y - nameHeight - 2), new Vector2(size.X - 4, nameHeight), MathF.Min(15, nameHeight * 0.72f), Alignment.MiddleCenter);
            cell.NameText.Wrap = true;
            cell.NameText.MinFontSize = 10;
        }
        return cell;
    }

    /// <summary>A count in the cell's top right corner, bold on a dark pill.</summary>
    public static Label Count(WarehouseUIItem cell, string name, float width = 52)
    {
        Image pill = UINodes.Box(cell.SceneObject, name + "Pill", PanelLayout.TrackColour, radius: 10);
        pill.Element.Place(new Vector2(1, 0), new Vector2(-4, 4), new Vector2(width, 24));
        pill.RaycastTarget = false;
        Label label = UINodes.Text(pill.SceneObject, name, "", 18, Alignment.MiddleCenter, Colour.White);
        label.Bold = true;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A frame around the cell, hidden, to mark it selected.</summary>
    public static Image Glow(SceneObject cell, string name)
    {
        Image glow = UINodes.Box(cell, name, new Colour(0, 0, 0, 0), radius: 12);
        glow.Element.Stretch(-4, -4, -4, -4);
        glow.Type = ImageType.Sliced;
        glow.Colour = new Colour(GlowColour.R, GlowColour.G, GlowColour.B, 0.55f);
        glow.RaycastTarget = false;
        glow.SceneObject.SetAsFirstSibling();
        glow.SceneObject.SetActive(false);
        return glow;
    }

    /// <summary>A wrapping grid of cells of one size, from the top left.</summary>
    public static GridLayoutGroup Grid(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 cell, float spacing)
    {
        UIElement area = UINodes.Element(parent, name, Vector2.Zero, position, size);
        var grid = area.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(spacing, spacing);
        return grid;
    }

    /// <summary>An effects panel of <paramref name="rows"/> rows of a name and a value frame.</summary>
    public static WarehouseItemEffectsPanel EffectsPanel(SceneObject parent, Vector2 position, float width, int rows)
    {
        UIElement area = UINodes.Element(parent, "EffectsPanel", Vector2.Zero, position, new Vector2(width, rows * 38));
        var panel = area.SceneObject.AddComponent<WarehouseItemEffectsPanel>();
        panel.EffectItemsParent = area.SceneObject;
        for (int i = 0; i < rows; i++)
        {
            UIElement row = UINodes.Element(area.SceneObject, "EffectRow" + i, Vector2.Zero, new Vector2(0, i * 38), new Vector2(width, 34));
            var item = row.SceneObject.AddComponent<WarehouseItemEffectsUIItem>();
            item.EffectName = PanelLayout.Text(row.SceneObject, "EffectName", Vector2.Zero, new Vector2(width - 130, 34), 20);
            Image frame = UINodes.Box(row.SceneObject, "EffectValueFrame", PanelLayout.CellColour, radius: 8);
            frame.Element.Place(Vector2.Zero, new Vector2(width - 124, 0), new Vector2(124, 34));
            frame.RaycastTarget = false;
            item.EffectValue = UINodes.Text(frame.SceneObject, "EffectValue", "", 20, Alignment.MiddleCenter, Colour.White);
            item.EffectValue.Bold = true;
            item.EffectValue.RaycastTarget = false;
            item.EffectValueFrame = frame.SceneObject;
        }
        return panel;
    }
}
