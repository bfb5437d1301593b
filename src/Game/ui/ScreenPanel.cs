using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A full screen of the hospital on the modal stack: the shell (a dimmed mask that keeps taps from what lies
/// under it, the dark card in the middle and its close cross) is built here once, and the base owns whether the
/// screen is shown, the HUD's side buttons (hidden while it is) and the back key (which closes it as the cross
/// does). A screen writes only its content and its own steps when shown and when hidden.
/// </summary>
public abstract class ScreenPanel<T> : UISingleton<T> where T : ScreenPanel<T>, IUISingletonBuilder<T>, new()
{
    /// <summary>The mask holding the card; shown and hidden with the screen.</summary>
    public UIElement? Contents { get; set; }

    /// <summary>Shown (the last show or hide asked for it).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The player opens a screen; it comes at once, over any shown one.</summary>
    protected override ModalTurn? StackTurn => ModalTurn.Now;

    protected override Func<bool>? StackShown => ModalScreen.Element(() => Contents);

    /// <summary>The HUD's side button columns make way while the screen is shown.</summary>
    protected virtual bool HidesHudButtons => true;

    protected sealed override void ShowPanel(bool visible)
    {
        UIUtil.ShowHideUiElement(Contents, visible, false);
        IsShown = visible;
        if (HidesHudButtons)
            UIController.Instance?.ToggleMainLeftRightButtons(!visible);
        if (visible)
            OnShown();
        else
            OnHidden();
    }

    /// <summary>The screen's own steps once it shows (fill its views, pick its first tab).</summary>
    protected virtual void OnShown() { }

    /// <summary>The screen's own steps once it hides (close what it opened, tell who waits for it).</summary>
    protected virtual void OnHidden() { }

    /// <summary>
    /// The shell under <paramref name="container"/>: the screen's root named after its class, the mask named
    /// <paramref name="contentsName"/> (shown by that name), the card of <paramref name="cardSize"/> in the middle
    /// and the cross in its corner. The builder fills the card and then hides the mask.
    /// </summary>
    protected static (T Screen, Image Card) BuildShell(SceneObject container, string contentsName, string cardName, Vector2 cardSize, string closeName)
    {
        UIElement root = UINodes.Element(container, typeof(T).Name);
        var screen = root.SceneObject.AddComponent<T>();
        Image contents = UINodes.Box(root.SceneObject, contentsName, PanelLayout.MaskColour);
        contents.Element.ShowAnimation = ShowAnimation.Fade;
        contents.Element.ShowHideSeconds = 0.2f;
        contents.SceneObject.AddComponent<Button>();   // keeps taps from the HUD and the world behind
        screen.Contents = contents.Element;
        Image card = UINodes.Box(contents.SceneObject, cardName, PanelLayout.CardColour, radius: 20);
        card.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        PanelLayout.CloseButton(card, () => screen.ToggleVisibility(false)).SceneObject.Name = closeName;
        return (screen, card);
    }
}
