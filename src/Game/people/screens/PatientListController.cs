using Wardex.Platform;

/// <summary>A scrolling list of detailed patient rows, with a note shown while it is empty.</summary>
public sealed class PatientListController : EnhancedListController
{
    public SceneObject? NotAffectedText { get; set; }

    /// <summary>Shows exactly these patients, in order, keeping the scroll position.</summary>
    public void RefreshList(IReadOnlyList<Patient> patients)
    {
        ArgumentNullException.ThrowIfNull(patients);
        Data ??= new List<object>();
        Data.Clear();
        for (int i = 0; i < patients.Count; i++)
            Data.Add(patients[i]);
        if (NotAffectedText != null && !NotAffectedText.IsDestroyed)
            NotAffectedText.SetActive(patients.Count < 1);
        if (ScrollView == null)
            return;
        ScrollView.DataSource = this;
        float length = ScrollView.ContentLength - ScrollView.Viewport.Height;
        ScrollView.ReloadData(length > 0 ? ScrollView.ScrollPosition / length : 0);
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is PatientListItem row && Data?[dataIndex] is Patient patient)
            row.Init(patient);
    }
}
