using Wardex.Platform;

/// <summary>
/// Builds the patient info panel and the advisor drawer under the hospital interface: one always active holder
/// carries both controllers (so they keep following the hospital while hidden), and the cards under it, each
/// built by its controller's builder, are what shows and hides. The interface controller gets both.
/// </summary>
public static class PatientPanelsLayout
{
    public const string HolderName = "PatientPanels";
    public const string PatientPanelName = "PatientInfoPanel";
    public const string CommentBubbleName = "PatientCommentBubble";
    public const string AdvisorDrawerName = "AdvisorListDrawer";

    /// <summary>Icons in the row of rooms of a treatment path.</summary>
    public const int RoomIcons = 6;

    internal static readonly Colour HealthColour = Colour.FromBytes(229, 57, 53);
    internal static readonly Colour HappinessColour = Colour.FromBytes(255, 200, 61);

    public static (PatientInfoController Patient, AdvisorUIController Advisor) Build(UIController ui)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, HolderName);
        // Just above the HUD, so dialogs (the advisor's hints) stand over the drawer.
        holder.SceneObject.SiblingIndex = 1;
        var info = holder.SceneObject.AddComponent<PatientInfoController>();
        PatientInfoController.Build(info, holder.SceneObject);
        var advisor = holder.SceneObject.AddComponent<AdvisorUIController>();
        AdvisorUIController.Build(advisor, holder.SceneObject);
        ui.PatientInfoPanel = info;
        ui.RegisterPanel(advisor, hideForIdle: true);
        return (info, advisor);
    }
}
