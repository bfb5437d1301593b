namespace Wardex.Platform;

/// <summary>
/// Marks a node of an object as showing a piece of art: the material or picture of the node. A visual node
/// on the same object takes the art's colour (a sprite also its name), so changing the art changes what the
/// window draws there.
/// </summary>
public sealed class ArtView : Component
{
    ArtObject? art;

    /// <summary>What the node shows; null shows nothing.</summary>
    public ArtObject? Art
    {
        get => art;
        set
        {
            art = value;
            ApplyToVisual();
        }
    }

    /// <summary>Tint multiplied over the art (white leaves it as it is).</summary>
    public ArtColour Tint = new(255, 255, 255);

    /// <summary>Sets the art on the node, adding the view when the node has none.</summary>
    public static ArtView Show(SceneObject node, ArtObject? art)
    {
        var view = node.GetComponent<ArtView>() ?? node.AddComponent<ArtView>();
        view.Art = art;
        return view;
    }

    /// <summary>Gives the node's visual the art's colour, tinted (and its name, for a sprite).</summary>
    public void ApplyToVisual()
    {
        if (art == null || SceneObject.GetComponent<Visual>() is not { } visual)
            return;
        ArtColour c = art.Colour;
        visual.Colour = new Rgba((byte)(c.R * Tint.R / 255), (byte)(c.G * Tint.G / 255), (byte)(c.B * Tint.B / 255), (byte)(c.A * Tint.A / 255));
        if (visual is SpriteVisual sprite)
            sprite.ArtName = art.Path.Length > 0 ? art.Path : art.Name;
    }
}
