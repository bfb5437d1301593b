namespace Wardex.Platform;

/// <summary>How the simulated store ends a purchase it was asked for.</summary>
public enum StoreOutcome
{
    /// <summary>The purchase never finishes: no money is taken and nothing is reported.</summary>
    Nothing = 0,
    Complete = 1,
    Fail = 2,
    Cancel = 3,
}
