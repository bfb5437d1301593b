using Wardex.Platform;

/// <summary>
/// Builds the VIP patient's panel under the hospital interface, on an always active holder (so it follows the
/// selection while hidden), and hands it to the interface; its card is built by the panel's builder.
/// </summary>
public static class VipPanelsLayout
{
    public const string HolderName = "VipPatientPanels";
    public const string VipPanelName = "VipPatientInfoPanel";
    public const string BoosterOfferName = "VipBoosterEffectsPanel";

    /// <summary>Markers on the ladder: the VIP reward table has five entries.</summary>
    public const int RewardMarkers = 5;

    /// <summary>Thoughts the VIP panel shows.</summary>
    public const int ThoughtItems = 5;

    public static VipPatientInfoController Build(UIController ui)
    {
        SceneObject holder = UINodes.Element(ui.SceneObject, HolderName).SceneObject;
        // Just above the HUD, with the regular patient panel, so dialogs stand over it.
        holder.SiblingIndex = 1;
        var panel = holder.AddComponent<VipPatientInfoController>();
        VipPatientInfoController.Build(panel, holder);
        ui.VipPatientInfoPanel = panel;
        return panel;
    }
}
