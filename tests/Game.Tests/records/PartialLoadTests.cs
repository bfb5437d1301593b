using Newtonsoft.Json.Linq;

/// <summary>
/// A saved hospital with a bad part loads everything else: the bad part alone is skipped or held to its bounds,
/// reported once, and the saved text is kept aside before a save can replace it.
/// </summary>
[Collection("Game")]
public sealed class PartialLoadTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    static string FixtureText() => File.ReadAllText(HospitalFixture.GoldenPath);

    static string SaveText() => HospitalContainer.CompleteHospitalToContainer()!.ToJson();

    static string Saved(string staticItems = "{}", string people = "{}", string rest = "") =>
        "{\"save_version\":147,\"static_items\":" + staticItems + ",\"people\":" + people + rest + "}";

    // --- Keeping the saved text aside ---

    [Fact]
    public void A_hospital_that_loads_whole_keeps_nothing_aside()
    {
        host.LoadAsSavedHospital(FixtureText());

        Assert.Empty(host.LoadingReports);
        Assert.Empty(host.PartialCopies());
    }

    [Fact]
    public void An_unknown_block_is_reported_once_and_the_saved_text_is_kept_aside_whole()
    {
        // The lab's construction site stands in block 2; the block's id is lost to a number no grid has.
        var fixture = JObject.Parse(FixtureText());
        var blocks = (JArray)fixture.SelectToken("static_items.blocks")!;
        blocks[blocks.IndexOf(blocks.First(b => (int)b == 2))] = 4242;
        string text = fixture.ToString(Newtonsoft.Json.Formatting.None);

        using var errors = new ErrorLines();
        host.LoadAsSavedHospital(text);

        Assert.Single(host.LoadingReports, r => r.Contains("block 4242"));
        Assert.Single(host.LoadingReports, r => r.StartsWith("Skipped room 1237", StringComparison.Ordinal) && r.Contains("block not bought"));
        Assert.Equal([1234L, 1235, 1236], RoomManager.Instance.PlacedRooms.Select(r => r.ItemId).Order());
        string copy = Assert.Single(host.PartialCopies());
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Contains(errors.Lines, l => l.Contains(copy, StringComparison.Ordinal));
        Assert.Contains(errors.Lines, l => l.Contains("2 part(s) skipped or mended", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_load_of_the_same_text_keeps_one_copy_and_a_visited_hospital_none()
    {
        string text = Saved("{\"blocks\":[8,4242]}");
        host.LoadAsSavedHospital(text);
        host.LoadAsSavedHospital(text);
        Assert.Single(host.PartialCopies());

        host.NewHospital();
        GameStateManager.IsVisitingHospital = true;
        Hospital.RememberHospitalContainer(HospitalContainer.LoadHospitalDataFromString(Saved("{\"blocks\":[8,999]}")));
        Hospital.Instance.InitHospital();
        Assert.Contains(host.LoadingReports, r => r.Contains("block 999"));
        Assert.Single(host.PartialCopies());
    }

    [Fact]
    public void A_record_from_a_server_answer_is_kept_aside_in_its_form_before_loading()
    {
        var record = HospitalContainer.LoadHospitalDataFromString(Saved("{\"blocks\":[8,4242]}"))!;
        // A record read inside a login answer has no text of its own.
        var nested = JObject.Parse("{\"h\":" + record.ToJson() + "}")["h"]!.ToObject<HospitalContainer>()!;
        string before = nested.ToJson();

        GameStatics.Reset();
        WardexSettings.IsTesting = true;
        PlayerProfile.InitPlayerFromServer(new PlayerContainer { PlayerName = "Tester", Level = 9, Experience = 5000 }, false);
        Hospital.Instance.CreateHospital();
        Hospital.RememberHospitalContainer(nested);
        Hospital.Instance.InitHospital();

        Assert.Equal(before, File.ReadAllText(Assert.Single(host.PartialCopies())));
    }
}
