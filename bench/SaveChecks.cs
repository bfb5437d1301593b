/*
 * Answers one yes-or-no question about a saved game and turns the answer into an exit code for a
 * script. Run picks the named entry from the checks table, opens the folder through SavedGame and
 * passes it with the remaining arguments to the entry's test. A test returns null when it holds,
 * otherwise text saying what the save contains. Arguments that cannot be parsed and saves that
 * cannot be read travel as exceptions, which Run maps to 2 and 1. An entry's usage text also sets
 * its argument count, so rewording it before the colon changes what Run accepts.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// What a window script left saved in its data folder, read through the game's own records: with
/// --check-save DIR NAME ARGS, the check NAME on the hospital, the player and the stored preferences in DIR.
/// Prints what it found and returns 0 when it holds, 1 when it does not (or nothing readable is saved), 2 for an
/// unknown check or arguments it cannot take. CI calls it from the scripts' heads ("#: save NAME ARGS").
/// </summary>
public static class SaveChecks
{
    /// <summary>
    /// The records saved in one data folder, each read when a check first asks for it. They are read from a copy of
    /// its preferences under a host that is never started (the records' defaults read the game's settings from it),
    /// so a check leaves the folder as the run left it for the next run on it.
    /// </summary>
    sealed class SavedGame : IDisposable
    {
        /// <summary>
        /// dataDir is kept for the error messages only; the host works in copyDir, which this
        /// object creates and deletes.
        /// </summary>
        readonly string dataDir, copyDir;
        readonly HeadlessHost host;
        HospitalContainer? hospital;
        PlayerContainer? player;

        public PreferencesStore Prefs => host.Host.Prefs;

        /// <summary>
        /// Parsed once and kept for later reads. Text that gives no record becomes an
        /// InvalidDataException, which Run reports as a check that does not hold.
        /// </summary>
        public HospitalContainer Hospital => hospital ??= HospitalContainer.LoadHospitalDataFromString(Prefs.GetString(StoredPrefsManager.SavedGameKey))
            ?? throw new InvalidDataException("no readable hospital is saved in " + dataDir);

        public PlayerContainer Player => player ??= PlayerContainer.LoadPlayerDataFromString(Prefs.GetString(StoredPrefsManager.SavedPlayerKey))
            ?? throw new InvalidDataException("no readable player is saved in " + dataDir);

        /// <summary>
        /// Here and in the lists below, a missing section or list reads as empty, and OfType drops
        /// null entries, so tests need no null checks. The list is built anew on each read.
        /// </summary>
        public List<RoomContainer> Rooms => [.. Hospital.StaticItems?.Rooms?.OfType<RoomContainer>() ?? []];

        public List<PropContainer> Props => [.. Hospital.StaticItems?.Props?.OfType<PropContainer>() ?? []];

        public List<PatientContainer> Patients => [.. Hospital.People?.Patients?.OfType<PatientContainer>() ?? []];

        public List<DoctorContainer> DoctorsAndNurses => [.. Hospital.People?.DoctorsAndNurses?.OfType<DoctorContainer>() ?? []];

        public List<HandymanContainer> Handymen => [.. Hospital.People?.Handymen?.OfType<HandymanContainer>() ?? []];

        /// <summary>
        /// Unlike the lists above, missing preferences are an error: a tutorial check has nothing
        /// to compare without them.
        /// </summary>
        public StoredPrefsContainer TutorialPrefs => Hospital.PlayerPrefs ?? throw new InvalidDataException("the saved hospital holds no player preferences");

        public SavedGame(string dataDir)
        {
            this.dataDir = dataDir;
            copyDir = Directory.CreateTempSubdirectory("wardex-check-").FullName;
            string prefsFile = Path.Combine(dataDir, PreferencesStore.FileName);
            // A folder without a preferences file leaves the copy empty; the missing records then
            // show up when a check asks for them.
            if (File.Exists(prefsFile))
                File.Copy(prefsFile, Path.Combine(copyDir, PreferencesStore.FileName));
            // The copy must be in place before the host is made on it, since Prefs is read through
            // this host.
            host = new HeadlessHost(dataDir: copyDir);
        }

        public void Dispose()
        {
            // The host goes first because copyDir is its data folder, which is deleted next.
            host.Dispose();
            Directory.Delete(copyDir, recursive: true);
        }
    }

    /// <summary>A check's arguments (named in its usage line) and its test: none when it holds, else what was found.</summary>
    sealed record Check(string Usage, Func<SavedGame, string[], string?> Test);

    /// <summary>
    /// Run has matched the argument count before a test is called, so the tests index their
    /// arguments without checking. Names match by exact case.
    /// </summary>
    static readonly Dictionary<string, Check> checks = new(StringComparer.Ordinal)
    {
        ["prop-at"] = new("ID X Y: prop ID stands on cell X, Y", (s, a) =>
        {
            long id = Long(a[0]);
            PropContainer? prop = s.Props.Find(p => p.ItemId == id);
            // The pattern needs at least two coordinates, so a prop with null or shorter Coords
            // does not match and is reported as having no cell.
            return prop?.Coords is [var x, var y, ..] && x == Int(a[1]) && y == Int(a[2]) ? null
                : prop == null ? "no prop " + id + " is saved" : "prop " + id + " is saved at " + Cell(prop.Coords);
        }),
        ["site-at"] = new("ROOMTYPE X Y: a room of ROOMTYPE is being built on cell X, Y", (s, a) =>
        {
            // Parsed ahead of the search, so an unknown room type is an argument error even when
            // no rooms are saved.
            RoomType kind = Enum<RoomType>(a[0]);
            // One matching room is enough. A ConstructionEndTime above zero is what marks a room
            // as still being built; the message lists the rooms of this type in either state.
            return s.Rooms.Exists(r => IsKind(r, kind) && r.Coords is [var x, var y, ..] && x == Int(a[1]) && y == Int(a[2]) && r.ConstructionEndTime > 0) ? null
                : "the saved " + kind + " rooms: " + Describe(s.Rooms.Where(r => IsKind(r, kind)), r => Cell(r.Coords) + (r.ConstructionEndTime > 0 ? " being built" : " built"));
        }),
        ["player"] = new("MONEY DIAMONDS EXPERIENCE: the player's coins, diamonds and experience (- for any)", (s, a) =>
        {
            PlayerContainer p = s.Player;
            // Each amount must be equal, not merely reached: "500 - -" asks for exactly 500 coins
            // and ignores the other two.
            bool holds = Matches(a[0], p.Money) && Matches(a[1], p.PremiumMoney) && Matches(a[2], p.Experience);
            return holds ? null : $"the player has {p.Money} coins, {p.PremiumMoney} diamonds and {p.Experience} experience";
        }),
        ["rooms-at-least"] = new("N: at least N rooms", (s, a) =>
            s.Rooms.Count >= Int(a[0]) ? null : s.Rooms.Count + " rooms are saved"),
        ["doctor-at-work"] = new("ROOMID STAFF: a doctor treats in room ROOMID, and at least STAFF doctors and nurses", (s, a) =>
        {
            long room = Long(a[0]);
            List<DoctorContainer> staff = s.DoctorsAndNurses;
            // The treating doctor must be in the named room; the STAFF count covers the whole
            // saved list, whatever the room or state.
            bool atWork = staff.Exists(d => d.DoctorState == Doctor.DoctorState.InTreatment && d.AssignedRoomId == room);
            return atWork && staff.Count >= Int(a[1]) ? null
                : "the saved doctors and nurses: " + Describe(staff, d => d.DoctorState + " in room " + (d.AssignedRoomId?.ToString(CultureInfo.InvariantCulture) ?? "none"));
        }),
        ["floor"] = new("PAINT: the hospital's floor is PAINT, the only floor paint owned", (s, a) =>
        {
            FloorPaintType paint = Enum<FloorPaintType>(a[0]);
            PaintShopContainer? paints = s.Hospital.PaintShopContainer;
            // The one-element pattern fails on a null, empty or longer list, so owning a second
            // paint breaks the check even when the floor is right.
            return paints != null && paints.CurrentFloorPaint == paint && paints.OwnedFloorPaints is [var only] && only == paint ? null
                : paints == null ? "no paint shop record is saved"
                : "the floor is " + paints.CurrentFloorPaint + "; owned: " + Describe(paints.OwnedFloorPaints ?? [], f => f.ToString());
        }),
        ["handyman-cleaning"] = new("FILTHY: the first handyman is cleaning a cell, or fewer than FILTHY cells are filthy", (s, a) =>
        {
            // Cells are counted by their X list alone; a missing list counts as no filthy cells.
            int filthy = s.Hospital.StaticItems?.FilthyCellsX?.Count ?? 0;
            if (s.Handymen.Count == 0)
                return "no handyman is saved";
            Handyman.HandymanState state = s.Handymen[0].HandymanState;
            // With FILTHY 5, four filthy cells pass whatever the handyman does, while five or more
            // need him to be cleaning. Only the first saved handyman is looked at.
            return state == Handyman.HandymanState.CleaningCell || filthy < Int(a[0]) ? null
                : "the first handyman is " + state + " with " + filthy + " cells filthy";
        }),
        ["tutorial"] = new("ID FRAME active|done: the tutorial saved (FRAME - for any), playing or finished", (s, a) =>
        {
            StoredPrefsContainer t = s.TutorialPrefs;
            // Another word in the third place throws, so it ends as an argument error and not as a
            // failed check.
            bool active = a[2] switch { "active" => true, "done" => false, _ => throw new ArgumentException("active or done, not " + a[2]) };
            return t.LastTutorialId == Int(a[0]) && Matches(a[1], t.LastTutorialFrame) && t.WasTutorialActive == active ? null
                : $"tutorial {t.LastTutorialId} at frame {t.LastTutorialFrame}, " + (t.WasTutorialActive ? "active" : "not active");
        }),
        ["vehicle-patients"] = new(": a special and a VIP patient, every ambulance slot tracking its patient", (s, _) =>
        {
            List<PatientClass> classes = [.. s.Patients.Select(p => p.PatientClass)];
            // The slots of both generators are pooled; a missing generator or slot list adds
            // nothing.
            var slots = new[] { s.Hospital.SpecialPatientGeneratorContainer, s.Hospital.VipPatientGeneratorContainer }
                .SelectMany(g => g?.AmbulanceSlots ?? []).OfType<AmbulanceSlotContainer>().ToList();
            // A slot counts as tracking when its patient id is neither null nor 0. TrueForAll is
            // true for an empty list, so without saved slots the result rests on the two patient
            // classes.
            return classes.Contains(PatientClass.Special) && classes.Contains(PatientClass.Vip) && slots.TrueForAll(slot => slot.TrackedPatientId is not (null or 0)) ? null
                : "patients: " + Describe(classes, c => c.ToString()) + "; slots tracking: " + Describe(slots, slot => slot.TrackedPatientId?.ToString(CultureInfo.InvariantCulture) ?? "none");
        }),
        ["specialist-paid"] = new("DIAMONDS FOUND: DIAMONDS left, the one special patient with FOUND symptoms found", (s, a) =>
        {
            // One number per special patient, with repeated symptoms counted once: saved symptoms
            // 3, 3, 7 give 2. The pattern below then wants exactly one such patient, so two
            // special patients fail even if both have FOUND.
            List<int> found = [.. s.Patients.Where(p => p.PatientClass == PatientClass.Special).Select(p => (p.SpecialSymptoms ?? []).Distinct().Count())];
            return s.Player.PremiumMoney == Long(a[0]) && found is [var only] && only == Int(a[1]) ? null
                : $"{s.Player.PremiumMoney} diamonds; symptoms found for each special patient: " + Describe(found, n => n.ToString(CultureInfo.InvariantCulture));
        }),
        ["needs-errands"] = new("N: a patient expects drinks, and N went for one or found no toilet", (s, a) =>
        {
            // A patient expects drinks while need 0 is absent from the sated needs; a missing list
            // therefore counts as expecting.
            bool expecting = s.Patients.Exists(p => !(p.SatedNeeds ?? []).Contains(0));
            // Counts patients, not thoughts: one who has both thoughts adds one. They need not be
            // the patients who expect drinks.
            int errands = s.Patients.Count(p => (p.PatientThoughts ?? []).Exists(t => t is ThoughtType.NoToilet or ThoughtType.GoingToDrinks));
            return expecting && errands >= Int(a[0]) ? null : $"expecting drinks: {expecting}; errands: {errands} of {s.Patients.Count} patients";
        }),
        ["regions-open"] = new("LAST MONEY: regions 1 to LAST are open and MONEY coins left", (s, a) =>
        {
            List<int> blocks = s.Hospital.StaticItems?.UnlockedBlocks ?? [];
            // LAST 3 looks for regions 1, 2 and 3 in any order, and further open regions do no
            // harm. A negative LAST makes Range throw an ArgumentException, which Run answers with
            // 2.
            return Enumerable.Range(1, Int(a[0])).All(blocks.Contains) && s.Player.Money == Long(a[1]) ? null
                : "open regions: " + Describe(blocks, b => b.ToString(CultureInfo.InvariantCulture)) + "; " + s.Player.Money + " coins";
        }),
        ["gear"] = new("ROOMTYPE ITEM: a room of ROOMTYPE has ITEM in its first gear slot", (s, a) =>
        {
            RoomType kind = Enum<RoomType>(a[0]);
            WarehouseItemType item = Enum<WarehouseItemType>(a[1]);
            // Only the first slot is compared, so the item in a later slot does not count. A null
            // first slot or an empty list fails the pattern and reads as "none" in the message.
            return s.Rooms.Exists(r => IsKind(r, kind) && r.PermanentEquipment is [{ } first, ..] && first.ItemType == item) ? null
                : "first gear of the " + kind + " rooms: " + Describe(s.Rooms.Where(r => IsKind(r, kind)), r => r.PermanentEquipment is [{ } e, ..] ? e.ItemType.ToString() : "none");
        }),
        ["pref"] = new("KEY TEXT: the stored preference KEY is TEXT", (s, a) =>
            s.Prefs.HasKey(a[0]) && s.Prefs.GetString(a[0]) == a[1] ? null : a[0] + " is " + (s.Prefs.HasKey(a[0]) ? "'" + s.Prefs.GetString(a[0]) + "'" : "not stored")),
        ["new-player-road"] = new("LAYOUT: the road of a new player walked, LAYOUT the starting hospital", NewPlayerRoad),
    };

    public static int Run(string[] args)
    {
        // The length test comes first because the lookup reads args[1]. DIR and NAME are not
        // counted in the arity: prop-at has three words before its colon, so it needs five
        // arguments in all.
        if (args.Length < 2 || !checks.TryGetValue(args[1], out Check? check) || args.Length - 2 != Arity(check))
        {
            Console.Error.WriteLine("--check-save DIR NAME ARGS, one of:");
            foreach ((string name, Check c) in checks)
                Console.Error.WriteLine("  " + name + " " + c.Usage);
            return 2;
        }
        string[] checkArgs = args[2..];
        // A folder that does not exist is a failed check, not a usage error: the command was well
        // formed but the run left nothing to read.
        if (!Directory.Exists(args[0]))
        {
            Console.WriteLine("no data folder " + args[0]);
            return 1;
        }
        string? fault;
        try
        {
            // Declared inside the try, so the host and the temporary copy are gone before either
            // handler's body runs, whether the test returned or threw.
            using var saved = new SavedGame(args[0]);
            fault = check.Test(saved, checkArgs);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // Int and Long raise the first two exception types for malformed or too large numbers,
            // and Enum raises the third for unknown names.
            Console.Error.WriteLine(args[1] + ": " + e.Message + " (" + check.Usage + ")");
            return 2;
        }
        catch (InvalidDataException e)
        {
            // An unreadable record joins the ordinary failures, so it is printed and returned like
            // a test's own text.
            fault = e.Message;
        }
        Console.WriteLine(fault == null ? args[1] + " holds" : args[1] + " " + string.Join(' ', checkArgs) + " does not hold: " + fault);
        return fault == null ? 0 : 1;
    }

    /// <summary>How many arguments a check takes: the words of its usage before the colon.</summary>
    static int Arity(Check check) => check.Usage[..check.Usage.IndexOf(':', StringComparison.Ordinal)].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>
    /// A new player from an empty data folder, past the opening tutorials by the mouse: the tutorial quests paid,
    /// the first patient cured, a nurse in the pharmacy, a finished closet with its handyman, a bench bought in free play.
    /// </summary>
    static string? NewPlayerRoad(SavedGame s, string[] a)
    {
        // The argument is the path of the layout file itself, read as hospital text and not as a
        // data folder.
        HospitalContainer layout = HospitalContainer.LoadHospitalDataFromString(File.ReadAllText(a[0]))
            ?? throw new InvalidDataException("the starting layout " + a[0] + " cannot be read");
        // The ids of props the layout already has, so that the bench count below takes in only
        // those added since.
        var startingProps = (layout.StaticItems?.Props ?? []).OfType<PropContainer>().Select(p => p.ItemId).ToHashSet();
        StoredPrefsContainer tutorial = s.TutorialPrefs;
        // Only finished closets are collected, so a handyman assigned to one still being built is
        // not counted as staffed.
        List<long> closets = [.. s.Rooms.Where(r => IsKind(r, RoomType.HandymanCloset) && r.ConstructionEndTime == 0).Select(r => r.ItemId)];
        List<long> pharmacies = [.. s.Rooms.Where(r => IsKind(r, RoomType.Pharmacy)).Select(r => r.ItemId)];
        // The type pattern also skips handymen whose assigned room is null.
        int staffed = s.Handymen.Count(h => h.AssignedRoomId is long room && closets.Contains(room));
        int nurses = s.DoctorsAndNurses.Count(n => n.IsNurse && n.AssignedRoomId is long room && pharmacies.Contains(room));
        // The first element of Prp is compared as the prop's kind. A bench in the starting layout
        // is left out by its id, even if it was moved.
        int benches = s.Props.Count(p => p.Prp is [var kind, ..] && kind == (int)PropType.WaitingBench && !startingProps.Contains(p.ItemId));
        (string What, bool Ok)[] road =
        [
            ("the opening tutorials 0 to 4 finished", tutorial.LastTutorialId == 5 && !tutorial.WasTutorialActive),
            ("three tutorial quests claimed: 750 + 1200 coins and more than 1000 experience", s.Player.Money > 2000 && s.Player.Experience > 1000),
            ("the first patient cured", (s.Hospital.PlayerStatsContainer?.TotalPatientsCured ?? 0) >= 1),
            ("a nurse at work in the pharmacy", nurses == 1),
            ("a finished handyman closet with its handyman", closets.Count == 1 && staffed == 1),
            ("a bench placed in free play", benches == 1),
        ];
        // The steps have all been evaluated by now, so one run names everything the save lacks and
        // not just the first gap.
        string[] lacking = [.. road.Where(step => !step.Ok).Select(step => step.What)];
        return lacking.Length == 0 ? null : "the new player's save lacks: " + string.Join("; ", lacking);
    }

    /// <summary>
    /// The first element of RoomData holds the room type as a number; null or empty data matches no
    /// kind.
    /// </summary>
    static bool IsKind(RoomContainer room, RoomType kind) => room.RoomData is [var type, ..] && type == (int)kind;

    /// <summary>A number argument, or "-" for any value.</summary>
    static bool Matches(string wanted, long value) => wanted == "-" || Long(wanted) == value;

    /// <summary>
    /// Takes digits with an optional leading sign and no spaces or separators, whatever the
    /// machine's culture: "-5" parses, " 5" and "1,000" throw a FormatException.
    /// </summary>
    static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// Same format as Int, for ids and amounts of money that may pass the int range.
    /// </summary>
    static long Long(string text) => long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>An enum value by its name or number.</summary>
    static T Enum<T>(string text) where T : struct, Enum =>
        System.Enum.TryParse(text, out T value) ? value : throw new ArgumentException("no " + typeof(T).Name + " '" + text + "'");

    /// <summary>
    /// Used for messages only; shows the first two coordinates and ignores any further ones.
    /// </summary>
    static string Cell(int[]? coords) => coords is [var x, var y, ..] ? $"({x}, {y})" : "no cell";

    static string Describe<T>(IEnumerable<T> items, Func<T, string> describe)
    {
        // An empty sequence joins to an empty text, which is shown as "none" so that a message
        // never ends in nothing.
        string text = string.Join(", ", items.Select(describe));
        return text.Length == 0 ? "none" : text;
    }
}
