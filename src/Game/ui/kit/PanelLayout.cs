using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The common look of the game's detail panels (room, queue, upgrade, region purchase, beauty): a dark card with
/// white text, so the yellow, green and red of the rich texts read well on it, texts and buttons placed from the
/// card's top left, and bars that fill. Positions are in pixels, y down.
/// </summary>
public static class PanelLayout
{
    public static readonly Colour CardColour = new(0.07f, 0.11f, 0.18f, 1f);
    public static readonly Colour CellColour = new(0.14f, 0.2f, 0.3f, 1f);
    public static readonly Colour TrackColour = new(0.03f, 0.05f, 0.09f, 1f);
    public static readonly Colour BarColour = Colour.FromBytes(255, 200, 61);
    public static readonly Colour ButtonColour = Colour.FromBytes(76, 175, 80);
    public static readonly Colour DiamondButtonColour = Colour.FromBytes(41, 152, 221);
    public static readonly Colour NeutralButtonColour = Colour.FromBytes(96, 112, 138);
    public static readonly Colour MaskColour = new(0, 0, 0, 0.35f);

    /// <summary>How dark the room panel shades the world it lets taps through to.</summary>
    public const float LightMaskAlpha = 0.12f;

    /// <summary>
    /// A screen-wide dimmed mask, hidden. With <paramref name="onClick"/> it keeps taps from the world and runs the
    /// action when tapped; without, it only shades the world and taps pass through to it.
    /// </summary>
    public static UIElement Mask(SceneObject parent, string name, Action? onClick, float alpha = 0.35f)
    {
        Image mask = UINodes.Box(parent, name, new Colour(0, 0, 0, alpha));
        mask.Element.ShowAnimation = ShowAnimation.Fade;
        mask.Element.ShowHideSeconds = 0.2f;
        if (onClick != null)
            mask.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        else
            mask.RaycastTarget = false;
        mask.SceneObject.SetActive(false);
        return mask.Element;
    }

    /// <summary>A card anchored at a point of the parent, with a size; hidden.</summary>
    public static Image Card(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image card = UINodes.Box(parent, name, CardColour, radius: 20);
        card.Element.Place(anchor, position, size);
        card.Element.ShowAnimation = ShowAnimation.Scale;
        card.Element.ShowHideSeconds = 0.2f;
        card.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>A group element at the card's top left, to show and hide a part of the card at once.</summary>
    public static UIElement Group(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        UINodes.Element(parent, name, Vector2.Zero, position, size);

    /// <summary>A text at the parent's top left.</summary>
    public static Label Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize,
        Alignment alignment = Alignment.MiddleLeft, bool bold = false)
    {
        Label label = UINodes.Text(parent, name, "", fontSize, alignment, Colour.White);
        label.Bold = bold;
        label.Overflow = TextOverflow.Ellipsis;
        label.RaycastTarget = false;
        label.Element.Place(Vector2.Zero, position, size);
        return label;
    }

    /// <summary>A button at the parent's top left, and its caption.</summary>
    public static (Button Button, Label Caption) Button(SceneObject parent, string name, string caption, Colour colour,
        Vector2 position, Vector2 size, Action onClick)
    {
        Button button = UINodes.Button(parent, name, caption, colour, onClick);
        button.Element.Place(Vector2.Zero, position, size);
        Label text = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        text.Bold = true;
        text.Wrap = false;
        text.FontSize = MathF.Min(24, size.Y * 0.45f);
        text.Overflow = TextOverflow.Ellipsis;
        text.RaycastTarget = false;
        text.Element.Stretch(8, 0, 8, 0);
        return (button, text);
    }

    /// <summary>A button that pays in diamonds: the diamond before its caption, which shows the price.</summary>
    public static (Button Button, Label Caption) DiamondButton(SceneObject parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        (Button button, Label caption) = Button(parent, name, "", DiamondButtonColour, position, size, onClick);
        float icon = size.Y * 0.6f;
        Image diamond = Picture(button.SceneObject, "Diamond", new Vector2(10, (size.Y - icon) / 2), new Vector2(icon, icon));
        diamond.Sprite = ArtLibrary.Current.Describe("diamond", ArtFamily.Icon);
        caption.Element.Stretch(icon + 14, 0, 8, 0);
        return (button, caption);
    }

    /// <summary>The close cross in the card's top right corner.</summary>
    public static Button CloseButton(Image card, Action onClick)
    {
        Button close = UINodes.Button(card.SceneObject, "XButton", "X", DialogLayout.CancelColour, onClick);
        close.Element.Place(new Vector2(1, 0), new Vector2(12, -12), new Vector2(48, 48));
        return close;
    }

    /// <summary>A bar at the parent's top left: a track, a fill and a centred text.</summary>
    public static LoaderBar Bar(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        Image track = UINodes.Box(parent, name, TrackColour, radius: size.Y * 0.3f);
        track.Element.Place(Vector2.Zero, position, size);
        track.RaycastTarget = false;
        var bar = track.SceneObject.AddComponent<LoaderBar>();
        bar.BarFillImage = UINodes.FillBar(track.SceneObject, "Fill", null, size.Y * 0.3f - 3, BarColour);
        Label text = UINodes.Text(track.SceneObject, "Text", "", MathF.Round(size.Y * 0.55f), Alignment.MiddleCenter, Colour.White);
        text.Bold = true;
        text.Wrap = false;
        text.RaycastTarget = false;
        // The number often lies half over the fill and half over the track: a dark rim reads on both.
        text.OutlineColour = TrackColour;
        bar.BarText = text;
        return bar;
    }

    /// <summary>A picture at the parent's top left.</summary>
    public static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        Image picture = UINodes.Box(parent, name, Colour.White);
        picture.Element.Place(Vector2.Zero, position, size);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>A scrolling list in a dark rounded frame at the parent's top left, rows <paramref name="spacing"/> apart inside <paramref name="padding"/>.</summary>
    public static ListView TrackList(SceneObject parent, string name, Vector2 position, Vector2 size, float spacing = 6, float padding = 6) =>
        UIList.Framed(parent, name, TrackColour, 12, position, size, spacing, Edges.All(padding));

    /// <summary>Switches a part of a panel on or off; a missing part is skipped.</summary>
    public static void Toggle(Component? part, bool show)
    {
        if (part != null && !part.IsDestroyed && part.SceneObject.ActiveSelf != show)
            part.SceneObject.SetActive(show);
    }

    /// <summary>Sets a text when it changed; a missing text is skipped.</summary>
    public static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text)
            label.Text = text;
    }
}
