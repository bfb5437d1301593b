using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>
/// Reads a JSON array of records one entry at a time: an entry that does not hold a record (an item name this
/// build does not know, a value of the wrong type) is logged and left out, and the others are kept, so one bad
/// entry from the server never costs the whole answer. Writes the list in the ordinary form.
/// </summary>
public sealed class LenientListConverter<T> : JsonConverter where T : class
{
    public override bool CanConvert(Type objectType) => objectType == typeof(List<T>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException("Expected a list of " + typeof(T).Name + " records.");
        var array = JArray.Load(reader);
        var list = new List<T>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            try
            {
                if (array[i].Type == JTokenType.Null)
                    continue;
                if (array[i].ToObject<T>(serializer) is { } record)
                    list.Add(record);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                Log.Warning("Skipped entry " + i + " of a list of " + typeof(T).Name + " records: " + e.Message);
            }
        }
        return list;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var item in (List<T>)value)
            serializer.Serialize(writer, item);
        writer.WriteEndArray();
    }
}
