/// <summary>The orders in which the placed things and the people are written and read back.</summary>
[Collection("Game")]
public sealed class HospitalSubRecordTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Doctors_are_written_before_nurses_whatever_the_hiring_order()
    {
        // The nurse is hired first and has the lowest id. The expected 2, 3, 1 shows that neither
        // hiring order nor id puts her ahead: the doctors come first, in the order they were
        // hired.
        foreach (var (id, nurse) in new[] { (1L, true), (2L, false), (3L, false) })
        {
            var member = new Doctor { IsNurse = nurse };
            member.PersonId = id;
            StaffManager.Instance.AddStaffMember(member);
        }
        var handyman = new Handyman();
        handyman.PersonId = 4;
        StaffManager.Instance.AddStaffMember(handyman);

        var people = HospitalPeopleContainer.GetPeopleContainer();
        Assert.Equal([2L, 3, 1], people.DoctorsAndNurses!.Select(d => d!.ItemId));
        Assert.Equal([4L], people.Handymen!.Select(h => h!.ItemId));
    }

    [Fact]
    public void Patients_load_by_room_then_by_queue_position()
    {
        static PatientContainer Record(long id, long? room, int? queue) => new() { ItemId = id, CurrentRoomId = room, QueuePosition = queue };
        // The record without a room leads, then room 3 comes before room 7, where queue position 0
        // puts record 4 ahead of record 1.
        var sorted = HospitalPeopleContainer.SortedForLoading([Record(1, 7, 1), Record(2, null, null), Record(3, 3, null), Record(4, 7, 0), null]);
        Assert.Equal([2L, 3, 4, 1], sorted.Where(r => r != null).Select(r => r!.ItemId));
    }

    // "id:room:queue" per record, "-" for a missing value, "null" for a null record.
    static List<PatientContainer?> Records(string table) =>
        table.Split(' ').Select(entry =>
        {
            if (entry == "null")
                return null;
            // A minus sign survives the split on ':', so "3:4:-1" gives queue position -1, while a
            // bare "-" means the value is missing.
            string[] parts = entry.Split(':');
            return new PatientContainer
            {
                ItemId = long.Parse(parts[0]),
                CurrentRoomId = parts[1] == "-" ? null : long.Parse(parts[1]),
                QueuePosition = parts[2] == "-" ? null : int.Parse(parts[2]),
            };
        }).ToList();

    /// <summary>
    /// A missing room or queue position counts as 0, but a missing room goes before a real room 0.
    /// In the fifth row records 3 and 2 have no room and lead by queue 1 and 5, then 4 and 1 follow
    /// in room 0; in the sixth, room -2 still comes before the missing one. Full ties keep their
    /// saved order: in the fourth row 3 leads with queue -1, then 1, 2 and 4 all count as 0. Null
    /// records are dropped.
    /// </summary>
    [Theory]
    [InlineData("5:7:- 6:-:- 7:3:-", new long[] { 6, 7, 5 })]
    [InlineData("1:7:2 2:7:0 3:7:1", new long[] { 2, 3, 1 })]
    [InlineData("1:5:1 2:3:0 3:5:1 4:3:0 5:5:1", new long[] { 2, 4, 1, 3, 5 })]
    [InlineData("1:4:- 2:4:0 3:4:-1 4:4:-", new long[] { 3, 1, 2, 4 })]
    [InlineData("1:0:2 2:-:5 3:-:1 4:0:0", new long[] { 3, 2, 4, 1 })]
    [InlineData("1:-:0 2:-2:0", new long[] { 2, 1 })]
    [InlineData("1:2:0 null 2:1:0 null", new long[] { 2, 1 })]
    public void Patients_are_ordered_by_room_then_queue_and_equal_ones_keep_their_saved_order(string table, long[] expected)
    {
        Assert.Equal(expected, HospitalPeopleContainer.SortedForLoading(Records(table)).Select(r => r.ItemId));
    }

    [Fact]
    public void Many_patients_come_out_in_the_order_of_a_stable_sort()
    {
        // Rooms run from 0 to 12 or are missing, and queue positions run from 0 to 4 with a
        // missing one counting as 0, so 5000 records share at most 70 sort keys. With so many
        // ties, a sort that is not stable would show.
        var records = Enumerable.Range(0, 5000).Select(i => (PatientContainer?)new PatientContainer
        {
            ItemId = i,
            CurrentRoomId = i % 17 == 0 ? null : (5000 - i) % 13,
            QueuePosition = i % 7 == 0 ? null : i % 5,
        }).ToList();
        // LINQ's OrderBy is stable, which makes it the yardstick here. False sorts before true, so
        // HasValue puts a missing room ahead of a real room 0 after both were counted as 0.
        var expected = records.Select(r => r!)
            .OrderBy(r => r.CurrentRoomId ?? 0).ThenBy(r => r.CurrentRoomId.HasValue).ThenBy(r => r.QueuePosition ?? 0)
            .Select(r => r.ItemId);

        Assert.Equal(expected, HospitalPeopleContainer.SortedForLoading(records).Select(r => r.ItemId));
    }

    [Fact]
    public void Filthy_cell_lists_of_different_lengths_mark_the_pairs_only()
    {
        // The lists pair by index into (10, 20) and (11, 21); the 12 has no partner and marks
        // nothing, which the count of 2 confirms. Block 8 opens although an unknown id stands
        // beside it.
        var statics = new HospitalStaticContainer { FilthyCellsX = [10, 11, 12], FilthyCellsY = [20, 21], UnlockedBlocks = [8, 4242] };
        statics.LoadGrid();
        Assert.Equal(WardexSettings.MaxCellFilth, host.Cell(10, 20).Filth);
        Assert.Equal(WardexSettings.MaxCellFilth, host.Cell(11, 21).Filth);
        Assert.Equal(2, FilthManager.FilthyCellCount);
        Assert.True(BlockManager.Instance.GetBlockById(8)!.IsOpen);
        Assert.Equal("Skipped block 4242 of the saved hospital: this grid has no block with that id", Assert.Single(host.LoadingReports));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-3L)]
    public void No_refresh_time_starts_the_hiring_timer_afresh(long saved)
    {
        // Zero and negative both count as no saved time, so the timer gets a full refresh period
        // from now instead of an end in the past.
        new HospitalPeopleContainer { HiringListRefreshTime = saved }.LoadStaff();
        Assert.Equal(TimeManager.Now.AddSeconds(WardexSettings.StaffListRefreshTime), StaffHiringManager.Instance.RefreshTimer.EndTime);
    }

    [Fact]
    public void A_refresh_time_in_the_past_gives_a_timer_that_has_run_out()
    {
        new HospitalPeopleContainer { HiringListRefreshTime = HospitalRecordHost.UnixIn(-60) }.LoadStaff();
        Assert.True(StaffHiringManager.Instance.RefreshTimer.HasFinished);
    }

    [Fact]
    public void The_stored_rooms_written_are_the_store_s_own_records()
    {
        RoomManager.Instance.StoreRoom(RoomType.Cafe, 2, []);
        var statics = HospitalStaticContainer.GetHospitalStaticContainer();
        // The save takes the store's record by reference, so a change made to the written record
        // would reach the live store too.
        Assert.Same(RoomManager.Instance.StoredRooms[0], statics.StoredRooms![0]);
    }

    [Fact]
    public void The_hiring_candidates_are_saved_as_copies()
    {
        var candidate = new DoctorContainer { ItemId = 9, Info = [1, 2, 1], Name = "kept", Stats = [5, 5, 5], Status = [0, 0, 0] };
        StaffHiringManager.Instance.DoctorSelection.Add(candidate);
        var people = HospitalPeopleContainer.GetPeopleContainer();
        // The name is cleared in the saved copy. Clearing it on a shared object would also wipe it
        // from the candidate still on offer.
        Assert.NotSame(candidate, people.HiringListDoctors![0]);
        Assert.Null(people.HiringListDoctors[0]!.Name);
        Assert.Equal("kept", candidate.Name);
    }
}
