using Newtonsoft.Json;

/// <summary>
/// Writes whole-number arrays and lists of a record the way the stock writer does ([1,2,3]) without boxing each
/// number on the way, which for a large hospital's packed arrays was a good part of a save's garbage. Reading is
/// left to the stock reader.
/// </summary>
public sealed class IntListWriter : JsonConverter
{
    public static readonly IntListWriter Instance = new();

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(int[]) || objectType == typeof(List<int>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Whole-number lists are read by the stock reader.");

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        if (value is int[] array)
        {
            for (int i = 0; i < array.Length; i++)
                writer.WriteValue(array[i]);
        }
        else if (value is List<int> list)
        {
            for (int i = 0; i < list.Count; i++)
                writer.WriteValue(list[i]);
        }
        writer.WriteEndArray();
    }
}
