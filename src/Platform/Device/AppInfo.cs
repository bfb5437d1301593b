using System.Diagnostics;

namespace Wardex.Platform;

/// <summary>Facts about the installed game and the device, and the device's link opener.</summary>
public sealed class AppInfo
{
    public const string DeviceIdFileName = "device_id";

    static readonly string[] allowedSchemes = { "http", "https", "mailto" };

    readonly string dataDir;
    readonly Action quit;
    readonly Func<ProcessStartInfo, bool> launcher;
    string? deviceId;

    internal AppInfo(string dataDir, Action quit, Func<string, string?>? environment = null, Func<ProcessStartInfo, bool>? launcher = null)
    {
        this.dataDir = dataDir;
        this.quit = quit;
        this.launcher = launcher ?? Launch;
        SystemLanguage = SystemLanguages.FromEnvironment(environment ?? Environment.GetEnvironmentVariable);
    }

    public string Identifier => "com.wardex.hospital";

    public string VersionText => "0.1.0";

    public int BuildCode => 147;

    /// <summary>The engine's number for this run-time platform: 13, Linux desktop player.</summary>
    public int PlatformCode => 13;

    /// <summary>English name of the device language ("German", "ChineseSimplified", ...); "English" when unknown.</summary>
    public string SystemLanguage { get; }

    /// <summary>An id made once for this device and kept in "device_id" in the data dir, readable by the user alone.</summary>
    public string DeviceUniqueIdentifier => deviceId ??= LoadOrCreateDeviceId();

    /// <summary>When set, a link that passes the checks goes here instead of to the desktop's opener; a headless host records them.</summary>
    public Action<string>? LinkOpener { get; set; }

    /// <summary>Opens an http, https or mailto link with the desktop's opener; anything else is logged and ignored.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || Array.IndexOf(allowedSchemes, uri.Scheme) < 0)
        {
            Log.Error("link not opened: '" + url + "' is not an http, https or mailto address");
            return;
        }
        if (uri.Scheme != "mailto" && string.IsNullOrEmpty(uri.Host))
        {
            Log.Error("link not opened: '" + url + "' has no host");
            return;
        }
        if (LinkOpener != null)
        {
            LinkOpener(uri.AbsoluteUri);
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        if (!launcher(start))
            Log.Error("link not opened: could not start xdg-open for " + uri.AbsoluteUri);
    }

    public void Quit() => quit();

    static bool Launch(ProcessStartInfo start)
    {
        try
        {
            using Process? process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error("xdg-open failed: " + e.Message);
            return false;
        }
    }

    string LoadOrCreateDeviceId()
    {
        string path = Path.Combine(dataDir, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsValidId(stored))
                {
                    // A file an older build left readable by everyone is made the user's alone.
                    PrivateFiles.RestrictToUser(path);
                    return stored;
                }
                Log.Warning("device id file " + path + " holds no valid id; making a new one");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("device id file " + path + " could not be read: " + e.Message);
            return Guid.NewGuid().ToString("N");
        }

        string id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, id, userOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("device id could not be stored in " + path + ": " + e.Message);
        }
        return id;
    }

    static bool IsValidId(string id)
    {
        if (id.Length == 0 || id.Length > 128)
            return false;
        foreach (char c in id)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-')
                return false;
        return true;
    }
}
