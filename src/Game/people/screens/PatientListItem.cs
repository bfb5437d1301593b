using Wardex.Platform;

/// <summary>
/// A patient as a row of a scrolling list shows it: its portrait and name. Rows are recycled, so
/// <see cref="Init"/> may come again with another patient; the kinds of row add what they show.
/// </summary>
public class PatientListItem : ListCellView
{
    public Label? Name { get; set; }

    public Image? PatientPortrait { get; set; }

    public Patient? Patient { get; protected set; }

    /// <summary>Takes the player to the patient (the whole row, or a go-to button).</summary>
    public Button? GoToButton { get; set; }

    // A row is a copy of its list's template, and a copied button starts with no listeners: hook it here.
    protected override void Start() => GoToButton?.OnClick.AddListener(GoToPatient);

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        Refresh();
    }

    public virtual void Init(Patient? patient)
    {
        Patient = patient;
        Refresh();
    }

    public virtual void Refresh()
    {
        if (Patient is not { } patient)
            return;
        PanelLayout.SetText(Name, UIUtil.EscapeRichText(patient.GetName()));
        if (PatientPortrait != null)
            PatientPortrait.Sprite = PersonManager.GetPatientPortrait(patient.PatientSubClass, patient.IllnessType);
    }

    /// <summary>The camera glides to the patient, who becomes the selection; its info panel opens.</summary>
    public void GoToPatient() => GeneralUIHelpers.SelectPerson(Patient);
}
