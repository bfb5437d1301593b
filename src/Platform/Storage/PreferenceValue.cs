namespace Wardex.Platform;

/// <summary>One stored preference: its type and value.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string Text, int Int, float Float)
{
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, value, 0, 0);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, "", value, 0);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, "", 0, value);
}
