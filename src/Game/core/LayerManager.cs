using Wardex.Platform;

/// <summary>The names of the hospital scene's render layers and their numbers.</summary>
public static class LayerManager
{
    public static readonly string GridLayerName = "Grid";
    public static readonly string ClickableLayerName = "Clickable";
    public static readonly string DraggableLayerName = "Draggable";
    public static readonly string RaycastPlaneLayerName = "Plane";
    public static readonly string InactiveLayerName = "Inactive";
    public static readonly string EmptyLayerName = "EmptyLayer";
    public static readonly string UILayerName = "UI";
    public static readonly string WorldUIName = "World UI";

    /// <summary>The layer number of a name (not a mask), or -1 when the layer table lacks it.</summary>
    public static int GetLayer(string layerName) => GameHost.Current.Layers.NameToLayer(layerName);

    public static int GetGridObjectsLayer() => GetLayer(GridLayerName);
    public static int GetClickableObjectsLayer() => GetLayer(ClickableLayerName);
    public static int GetDraggableObjectsLayer() => GetLayer(DraggableLayerName);
    public static int GetRaycastPlaneObjectsLayer() => GetLayer(RaycastPlaneLayerName);
    public static int GetInactiveObjectsLayer() => GetLayer(InactiveLayerName);
    public static int GetEmptyLayerObjectsLayer() => GetLayer(EmptyLayerName);
    public static int GetUIObjectsLayer() => GetLayer(UILayerName);
    public static int GetWorldUIObjectsLayer() => GetLayer(WorldUIName);

    /// <summary>Defines the game's layers in a host's layer table ("UI" is one of the table's own).</summary>
    public static void DefineGameLayers(LayerTable table)
    {
        table.Define(8, GridLayerName);
        table.Define(9, ClickableLayerName);
        table.Define(10, DraggableLayerName);
        table.Define(11, RaycastPlaneLayerName);
        table.Define(12, InactiveLayerName);
        table.Define(13, EmptyLayerName);
        table.Define(14, WorldUIName);
    }
}
