/*
 * Fills one row from a friend's record: Refresh keeps the record and passes its fields to the
 * smaller refresh methods, which write to whichever elements are set. The visit click reads the
 * kept record, so it follows the friend last shown.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>One row of the friends ranking: rank, name, score and picture; the player's own row stands out and has no visit button.</summary>
public sealed partial class FacebookUserItem : ListCellView
{
    /// <summary>
    /// The layout centres its parts in this height: 8 + 56 + 8 for the picture, 10 + 52 + 10 for
    /// the button.
    /// </summary>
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
        // Without a record the row keeps its previous friend and contents.
        if (data == null)
            return;
        friend = data;
        RefreshFriendName(data.FacebookName);
        RefreshFriendScore(data.Score);
        RefreshFriendRank(data.Rank);
        RefreshBackgroundImage(data.IsCurrentPlayer);
        RefreshVisitButton(data.IsCurrentPlayer);
        // Shows what the record already holds, hiding the image if that is null; the callback
        // below repeats this with the picture it is given.
        RefreshProfilePicture(data.ProfilePicture);
        data.GetProfilePicture(RefreshProfilePicture);
    }

    public void RefreshFriendName(string? name) => PanelLayout.SetText(FriendName, UIUtil.EscapeRichText(name));

    public void RefreshFriendScore(long score) => PanelLayout.SetText(FriendScore, score.ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Heart));

    public void RefreshFriendRank(long rank) => PanelLayout.SetText(FriendRank, rank.ToString(CultureInfo.InvariantCulture));

    public void RefreshBackgroundImage(bool isOwnPlayer)
    {
        PanelLayout.Toggle(OwnPlayerBgImage, isOwnPlayer);
        // The flag is inverted: the own row passes false.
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
        // Repeats the rule that hides the button on the own row, and covers a click before the
        // first Refresh.
        if (friend == null || friend.IsCurrentPlayer)
            return;
        // The friend is requested by network id, with null as the first argument. Only a null game
        // name falls back; an empty one is passed on.
        NeighbourRequestManager.Instance.RequestFetchNeighbour(null, friend.FacebookId, friend.PlayerName ?? friend.FacebookName);
    }
}
