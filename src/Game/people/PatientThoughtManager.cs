using Wardex.Platform;

/// <summary>
/// The hospital's complaints the player can act on, by kind, each on the cell where it was had: the advisor
/// counts them and the bubbles show where they are. Complaints about something missing in an area merge with a
/// near one of their kind; the others are one per cell. Fixing the cause (a bench by the room, a vending
/// machine, toilet or café nearby, a cleaned floor, a new doctor) takes them away. Not saved: every hospital
/// starts without any.
/// </summary>
public sealed class PatientThoughtManager
{
    const float NoBestDistance = 100000;

    /// <summary>Ended thoughts kept for reuse at most; a hospital cleared of more lets the rest go.</summary>
    public const int MaxSpareThoughts = 512;

    static PatientThoughtManager? instance;

    public static PatientThoughtManager Instance => instance ??= new PatientThoughtManager();

    public static bool HasInstance => instance != null;

    // Every kind of thought may be held at once: the table has room for them all from the start.
    static readonly int kindsOfThought = Enum.GetValues<ThoughtType>().Length;
    readonly Dictionary<ThoughtType, List<PatientThought>> allThoughts = new(kindsOfThought, PatientThoughtComparer.Instance);
    // Lists for the kinds not had yet, made when the hospital starts, so a kind's first complaint in play makes none.
    readonly Stack<List<PatientThought>> spareLists = new(kindsOfThought);
    int numberOfThoughts;

    // Records of ended thoughts, handed out again for new ones so a complaint coming and going makes no garbage.
    readonly Stack<PatientThought> spareThoughts = new();

    /// <summary>The hospital thoughts by kind, each list in the order they were added.</summary>
    public IReadOnlyDictionary<ThoughtType, List<PatientThought>> AllThoughts => allThoughts;

    /// <summary>The kinds of thought held, in the same order; walked without an enumerator of its own on the heap.</summary>
    public Dictionary<ThoughtType, List<PatientThought>>.KeyCollection ThoughtTypes => allThoughts.Keys;

    public int NumberOfThoughts => numberOfThoughts;

    /// <summary>The definition of a kind of thought (its happiness change and tone); none for a kind without one.</summary>
    public static PatientThoughtDefinition? GetPatientThought(ThoughtType thoughtType) => PatientThoughtDefinition.Get(thoughtType);

    // Records made when the hospital starts, so its first complaints (before any has ended) make none either.
    const int SpareThoughtsMadeAhead = 64;

    // Room for the thoughts of a kind a hospital usually holds, so a kind's list seldom grows as they come.
    const int ThoughtsOfAKindRoom = 16;

    public void Init()
    {
        ClearThoughts();
        while (spareThoughts.Count < SpareThoughtsMadeAhead)
            spareThoughts.Push(new PatientThought(null, ThoughtType.None));
        while (spareLists.Count < kindsOfThought)
            spareLists.Push(new List<PatientThought>(ThoughtsOfAKindRoom));
    }

    /// <summary>
    /// Gives each kind's list room for a quarter more thoughts than it holds (and at least as many again as a new
    /// list starts with), at a quiet moment (the autosaves, a patient's arrival): many patients walking over filth
    /// at once then add their complaints without growing a list in the step.
    /// </summary>
    public void KeepRoomAhead()
    {
        foreach (List<PatientThought> thoughts in allThoughts.Values)
            thoughts.EnsureCapacity(RoomAhead.For(thoughts.Count, ThoughtsOfAKindRoom));
    }

    public void ClearThoughts()
    {
        foreach (List<PatientThought> thoughts in allThoughts.Values)
        {
            for (int i = 0; i < thoughts.Count; i++)
                Spare(thoughts[i]);
            thoughts.Clear();
            if (spareLists.Count < kindsOfThought)
                spareLists.Push(thoughts);
        }
        allThoughts.Clear();
        numberOfThoughts = 0;
    }

    // Adding

    /// <summary>
    /// A complaint at the cell, about the item when it names one. One that merges with its nearest of the kind
    /// only raises that one's counter. Nothing is recorded while the player visits another hospital.
    /// </summary>
    public void AddThought(GridCell? cell, ThoughtType type, GridItem? linkedItem)
    {
        if (GameStateManager.IsVisitingHospital)
            return;
        if (!ShouldAddThought(type, cell))
        {
            if (GetNearestPatientThought(cell, type) is { } nearest)
                nearest.ThoughtCounter++;
            return;
        }
        if (!allThoughts.TryGetValue(type, out List<PatientThought>? thoughts))
        {
            if (!spareLists.TryPop(out thoughts))
                thoughts = new List<PatientThought>(ThoughtsOfAKindRoom);
            allThoughts.Add(type, thoughts);
        }
        thoughts.Add(NewThought(cell, type, linkedItem));
        numberOfThoughts++;
    }

