using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>The real mouse and keyboard of the window.</summary>
public sealed class RaylibInputSource : IInputSource
{
    readonly StringBuilder typed = new();

    public void BeginFrame(int frame)
    {
    }

    public Vector2 PointerPosition => Raylib.GetMousePosition();

    public bool PointerDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public string TakeTypedText()
    {
        int codepoint = Raylib.GetCharPressed();
        bool paste = Raylib.IsKeyPressed(KeyboardKey.V)
            && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        if (codepoint == 0 && !paste)
            return "";
        typed.Clear();
        for (; codepoint != 0; codepoint = Raylib.GetCharPressed())
            if (Rune.IsValid(codepoint))
                typed.Append(new Rune(codepoint).ToString());
        // Ctrl+V pastes the clipboard as typed text.
        if (paste)
            typed.Append(Raylib.GetClipboardText_());
        return typed.ToString();
    }

    // The close button is the window's own; the real devices never ask for it.
    public bool CloseRequested => false;
}
