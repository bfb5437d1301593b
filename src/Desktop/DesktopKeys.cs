using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Which keyboard keys stand for which device key, and the names an input script may use for them. One
/// table serves both, so a script can name exactly the keys the game can see.
/// </summary>
public static class DesktopKeys
{
    static readonly KeyboardKey[][] byDevice = BuildDeviceTable();
    static readonly Dictionary<string, KeyboardKey> byName = BuildNames();

    /// <summary>The keyboard keys that press this device key (one or two, e.g. both Enter keys).</summary>
    public static KeyboardKey[] KeysFor(DeviceKey key) => byDevice[(int)key];

    /// <summary>Looks a key up by name, ignoring case: the keyboard name ("Escape", "Enter", "Q", "F1",
    /// "Zero", "KpAdd") or a common alias ("Esc", "Return", "0", "Plus", "Menu").</summary>
    public static bool TryParseName(string name, out KeyboardKey key) => byName.TryGetValue(name, out key);

    static KeyboardKey[][] BuildDeviceTable()
    {
        var table = new List<KeyboardKey>[Enum.GetValues<DeviceKey>().Length];
        for (int i = 0; i < table.Length; i++)
            table[i] = new List<KeyboardKey>(2);
        void Map(DeviceKey device, KeyboardKey key) => table[(int)device].Add(key);

        Map(DeviceKey.Back, KeyboardKey.Escape);
        Map(DeviceKey.Menu, KeyboardKey.KeyboardMenu);
        for (int i = 0; i < 12; i++)
            Map(DeviceKey.F1 + i, KeyboardKey.F1 + i);
        Map(DeviceKey.Space, KeyboardKey.Space);
        Map(DeviceKey.Enter, KeyboardKey.Enter);
        Map(DeviceKey.Enter, KeyboardKey.KpEnter);
        Map(DeviceKey.Tab, KeyboardKey.Tab);
        for (int i = 0; i < 10; i++)
            Map(DeviceKey.Digit0 + i, KeyboardKey.Zero + i);
        for (int i = 0; i < 26; i++)
            Map(DeviceKey.A + i, KeyboardKey.A + i);
        Map(DeviceKey.Up, KeyboardKey.Up);
        Map(DeviceKey.Down, KeyboardKey.Down);
        Map(DeviceKey.Left, KeyboardKey.Left);
        Map(DeviceKey.Right, KeyboardKey.Right);
        Map(DeviceKey.Plus, KeyboardKey.Equal); // the unshifted "+" key
        Map(DeviceKey.Plus, KeyboardKey.KpAdd);
        Map(DeviceKey.Minus, KeyboardKey.Minus);
        Map(DeviceKey.Minus, KeyboardKey.KpSubtract);
        Map(DeviceKey.Delete, KeyboardKey.Delete);
        Map(DeviceKey.Backspace, KeyboardKey.Backspace);
        Map(DeviceKey.Home, KeyboardKey.Home);
        Map(DeviceKey.End, KeyboardKey.End);
        Map(DeviceKey.Shift, KeyboardKey.LeftShift);
        Map(DeviceKey.Shift, KeyboardKey.RightShift);
        Map(DeviceKey.Control, KeyboardKey.LeftControl);
        Map(DeviceKey.Control, KeyboardKey.RightControl);
        Map(DeviceKey.LeftShift, KeyboardKey.LeftShift);
        Map(DeviceKey.RightShift, KeyboardKey.RightShift);
        Map(DeviceKey.Comma, KeyboardKey.Comma);
        Map(DeviceKey.RightBracket, KeyboardKey.RightBracket);

        var result = new KeyboardKey[table.Length][];
        for (int i = 0; i < table.Length; i++)
            result[i] = table[i].ToArray();
        return result;
    }

    static Dictionary<string, KeyboardKey> BuildNames()
    {
        var names = new Dictionary<string, KeyboardKey>(StringComparer.OrdinalIgnoreCase);
        foreach (KeyboardKey[] keys in byDevice)
            foreach (KeyboardKey key in keys)
                names[key.ToString()] = key;
        names["Esc"] = KeyboardKey.Escape;
        names["Return"] = KeyboardKey.Enter;
        names["Menu"] = KeyboardKey.KeyboardMenu;
        names["Plus"] = KeyboardKey.Equal;
        names[","] = KeyboardKey.Comma;
        names["]"] = KeyboardKey.RightBracket;
        for (int i = 0; i < 10; i++)
            names[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = KeyboardKey.Zero + i;
        return names;
    }
}