    PatientThought NewThought(GridCell? cell, ThoughtType type, GridItem? linkedItem)
    {
        if (!spareThoughts.TryPop(out PatientThought? thought))
            return new PatientThought(cell, type, linkedItem);
        thought.Reuse(cell, type, linkedItem);
        return thought;
    }

    void Spare(PatientThought thought)
    {
        if (spareThoughts.Count >= MaxSpareThoughts)
            return;
        thought.Release();
        spareThoughts.Push(thought);
    }

    /// <summary>Complaints about something missing in an area: one thought covers those nearer than the group distance.</summary>
    public static bool IsGroupedThought(ThoughtType type) =>
        type is ThoughtType.NoDrink or ThoughtType.NoToilet or ThoughtType.FilthyFloor or ThoughtType.NoCoffee or ThoughtType.NoSnacks or ThoughtType.NoCafe;

    public bool ShouldAddThought(ThoughtType type, GridCell? cell)
    {
        if (cell == null)
            return false;
        if (IsGroupedThought(type))
            return ShouldAddGroupedThought(cell, type);
        if (!allThoughts.TryGetValue(type, out List<PatientThought>? thoughts))
            return true;
        for (int i = 0; i < thoughts.Count; i++)
            if (Equals(thoughts[i].Cell, cell))
                return false;
        return true;
    }

    bool ShouldAddGroupedThought(GridCell cell, ThoughtType type)
    {
        if (GetNearestPatientThought(cell, type)?.Cell is not { } nearest)
            return true;
        return nearest.EuclideanDistance(cell) >= WardexSettings.ThoughtBubbleGroupsDistance;
    }

    // Looking up

    /// <summary>The kind's list; none when the kind never had a thought in this hospital.</summary>
    public List<PatientThought>? GetPatientThoughtsOfType(ThoughtType type) => allThoughts.GetValueOrDefault(type);

    public int GetPatientThoughtsCount(ThoughtType type) => allThoughts.TryGetValue(type, out var thoughts) ? thoughts.Count : 0;

    public int GetPatientAlertThoughtsCount(ThoughtType type) => GetPatientThoughtsCount(type);

    public int GetTotalAlertThoughtCount()
    {
        int total = 0;
        foreach (var thoughts in allThoughts.Values)
            total += thoughts.Count;
        return total;
    }

    /// <summary>The thought of the kind fewest grid steps from the cell; of equally near ones the first added.</summary>
    public PatientThought? GetNearestPatientThought(GridCell? source, ThoughtType type)
    {
        if (source == null || !allThoughts.TryGetValue(type, out List<PatientThought>? thoughts))
            return null;
        PatientThought? best = null;
        float bestDistance = NoBestDistance;
        for (int i = 0; i < thoughts.Count; i++)
        {
            if (thoughts[i].Cell is not { } cell)
                continue;
            int distance = source.GridDistance(cell);
            if (distance < bestDistance)
            {
                best = thoughts[i];
                bestDistance = distance;
            }
        }
        return best;
    }

    public GridCell? GetNearestThoughtCell(GridCell? source, ThoughtType type) => GetNearestPatientThought(source, type)?.Cell;

    // Removing

    /// <summary>Removes the first thought equal to the one given; the advisor hears of it outside test mode.</summary>
    public void RemoveThought(PatientThought? thought)
    {
        if (thought?.Cell == null || !allThoughts.TryGetValue(thought.ThoughtType, out List<PatientThought>? thoughts))
            return;
        int index = thoughts.IndexOf(thought);
        if (index < 0)
            return;
        RemoveAt(thoughts, index);
    }

    /// <summary>Removes the kind's thoughts at the cell and about the item; a filter left out matches all, a thought about no item never matches an item.</summary>
    public void RemoveThoughtsOfType(ThoughtType type, GridCell? cell, GridItem? item)
    {
        if (!allThoughts.TryGetValue(type, out List<PatientThought>? thoughts))
            return;
        for (int i = thoughts.Count - 1; i >= 0; i--)
        {
            PatientThought thought = thoughts[i];
            if ((cell == null || Equals(thought.Cell, cell)) && (item == null || ReferenceEquals(thought.LinkedItem, item)))
                RemoveAt(thoughts, i);
        }
    }

    /// <summary>Removes the kind's thoughts at most the distance in grid steps from the centre.</summary>
    public void RemoveNearbyThoughtsOfType(ThoughtType type, GridCell? centerCell, int distance)
    {
        if (centerCell == null || !allThoughts.TryGetValue(type, out List<PatientThought>? thoughts))
            return;
        for (int i = thoughts.Count - 1; i >= 0; i--)
        {
            int steps = centerCell.GridDistance(thoughts[i].Cell);
            if (steps >= 0 && steps <= distance)
                RemoveAt(thoughts, i);
        }
    }

    void RemoveAt(List<PatientThought> thoughts, int index)
    {
        PatientThought ended = thoughts[index];
        thoughts.RemoveAt(index);
        Spare(ended);
        numberOfThoughts--;
    }

