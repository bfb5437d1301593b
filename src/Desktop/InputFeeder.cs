using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Turns an input source's mouse and keyboard into the host's input: one path for players and scripts.</summary>
public static class InputFeeder
{
    static readonly DeviceKey[] deviceKeys = Enum.GetValues<DeviceKey>();

    /// <param name="windowKey">A key the window keeps for itself (full screen), never passed on to the game.</param>
    public static void Feed(IInputSource source, InputState input, KeyboardKey windowKey = KeyboardKey.Null)
    {
        input.SetPointer(source.PointerPosition, source.PointerDown);
        float wheel = source.WheelMove;
        if (wheel != 0) input.AddPinch(wheel);
        FeedKeys(source, input, windowKey);
        FeedTypedText(source, input);
    }

    static void FeedKeys(IInputSource source, InputState input, KeyboardKey windowKey)
    {
        foreach (DeviceKey device in deviceKeys)
        {
            bool pressed = false, down = false, repeated = false;
            foreach (var key in DesktopKeys.KeysFor(device))
            {
                if (key == windowKey && key != KeyboardKey.Null)
                    continue;
                pressed |= source.IsKeyPressed(key);
                down |= source.IsKeyDown(key);
                repeated |= source.IsKeyRepeated(key);
            }
            // Up, then down again, so a fresh press counts even when the key was held last frame.
            if (pressed) input.SetKey(device, false);
            input.SetKey(device, down || pressed);
            if (repeated) input.RepeatKey(device);
        }
    }

    /// <summary>The one place typed text reaches the host's input.</summary>
    public static void FeedTypedText(IInputSource source, InputState input)
    {
        string text = source.TakeTypedText();
        if (text.Length > 0) input.AddText(text);
    }
}
