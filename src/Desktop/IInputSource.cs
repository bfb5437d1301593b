using System.Numerics;
using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// Where the window's mouse and keyboard come from this frame: the real devices, or an input script that
/// owns them for the whole run. The window turns either into the host's input the same way.
/// </summary>
public interface IInputSource
{
    /// <summary>Called once at the start of each frame, before anything is read; frames count from 0.</summary>
    void BeginFrame(int frame);

    /// <summary>The pointer in window pixels.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Whether the left button is held.</summary>
    bool PointerDown { get; }

    /// <summary>Wheel notches this frame; positive rolls away from the player (zooms in).</summary>
    float WheelMove { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>True in the frame the key went down, even when it was also down the frame before.</summary>
    bool IsKeyPressed(KeyboardKey key);

    /// <summary>True when the keyboard's repeat pressed the held key again this frame (editing keys in text fields).</summary>
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The text typed (or pasted) this frame; empty when none. Reading it takes it.</summary>
    string TakeTypedText();

    /// <summary>The source asks the window to close, as the player's close button would.</summary>
    bool CloseRequested { get; }
}
