using Wardex.Platform;

/// <summary>
/// One room of a patient's treatment path in the icon row: neutral, done (a check mark on the success
/// background) or missing (greyed). A tap names the room in a popup above the icon.
/// </summary>
public sealed class RoomIconsListItem : Component
{
    public Image? RegularBgImage { get; set; }
    public Image? SuccessBgImage { get; set; }
    public Image? RoomIcon { get; set; }
    public Image? CheckmarkIcon { get; set; }
    public GrayoutPanel? GrayoutPanel { get; set; }
    public SceneObject? ArrowIndicator { get; set; }
    public Label? RoomShortName { get; set; }

    public RoomType RoomType { get; private set; }

    /// <summary>What the icon shows now: 1 done, 0 neutral, -1 missing.</summary>
    public int Status { get; private set; }

    public bool IsArrowShown => ArrowIndicator is { ActiveSelf: true };

    public void DrawNeutral(RoomType roomType)
    {
        Draw(roomType);
        Status = RoomIconsList.Neutral;
        Show(gray: false, check: false, success: false);
    }

    public void DrawWithStatus(RoomType roomType, bool success)
    {
        Draw(roomType);
        Status = success ? RoomIconsList.Done : RoomIconsList.Missing;
        Show(gray: !success, check: success, success: success);
    }

    public void ToggleArrow(bool show)
    {
        if (ArrowIndicator != null && !ArrowIndicator.IsDestroyed && ArrowIndicator.ActiveSelf != show)
            ArrowIndicator.SetActive(show);
    }

    void Draw(RoomType roomType)
    {
        RoomType = roomType;
        if (RoomIcon != null)
            RoomIcon.Sprite = RoomDefinition.GetRoomIcon(roomType);
        PanelLayout.SetText(RoomShortName, RoomDefinition.GetRoomShortName(roomType));
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    void Show(bool gray, bool check, bool success)
    {
        GrayoutPanel?.ToggleGray(gray);
        PanelLayout.Toggle(CheckmarkIcon, check);
        PanelLayout.Toggle(SuccessBgImage, success);
        PanelLayout.Toggle(RegularBgImage, !success);
    }

    /// <summary>The room's full name in a popup above the icon.</summary>
    public void Clicked()
    {
        if (GetComponent<UIElement>() is { } element)
            UIPopup.Instance?.ShowPopup(element, RoomDefinition.GetRoomName(RoomType), PopupDirection.Up, 0);
    }
}
