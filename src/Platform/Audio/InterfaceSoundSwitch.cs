namespace Wardex.Platform;

/// <summary>
/// The interface's own sound on/off setting, kept in a small file of its own in the data folder so that it
/// survives restarts apart from the game's preferences. On until first switched off.
/// </summary>
public sealed class InterfaceSoundSwitch
{
    public const string FileName = "interface_sound";

    readonly string path;
    bool? isOn;

    internal InterfaceSoundSwitch(string path) => this.path = path;

    /// <summary>Whether the interface's sound is on, as last stored; writing stores it at once.</summary>
    public bool IsOn
    {
        get => isOn ??= Read();
        set
        {
            isOn = value;
            try
            {
                AtomicFile.WriteAllText(path, value ? "1" : "0");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("the interface sound switch could not be stored in " + path + ": " + e.Message);
            }
        }
    }

    /// <summary>Forgets the value read, so the next read takes it from the file again.</summary>
    public void Reload() => isOn = null;

    bool Read()
    {
        try
        {
            if (!File.Exists(path))
                return true;
            string text = File.ReadAllText(path).Trim();
            if (text == "0")
                return false;
            if (text != "1")
                Log.Warning("the interface sound switch in " + path + " reads '" + text + "'; taking it as on");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the interface sound switch could not be read from " + path + ": " + e.Message);
            return true;
        }
    }
}
