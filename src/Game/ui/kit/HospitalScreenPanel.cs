using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A screen that stands over the live hospital (the details of what the player tapped, a purchase over the
/// floor, the paint shop with its preview): it owns its shown state and the HUD's side buttons as every
/// <see cref="ScreenPanel{T}"/> does, but it does not go on the modal stack, so the view stays undimmed and
/// whatever its own elements leave uncovered still takes the player's taps and drags. The back key leaves it be,
/// and a hide while it is hidden does nothing.
/// </summary>
public abstract class HospitalScreenPanel<T> : ScreenPanel<T> where T : HospitalScreenPanel<T>, IUISingletonBuilder<T>, new()
{
    protected sealed override ModalTurn? StackTurn => null;

    protected sealed override Func<bool>? StackShown => null;

    // The hospital's display states show and hide the HUD's side buttons too: a screen that was not up leaves them be.
    protected override bool SkipsHideWhileHidden => true;

    /// <summary>
    /// The screen's root named after its class and its card named <paramref name="cardName"/>, placed at
    /// <paramref name="anchor"/> of the screen with <paramref name="position"/> and <paramref name="size"/>, with its
    /// close cross named <paramref name="closeName"/>; the card is the screen's contents and starts hidden.
    /// </summary>
    protected static (T Screen, Image Card) BuildCard(SceneObject container, string cardName, Vector2 anchor, Vector2 position, Vector2 size,
        string closeName)
    {
        UIElement root = UINodes.Element(container, typeof(T).Name);
        var screen = root.SceneObject.AddComponent<T>();
        Image card = PanelLayout.Card(root.SceneObject, cardName, anchor, position, size);
        screen.Contents = card.Element;
        AddCross(screen, card, closeName);
        return (screen, card);
    }

    /// <summary>
    /// The same card over a mask of its own named <paramref name="maskName"/> beside it (a tap on the mask closes
    /// the screen); both start hidden and show together.
    /// </summary>
    protected static (T Screen, Image Card) BuildMaskedCard(SceneObject container, string maskName, string cardName, Vector2 size, string closeName)
    {
        UIElement root = UINodes.Element(container, typeof(T).Name);
        var screen = root.SceneObject.AddComponent<T>();
        screen.Contents = PanelLayout.Mask(root.SceneObject, maskName, screen.Close);
        Image card = PanelLayout.Card(root.SceneObject, cardName, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        screen.Parts.Add(card.Element);
        AddCross(screen, card, closeName);
        return (screen, card);
    }
}
