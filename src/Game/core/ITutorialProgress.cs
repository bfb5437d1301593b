/// <summary>
/// What the hospital save's preference record reads from and gives back to the guided tutorial. The tutorial
/// manager registers itself in <see cref="StoredPrefsContainer.Tutorial"/>; without it the record keeps its
/// "never filled" tutorial values.
/// </summary>
public interface ITutorialProgress
{
    /// <summary>The playing guided tutorial's id, otherwise the number of completed tutorials.</summary>
    int CurrentTutorialIndex { get; }

    /// <summary>The playing guided tutorial's frame id, otherwise 0.</summary>
    int CurrentTutorialFrame { get; }

    bool IsGuidedTutorialPlaying { get; }

    /// <summary>Remembers where a loaded hospital left its tutorial, so it can resume from there.</summary>
    void SetLoadedTutorial(int tutorialId, int frameId, bool wasActive);
}
