/*
 * Shows rooms in the room panel and reads back which parts are active and what their texts say.
 * The room's state picks the view, so a test first opens a room or starts its construction, then
 * hands it to the inherited Show. The tests that later finish the construction expect the same
 * panel to switch view or close without being shown again. Static state such as the testing flag,
 * the visiting flag and the game state feeds the result, so it is set before the call that depends
 * on it. The shared "Game" collection keeps xUnit from running these classes in parallel on that
 * state.
 */
using Wardex.Platform;

/// <summary>The room panel: the construction view, the open room's level, stats and buttons, and its equipment cells.</summary>
[Collection("Game")]
public sealed class RoomPanelTests : RoomPanelTestBase
{
    /// <summary>
    /// The last flag marks rooms that show neither level label nor equipment panel, hence the
    /// negated asserts. It doesn't settle the queue button: the toilet is such a room and still has
    /// one.
    /// </summary>
    [Theory]
    [InlineData(RoomType.GP, true, true, false)]
    [InlineData(RoomType.StaffRoom, false, false, true)]
    [InlineData(RoomType.HandymanCloset, false, false, true)]
    [InlineData(RoomType.Toilet, true, false, true)]
    public void An_open_room_shows_the_queue_and_upgrade_buttons_its_kind_allows(RoomType type, bool queue, bool upgrade, bool utility)
    {
        var (room, _) = OpenRoom(type);
        Show(room);

        Assert.Same(room, Panel.CurrentRoom);
        Assert.Equal(queue, Active(Panel.QueueButton));
        Assert.Equal(upgrade, Active(Panel.UpgradeButton));
        Assert.Equal(!utility, Active(Panel.LongRoomLevel));
        Assert.Equal(!utility, Active(Panel.RoomLevel));
        Assert.Equal(!utility, Active(Panel.RoomEquipmentSlotsPanel));
        Assert.True(Active(Panel.RoomSelectionContent));
        Assert.False(Active(Panel.RoomConstructionContent));
        Assert.Same(room, Queue.Room);
    }

    [Fact]
    public void A_level_0_room_with_4_upgrade_rows_reads_level_1_of_5_and_its_plain_stats()
    {
        // Levels are stored from 0 and shown from 1, so 4 upgrade rows make 5 levels and a stored
        // 0 reads "Level 1 / 5".
        Assert.Equal(4, RoomDefinition.GetRoomMaxLevel(RoomType.GP));
        var (gp, _) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        WardexSettings.IsTesting = false;   // the texts, not their keys
        Show(gp);

        Assert.Equal("1", Panel.RoomLevel!.Text);
        Assert.Equal("Level 1 / 5", Panel.LongRoomLevel!.Text);
        // The expected texts are built from the room's own base values, so a change to the
        // definitions doesn't break the test. The missing colour tag shows that no bonus was
        // appended.
        Assert.Equal(StringUtil.GetTimeString(gp.BaseTreatmentTime, false), Panel.StatsTimeText!.Text);
        Assert.Equal(gp.BaseTreatmentIncome.ToString(), Panel.StatsIncomeText!.Text);
        Assert.Equal(gp.MaxStoredMoney.ToString(), Panel.StatsCapacityText!.Text);
        Assert.Equal(gp.GetBaseTreatmentHealthBonus().ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.RoomHealthText!.Text);
        Assert.DoesNotContain("<color", Panel.StatsIncomeText.Text);
        Assert.False(Active(Panel.StatsGearBonusText));
        Assert.True(Active(Panel.StaffButtonPanel));
        Assert.True(Active(Panel.StaffButtonPortrait));
        Assert.False(Active(Panel.MissingStaffIcon));
    }

    /// <summary>
    /// The time left is cut, not rounded: 77.9 is priced as 77, where rounding would give 78. The
    /// cases hold as long as less than the fraction, 0.4 or 0.9 s, passes before the panel reads
    /// the timer.
    /// </summary>
    [Theory]
    [InlineData(12.4, 12)]
    [InlineData(77.9, 77)]   // 77.9 s would cost a diamond more than the 77 whole seconds
    public void A_room_under_construction_prices_its_instant_finish_for_the_whole_seconds_left(double left, int priced)
    {
        Room site = NewRoom(RoomType.Lab);
        site.InitConstruction();
        // Set after InitConstruction, so that this end time is the one in force when the panel is
        // shown.
        site.ConstructionTimer = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(left));
        Show(site);

        Assert.Equal(StringUtil.GetPremiumCostString(Rooms.GetRoomInstantConstructionCost(priced), true, false), Panel.InstantConstructionCostText!.Text);
        Assert.True(Active(Panel.ConstructionButtonsPanel));
        Assert.False(Active(Panel.RoomButtonsGroup));
        Assert.False(Active(Panel.RoomStatsPanel));
        Assert.True(Active(Panel.RoomConstructionContent));
        // Only the longer case proves that the cut matters, because there the uncut time has
        // another price.
        if (left > 70)
            Assert.NotEqual(Rooms.GetRoomInstantConstructionCost((float)left), Rooms.GetRoomInstantConstructionCost(priced));
    }

    [Fact]
    public void The_instant_finish_does_nothing_while_visiting_and_opens_the_room_at_home()
    {
        Room site = NewRoom(RoomType.Lab);
        site.InitConstruction();
        // Enough for the instant finish, so the refusal during the visit can't come from a lack of
        // diamonds.
        Player.PremiumMoney = 1000;
        Show(site);

        GameStateManager.IsVisitingHospital = true;
        Panel.InstantButtonClicked();
        Assert.True(site.IsUnderConstruction);
        Assert.Equal(1000, Player.PremiumMoney);

        GameStateManager.IsVisitingHospital = false;
        Panel.InstantButtonClicked();
        Assert.False(site.IsUnderConstruction);
        Assert.True(site.IsRoomOpen);
        Assert.True(Active(Panel.RoomButtonsGroup));
    }

    [Fact]
    public void The_panel_shows_nothing_outside_room_details_and_binds_no_more_slots_than_it_has_cells()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Build.CurrentRoom = gp;
        // ShowUI is called directly in the idle state, so the panel itself has to turn the room
        // down.
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        Panel.ShowUI(gp);
        Assert.Null(Panel.CurrentRoom);

        // Two cells become one. Binding must stop at the cells there are instead of indexing past
        // the list.
        Panel.EquipmentSlots.RemoveAt(1);
        gp.AddEquipment([WarehouseItemType.Misc_Blueprint]);
        Show(gp);
        EquipmentSlotCell cell = Assert.Single(Panel.EquipmentSlots);
        Assert.Same(gp, cell.Room);
        Assert.Equal(0, cell.SlotIndex);
    }

    [Fact]
    public void A_finished_room_that_is_not_open_closes_the_panel_and_goes_back_to_idle()
    {
        Room site = NewRoom(RoomType.Lab);
        site.InitConstruction();
        Show(site);
        // This ends the construction without opening the room, unlike the instant button, so the
        // refresh finds neither view to show.
        site.FinishConstruction();

        Panel.RefreshUI();
        Assert.Null(Panel.CurrentRoom);
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);
    }
}
