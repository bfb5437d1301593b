using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The ranges the numbers of the game server's answers are held to before they touch the game. The server is
/// trusted with what it decides (which sale, which league, which event) but not with the arithmetic: a number
/// outside its range is brought to the nearest end of it (NaN to the low end), reported once under "Network",
/// and the answer is otherwise taken as sent.
/// </summary>
public static class ServerNumbers
{
    /// <summary>Most of anything one answer may hand out or count: items, blueprints, goal scorings.</summary>
    public const int MaxCount = 100_000;

    /// <summary>The largest bonus share (10 is ten times as much again); far above any the game has run, far below an overflow.</summary>
    public const float MaxShare = 10f;

    /// <summary>The value held to [<paramref name="min"/>, <paramref name="max"/>]; one out of it is reported as <paramref name="what"/>.</summary>
    public static int Held(int value, int min, int max, string what)
    {
        if (value >= min && value <= max)
            return value;
        int held = Math.Clamp(value, min, max);
        Report(what + " of " + value.ToString(CultureInfo.InvariantCulture) + " held to " + held.ToString(CultureInfo.InvariantCulture));
        return held;
    }

    /// <summary>A count: from 0 to <see cref="MaxCount"/>.</summary>
    public static int Count(int value, string what) => Held(value, 0, MaxCount, what);

    /// <summary>A share added on top of something: from 0 to <see cref="MaxShare"/>; NaN is none.</summary>
    public static float Share(float value, string what)
    {
        if (value is >= 0f and <= MaxShare)
            return value;
        float held = float.IsNaN(value) || value < 0f ? 0f : MaxShare;
        Report(what + " of " + value.ToString(CultureInfo.InvariantCulture) + " held to " + held.ToString(CultureInfo.InvariantCulture));
        return held;
    }

    /// <summary>The entries this game knows (defined, and passing <paramref name="usable"/> when given); the others are reported and left out.</summary>
    public static T[] Known<T>(T[]? values, string what, Func<T, bool>? usable = null) where T : struct, Enum
    {
        if (values == null)
            return [];
        int keep = 0;
        foreach (T value in values)
            if (IsUsable(value, usable))
                keep++;
        if (keep == values.Length)
            return values;
        var known = new T[keep];
        keep = 0;
        foreach (T value in values)
        {
            if (IsUsable(value, usable))
                known[keep++] = value;
            else
                Report(what + " " + Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) + " is unknown; left out");
        }
        return known;
    }

    static bool IsUsable<T>(T value, Func<T, bool>? usable) where T : struct, Enum =>
        Enum.IsDefined(value) && (usable == null || usable(value));

    /// <summary>Logs what was wrong in an answer and tells the crash reports.</summary>
    public static void Report(string what)
    {
        Log.Warning("Server sent bad data - " + what);
        CrashManager.LogException(CrashManager.NetworkExc, "Server sent bad data - " + what);
    }
}
