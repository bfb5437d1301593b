/*
 * Maps developer key presses to actions on a given person, room, prop or cell, or on the hospital
 * as a whole. The tutorial, cheat, person, room and general keys sit in static tables that
 * RunFirst walks from top to bottom, so row order settles which key wins when two go down in one
 * frame. Table actions are static lambdas and reach instance state, such as the force-save
 * confirmation, only through the manager passed to them as k. Props and cells are tested key by
 * key instead, because there several keys may act in the same frame.
 */
using System.Numerics;
using Wardex.Platform;

// The developer key groups. Each table row is a key, by the name a key query takes, and its action; unless a
// group says otherwise only the first row whose key went down this frame acts.
public sealed partial class KeyInputManager
{
    /// <summary>
    /// T is the type of the object the action works on. Groups without a target use bool and pass a
    /// false that their actions ignore.
    /// </summary>
    readonly record struct KeyRow<T>(DeviceKey Key, Action<KeyInputManager, T> Act);

    /// <summary>
    /// The name is parsed once, when the static tables are initialised, so a key press only
    /// compares DeviceKey values.
    /// </summary>
    static KeyRow<T> Row<T>(string name, Action<KeyInputManager, T> act) => new(DeviceKeyNames.Parse(name), act);

    // The first row whose key went down acts; true when one did.
    bool RunFirst<T>(KeyRow<T>[] rows, T target)
    {
        // With "r" and "q" both down in the tutorial group, "r" acts because its row comes first,
        // and "q" is dropped for this frame.
        for (int i = 0; i < rows.Length; i++)
            if (Down(rows[i].Key))
            {
                rows[i].Act(this, target);
                return true;
            }
        return false;
    }

    static readonly KeyRow<bool>[] tutorialKeys =
    [
        Row<bool>("r", static (k, _) => SkipAllTutorialsForQuickStart()),
        Row<bool>("q", static (k, _) =>
        {
            // Stopping comes before the log line, so the index shown is the one the tutorial
            // manager holds after the stop.
            DevToolSeams.StopTutorial();
            Log.Info("Stopped current tutorial. Current tutorial ID: " + TutorialManager.Instance.CurrentTutorialIndex);
        }),
        Row<bool>("w", static (k, _) =>
        {
            // The index is read once, so the logged tutorial and the started one are the same even
            // if starting changes the current index.
            int index = TutorialManager.Instance.CurrentTutorialIndex;
            Log.Info("Starting tutorial with ID " + index);
            DevToolSeams.StartTutorial(index);
        }),
        Row<bool>("x", static (k, _) =>
        {
            Log.Info("Simulating hiding of UI elements when tutorial starts!");
            UIController.Instance?.HideAllUIElements();
        }),
        Row<bool>("p", static (k, _) => { Log.Info("Prev frame..."); DevToolSeams.PrevTutorialFrame(); }),
        Row<bool>("n", static (k, _) => { Log.Info("Next frame..."); DevToolSeams.NextTutorialFrame(); }),
        Row<bool>("3", static (k, _) => { Log.Info("Setting up handyman tutorial!"); PlayTutorialsUpTo(3); }),
        Row<bool>("d", static (k, _) => SetupDialogTutorial()),
        Row<bool>("c", static (k, _) =>
        {
            Log.Error("This button should init give cures tutorial, but quests have changed - no guarantee if this will work!");
            PlayTutorialsUpTo(2);
        }),
        Row<bool>("t", static (k, _) =>
        {
            // The recipe is removed before the check, so the check runs against a state in which
            // booster tea is no longer discovered.
            ResearchCraftManager.Instance.RemoveDiscoveredRecipe(ResearchCraftType.Research_BoosterTea);
            Log.Info("Removed booster tea, Checking if research tutorial should begin...");
            TutorialActionManager.CheckResearchTutorialStart();
        }),
        Row<bool>("k", static (k, _) => PlayerNameDialog.Instance?.ToggleVisibility(true)),
        Row<bool>("m", static (k, _) => SpecialPatientGenerator.AmbulanceBecameUnlocked()),
        Row<bool>("h", static (k, _) => SpecialPatientGenerator.HelicopterBecameUnlocked()),
        Row<bool>("f", static (k, _) => DevToolSeams.TutorialFrameDataEdited()),
        Row<bool>("]", static (k, _) => LogOut()),
    ];

