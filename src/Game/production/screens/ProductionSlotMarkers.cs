using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The regular production's slot markers: a row of small tiles on a world canvas over the medical store's
/// signpost, one per possible slot, grey while the slot is not bought and with a box while its item is ready.
/// </summary>
public static class ProductionSlotMarkers
{
    public const string ParentName = "Production slot markers";
    const float Tile = 30, Gap = 6;

    static readonly Colour LockedColour = new(0.2f, 0.22f, 0.26f, 0.8f);
    static readonly Colour UnlockedColour = Colour.FromBytes(58, 74, 100);

    /// <summary>Stands the row over the medical store's signpost among the world buttons; none without one.</summary>
    public static SceneObject? Build(Scene scene, IReadOnlyList<WorldUIButton> worldButtons)
    {
        WorldUIButton? button = null;
        foreach (WorldUIButton candidate in worldButtons)
            if (candidate is WorldMedicalStoreButton)
                button = candidate;
        if (button == null)
            return null;
        SceneObject row = scene.CreateObject(ParentName);
        row.Position = button.SceneObject.Position + new Vector3(0, 1.45f, 0);
        var canvas = row.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        int count = WardexSettings.MaxWarehouseProductionSlots;
        canvas.Element.SetSize(count * (Tile + Gap), Tile);
        canvas.Element.Pivot = new Vector2(0.5f, 1);
        for (int i = 0; i < count; i++)
            Marker(row, i);
        return row;
    }

    static void Marker(SceneObject row, int index)
    {
        UIElement node = UINodes.Element(row, "ProductionSlotMarker" + index, Vector2.Zero, new Vector2(index * (Tile + Gap), 0), new Vector2(Tile, Tile));
        var marker = node.SceneObject.AddComponent<ProductionSlotWorldItem>();
        marker.ProductionType = WarehouseProductionType.Regular;
        marker.LockedSlotDisplay = UINodes.Box(node.SceneObject, ProductionSlotWorldItem.LockedName, LockedColour, radius: 6).SceneObject;
        Image unlocked = UINodes.Box(node.SceneObject, ProductionSlotWorldItem.UnlockedName, UnlockedColour, radius: 6);
        unlocked.SceneObject.AddComponent<Button>();
        marker.UnlockedSlotDisplay = unlocked.SceneObject;
        Image box = PanelLayout.Picture(unlocked.SceneObject, ProductionSlotWorldItem.BoxName, new Vector2(3, 3), new Vector2(Tile - 6, Tile - 6));
        box.Sprite = ArtLibrary.Current.Describe("room_storage_box", ArtFamily.Icon);
        box.SceneObject.SetActive(false);
        marker.BoxDisplay = box.SceneObject;
    }
}
