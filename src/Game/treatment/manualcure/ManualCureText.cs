using System.Globalization;
using Wardex.Platform;

/// <summary>The texts of the manual cure screen filled in; a translation with a broken placeholder shows unfilled rather than failing.</summary>
public static class ManualCureText
{
    public static string Format(string key, params object?[] args)
    {
        string text = LocalizationManager.GetText(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error("Bad format text for " + key + ": " + text);
            return text;
        }
    }

    /// <summary>"Requires: ..." with the room's name as the player reads it.</summary>
    public static string RequiredRoom(RoomType roomType) => Format(LocalizationKeys.ManualcureUiRequiresText, RoomDefinition.GetRoomName(roomType));
}
