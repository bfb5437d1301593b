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
