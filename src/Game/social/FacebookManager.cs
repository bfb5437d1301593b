using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The single point of contact with a social network. None is connected: the wrapper answers as a network the
/// player never signed in to (no id, no friends, no pictures), and the operations that would talk to it do
/// nothing. What stands on top works all the same: the friends ranking from the game server's answer, the
/// friends list, a friend's visit and the purchase event's parameters. The network's answers are the same for
/// everyone and stay static; the cache (the friends, the player's own entry, a kept sign-in completion, the
/// ranking's listeners) is the instance's, made on first use and let go with the hospital, so the next hospital
/// starts from a fresh one.
/// </summary>
public sealed class FacebookManager
{
    /// <summary>The read permissions a sign-in asks for.</summary>
    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "user_friends"];

    static FacebookManager? instance;

    List<FacebookFriendData?>? friends;
    Action<bool>? onLoginFriendsCallback;

    FacebookManager() { }

    /// <summary>The cache of the hospital now shown, made on first use.</summary>
    public static FacebookManager Instance => instance ??= new FacebookManager();

    /// <summary>The hospital is destroyed: its cache goes with it, and the next use makes a fresh one.</summary>
    public static void DropInstance() => instance = null;

    /// <summary>The friends; none until the cache is set up.</summary>
    public IReadOnlyList<FacebookFriendData?>? Friends => friends;

    /// <summary>The player's own entry, or none.</summary>
    public FacebookFriendData? CurrentPlayerFbData { get; set; }

    public bool FriendsFetched { get; set; }

    /// <summary>Told of the friends ranking once it is sorted (the rankings panel listens).</summary>
    public Signal FriendsRankingArrived { get; } = new();

    /// <summary>Told of the parameters of each purchase event formed (used by tests).</summary>
    public static Action<IReadOnlyDictionary<string, object?>, decimal?>? PurchaseEventTrace;

    // ---- the social network itself: not connected ----

    public static void InitFacebook() { }

    public static bool IsInitialized() => false;

    public static bool IsFacebookLoggedIn() => false;

    /// <summary>The player's social-network id for the server; none, as nobody is ever signed in.</summary>
    public static string? GetFacebookId() => null;

    public static bool HasUserFriendsPermissions() => false;

    /// <summary>Would sign in with the read permissions and link the account to the server; there is no network to ask.</summary>
    public static void LoginAndLinkToServer() => Log.Info("No social network: sign-in with " + string.Join(", ", ReadPermissions) + " not done");

    /// <summary>Keeps the completion of a sign-in for the friends permission; no sign-in happens.</summary>
    public void LoginForExtraPermissions(Action<bool>? callback)
    {
        onLoginFriendsCallback = callback;
        Log.Info("No social network: sign-in with " + string.Join(", ", ReadPermissions) + " not done");
    }

    /// <summary>Calls a kept sign-in completion once.</summary>
    public void InvokeFriendsLoginCallback(bool result)
    {
        var callback = onLoginFriendsCallback;
        onLoginFriendsCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>Would fetch the friends and then call <paramref name="callback"/>; with no network it is never called.</summary>
    public static void GetFacebookFriends(Action? callback) { }

    /// <summary>Would fetch a picture and then call <paramref name="callback"/>; with no network it is never called.</summary>
    public static void GetFacebookProfilePicture(string? userId, Action<ArtObject?>? callback) { }

    public static void FetchCurrentPlayerFbData() { }

    public static void GetCurrentPlayerInfo(Action? callback) { }

    /// <summary>The network's start-up finished (never, with none connected): the friends cache is set up.</summary>
    public void OnInitComplete()
    {
        if (!WardexSettings.IsDebug)
            CrashManager.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Facebook init complete. Is initialized: {0}, Is logged in: {1}. Facebook ID: {2}",
                IsInitialized(), IsFacebookLoggedIn(), GetFacebookId()));
        InitCache();
    }

    public void InitCache() => friends ??= new List<FacebookFriendData?>();

    public static void GameLoadingCompleted() { }

    /// <summary>Never signed in, so there is nothing to sign out of.</summary>
    public static void LogoutFacebook() => Log.Info("No social network: nothing to log out of");

    public static void SendFacebookInvites() { }

    /// <summary>
    /// The id a development run would sign in with: "fb_" and the hashed device id. The device id is the
    /// player's credential towards the server and never goes out in clear.
    /// </summary>
    public static string GetEditorFacebookId() => "fb_" + ServerSettings.GetDeviceIdHash();

    // ---- the friends ranking from the game server ----

    /// <summary>Asks the server for the friends' scores, by their social-network ids.</summary>
    public void GetFacebookFriendScores()
    {
        var ids = new string[friends?.Count ?? 0];
        for (int i = 0; i < ids.Length; i++)
            ids[i] = friends![i]?.FacebookId!;
        ServerCommunicator.Instance.RequestGetFacebookLeaderboard(ids);
    }

    /// <summary>
    /// The server's friends ranking: each entry's score and game name go to its friend, then the friends are
    /// sorted and the rankings panel is told. A missing entry is skipped, so one bad entry never leaves the
    /// panel waiting.
    /// </summary>
    public void HandleServerFacebookLeaderboard(IReadOnlyList<LeaderboardPlayerContainer?>? players)
    {
        if (players == null || players.Count == 0)
            return;
        foreach (var player in players)
        {
            if (player == null)
            {
                Log.Warning("Skipped an empty entry of the friends ranking");
                continue;
            }
            UpdateFriendFromServer(player.FacebookId, player.Score, player.Name);
        }
        SortFriends();
        FriendsRankingArrived.Raise();
    }

    public void UpdateFriendFromServer(string? id, long score, string? playerName)
    {
        if (id == null)
            return;
        var friend = GetFriendWithId(id);
        if (friend == null)
        {
            Log.Error("Couldn't update score for friend with ID " + id + "! Friend not found!");
            return;
        }
        friend.Score = score;
        friend.PlayerName = playerName;
    }

    public FacebookFriendData? GetFriendWithId(string? id)
    {
        if (id == null || friends == null)
            return null;
        if (CurrentPlayerFbData != null && CurrentPlayerFbData.FacebookId == id)
            return CurrentPlayerFbData;
        foreach (var friend in friends)
            if (friend != null && friend.FacebookId == id)
                return friend;
        return null;
    }

    /// <summary>The player's own entry first, the others by score, highest first (ties keep their order).</summary>
    public void SortFriends()
    {
        if (friends == null)
            return;
        // A stable order: friends with the same score keep their places.
        var sorted = friends.OrderBy(f => f == null ? 2 : f.IsCurrentPlayer ? 0 : 1).ThenByDescending(f => f?.Score ?? long.MinValue).ToList();
        friends.Clear();
        friends.AddRange(sorted);
    }

    // ---- purchase statistics ----

    /// <summary>
    /// Forms the social network's purchase event: the price read from its text (a value only when above 0) and
    /// the parameters. No statistics are connected, so the event goes no further than the log.
    /// </summary>
    public static void LogFBPurchaseEvent(string? dollarPrice, float price, string? name, string? currencyCode, bool success)
    {
        if (WardexSettings.IsDebug || WardexSettings.IsTesting)
            return;
        decimal? value = ParsePurchaseValue(dollarPrice);
        var parameters = new Dictionary<string, object?>
        {
            ["fb_iap_name"] = name,
            ["fb_purchase_price"] = price,
            ["fb_purchase_currency"] = currencyCode,
            ["fb_player_name"] = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Name : null,
            ["fb_player_id"] = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.FriendlyId : null,
            ["fb_purchase_successful"] = success,
        };
        PurchaseEventTrace?.Invoke(parameters, value);
        Log.Info("Purchase event formed for " + (name ?? "?") + (value is { } v ? " at " + v.ToString(CultureInfo.InvariantCulture) : "") + "; no social network to send it to");
    }

    /// <summary>The price text as a number to log: the number when above 0; none for 0, less, or text that is not a number.</summary>
    public static decimal? ParsePurchaseValue(string? dollarPrice) =>
        decimal.TryParse(dollarPrice, NumberStyles.Number, CultureInfo.InvariantCulture, out decimal number) && number > 0 ? number : null;

    // ---- test friends ----

    /// <summary>The player's own entry, then 25 friends "Friend 0" to "Friend 24" (ids "id_0" ...) scoring 10 x n plus 1 to 8.</summary>
    public static List<FacebookFriendData> CreateDummyData()
    {
        var list = new List<FacebookFriendData>
        {
            new(PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Name : "", "") { IsCurrentPlayer = true },
        };
        for (int i = 0; i < 25; i++)
            list.Add(new FacebookFriendData("Friend " + i.ToString(CultureInfo.InvariantCulture), "id_" + i.ToString(CultureInfo.InvariantCulture))
            {
                Score = 10 * i + ListExtensions.Rng.Next(1, 9),
            });
        return list;
    }

    /// <summary>Puts these friends in place of the cache (tests and development data).</summary>
    public void SetFriends(IEnumerable<FacebookFriendData?> list)
    {
        friends = new List<FacebookFriendData?>(list);
        FriendsFetched = true;
    }

    internal static void ResetStatics()
    {
        instance = null;
        PurchaseEventTrace = null;
    }
}
