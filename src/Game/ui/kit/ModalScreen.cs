using Wardex.Platform;

/// <summary>
/// A panel's place on the hospital interface's modal stack (<see cref="UIController.Modals"/>): it opens through
/// the stack, which may keep it waiting for its turn, and tells the stack when it has closed. Where the scene has
/// no stack (the login scene, a test of the panel alone) the panel shows at once as it always did.
/// </summary>
public sealed class ModalScreen
{
    readonly Func<UIElement?> root;
    readonly Func<bool>? isUp;
    readonly Action present;
    readonly Action? dismiss;
    readonly bool hasBackdrop;
    readonly ModalTurn turn;
    readonly bool isDialog;
    Modal? modal;

    /// <param name="root">What moves onto the stack's layer while shown.</param>
    /// <param name="present">The panel's own show step.</param>
    /// <param name="dismiss">Closes the panel as its close control does (the back key's action); none: it cannot be closed so.</param>
    /// <param name="hasBackdrop">The panel dims the screen itself; without, the stack dims it.</param>
    /// <param name="turn">When it comes up while another screen is shown.</param>
    /// <param name="isUp">Whether the panel is shown (none: whether its root is); a panel hidden some other way leaves the stack.</param>
    /// <param name="isDialog">A dialog (a question, a message): the tutorial's overlay steps aside while it stands.</param>
    public ModalScreen(Func<UIElement?> root, Action present, Action? dismiss, bool hasBackdrop, ModalTurn turn, Func<bool>? isUp = null, bool isDialog = false)
    {
        this.root = root;
        this.present = present;
        this.dismiss = dismiss;
        this.hasBackdrop = hasBackdrop;
        this.turn = turn;
        this.isUp = isUp;
        this.isDialog = isDialog;
    }

    /// <summary>The hospital interface's stack, or none.</summary>
    public static ModalStack? Stack => UIController.Instance?.Modals is { IsDestroyed: false } stack ? stack : null;

    /// <summary>Whether an element of that name is shown: the test of a panel shown and hidden by its elements' names.</summary>
    public static Func<bool> Named(string elementName) => () => UIUtil.IsUiElementShown(elementName);

    /// <summary>Whether the element is shown.</summary>
    public static Func<bool> Element(Func<UIElement?> element) => () => element() is { IsDestroyed: false } e && e.IsShownInHierarchy;

    /// <summary>Waiting in the queue for the shown screens to close.</summary>
    public bool IsWaiting => modal is { } m && Stack == m.Stack && m.IsWaiting;

    /// <summary>Shows the panel now or in its turn.</summary>
    public void Open()
    {
        ModalStack? stack = Stack;
        UIElement? element = root();
        if (stack == null || element == null || element.IsDestroyed)
        {
            present();
            return;
        }
        if (modal == null || modal.Stack != stack || modal.Root != element)
            modal = stack.Register(element, present, dismiss, hasBackdrop, isUp, isDialog);
        modal.Open(WaitsTurn(turn));
    }

    /// <summary>The panel has hidden itself: off the stack, or out of the queue.</summary>
    public void Closed()
    {
        if (modal != null && !modal.Stack.IsDestroyed)
            modal.Closed();
    }

    static bool WaitsTurn(ModalTurn turn) => turn switch
    {
        ModalTurn.Now => false,
        ModalTurn.Wait => true,
        _ => !(GameHost.HasCurrent && GameHost.Current.UI.IsDeliveringClick),
    };
}
