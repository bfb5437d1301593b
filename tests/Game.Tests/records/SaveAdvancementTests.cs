/// <summary>Counting the rooms of a save, and deciding whether a stored save is further on than a new one.</summary>
public sealed class SaveAdvancementTests
{
    static HospitalContainer Hospital(int? rooms, int? stored)
    {
        var statics = new HospitalStaticContainer
        {
            Rooms = rooms == null ? null : Enumerable.Range(0, rooms.Value).Select(_ => (RoomContainer?)new RoomContainer()).ToList(),
            StoredRooms = stored == null ? null : Enumerable.Range(0, stored.Value).Select(_ => (StoredRoomContainer?)new StoredRoomContainer()).ToList(),
        };
        return new HospitalContainer { StaticItems = statics };
    }

    static PlayerContainer Player(long exp) => new() { Experience = exp };

    [Theory]
    [InlineData(12, 1, 13)]
    [InlineData(12, 0, 12)]
    [InlineData(12, null, 12)]
    [InlineData(null, 3, 3)]
    [InlineData(null, null, 0)]
    public void Rooms_count_the_placed_and_building_ones_and_the_stored_ones(int? rooms, int? stored, int expected) =>
        Assert.Equal(expected, Hospital(rooms, stored).GetRoomsCount());

    [Fact]
    public void A_record_without_static_items_or_with_empty_entries_counts_what_it_holds()
    {
        Assert.Equal(0, new HospitalContainer().GetRoomsCount());
        var record = Hospital(2, 0);
        record.StaticItems!.Rooms!.Add(null);
        Assert.Equal(2, record.GetRoomsCount());
    }

    [Fact]
    public void A_save_without_stored_rooms_read_from_text_counts_its_rooms()
    {
        var record = HospitalContainer.LoadHospitalDataFromString("""{"static_items":{"rooms":[{"rum":[1,1,0]},{"rum":[3,1,0]}]}}""");
        Assert.Equal(2, record!.GetRoomsCount());
    }

    [Theory]
    [InlineData(12, 12, false)]
    [InlineData(13, 12, true)]
    [InlineData(11, 12, false)]
    public void The_room_comparison_needs_strictly_more_rooms(int first, int second, bool expected) =>
        Assert.Equal(expected, HospitalContainer.IsFirstSaveMoreAdvanced(Hospital(first, 0), Hospital(second, 0)));

    [Fact]
    public void A_missing_save_is_never_ahead_and_always_behind()
    {
        Assert.False(HospitalContainer.IsFirstSaveMoreAdvanced(null, Hospital(1, 0)));
        Assert.True(HospitalContainer.IsFirstSaveMoreAdvanced(Hospital(0, 0), null));
    }

    // local experience, local rooms, new experience, new rooms, whether the stored local save is further on
    [Theory]
    [InlineData(5000, 12, 5200, 11, false)]   // a room taken down while playing on: the new save is written
    [InlineData(5000, 12, 5000, 12, false)]   // nothing changed
    [InlineData(5000, 12, 5000, 13, false)]   // a room built, no experience yet
    [InlineData(5000, 12, 5000, 11, true)]    // same experience, fewer rooms: the tie goes to the stored save
    [InlineData(5000, 3, 4000, 30, true)]     // less experience: a return to an older state
    [InlineData(0, 12, 0, 1, false)]          // a stored save without experience never blocks
    public void Experience_decides_and_rooms_only_break_a_tie(long localExp, int localRooms, long newExp, int newRooms, bool localAhead) =>
        Assert.Equal(localAhead, HospitalContainer.IsLocalSaveMoreAdvanced(Hospital(localRooms, 0), Player(localExp), Hospital(newRooms, 0), Player(newExp)));

    [Fact]
    public void Without_a_stored_save_the_new_one_is_always_written()
    {
        Assert.False(HospitalContainer.IsLocalSaveMoreAdvanced(null, Player(10), Hospital(1, 0), Player(0)));
        Assert.False(HospitalContainer.IsLocalSaveMoreAdvanced(Hospital(9, 0), null, Hospital(1, 0), Player(0)));
    }
}
