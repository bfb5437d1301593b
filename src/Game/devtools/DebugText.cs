using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A text overlay for development builds: it keeps the style a developer's note would be drawn with (the whole
/// screen, upper right, a fortieth of the screen's height, dark blue) and draws nothing with it yet.
/// </summary>
public sealed class DebugText : Component
{
    /// <summary>How an overlay text would be laid out and coloured on a screen of the given size.</summary>
    public readonly record struct Style(Rect Area, Alignment Alignment, int FontSize, Vector4 Colour);

    public static readonly Vector4 TextColour = new(0, 0, 0.5f, 1);

    /// <summary>The style for the screen: the whole screen as the text's area, aligned upper right, font size 2 × height / 80.</summary>
    public static Style StyleFor(Vector2 screen) =>
        new(new Rect(0, 0, screen.X, screen.Y), Alignment.UpperRight, (int)(screen.Y * 2) / 80, TextColour);

    /// <summary>The style of the current screen, prepared for the overlay's pass.</summary>
    public Style Current { get; private set; }

    protected override void LateUpdate()
    {
        if (GameHost.HasCurrent)
            Current = StyleFor(GameHost.Current.Input.ScreenSize);
    }
}
