namespace Wardex.Platform;

/// <summary>Something the window draws in an element's rectangle: an image or a label.</summary>
public abstract class Graphic : UIBehaviour
{
    /// <summary>The colour the graphic is drawn in (multiplied over the art of an image).</summary>
    public Colour Colour
    {
        get => colour;
        set
        {
            bool opacity = value.A != colour.A;
            colour = value;
            if (opacity && owner != null)
                Element.NoteDrawnChange();
        }
    }

    Colour colour = Colour.White;

    /// <summary>False: the pointer passes through this graphic to what lies beneath.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value)
                return;
            raycastTarget = value;
            if (owner != null)
                Element.NoteDrawnChange();
        }
    }

    bool raycastTarget = true;

    /// <summary>The control whose state (hovered, pressed, disabled) tints this graphic, if any.</summary>
    internal Selectable? stateSource;

    /// <summary>The tint of the owning control's current state (white when no control drives it).</summary>
    public Colour StateTint => stateSource != null ? stateSource.TintFor(this) : Colour.White;

    /// <summary>What the window multiplies the drawing by: colour, state tint and the subtree's alpha.</summary>
    public Colour DrawColour
    {
        get
        {
            Colour c = Colour * StateTint;
            return c.WithAlpha(c.A * Element.EffectiveAlpha);
        }
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        if (element.graphic != null && element.graphic != this)
        {
            Log.Error("'" + Owner.Name + "' already has a graphic; only the first is drawn");
            return;
        }
        element.graphic = this;
        element.NoteDrawnChange();
        if (copied && stateSource != null && !SameTree(stateSource.SceneObject, SceneObject))
            stateSource = null;
    }

    internal override void DetachFrom(UIElement element)
    {
        if (element.graphic == this)
            element.graphic = null;
        element.NoteDrawnChange();
    }

    internal override void OnEnabledChanged()
    {
        if (owner != null)
            Element.NoteDrawnChange();
    }
}
