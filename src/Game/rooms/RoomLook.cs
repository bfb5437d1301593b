using Wardex.Platform;

/// <summary>
/// The colour a room kind is shown in and the picture on its sign: its icon's, asked once per kind (the icon
/// table logs every miss).
/// </summary>
public static class RoomLook
{
    static readonly Rgba Fallback = new(150, 160, 170);
    static readonly Dictionary<RoomType, (Rgba Colour, string Art)> looks = new();

    public static Rgba Colour(RoomType roomType) => LookOf(roomType).Colour;

    /// <summary>The art name of the kind's icon; empty when it has none.</summary>
    public static string IconArtName(RoomType roomType) => LookOf(roomType).Art;

    static (Rgba Colour, string Art) LookOf(RoomType roomType)
    {
        if (!looks.TryGetValue(roomType, out var look))
        {
            ArtObject? icon = ResourcesManager.Instance.GetRoomIcon(roomType);
            look = (icon != null ? WorldPalette.FromArt(icon.Colour) : Fallback, PropLook.ArtNameOf(icon));
            looks[roomType] = look;
        }
        return look;
    }

    internal static void ResetStatics() => looks.Clear();
}
