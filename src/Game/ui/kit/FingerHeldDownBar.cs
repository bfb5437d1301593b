using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The small bar over a room or prop that fills while a finger is held on it, on a world canvas that follows the
/// item's view: hidden for the first <see cref="HoldDownThreshold"/> seconds (a tap never shows it), full when the
/// finger has been down for the hold time and the item is picked up. It never takes the finger itself, so the
/// hold under it goes on.
/// </summary>
public sealed class FingerHeldDownBar : Component
{
    /// <summary>The track's name; elements are shown and hidden by name, so it is the bar's own.</summary>
    public const string PanelName = "FingerHeldDownBarPanel";

    const float Width = 120;

    static readonly Colour FillColour = new(0.4f, 0.73f, 0.42f);
    const float Height = 18;

    /// <summary>The fill, from 0 to 1.</summary>
    public Image? BarImage { get; set; }

    /// <summary>The bar's object, shown and hidden.</summary>
    public SceneObject? BarPanel { get; set; }

    /// <summary>The world canvas that carries the bar.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Seconds a finger is down before the bar shows.</summary>
    public float HoldDownThreshold { get; set; } = 0.1f;

    /// <summary>Seconds until the bar is full; the finger gestures' hold time.</summary>
    public static float HoldTime => InputManager.Instance?.HoldTime ?? new FingerGestures().HoldTime;

    public void Follow(SceneObject? target, Vector3 offset)
    {
        if (Canvas == null)
            return;
        Canvas.Follow = target;
        Canvas.WorldOffset = offset;
    }

    /// <summary>Shows how long the finger has been held, or hides the bar while that is under the threshold.</summary>
    public void UpdateBar(float timeHeldDown)
    {
        if (BarImage == null || BarPanel == null)
            return;
        if (timeHeldDown < HoldDownThreshold)
        {
            if (BarPanel.ActiveSelf)
                BarPanel.SetActive(false);
            return;
        }
        float hold = HoldTime;
        BarImage.FillAmount = hold > 0 ? Math.Clamp(timeHeldDown / hold, 0, 1) : 1;
        if (!BarPanel.ActiveSelf)
            BarPanel.SetActive(true);
    }

    /// <summary>Builds the bar into the root: a world canvas centred on the followed point (kept on the screen), a dark track and a green fill.</summary>
    public static FingerHeldDownBar BuildInto(SceneObject root)
    {
        var bar = root.AddComponent<FingerHeldDownBar>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortOrder = 5;
        canvas.Element.SetSize(Width, Height);
        canvas.KeepOnScreen = true;
        bar.Canvas = canvas;

        Image track = UINodes.Box(root, PanelName, new Colour(0.08f, 0.12f, 0.18f, 0.85f), radius: Height / 2);
        track.RaycastTarget = false;
        track.SceneObject.SetActive(false);
        bar.BarPanel = track.SceneObject;
        bar.BarImage = UINodes.FillBar(track.SceneObject, "Bar", null, Height / 2 - 3, FillColour);
        return bar;
    }
}
