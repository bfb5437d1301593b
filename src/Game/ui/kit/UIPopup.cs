using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The one tooltip: a box of text shown beside any on-screen element, with an arrow towards it, closed a
/// quarter of a second after the next touch. A tap on another info button within that time shows the new tip
/// instead of closing.
/// </summary>
public sealed class UIPopup : Component
{
    /// <summary>The name the show-and-hide framework knows the popup box by.</summary>
    public const string PopupElementName = "popup_info";

    public const float CloseDelay = 0.25f;

    static UIPopup? instance;

    Routine? closeRoutine;
    bool canClose;

    /// <summary>The anchor moved beside the target.</summary>
    public UIElement? Position { get; set; }

    /// <summary>The box, a child of the anchor; its rectangle gives the popup's size.</summary>
    public UIElement? Popup { get; set; }

    public Label? PopupText { get; set; }

    public LayoutElement? TextLayoutElement { get; set; }

    /// <summary>One arrow per direction, indexed by the direction's number (none for <see cref="PopupDirection.None"/>).</summary>
    public SceneObject?[] PopupDirectionArrows { get; set; } = new SceneObject?[5];

    /// <summary>The label's width when a tip asks for none.</summary>
    public float DefaultPopupWidth { get; set; } = 320;

    public bool IsClosePending => closeRoutine != null;

    /// <summary>The tooltip of the current scene, looked up on first use and cached; none when the scene has none.</summary>
    public static UIPopup? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<UIPopup>() : null;
            return instance;
        }
    }

    /// <summary>Shows the text beside the target on the given side; a width of 0 takes the default width.</summary>
    public void ShowPopup(UIElement target, string text, PopupDirection direction, float popupWidth)
    {
        if (popupWidth == 0)
            popupWidth = DefaultPopupWidth;
        SetPreferredPopupSize(popupWidth);
        if (PopupText != null)
            PopupText.Text = text;
        StartRoutine(PlaceAfterLayout(target, popupWidth, direction));
        TogglePopupArrow(direction);
        if (Popup != null && !Popup.IsShown)
            UIUtil.ShowHideUiElement(PopupElementName, true, false);
        canClose = false;
    }

    public void SetPreferredPopupSize(float width)
    {
        if (TextLayoutElement != null)
            TextLayoutElement.PreferredWidth = width;
    }

    public void TogglePopupArrow(PopupDirection direction)
    {
        for (int i = 0; i < PopupDirectionArrows.Length; i++)
            PopupDirectionArrows[i]?.SetActive(i == (int)direction);
    }

    // The box takes its size from the text in the layout pass, so it is placed once that has run.
    IEnumerator PlaceAfterLayout(UIElement target, float width, PopupDirection direction)
    {
        yield return new WaitForEndOfFrame();
        if (GameHost.HasCurrent)
            GameHost.Current.UI.LayoutIfDirty();
        SetPosition(target, width, direction);
    }

    /// <summary>
    /// Puts the anchor on the target's centre, then moves it by half the target and half the popup up or down, or
    /// by half the width asked for, half the target and a fifth of the popup to a side.
    /// </summary>
    public void SetPosition(UIElement target, float width, PopupDirection direction)
    {
        if (Position == null || Position.Parent is not { } frame || target.IsDestroyed)
            return;
        Rect screen = target.ScreenRect;
        Vector2 at = frame.ScreenToLocal(screen.Center);
        Vector2 targetSize = frame.ScreenDeltaToLocal(screen.Size);
        Vector2 popupSize = Popup?.Size ?? Vector2.Zero;
        float v = targetSize.Y / 2 + popupSize.Y / 2;
        float h = width / 2 + targetSize.X / 2 + popupSize.X / 5;
        // The interface's y grows downwards: up is a smaller y.
        at += direction switch
        {
            PopupDirection.Up => new Vector2(0, -v),
            PopupDirection.Down => new Vector2(0, v),
            PopupDirection.Right => new Vector2(h, 0),
            PopupDirection.Left => new Vector2(-h, 0),
            _ => Vector2.Zero,
        };
        Position.AnchorMin = Vector2.Zero;
        Position.AnchorMax = Vector2.Zero;
        Position.AnchoredPosition = at;
    }

    /// <summary>A finger went down anywhere: the popup closes after <see cref="CloseDelay"/> unless a new tip comes first.</summary>
    public void OnFingerDown()
    {
        if (closeRoutine != null || Popup == null || !Popup.IsShown)
            return;
        closeRoutine = StartRoutine(CloseAfterDelay());
    }

    IEnumerator CloseAfterDelay()
    {
        canClose = true;
        yield return new WaitForSecondsRealtime(CloseDelay);
        if (canClose)
            UIUtil.ShowHideUiElement(PopupElementName, false, false);
        closeRoutine = null;
    }

    protected override void Update()
    {
        InputState input = GameHost.Current.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.Touches[i].Phase == TouchPhase.Began)
                OnFingerDown();
    }

    protected override void OnDisable() => closeRoutine = null;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>Builds the tooltip under a screen canvas: an anchor with the box (hidden), its text and four arrows.</summary>
    public static UIPopup Build(SceneObject canvas)
    {
        UIElement anchor = UINodes.Element(canvas, "PopupPosition", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        anchor.BlocksRaycasts = false;
        var popup = anchor.SceneObject.AddComponent<UIPopup>();
        popup.Position = anchor;
        Image box = UINodes.Box(anchor.SceneObject, PopupElementName, new Colour(0.98f, 0.96f, 0.88f, 0.97f), radius: 12);
        box.Element.SetAnchor(new Vector2(0.5f, 0.5f));
        box.Element.ShowAnimation = ShowAnimation.Scale;
        var group = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Edges.All(14);
        // The box takes its size from the text's preferred size, so the group sizes the text, not the text itself.
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        var fitter = box.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Label text = UINodes.Text(box.SceneObject, "PopupText", "", 22, Alignment.MiddleCenter, new Colour(0.16f, 0.2f, 0.26f));
        popup.TextLayoutElement = text.SceneObject.AddComponent<LayoutElement>();
        popup.TextLayoutElement.PreferredWidth = popup.DefaultPopupWidth;
        popup.PopupText = text;
        popup.Popup = box.Element;
        (Vector2 anchorAt, PopupDirection dir)[] arrows =
        [
            (new Vector2(0.5f, 1), PopupDirection.Up), (new Vector2(0, 0.5f), PopupDirection.Right),
            (new Vector2(0.5f, 0), PopupDirection.Down), (new Vector2(1, 0.5f), PopupDirection.Left),
        ];
        foreach (var (anchorAt, dir) in arrows)
        {
            Image arrow = UINodes.Box(box.SceneObject, "Arrow" + (int)dir, box.Colour, radius: 3);
            arrow.Element.Place(anchorAt, Vector2.Zero, new Vector2(16, 16));
            arrow.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            arrow.SceneObject.SetActive(false);
            popup.PopupDirectionArrows[(int)dir] = arrow.SceneObject;
        }
        box.SceneObject.SetActive(false);
        return popup;
    }
}
