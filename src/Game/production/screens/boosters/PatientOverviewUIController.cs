using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The mass-cure panel's patient overview, from the hospital's patients signpost: the patients the chosen
/// instant booster reaches (every patient with an ordinary illness while none is chosen) beside the
/// instant-boost panel. The mass-cure panel around it shows its locked notice instead until instant boosters open.
/// </summary>
public sealed partial class PatientOverviewUIController : UISingleton<PatientOverviewUIController>, IUISingletonBuilder<PatientOverviewUIController>
{
    public const string WindowElementName = "patient_overview_window";
    public const string WindowMaskElementName = "patient_overview_window_mask";

    public static readonly string[] ScreenElementNames = [WindowElementName, WindowMaskElementName];

    readonly List<Patient> listed = new();
    int lastPatientCount = -1;

    public GlobalInstantBoostUIPanel? InstantBoostPanel { get; set; }
    public SceneObject? OverviewContent { get; set; }
    public Label? NotAffectedText { get; set; }

    /// <summary>The scrolling list of the patients the overview finds, a recycled row per visible patient.</summary>
    public PatientListController? PatientList { get; set; }

    /// <summary>The panel around the overview, with its locked notice.</summary>
    public PatientMassCureController MassCure { get; } = new();

    /// <summary>The number of patients the last list refresh found and listed.</summary>
    public int PatientsShown { get; private set; }

    public bool IsOverviewShown { get; private set; }

    /// <summary>The rows showing now, in list order; the others wait in the list for scrolling.</summary>
    public IEnumerable<PatientDetailedListItem> Rows
    {
        get
        {
            if (PatientList?.ScrollView is not { } view)
                yield break;
            for (int i = 0; i < view.ActiveCells.Count; i++)
                if (view.ActiveCells[i] is PatientDetailedListItem row)
                    yield return row;
        }
    }

    /// <summary>Hides the mass-cure panel when it was made.</summary>
    public static void HideMassCure()
    {
        if (DoesInstanceExist())
            Instance?.MassCure.ToggleVisibility(false);
    }

    /// <summary>The overview part, switched by the mass-cure panel.</summary>
    public override void ToggleVisibility(bool visible)
    {
        if (OverviewContent != null && OverviewContent.ActiveSelf != visible)
            OverviewContent.SetActive(visible);
        bool was = IsOverviewShown;
        IsOverviewShown = visible;
        if (visible)
            InstantBoostPanel?.Shown();
        else if (was)
            InstantBoostPanel?.Hidden();
    }

    public void Refresh() => InstantBoostPanel?.Refresh();

    public void RefreshPatientList()
    {
        listed.Clear();
        IReadOnlyList<Patient>? targets = InstantBoostPanel?.GetCurrentBoosterTargets();
        if (targets != null)
            listed.AddRange(targets);
        else if (PersonManager.HasInstance)
            foreach (Patient patient in PersonManager.Instance.PatientsInHospital)
                if (patient.Illness is { IllnessClass: not IllnessClass.Special })
                    listed.Add(patient);
        PatientsShown = listed.Count;
        lastPatientCount = PersonManager.HasInstance ? PersonManager.Instance.PatientCount : 0;
        if (PatientList != null)
            PatientList.RefreshList(listed);
        else
            PanelLayout.Toggle(NotAffectedText, listed.Count == 0);
    }

    /// <summary>A booster was used: the listed patients show their gains.</summary>
    public void BoosterItemActivated(WarehouseItemType item)
    {
        int level = ResearchCraftManager.Instance.GetBoosterLevel(item);
        bool health = GlobalBoosterDefinition.GetPatientInstantHealthBoost(item, level) > 0;
        bool happiness = GlobalBoosterDefinition.GetPatientInstantHappinessBoost(item, level) > 0;
        foreach (PatientDetailedListItem row in Rows)
        {
            if (!row.SceneObject.ActiveSelf)
                continue;
            row.Refresh();
            if (health)
                row.PlayHealthGainAnim();
            if (happiness)
                row.PlayHappinessGainAnim();
        }
        Refresh();
    }

    // Patients come and go while the list is open: it follows on the next fixed step.
    protected override void FixedUpdate()
    {
        if (!IsOverviewShown || !GameLoopController.ShouldRunUpdate())
            return;
        int count = PersonManager.HasInstance ? PersonManager.Instance.PatientCount : 0;
        if (count != lastPatientCount)
            RefreshPatientList();
    }

    /// <summary>The production shop closed: a booster made there may now be used.</summary>
    public void CraftingUIHidden()
    {
        if (IsOverviewShown)
        {
            Refresh();
            RefreshPatientList();
        }
    }
}
