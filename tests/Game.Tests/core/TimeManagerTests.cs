/*
 * Checks the game clock, the Unix time conversions, the timers built on the clock and the reading
 * of saved times. TimeManager is static: Init sets the anchor, from a given time or from the
 * device clock when passed zero, and Now then moves on as frames run. The tests therefore call
 * Init before they read the clock, and advance it through the host, whose frames last a quarter of
 * a second. TimeObject stores a start and an end and works out the rest from Now, so a timer
 * changes without being updated itself.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class TimeManagerTests : IDisposable
{
    /// <summary>
    /// Noon rather than midnight, so that Today and Now differ.
    /// </summary>
    static readonly DateTime DeviceUtc = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// With 0.25 s a frame, Step(4) is one second. A quarter is exact in binary, so sums of frames
    /// can be compared without rounding error.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25, utcStart: DeviceUtc);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Init_with_zero_anchors_at_the_device_clock()
    {
        TimeManager.Init(0);
        Assert.Equal(DeviceUtc, TimeManager.Now);
    }

    [Fact]
    public void Init_with_a_server_time_ignores_the_device_clock_and_then_follows_real_time()
    {
        TimeManager.Init(1_000_000_000);
        Assert.Equal(TimeManager.UnixTimeStampToDateTime(1_000_000_000), TimeManager.Now);

        game.Clock.UtcNow = DeviceUtc.AddDays(-400); // the player winds the device clock back
        // Ten frames of 0.25 s add 2.5 s to the anchor, although the device clock now stands 400
        // days earlier.
        game.Step(10);
        Assert.Equal(TimeManager.UnixTimeStampToDateTime(1_000_000_002.5), TimeManager.Now);
    }

    [Fact]
    public void The_delta_keeps_fractions_late_in_a_long_session()
    {
        // A hundred days of play go by in one long frame, then comes a 1/64 s frame. Near 8,640,000 s a
        // single-precision counter only holds whole seconds and would read the short frame as 0.
        Time.MaximumDeltaTime = 100 * 86400;
        game.Clock.Advance(100 * 86400);
        game.Step(1);
        // The usual frame limit is put back once the long frame has passed. Init follows it, so
        // that the delta measured below covers just the short frame.
        Time.MaximumDeltaTime = 0.25f;
        TimeManager.Init(0);
        game.Clock.Advance(1 / 64.0);
        // The clock was moved by hand, so the frame is run directly and lasts exactly 1/64 s, a
        // value binary floating point holds without rounding.
        game.Host.RunFrame();
        Assert.Equal(1 / 64.0, TimeManager.GetDeltaSinceInit());
    }

    /// <summary>
    /// Half a second before the epoch gives 0 and one and a half seconds before gives -1; rounding
    /// down would give -1 and -2.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00.0000000Z", 0)]
    [InlineData("1969-12-31T23:59:59.5000000Z", 0)]
    [InlineData("1969-12-31T23:59:58.5000000Z", -1)]
    [InlineData("1970-01-01T00:00:01.9000000Z", 1)]
    [InlineData("2001-09-09T01:46:40.0000000Z", 1_000_000_000)]
    public void DateTimeToUnixTimeStamp_truncates_toward_zero(string instant, long expected)
    {
        var time = DateTime.Parse(instant, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.Equal(expected, TimeManager.DateTimeToUnixTimeStamp(time));
        // a local kind is counted as if it were UTC
        Assert.Equal(expected, TimeManager.DateTimeToUnixTimeStamp(DateTime.SpecifyKind(time, DateTimeKind.Local)));
    }

    [Fact]
    public void UnixTimeStampToDateTime_keeps_fractions_as_utc()
    {
        var time = TimeManager.UnixTimeStampToDateTime(1.5);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc), time);
    }

    [Fact]
    public void Today_is_midnight_of_the_clock_day_and_seconds_until_is_never_negative()
    {
        TimeManager.Init(0);
        Assert.Equal(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc), TimeManager.Today);
        Assert.Equal(0, TimeManager.GetSecondsUntil(TimeManager.Now.AddSeconds(-5)));
        // GetFutureDateTime and GetSecondsUntil undo each other for times ahead. A past time gives
        // 0, while a negative offset is accepted and yields a past time.
        Assert.Equal(5, TimeManager.GetSecondsUntil(TimeManager.GetFutureDateTime(5)), 3);
        Assert.Equal(TimeManager.Now.AddSeconds(-7), TimeManager.GetFutureDateTime(-7));
    }

    // (start offset, end offset) from now; expected remaining, finished, ratio
    [Theory]
    [InlineData(-20, -10, 0f, true, 1f)]      // past its end
    [InlineData(0, 0, 0f, true, 0f)]          // start = end = now
    [InlineData(10, 10, 10f, false, 0f)]      // start = end, in the future
    [InlineData(-5, 15, 15f, false, 0.25f)]   // running
    [InlineData(10, 20, 20f, false, -1f)]     // not started yet: ratio below 0
    public void TimeObject_derives_everything_from_the_clock(double startIn, double endIn, float remaining, bool finished, float ratio)
    {
        TimeManager.Init(0);
        // No frame runs between the calls, so both offsets count from the same Now. The ratio is
        // elapsed time over duration: 5 / 20 = 0.25 for the running row and -10 / 10 = -1 for the
        // one not started. Equal start and end give 0 instead of a division by zero.
        var timer = new TimeObject(TimeManager.GetFutureDateTime(startIn), TimeManager.GetFutureDateTime(endIn));
        Assert.Equal(remaining, timer.TimeRemaining, 3);
        Assert.Equal(finished, timer.HasFinished);
        Assert.Equal(ratio, timer.TimeElapsedRatio, 3);
        Assert.Equal((float)(endIn - startIn), timer.Duration, 3);
    }

    [Fact]
    public void A_timer_runs_out_as_frames_pass()
    {
        TimeManager.Init(0);
        var timer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(2));
        game.Step(4);
        Assert.Equal(0.5f, timer.TimeElapsedRatio, 3);
        Assert.Equal(1f, timer.TimeElapsed, 3);
        // Eight frames make exactly two seconds, so a timer whose end equals Now already counts as
        // finished.
        game.Step(4);
        Assert.True(timer.HasFinished);
    }

    [Fact]
    public void Moving_the_end_into_the_past_finishes_the_timer()
    {
        TimeManager.Init(0);
        var timer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(20));
        // The end moves from 20 s ahead to 10 s in the past; the remaining time is held at 0
        // rather than going negative.
        timer.IncreaseEndTime(-30);
        Assert.True(timer.HasFinished);
        Assert.Equal(0f, timer.TimeRemaining);

        // The argument shifts the current end instead of setting it from Now: -10 + 20 leaves 10
        // seconds.
        timer.ChangeEndTime(20);
        Assert.Equal(10f, timer.TimeRemaining, 3);
        timer.InitTimer(TimeManager.Now, TimeManager.GetFutureDateTime(3));
        Assert.Equal(3f, timer.Duration, 3);
    }

    [Fact]
    public void In_test_mode_the_clock_follows_scaled_game_time()
    {
        WardexSettings.IsTesting = true;
        TimeManager.Init(0);
        Wardex.Platform.Time.TimeScale = 2f;
        // Two frames of 0.25 s at double speed give 1 s. A clock following real time would read
        // 0.5.
        game.Step(2);
        Assert.Equal(1.0, TimeManager.GetDeltaSinceInit(), 6);
    }

    [Theory]
    [InlineData(1_000_000_000.0, false)]
    [InlineData(253402300799.0, false)]    // the last whole second of the year 9999
    [InlineData(253402300800.0, true)]     // the first of the year 10000
    [InlineData(1_772_373_602_000.0, true)] // a time written in milliseconds
    [InlineData(-62135596801.0, true)]     // before the year 1
    [InlineData(double.NaN, true)]
    [InlineData(double.PositiveInfinity, true)]
    public void A_saved_time_the_calendar_cannot_hold_is_reported_and_taken_as_now(double seconds, bool outside)
    {
        TimeManager.Init(0);
        DateTime read = RecordChecks.SavedTime(seconds, "some_time");
        // A report is expected only for the rows outside the calendar, and it must quote the
        // field's key so that the bad value can be found in the save.
        Assert.Equal(outside, game.Crash.Exceptions.Any(e => e.Name == "HospitalLoading" && e.Reason.Contains("\"some_time\"", StringComparison.Ordinal)));
        Assert.Equal(outside ? TimeManager.Now : TimeManager.UnixTimeStampToDateTime(seconds), read);
        TimeManager.UnixTimeStampToDateTime(seconds); // never throws
    }
}
