using Wardex.Platform;

/// <summary>A row of the advisor's info list: the alert's title and description; a tap runs it, the cross removes it.</summary>
public sealed class HospitalAlertListItem : ListCellView
{
    public Label? AlertName { get; set; }

    public Label? AlertDesc { get; set; }

    public HospitalAlert? Alert { get; private set; }

    public Button? AlertButton { get; set; }

    public Button? RemoveButton { get; set; }

    // A row is a copy of its list's template, and copied buttons start with no listeners: hook them here.
    protected override void Start()
    {
        AlertButton?.OnClick.AddListener(AlertClicked);
        RemoveButton?.OnClick.AddListener(RemoveClicked);
    }

    public void Init(HospitalAlert? alert)
    {
        if (alert == null)
            return;
        Alert = alert;
        PanelLayout.SetText(AlertName, UIUtil.EscapeRichText(alert.Name));
        PanelLayout.SetText(AlertDesc, UIUtil.EscapeRichText(alert.Description));
    }

    public void AlertClicked() => Alert?.ExecuteAlertAction();

    public void RemoveClicked()
    {
        if (Alert != null)
            HospitalAlertManager.Instance.RemoveAlert(Alert);
    }
}
