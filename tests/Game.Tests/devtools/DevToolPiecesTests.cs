/*
 * Checks three developer aids through their return values and state, without building a hospital
 * scene. The room plan is compared cell by cell with its spacing rule, the achievement doubles are
 * reported to directly, and the text style is computed from a screen size. GameTestHost is created
 * before each test and disposed after it, since xUnit makes a new instance of the class per test.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The testing rooms' plan, the test achievement and the debug text style: plain logic, no scene.</summary>
[Collection("Game")]
public sealed class DevToolPiecesTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Testing_rooms_stand_in_pairs_five_to_a_row_nine_cells_apart()
    {
        var plan = KeyInputManager.TestingRoomPlan();
        // The plan follows enum order with None left out, so kinds[0] is the type of the first
        // pair.
        var kinds = EnumUtil.GetValues<RoomType>().Where(t => t != RoomType.None).ToList();
        Assert.Equal(kinds.Count * 2, plan.Count);
        Assert.Equal((kinds[0], new Vector2(5, 5), ItemRotation.UP), plan[0]);
        int size = RoomDefinition.GetRoomSize(kinds[0]);
        // Two cells separate neighbouring rooms. With a size of 4, the second room starts at x = 5
        // + 4 + 2 = 11 and the next pair at 5 + 8 + 4 = 17.
        Assert.Equal((kinds[0], new Vector2(5 + size + 2, 5), ItemRotation.RIGHT), plan[1]);
        Assert.Equal(new Vector2(5 + 2 * size + 4, 5), plan[2].Cell);
        // The sixth pair opens the second row at x = 5.
        Assert.Equal(new Vector2(5, 14), plan[10].Cell);
        // A row holds ten entries, so index 20 opens the third row at y = 5 + 2 * 9 = 23. It
        // exists only with eleven or more room types.
        if (plan.Count > 20)
            Assert.Equal(new Vector2(5, 23), plan[20].Cell);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_test_achievement_completes_on_report_with_or_without_a_callback(bool withCallback)
    {
        var achievement = new GoogleTestAchievement("cure.1");
        // Starting at null tells a callback that never ran from one that answered false.
        bool? answered = null;
        achievement.ReportProgress(withCallback ? ok => answered = ok : null);
        Assert.True(achievement.completed);
        Assert.Equal(withCallback ? true : null, answered);
        Assert.Equal(("cure.1", 0.0, false), (achievement.id, achievement.percentCompleted, achievement.hidden));
    }

    [Fact]
    public void The_games_service_test_double_completes_only_while_signed_in()
    {
        string id = AchievementDefinition.GetDefinition(AchievementType.CurePatients)!.Levels[0].Id;
        Assert.Equal(2, PlayGamesTest.Achievements.Count);
        PlayGamesTest.ReportProgress(id);
        // The report made before signing in is dropped, not queued, so the id must be reported
        // again afterwards.
        Assert.False(PlayGamesTest.Achievements[id].completed);
        PlayGamesTest.Authenticated = true;
        PlayGamesTest.ReportProgress(id);
        Assert.True(PlayGamesTest.Achievements[id].completed);
    }

    /// <summary>
    /// The font size is the height divided by 40: 720 gives 18 and 600 gives 15.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 18)]
    [InlineData(800, 600, 15)]
    public void The_debug_text_style_covers_the_screen_upper_right_at_a_fortieth_of_its_height(int width, int height, int fontSize)
    {
        DebugText.Style style = DebugText.StyleFor(new Vector2(width, height));
        Assert.Equal(new Rect(0, 0, width, height), style.Area);
        Assert.Equal(Alignment.UpperRight, style.Alignment);
        Assert.Equal(fontSize, style.FontSize);
        Assert.Equal(new Vector4(0, 0, 0.5f, 1), style.Colour);
    }
}
