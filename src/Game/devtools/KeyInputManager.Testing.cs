using System.Numerics;
using Wardex.Platform;

// The testing hospital: the testing grid, two rooms of every kind laid out in rows, staff and patients for them.
public sealed partial class KeyInputManager
{
    /// <summary>Where the first pair of testing rooms stands, and how the pairs follow each other.</summary>
    public static readonly Vector2 TestingRoomsOrigin = new(5, 5);
    public const int TestingPairsPerRow = 5;
    public const int TestingRowStep = 9;

    /// <summary>Rebuilds the hospital on the testing grid, with the testing surroundings in place of the season's.</summary>
    public static void SetupTestingHospital()
    {
        if (!WardexSettings.IsDebug)
            return;
        Log.Info("Setting up testing hospital grid");
        if (GameHost.HasCurrent && GameHost.Current.Scenes.FindFirstComponent<HospitalEnvironmentManager>()?.SceneObject is { } environment)
        {
            environment.FindDeep("ENV_SEPTEMBER")?.SetActive(false);
            environment.FindDeep("TESTING_ENV")?.SetActive(true);
        }
        GridDefinition.UsingTestingGrid = true;
        if (GameLoopController.Instance is not { } loop || GameStateManager.IsLoadingSavingHospital)
            return;
        SceneController.ResetIdGenerators();
        Hospital.DestroyHospital();
        loop.StartHospital();
    }

    /// <summary>The cell of each testing room, in the order of the room kinds: the pair's first faces up, its second right.</summary>
    public static List<(RoomType Type, Vector2 Cell, ItemRotation Facing)> TestingRoomPlan()
    {
        var plan = new List<(RoomType, Vector2, ItemRotation)>();
        int x = 0, row = 0, k = 0;
        foreach (RoomType type in EnumUtil.GetValues<RoomType>())
        {
            if (type == RoomType.None)
                continue;
            if (k == TestingPairsPerRow)
            {
                x = 0;
                row += TestingRowStep;
                k = 0;
            }
            int size = RoomDefinition.GetRoomSize(type);
            plan.Add((type, TestingRoomsOrigin + new Vector2(x, row), ItemRotation.UP));
            plan.Add((type, TestingRoomsOrigin + new Vector2(x + size + 2, row), ItemRotation.RIGHT));
            k++;
            x += 2 * size + 4;
        }
        return plan;
    }

    /// <summary>Two rooms of every kind on the testing grid; on the regular grid only an error line.</summary>
    public static void LayoutTestingRooms()
    {
        if (!WardexSettings.IsDebug)
            return;
        if (!GridDefinition.UsingTestingGrid)
        {
            Log.Error("Cannot layout rooms in regular grid mode! Start the testing grid by pressing 5 first.");
            return;
        }
        GameStateManager.IsLoadingSavingHospital = true;
        try
        {
            foreach (var (type, at, facing) in TestingRoomPlan())
            {
                if (GridManager.Instance.GetGridCell((int)at.X, (int)at.Y) is not { } cell)
                {
                    Log.Warning("No testing grid cell " + at + " for a " + type);
                    continue;
                }
                RoomManager.Instance.CreateRoom(type, cell, facing, -1, 0);
            }
        }
        finally
        {
            GameStateManager.IsLoadingSavingHospital = false;
        }
        GridManager.Instance.FindAllReachableCells();
        RoomWallManager.Instance.RebuildRoomWalls(RoomManager.Instance.PlacedRooms);
    }

    /// <summary>The unassigned staff leave, then every staffed room with an empty first slot gets a fresh hire at work at once.</summary>
    public static void FillRoomsWithStaff()
    {
        if (!WardexSettings.IsDebug)
            return;
        Log.Info("Fired all unassigned members!");
        foreach (PersonType type in EnumUtil.GetValues<PersonType>())
        {
            if (type == PersonType.Patient || StaffManager.Instance.GetInactiveStaffMembersOfType(type) is not { } idle)
                continue;
            foreach (Staff staff in idle.ToArray())
            {
                staff.LeaveRoomAndHospital();
                staff.DeletePerson();
            }
        }
        Log.Info("Assigning/hiring doctors to each room!");
        StaffHiringManager hiring = StaffHiringManager.Instance;
        hiring.GenerateNewHiringLists();
        foreach (Room room in RoomManager.Instance.PlacedRooms.ToArray())
        {
            if (!room.RequiresStaff || room.RoomType == RoomType.HandymanCloset || room.StaffSlots.Count == 0 || room.StaffSlots[0].Staff != null)
                continue;
            RoomStaffSlot slot = room.StaffSlots[0];
            List<DoctorContainer> candidates = slot.GetStaffMemberType() == PersonType.Nurse ? hiring.NurseSelection : hiring.DoctorSelection;
            if (candidates.Count == 0 || candidates[0].CreateStaffFromContainer(false) is not { } staff)
                continue;
            GridCell? entry = Hospital.Instance.HospitalEntrance;
            staff.CurrentCell = entry;
            staff.EnterHospital(entry);
            staff.AssignToRoom(room, slot);
            staff.Happiness = 0;
            if (staff.CurrentDestination is { } destination)
            {
                staff.CurrentCell = destination;
                staff.ModelController?.ResetModelPosition();
                staff.ArrivedAtDestination();
            }
        }
    }

    /// <summary>One patient for every room that treats and has room, treated there practically for ever.</summary>
    public static void FillRoomsWithPatients()
    {
        if (!WardexSettings.IsDebug)
            return;
        Log.Info("Assigning a patient to each room and making them stay...FOREVER");
        foreach (Room room in RoomManager.Instance.PlacedRooms.ToArray())
        {
            if (room.TreatmentSlots.Count == 0 || !room.HasSlotRoom() || room.RoomType == RoomType.StaffRoom)
                continue;
            Patient patient = PatientGenerator.Instance.GenerateNextPatient().CreatePatientFromContainer(false);
            GridCell? entry = Hospital.Instance.HospitalEntrance;
            patient.CurrentCell = entry;
            patient.EnterHospital(entry);
            patient.VisitedRooms.Add(RoomType.Reception);
            PersonManager.Instance.AddPatient(patient);
            room.EnqueuePerson(patient, -1);
            room.CallInNextPerson();
            if (patient.CurrentDestination is { } destination)
            {
                patient.CurrentCell = destination;
                patient.ModelController?.ResetModelPosition();
                patient.ArrivedAtDestination();
            }
            room.SetBaseTreatmentTime(100000);
        }
    }
}
