using System.Numerics;
using Wardex.Platform;

public sealed partial class StaffInfoUIController
{
    static readonly Vector2 PanelSize = new(560, 560);

    /// <summary>The card at the screen's right edge, hidden, with the staff member's details filling it under the cross.</summary>
    public static StaffInfoUIController BuildPanel(SceneObject container)
    {
        (StaffInfoUIController panel, Image card) = BuildCard(container, PanelElementName, new Vector2(1, 0.5f), new Vector2(-16, 0), PanelSize,
            "StaffInfoCloseButton");
        UIElement details = UINodes.Element(card.SceneObject, EquipmentPanelElementName, Vector2.Zero, new Vector2(15, 10), new Vector2(530, 540));
        (panel.StaffSelectionPanel, panel.BoosterSlotUIItem) = StaffPanelController.BuildDetails(details.SceneObject, panel.RestButtonClicked,
            panel.BoosterSlotClicked, panel.FireButtonClicked);
        return panel;
    }
}
