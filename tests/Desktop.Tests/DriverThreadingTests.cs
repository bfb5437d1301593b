using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

/// <summary>The driver's thread is asked for unless the player's environment already says what it wants.</summary>
public sealed class DriverThreadingTests
{
    [Theory]
    [InlineData(null, "true")]
    [InlineData("false", "false")]
    [InlineData("true", "true")]
    public void The_driver_thread_is_asked_for_only_where_the_environment_is_silent(string? before, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string? saved = DriverThreading.Current();
        try
        {
            Set(before);
            Assert.True(DriverThreading.Apply());
            Assert.Equal(expected, DriverThreading.Current());
        }
        finally
        {
            Set(saved);
        }
    }

    // The C library's environment, which the driver reads (.NET's own copy is not it).
    static void Set(string? value)
    {
        DriverThreading.unsetenv(DriverThreading.Variable);
        if (value != null)
            Assert.Equal(0, DriverThreading.setenv(DriverThreading.Variable, value, 1));
    }
}
