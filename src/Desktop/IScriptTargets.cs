using System.Numerics;

namespace Wardex.Desktop;

/// <summary>How an input script finds what it names: UI elements on screen and grid cells under the world camera.</summary>
public interface IScriptTargets
{
    /// <summary>The screen centre of the first shown UI element with this name, or else with exactly this label text.</summary>
    bool TryFindShownElement(string nameOrLabel, out Vector2 screenCentre);

    /// <summary>The name of what a tap at the found element's centre would land on instead, when something else lies
    /// over it there (a dialog's mask, another panel); none when the tap reaches the element.</summary>
    string? CoverAt(string nameOrLabel, Vector2 screenCentre);

    /// <summary>The window pixel over grid cell (x, y) through the world camera; false when it is not on screen.</summary>
    bool TryCellToScreen(int x, int y, out Vector2 screen);
}
