/*
 * Checks how CommandLine.Parse turns an argument array into options, and how ScriptClock moves
 * time during a script run. Accepted arguments are read back from the options object. Refused ones
 * must raise an ArgumentException, whose message is compared because it says what was wrong with
 * the option. Parse is called afresh for each case, so the tests share no state and can run in any
 * order.
 */
using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Script_keeps_the_path_as_given_so_error_lines_name_it_that_way()
    {
        var options = CommandLine.Parse(["--script", "tests/scripts/tour.txt", "--frames", "40"]);
        Assert.Equal("tests/scripts/tour.txt", options.ScriptPath);
        Assert.Equal(40, options.Frames);
        Assert.Null(CommandLine.Parse([]).ScriptPath);
    }

    [Fact]
    public void Script_needs_a_file()
    {
        // The option is the last argument, so there is no value after it to take.
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--script"]));
        Assert.Equal("--script needs a value", e.Message);
    }
}

public sealed class ServerAndDevOptionTests
{
    [Fact]
    public void A_normal_run_has_no_server_and_no_development_mode()
    {
        var options = CommandLine.Parse(["--frames", "10"]);
        Assert.Null(options.ServerAddress);
        Assert.False(options.DevelopmentRun);
    }

    [Fact]
    public void Server_and_dev_are_taken_as_given()
    {
        var options = CommandLine.Parse(["--server", "http://127.0.0.1:40123", "--dev"]);
        Assert.Equal("http://127.0.0.1:40123", options.ServerAddress);
        Assert.True(options.DevelopmentRun);
    }

    /// <summary>
    /// Each address breaks one rule: no scheme, a scheme other than http, a path after the port, a
    /// query. Only the start of the message is compared, so the rest of its wording may change.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:8002")]
    [InlineData("ftp://127.0.0.1:8002")]
    [InlineData("http://127.0.0.1:8002/wardex")]
    [InlineData("http://127.0.0.1:8002/?x=1")]
    public void Server_refuses_what_is_not_a_server_address(string address)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--server", address]));
        Assert.StartsWith("--server takes", e.Message);
    }
}

public sealed class ClockOptionTests
{
    /// <summary>
    /// All three values name one instant: 1767780000 seconds after 1970 is 10:00 UTC on 7 January
    /// 2026, and 12:00 at +02:00 is the same moment.
    /// </summary>
    [Theory]
    [InlineData("1767780000", "2026-01-07T10:00:00")]
    [InlineData("2026-01-07T10:00:00Z", "2026-01-07T10:00:00")]
    [InlineData("2026-01-07T12:00:00+02:00", "2026-01-07T10:00:00")]
    public void Clock_takes_a_unix_time_or_a_utc_time(string value, string utc)
    {
        DateTime start = CommandLine.Parse(["--script", "s.txt", "--clock", value]).ClockStart!.Value;
        Assert.Equal(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), start);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, start.Kind);
        Assert.Null(CommandLine.Parse(["--script", "s.txt"]).ClockStart);
    }

    /// <summary>
    /// A word, a negative number and a count of seconds far past the year 9999, DateTime's last,
    /// all get the same message.
    /// </summary>
    [Theory]
    [InlineData("yesterday", "--clock takes a Unix time in seconds or a UTC time like 2026-01-07T10:00:00Z")]
    [InlineData("-5", "--clock takes a Unix time in seconds or a UTC time like 2026-01-07T10:00:00Z")]
    [InlineData("99999999999999", "--clock takes a Unix time in seconds or a UTC time like 2026-01-07T10:00:00Z")]
    public void Clock_refuses_what_is_not_a_time(string value, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--script", "s.txt", "--clock", value]));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Clock_needs_a_script()
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--clock", "1767780000"]));
        Assert.Equal("--clock sets the clock of a script run: it needs --script", e.Message);
    }

    [Fact]
    public void A_script_clock_moves_one_frame_a_frame_from_its_start()
    {
        var start = new DateTime(2026, 1, 7, 10, 0, 0, DateTimeKind.Utc);
        var clock = new ScriptClock(start, 0.25);
        // Before the first NextFrame the clock stands exactly at its start.
        Assert.Equal((0.0, start), (clock.RealTimeSeconds, clock.UtcNow));
        for (int i = 0; i < 8; i++)
            clock.NextFrame();
        // Eight frames of 0.25 s make 2.0 s. A quarter is exact in binary, so the sum can be
        // compared without a tolerance.
        Assert.Equal((2.0, start.AddSeconds(2)), (clock.RealTimeSeconds, clock.UtcNow));
        Assert.Equal(start.AddSeconds(2).ToLocalTime(), clock.LocalNow);
    }
}
