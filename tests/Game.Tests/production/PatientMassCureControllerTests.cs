/*
 * Opens and closes the mass-cure panel through ToggleVisibility and checks which part is shown.
 * The answer depends on the player's level and on the research tutorial: below level 12 the locked
 * part opens, from 12 the tutorial may start in place of the panel, and otherwise the patient
 * overview is shown. Two panel elements are looked up by name in the host, while a small recorder
 * stands in for the overview and keeps the last value it was given.
 */
using Wardex.Platform;

/// <summary>Which part of the mass-cure panel opens: the locked panel, the patient overview, or the research tutorial instead.</summary>
[Collection("Game")]
public sealed class PatientMassCureControllerTests : IDisposable
{
    readonly GameTestHost game = new();
    readonly PlayerProfile player = new("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
    readonly RecordingPanel overview = new();
    readonly PatientMassCureController panel;

    public PatientMassCureControllerTests()
    {
        PlayerProfile.CurrentPlayer = player;
        var canvas = SceneObject.Create("canvas").AddComponent<Canvas>();
        panel = new PatientMassCureController
        {
            Panel = Element("mass_cure_panel", canvas.Element),
            BoostersLockedPanel = Element("mass_cure_locked", canvas.Element),
            PatientOverviewUIController = overview,
        };
        game.Step();
    }

    public void Dispose() => game.Dispose();

    static UIElement Element(string name, UIElement parent) =>
        SceneObject.Create(name, parent.SceneObject).AddComponent<UIElement>();

    bool Shown(string name) => game.Host.UI.IsShown(name);

    (bool Panel, bool Locked, bool? Overview) State => (Shown("mass_cure_panel"), Shown("mass_cure_locked"), overview.Visible);

    [Fact]
    public void Below_level_12_the_panel_opens_on_its_locked_part()
    {
        player.Level = 11;
        panel.ToggleVisibility(false);
        // Hiding is passed on to the overview as well, so it reads false here and not null.
        Assert.Equal((false, false, false), State);
        panel.ToggleVisibility(true);
        Assert.Equal((true, true, false), State);
        Assert.False(TutorialManager.Instance.IsGuidedTutorialActive);
    }

    [Fact]
    public void At_level_12_before_the_research_tutorial_opening_the_panel_starts_the_tutorial_with_its_coins()
    {
        player.Level = 12;
        panel.ToggleVisibility(true);
        Assert.Equal((TutorialActionManager.ResearchTutorial, true), (TutorialManager.Instance.CurrentTutorialIndex, TutorialManager.Instance.IsGuidedTutorialActive));
        Assert.Equal(250L, player.Money);
        // Null means the overview was never told to show or hide, so the tutorial started before
        // the panel reached that step.
        Assert.Null(overview.Visible);
        Assert.True(TutorialActionManager.ShouldInstantResearchBeFree());
        // A second opening while the tutorial runs shows the overview.
        panel.ToggleVisibility(true);
        Assert.Equal((true, false, true), State);
        // The 250 coins come with the start of the tutorial, so a second opening must not pay them
        // again.
        Assert.Equal(250L, player.Money);
    }

    [Fact]
    public void Once_booster_tea_is_discovered_the_panel_shows_the_patient_overview_and_hides_it_all_again()
    {
        player.Level = 12;
        // Discovering booster tea is what completes the research tutorial, so opening the panel no
        // longer starts it.
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
        Assert.True(TutorialManager.IsResearchTutorialCompleted());
        panel.ToggleVisibility(true);
        Assert.Equal((true, false, true), State);
        panel.ToggleVisibility(false);
        Assert.Equal((false, false, false), State);
    }

    [Fact]
    public void The_research_tutorial_does_not_start_in_a_visited_hospital()
    {
        // Level 30 is far above the gate of 12, which leaves the visit as the reason for the
        // refusal. No coins are paid either.
        player.Level = 30;
        GameStateManager.IsVisitingHospital = true;
        Assert.False(TutorialActionManager.CheckResearchTutorialStart());
        Assert.Equal(0L, player.Money);
    }

    sealed class RecordingPanel : IScreenPanel
    {
        /// <summary>
        /// Three states: null until the first call, then the last value passed in.
        /// </summary>
        public bool? Visible;

        public void ToggleVisibility(bool visible) => Visible = visible;
    }
}
