using System.Collections;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A progress bar: a fill picture, a value text and a title text, each optional, with an animated count-up of
/// the shown number and an animated fill. The number and the fill share <see cref="CurrentAnimValue"/>, the
/// value last shown.
/// </summary>
public class LoaderBar : Component
{
    Routine? textRoutine;
    Routine? fillRoutine;

    public Image? BarFillImage { get; set; }

    public Label? BarText { get; set; }

    public Label? BarTitleText { get; set; }

    /// <summary>The number last shown by an animation; -1 before the first.</summary>
    public long CurrentAnimValue { get; set; } = -1;

    /// <summary>Seconds a number animation takes.</summary>
    public float TextAnimTime { get; set; } = 0.1f;

    /// <summary>Seconds a fill animation takes.</summary>
    public float BarFillAnimTime { get; set; } = 0.25f;

    /// <summary>The fill, 0 to 1 (the picture clamps it).</summary>
    public virtual void ChangeBarFill(float fill)
    {
        if (BarFillImage != null)
            BarFillImage.FillAmount = fill;
    }

    /// <summary>The fill of <paramref name="min"/> out of <paramref name="max"/> (0 when the whole is 0), reversed on request.</summary>
    public virtual void ChangeBarFill(float min, float max, bool reverse)
    {
        float fill = max == 0 ? 0 : min / max;
        if (reverse)
            fill = 1 - fill;
        ChangeBarFill(fill);
    }

    public void ChangeBarFillColor(Colour colour)
    {
        if (BarFillImage != null)
            BarFillImage.Colour = colour;
    }

    public void ChangeText(string? newText)
    {
        if (newText != null && BarText != null)
            BarText.Text = newText;
    }

    public void ChangeTitleText(string? newText)
    {
        if (newText != null && BarTitleText != null)
            BarTitleText.Text = newText;
    }

    /// <summary>"1500", or "40/120" with a label value of 120, coloured when a colour is given.</summary>
    public static string NumberToLabeledText(long number, long labelValue, string? textColor)
    {
        string text = labelValue >= 0
            ? number.ToString(CultureInfo.InvariantCulture) + "/" + labelValue.ToString(CultureInfo.InvariantCulture)
            : number.ToString(CultureInfo.InvariantCulture);
        return textColor != null ? UIUtil.GetColoredText(textColor, text) : text;
    }

    /// <summary>Counts the shown number up (or down) to the new amount; an amount already shown starts nothing.</summary>
    public void RestartTextAnimation(long newAmount, long labelValue, string? textColor)
    {
        if (WardexSettings.IsTesting || newAmount == CurrentAnimValue)
            return;
        Stop(ref textRoutine);
        long start = CurrentAnimValue;
        CurrentAnimValue = newAmount;
        if (IsActiveAndEnabled)
            textRoutine = StartRoutine(TextAnimation(start, newAmount, labelValue, textColor));
        else
            ChangeText(NumberToLabeledText(newAmount, labelValue, textColor));
    }

    /// <summary>Moves the fill towards the value, as a part of the range from <paramref name="fillStart"/> to <paramref name="fillEnd"/>.</summary>
    public void RestartBarFillAnimation(long targetValue, long fillStart, long fillEnd)
    {
        if (WardexSettings.IsTesting || targetValue == CurrentAnimValue)
            return;
        Stop(ref fillRoutine);
        if (IsActiveAndEnabled)
        {
            fillRoutine = StartRoutine(FillAnimation(CurrentAnimValue, targetValue, fillStart, fillEnd));
        }
        else
        {
            CurrentAnimValue = targetValue;
            ChangeBarFill((targetValue - fillStart) / FillDivisor(fillStart, fillEnd));
        }
    }

    IEnumerator TextAnimation(long start, long target, long labelValue, string? textColor)
    {
        for (float timer = 0; timer < TextAnimTime; timer += Time.UnscaledDeltaTime)
        {
            long v = (long)(start + (target - start) * (timer / TextAnimTime));
            CurrentAnimValue = v;
            ChangeText(NumberToLabeledText(v, labelValue, textColor));
            yield return null;
        }
        CurrentAnimValue = target;
        ChangeText(NumberToLabeledText(target, labelValue, textColor));
        textRoutine = null;
    }

    IEnumerator FillAnimation(long start, long target, long fillStart, long fillEnd)
    {
        float divisor = FillDivisor(fillStart, fillEnd);
        for (float timer = 0; timer < BarFillAnimTime; timer += Time.UnscaledDeltaTime)
        {
            float lerp = start + (target - start) * (timer / BarFillAnimTime);
            CurrentAnimValue = (long)lerp;
            ChangeBarFill((lerp - fillStart) / divisor);
            yield return null;
        }
        CurrentAnimValue = target;
        ChangeBarFill((target - fillStart) / divisor);
        fillRoutine = null;
    }

    static float FillDivisor(long fillStart, long fillEnd) => fillEnd == fillStart ? 1 : fillEnd - fillStart;

    void Stop(ref Routine? routine)
    {
        if (routine != null)
            StopRoutine(routine);
        routine = null;
    }
}
