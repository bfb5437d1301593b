using Wardex.Platform;

/// <summary>
/// A tool put on an object when scenes and templates are made: it moves every interface canvas, or every
/// visual, on the object and below it onto one named drawing layer (<see cref="SortingLayer"/>). Nothing in
/// the game calls it; whoever builds the object runs it once.
/// </summary>
public sealed class UpdateSortingLayerName : Component
{
    /// <summary>The layer to put things on.</summary>
    public string NewLayerName { get; set; } = SortingLayer.UI;

    /// <summary>Every canvas on the object and below it takes the layer's order; false (logged, nothing changed) for an unknown layer.</summary>
    public bool UpdateCanvases()
    {
        if (!LayerOrder(out int order))
            return false;
        List<Canvas> canvases = SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true);
        for (int i = 0; i < canvases.Count; i++)
            canvases[i].SortOrder = order;
        return true;
    }

    /// <summary>Every visual on the object and below it takes the layer's order; false (logged, nothing changed) for an unknown layer.</summary>
    public bool UpdateRenderers()
    {
        if (!LayerOrder(out int order))
            return false;
        List<Visual> visuals = SceneObject.GetComponentsInChildren<Visual>(includeInactive: true);
        for (int i = 0; i < visuals.Count; i++)
            visuals[i].SortingOrder = order;
        return true;
    }

    bool LayerOrder(out int order)
    {
        if (SortingLayer.TryGetOrder(NewLayerName, out order))
            return true;
        Log.Error("No sorting layer named '" + NewLayerName + "' for " + SceneObject.Name);
        return false;
    }
}
