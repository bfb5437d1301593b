/// <summary>Which way a room or prop faces; turning steps through the values in order and wraps.</summary>
public enum ItemRotation
{
    UP = 0,
    RIGHT = 1,
    DOWN = 2,
    LEFT = 3,
}
