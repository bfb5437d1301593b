namespace Wardex.Platform;

/// <summary>
/// Small makers for the panels the game builds in code: a rect element, a box, a label, a button. Each
/// returns the new object's component so a builder can keep the references its controller needs.
/// </summary>
public static class UINodes
{
    /// <summary>An empty rect element under <paramref name="parent"/>, filling it.</summary>
    public static UIElement Element(SceneObject parent, string name, bool active = true)
    {
        var obj = SceneObject.Create(name, parent);
        var element = obj.AddComponent<UIElement>();
        element.Stretch();
        if (!active)
            obj.SetActive(false);
        return element;
    }

    /// <summary>A rect element anchored at a point of the parent (pivot the same point), with a size and an offset.</summary>
    public static UIElement Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        UIElement element = Element(parent, name, active);
        element.Place(anchor, position, size);
        return element;
    }

    /// <summary>A plain box in a colour, rounded by <paramref name="radius"/>, filling the parent.</summary>
    public static Image Box(SceneObject parent, string name, Colour colour, float radius = 0, bool active = true)
    {
        UIElement element = Element(parent, name, active);
        var image = element.SceneObject.AddComponent<Image>();
        image.Colour = colour;
        if (radius > 0)
        {
            image.Type = ImageType.Sliced;
            image.Border = Edges.All(radius);
        }
        return image;
    }

    /// <summary>A rich-text label filling the parent, drawn smaller (down to its smallest size) when its text would not fit.</summary>
    public static Label Text(SceneObject parent, string name, string text, float fontSize, Alignment alignment, Colour colour)
    {
        UIElement element = Element(parent, name);
        var label = element.SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.BestFit = true;
        label.Alignment = alignment;
        label.Colour = colour;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The fill of a bar: an empty horizontal fill of the art (or, without art, of the colour) inside the track,
    /// three pixels in, rounded by <paramref name="radius"/>; it takes no hits and stretches its art when full as
    /// while filling.
    /// </summary>
    public static Image FillBar(SceneObject track, string name, ArtObject? fillArt, float radius, Colour? colour = null)
    {
        Image fill = Box(track, name, colour ?? Colour.White, radius: radius);
        fill.Element.Stretch(3, 3, 3, 3);
        fill.Sprite = fillArt;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.PreserveAspect = false;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A button: a rounded box with a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Colour colour, Action onClick)
    {
        Image box = Box(parent, name, colour, radius: 10);
        var button = box.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Text(box.SceneObject, "Text", caption, 24, Alignment.MiddleCenter, Colour.White);
        return button;
    }
}
