using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What every single-instance panel shares, whatever its class: its layer among the container's children, its
/// one-time preparation and its visibility. See <see cref="UISingleton{T}"/>.
/// </summary>
public abstract class UISingletonPanel : Component, IScreenPanel
{
    /// <summary>The start of a created panel's object name; the panel's type name follows.</summary>
    public const string NamePrefix = "(ui_singleton) ";

    bool prepared;

    /// <summary>The panel's place among the children of its container, so panels layer by this and not by creation order.</summary>
    public int SiblingIndex { get; set; }

    /// <summary>False for a panel that stays when everything else is hidden (a connection-loss notice).</summary>
    public virtual bool HidesWithAllUI => true;

    /// <summary>Prepares the panel once it exists; empty unless a panel needs it.</summary>
    public virtual void Init() { }

    public void SetSiblingIndex()
    {
        if (SceneObject.Parent != null)
            SceneObject.SiblingIndex = SiblingIndex;
    }

    /// <summary>
    /// When the panel, a modal screen, comes up while another is shown; none for a panel that is no modal screen.
    /// A modal screen opens through the interface's stack and dims and blocks everything under it.
    /// </summary>
    protected virtual ModalTurn? StackTurn => null;

    /// <summary>The modal screen is a dialog (a question, a message) rather than a screen.</summary>
    protected virtual bool IsDialog => false;

    /// <summary>
    /// The modal screen brings its own dimmed backdrop (the stack's blocker then only blocks): a shaded box over
    /// the whole screen, the panel's own element or one right under it. A panel that is only a box somewhere on
    /// the screen is dimmed by the stack.
    /// </summary>
    protected virtual bool HasOwnBackdrop => GetComponent<UIElement>() is { } root && IsScreenWideShade(root.SceneObject, depth: 1);

    static bool IsScreenWideShade(SceneObject node, int depth)
    {
        if (node.GetComponent<UIElement>() is not { } element || !FillsParent(element))
            return false;
        if (node.GetComponent<Image>() is { Colour.A: > 0 })
            return true;
        for (int i = 0; depth > 0 && i < node.ChildCount; i++)
            if (IsScreenWideShade(node.GetChild(i), depth - 1))
                return true;
        return false;
    }

    static bool FillsParent(UIElement element) =>
        element.AnchorMin == Vector2.Zero && element.AnchorMax == Vector2.One && element.SizeDelta == Vector2.Zero;

    /// <summary>Whether the modal screen is shown; none: whether the panel's own element is.</summary>
    protected virtual Func<bool>? StackShown => null;

    ModalScreen? modalScreen;

    ModalScreen Modal => modalScreen ??= new ModalScreen(() => GetComponent<UIElement>(), () => ShowPanel(true), DismissByBack,
        HasOwnBackdrop, StackTurn ?? ModalTurn.Now, StackShown, IsDialog);

    /// <summary>The back key on the modal screen when it is on top: closes it as its close control would.</summary>
    protected virtual void DismissByBack() => ToggleVisibility(false);

    /// <summary>Off the stack (or out of its queue) without hiding: the panel stands somewhere else for now.</summary>
    protected void LeaveStack() => modalScreen?.Closed();

    /// <summary>The modal screen waits for the shown ones to close before it comes up.</summary>
    public bool IsWaitingTurn => modalScreen?.IsWaiting == true;

    /// <summary>Shows or hides the panel: a modal screen through the interface's stack, every panel by <see cref="ShowPanel"/>.</summary>
    public virtual void ToggleVisibility(bool visible)
    {
        if (visible && StackTurn != null)
        {
            Modal.Open();
            return;
        }
        ShowPanel(visible);
        if (!visible)
            modalScreen?.Closed();
    }

    /// <summary>
    /// The way in from a button of the HUD or of another screen: a plain show, unless the screen opens on a view
    /// of its own choosing when the player asks for it so.
    /// </summary>
    public virtual void OpenByButton() => ToggleVisibility(true);

    /// <summary>The panel's own show and hide step: its element, animated.</summary>
    protected virtual void ShowPanel(bool visible)
    {
        UIElement? element = GetComponent<UIElement>();
        if (element == null)
            SceneObject.SetActive(visible);
        else if (visible)
            element.Show();
        else
            element.Hide();
    }

    /// <summary>Shown and not on its way out.</summary>
    public bool IsVisible => GetComponent<UIElement>() is { } e ? e.IsShown : SceneObject.ActiveSelf;

    internal void Prepare()
    {
        if (prepared)
            return;
        prepared = true;
        Init();
        SetSiblingIndex();
    }

    // A panel authored into the scene prepares itself before its first frame (a built one was prepared by its maker).
    protected override void Start() => Prepare();
}
