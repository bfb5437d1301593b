/*
 * Runs the friends ranking against a real UI scene, from the friends held by FacebookManager to
 * the rows on screen. Two tests hand friends to the manager, build a list with BuildList, refresh
 * it and step the game before reading rows. The third builds the whole rankings panel and lets a
 * server ranking reach its list. The scene fixture is made anew for each test and disposed after
 * it.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The friends ranking as a list: only friends with a score, ranked from 1, the own row without a visit button.</summary>
[Collection("Game")]
public sealed class FacebookFriendListTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 1 / 64.0);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Wires by hand what the list needs before RefreshFriendList: a view with its content element,
    /// an inactive template that cells are made from, and a cell size equal to the row height.
    /// </summary>
    FacebookFriendList BuildList()
    {
        Image frame = UINodes.Box(ui.Controller.SceneObject, "FacebookFriendList", Colour.White);
        frame.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 500));
        var view = frame.SceneObject.AddComponent<ListView>();
        view.Content = UINodes.Element(frame.SceneObject, "Content");
        UIElement template = UINodes.Element(frame.SceneObject, "Friend template", active: false);
        var list = frame.SceneObject.AddComponent<FacebookFriendList>();
        list.ScrollView = view;
        list.CellTemplate = FacebookUserItem.Build(template, 700);
        list.CellSize = (int)FacebookUserItem.Height;
        return list;
    }

    [Fact]
    public void Friends_without_a_score_are_left_out_and_the_others_are_ranked_from_1()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);
        var own = new FacebookFriendData("Ann", "a") { IsCurrentPlayer = true };
        FacebookManager.Instance.SetFriends([own, new FacebookFriendData("Bo", "b") { Score = 40 }, new FacebookFriendData("Cy", "c"), null, new FacebookFriendData("Di", "d") { Score = 0 }]);
        FacebookFriendList list = BuildList();
        list.RefreshFriendList();
        ui.Game.Step(2);

        // Cy has no score and the null entry is no friend, so both drop out. Di's score of 0 still
        // counts as a score, which leaves a, b, d with ranks 1, 2, 3.
        Assert.Equal(["a", "b", "d"], list.Data!.Cast<FacebookFriendData>().Select(f => f.FacebookId));
        Assert.Equal([1, 2, 3], list.Data!.Cast<FacebookFriendData>().Select(f => f.Rank));
        // The template sits under the same object as the view, so the filter keeps only active
        // rows that hold a friend.
        var rows = list.ScrollView!.GetComponentsInChildren<FacebookUserItem>().Where(r => r.SceneObject.ActiveInHierarchy && r.Friend != null).ToList();
        FacebookUserItem ownRow = rows.Single(r => r.Friend == own);
        Assert.False(ownRow.VisitButton!.ActiveSelf);
        Assert.True(ownRow.OwnPlayerBgImage!.SceneObject.ActiveSelf);
        FacebookUserItem bo = rows.Single(r => r.Friend!.FacebookId == "b");
        Assert.True(bo.VisitButton!.ActiveSelf);
        Assert.Equal("2", bo.FriendRank!.Text);
        Assert.False(bo.ProfilePicture!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Visiting_a_friend_asks_by_social_id_under_the_game_name()
    {
        var recorder = RecordingCommMethod.Install();
        GameStateManager.LocalPlay = false;
        TimeManager.Init(0);
        FacebookManager.Instance.SetFriends([new FacebookFriendData("Bo", "b") { Score = 40, PlayerName = "Bo's Clinic" }]);
        FacebookFriendList list = BuildList();
        list.RefreshFriendList();
        ui.Game.Step(2);
        FacebookUserItem row = list.ScrollView!.GetComponentsInChildren<FacebookUserItem>().First(r => r.Friend != null);
        ui.Tap(row.VisitButton!.GetComponent<UIElement>()!);
        Assert.Contains("\"facebook_id\":\"b\"", recorder.Sent.Single(r => r.MessageType == ServerMessageType.Hospital_Neighbour_Get).Data, StringComparison.Ordinal);
        // The name comes from PlayerName, not from the friend's own name "Bo".
        Assert.Equal("Bo's Clinic", NeighbourRequestManager.Instance.RequestedPlayerName);
    }

    [Fact]
    public void The_rankings_panels_friends_list_follows_the_servers_ranking()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);
        MultiplayerRankingsUIPanel panel = MultiplayerRankingsUIPanel.BuildPanel(ui.Controller.SceneObject);
        ui.Game.Step(2);
        // The friends arrive after the panel is built and no step follows the ranking, so the list
        // has to pick up the change during the handling itself. Bo gets no entry, hence no score
        // and no row.
        FacebookManager.Instance.SetFriends([new FacebookFriendData("Bo", "b"), new FacebookFriendData("Cy", "c")]);
        FacebookManager.Instance.HandleServerFacebookLeaderboard([new LeaderboardPlayerContainer { FacebookId = "c", Score = 9, Name = "Cyd" }]);
        Assert.Equal(["c"], panel.FacebookFriendList!.Data!.Cast<FacebookFriendData>().Select(f => f.FacebookId));
    }
}
