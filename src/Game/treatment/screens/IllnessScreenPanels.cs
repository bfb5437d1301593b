/// <summary>
/// Plugs the illness and special-patient views into the hospital interface: the placement tips, the new-illness
/// popup, the library behind the world's library button, and the special patient's part of the patient panel.
/// </summary>
public static class IllnessScreenPanels
{
    public static void Register(UIController ui)
    {
        GeneralTipManager.Build(ui);
        PatientUnlockedPopupUI.Build(ui);
        ui.SetWorldFeaturePanel(WorldFeature.PatientLibrary, new UISingletonSlot<PatientLibraryPanel>());
        if (ui.PatientInfoPanel != null)
            SpecialPatientInfoController.Build(ui.PatientInfoPanel);
        if (AdvisorUIController.Instance?.PatientAlertsList is { } patients)
            patients.SpecialCellTemplate = SpecialPatientListItem.BuildTemplate(patients.SceneObject);
    }
}
