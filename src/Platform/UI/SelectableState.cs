/*
 * Names the conditions of a control, of which Selectable.State reports one.
 */
namespace Wardex.Platform;

public enum SelectableState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
