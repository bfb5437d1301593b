using Wardex.Platform;

/// <summary>
/// The mass-cure panel, from which instant boosters are used on the patients: the patient overview with its
/// instant-booster panel once instant boosters are open, a locked panel before. Opening it at the research
/// tutorial's moment starts that tutorial instead.
/// </summary>
public sealed class PatientMassCureController : IScreenPanel
{
    /// <summary>The panel's own element.</summary>
    public UIElement? Panel { get; set; }

    /// <summary>The panel's button in the hospital, over which the research tutorial moves the camera.</summary>
    public SceneObject? WorldButton { get; set; }

    /// <summary>The patient list with the instant-booster panel.</summary>
    public IScreenPanel? PatientOverviewUIController { get; set; }

    /// <summary>Shown in place of the overview while instant boosters are locked.</summary>
    public UIElement? BoostersLockedPanel { get; set; }

    public void ToggleVisibility(bool flag)
    {
        if (!flag)
        {
            UIUtil.ShowHideUiElement(BoostersLockedPanel, false, false);
            PatientOverviewUIController?.ToggleVisibility(false);
            UIUtil.ShowHideUiElement(Panel, false, false);
            return;
        }
        if (TutorialActionManager.CheckResearchTutorialStart())
            return;
        bool unlocked = HospitalGlobalEffects.AreInstantBoostersUnlocked();
        UIUtil.ShowHideUiElement(BoostersLockedPanel, !unlocked, false);
        PatientOverviewUIController?.ToggleVisibility(unlocked);
        UIUtil.ShowHideUiElement(Panel, true, false);
    }
}
