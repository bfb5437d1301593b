namespace Wardex.Platform;

/// <summary>
/// Folders and files that are the user's alone: the data folder holds the device id, the player's credential
/// towards the game server, so neither it nor the id's file may be readable by other users of the machine.
/// </summary>
public static class PrivateFiles
{
    /// <summary>Read and write for the user only (0600).</summary>
    public const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Read, write and enter for the user only (0700).</summary>
    public const UnixFileMode UserOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes the folder for the user alone (missing folders above it are made as usual); a folder that already
    /// exists keeps its own modes, since it may be one the user chose.
    /// </summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
            return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        string? parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(parent))
            Directory.CreateDirectory(parent);
        Directory.CreateDirectory(path, UserOnlyFolder);
    }

    /// <summary>Takes the group's and others' access away from an existing file (nothing on Windows).</summary>
    public static void RestrictToUser(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        UnixFileMode mode = File.GetUnixFileMode(path);
        if ((mode & ~UserOnlyFile) != 0)
            File.SetUnixFileMode(path, mode & UserOnlyFile);
    }
}