    // Reset, then every tutorial before the last started and stopped in turn, and the last started.
    static void PlayTutorialsUpTo(int last)
    {
        TutorialManager.Instance.Reset();
        // For last = 3, tutorials 0, 1 and 2 are started and stopped, then 3 is started and left
        // running. For last = 0 the loop does nothing and only tutorial 0 starts.
        for (int i = 0; i < last; i++)
        {
            DevToolSeams.StartTutorial(i);
            DevToolSeams.StopTutorial();
        }
        DevToolSeams.StartTutorial(last);
    }

    public void DebugTutorialKey() => RunFirst(tutorialKeys, false);

    /// <summary>
    /// Amounts are worked out at the press from the player's level: at level 4, "1" gives 10000
    /// money, "3" gives 250 reputation and "4" gives 25000 experience. The cast to long comes
    /// before the multiplication, so the product is computed in 64 bits. "5" grants the last entry
    /// of PlayerLevels, or 0 when the list is empty, since [^1] would throw there. "0" has to be
    /// pressed twice, because the first press only sets the confirmation flag.
    /// </summary>
    static readonly KeyRow<PlayerProfile>[] cheatKeys =
    [
        Row<PlayerProfile>("1", static (k, p) => GrantMoney(p, (long)p.Level * 2500)),
        Row<PlayerProfile>("2", static (k, p) => GrantDiamonds(p, 500)),
        Row<PlayerProfile>("3", static (k, p) => GrantReputation(p, p.Level * 50 + 50)),
        Row<PlayerProfile>("4", static (k, p) => GrantExperience(p, (long)p.Level * 5000 + 5000)),
        Row<PlayerProfile>("5", static (k, p) => GrantExperience(p, WardexSettings.PlayerLevels.Count > 0 ? WardexSettings.PlayerLevels[^1] : 0)),
        Row<PlayerProfile>("0", static (k, p) => k.ForceSaveOnServer()),
        Row<PlayerProfile>("9", static (k, p) => AddVipPatient()),
    ];

    public void DebugCheatKey()
    {
        // The check comes first because CurrentPlayer is read to pass it as the target; without a
        // player the whole group is inert.
        if (PlayerProfile.HasCurrentPlayer)
            RunFirst(cheatKeys, PlayerProfile.CurrentPlayer);
    }

    static void GrantMoney(PlayerProfile player, long amount)
    {
        player.ReceiveMoney(amount);
    }

    static void GrantDiamonds(PlayerProfile player, long amount)
    {
        player.ReceivePremiumMoney(amount);
    }

    static void GrantReputation(PlayerProfile player, int amount)
    {
        player.ReceiveReputation(amount);
    }

    static void GrantExperience(PlayerProfile player, long amount)
    {
        player.ReceiveExp(amount);
    }

