/// <summary>
/// The one selected item of a kind on the city map (a pin, a hospital card) and whether it is open. Selecting
/// none closes the selected one; the selected one again opens or closes it; another one closes the first and
/// opens the new one.
/// </summary>
public sealed class MapSelection<T> where T : class, IMapSelectable
{
    public T? Selected { get; private set; }

    /// <summary>Whether the selected item is open.</summary>
    public bool Opened { get; private set; }

    public void Select(T? value)
    {
        if (value == null)
        {
            Selected?.ToggleSelected(false);
            Selected = null;
            return;
        }
        if (value == Selected)
        {
            value.ToggleSelected(!Opened);
            return;
        }
        Selected?.ToggleSelected(false);
        Selected = value;
        value.ToggleSelected(true);
    }

    /// <summary>An item toggled itself open or closed; only the selected one's state counts (a card closing itself as it starts changes nothing).</summary>
    public void Toggled(T item, bool open)
    {
        if (item == Selected)
            Opened = open;
    }

    /// <summary>An item that goes away is forgotten when it is the selected one.</summary>
    public void Forget(T item)
    {
        if (Selected == item)
            Reset();
    }

    public void Reset()
    {
        Selected = null;
        Opened = false;
    }
}
