namespace Wardex.Platform;

/// <summary>One stored preference: its type and value. A text may be deferred: made when first read or written.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string? StoredText, int Int, float Float, DeferredText? Deferred = null)
{
    public string Text => Deferred?.Value ?? StoredText!;

    /// <summary>The stored text or the deferred one: what tells one stored value from another without making it.</summary>
    public object? Source => (object?)Deferred ?? StoredText;

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, value, 0, 0);
    public static PreferenceValue Of(DeferredText value) => new(PreferenceKind.String, null, 0, 0, value);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, "", value, 0);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, "", 0, value);
}
