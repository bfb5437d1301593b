/// <summary>
/// Saves the hospital of <see cref="PatientHospital"/> with a player well enough known that patients expect a
/// seat, a toilet and a drink, a vending machine between the GP's office and the pharmacy, and three patients
/// just out of the GP's office whose drinks and toilet are due. A window run on it shows them going for a drink
/// or complaining that there is no toilet, and the walk-ins after them complaining of too few benches.
/// </summary>
public static class NeedsHospital
{
    /// <summary>The reputation from which patients expect drinks (and, before them, seats and toilets).</summary>
    public const int Reputation = 60;

    const long MachineId = 9301;

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        string opened = PatientHospital.OpenToPatients();
        PlayerProfile.CurrentPlayer.Reputation = Reputation;
        GridCell gpDoor = DoorOf(RoomType.GP), pharmacyDoor = DoorOf(RoomType.Pharmacy);
        if (PlaceMachineBetween(gpDoor, pharmacyDoor) is not { } machine)
        {
            Console.Error.WriteLine("no place for a vending machine between the GP's office and the pharmacy");
            return null;
        }
        GridCell spot = machine.CurrentInteractionCell!;
        int waiting = AdmitDiagnosedPatients(gpDoor);
        // Every illness met already, so that no walk-in's discovery card covers the thoughts the window shows.
        foreach (IllnessType type in Enum.GetValues<IllnessType>())
            if (IllnessDefinition.IsRegularIllnessType(type))
                IllnessManager.DiscoverIllness(type);
        return $"{opened} reputation {Reputation}, a vending machine at ({machine.CenterCell!.GridX}, {machine.CenterCell.GridY}) used from ({spot.GridX}, {spot.GridY}), {waiting} patients thirsty by the GP's door,";
    });

    const int DiagnosedPatients = 3;

    // Patients just out of the GP's office whose drinks and toilet needs are due: the window opens on their
    // decision, so the first errands and complaints come at once instead of after the first diagnoses.
    static int AdmitDiagnosedPatients(GridCell gpDoor)
    {
        var cells = gpDoor.GetCellNeighbours(true).Where(c => c is { IsCurrentlyReachable: true, IsRoomOwned: false, IsRoomExit: false }).ToList();
        int admitted = 0;
        for (int i = 0; i < DiagnosedPatients && i < cells.Count; i++)
        {
            var record = new PatientContainer { IllnessType = IllnessType.CommonCold, PatientSubClass = PatientSubClass.RegularMale, PatientClass = PatientClass.Regular };
            record.Init();
            Patient patient = record.CreatePatientFromContainer(false);
            patient.CurrentCell = cells[i];
            patient.VisitedRooms.Add(RoomType.Reception);
            patient.VisitedRooms.Add(RoomType.GP);
            patient.CurrentPatientState = Patient.PatientState.Waiting;
            patient.SetNeedValue(PatientNeedType.Drinks, 0);
            patient.SetNeedValue(PatientNeedType.Toilet, 0);
            admitted++;
        }
        return admitted;
    }

    static GridCell DoorOf(RoomType type) => RoomManager.Instance.PlacedRooms.First(r => r.RoomType == type).RoomExit!;

    // A free corridor cell between the two doors, off both, where a machine stands with its spot in a patient's
    // reach from either door and the hospital still walkable: patients leaving either room can go for a drink.
    static Prop? PlaceMachineBetween(GridCell door, GridCell otherDoor)
    {
        GridManager grid = GridManager.Instance;
        int reach = WardexSettings.MaxNeedPropSeekDistance - 1;
        var candidates = grid.GetCellsInRange(door, reach)
            .Where(c => c.IsPropAvailable && c.IsCurrentlyReachable && !c.IsRoomOwned && c.GridDistance(door) >= 2 && c.GridDistance(otherDoor) >= 2)
            .OrderBy(c => c.GridDistance(door) + c.GridDistance(otherDoor)).ThenBy(c => c.GridY).ThenBy(c => c.GridX).ToList();
        foreach (GridCell cell in candidates)
        {
            Prop machine = PropManager.Instance.CreateProp(PropType.VendingMachine, cell, ItemRotation.UP, 0, MachineId);
            grid.FindAllReachableCells();
            if (machine.CurrentInteractionCell is { IsCurrentlyReachable: true } spot && spot.GridDistance(door) <= reach
                && spot.GridDistance(otherDoor) <= reach && grid.IsMapValid)
                return machine;
            machine.RemoveItem();
            PropManager.Instance.RemoveProp(machine);
            grid.FindAllReachableCells();
        }
        return null;
    }
}
