namespace Wardex.Platform;

/// <summary>One label of a stack of texts: its element's name, height and font size, and whether it is bold.</summary>
public readonly record struct TextLine(string Name, float Height, float FontSize, bool Bold = false);

/// <summary>
/// Makers for things set one under another (or side by side) instead of at hand-counted places: a column and a
/// row (layout groups whose children keep their sizes), and two shapes panels repeat, a portrait header (a square picture with
/// texts stacked in a column beside it) and an icon row (a small picture with one text beside it). Pictures keep
/// their aspect and labels end in an ellipsis when cut; neither takes hits.
/// </summary>
public static class UIStack
{
    /// <summary>
    /// A picture of <paramref name="pictureSize"/> at <paramref name="position"/> from the parent's top left and, from
    /// <paramref name="gap"/> to its right up to <paramref name="width"/> in all, the <paramref name="lines"/> stacked
    /// <paramref name="spacing"/> apart, the first level with the picture's top.
    /// </summary>
    public static (Image Picture, Label[] Lines) PortraitHeader(SceneObject parent, string pictureName, Vector2 position, float pictureSize, float width,
        float gap, float spacing, params TextLine[] lines)
    {
        Image picture = Picture(parent, pictureName, position, new Vector2(pictureSize, pictureSize));
        float textWidth = width - pictureSize - gap;
        UIElement column = Column(parent, pictureName + "Texts", position + new Vector2(pictureSize + gap, 0), new Vector2(textWidth, pictureSize), spacing);
        var labels = new Label[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            labels[i] = Line(column.SceneObject, lines[i], textWidth);
        return (picture, labels);
    }

    /// <summary>A square icon at the left of a row of <paramref name="size"/> and, <paramref name="gap"/> after it, one text as tall as the row.</summary>
    public static (Image Icon, Label Text) IconRow(SceneObject parent, string iconName, Vector2 position, Vector2 size, float iconSize, float gap, TextLine text)
    {
        Image icon = Picture(parent, iconName, position + new Vector2(0, (size.Y - iconSize) / 2), new Vector2(iconSize, iconSize));
        Label label = Line(parent, text with { Height = size.Y }, size.X - iconSize - gap);
        label.Element.Place(Vector2.Zero, position + new Vector2(iconSize + gap, 0), new Vector2(size.X - iconSize - gap, size.Y));
        return (icon, label);
    }

    /// <summary>An element at the parent's top left whose children sit one under another, <paramref name="spacing"/> apart, each keeping its size.</summary>
    public static UIElement Column(SceneObject parent, string name, Vector2 position, Vector2 size, float spacing)
    {
        UIElement column = UINodes.Element(parent, name, Vector2.Zero, position, size);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = Alignment.UpperLeft;
        return column;
    }

    /// <summary>
    /// An element at the parent's top left whose children sit side by side from its left, <paramref name="spacing"/>
    /// apart, each keeping its size; <paramref name="alignment"/> places the lower ones (a middle one centres them on the row).
    /// </summary>
    public static UIElement Row(SceneObject parent, string name, Vector2 position, Vector2 size, float spacing, Alignment alignment = Alignment.UpperLeft)
    {
        UIElement row = UINodes.Element(parent, name, Vector2.Zero, position, size);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        return row;
    }

    /// <summary>A white label of the line's size, left and middle aligned, cut with an ellipsis.</summary>
    public static Label Line(SceneObject parent, TextLine line, float width)
    {
        Label label = UINodes.Text(parent, line.Name, "", line.FontSize, Alignment.MiddleLeft, Colour.White);
        label.Bold = line.Bold;
        label.Overflow = TextOverflow.Ellipsis;
        label.RaycastTarget = false;
        label.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, line.Height));
        return label;
    }

    /// <summary>
    /// Lets a label in a column grow downwards with its text: it wraps, takes at least the height it was given, and
    /// beyond that as many lines as its text needs at its width, so the column moves what follows it down instead
    /// of the text running over it.
    /// </summary>
    public static Label GrowDown(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Wrap = true;
        label.SceneObject.AddComponent<LayoutElement>().MinHeight = label.Element.SizeDelta.Y;
        label.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return label;
    }

    /// <summary>
    /// Lets a child of a column or row hold its place while it is hidden, so what follows it does not move up or
    /// aside and it shows again where it stood. Returns the child.
    /// </summary>
    public static T KeepPlace<T>(T child) where T : Component
    {
        ArgumentNullException.ThrowIfNull(child);
        LayoutElement layout = child.SceneObject.GetComponent<LayoutElement>() ?? child.SceneObject.AddComponent<LayoutElement>();
        layout.KeepsPlaceWhenHidden = true;
        return child;
    }

    static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        Image picture = UINodes.Box(parent, name, Colour.White);
        picture.Element.Place(Vector2.Zero, position, size);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }
}
