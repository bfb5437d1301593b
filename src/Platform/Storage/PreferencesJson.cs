/*
 * Turns the preference dictionary into indented JSON and back. Writing sorts the keys once and
 * goes over them once per kind, so a value's kind is kept only by the section it stands in.
 * Reading fills one dictionary from the three sections in turn and is strict: one bad entry fails
 * the whole read with InvalidDataException, on which PreferencesStore moves the file aside and
 * starts empty.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wardex.Platform;

/// <summary>
/// The preferences file: {"strings": {...}, "ints": {...}, "floats": {...}}. Floats that are not
/// finite are written as the texts "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferencesJson
{
    const string Strings = "strings";
    const string Ints = "ints";
    const string Floats = "floats";

    public static string Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Write(values, buffer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The file's text as UTF-8, written into the buffer (which a writer keeps from one save to the next).</summary>
    public static void Write(IReadOnlyDictionary<string, PreferenceValue> values, IBufferWriter<byte> buffer)
    {
        // Ordinal order makes the output depend on the values alone, not on the dictionary's
        // insertion order or the culture.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        // The JSON writer hands its last bytes to the buffer when disposed, so the buffer is
        // complete only after this method returns.
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection(writer, Strings, PreferenceKind.String, keys, values);
        WriteSection(writer, Ints, PreferenceKind.Int, keys, values);
        WriteSection(writer, Floats, PreferenceKind.Float, keys, values);
        writer.WriteEndObject();
    }

    /// <summary>Reads the file's text; throws <see cref="InvalidDataException"/> when it is not a preferences file.</summary>
    public static Dictionary<string, PreferenceValue> Read(string json)
    {
        JsonDocument document;
        try
        {
            // An empty file fails here too, as empty text is not JSON.
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("not valid JSON: " + e.Message, e);
        }

        // Elements point into the document's memory, so each value is read out before it is
        // disposed.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the top level is not an object");
            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            ReadSection(root, Strings, values, ReadString);
            ReadSection(root, Ints, values, ReadInt);
            ReadSection(root, Floats, values, ReadFloat);
            return values;
        }
    }

    static void WriteSection(Utf8JsonWriter writer, string name, PreferenceKind kind, List<string> keys, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(name);
        foreach (string key in keys)
        {
            PreferenceValue v = values[key];
            if (v.Kind != kind)
                continue;
            switch (kind)
            {
                case PreferenceKind.String:
                    // Text may make a deferred text here; its InvalidOperationException passes
                    // through, leaving the buffer partly filled.
                    writer.WriteString(key, v.Text);
                    break;
                case PreferenceKind.Int:
                    writer.WriteNumber(key, v.Int);
                    break;
                case PreferenceKind.Float:
                    // JSON has no number for these and WriteNumber would throw; the invariant
                    // culture gives just the spellings ReadFloat matches.
                    if (float.IsFinite(v.Float))
                        writer.WriteNumber(key, v.Float);
                    else
                        writer.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }
        writer.WriteEndObject();
    }

    static void ReadSection(JsonElement root, string name, Dictionary<string, PreferenceValue> values, Func<string, JsonElement, PreferenceValue> read)
    {
        // A missing section counts as empty, so "{}" reads as no preferences.
        if (!root.TryGetProperty(name, out JsonElement section))
            return;
        if (section.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("\"" + name + "\" is not an object");
        foreach (JsonProperty entry in section.EnumerateObject())
        {
            // The dictionary is shared by the sections, so {"ints":{"a":1},"floats":{"a":2}} is
            // refused at the second "a", just like a key repeated within one section.
            if (values.ContainsKey(entry.Name))
                throw new InvalidDataException("key \"" + entry.Name + "\" is stored twice");
            values[entry.Name] = read(entry.Name, entry.Value);
        }
    }

    static PreferenceValue ReadString(string key, JsonElement value)
    {
        // JSON null is refused here as well, so GetString below gives a text.
        if (value.ValueKind != JsonValueKind.String)
            throw Bad(key, "a text");
        return PreferenceValue.Of(value.GetString()!);
    }

    static PreferenceValue ReadInt(string key, JsonElement value)
    {
        // The kind is checked first because TryGetInt32 throws on anything but a number; 1.5 and
        // 2147483648 make it return false.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
            throw Bad(key, "a 32-bit whole number");
        return PreferenceValue.Of(number);
    }

    static PreferenceValue ReadFloat(string key, JsonElement value)
    {
        // A number too large for a float, such as 1e39, can parse as infinity; IsFinite sends it
        // on to the error, so infinity comes only from its text form.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number))
            return PreferenceValue.Of(number);
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN": return PreferenceValue.Of(float.NaN);
                case "Infinity": return PreferenceValue.Of(float.PositiveInfinity);
                case "-Infinity": return PreferenceValue.Of(float.NegativeInfinity);
            }
        }
        throw Bad(key, "a number");
    }

    /// <summary>
    /// Returned rather than thrown, so that the callers' own throw ends their path for the
    /// compiler.
    /// </summary>
    static InvalidDataException Bad(string key, string expected) => new("value of \"" + key + "\" is not " + expected);
}
