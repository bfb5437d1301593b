namespace Wardex.Platform;

/// <summary>What the ad simulator is showing.</summary>
public enum AdKind
{
    None = 0,
    /// <summary>A video the player chose to watch for a reward; its end is reported as watched.</summary>
    RewardVideo = 1,
    /// <summary>A full-screen video between two screens; its end is reported as watched too.</summary>
    FullScreenVideo = 2,
    /// <summary>A short banner; nothing is reported.</summary>
    Express = 3,
}
