using Wardex.Platform;

/// <summary>Marks a node of an object as showing a piece of art; the window draws the art there.</summary>
public sealed class ArtView : Component
{
    /// <summary>What the node shows; null shows nothing.</summary>
    public ArtObject? Art;

    /// <summary>Tint multiplied over the art (white leaves it as it is).</summary>
    public ArtColour Tint = new(255, 255, 255);

    /// <summary>Sets the art on the node, adding the view when the node has none.</summary>
    public static ArtView Show(SceneObject node, ArtObject? art)
    {
        var view = node.GetComponent<ArtView>() ?? node.AddComponent<ArtView>();
        view.Art = art;
        return view;
    }
}
