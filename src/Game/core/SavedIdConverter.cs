using Newtonsoft.Json;

/// <summary>
/// Reads a saved id only from a whole JSON number that fits 64 bits. The stock reader would take true as 1 (the
/// reception's id) or 2.7 as 3; anything but a whole number reads as <see cref="HospitalItemContainer.UnreadableId"/>
/// so that the load gives the record a fresh id instead of failing the whole hospital.
/// </summary>
public sealed class SavedIdConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(long);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Integer && reader.Value is long id)
            return id;
        // A nested object or array is stepped over whole, so the rest of the record still reads.
        reader.Skip();
        return HospitalItemContainer.UnreadableId;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue((long)value!);
}
