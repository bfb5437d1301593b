namespace Wardex.Platform;

/// <summary>How an element comes and goes when shown or hidden by the show-and-hide framework.</summary>
public enum ShowAnimation
{
    /// <summary>Switched on and off at once.</summary>
    None,

    Fade,

    /// <summary>Grows from a little smaller while fading in; shrinks while fading out.</summary>
    Scale,

    /// <summary>Slides in from below (out downwards) while fading.</summary>
    SlideUp,

    /// <summary>Slides in from above (out upwards) while fading.</summary>
    SlideDown,

    /// <summary>Slides in from the right (out to the right) while fading.</summary>
    SlideLeft,

    /// <summary>Slides in from the left (out to the left) while fading.</summary>
    SlideRight,
}
