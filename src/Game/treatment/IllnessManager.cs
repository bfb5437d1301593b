/// <summary>
/// The illnesses the hospital knows about: the ones the player has discovered, and which illnesses the hospital
/// can cure fully or only with help. The illness catalogue with its rooms to visit belongs to the illness rules.
/// </summary>
public static class IllnessManager
{
    static readonly HashSet<IllnessType> discoveredIllnesses = new();
    static readonly List<IllnessType> fullyTreatableIllnesses = new();
    static readonly List<IllnessType> blockableIllnesses = new();

    public static bool IsInitialised { get; private set; }

    /// <summary>The illnesses the player has met, in the order they were discovered.</summary>
    public static IReadOnlyCollection<IllnessType> DiscoveredIllnesses => discoveredIllnesses;

    /// <summary>Regular illnesses every room of which the hospital has.</summary>
    public static IReadOnlyList<IllnessType> FullyTreatableIllnesses => fullyTreatableIllnesses;

    /// <summary>Regular illnesses whose missing rooms the player could already build.</summary>
    public static IReadOnlyList<IllnessType> BlockableIllnesses => blockableIllnesses;

    public static void Init() => IsInitialised = true;

    /// <summary>Forgets the discovered illnesses and marks the manager uninitialised.</summary>
    public static void Clear()
    {
        discoveredIllnesses.Clear();
        fullyTreatableIllnesses.Clear();
        blockableIllnesses.Clear();
        IsInitialised = false;
    }

    public static void DiscoverIllness(IllnessType type) => discoveredIllnesses.Add(type);

    public static bool IsIllnessTypeSpecial(IllnessType type) => (int)type > 99;

    /// <summary>
    /// Rebuilds the lists of curable illnesses. They need the rooms each illness visits, which the illness
    /// catalogue brings; until it is there no illness counts as curable.
    /// </summary>
    public static void UpdateHospitalCurableIllnesses()
    {
        if (!IsInitialised)
            Init();
        fullyTreatableIllnesses.Clear();
        blockableIllnesses.Clear();
    }

    internal static void ResetStatics() => Clear();
}
