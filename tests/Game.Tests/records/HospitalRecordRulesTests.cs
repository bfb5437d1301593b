/*
 * Writes hospital records from the live managers and loads small hand-written ones back, checking
 * both the JSON keys and the manager state that results. xUnit builds the class anew for each
 * test, so the host's constructor supplies a fresh empty hospital and Dispose tears it down. The
 * managers are static, which is why the class sits in the "Game" collection, whose tests do not
 * run side by side.
 */
using Newtonsoft.Json.Linq;

/// <summary>Smaller rules of the hospital record: optional keys, ids from a save, the server payload.</summary>
[Collection("Game")]
public sealed class HospitalRecordRulesTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_hospital_on_screen_there_is_no_record()
    {
        Hospital.DestroyHospital();
        Assert.Null(HospitalContainer.CompleteHospitalToContainer());
        Assert.Null(HospitalContainer.HospitalFieldsToContainer());
    }

    [Fact]
    public void Without_a_subscription_the_key_is_left_out_and_reading_keeps_the_current_one()
    {
        var record = JObject.Parse(HospitalContainer.CompleteHospitalToContainer()!.ToJson());
        Assert.Null(record["premium_sub"]);
        Assert.NotNull(record["video_offers"]);

        var current = new PremiumSubscription { SubscriptionType = PremiumSubType.WeeklyDiamonds, BonusesRemaining = 2 };
        PremiumSubManager.CurrentSubData = current;
        // The text carries no subscription, so loading must leave the manager's object in place;
        // the reference check below would also catch an equal copy.
        HospitalContainer.LoadHospitalDataFromString(record.ToString())!.InitHospital(Hospital.Instance);
        Assert.Same(current, PremiumSubManager.CurrentSubData);
    }

    [Fact]
    public void Ids_read_from_a_save_are_never_handed_out_again()
    {
        // The highest id belongs to the prop, not to the room listed before it, so the grid item
        // generator has to move past 900005 and not stop at 900000. People have a generator of
        // their own.
        var record = HospitalContainer.LoadHospitalDataFromString("""
            {"static_items":{"rooms":[{"rum":[1,1,0],"coords":[10,20,0],"id":900000}],"props":[{"prp":[1,0,0],"coords":[12,30,0],"id":900005}]},
             "people":{"patients":[{"info":[1,1,1],"illness_type":3,"patient_class":1,"state":0,"id":800000}]}}
            """)!;
        record.InitHospital(Hospital.Instance);
        Assert.True(GridItem.ItemIdGenerator.NextId() > 900005);
        Assert.True(Person.IdGenerator.NextId() > 800000);
    }

    [Fact]
    public void The_server_save_writes_its_four_keys_in_order()
    {
        var hospital = HospitalContainer.CompleteHospitalToContainer()!;
        var payload = new AutosaveRequestData(hospital, new HospitalAnalyticsContainer { HospitalResetCount = 1 }, new PlayerContainer { Level = 3 }, 42);
        var json = JObject.Parse(payload.ToJson());
        Assert.Equal(["hospital", "lifetime_stats", "player", "beauty"], json.Properties().Select(p => p.Name));
        Assert.Equal(42, (int)json["beauty"]!);
        Assert.Equal(147, (int)json["hospital"]!["save_version"]!);
    }

    [Fact]
    public void Reading_a_record_twice_adds_the_medicine_offers_once()
    {
        // Both calls build a new container from the text, yet both feed one static list, so a
        // plain append would leave two entries.
        var text = """{"video_offers":{"medicine_offers":[{"item_type":615}]}}""";
        HospitalContainer.LoadHospitalDataFromString(text)!.InitHospital(Hospital.Instance);
        HospitalContainer.LoadHospitalDataFromString(text)!.InitHospital(Hospital.Instance);
        Assert.Single(RewardVideoMedicineOffer.Offers);
    }
}
