using Wardex.Platform;

/// <summary>The colour a room kind is shown in: its icon's, asked once per kind (the icon table logs every miss).</summary>
public static class RoomLook
{
    static readonly Rgba Fallback = new(150, 160, 170);
    static readonly Dictionary<RoomType, Rgba> colours = new();

    public static Rgba Colour(RoomType roomType)
    {
        if (!colours.TryGetValue(roomType, out Rgba colour))
        {
            ArtObject? icon = ResourcesManager.Instance.GetRoomIcon(roomType);
            colour = icon != null ? WorldPalette.FromArt(icon.Colour) : Fallback;
            colours[roomType] = colour;
        }
        return colour;
    }

    internal static void ResetStatics() => colours.Clear();
}
