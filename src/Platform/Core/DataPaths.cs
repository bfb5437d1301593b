/*
 * Builds the default per-user data path from the environment, without creating the folder.
 */
namespace Wardex.Platform;

public static class DataPaths
{
    public const string AppFolderName = "wardex-hospital";

    /// <summary>$XDG_DATA_HOME/wardex-hospital, or ~/.local/share/wardex-hospital when it is not set.</summary>
    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value, such as "data", counts as unset; it would otherwise resolve against
        // the working directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
