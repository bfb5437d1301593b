using System.Collections;
using Newtonsoft.Json;

/// <summary>
/// Reads a map keyed by an enumeration so that names this build does not know survive: a key that is not
/// exactly (letter case counting) a member name becomes the member whose value is <see cref="defaultValue"/>,
/// and of several keys that land on the same member the first one wins. Writes the map in the ordinary form.
/// </summary>
public sealed class DefaultUnknownEnumConverter : JsonConverter
{
    readonly int defaultValue;

    public DefaultUnknownEnumConverter(int defaultValue)
    {
        this.defaultValue = defaultValue;
    }

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        var (keyType, valueType) = MapTypes(objectType);
        var map = (IDictionary)Activator.CreateInstance(objectType)!;
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
                return map;
            if (reader.TokenType != JsonToken.PropertyName)
                throw new JsonSerializationException("Unexpected token!");

            object key = ToEnum(keyType, (string)reader.Value!);
            reader.Read();
            object? value = serializer.Deserialize(reader, valueType);
            if (map.Contains(key))
                continue;
            try
            {
                map.Add(key, value);
            }
            catch (ArgumentException)
            {
                // A pair the map refuses is dropped; the rest of the map still reads.
            }
        }
        throw new JsonSerializationException("Unexpected end of text inside a map.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not IDictionary map)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        foreach (DictionaryEntry pair in map)
        {
            writer.WritePropertyName(KeyText(pair.Key));
            serializer.Serialize(writer, pair.Value);
        }
        writer.WriteEndObject();
    }

    /// <summary>The member with exactly this name, otherwise the default member.</summary>
    public object ToEnum(Type type, string name)
    {
        foreach (string member in Enum.GetNames(type))
        {
            if (member == name)
                return Enum.Parse(type, member);
        }
        return Enum.ToObject(type, defaultValue);
    }

    static string KeyText(object key) =>
        key is Enum && Enum.GetName(key.GetType(), key) is { } name
            ? name
            : Convert.ToString(key is Enum ? Convert.ChangeType(key, Enum.GetUnderlyingType(key.GetType())) : key,
                System.Globalization.CultureInfo.InvariantCulture) ?? "";

    static (Type Key, Type Value) MapTypes(Type mapType)
    {
        for (var t = mapType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                var args = t.GetGenericArguments();
                return (args[0], args[1]);
            }
        }
        throw new JsonSerializationException("DefaultUnknownEnumConverter needs a Dictionary field, not " + mapType.Name + ".");
    }
}
