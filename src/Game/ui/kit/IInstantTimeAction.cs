using Wardex.Platform;

/// <summary>A timed action that a floating timer display shows and that the player may finish at once for diamonds.</summary>
public interface IInstantTimeAction
{
    /// <summary>Pays for and finishes the action now, when it can be.</summary>
    void ExecuteInstantAction();

    bool CanExecuteInstantAction();

    /// <summary>The action is of a kind that may be finished at once at all.</summary>
    bool CanBeInstant();

    /// <summary>The display should show the action now.</summary>
    bool ShouldDisplayUI();

    /// <summary>Seconds left; 0 without a timer.</summary>
    float GetRemainingTime();

    /// <summary>Seconds from the timer's start to its end; 0 without a timer.</summary>
    float GetTotalTime();

    /// <summary>Whole diamonds to finish now.</summary>
    int GetInstantActionCost();

    ArtObject? GetDisplayIcon();
}
