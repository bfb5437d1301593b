using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>What a script names, looked up in the running game: shown interface elements by name or label text, and floor cells through the game's grid locator.</summary>
public sealed class HostScriptTargets(GameHost host) : IScriptTargets
{
    public bool TryFindShownElement(string nameOrLabel, out Vector2 screenCentre)
    {
        UIElement? element = Find(nameOrLabel);
        if (element == null)
        {
            screenCentre = default;
            return false;
        }
        Rect rect = element.ScreenRect;
        screenCentre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        return true;
    }

    public string? CoverAt(string nameOrLabel, Vector2 screenCentre)
    {
        UIElement? element = Find(nameOrLabel);
        UIElement? top = host.UI.Raycast(screenCentre);
        // A label inside a button is reached through the button; a button's own parts are the button.
        if (element == null || top == null || IsWithin(top, element) || IsWithin(element, top))
            return null;
        return top.Name;
    }

    UIElement? Find(string nameOrLabel) => host.UI.FindShown(nameOrLabel) ?? host.UI.FindShownByText(nameOrLabel);

    static bool IsWithin(UIElement inner, UIElement outer)
    {
        for (UIElement? e = inner; e != null; e = e.Parent)
            if (e == outer)
                return true;
        return false;
    }

    public bool TryCellToScreen(int x, int y, out Vector2 screen)
    {
        screen = default;
        return host.GridLocator != null && host.GridLocator.TryCellToScreen(x, y, out screen);
    }
}
