/// <summary>
/// The texts of a countdown, made once for each second shown and kept while the format text (the language's)
/// stays the same: every countdown goes through the same seconds, so a second shown before makes no text again.
/// Seconds past the kept range are made each time.
/// </summary>
public sealed class SecondsTexts(int keptSeconds)
{
    readonly string?[] texts = new string?[keptSeconds];
    string? format;

    /// <summary>The text for the seconds in the format; <paramref name="make"/> makes it when it is not kept.</summary>
    public string Get(string format, int seconds, Func<string, int, string> make)
    {
        if ((uint)seconds >= texts.Length)
            return make(format, seconds);
        if (!ReferenceEquals(format, this.format))
        {
            Array.Clear(texts);
            this.format = format;
        }
        return texts[seconds] ??= make(format, seconds);
    }
}
