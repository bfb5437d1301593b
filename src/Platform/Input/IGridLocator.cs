namespace Wardex.Platform;

/// <summary>Where a cell of the game's floor grid shows on the screen; the game hands one to the host so tools
/// outside it (input scripts) can point at cells.</summary>
public interface IGridLocator
{
    /// <summary>The screen pixel over the centre of cell (x, y); false when there is no such cell or it lies off the view.</summary>
    bool TryCellToScreen(int x, int y, out Vector2 screen);
}
