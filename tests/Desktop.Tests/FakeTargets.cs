using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

/// <summary>UI elements and grid cells a test says are on screen.</summary>
public sealed class FakeTargets : IScriptTargets
{
    public Dictionary<string, Vector2> Elements { get; } = new();
    public Dictionary<(int, int), Vector2> Cells { get; } = new();
    public List<string> Asked { get; } = new();

    /// <summary>What lies over an element, by the element's name.</summary>
    public Dictionary<string, string> Covers { get; } = new();

    public bool TryFindShownElement(string nameOrLabel, out Vector2 screenCentre)
    {
        Asked.Add(nameOrLabel);
        return Elements.TryGetValue(nameOrLabel, out screenCentre);
    }

    public string? CoverAt(string nameOrLabel, Vector2 screenCentre) => Covers.GetValueOrDefault(nameOrLabel);

    public bool TryCellToScreen(int x, int y, out Vector2 screen) => Cells.TryGetValue((x, y), out screen);
}
