using Wardex.Platform;

/// <summary>
/// The verdict over the manual cure screen: the patient's portrait and what the diagnosis came to. Its button
/// goes on into the patient's dialog after a right diagnosis, back to the idle hospital after a wrong one.
/// </summary>
public sealed class ManualCureFinishPanel : Component
{
    public const string PanelElementName = "manual_cure_finish_panel";
    public const string MaskElementName = "manual_cure_finish_black_mask";

    public static readonly IReadOnlyList<string> ShowingUIElements = [PanelElementName, MaskElementName];

    public Label? InfoText { get; set; }

    public Image? PatientImage { get; set; }

    public bool Success { get; private set; }

    /// <summary>
    /// The cross of the decision this verdict covers: it hangs over the decision's corner, past the verdict's
    /// edge, so it is put away while the verdict shows (a tap there would only reach the verdict's mask).
    /// </summary>
    public SceneObject? CoveredCross { get; set; }

    public Patient? CurrentPatient { get; private set; }

    public void Refresh(Patient? patient, bool success)
    {
        CurrentPatient = patient;
        Success = success;
        RefreshInfoText();
        ToggleVisibility(true);
    }

    /// <summary>Right: the name, then the illness in light blue. Wrong: the real illness in yellow, then the name.</summary>
    public void RefreshInfoText()
    {
        if (CurrentPatient is not { } patient || InfoText == null)
            return;
        string name = UIUtil.EscapeRichText(patient.Name);
        string illness = patient.Illness?.Name ?? "";
        InfoText.Text = Success
            ? ManualCureText.Format(LocalizationKeys.ManualcureDecidedGreatworkText, name, UIUtil.GetColoredText(Constants.HexColorLightBlue, illness))
            : ManualCureText.Format(LocalizationKeys.ManualcureDecidedOhnoText, UIUtil.GetColoredText(Constants.HexColorYellow, illness), name);
        if (PatientImage != null)
            PatientImage.Sprite = patient.GetPortrait();
    }

    public void ToggleVisibility(bool visible)
    {
        for (int i = 0; i < ShowingUIElements.Count; i++)
            UIUtil.ShowHideUiElement(ShowingUIElements[i], visible, false);
        CoveredCross?.SetActive(!visible);
    }

    /// <summary>
    /// Right diagnosis and a dialog waiting: the patient is selected again, which brings up its dialog in place of
    /// the screen. Wrong: back to the idle hospital. The verdict closes either way.
    /// </summary>
    public void OnButtonClick()
    {
        if (CurrentPatient is { } patient)
        {
            if (Success)
            {
                if (patient.CurrentBlocker is PatientDialogBlocker)
                {
                    if (ManualCureUIController.DoesInstanceExist())
                        ManualCureUIController.Instance?.ToggleVisibility(false);
                    GameController.Instance?.DetailsTapped(patient);
                }
            }
            else
            {
                GameController.Instance?.RevertToIdle();
                UIController.Instance?.UpdateUIState();
            }
        }
        ToggleVisibility(false);
    }
}
