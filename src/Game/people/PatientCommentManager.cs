/// <summary>
/// The comments patients make about their illness and the hospital: the latest comment of each patient, and
/// the two timers that space out illness comments and random comments.
/// </summary>
public sealed class PatientCommentManager
{
    static PatientCommentManager? instance;

    public static PatientCommentManager Instance => instance ??= new PatientCommentManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<long, string> commentsByPersonId = new();

    /// <summary>The latest comment text key of each patient, by person id.</summary>
    public IReadOnlyDictionary<long, string> CommentsByPersonId => commentsByPersonId;

    public float IllnessCommentTimer { get; private set; }

    public float RandomCommentTimer { get; private set; }

    /// <summary>Comments made since the manager was set up; the texts are chosen by the comment rules.</summary>
    public int CommentsDue { get; private set; }

    public void Init()
    {
        commentsByPersonId.Clear();
        IllnessCommentTimer = WardexSettings.IllnessCommentInterval;
        RandomCommentTimer = WardexSettings.RandomCommentInterval;
        CommentsDue = 0;
    }

    public void SetComment(long personId, string textKey) => commentsByPersonId[personId] = textKey;

    /// <summary>A patient's new thought may become its comment; which thoughts are commented on belongs to the comment rules.</summary>
    public void SetPatientThoughtComment(Patient patient, ThoughtType thoughtType) { }

    /// <summary>Counts both timers down; each that runs out while patients are in the hospital makes a comment due and starts again.</summary>
    public void UpdateStep(float seconds)
    {
        IllnessCommentTimer -= seconds;
        RandomCommentTimer -= seconds;
        if (IllnessCommentTimer <= 0)
        {
            IllnessCommentTimer = WardexSettings.IllnessCommentInterval;
            if (PersonManager.Instance.PatientCount > 0)
                CommentsDue++;
        }
        if (RandomCommentTimer <= 0)
        {
            RandomCommentTimer = WardexSettings.RandomCommentInterval;
            if (PersonManager.Instance.PatientCount > 0)
                CommentsDue++;
        }
    }

    internal static void ResetStatics() => instance = null;
}
