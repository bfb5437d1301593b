using System.Globalization;
using Wardex.Platform;

namespace Velquist.Guidora;

/// <summary>
/// The tutorial overlay: its tutorials, each a list of frames, and the frame steps the commands run. Drawing
/// the frames (background, target outline, arrow, advisor text) is left to the tutorial screens; this keeps
/// the records and the share of the playing tutorial shown.
/// </summary>
public sealed class GuidoraScript
{
    public sealed class FrameClass { }

    public sealed class TutorialClass
    {
        public bool IsReady = true;
        public bool IsComplete;
        public bool InProgress;
        public int LastFrameId;
        public List<FrameClass> MyFrames = new();
    }

    public List<TutorialClass> MyTutorials { get; } = new();

    public bool SaveProgress = true;
    public bool EnableLogs;
    public bool SkipEffects;

    /// <summary>The overlay is attached to a UI root and has records for the current tutorial and frame.</summary>
    public bool IsValid => MyTutorials.Count > 0;

    public TutorialClass? CurrentTutorial { get; private set; }

    /// <summary>Selects the records of the current tutorial and frame, and copies the settings into the data class.</summary>
    public void UpdateData()
    {
        Data.SaveProgress = SaveProgress;
        Data.EnableLogs = EnableLogs;
        CurrentTutorial = Tutorial.Id >= 0 && Tutorial.Id < MyTutorials.Count ? MyTutorials[Tutorial.Id] : null;
    }

    public void UpdateTutorialProgress()
    {
        int frames = CurrentTutorial?.MyFrames.Count ?? 0;
        Tutorial.Progress = frames == 0 ? 0f : (Frame.Id + 1) / (float)frames;
    }

    public void GDDebugLog(string message)
    {
        if (Data.EnableLogs)
            Log.Info("Guidora: " + message);
    }

    internal static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The overlay's events: a tutorial started or ended, a frame entered.</summary>
public sealed class GuidoraEventsSystem
{
    public event Action? OnTutorialStart;
    public event Action? OnTutorialEnd;
    public event Action? OnFrameEnter;

    internal void TutorialStarted() => OnTutorialStart?.Invoke();
    internal void TutorialEnded() => OnTutorialEnd?.Invoke();
    internal void FrameEntered() => OnFrameEnter?.Invoke();
}
