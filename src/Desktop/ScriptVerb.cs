namespace Wardex.Desktop;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb
{
    Move,
    Press,
    Release,
    Tap,
    Drag,
    Wheel,
    Key,
    Type,
    Click,
    Wait,
    WaitGone,
    TapCell,
    Screenshot,
    Quit,
}
