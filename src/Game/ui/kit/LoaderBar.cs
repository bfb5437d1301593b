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
    // Each animation's one body and routine serve every count and fill of the bar; the one before is stopped first.
    Routine? textRoutine;
    Routine? fillRoutine;
    TextCount? textCount;
    FillMove? fillMove;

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

    /// <summary>The title written from characters into the label's own buffer, for a title made anew at each change (see <see cref="Label.SetText"/>).</summary>
    public void ChangeTitleText(ReadOnlySpan<char> newText) => BarTitleText?.SetText(newText);

    /// <summary>"1500", or "40/120" with a label value of 120, coloured when a colour is given.</summary>
    public static string NumberToLabeledText(long number, long labelValue, string? textColor)
    {
        int room = LabeledNumberRoom(textColor);
        Span<char> buffer = room <= NumberTextBuffer ? stackalloc char[NumberTextBuffer] : new char[room];
        return new string(buffer[..WriteLabeledNumber(buffer, number, labelValue, textColor)]);
    }

    /// <summary>
    /// Shows <see cref="NumberToLabeledText"/>'s text, written into the label's own buffer: a count shows a new
    /// number in most frames it runs, and no text is made for any of them.
    /// </summary>
    public void ChangeNumber(long number, long labelValue, string? textColor)
    {
        if (BarText == null)
            return;
        int room = LabeledNumberRoom(textColor);
        Span<char> buffer = room <= NumberTextBuffer ? stackalloc char[NumberTextBuffer] : new char[room];
        BarText.SetText(buffer[..WriteLabeledNumber(buffer, number, labelValue, textColor)]);
    }

    const int NumberTextBuffer = 128;

    // Room for the longest labelled number: two whole numbers of up to 20 characters, the slash, and the colour
    // tags round the colour.
    static int LabeledNumberRoom(string? textColor) => 41 + (textColor == null ? 0 : textColor.Length + 16);

    // "1500" or "40/120", wrapped in the colour's tags when a colour is given, written into a buffer of
    // LabeledNumberRoom characters at least; the length written.
    static int WriteLabeledNumber(Span<char> buffer, long number, long labelValue, string? textColor)
    {
        var text = new SpanWriter(buffer);
        if (textColor != null)
        {
            text.Write("<color=");
            text.Write(textColor);
            text.Write(">");
        }
        text.Write(number);
        if (labelValue >= 0)
        {
            text.Write("/");
            text.Write(labelValue);
        }
        if (textColor != null)
            text.Write("</color>");
        return text.Length;
    }

    // Writes texts and whole numbers one after another into a buffer with room for them all.
    ref struct SpanWriter(Span<char> buffer)
    {
        readonly Span<char> buffer = buffer;

        public int Length { get; private set; }

        public void Write(string text)
        {
            text.CopyTo(buffer[Length..]);
            Length += text.Length;
        }

        public void Write(long number)
        {
            if (!number.TryFormat(buffer[Length..], out int written, default, CultureInfo.InvariantCulture))
                throw new InvalidOperationException("no room for a number in the bar's text");
            Length += written;
        }
    }

    /// <summary>Counts the shown number up (or down) to the new amount; an amount already shown starts nothing.</summary>
    public void RestartTextAnimation(long newAmount, long labelValue, string? textColor)
    {
        if (WardexSettings.IsTesting || newAmount == CurrentAnimValue)
            return;
        Stop(textRoutine);
        long start = CurrentAnimValue;
        CurrentAnimValue = newAmount;
        if (IsActiveAndEnabled)
            textRoutine = RestartRoutine(textRoutine, (textCount ??= new TextCount(this)).Begin(start, newAmount, labelValue, textColor));
        else
            ChangeNumber(newAmount, labelValue, textColor);
    }

    /// <summary>Moves the fill towards the value, as a part of the range from <paramref name="fillStart"/> to <paramref name="fillEnd"/>.</summary>
    public void RestartBarFillAnimation(long targetValue, long fillStart, long fillEnd)
    {
        if (WardexSettings.IsTesting || targetValue == CurrentAnimValue)
            return;
        Stop(fillRoutine);
        if (IsActiveAndEnabled)
        {
            fillRoutine = RestartRoutine(fillRoutine, (fillMove ??= new FillMove(this)).Begin(CurrentAnimValue, targetValue, fillStart, fillEnd));
        }
        else
        {
            CurrentAnimValue = targetValue;
            ChangeBarFill((targetValue - fillStart) / FillDivisor(fillStart, fillEnd));
        }
    }

    // One move of the bar over its time: a step each frame while the time runs, the end shown last.
    abstract class TimedMove : IEnumerator
    {
        float timer;
        bool begun, done;

        public object? Current => null;

        protected abstract float Duration { get; }

        // Shows the move the part of its way through (0 up to 1, not 1 itself).
        protected abstract void ShowAt(float part);

        protected abstract void ShowEnd();

        protected void Restart()
        {
            timer = 0;
            begun = done = false;
        }

        public bool MoveNext()
        {
            if (done)
                return false;
            if (begun)
                timer += Time.UnscaledDeltaTime;
            begun = true;
            if (timer < Duration)
            {
                ShowAt(timer / Duration);
                return true;
            }
            ShowEnd();
            done = true;
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // The count from the shown number to the new one over TextAnimTime, a number each frame, the new one last.
    sealed class TextCount(LoaderBar bar) : TimedMove
    {
        long start, target, labelValue;
        string? textColor;

        protected override float Duration => bar.TextAnimTime;

        public TextCount Begin(long from, long to, long label, string? colour)
        {
            (start, target, labelValue, textColor) = (from, to, label, colour);
            Restart();
            return this;
        }

        protected override void ShowAt(float part)
        {
            long v = (long)(start + (target - start) * part);
            bar.CurrentAnimValue = v;
            bar.ChangeNumber(v, labelValue, textColor);
        }

        protected override void ShowEnd()
        {
            bar.CurrentAnimValue = target;
            bar.ChangeNumber(target, labelValue, textColor);
        }
    }

    // The fill from the shown value to the new one over BarFillAnimTime, the new one last.
    sealed class FillMove(LoaderBar bar) : TimedMove
    {
        long start, target, fillStart;
        float divisor;

        protected override float Duration => bar.BarFillAnimTime;

        public FillMove Begin(long from, long to, long rangeStart, long rangeEnd)
        {
            (start, target, fillStart) = (from, to, rangeStart);
            divisor = FillDivisor(rangeStart, rangeEnd);
            Restart();
            return this;
        }

        protected override void ShowAt(float part)
        {
            float lerp = start + (target - start) * part;
            bar.CurrentAnimValue = (long)lerp;
            bar.ChangeBarFill((lerp - fillStart) / divisor);
        }

        protected override void ShowEnd()
        {
            bar.CurrentAnimValue = target;
            bar.ChangeBarFill((target - fillStart) / divisor);
        }
    }

    static float FillDivisor(long fillStart, long fillEnd) => fillEnd == fillStart ? 1 : fillEnd - fillStart;

    // Stops the routine if it runs; it is kept to be started again.
    void Stop(Routine? routine)
    {
        if (routine is { IsRunning: true })
            StopRoutine(routine);
    }
}
