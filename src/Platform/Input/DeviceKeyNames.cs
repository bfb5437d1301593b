namespace Wardex.Platform;

/// <summary>
/// The keys by the short names a key query takes: "a" to "z", "0" to "9", "," and "]". Developer key tables are
/// written with these names; the window only ever hands over device keys.
/// </summary>
public static class DeviceKeyNames
{
    /// <summary>The device key of the name; an unknown name is a mistake in a table and throws.</summary>
    public static DeviceKey Parse(string name)
    {
        if (TryParse(name, out DeviceKey key))
            return key;
        throw new ArgumentException("no device key is named \"" + name + "\"", nameof(name));
    }

    public static bool TryParse(string? name, out DeviceKey key)
    {
        key = default;
        if (name is not { Length: 1 })
            return false;
        char c = name[0];
        if (c is >= 'a' and <= 'z')
            key = DeviceKey.A + (c - 'a');
        else if (c is >= '0' and <= '9')
            key = DeviceKey.Digit0 + (c - '0');
        else if (c == ',')
            key = DeviceKey.Comma;
        else if (c == ']')
            key = DeviceKey.RightBracket;
        else
            return false;
        return true;
    }
}
