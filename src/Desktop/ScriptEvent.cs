using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// One parsed line of an input script. Which fields mean something depends on the verb: X, Y (a window
/// pixel, or a grid cell for tapcell), X2, Y2 (where a drag ends), N (a drag's frames, the wheel's
/// notches), Key, and Text (typed text, an element's name or label, a screenshot's full path).
/// Frames are the script's own: a wait holds them while it waits.
/// </summary>
public readonly record struct ScriptEvent(
    int Line,
    int Frame,
    ScriptVerb Verb,
    int X = 0,
    int Y = 0,
    int X2 = 0,
    int Y2 = 0,
    int N = 0,
    KeyboardKey Key = KeyboardKey.Null,
    string Text = "")
{
    /// <summary>The last frame this event acts on: taps release one frame later, drags N + 1 frames later.</summary>
    public int LastFrame => Verb switch
    {
        ScriptVerb.Tap or ScriptVerb.Click or ScriptVerb.TapCell => Frame + 1,
        ScriptVerb.Drag => Frame + N + 1,
        _ => Frame,
    };

    /// <summary>Gestures that hold the pointer for more than their own frame.</summary>
    public bool HoldsPointer => LastFrame > Frame;

    public bool UsesPointer => Verb is ScriptVerb.Move or ScriptVerb.Press or ScriptVerb.Release or ScriptVerb.Tap
        or ScriptVerb.Drag or ScriptVerb.Click or ScriptVerb.TapCell;
}
