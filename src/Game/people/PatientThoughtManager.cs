/// <summary>The thoughts patients have about places in the hospital, by kind of thought.</summary>
public sealed class PatientThoughtManager
{
    static PatientThoughtManager? instance;

    public static PatientThoughtManager Instance => instance ??= new PatientThoughtManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<ThoughtType, List<PatientThought>> thoughtsByType = new();

    public IReadOnlyDictionary<ThoughtType, List<PatientThought>> ThoughtsByType => thoughtsByType;

    public void Init() => thoughtsByType.Clear();

    public void AddThought(PatientThought thought)
    {
        if (!thoughtsByType.TryGetValue(thought.ThoughtType, out var thoughts))
        {
            thoughts = new List<PatientThought>();
            thoughtsByType.Add(thought.ThoughtType, thoughts);
        }
        thoughts.Add(thought);
    }

    /// <summary>A thought about a place: at the cell (none for no place), linked to the item it is about.</summary>
    public void AddThought(GridCell? cell, ThoughtType thoughtType, GridItem? linkedItem) => AddThought(new PatientThought(cell, thoughtType));

    /// <summary>The definition of a kind of thought (its happiness change and tone); none for a kind without one.</summary>
    public static PatientThoughtDefinition? GetPatientThought(ThoughtType thoughtType) => PatientThoughtDefinition.Get(thoughtType);

    public void ClearThoughts() => thoughtsByType.Clear();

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
