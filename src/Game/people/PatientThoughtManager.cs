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

    public void ClearThoughts() => thoughtsByType.Clear();

    internal static void ResetStatics() => instance = null;
}
