/*
 * Checks the hand-driven clock that other tests rely on: one Advance moves elapsed seconds, UTC
 * and local time together, and local time is UTC plus an offset.
 */
namespace Wardex.Platform.Tests.Core;

public sealed class FakeClockSourceTests
{
    [Fact]
    public void Advance_moves_real_time_and_both_wall_clocks_together()
    {
        // The start has no kind and is taken as UTC. Adding two hours to 23:30 carries local time
        // into the next day.
        var clock = new FakeClockSource(new DateTime(2024, 1, 1, 23, 30, 0), TimeSpan.FromHours(2));
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(new DateTime(2024, 1, 2, 1, 30, 0), clock.LocalNow);

        clock.Advance(0.25);
        clock.Advance(3600);
        Assert.Equal(3600.25, clock.RealTimeSeconds);
        Assert.Equal(new DateTime(2024, 1, 2, 0, 30, 0, 250, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(new DateTime(2024, 1, 2, 2, 30, 0, 250), clock.LocalNow);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }

    [Fact]
    public void Setting_local_time_changes_the_offset_only()
    {
        var clock = new FakeClockSource(new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        // Local 7:00 against UTC 12:00 makes the offset minus five hours, which the later Advance
        // must keep.
        clock.LocalNow = new DateTime(2024, 6, 1, 7, 0, 0);
        clock.Advance(60);
        Assert.Equal(new DateTime(2024, 6, 1, 12, 1, 0, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(new DateTime(2024, 6, 1, 7, 1, 0), clock.LocalNow);
    }
}
