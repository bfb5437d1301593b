/// <summary>
/// The duration text of a countdown with one second added, remade only when the whole second it shows has
/// changed, so a timer refreshed every step builds a new text once a second and not once a step.
/// </summary>
public sealed class CountdownText
{
    long shownSecond = long.MinValue;

    public string Text { get; private set; } = "";

    /// <summary>True when the text changed for the seconds left.</summary>
    public bool Update(float remaining)
    {
        long second = remaining <= 0 ? -1 : (long)MathF.Floor(remaining);
        if (second == shownSecond)
            return false;
        shownSecond = second;
        Text = StringUtil.GetTimeString(MathF.Max(0, remaining), true);
        return true;
    }
}
