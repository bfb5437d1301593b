/// <summary>The thought bubbles shown over cells: a pool of 15 bubbles, none in test mode.</summary>
public sealed class PatientThoughtDisplayManager
{
    public const int BubblePoolSize = 15;

    static PatientThoughtDisplayManager? instance;

    public static PatientThoughtDisplayManager Instance => instance ??= new PatientThoughtDisplayManager();

    public static bool HasInstance => instance != null;

    /// <summary>Bubbles waiting in the pool.</summary>
    public int PooledBubbles { get; private set; }

    public ThoughtType ShownThoughtType { get; private set; }

    public void Init() => PooledBubbles = WardexSettings.IsTesting ? 0 : BubblePoolSize;

    public void ClearThoughtBubbles()
    {
        PooledBubbles = 0;
        ShownThoughtType = ThoughtType.None;
    }

    /// <summary>No kind of thought is shown over the patients any more (the advisor drawer closed).</summary>
    public void HideThoughtBubbles() => ShownThoughtType = ThoughtType.None;

    internal static void ResetStatics() => instance = null;
}
