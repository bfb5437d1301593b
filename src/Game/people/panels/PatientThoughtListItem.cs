using Wardex.Platform;

/// <summary>A row of the advisor's general list: a kind of thought, its picture, the advisor's word on it and how many patients have it.</summary>
public sealed class PatientThoughtListItem : ListCellView
{
    public Image? ThoughtIcon { get; set; }

    public Label? ThoughtText { get; set; }

    public Label? CountText { get; set; }

    public ThoughtType ThoughtType { get; private set; }

    public void Init(ThoughtType thoughtType)
    {
        ThoughtType = thoughtType;
        PatientThoughtDefinition? definition = PatientThoughtDefinition.Get(thoughtType);
        if (ThoughtIcon != null)
            ThoughtIcon.Sprite = definition?.GetThoughtSprite();
        PanelLayout.SetText(ThoughtText, definition?.AdvisorString ?? "");
        int count = PatientThoughtManager.HasInstance ? PatientThoughtManager.Instance.GetPatientAlertThoughtsCount(thoughtType) : 0;
        PanelLayout.SetText(CountText, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
