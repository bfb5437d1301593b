/*
 * Feeds server answers to the response handler and asks TimedContentManager what is on offer. Date
 * and Entry build an entry relative to the game's clock, Answer wraps entries in a message and
 * dispatches it, and the tests query availability and remaining time. The manager is a static
 * instance, reached through Timed, so the host is created and disposed around each test. Entries
 * stay in its list until UpdateStep prunes them, even when they have stopped counting.
 */
using System.Globalization;

/// <summary>The server's timed build-shop content: which entries count, what they offer, for how long, and answers that cannot be read.</summary>
[Collection("Game")]
public sealed class TimedContentTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    static TimedContentManager Timed => TimedContentManager.Instance;

    /// <summary>
    /// Milliseconds are kept because one test has an entry ending a second from now. The invariant
    /// culture keeps the colons and digits the same on every machine, and the Z is copied as plain
    /// text, with no conversion of the time.
    /// </summary>
    static string Date(double secondsFromNow) =>
        TimeManager.Now.AddSeconds(secondsFromNow).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    // One entry of the answer as the server writes it: the content nested as JSON text.
    static string Entry(double startIn, double endIn, string content) =>
        $$"""{"start_date":"{{Date(startIn)}}","end_date":"{{Date(endIn)}}","content_data":{{Newtonsoft.Json.JsonConvert.ToString(content)}}}""";

    // The answer handed to the dispatcher, as the server client does.
    static void Answer(params string[] entries) =>
        ServerResponseHandler.Instance.HandleTimedContentInfoResponse(ServerResponseMessage.GetResponse(
            $$$"""{"message_type":{{{(int)ServerMessageType.Timed_Content_Info}}},"success":true,"data":{"content":[{{{string.Join(",", entries)}}}]}}""")!);

    /// <summary>
    /// Floor 100 is the one the tests query as Halloween_1, and 101 as Halloween_2.
    /// </summary>
    const string PumpkinFloor = """{"floors":[100]}""";

    [Fact]
    public void An_entry_already_over_is_dropped_and_one_that_ends_stops_counting_at_its_end()
    {
        // The first entry ended a second ago and must not be stored at all; the second has one
        // second to live.
        Answer(Entry(-60, -1, PumpkinFloor), Entry(-60, 1, """{"floors":[101]}"""));

        TimedContentContainer kept = Assert.Single(Timed.TimedContent);
        Assert.False(Timed.IsFloorAvailable(FloorPaintType.Halloween_1));
        Assert.True(Timed.IsFloorAvailable(FloorPaintType.Halloween_2));
        Assert.InRange(Timed.GetMaxRemainingFloorTime(FloorPaintType.Halloween_2), 0.9f, 1f);

        host.Game.Step(5);   // 1.25 s
        Assert.False(Timed.IsFloorAvailable(FloorPaintType.Halloween_2));
        // Availability and time left are worked out against the clock at the moment of asking, so
        // an ended entry gives false and 0 before it is removed.
        Assert.Equal(0, Timed.GetMaxRemainingFloorTime(FloorPaintType.Halloween_2));
        Assert.Same(kept, Assert.Single(Timed.TimedContent));   // held until pruned
        Timed.UpdateStep();
        Assert.Empty(Timed.TimedContent);
    }

    [Fact]
    public void An_entry_that_starts_tomorrow_already_offers_its_goods()
    {
        // The entry starts in one day and ends in two. The start date does not hold the goods
        // back, and the time left runs from now to the end: 172800 seconds, compared to the whole
        // second.
        Answer(Entry(86400, 2 * 86400, """{"outer_walls":[100],"inner_walls":[101]}"""));

        Assert.True(Timed.IsOuterWallAvailable(OuterWallPaintType.Halloween_1));
        Assert.True(Timed.IsInnerWallAvailable(InnerWallPaintType.Halloween_2));
        Assert.False(Timed.IsInnerWallAvailable(InnerWallPaintType.Halloween_1));
        Assert.Equal(2 * 86400, Timed.GetMaxRemainingOuterWallTime(OuterWallPaintType.Halloween_1), 0);
    }

    [Fact]
    public void Props_and_variations_pair_up_by_position_and_a_prop_without_a_variation_offers_nothing()
    {
        // Position 0 pairs prop 1 with variation 3. Position 1 has a prop but no variation, and
        // the loop below makes sure it does not turn into an offer of some other variation, such
        // as 0.
        Answer(Entry(0, 3600, """{"props":[1,1],"prop_variations":[3]}"""));

        Assert.True(Timed.IsPropAvailable(PropType.Plant, 3));
        for (int variation = 0; variation < 8; variation++)
            if (variation != 3)
                Assert.False(Timed.IsPropAvailable(PropType.Plant, variation));
        Assert.False(Timed.IsPropAvailable(PropType.Statue, 3));
    }

    [Fact]
    public void The_time_left_is_that_of_the_longest_offer_and_a_repeated_answer_adds_nothing()
    {
        // Both entries have the same content and differ in their end, so both are kept. The time
        // left is the larger, 5 * 86400 = 432000 seconds, not the sum or the first found.
        Answer(Entry(0, 2 * 86400, PumpkinFloor), Entry(0, 5 * 86400, PumpkinFloor));
        Assert.Equal(2, Timed.TimedContent.Count);
        Assert.Equal(5 * 86400, Timed.GetMaxRemainingFloorTime(FloorPaintType.Halloween_1), 0);

        // A second load of the hospital asks again and gets the same answer.
        Answer(Entry(0, 2 * 86400, PumpkinFloor), Entry(0, 5 * 86400, PumpkinFloor));
        Assert.Equal(2, Timed.TimedContent.Count);
        Assert.Equal(5 * 86400, Timed.GetMaxRemainingFloorTime(FloorPaintType.Halloween_1), 0);
    }

    [Theory]
    [InlineData("{\"floors\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"floors\":\"many\"}")]
    [InlineData("")]
    public void Content_that_cannot_be_read_offers_nothing_and_the_other_entries_still_count(string content)
    {
        // The unreadable content comes first, so the test also shows that reading goes on after
        // it. The entry keeps its place at index 0 with null content, and queries have to cope
        // with that null.
        Answer(Entry(0, 3600, content), Entry(0, 3600, PumpkinFloor));

        Assert.Equal(2, Timed.TimedContent.Count);
        Assert.Null(Timed.TimedContent[0].ContentData);
        Assert.True(Timed.IsFloorAvailable(FloorPaintType.Halloween_1));
        Assert.False(Timed.IsPropAvailable(PropType.Plant, 0));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Offline_or_visiting_no_request_is_sent_and_nothing_is_on_offer(bool localPlay, bool visiting)
    {
        GameStateManager.LocalPlay = localPlay;
        GameStateManager.IsVisitingHospital = visiting;
        // The request is decided in this call, so both flags have to be set before it. Either one
        // alone is enough to hold the request back.
        Timed.GameLoadingFinished();

        Assert.False(Timed.ContentRequested);
        Assert.False(Timed.IsFloorAvailable(FloorPaintType.Halloween_1));
        Assert.Equal(0, Timed.GetMaxRemainingPropTime(PropType.Plant, 3));
    }
}
