/*
 * Names the keys InputState tracks; it uses each value as an array index, so values must run from
 * 0 without gaps.
 */
namespace Wardex.Platform;

public enum DeviceKey
{
    Back,
    Menu,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space,
    Enter,
    Tab,
    /// <summary>
    /// Digits and letters must stay consecutive: DeviceKeyNames adds offsets, so "c" is A + 2.
    /// </summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Up,
    Down,
    Left,
    Right,
    Plus,
    Minus,
    Delete,
    Backspace,
    Home,
    End,
    Shift,
    Control,
    /// <summary>The left shift key alone (<see cref="Shift"/> is either).</summary>
    LeftShift,
    RightShift,
    Comma,
    RightBracket,
}
