using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The regular production's slot markers: a row of small tiles over the medical store's signpost, one per
/// possible slot: a padlock while the slot is not bought, an open tile while it is, with a box while its item is
/// ready. The row stands on the signpost's own canvas, so it shows and hides with the signpost.
/// </summary>
public static class ProductionSlotMarkers
{
    public const string ParentName = "Production slot markers";
    const float Tile = 30, Gap = 6;

    static readonly Colour LockedColour = new(0.2f, 0.22f, 0.26f, 0.92f);
    static readonly Colour UnlockedColour = Colour.FromBytes(58, 96, 140);
    static readonly Colour OpenRing = Colour.FromBytes(120, 170, 215, 150);
    static readonly Colour LockedMark = new(1, 1, 1, 0.85f);

    /// <summary>Stands the row over the medical store's signpost among the world buttons; none without one.</summary>
    public static SceneObject? Build(Scene scene, IReadOnlyList<WorldUIButton> worldButtons)
    {
        WorldUIButton? button = null;
        foreach (WorldUIButton candidate in worldButtons)
            if (candidate is WorldMedicalStoreButton)
                button = candidate;
        if (button == null)
            return null;
        int count = WardexSettings.MaxWarehouseProductionSlots;
        var size = new Vector2(count * (Tile + Gap) - Gap, Tile);
        SceneObject row;
        if (button.DisplayObject is { } display)
        {
            UIElement element = UINodes.Element(display, ParentName, new Vector2(0.5f, 0), new Vector2(0, -Gap), size);
            element.Pivot = new Vector2(0.5f, 1);
            element.BlocksRaycasts = true;
            row = element.SceneObject;
        }
        else
        {
            row = scene.CreateObject(ParentName);
            row.Position = button.SceneObject.Position + new Vector3(0, 1.45f, 0);
            var canvas = row.AddComponent<Canvas>();
            canvas.Mode = CanvasMode.World;
            canvas.Element.SetSize(size.X, size.Y);
            canvas.Element.Pivot = new Vector2(0.5f, 1);
        }
        for (int i = 0; i < count; i++)
            Marker(row, i);
        return row;
    }

    // A small padlock drawn from rounded boxes: a shackle ring over a body.
    static void Padlock(SceneObject tile)
    {
        Image shackle = UINodes.Box(tile, "Shackle", LockedMark, radius: 5);
        shackle.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(12, 14));
        Image hole = UINodes.Box(shackle.SceneObject, "Hole", LockedColour, radius: 3);
        hole.Element.Stretch(3, 3, 3, 5);
        Image body = UINodes.Box(tile, "Body", LockedMark, radius: 2);
        body.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(16, 11));
        foreach (Image part in new[] { shackle, hole, body })
            part.RaycastTarget = false;
    }

    static void Marker(SceneObject row, int index)
    {
        UIElement node = UINodes.Element(row, "ProductionSlotMarker" + index, Vector2.Zero, new Vector2(index * (Tile + Gap), 0), new Vector2(Tile, Tile));
        var marker = node.SceneObject.AddComponent<ProductionSlotWorldItem>();
        marker.ProductionType = WarehouseProductionType.Regular;
        Image locked = UINodes.Box(node.SceneObject, ProductionSlotWorldItem.LockedName, LockedColour, radius: 6);
        Padlock(locked.SceneObject);
        marker.LockedSlotDisplay = locked.SceneObject;
        Image unlocked = UINodes.Box(node.SceneObject, ProductionSlotWorldItem.UnlockedName, UnlockedColour, radius: 6);
        // An open slot: a lighter tile with a ring, the box fills it when the item is ready.
        Image ring = UINodes.Box(unlocked.SceneObject, "Ring", OpenRing, radius: 5);
        ring.Element.Stretch(3, 3, 3, 3);
        ring.RaycastTarget = false;
        unlocked.SceneObject.AddComponent<Button>();
        marker.UnlockedSlotDisplay = unlocked.SceneObject;
        Image box = PanelLayout.Picture(unlocked.SceneObject, ProductionSlotWorldItem.BoxName, new Vector2(3, 3), new Vector2(Tile - 6, Tile - 6));
        box.Sprite = ArtLibrary.Current.Describe("room_storage_box", ArtFamily.Icon);
        box.SceneObject.SetActive(false);
        marker.BoxDisplay = box.SceneObject;
    }
}
