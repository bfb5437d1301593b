using System.Runtime.InteropServices;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Asks Mesa's OpenGL drivers to run the driver's side of the window's drawing on a thread of its own
/// (<c>mesa_glthread</c>): the window's thread only queues its calls, so with the software renderer the vertex
/// stage and the sorting of triangles into tiles overlap the game's frame and the building of the next draw
/// lists instead of following them. Set before the window opens; a value the player set in the environment
/// stays as it is (<c>mesa_glthread=false</c> turns it off). Drivers other than Mesa's ignore it.
/// </summary>
internal static partial class DriverThreading
{
    public const string Variable = "mesa_glthread";

    /// <summary>Sets the variable to true in the process's own environment unless it is set already; false where
    /// the C library's environment cannot be reached or the system is not Linux.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            if (getenv(Variable) != IntPtr.Zero)
                return true;
            return setenv(Variable, "true", 0) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("the C library's environment could not be reached; the graphics driver runs on the window's thread");
            return false;
        }
    }

    /// <summary>The variable as the driver will read it (the C library's environment, not .NET's copy of it).</summary>
    public static string? Current()
    {
        IntPtr value = getenv(Variable);
        return value == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(value);
    }

    // .NET keeps its own copy of the environment on Unix: the driver reads the C library's.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr getenv(string name);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int unsetenv(string name);
}
