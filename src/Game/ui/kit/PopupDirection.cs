/// <summary>Which side of its target the tooltip opens on.</summary>
public enum PopupDirection
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}
