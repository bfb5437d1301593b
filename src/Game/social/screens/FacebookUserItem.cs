using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>One row of the friends ranking: rank, name, score and picture; the player's own row stands out and has no visit button.</summary>
public sealed class FacebookUserItem : ListCellView
{
    public const float Height = 72;

    FacebookFriendData? friend;

    public Label? FriendName { get; set; }
    public Label? FriendScore { get; set; }
    public Label? FriendRank { get; set; }
    public Image? ProfilePicture { get; set; }
    public Image? OwnPlayerBgImage { get; set; }
    public TextColorChangePanel? PlayerTextsPanel { get; set; }
    public SceneObject? VisitButton { get; set; }

    public FacebookFriendData? Friend => friend;

    public void Refresh(FacebookFriendData? data)
    {
        if (data == null)
            return;
        friend = data;
        RefreshFriendName(data.FacebookName);
        RefreshFriendScore(data.Score);
        RefreshFriendRank(data.Rank);
        RefreshBackgroundImage(data.IsCurrentPlayer);
        RefreshVisitButton(data.IsCurrentPlayer);
        RefreshProfilePicture(data.ProfilePicture);
        data.GetProfilePicture(RefreshProfilePicture);
    }

    public void RefreshFriendName(string? name) => PanelLayout.SetText(FriendName, UIUtil.EscapeRichText(name));

    public void RefreshFriendScore(long score) => PanelLayout.SetText(FriendScore, score.ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Heart));

    public void RefreshFriendRank(long rank) => PanelLayout.SetText(FriendRank, rank.ToString(CultureInfo.InvariantCulture));

    public void RefreshBackgroundImage(bool isOwnPlayer)
    {
        PanelLayout.Toggle(OwnPlayerBgImage, isOwnPlayer);
        PlayerTextsPanel?.ChangeTextColors(!isOwnPlayer);
    }

    public void RefreshVisitButton(bool isOwnPlayer) => VisitButton?.SetActive(!isOwnPlayer);

    /// <summary>Shows the picture only when one came.</summary>
    public void RefreshProfilePicture(ArtObject? picture)
    {
        if (ProfilePicture == null)
            return;
        ProfilePicture.Sprite = picture;
        PanelLayout.Toggle(ProfilePicture, picture != null);
    }

    /// <summary>Visits the friend's hospital under the game name, or the network name when there is none.</summary>
    public void OnVisitButtonClick()
    {
        if (friend == null || friend.IsCurrentPlayer)
            return;
        NeighbourRequestManager.Instance.RequestFetchNeighbour(null, friend.FacebookId, friend.PlayerName ?? friend.FacebookName);
    }

    /// <summary>A row's tree in the holder: the own-row background, rank, picture, name, score and the visit button.</summary>
    public static FacebookUserItem Build(UIElement holder, float width)
    {
        SceneObject o = holder.SceneObject;
        holder.SetSize(width, Height);
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        back.RaycastTarget = false;
        Image own = UINodes.Box(o, "OwnPlayerBgImage", PanelLayout.BarColour.WithAlpha(0.35f), radius: 12);
        own.RaycastTarget = false;
        var row = o.AddComponent<FacebookUserItem>();
        row.OwnPlayerBgImage = own;
        row.FriendRank = PanelLayout.Text(o, "FriendRank", new Vector2(12, 16), new Vector2(48, 40), 24, Alignment.MiddleCenter, bold: true);
        row.ProfilePicture = PanelLayout.Picture(o, "ProfilePicture", new Vector2(66, 8), new Vector2(56, 56));
        row.FriendName = PanelLayout.Text(o, "FriendName", new Vector2(132, 16), new Vector2(width - 420, 40), 22, bold: true);
        row.FriendScore = PanelLayout.Text(o, "FriendScore", new Vector2(width - 280, 16), new Vector2(120, 40), 22, Alignment.MiddleRight);
        (Button visit, Label caption) = PanelLayout.Button(o, "VisitButton", "", PanelLayout.ButtonColour, new Vector2(width - 150, 10), new Vector2(138, 52), row.OnVisitButtonClick);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityVisitText;
        row.VisitButton = visit.SceneObject;
        var texts = o.AddComponent<TextColorChangePanel>();
        row.PlayerTextsPanel = texts;
        return row;
    }
}
