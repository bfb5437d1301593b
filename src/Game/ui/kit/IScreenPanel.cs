/// <summary>A panel of the screen interface that can be shown and hidden as a whole.</summary>
public interface IScreenPanel
{
    void ToggleVisibility(bool visible);
}
