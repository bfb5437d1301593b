namespace Wardex.Platform;

/// <summary>Ease curves: how a tween's progress (0 to 1 in time) maps to progress in value.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    SmoothStep,

    /// <summary>Pulls back a little before it goes.</summary>
    BackIn,

    /// <summary>Overshoots a little and settles (a pop).</summary>
    BackOut,

    /// <summary>Overshoots and wobbles to rest (a springy pop).</summary>
    ElasticOut,
}
