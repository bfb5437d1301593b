/// <summary>Ending a staff member's rest or a handyman's restocking at once from the staff slot's display.</summary>
[Collection("Game")]
public sealed class RoomStaffSlotTests : RoomTestBase
{
    /// <summary>
    /// Costs announced by the room manager's bought event. It and the two lists below are filled by
    /// the constructor's handlers, so an empty list means that no such event was raised.
    /// </summary>
    readonly List<int> bought = new();
    /// <summary>
    /// Each entry is the event's name, a space and its diamond cost.
    /// </summary>
    readonly List<string> online = new();
    readonly List<PurchaseRecord> purchases = new();

    /// <summary>
    /// Runs before each test, so every handler is bound before a slot acts. The balance of 100 is
    /// what the tests subtract from.
    /// </summary>
    public RoomStaffSlotTests()
    {
        RoomManager.Instance.InstantStaffRestBought.Bind(e => bought.Add(e.Cost));
        AnalyticsManager.OnlineEventSent += (name, values) => online.Add(name + " " + values[AnalyticsManager.DiamondCostKey]);
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(purchases);
        Player.PremiumMoney = 100;
    }

    /// <summary>
    /// The timer starts now, so timerSeconds is both the total and the time remaining.
    /// </summary>
    static Handyman NewHandyman(string name, Handyman.HandymanState state, double timerSeconds) => new()
    {
        Name = name,
        CurrentHandymanState = state,
        HandymanTimer = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(timerSeconds)),
    };

    [Fact]
    public void Of_two_handymen_only_the_restocking_one_is_shown_and_can_be_finished_at_once()
    {
        Room closet = NewRoom(RoomType.HandymanCloset);
        // The closet comes with one slot; this adds the second. With null as the slot, each
        // handyman takes the next free one, so the restocking one is in slot 0 and the wandering
        // one in slot 1.
        closet.StaffSlots.Add(new RoomStaffSlot(closet));
        var restocking = NewHandyman("R", Handyman.HandymanState.Resupplying, 200);
        var wandering = NewHandyman("W", Handyman.HandymanState.Wandering, 200);
        Assert.True(closet.StaffAssigned(restocking, null));
        Assert.True(closet.StaffAssigned(wandering, null));
        RoomStaffSlot first = closet.GetStaffSlotAt(0)!, second = closet.GetStaffSlotAt(1)!;
        Assert.NotNull(first.SlotDisplay);

        Assert.True(first.ShouldDisplayUI());
        Assert.True(first.CanExecuteInstantAction());
        Assert.False(second.ShouldDisplayUI());
        Assert.False(second.CanExecuteInstantAction());

        int cost = first.GetInstantActionCost();
        // 0.132 times 200 is 26.4, cut to 26, which leaves 74 of the 100.
        Assert.Equal((int)(0.132f * 200), cost);
        PurchaseRecord.OutsideTestMode(first.ExecuteInstantAction);
        // Finishing moves the end of the handyman's timer to now and leaves the timer in place.
        Assert.Equal(TimeManager.Now, restocking.HandymanTimer!.EndTime);
        Assert.Equal(100 - cost, Player.PremiumMoney);
        Assert.Equal([cost], bought);
        Assert.Equal(["D_InstantStaffRest " + cost], online);
        var purchase = Assert.Single(purchases);
        Assert.Equal(("Staff", "StaffRestInstant", "Handyman"), (purchase.Placement, purchase.Subcategory, purchase.Item));
        // The costs list the currency, the amount paid and the balance left: Gems, 26, 74.
        Assert.Equal(["Gems", cost.ToString(), (100 - cost).ToString()], purchase.Costs);

        // The wandering handyman also has 200 seconds on his timer, but his state rules him out,
        // so the call takes no money and leaves the timer running.
        second.ExecuteInstantAction();
        Assert.Equal(100 - cost, Player.PremiumMoney);
        Assert.True(wandering.HandymanTimer!.TimeRemaining > 0);
    }

    [Fact]
    public void A_staff_room_rest_with_five_seconds_left_ends_free_with_the_full_gain_and_no_purchase_event()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        doctor!.Happiness = 40;
        // The doctor keeps his slot in the GP room while he rests, and that slot reports the rest.
        // He has to arrive in the staff room before the rest starts to count.
        staffRoom.EnqueuePerson(doctor, -1);
        People.Arrive(doctor);
        RoomStaffSlot slot = gp.GetStaffSlotAt(0)!;
        Wait(staffRoom.GetTotalTreatmentTime() - 5);
        Assert.True(slot.ShouldDisplayUI());
        // A range, because the wait may run slightly past the moment asked for.
        Assert.InRange(slot.GetRemainingTime(), 3, 5);
        Assert.Equal(0, slot.GetInstantActionCost());

        PurchaseRecord.OutsideTestMode(slot.ExecuteInstantAction);
        Assert.Equal(100, Player.PremiumMoney);
        Assert.Empty(bought);
        Assert.Empty(online);
        Assert.Empty(purchases);
        Assert.Contains("rested " + doctor.Name + " True", Staff.Told);
        // The gain is a share of the happiness still missing up to the maximum. Ending five
        // seconds early does not reduce it.
        Assert.Equal(40 + (doctor.MaxHappiness - 40) * WardexSettings.StaffRoomHappinessGained, doctor.Happiness, 3);
    }

    [Fact]
    public void A_rest_is_found_in_a_staff_room_opened_after_the_slot_first_looked()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        RoomStaffSlot slot = gp.GetStaffSlotAt(0)!;
        // This first look comes while there is no staff room, so a slot that remembered the result
        // would miss the rest below.
        Assert.False(slot.ShouldDisplayUI());

        // Two staff rooms are opened and the doctor rests in the second, so looking only at the
        // first would not find him.
        OpenRoom(RoomType.StaffRoom);
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        staffRoom.EnqueuePerson(doctor!, -1);
        People.Arrive(doctor!);
        Wait(staffRoom.GetTotalTreatmentTime() - 5);

        Assert.True(slot.ShouldDisplayUI());
        Assert.InRange(slot.GetRemainingTime(), 3, 5);
        Assert.Equal(staffRoom.GetTotalTreatmentTime(), slot.GetTotalTime(), 3);
    }

    [Fact]
    public void A_walking_rest_only_has_its_end_moved_to_now_and_a_refused_payment_changes_nothing()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        doctor!.WalkingRestTimer = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(300));
        doctor.IsResting = true;
        RoomStaffSlot slot = gp.GetStaffSlotAt(0)!;
        Assert.Equal(300, slot.GetTotalTime(), 1);
        // A cost above 1 keeps the balance of cost - 1 positive but one short. The same call then
        // succeeds with the exact amount, leaving 0.
        int cost = slot.GetInstantActionCost();
        Assert.True(cost > 1);

        Player.PremiumMoney = cost - 1;
        slot.ExecuteInstantAction();
        Assert.True(doctor.IsResting);
        Assert.Empty(bought);

        Player.PremiumMoney = cost;
        slot.ExecuteInstantAction();
        Assert.Equal(0, Player.PremiumMoney);
        // The walk ends on the doctor's next step, when he finds his timer run out.
        Assert.True(doctor.RestTimer!.HasFinished);
        Assert.Equal([cost], bought);
        // Unlike a rest in a staff room, this one is not reported as rested by the purchase
        // itself.
        Assert.DoesNotContain(Staff.Told, t => t.StartsWith("rested"));
    }

    [Fact]
    public void A_doctor_at_work_offers_nothing_and_an_empty_slot_has_a_total_of_one_second()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        RoomStaffSlot slot = gp.GetStaffSlotAt(0)!;
        Assert.False(slot.ShouldDisplayUI());
        Assert.False(slot.CanExecuteInstantAction());
        // With 100 in hand the call still does nothing, because a doctor at work has no rest to
        // end.
        slot.ExecuteInstantAction();
        Assert.Equal(100, Player.PremiumMoney);

        var empty = new RoomStaffSlot(gp);
        Assert.False(empty.CanBeInstant());
        // With a total of 1 and nothing remaining, dividing the one by the other gives 0 and never
        // divides by zero.
        Assert.Equal(1, empty.GetTotalTime());
        Assert.Equal(0, empty.GetRemainingTime());
    }
}

[Collection("Game")]
public sealed class RoomTagTests
{
    [Fact]
    public void A_tag_shows_the_short_name_of_a_known_kind_and_leaves_its_label_alone_otherwise()
    {
        var label = new TextLocalizerTests.FakeLabel();
        var tag = new RoomTag { TagText = label };
        tag.Init(RoomType.None);
        // None has no short name to show, so the label keeps the text it started with.
        Assert.Equal("unset", label.Text);

        tag.Init(RoomType.GP);
        Assert.Equal(RoomDefinition.GetRoomShortName(RoomType.GP), label.Text);
        // Guards the assert above: a short name equal to the starting text would let it pass
        // without Init writing anything.
        Assert.NotEqual("unset", label.Text);
        // A tag without a label must get through Init; the test fails only if this throws.
        new RoomTag().Init(RoomType.GP);
    }
}
