using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A pin on the city map with its card. At most one pin is selected at a time, shared by every pin: tapping
/// the selected pin opens or closes its card, tapping another closes the first and opens the second. Opening a
/// card scrolls the map towards the pin and brings the pin to the front.
/// </summary>
public abstract class CityMapPin : Component, IMapSelectable
{
    /// <summary>How much larger a selected pin stands.</summary>
    public const float SelectedPinScale = 1.25f;

    /// <summary>Pixels of the map per map unit: pin positions are read in map units, y up, from the map's centre.</summary>
    public const float MapUnit = 20f;

    static readonly MapSelection<CityMapPin> selection = new();

    /// <summary>Whether the selected pin's card is open.</summary>
    public static bool SelectedOpened => selection.Opened;

    /// <summary>The card shown when the pin is opened.</summary>
    public UIElement? DisplayCard { get; set; }

    /// <summary>The pin itself, which grows while selected.</summary>
    public UIElement? MapPatientPin { get; set; }

    /// <summary>The map the pin scrolls when its card opens.</summary>
    public CityUIController? CityUI { get; set; }

    /// <summary>
    /// The selected pin. None closes the selected one; the selected one again toggles it; another one closes
    /// the selected one and opens the new one.
    /// </summary>
    public static CityMapPin? SelectedItem
    {
        get => selection.Selected;
        set => selection.Select(value);
    }

    public void ToggleSelected(bool open)
    {
        ToggleButton(open);
        ToggleCard(open);
        selection.Toggled(this, open);
    }

    /// <summary>Tapping the pin selects it and closes an open hospital card.</summary>
    public virtual void OnMapPinClick()
    {
        SelectedItem = this;
        CityPlayerDetailsPanel.SelectedDetailsPanel = null;
    }

    public void ToggleButton(bool open)
    {
        if (MapPatientPin != null)
            MapPatientPin.Scale = open ? new Vector2(SelectedPinScale) : Vector2.One;
    }

    public void ToggleCard(bool open)
    {
        if (DisplayCard == null)
            return;
        if (open)
        {
            DisplayCard.Show();
            AutoScrollMapOnPin();
            MoveToFront();
        }
        else if (DisplayCard.IsShown)
        {
            DisplayCard.Hide();
        }
    }

    /// <summary>Starts the map moving towards the pin's place.</summary>
    public void AutoScrollMapOnPin()
    {
        if (CityUI == null || GetComponent<UIElement>() is not { } element)
            return;
        Vector2 place = element.AnchoredPosition / MapUnit;
        CityUI.ScrollMapToTargetPin(new Vector2(targetX(place.X), targetY(-place.Y)));
    }

    /// <summary>
    /// The map's horizontal scroll (0 left, 1 right) for a pin's x in map units: 0 left of -25, rising to 0.66
    /// at 0 and to 1 at 25, then 1.
    /// </summary>
#pragma warning disable IDE1006 // the map's own names for its two curves
    public static float targetX(float input) => Piecewise(input, -25, 25, 0.66f);

    /// <summary>The map's vertical scroll (0 bottom, 1 top) for a pin's y in map units, y up: 0 below -38, 0.6 at 0, 1 from 30.</summary>
    public static float targetY(float input) => Piecewise(input, -38, 30, 0.6f);
#pragma warning restore IDE1006

    static float Piecewise(float input, float low, float high, float atZero)
    {
        if (input < low)
            return 0;
        if (input < 0)
            return atZero * (input - low) / -low;
        if (input < high)
            return atZero + (1 - atZero) * input / high;
        return 1;
    }

    /// <summary>The pin, then its parent, become the last children of their parents, so they are drawn on top.</summary>
    public void MoveToFront()
    {
        SceneObject.SetAsLastSibling();
        if (SceneObject.Parent is { } parent && parent.Parent != null)
            parent.SetAsLastSibling();
    }

    /// <summary>Called every fixed step while the map shows; pins that follow a live offer refresh here.</summary>
    public virtual void UpdateStep() { }

    protected override void OnDestroy() => selection.Forget(this);

    internal static void ResetStatics() => selection.Reset();
}
