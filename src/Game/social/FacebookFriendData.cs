using Wardex.Platform;

/// <summary>One friend on the social network, with the game name and ranking score the game server gave.</summary>
public sealed class FacebookFriendData
{
    long score = -1;

    public FacebookFriendData(string? facebookName, string? facebookId)
    {
        FacebookName = facebookName;
        FacebookId = facebookId;
    }

    public string? FacebookName { get; set; }

    /// <summary>The name in the game, from the server's ranking; none until known.</summary>
    public string? PlayerName { get; set; }

    public string? FacebookId { get; set; }

    /// <summary>Position in the shown ranking, 1 for the first.</summary>
    public int Rank { get; set; }

    public bool IsCurrentPlayer { get; set; }

    /// <summary>The friend's picture once one is received; none is ever asked for without a social network.</summary>
    public ArtObject? ProfilePicture { get; private set; }

    /// <summary>The ranking score: the player's own reputation on the player's entry, the server's score (-1 until known) on the others.</summary>
    public long Score
    {
        get => IsCurrentPlayer && PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : score;
        set => score = value;
    }

    /// <summary>
    /// Would ask the social network for the picture and hand it to <paramref name="callback"/>; no social network
    /// is connected, so the callback is never called.
    /// </summary>
    public void GetProfilePicture(Action<ArtObject?>? callback) { }

    /// <summary>A received picture is kept and passed on.</summary>
    internal void PictureReceived(ArtObject? picture, Action<ArtObject?>? callback)
    {
        ProfilePicture = picture;
        callback?.Invoke(picture);
    }
}
