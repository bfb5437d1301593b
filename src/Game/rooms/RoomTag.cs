using Wardex.Platform;

/// <summary>A label on a room's scene object that names the room's kind by its short name.</summary>
public sealed class RoomTag : Component
{
    /// <summary>The label that shows the tag; set on the scene template.</summary>
    public ITextLabel? TagText;

    public void Init(RoomType roomType)
    {
        string shortName = RoomDefinition.GetRoomShortName(roomType);
        if (!string.IsNullOrEmpty(shortName) && TagText != null)
            TagText.Text = shortName;
    }
}
