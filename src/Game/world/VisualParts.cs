using System.Numerics;
using Wardex.Platform;

/// <summary>Small makers of visual parts under a node, for the views that build their looks from solids.</summary>
public static class VisualParts
{
    public static BoxVisual Box(SceneObject parent, string name, Vector3 size, Vector3 bottomCentre, Rgba colour)
    {
        var box = SceneObject.Create(name, parent).AddComponent<BoxVisual>();
        box.Size = size;
        box.Center = bottomCentre + new Vector3(0, size.Y / 2, 0);
        box.Colour = colour;
        return box;
    }

    public static CylinderVisual Cylinder(SceneObject parent, string name, float radius, float topRadius, float height,
        Vector3 bottomCentre, Rgba colour, int sides = 14)
    {
        var cylinder = SceneObject.Create(name, parent).AddComponent<CylinderVisual>();
        cylinder.Radius = radius;
        cylinder.TopRadius = topRadius;
        cylinder.Height = height;
        cylinder.Center = bottomCentre;
        cylinder.Sides = sides;
        cylinder.Colour = colour;
        return cylinder;
    }

    public static PlaneVisual Plane(SceneObject parent, string name, Vector2 size, float height, Rgba colour)
    {
        var plane = SceneObject.Create(name, parent).AddComponent<PlaneVisual>();
        plane.Size = size;
        plane.Center = new Vector3(0, height, 0);
        plane.Colour = colour;
        return plane;
    }

    public static TextVisual Label(SceneObject parent, string name, Vector3 anchor, string text)
    {
        var label = SceneObject.Create(name, parent).AddComponent<TextVisual>();
        label.Anchor = anchor;
        label.Text = text;
        label.Colour = WorldPalette.Label;
        label.Background = WorldPalette.LabelBack;
        label.WorldHeight = 0.42f;
        label.MinPixelHeight = 10;
        label.MaxPixelHeight = 20;
        return label;
    }

    /// <summary>
    /// Sets the sorting order of the visual of each node from this one down (the parts made here carry one
    /// visual a node), skipping hidden branches when asked.
    /// </summary>
    public static void SetSortingOrder(SceneObject node, int order, bool activeOnly)
    {
        if (activeOnly && !node.ActiveSelf)
            return;
        for (int i = 0; i < node.ChildCount; i++)
            SetSortingOrder(node.GetChild(i), order, activeOnly);
        // GetComponent walks the node's own list only: no allocation.
        var visual = node.GetComponent<Visual>();
        if (visual != null)
            visual.SortingOrder = order;
    }
}
