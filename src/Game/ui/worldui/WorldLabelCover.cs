using Wardex.Platform;

/// <summary>
/// Marks an element drawn on a canvas of its own over the hospital (the tutorial's card, the bar over an item in
/// hand) that the labels over the world keep clear of, as they do of the hospital interface: while the element is
/// shown, what it draws counts for <see cref="WorldLabelClearance"/>.
/// </summary>
public sealed class WorldLabelCover : Component
{
    static readonly List<WorldLabelCover> shown = new();

    /// <summary>The covers whose objects are shown, in the order they came.</summary>
    public static IReadOnlyList<WorldLabelCover> Shown => shown;

    /// <summary>Counts changes to <see cref="Shown"/>: a cover shown or hidden.</summary>
    internal static int ShownVersion { get; private set; }

    Canvas? canvas;

    /// <summary>The element whose drawing counts.</summary>
    public UIElement? Element { get; private set; }

    /// <summary>The canvas it is drawn on; its drawn version tells when the cover drew something else or elsewhere.</summary>
    public Canvas? Canvas => canvas;

    protected override void OnEnable()
    {
        Element = GetComponent<UIElement>();
        canvas = GetComponentInParent<Canvas>();
        if (!shown.Contains(this))
        {
            shown.Add(this);
            ShownVersion++;
        }
    }

    protected override void OnDisable()
    {
        if (shown.Remove(this))
            ShownVersion++;
    }

    static void ResetStatics()
    {
        shown.Clear();
        ShownVersion = 0;
    }
}
