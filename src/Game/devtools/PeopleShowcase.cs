/*
 * Places a sample cast of persons in a running hospital on one key press. Update checks the key
 * and hands over to PlacePeople, which first collects free cells and then deals them out in order
 * through a running index. Patients are made by Admit, the nurse and handyman are finished by
 * Hire, and the doctor goes through HireDoctorForGp, which also seeks him an office. Nothing is
 * remembered between presses: each one adds a further group and removes nobody.
 */
using Wardex.Platform;

/// <summary>
/// Developer key F8 (in a development run only): puts a few persons of different bodies into the hospital to look at them before the
/// patient generator admits anyone: patients standing by the reception, one walking across the lobby, one
/// seated on the first bench, a VIP, a doctor, a nurse and a handyman; the first patient is selected. The doctor
/// is hired into the first GP office without one and walks there to work.
/// </summary>
public sealed class PeopleShowcase : Component
{
    public const DeviceKey ShowcaseKey = DeviceKey.F8;

    /// <summary>
    /// The order matters: earlier kinds get cells nearer the entrance, and the first one admitted
    /// ends up selected. Each kind added here can need one more cell than the minimum PlacePeople
    /// checks.
    /// </summary>
    static readonly PersonBodyKind[] Shown =
        [PersonBodyKind.Plain, PersonBodyKind.Broad, PersonBodyKind.Hat, PersonBodyKind.Wheelchair, PersonBodyKind.Walker, PersonBodyKind.Bun];

    protected override void Update()
    {
        // A developer's key: a player's game never answers it.
        if (WardexSettings.IsDebug && GameHost.Current.Input.GetKeyDown(ShowcaseKey) && GameLoopController.ShouldRunUpdate() && GridManager.HasInstance)
            PlacePeople();
    }

    static void PlacePeople()
    {
        List<GridCell> free = FreeCellsNearEntrance(60);
        // Six kinds, the VIP, the walker, the doctor, the nurse and the handyman take at most
        // eleven cells, indices 0 to 10. The twelfth keeps free[^1], the walker's goal, apart from
        // them.
        if (free.Count < 12)
        {
            Log.Warning("No room near the entrance to show people");
            return;
        }
        int next = 0;
        Patient? first = null;
        foreach (PersonBodyKind kind in Shown)
        {
            IllnessType? illness = IllnessWithBody(kind);
            // Skipped before the index moves, so a kind that no ordinary illness shows uses up no
            // cell.
            if (illness == null)
                continue;
            Patient? patient = Admit(new PatientContainer { IllnessType = illness.Value, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularFemale }, free[next++]);
            first ??= patient;
        }
        Admit(new PatientContainer { IllnessType = IllnessType.Special_Flu, PatientClass = PatientClass.Vip, PatientSubClass = PatientSubClass.VipFemale }, free[next++]);
        Patient? walker = Admit(new PatientContainer { IllnessType = IllnessType.Flu, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularMale }, free[next++]);
        // The search lists cells by growing distance, so the last one gives the longest walk; with
        // all 60 found it is index 59.
        walker?.SetDestination(free[^1], true);
        if (BenchWithRoom() is { } bench && Admit(new PatientContainer { IllnessType = IllnessType.Anemia, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularFemale }, bench.CurrentInteractionCell!) is { } sitter)
        {
            // The sitter was admitted on the bench's own interaction cell, so the bench is told of
            // a walk that is already over and the interaction begins at once.
            sitter.CurrentTargetProp = bench;
            bench.PersonBegunWalkToInteract(sitter);
            sitter.BeginPropInteraction();
        }
        HireDoctorForGp(free[next++]);
        Hire(PersonManager.Instance.NewDoctorOrNurse(new DoctorContainer { IsNurse = true }, true), free[next++]);
        Hire(PersonManager.Instance.NewHandyman(new HandymanContainer()), free[next++]);
        // Selecting a person also sends the developer keys to the person group in KeyInputManager.
        if (first != null && GameController.Instance is { } game)
            game.CurrentPerson = first;
    }