    /// <summary>
    /// Rows meant for patients test the type themselves. On a staff member such a key does nothing,
    /// yet it still counts as the row that acted, so no later row is tried.
    /// </summary>
    static readonly KeyRow<Person>[] personKeys =
    [
        Row<Person>("i", static (k, p) => Log.Info(DescribePerson(p))),
        Row<Person>("y", static (k, p) => UnsateNeed(p, PatientNeedType.Drinks, "Maxed out food need for ")),
        Row<Person>("t", static (k, p) => UnsateNeed(p, PatientNeedType.Toilet, "Maxed out toilet need for ")),
        Row<Person>("a", static (k, p) =>
        {
            if (p is Patient patient)
                PatientThoughtManager.Instance.AddThought(patient.CurrentCell, ThoughtType.BadDoctor, null);
        }),
        Row<Person>("e", static (k, p) => ReducePersonEnergy(p)),
        Row<Person>("h", static (k, p) => { Log.Info("Reducing person happiness"); p.Happiness -= 80; }),
        Row<Person>("b", static (k, p) => VFXManager.Instance?.CreateWorldTextParticles(p.Position + new Vector3(0, 0.5f, 0), WorldVFXType.WorldReputationUp, 1, 0, 1f, 0.5f)),
        Row<Person>("l", static (k, p) =>
        {
            if (p is not Patient patient)
                return;
            Log.Info("Sending patient home");
            patient.LeaveHospital();
        }),
        Row<Person>("w", static (k, p) =>
        {
            if (p is not Patient patient)
                return;
            Log.Info("Fixing special patient");
            // The order matters: the patient is released from its current prop and given a leave
            // time that starts now before it tries to queue, so the attempt is made with the old
            // interaction and the old leave time gone.
            patient.CancelPropInteraction();
            patient.HospitalLeaveTime = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(10800));
            patient.TryToEnqueueForTreatment();
        }),
    ];

    public void DebugPersonKey(Person person) => RunFirst(personKeys, person);

    /// <summary>
    /// People who are not patients are skipped without a log line. For a patient the line is
    /// written whether or not a holder for the need was found.
    /// </summary>
    static void UnsateNeed(Person person, PatientNeedType need, string line)
    {
        if (person is not Patient patient)
            return;
        patient.GetNeedHolder(need)?.UnsateNeed();
        Log.Info(line + patient.GetName());
    }

    /// <summary>
    /// One key serves both kinds of person: a patient loses 2 health, a staff member loses 1 energy
    /// through a negative gain, and a handyman loses 10 supplies on top of that.
    /// </summary>
    static void ReducePersonEnergy(Person person)
    {
        Log.Info("Reducing person energy/health");
        if (person is Patient patient)
            patient.Health -= 2;
        else if (person is Staff staff)
        {
            staff.EnergyGained(-1);
            if (staff is Handyman handyman)
            {
                handyman.Supplies -= 10;
                // Supplies are read back after the subtraction, so a handyman who had 10 is sent
                // to the closet on this press, and one who had 20 on the next.
                if (handyman.Supplies == 0)
                {
                    Log.Info("Handy returning to closet to resupply!");
                    handyman.ReturnToCloset();
                }
            }
        }
    }

    /// <summary>
    /// The "p" row logs the room before adding 25, so the amount in the log is the old one. Rows
    /// that need a doctor do nothing when the room has none.
    /// </summary>
    static readonly KeyRow<Room>[] roomKeys =
    [
        Row<Room>("i", static (k, r) => Log.Info(DescribeRoom(r))),
        Row<Room>("b", static (k, r) =>
        {
            // Only a broken-down room is restored, straight to the maximum condition; for any
            // other room the key changes nothing and logs an error line.
            if (r.IsBrokenDown)
            {
                Log.Info("Fixing room " + DescribeRoom(r));
                r.RoomCondition = WardexSettings.MaxRoomCondition;
            }
            else
                Log.Error("DOING NOTHING : ROOM CONDITION NOT LINKED YET TO NEW EQUIPMENT LOGIC ");
        }),
        Row<Room>("p", static (k, r) => { Log.Info("Adding room stored money " + DescribeRoom(r)); r.StoredMoney += 25; }),
        Row<Room>("n", static (k, r) => k.DisplayIndicators(PathManager.Instance.GetRoomReachableNeighbourhood(r))),
        Row<Room>("d", static (k, r) => r.AnimateSlidingDoor()),
        Row<Room>("f", static (k, r) => r.CurrentDoctor?.EnergyGained(10000)),
        Row<Room>("h", static (k, r) =>
        {
            if (r.CurrentDoctor is not { } doctor)
                return;
            doctor.Happiness -= 5;
            // The value is read back from the doctor, and the penalty below is computed after the
            // drop, so both lines describe the new happiness.
            Log.Info("Reduced happiness to " + doctor.Happiness);
            Log.Info("Happiness penalty : " + doctor.GetAttributeHappinessModifier());
        }),
        Row<Room>("j", static (k, r) =>
        {
            if (r.CurrentDoctor is not { } doctor)
                return;
            doctor.Happiness += 3;
            Log.Info("Increased happiness to " + doctor.Happiness);
        }),
        Row<Room>("q", static (k, r) =>
        {
            // Doctor and patient are repositioned independently: the doctor only while in
            // treatment, the patient only from the first treatment slot and only if that slot is
            // active and occupied. The count check guards the index into a room without slots.
            if (r.CurrentDoctor is { CurrentDoctorState: Doctor.DoctorState.InTreatment } doctor)
                doctor.PositionModelForRoomInteraction();
            if (r.TreatmentSlots.Count > 0 && r.TreatmentSlots[0] is { IsActive: true, CurrentPerson: { } person })
                person.PositionModelForRoomInteraction();
        }),
        Row<Room>("]", static (k, r) => LogOut()),
    ];

    public void DebugRoomKey(Room room) => RunFirst(roomKeys, room);

    // All three prop keys are tested on their own.
    public void DebugPropKey(Prop prop)
    {
        if (Down(DeviceKey.I))
            Log.Info(DescribeProp(prop));
        if (Down(DeviceKey.P))
        {
            // Logged before the addition, so the description belongs to the state without the
            // extra 25.
            Log.Info("Adding prop stored money " + DescribeProp(prop));
            prop.StoredMoney += 25;
        }
        // Without the IsBin test, "b" would write filth into props that are no bins. The bin is
        // filled to its own capacity, unlike the cell group's "3", which sets a fixed 60.
        if (Down(DeviceKey.B) && prop.IsBin)
        {
            prop.StoredFilth = prop.FilthCapacity;
            Log.Info("Filled bin!");
        }
    }

    /// <summary>
    /// The order decides what happens when several keys go down together. "3" and "c" both act, but
    /// "c" and "1" leave only "c", because "c" ends the loop. "1" and "2" both run, and since "2"
    /// comes later the cells end up at maximum filth.
    /// </summary>
    static readonly DeviceKey[] cellSequence = [DeviceKey.Digit3, DeviceKey.C, DeviceKey.R, DeviceKey.T, DeviceKey.W, DeviceKey.Y, DeviceKey.Digit1, DeviceKey.Digit2];

    /// <summary>"i" and "f" act alone; otherwise every key from "3" on is tried in order, "c" and "t" ending the handling.</summary>
    public void DebugCellKey(GridCell cell)
    {
        if (Down(DeviceKey.I))
        {
            Log.Info(DescribeCell(cell));
            return;
        }
        if (Down(DeviceKey.F))
        {
            ChangeCellFilth(cell);
            return;
        }
        // CellKey runs only for a key that is down, thanks to the short-circuit; a false result
        // lets the loop go on to the next key.
        foreach (DeviceKey key in cellSequence)
            if (Down(key) && CellKey(key, cell))
                return;
    }

    /// <summary>
    /// Repeated presses cycle the cell: it gains 10 a press while below the maximum, and the press
    /// after it has reached the maximum puts it back to the minimum.
    /// </summary>
    static void ChangeCellFilth(GridCell cell)
    {
        if (cell.Filth < WardexSettings.MaxCellFilth)
        {
            cell.Filth += 10;
            Log.Info("Increased cell " + cell.CellId + " filth. New filth: " + cell.Filth);
        }
        else
        {
            cell.Filth = WardexSettings.MinCellFilth;
            Log.Info("Made cell " + cell.CellId + " clean!");
        }
    }

    // One cell key; true when it ends the handling.
    bool CellKey(DeviceKey key, GridCell cell)
    {
        switch (key)
        {
            case DeviceKey.Digit3:
                // Works on every placed bin in the hospital; the cell passed in plays no part.
                foreach (Prop bin in PropManager.Instance.GetPlacedPropsOfType(PropType.Bin))
                    bin.StoredFilth = 60;
                return false;
            case DeviceKey.C:
                // Drops the selection together with its markers, and returns true so that later
                // keys in the sequence do not act on this cell in the same frame.
                SelectedCell = null;
                ClearIndicators();
                return true;
            case DeviceKey.R:
                FilthManager.CreateDeathFilth(cell);
                return false;
            case DeviceKey.T:
                // Marks the cells within the base handyman range around this cell. It ends the
                // handling, so the markers are the last thing done this frame.
                DisplayIndicators(GridManager.Instance.GetCellsInRange(cell, WardexSettings.BaseHandymanRange));
                return true;
            case DeviceKey.W:
                if (VFXManager.Instance is { } vfx)
                {
                    // The four effects start at different offsets from the cell, so they can be
                    // told apart when they play together.
                    vfx.CreateClaimParticles(cell.Position + new Vector3(0, 0.5f, 0), ClaimVFXType.Coin, 5);
                    vfx.CreateClaimParticles(cell.Position + new Vector3(3, 0.5f, 3), ClaimVFXType.Heart, 50);
                    vfx.CreateClaimParticles(cell.Position + new Vector3(1, 0.5f, 1), ClaimVFXType.Star, 150);
                    vfx.CreateClaimParticles(cell.Position + new Vector3(2, 0.5f, 1), ClaimVFXType.Diamond, 30);
                }
                return false;
            case DeviceKey.Y:
                VFXManager.Instance?.CreateWorldTextParticles(cell.Position + new Vector3(0, 0.5f, 0), WorldVFXType.WorldHealthUp, 5, 0, 1.25f, 0.5f);
                return false;
            case DeviceKey.Digit1:
                Log.Info("Cleaning all cells");
                SetAllCellsFilth(WardexSettings.MinCellFilth);
                return false;
            case DeviceKey.Digit2:
                Log.Info("Making all cells filthy");
                SetAllCellsFilth(WardexSettings.MaxCellFilth);
                return false;
        }
        // Reached only by a key without a case above; each key in cellSequence has one.
        return false;
    }

    static void SetAllCellsFilth(int filth)
    {
        // No grid means nothing to change, and empty places in the grid are skipped.
        if (GridManager.Instance.Cells is not { } cells)
            return;
        foreach (GridCell? cell in cells)
            if (cell != null)
                cell.Filth = filth;
    }

    /// <summary>
    /// Some rows belong together: "s" writes the file that "l" reads, and "v" needs the record that
    /// "q" kept. "x", "b" and "z" jump the clock by four hours, one hour and one minute; the first
    /// two open the welcome panel after the jump, so it appears once the time has moved.
    /// </summary>
    static readonly KeyRow<bool>[] generalKeysA =
    [
        Row<bool>("s", static (k, _) => SaveHospitalToFile()),
        Row<bool>("l", static (k, _) => LoadHospitalFromFile(TestLayoutFile)),
        Row<bool>("q", static (k, _) => k.KeepHospitalInMemory()),
        Row<bool>("v", static (k, _) => k.LoadKeptHospitalAsVisit()),
        Row<bool>("n", static (k, _) => OpenAllBlocks()),
        Row<bool>("m", static (k, _) => { k.DisplayIndicators(AllCells()); Log.Info("Showing all grid cells!"); }),
        Row<bool>(",", static (k, _) => { k.DisplayIndicators(GridManager.Instance.Pathways.HospitalPathwayCells); Log.Info("Showing all pathway cells"); }),
        Row<bool>("x", static (k, _) => { DebugSimulateTimePassed(14400); DevToolSeams.ShowWelcomePanel(); }),
        Row<bool>("o", static (k, _) => ContinueDailyStreak()),
        Row<bool>("b", static (k, _) => { DebugSimulateTimePassed(3600); DevToolSeams.ShowWelcomePanel(); }),
        Row<bool>("z", static (k, _) => DebugSimulateTimePassed(60)),
        Row<bool>("g", static (k, _) => AddGiftPackage()),
        Row<bool>("h", static (k, _) => ResearchBoosters()),
        Row<bool>("j", static (k, _) => ResearchNextRecipe()),
        Row<bool>("t", static (k, _) => AddTestThoughts()),
        Row<bool>("y", static (k, _) => { Log.Info("Adding hospital beauty..."); AestheticsNeedManager.Instance.UpdateHospitalBeauty(25); }),
        Row<bool>("1", static (k, _) => LogBlockedIllnesses()),
    ];

    /// <summary>
    /// "6" runs the actions of "7", "8" and "9" in that order, because the rooms must be laid out
    /// before staff and patients can fill them. No key here also appears in list A, so a single
    /// press cannot trigger two actions.
    /// </summary>
    static readonly KeyRow<bool>[] generalKeysB =
    [
        Row<bool>("3", static (k, _) => { Log.Info("Setting up screenshot mode! Press 4 return to normal."); CameraManager.Instance?.CullUIObjects(); }),
        Row<bool>("4", static (k, _) => { Log.Info("Reset camera to normal."); CameraManager.Instance?.ResetCameraCullMask(); }),
        Row<bool>("u", static (k, _) => AddSupportGift()),
        Row<bool>("]", static (k, _) => LogOut()),
        Row<bool>("5", static (k, _) => SetupTestingHospital()),
        Row<bool>("6", static (k, _) => { LayoutTestingRooms(); FillRoomsWithStaff(); FillRoomsWithPatients(); }),
        Row<bool>("7", static (k, _) => LayoutTestingRooms()),
        Row<bool>("8", static (k, _) => FillRoomsWithStaff()),
        Row<bool>("9", static (k, _) => FillRoomsWithPatients()),
    ];

    /// <summary>List A's first key down acts, then list B's, in the same frame; only "v" with nothing kept stops before list B.</summary>
    public void DebugGeneralKey()
    {
        // Cleared on each call, so a stop from an earlier frame cannot hold back list B now.
        // RunFirst's result would not do for this, as it is true after any row that acted.
        stopGeneralKeys = false;
        RunFirst(generalKeysA, false);
        if (stopGeneralKeys)
            return;
        RunFirst(generalKeysB, false);
    }

    /// <summary>
    /// Set by LoadKeptHospitalAsVisit when no hospital is kept, and meaningful only within one call
    /// of DebugGeneralKey, which resets it first.
    /// </summary>
    bool stopGeneralKeys;
}
