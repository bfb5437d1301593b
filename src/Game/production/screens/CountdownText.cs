/// <summary>
/// A countdown's text made again only when its shown second changes, so screens that refresh a running timer
/// every step build one string a second instead of one a step.
/// </summary>
public struct CountdownText
{
    long shownSecond;
    bool shownAddSecond;
    string? text;

    /// <summary>The text of <see cref="StringUtil.GetTimeString"/> for the time left.</summary>
    public string Get(float remaining, bool addSecond)
    {
        // The same whole second the time string shows: its milliseconds rounded, then cut to seconds.
        long second = remaining <= 0 ? -1 : (long)Math.Round((double)(addSecond ? remaining + 1 : remaining) * 1000, MidpointRounding.ToEven) / 1000;
        if (text == null || second != shownSecond || addSecond != shownAddSecond)
        {
            text = StringUtil.GetTimeString(remaining, addSecond);
            shownSecond = second;
            shownAddSecond = addSecond;
        }
        return text;
    }

    /// <summary>Forgets the text, for a change of language.</summary>
    public void Reset() => text = null;
}