    // The causes fixed

    /// <summary>A new doctor in the room: what patients thought of the old one goes.</summary>
    public void RoomDoctorReplaced(Room? room)
    {
        if (room == null || numberOfThoughts == 0)
            return;
        RemoveThoughtsOfType(ThoughtType.BadDoctor, null, room);
        RemoveThoughtsOfType(ThoughtType.NiceDoctor, null, room);
        RemoveThoughtsOfType(ThoughtType.UnkindDoctor, null, room);
    }

    /// <summary>A cleaned cell: its filthy-floor complaint goes (and the praise of the looks there).</summary>
    public void CellCleaned(GridCell? cell)
    {
        if (cell == null || numberOfThoughts == 0)
            return;
        RemoveThoughtsOfType(ThoughtType.FilthyFloor, cell, null);
        RemoveThoughtsOfType(ThoughtType.BeautifulHospital, cell, null);
    }

    /// <summary>A room or prop set down (new or moved): a bench, vending machine, toilet or café clears the complaints it answers.</summary>
    public void GridItemPlaced(GridItem? item)
    {
        switch (item)
        {
            case Prop { IsBench: true } bench:
                BenchPlaced(bench);
                break;
            case Prop { IsVendingMachine: true } machine:
                VendingMachinePlaced(machine);
                break;
            case Room { RoomType: RoomType.Cafe } cafe:
                CafePlaced(cafe);
                break;
            case Room { RoomType: RoomType.Toilet } toilet:
                ToiletPlaced(toilet);
                break;
        }
    }

    /// <summary>Every room whose waiting area holds the bench's seat loses its complaints about standing.</summary>
    public void BenchPlaced(Prop? bench)
    {
        if (bench?.CurrentInteractionCell is not { } seat || !RoomManager.HasInstance)
            return;
        IReadOnlyList<Room> rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
        {
            Room room = rooms[i];
            if (PathManager.Instance.GetRoomReachableNeighbourhood(room) is { } area && area.Contains(seat))
            {
                RemoveThoughtsOfType(ThoughtType.NoBench, null, room);
                RemoveThoughtsOfType(ThoughtType.BadSeating, null, room);
            }
        }
    }

    /// <summary>Thirst complaints within a patient's reach of the new machine go.</summary>
    public void VendingMachinePlaced(Prop? machine) =>
        RemoveNearbyThoughtsOfType(ThoughtType.NoDrink, machine?.CurrentInteractionCell, WardexSettings.MaxNeedPropSeekDistance);

    public void ToiletPlaced(Room? toilet) =>
        RemoveNearbyThoughtsOfType(ThoughtType.NoToilet, toilet?.RoomExit, WardexSettings.MaxNeedPropSeekDistance);

    public void CafePlaced(Room? cafe) =>
        RemoveNearbyThoughtsOfType(ThoughtType.NoCafe, cafe?.RoomExit, WardexSettings.MaxNeedPropSeekDistance);

    /// <summary>The picture of a kind of thought; none for <see cref="ThoughtType.None"/> or a value outside the kinds.</summary>
    public static ArtObject? GetSpriteForThought(ThoughtType thoughtType)
    {
        ResourcesManager art = ResourcesManager.Instance;
        return thoughtType switch
        {
            ThoughtType.NoBench or ThoughtType.BadSeating => art.BenchSprite,
            ThoughtType.NoDrink or ThoughtType.Drink or ThoughtType.GoingToDrinks => art.DrinksMachineSprite,
            ThoughtType.KindPlayer or ThoughtType.NiceDoctor => art.HappyFaceSprite,
            ThoughtType.LongQueue or ThoughtType.LongQueueForFood or ThoughtType.LongQueueForToilet => art.LongQueueSprite,
            ThoughtType.NiceProp or ThoughtType.BeautifulHospital or ThoughtType.UglyHospital => art.PlantSprite,
            ThoughtType.NoToilet or ThoughtType.Toilet or ThoughtType.GoingToToilet => art.ToiletSprite,
            ThoughtType.UnkindDoctor or ThoughtType.WrongSpecialIllness or ThoughtType.BadDoctor or ThoughtType.LongQueueForMedical => art.SadFaceSprite,
            ThoughtType.FilthyFloor => art.DirtSprite,
            ThoughtType.Coffee or ThoughtType.NoCoffee or ThoughtType.GoingToCoffee => art.CoffeeMachineSprite,
            ThoughtType.Snacks or ThoughtType.NoSnacks or ThoughtType.GoingToSnacks => art.SnacksMachineSprite,
            ThoughtType.Cafe or ThoughtType.NoCafe or ThoughtType.GoingToCafe => art.CafeSprite,
            ThoughtType.BinUnreachable => art.BinEmptyingSprite,
            _ => null,
        };
    }

    internal static void ResetStatics() => instance = null;
}
