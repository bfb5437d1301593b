using Wardex.Platform;

/// <summary>
/// The game clock: the server's UTC time at the last <see cref="Init"/> plus the real time that has
/// passed on the device since. Changing the device clock has no effect until the next <see cref="Init"/>.
/// </summary>
public static class TimeManager
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The anchor. Only <see cref="Init"/> and the offline catch-up move it.</summary>
    public static DateTime ServerUTC;

    // Kept in double precision: a float counter loses whole seconds after a few days of play.
    static double localTimeAtInit;

    /// <summary>Anchors the clock at a Unix time, or at the device's UTC time when given exactly 0.</summary>
    public static void Init(double utcTimestamp)
    {
        ServerUTC = utcTimestamp == 0 ? Time.UtcNow : UnixTimeStampToDateTime(utcTimestamp);
        localTimeAtInit = Counter;
    }

    // Real time since start-up; scaled game time in automated tests so they can drive it.
    static double Counter => WardexSettings.IsTesting ? Time.GameTime : Time.RealtimeSinceStartup;

    public static double GetDeltaSinceInit() => Counter - localTimeAtInit;

    public static DateTime Now => ServerUTC.AddTicks((long)(GetDeltaSinceInit() * TimeSpan.TicksPerSecond));

    /// <summary>Midnight at the start of the clock's current day.</summary>
    public static DateTime Today
    {
        get
        {
            var now = Now;
            try
            {
                return now - now.TimeOfDay;
            }
            catch (ArgumentOutOfRangeException)
            {
                Log.Error("Error fetching today: " + now + ", time: " + now.TimeOfDay);
                return now;
            }
        }
    }

    static readonly double MinUnixSeconds = (double)(DateTime.MinValue.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    static readonly double MaxUnixSeconds = (double)(DateTime.MaxValue.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Whether the calendar can hold this Unix time (years 1 to 9999). The top is open: the calendar's
    /// last tick lies a hair before a whole second, which a double rounds up to.</summary>
    public static bool IsRepresentableUnixTime(double seconds) => seconds >= MinUnixSeconds && seconds < MaxUnixSeconds;

    /// <summary>The date of a Unix time; a time beyond the calendar is held at its first or last day instead of throwing.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds)
    {
        if (double.IsNaN(seconds)) return UnixEpoch;
        if (seconds <= MinUnixSeconds) return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        if (!IsRepresentableUnixTime(seconds)) return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        long ticks = UnixEpoch.Ticks + (long)(seconds * TimeSpan.TicksPerSecond);
        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>Whole seconds since 1970, truncated toward zero; the kind of <paramref name="time"/> is ignored.</summary>
    public static long DateTimeToUnixTimeStamp(DateTime time) => (time.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime GetFutureDateTime(double secondsInFuture) =>
        Now.AddTicks((long)(secondsInFuture * TimeSpan.TicksPerSecond));

    /// <summary>Seconds from now until <paramref name="time"/>; never negative.</summary>
    public static double GetSecondsUntil(DateTime time)
    {
        var now = Now;
        return time > now ? (time - now).TotalMilliseconds / 1000.0 : 0;
    }

    internal static void ResetStatics()
    {
        ServerUTC = default;
        localTimeAtInit = 0;
    }
}
