using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Wardex.Platform;

/// <summary>
/// The one JSON form of every save and server record: the serializer with its stock settings (compact text,
/// enums as numbers, ISO date-times by kind, existing lists and maps filled in place, unknown keys ignored).
/// Each record says its keys and omission rules on its members; nothing here is tuned per record.
/// </summary>
public static class RecordJson
{
    // Built from fresh settings rather than through JsonConvert, so a global default set elsewhere cannot change the form.
    static readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        CheckAdditionalContent = true,
        ContractResolver = new RecordContractResolver(),
    });

    /// <summary>The record's JSON text, written with the members of its actual class.</summary>
    public static string Write(object record)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
            serializer.Serialize(writer, record, record.GetType());
        return text.ToString();
    }

    /// <summary>A new record read from the text; malformed text or a value of the wrong type throws.</summary>
    public static T Read<T>(string json) where T : class
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("The text holds no " + typeof(T).Name + " record.");
    }

    /// <summary>A new record read from a reader already over the record's tokens (a tree from a server answer).</summary>
    public static T Read<T>(JsonReader reader) where T : class =>
        serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("The text holds no " + typeof(T).Name + " record.");

    /// <summary>
    /// Like <see cref="Read{T}"/>, but a text that cannot be read is logged with what it was meant to be and gives
    /// no record; the caller then treats the record as missing.
    /// </summary>
    public static T? TryRead<T>(string? json, string recordName) where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            Log.Error("Could not read the " + recordName + ": the text is empty.");
            return null;
        }
        try
        {
            return Read<T>(json);
        }
        catch (JsonException e)
        {
            Log.Error("Could not read the " + recordName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The stock contract rules, with members read and written through reflection until used often (as the records'
    /// own rules do): for text whose form is the serializer's default (the hospital record). One instance, so the
    /// contracts it makes are kept for the whole run.
    /// </summary>
    public static readonly IContractResolver StockRules = new StockContractResolver();

    sealed class StockContractResolver : DefaultContractResolver
    {
        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new WarmingValueProvider(member);
    }

    /// <summary>
    /// Members marked to be left out when null or default are left out only when written. The stock reader would
    /// also skip such a value when it reads one, keeping whatever the constructor put there; a key found in the
    /// text always sets its member here.
    /// </summary>
    sealed class RecordContractResolver : DefaultContractResolver
    {
        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new WarmingValueProvider(member);

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            bool omitNull = property.NullValueHandling == NullValueHandling.Ignore;
            bool omitDefault = property.DefaultValueHandling is { } handling && handling.HasFlag(DefaultValueHandling.Ignore);
            if (!omitNull && !omitDefault)
                return property;

            property.NullValueHandling = null;
            property.DefaultValueHandling = null;
            var values = property.ValueProvider!;
            object? defaultValue = property.DefaultValue
                ?? (property.PropertyType is { IsValueType: true } type ? Activator.CreateInstance(type) : null);
            var earlier = property.ShouldSerialize;
            property.ShouldSerialize = record =>
            {
                if (earlier != null && !earlier(record))
                    return false;
                object? value = values.GetValue(record);
                if (value == null)
                    return false;
                return !(omitDefault && value.Equals(defaultValue));
            };
            return property;
        }
    }

    /// <summary>
    /// Reads and writes a member through reflection until it has been used often, then through a compiled accessor.
    /// Compiling an accessor costs far more than one reflected call, and most members of a load or of the first
    /// save are used only a few times: a start-up compiles only what the saves keep using.
    /// </summary>
    sealed class WarmingValueProvider : IValueProvider
    {
        const int UsesBeforeCompiling = 4096;

        readonly MemberInfo member;
        readonly ReflectionValueProvider reflected;
        IValueProvider? compiled;
        int uses;

        public WarmingValueProvider(MemberInfo member)
        {
            this.member = member;
            reflected = new ReflectionValueProvider(member);
        }

        public object? GetValue(object target) => Current().GetValue(target);

        public void SetValue(object target, object? value) => Current().SetValue(target, value);

        // Either accessor gives the same results, so a race between threads over the switch only costs a second compile.
        IValueProvider Current()
        {
            if (compiled != null)
                return compiled;
            if (++uses < UsesBeforeCompiling)
                return reflected;
            return compiled = new ExpressionValueProvider(member);
        }
    }
}