    /// <summary>
    /// Gives null when the manager makes no patient, which every caller allows for. Name and gender
    /// both follow from the record's subclass, so they agree.
    /// </summary>
    static Patient? Admit(PatientContainer record, GridCell cell)
    {
        record.Info = PersonContainer.GenerateRandomInfo(PersonManager.GetGenderForSubclass(record.PatientSubClass));
        Patient? patient = PersonManager.Instance.NewPatient(record);
        if (patient == null)
            return null;
        patient.Name = PersonContainer.FormName(record.Info);
        patient.Gender = PersonManager.GetGenderForSubclass(record.PatientSubClass);
        patient.IllnessType = record.IllnessType;
        patient.PatientSubClass = record.PatientSubClass;
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        patient.CurrentCell = cell;
        patient.ModelController?.ResetModelPosition();
        patient.ModelController?.ReplaceModelMaterial();
        PersonManager.Instance.AddPatient(patient);
        return patient;
    }

    /// <summary>
    /// Names and places a staff member already made. Unlike the doctor, these are not sent to a
    /// room here.
    /// </summary>
    static void Hire(Staff? staff, GridCell cell)
    {
        if (staff == null)
            return;
        staff.Name = PersonContainer.FormName(PersonContainer.GenerateRandomInfo(PersonGender.Male));
        staff.CurrentCell = cell;
        staff.ModelController?.ResetModelPosition();
        staff.ModelController?.ReplaceModelMaterial();
    }

    // Hired as the hiring screen does, so that he is registered, saved and stepped, then sent to work.
    static void HireDoctorForGp(GridCell cell)
    {
        var record = new DoctorContainer { Gender = PersonGender.Male, Info = PersonContainer.GenerateRandomInfo(PersonGender.Male) };
        record.Name = PersonContainer.FormName(record.Info);
        record.Skill = record.Charisma = record.StoredStamina = 20;
        // The type test also catches null, so a failed hire ends here.
        if (record.CreateStaffFromContainer(false) is not Doctor doctor)
            return;
        doctor.CurrentCell = cell;
        doctor.ModelController?.ResetModelPosition();
        doctor.EnterHospital(cell);
        List<Room> offices = RoomManager.Instance.GetPlacedRoomsOfType(RoomType.GP);
        foreach (Room office in offices)
            if (office.CurrentDoctor == null)
            {
                // No slot is chosen for him. If every office has a doctor, he stays in the
                // hospital unassigned.
                doctor.AssignToRoom(office, null);
                break;
            }
    }

    static IllnessType? IllnessWithBody(PersonBodyKind kind)
    {
        // The first match in enum order wins, so a kind always gets the same illness.
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
            if (!IllnessManager.IsIllnessTypeSpecial(illness) && illness != IllnessType.None
                && PersonBody.OfModel(ResourceOptions.GetIllnessModelType(illness)).Kind == kind)
                return illness;
        return null;
    }

    static Prop? BenchWithRoom()
    {
        IReadOnlyList<Prop> props = PropManager.Instance.PlacedProps;
        // The interaction cell must exist because PlacePeople seats the patient on it without a
        // further check.
        for (int i = 0; i < props.Count; i++)
            if (props[i].IsBench && props[i].InteractingPerson == null && props[i].CurrentInteractionCell != null)
                return props[i];
        return null;
    }

    // Open floor cells, nearest the entrance first, where nothing stands.
    static List<GridCell> FreeCellsNearEntrance(int count)
    {
        var found = new List<GridCell>();
        GridCell? entrance = GridManager.Instance.HospitalEntrance;
        if (entrance == null)
            return found;
        // The entrance is marked beforehand, or its neighbours would queue it again.
        var seen = new HashSet<GridCell> { entrance };
        var frontier = new Queue<GridCell>();
        frontier.Enqueue(entrance);
        while (frontier.Count > 0 && found.Count < count)
        {
            // A cell that fails the test below is still searched onward from, so the list can
            // reach past it. Cell (4, 6) sums to 10 and may be taken; (4, 7) sums to 11 and is
            // only passed through.
            GridCell cell = frontier.Dequeue();
            // Every other cell of a checkerboard, so the figures stand apart.
            if (cell.IsPropAvailable && !cell.IsRoomOwned && cell.IsCurrentlyReachable && (cell.GridX + cell.GridY) % 2 == 0)
                found.Add(cell);
            // Exactly one offset may be zero, which leaves the four side neighbours. A position
            // without a cell fails the pattern, and seen.Add lets each cell queue once, so the
            // search ends.
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if ((dx == 0) != (dy == 0) && GridManager.Instance.GetGridCell(cell.GridX + dx, cell.GridY + dy) is { IsOpen: true } n && seen.Add(n))
                        frontier.Enqueue(n);
        }
        return found;
    }
}
