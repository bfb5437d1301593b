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
