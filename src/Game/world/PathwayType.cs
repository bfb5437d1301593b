/// <summary>The direction of a corridor run.</summary>
public enum PathwayType
{
    /// <summary>Towards increasing grid x.</summary>
    Horizontal = 0,

    /// <summary>Towards increasing grid y.</summary>
    Vertical = 1,
}
