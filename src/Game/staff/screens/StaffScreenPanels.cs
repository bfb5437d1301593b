using System.Numerics;
using Wardex.Platform;

/// <summary>Plugs the staff screens into the HUD's staff button and the hospital's person selection, each made on first use; and the staff lists' card template.</summary>
public static class StaffScreenPanels
{
    public static void Register(UIController ui)
    {
        ui.Screens.Staff = new UISingletonSlot<StaffPanelController>();
        ui.Screens.StaffDetails = new UISingletonSlot<StaffInfoUIController>();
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
