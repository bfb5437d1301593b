/// <summary>The social-network wrapper. The game has no social-network login: the player is never logged in.</summary>
public static class FacebookManager
{
    static readonly List<string> friendIds = new();

    public static IReadOnlyList<string> FriendIds => friendIds;

    public static bool IsFacebookLoggedIn() => false;

    /// <summary>The player's social-network id for the server; none, as nobody is ever logged in.</summary>
    public static string? GetFacebookId() => null;

    public static void GameLoadingCompleted() { }

    /// <summary>The start of a login flow; no social network is connected, so there is nothing to start.</summary>
    public static void InitFacebook() { }

    /// <summary>Never signed in, so there is nothing to sign out of.</summary>
    public static void LogoutFacebook() => Wardex.Platform.Log.Info("No social network: nothing to log out of");

    /// <summary>The read permissions a login would ask for.</summary>
    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "user_friends"];

    /// <summary>Would log in with the read permissions and link the account to the server; there is no social network to ask, so nothing happens.</summary>
    public static void LoginAndLinkToServer() => Wardex.Platform.Log.Info("No social network: login and link not done");

    /// <summary>Forgets the friend list.</summary>
    public static void ClearCache() => friendIds.Clear();

    internal static void ResetStatics() => friendIds.Clear();
}
