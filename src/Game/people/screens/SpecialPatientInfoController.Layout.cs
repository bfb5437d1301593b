using System.Numerics;
using Wardex.Platform;

public sealed partial class SpecialPatientInfoController
{
    public const string PartName = "SpecialPatientPanel";

    static readonly Vector2 ButtonSize = new(232, 44);

    /// <summary>
    /// The special patient's part, hidden, built into the patient panel where the regular patient's buttons stand:
    /// the time left before it leaves, then the diagnose or instant-treatment button and the send-home button
    /// (those that apply show, each at its own place). The portrait, name and doing it shows are the panel's own
    /// header, which stands over every patient, so they are not drawn twice.
    /// </summary>
    public static SpecialPatientInfoController? Build(PatientInfoController info)
    {
        if (info.Contents is not { } card)
            return null;
        UIElement part = PanelLayout.Group(card.SceneObject, PartName, new Vector2(16, 204), new Vector2(728, 44));
        var controller = part.SceneObject.AddComponent<SpecialPatientInfoController>();
        controller.PatientPortrait = info.PatientPortrait;
        controller.PatientName = info.PatientNameText;
        controller.PatientStatusText = info.PatientStatusText;
        SceneObject p = part.SceneObject;

        Label title = PanelLayout.Text(p, "TimeRemainingTitle", new Vector2(0, -4), new Vector2(232, 20), 15);
        LoaderBar bar = PanelLayout.Bar(p, "TimeRemainingBar", new Vector2(0, 18), new Vector2(232, 26));
        bar.BarFillImage!.Colour = PatientPanelsLayout.HappinessColour;
        bar.BarTitleText = title;
        controller.TimeRemainingBar = bar;

        (Button diagnose, _) = PanelLayout.Button(p, "DiagnoseButton", LocalizationManager.GetText(LocalizationKeys.PatientUiDiagnoseButtonText),
            PanelLayout.ButtonColour, new Vector2(244, 0), ButtonSize, controller.OnDiagnoseButtonClick);
        controller.DiagnoseButton = diagnose.SceneObject;
        (Button instant, Label price) = PanelLayout.Button(p, "InstantTreatmentButton", "", PanelLayout.DiamondButtonColour,
            new Vector2(244, 0), ButtonSize, controller.OnInstantTreatmentButtonClick);
        controller.InstantTreatmentButton = instant.SceneObject;
        controller.InstantTreatmentButtonLabel = price;
        instant.SceneObject.SetActive(false);
        (Button home, _) = PanelLayout.Button(p, "SpecialSendHomeButton", LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeText),
            DialogLayout.CancelColour, new Vector2(488, 0), ButtonSize, controller.OnSendHomeButtonClick);
        controller.SendHomeButton = home.SceneObject;
        p.SetActive(false);
        info.SpecialPatientPanel = controller;
        return controller;
    }
}
