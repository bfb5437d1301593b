/// <summary>The orders in which the placed things and the people are written and read back.</summary>
[Collection("Game")]
public sealed class HospitalSubRecordTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Doctors_are_written_before_nurses_whatever_the_hiring_order()
    {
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
        var sorted = HospitalPeopleContainer.SortedForLoading([Record(1, 7, 1), Record(2, null, null), Record(3, 3, null), Record(4, 7, 0), null]);
        Assert.Equal([2L, 3, 4, 1], sorted.Where(r => r != null).Select(r => r!.ItemId));
    }

    [Fact]
    public void Filthy_cell_lists_of_different_lengths_mark_the_pairs_only()
    {
        var statics = new HospitalStaticContainer { FilthyCellsX = [10, 11, 12], FilthyCellsY = [20, 21], UnlockedBlocks = [8, 4242] };
        statics.LoadGrid();
        Assert.Equal(WardexSettings.MaxCellFilth, host.Cell(10, 20).Filth);
        Assert.Equal(WardexSettings.MaxCellFilth, host.Cell(11, 21).Filth);
        Assert.Equal(2, FilthManager.FilthyCellCount);
        Assert.Empty(host.Reports);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-3L)]
    public void No_refresh_time_starts_the_hiring_timer_afresh(long saved)
    {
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
        Assert.Same(RoomManager.Instance.StoredRooms[0], statics.StoredRooms![0]);
    }

    [Fact]
    public void The_hiring_candidates_are_saved_as_copies()
    {
        var candidate = new DoctorContainer { ItemId = 9, Info = [1, 2, 1], Name = "kept", Stats = [5, 5, 5], Status = [0, 0, 0] };
        StaffHiringManager.Instance.DoctorSelection.Add(candidate);
        var people = HospitalPeopleContainer.GetPeopleContainer();
        Assert.NotSame(candidate, people.HiringListDoctors![0]);
        Assert.Null(people.HiringListDoctors[0]!.Name);
        Assert.Equal("kept", candidate.Name);
    }
}
