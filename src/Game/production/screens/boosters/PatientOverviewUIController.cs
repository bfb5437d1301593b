using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The mass-cure screen, from the hospital's patients signpost, from which instant boosters are used on the
/// patients: the patients the chosen instant booster reaches (every patient with an ordinary illness while none
/// is chosen) beside the instant-boost panel, or its locked notice instead until instant boosters open. Opening
/// it at the research tutorial's moment starts that tutorial instead.
/// </summary>
public sealed partial class PatientOverviewUIController : ScreenPanel<PatientOverviewUIController>, IUISingletonBuilder<PatientOverviewUIController>
{
    public const string WindowElementName = "patient_overview_window";
    public const string WindowMaskElementName = "patient_overview_window_mask";

    readonly List<Patient> listed = new();
    int lastPatientCount = -1;

    public GlobalInstantBoostUIPanel? InstantBoostPanel { get; set; }
    public SceneObject? OverviewContent { get; set; }
    public Label? NotAffectedText { get; set; }

    /// <summary>The scrolling list of the patients the overview finds, a recycled row per visible patient.</summary>
    public PatientListController? PatientList { get; set; }

    /// <summary>Shown in place of the overview while instant boosters are locked.</summary>
    public UIElement? BoostersLockedPanel { get; set; }

    /// <summary>The screen's button in the hospital, over which the research tutorial moves the camera.</summary>
    public SceneObject? WorldButton { get; set; }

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

    /// <summary>Hides the mass-cure screen when it was made.</summary>
    public static void HideMassCure()
    {
        if (DoesInstanceExist())
            Instance?.ToggleVisibility(false);
    }

    // The HUD keeps its side buttons under the screen.
    protected override bool HidesHudButtons => false;

    protected override bool CanShow() => !TutorialActionManager.CheckResearchTutorialStart();

    protected override void OnShown()
    {
        bool unlocked = HospitalGlobalEffects.AreInstantBoostersUnlocked();
        UIUtil.ShowHideUiElement(BoostersLockedPanel, !unlocked, false);
        ShowOverview(unlocked);
    }

    protected override void OnHidden()
    {
        UIUtil.ShowHideUiElement(BoostersLockedPanel, false, false);
        ShowOverview(false);
    }

    // The overview part: the patient list and the instant-boost panel, which fills and empties its slot.
    void ShowOverview(bool visible)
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
