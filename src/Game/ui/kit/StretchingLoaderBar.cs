using Wardex.Platform;

/// <summary>A bar whose fill rectangle grows in width from <see cref="MinWidth"/> to <see cref="MaxWidth"/> instead of filling a picture.</summary>
public sealed class StretchingLoaderBar : LoaderBar
{
    public float MinWidth { get; set; }

    /// <summary>The full width; -1 takes the width of the fill's parent when the bar is first filled.</summary>
    public float MaxWidth { get; set; } = -1;

    UIElement? barFillRect;

    public override void ChangeBarFill(float fill)
    {
        barFillRect ??= BarFillImage?.Element;
        if (barFillRect == null)
            return;
        if (MaxWidth < 0 && barFillRect.Parent is { } parent)
        {
            // The parent's width is known once it has been laid out.
            if (GameHost.HasCurrent)
                GameHost.Current.UI.LayoutIfDirty();
            MaxWidth = parent.Width;
        }
        float width = MinWidth + (Math.Max(0, MaxWidth) - MinWidth) * Math.Clamp(float.IsNaN(fill) ? 0 : fill, 0, 1);
        barFillRect.SizeDelta = barFillRect.SizeDelta with { X = width };
    }
}
