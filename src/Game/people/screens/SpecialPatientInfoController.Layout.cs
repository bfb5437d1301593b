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
        // Three places of a row: the time left, the diagnose or instant-treatment button (one place for both), send home.
        UIElement part = UIStack.Row(card.SceneObject, PartName, new Vector2(16, 204), new Vector2(728, 44), 12);
        var controller = part.SceneObject.AddComponent<SpecialPatientInfoController>();
        controller.PatientPortrait = info.PatientPortrait;
        controller.PatientName = info.PatientNameText;
        controller.PatientStatusText = info.PatientStatusText;
        SceneObject p = part.SceneObject;

        // The bar's title stands a little over the row's top, close above the bar.
        SceneObject time = PanelLayout.Group(p, "TimeRemaining", Vector2.Zero, ButtonSize).SceneObject;
        Label title = PanelLayout.Text(time, "TimeRemainingTitle", new Vector2(0, -4), new Vector2(232, 20), 15);
        LoaderBar bar = PanelLayout.Bar(time, "TimeRemainingBar", new Vector2(0, 18), new Vector2(232, 26));
        bar.BarFillImage!.Colour = PatientPanelsLayout.HappinessColour;
        bar.BarTitleText = title;
        controller.TimeRemainingBar = bar;

        SceneObject action = PanelLayout.Group(p, "TreatmentAction", Vector2.Zero, ButtonSize).SceneObject;
        (Button diagnose, _) = PanelLayout.Button(action, "DiagnoseButton", LocalizationManager.GetText(LocalizationKeys.PatientUiDiagnoseButtonText),
            PanelLayout.ButtonColour, Vector2.Zero, ButtonSize, controller.OnDiagnoseButtonClick);
        controller.DiagnoseButton = diagnose.SceneObject;
        (Button instant, Label price) = PanelLayout.Button(action, "InstantTreatmentButton", "", PanelLayout.DiamondButtonColour,
            Vector2.Zero, ButtonSize, controller.OnInstantTreatmentButtonClick);
        controller.InstantTreatmentButton = instant.SceneObject;
        controller.InstantTreatmentButtonLabel = price;
        instant.SceneObject.SetActive(false);
        (Button home, _) = PanelLayout.Button(p, "SpecialSendHomeButton", LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeText),
            DialogLayout.CancelColour, Vector2.Zero, ButtonSize, controller.OnSendHomeButtonClick);
        controller.SendHomeButton = UIStack.KeepPlace(home).SceneObject;
        p.SetActive(false);
        info.SpecialPatientPanel = controller;
        return controller;
    }
}
