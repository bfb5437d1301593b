using System.Numerics;
using Wardex.Platform;

/// <summary>Plugs the staff screens into the HUD's staff button and the hospital's person selection, each made on first use.</summary>
public static class StaffScreenPanels
{
    public static void Register()
    {
        FeaturePanels.Staff = new UISingletonSlot<StaffPanelController>();
        FeaturePanels.StaffDetails = new UISingletonSlot<StaffInfoUIController>();
    }

    /// <summary>A staff screen's panel under a dimmed mask that closes it, with its centred card and close cross; both hidden.</summary>
    public static (T Panel, Image Card) CentredScreen<T>(SceneObject container, string maskName, string cardName, Vector2 size, string closeName)
        where T : UISingletonPanel, new()
    {
        UIElement root = UINodes.Element(container, typeof(T).Name);
        var panel = root.SceneObject.AddComponent<T>();
        PanelLayout.Mask(root.SceneObject, maskName, () => panel.ToggleVisibility(false));
        Image card = PanelLayout.Card(root.SceneObject, cardName, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = closeName;
        return (panel, card);
    }
}
