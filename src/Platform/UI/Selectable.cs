/*
 * Keeps two flags, hovered and pressed, that pointer events set and clear, and works out State
 * from them and from interactability on each read, so a change in an ancestor needs no
 * notification here. Bind writes this control into the graphic's stateSource, and TintFor and
 * SpriteFor give the colour or art for the current state. The binding has to follow the target, so
 * AttachTo and the TargetGraphic setter both end in Bind.
 */
namespace Wardex.Platform;

/// <summary>
/// Base of the controls: follows hover and press and shows the state (normal, hovered, pressed,
/// disabled) on its target graphic, the graphic of its own object unless another is set.
/// A control takes input only when it and every ancestor element are interactable.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    Graphic? targetGraphic;
    bool hovered;
    bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            // The press is dropped so that it does not come back when the control is made
            // interactable again; hover stays, since the pointer may still be over it.
            if (!value)
                pressed = false;
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColourTint;

    public Colour NormalColour { get; set; } = Colour.White;
    public Colour HoveredColour { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Colour PressedColour { get; set; } = new(0.76f, 0.76f, 0.76f);
    public Colour DisabledColour { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    public ArtObject? HoveredSprite { get; set; }
    public ArtObject? PressedSprite { get; set; }
    public ArtObject? DisabledSprite { get; set; }

    /// <summary>The graphic that shows the state; by default the graphic on this control's object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? Element.graphic;
        set
        {
            // The old graphic is released only while it is still bound to this control, so a
            // binding that another control has since made is left alone.
            if (targetGraphic?.stateSource == this)
                targetGraphic.stateSource = null;
            targetGraphic = value;
            Bind();
        }
    }

    /// <summary>Interactable itself and through every ancestor element.</summary>
    public bool IsInteractable => interactable && Element.IsInteractableInHierarchy;

    public bool IsHovered => hovered;

    public bool IsPressed => pressed;

    /// <summary>
    /// The order decides: Disabled hides both flags, and a press whose pointer has moved off still
    /// reads Pressed, because OnPointerExit clears only hovered.
    /// </summary>
    public SelectableState State =>
        !IsInteractable ? SelectableState.Disabled
        : pressed ? SelectableState.Pressed
        : hovered ? SelectableState.Hovered
        : SelectableState.Normal;

    internal Colour TintFor(Graphic graphic)
    {
        _ = graphic;
        if (Transition != SelectableTransition.ColourTint)
            return Colour.White;
        return State switch
        {
            SelectableState.Disabled => DisabledColour,
            SelectableState.Pressed => PressedColour,
            SelectableState.Hovered => HoveredColour,
            _ => NormalColour,
        };
    }

    internal ArtObject? SpriteFor(Image image)
    {
        _ = image;
        if (Transition != SelectableTransition.ArtSwap)
            return null;
        return State switch
        {
            SelectableState.Disabled => DisabledSprite,
            SelectableState.Pressed => PressedSprite,
            SelectableState.Hovered => HoveredSprite,
            _ => null,
        };
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        if (copied)
        {
            hovered = false;
            pressed = false;
            // A target that fails the SameTree test is let go before Bind runs; otherwise the copy
            // would take over a graphic outside its own tree. TargetGraphic then falls back to the
            // element's graphic.
            if (targetGraphic != null && !SameTree(targetGraphic.SceneObject, SceneObject))
                targetGraphic = null;
        }
        Bind();
    }

    void Bind()
    {
        Graphic? g = TargetGraphic;
        if (g != null)
            g.stateSource = this;
    }

    public virtual void OnPointerEnter(PointerEventData e) => hovered = true;

    public virtual void OnPointerExit(PointerEventData e) => hovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable)
            pressed = true;
    }

    /// <summary>
    /// Clears without asking IsInteractable, so a press also ends on a control disabled meanwhile.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData e) => pressed = false;

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
    }
}
