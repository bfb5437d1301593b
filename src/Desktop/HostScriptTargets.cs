using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>What a script names, looked up in the running game: shown interface elements by name or label text, and floor cells through the game's grid locator.</summary>
public sealed class HostScriptTargets(GameHost host) : IScriptTargets
{
    public bool TryFindShownElement(string nameOrLabel, out Vector2 screenCentre)
    {
        UIElement? element = host.UI.FindShown(nameOrLabel) ?? host.UI.FindShownByText(nameOrLabel);
        if (element == null)
        {
            screenCentre = default;
            return false;
        }
        Rect rect = element.ScreenRect;
        screenCentre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        return true;
    }

    public bool TryCellToScreen(int x, int y, out Vector2 screen)
    {
        screen = default;
        return host.GridLocator != null && host.GridLocator.TryCellToScreen(x, y, out screen);
    }
}
