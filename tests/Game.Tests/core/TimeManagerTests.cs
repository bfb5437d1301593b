[Collection("Game")]
public sealed class TimeManagerTests : IDisposable
{
    static readonly DateTime DeviceUtc = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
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
        game.Step(10);
        Assert.Equal(TimeManager.UnixTimeStampToDateTime(1_000_000_002.5), TimeManager.Now);
    }

    [Fact]
    public void The_delta_keeps_fractions_after_days_of_play()
    {
        game.Clock.Advance(10 * 86400); // ten days of real time already gone
        game.Step(1);
        TimeManager.Init(0);
        game.Step(1);
        Assert.Equal(0.25, TimeManager.GetDeltaSinceInit());
    }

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
        game.Step(4);
        Assert.True(timer.HasFinished);
    }

    [Fact]
    public void Moving_the_end_into_the_past_finishes_the_timer()
    {
        TimeManager.Init(0);
        var timer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(20));
        timer.IncreaseEndTime(-30);
        Assert.True(timer.HasFinished);
        Assert.Equal(0f, timer.TimeRemaining);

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
        game.Step(2);
        Assert.Equal(1.0, TimeManager.GetDeltaSinceInit(), 6);
    }
}
