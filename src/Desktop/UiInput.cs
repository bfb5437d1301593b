using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// The keyboard as the interface needs it: typed characters, editing keys with the keyboard's repeat,
/// and Ctrl+V pasting the clipboard as typed text. The pointer and wheel are fed by the window.
/// </summary>
public static class UiInput
{
    static readonly (KeyboardKey Key, DeviceKey As)[] keys =
    [
        (KeyboardKey.Backspace, DeviceKey.Backspace),
        (KeyboardKey.Delete, DeviceKey.Delete),
        (KeyboardKey.Left, DeviceKey.Left),
        (KeyboardKey.Right, DeviceKey.Right),
        (KeyboardKey.Up, DeviceKey.Up),
        (KeyboardKey.Down, DeviceKey.Down),
        (KeyboardKey.Home, DeviceKey.Home),
        (KeyboardKey.End, DeviceKey.End),
        (KeyboardKey.Enter, DeviceKey.Enter),
        (KeyboardKey.KpEnter, DeviceKey.Enter),
        (KeyboardKey.Tab, DeviceKey.Tab),
        (KeyboardKey.A, DeviceKey.A),
        (KeyboardKey.C, DeviceKey.C),
        (KeyboardKey.V, DeviceKey.V),
        (KeyboardKey.X, DeviceKey.X),
    ];

    public static void Feed(InputState input)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.AddCharacter(c);

        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        input.SetKey(DeviceKey.Shift, shift);
        input.SetKey(DeviceKey.Control, control);
        for (int i = 0; i < keys.Length; i++)
        {
            (KeyboardKey key, DeviceKey device) = keys[i];
            bool down = Raylib.IsKeyDown(key);
            // Enter has two keys on the board; either holds it.
            if (device == DeviceKey.Enter)
                down = Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);
            input.SetKey(device, down);
            if (Raylib.IsKeyPressedRepeat(key))
                input.RepeatKey(device);
        }
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
            input.AddText(Raylib.GetClipboardText_());
    }
}
