using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The patient list of the mass-cure panel: the patients the chosen instant booster would reach (every patient
/// but the special ones while none is chosen), kept up to date while open as patients come and go, and the
/// rows' gain animations when a booster is used.
/// </summary>
public sealed class PatientOverviewUIController : Component, IScreenPanel
{
    public const string WindowName = "patient_overview_window";
    public const string WindowMaskName = "patient_overview_window_mask";

    /// <summary>The player level (counted from 0) at which instant boosters open.</summary>
    public const int InstantBoostersUnlockLevel = 12;

    public static readonly string[] UIElementNames = [WindowName, WindowMaskName];

    readonly List<Patient> shown = new();
    int lastPatientsInHospital;
    bool isVisible;

    public PatientListController? PatientList { get; set; }

    public IInstantBoostTargets? InstantBoostPanel { get; set; }

    public Label? LockedUnlockText { get; set; }

    /// <summary>Rows of the last list refresh.</summary>
    public int PatientsShown { get; private set; }

    public bool IsVisible => isVisible;

    protected override void Start() => RefreshLabels();

    public void ToggleVisibility(bool flag)
    {
        for (int i = 0; i < UIElementNames.Length; i++)
            UIUtil.ShowHideUiElement(UIElementNames[i], flag, false);
        if (flag)
            OnShow();
        else
            OnHide();
    }

    public void OnShow()
    {
        Refresh();
        isVisible = true;
    }

    public void OnHide() => isVisible = false;

    public void CraftingUIHidden()
    {
        if (isVisible)
            Refresh();
    }

    public void Refresh()
    {
        InstantBoostPanel?.Refresh();
        RefreshLabels();
    }

    void RefreshLabels() => PanelLayout.SetText(LockedUnlockText, string.Format(CultureInfo.InvariantCulture,
        LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel), PlayerProfile.GetUserDisplayLevel(InstantBoostersUnlockLevel)));

    public void RefreshPatientList()
    {
        shown.Clear();
        IReadOnlyList<Patient>? targets = InstantBoostPanel?.GetCurrentBoosterTargets();
        if (targets != null)
        {
            for (int i = 0; i < targets.Count; i++)
                shown.Add(targets[i]);
        }
        else if (PersonManager.HasInstance)
        {
            IReadOnlyList<Patient> all = PersonManager.Instance.PatientsInHospital;
            for (int i = 0; i < all.Count; i++)
                if (all[i].Illness is not { IllnessClass: IllnessClass.Special })
                    shown.Add(all[i]);
        }
        PatientList?.RefreshList(shown);
        PatientsShown = shown.Count;
        lastPatientsInHospital = PersonManager.HasInstance ? PersonManager.Instance.PatientCount : 0;
    }

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate() || !isVisible)
            return;
        int count = PersonManager.HasInstance ? PersonManager.Instance.PatientCount : 0;
        if (count != lastPatientsInHospital)
            RefreshPatientList();
    }

    /// <summary>An instant booster was used: the rows play the gains it brings, then the booster panel redraws.</summary>
    public void BoosterItemActivated(WarehouseItemType boosterType)
    {
        int level = ResearchCraftManager.Instance.GetBoosterLevel(boosterType);
        bool health = GlobalBoosterDefinition.GetPatientInstantHealthBoost(boosterType, level) > 0;
        bool happiness = GlobalBoosterDefinition.GetPatientInstantHappinessBoost(boosterType, level) > 0;
        if (PatientList?.ScrollView is { } view)
        {
            IReadOnlyList<ListCellView> cells = view.ActiveCells;
            for (int i = 0; i < cells.Count; i++)
            {
                if (cells[i] is not PatientDetailedListItem row || !row.SceneObject.ActiveInHierarchy)
                    continue;
                if (health)
                    row.PlayHealthGainAnim();
                if (happiness)
                    row.PlayHappinessGainAnim();
            }
        }
        InstantBoostPanel?.Refresh();
    }
}
