/*
 * Opens the mass-cure screen through its signpost panel and reduces the outcome to State: whether
 * the window mask, the locked notice and the overview are showing. The constructor sets up the
 * research manager, registers the item panels and runs one step, so a test only picks a level and
 * a research state before it toggles the signpost. Those two decide which part opens, and the
 * tutorial manager and the player's coins show whether the research tutorial took its place.
 */
using Wardex.Platform;

/// <summary>Which part of the mass-cure screen opens from its signpost: the locked notice, the patient overview, or the research tutorial instead.</summary>
[Collection("Game")]
public sealed class MassCureOpeningTests : ItemScreenTestBase
{
    static PlayerProfile Player => PlayerProfile.CurrentPlayer;

    public MassCureOpeningTests()
    {
        ResearchCraftManager.Instance.Init();
        ItemScreenPanels.Register(Ui.Controller);
        // The base class hands out 10000 coins; starting from 0 makes any tutorial grant readable
        // as the whole balance.
        Player.Money = 0;
        Ui.Step();
    }

    IScreenPanel Signpost => Ui.Controller.GetWorldFeaturePanel(WorldFeature.PatientOverview)!;

    bool Shown(string name) => Ui.Host.UI.IsShown(name);

    (bool Screen, bool Locked, bool Overview) State =>
        (Shown(PatientOverviewUIController.WindowMaskElementName), Shown("MassCureLockedPanel"),
            PatientOverviewUIController.DoesInstanceExist() && PatientOverviewUIController.Instance!.IsOverviewShown);

    // The card's cross, tapped once the screen has laid out.
    void TapCross()
    {
        Ui.Step();
        Ui.Tap(PatientOverviewUIController.Instance!.SceneObject.FindDeep("MassCureCloseButton")!.GetComponent<UIElement>()!);
        Ui.Step();
    }

    [Fact]
    public void Below_level_12_the_panel_opens_on_its_locked_part()
    {
        Player.Level = 11;
        Signpost.ToggleVisibility(false);
        Assert.Equal((false, false, false), State);
        Signpost.ToggleVisibility(true);
        Assert.Equal((true, true, false), State);
        Assert.False(TutorialManager.Instance.IsGuidedTutorialActive);
    }

    [Fact]
    public void At_level_12_before_the_research_tutorial_opening_the_panel_starts_the_tutorial_with_its_coins()
    {
        Player.Level = 12;
        Signpost.ToggleVisibility(true);
        Assert.Equal((TutorialActionManager.ResearchTutorial, true), (TutorialManager.Instance.CurrentTutorialIndex, TutorialManager.Instance.IsGuidedTutorialActive));
        // 250 is the whole grant, as the purse began at 0. The second opening below must leave it
        // there, so the coins are paid once.
        Assert.Equal(250L, Player.Money);
        Assert.Equal((false, false, false), State);
        Assert.True(TutorialActionManager.ShouldInstantResearchBeFree());
        // A second opening while the tutorial runs shows the overview.
        Signpost.ToggleVisibility(true);
        Assert.Equal((true, false, true), State);
        Assert.Equal(250L, Player.Money);
    }

    [Fact]
    public void Once_booster_tea_is_discovered_the_panel_shows_the_patient_overview_and_its_cross_hides_it_all_again()
    {
        Player.Level = 12;
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
        Assert.True(TutorialManager.IsResearchTutorialCompleted());
        Signpost.ToggleVisibility(true);
        Assert.Equal((true, false, true), State);
        TapCross();
        Assert.Equal((false, false, false), State);
    }

    [Fact]
    public void The_research_tutorial_does_not_start_in_a_visited_hospital()
    {
        // Level 30 is far past the threshold of 12, which leaves the visit as the reason for the
        // refusal.
        Player.Level = 30;
        GameStateManager.IsVisitingHospital = true;
        Assert.False(TutorialActionManager.CheckResearchTutorialStart());
        Assert.Equal(0L, Player.Money);
    }
}
