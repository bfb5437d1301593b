/// <summary>The fetching of neighbours' hospitals for a visit, and the way back home.</summary>
public sealed class NeighbourRequestManager
{
    static NeighbourRequestManager? instance;

    public static NeighbourRequestManager Instance => instance ??= new NeighbourRequestManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<string, HospitalContainer> fetchedHospitals = new();

    /// <summary>The name of the player whose hospital was asked for.</summary>
    public string? RequestedPlayerName { get; set; }

    public bool ReturningFromNeighbour { get; set; }

    public IReadOnlyDictionary<string, HospitalContainer> FetchedHospitals => fetchedHospitals;

    public void CacheHospital(string playerId, HospitalContainer hospital) => fetchedHospitals[playerId] = hospital;

    /// <summary>Drops the fetched hospitals.</summary>
    public void Clear() => fetchedHospitals.Clear();

    internal static void ResetStatics() => instance = null;
}
