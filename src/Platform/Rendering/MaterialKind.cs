namespace Wardex.Platform;

/// <summary>How the window shades a visual node.</summary>
public enum MaterialKind
{
    /// <summary>Solid, each face shaded by the way it faces so that solids read as solids.</summary>
    Lit = 0,

    /// <summary>Solid, one flat colour.</summary>
    Unlit = 1,

    /// <summary>Blended over what lies behind it; drawn after the solid nodes, by sorting order.</summary>
    Transparent = 2,
}
