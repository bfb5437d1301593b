using System.Numerics;
using Wardex.Platform;

/// <summary>Scales a panel once, when it starts, so that a panel made for one screen shape fits the screen it is on.</summary>
public sealed class PanelAspectResizer : Component
{
    protected override void Start()
    {
        UIElement? element = GetComponent<UIElement>();
        if (element == null || !GameHost.HasCurrent)
            return;
        GameHost.Current.UI.LayoutIfDirty();
        Vector2 screen = GameHost.Current.UI.ScreenSize;
        float factor = ScaleFactor(element.Width, element.Height, screen.X / screen.Y);
        element.Scale *= factor;
    }

    /// <summary>
    /// The factor for a panel of width / height <c>a</c> on a screen of aspect <c>c</c>: 1.2932 / (a / c) for a
    /// wider panel, (a / c) x 1.0227 for a narrower one, 1 for the same shape (or a panel with no size yet).
    /// </summary>
    public static float ScaleFactor(float width, float height, float screenAspect)
    {
        if (width <= 0 || height <= 0 || screenAspect <= 0 || !float.IsFinite(screenAspect))
            return 1;
        float a = width / height;
        if (a > screenAspect)
            return 1.2932f / (a / screenAspect);
        if (a < screenAspect)
            return a / screenAspect * 1.0227f;
        return 1;
    }
}
