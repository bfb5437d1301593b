using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A full screen of the hospital on the modal stack: the shell (a dimmed mask that keeps taps from what lies
/// under it, the dark card in the middle and its close cross) is built here once, and the base owns whether the
/// screen is shown, the HUD's side buttons (hidden while it is) and the back key (which closes it as the cross
/// does). A screen writes only its content and its own steps when shown and when hidden. A screen that stands
/// over the live hospital, off the stack, is a <see cref="HospitalScreenPanel{T}"/>.
/// </summary>
public abstract class ScreenPanel<T> : UISingleton<T> where T : ScreenPanel<T>, IUISingletonBuilder<T>, new()
{
    /// <summary>The element shown and hidden as the screen: the mask holding the card, or the card itself.</summary>
    public UIElement? Contents { get; set; }

    /// <summary>Elements shown and hidden with <see cref="Contents"/> that do not stand on it (a card beside its mask).</summary>
    public List<UIElement> Parts { get; } = new();

    /// <summary>Shown (the last show or hide asked for it).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The player opens a screen; it comes at once, over any shown one.</summary>
    protected override ModalTurn? StackTurn => ModalTurn.Now;

    protected override Func<bool>? StackShown => ModalScreen.Element(() => Contents);

    /// <summary>The HUD's side button columns make way while the screen is shown.</summary>
    protected virtual bool HidesHudButtons => true;

    /// <summary>A hide while hidden does nothing, so that it cannot give the HUD's side buttons back to a state that keeps them away.</summary>
    protected virtual bool SkipsHideWhileHidden => false;

    /// <summary>Whether the screen may show now; a screen that gives way to something else (a lesson it starts instead) says no.</summary>
    protected virtual bool CanShow() => true;

    public override void ToggleVisibility(bool visible)
    {
        if (visible && !CanShow())
            return;
        base.ToggleVisibility(visible);
    }

    protected sealed override void ShowPanel(bool visible)
    {
        if (!visible && !IsShown && SkipsHideWhileHidden)
            return;
        ShowContents(visible);
        IsShown = visible;
        if (HidesHudButtons)
            UIController.Instance?.ToggleMainLeftRightButtons(!visible);
        if (visible)
            OnShown();
        else
            OnHidden();
    }

    /// <summary>Shows or hides the screen's elements: its contents and its parts; a screen whose elements depend on its state shows its own.</summary>
    protected virtual void ShowContents(bool visible)
    {
        UIUtil.ShowHideUiElement(Contents, visible, false);
        for (int i = 0; i < Parts.Count; i++)
            UIUtil.ShowHideUiElement(Parts[i], visible, false);
    }

    /// <summary>The player closes the screen (its cross, its mask when that closes, the back key): it hides.</summary>
    protected virtual void Close() => ToggleVisibility(false);

    protected sealed override void DismissByBack() => Close();

    /// <summary>The screen's own steps once it shows (fill its views, pick its first tab).</summary>
    protected virtual void OnShown() { }

    /// <summary>The screen's own steps once it hides (close what it opened, tell who waits for it).</summary>
    protected virtual void OnHidden() { }

    /// <summary>
    /// The shell under <paramref name="container"/>: the screen's root named after its class, the mask named
    /// <paramref name="contentsName"/> (shown by that name), the card of <paramref name="cardSize"/> in the middle
    /// and the cross in its corner (a tap on the mask closes the screen too when <paramref name="tapCloses"/>).
    /// The builder fills the card and then hides the mask.
    /// </summary>
    protected static (T Screen, Image Card) BuildShell(SceneObject container, string contentsName, string cardName, Vector2 cardSize, string closeName,
        bool tapCloses = false)
    {
        (T screen, Image contents) = BuildMask(container, contentsName, tapCloses: tapCloses);
        Image card = UINodes.Box(contents.SceneObject, cardName, PanelLayout.CardColour, radius: 20);
        card.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        AddCross(screen, card, closeName);
        return (screen, card);
    }

    /// <summary>
    /// The screen's root named after its class and its dimmed mask named <paramref name="contentsName"/>, for a
    /// screen of more than one card: the builder puts its cards on the mask. A tap on the mask closes the screen
    /// when <paramref name="tapCloses"/>, else it only keeps taps from the HUD and the world behind.
    /// </summary>
    protected static (T Screen, Image Mask) BuildMask(SceneObject container, string contentsName, float alpha = 0.35f, bool tapCloses = false)
    {
        UIElement root = UINodes.Element(container, typeof(T).Name);
        var screen = root.SceneObject.AddComponent<T>();
        Image contents = UINodes.Box(root.SceneObject, contentsName, new Colour(0, 0, 0, alpha));
        contents.Element.ShowAnimation = ShowAnimation.Fade;
        contents.Element.ShowHideSeconds = 0.2f;
        Button blocker = contents.SceneObject.AddComponent<Button>();
        if (tapCloses)
            blocker.OnClick.AddListener(screen.Close);
        screen.Contents = contents.Element;
        return (screen, contents);
    }

    /// <summary>The close cross in the card's corner, named <paramref name="closeName"/>.</summary>
    protected static Button AddCross(T screen, Image card, string closeName)
    {
        Button cross = PanelLayout.CloseButton(card, screen.Close);
        cross.SceneObject.Name = closeName;
        return cross;
    }
}
