using System.Numerics;
using Wardex.Platform;

/// <summary>Plugs the staff screens into the HUD's staff button and the hospital's person selection, each made on first use.</summary>
public static class StaffScreenPanels
{
    public static void Register(UIController ui)
    {
        ui.Screens.Staff = new UISingletonSlot<StaffPanelController>();
        ui.Screens.StaffDetails = new UISingletonSlot<StaffInfoUIController>();
    }

    /// <summary>
    /// A staff screen's panel under a dimmed mask that closes it, with its centred card and close cross; both
    /// hidden. Closing runs the panel's own close step when it has one (<paramref name="close"/>), else hides it.
    /// </summary>
    public static (T Panel, Image Card) CentredScreen<T>(SceneObject container, string maskName, string cardName, Vector2 size, string closeName,
        Func<T, Action>? close = null)
        where T : UISingletonPanel, new()
    {
        UIElement root = UINodes.Element(container, typeof(T).Name);
        var panel = root.SceneObject.AddComponent<T>();
        Action onClose = close?.Invoke(panel) ?? (() => panel.ToggleVisibility(false));
        PanelLayout.Mask(root.SceneObject, maskName, onClose);
        Image card = PanelLayout.Card(root.SceneObject, cardName, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        PanelLayout.CloseButton(card, onClose).SceneObject.Name = closeName;
        return (panel, card);
    }

    /// <summary>
    /// A staff list card's template: the holder sized, the card's back filling it and taking its taps, and the
    /// card's component, whose identifier is its type's name.
    /// </summary>
    public static (T Item, Image Card, Button Button) CardTemplate<T>(UIElement holder, string backName, float width, float height)
        where T : ListCellView, new()
    {
        holder.SetSize(width, height);
        Image card = UINodes.Box(holder.SceneObject, backName, PanelLayout.CellColour, radius: 12);
        card.Element.Stretch(0, 0, 0, 0);
        var item = holder.SceneObject.AddComponent<T>();
        item.CellIdentifier = typeof(T).Name;
        return (item, card, card.SceneObject.AddComponent<Button>());
    }
}
