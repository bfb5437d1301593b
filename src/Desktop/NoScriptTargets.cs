using System.Numerics;

namespace Wardex.Desktop;

/// <summary>Targets for a window with no UI tree or world camera to ask: nothing is ever found.</summary>
public sealed class NoScriptTargets : IScriptTargets
{
    public static readonly NoScriptTargets Instance = new();

    public bool TryFindShownElement(string nameOrLabel, out Vector2 screenCentre)
    {
        screenCentre = default;
        return false;
    }

    public string? CoverAt(string nameOrLabel, Vector2 screenCentre) => null;

    public bool TryCellToScreen(int x, int y, out Vector2 screen)
    {
        screen = default;
        return false;
    }
}
