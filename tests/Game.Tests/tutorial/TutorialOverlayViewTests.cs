/*
 * Starts the hospital scene with the first tutorial running, lets it draw a few frames, and checks
 * by element name what is on screen before and after one tap on the card's button.
 */
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>A new player's first tutorial as the window shows it: the overlay's card, shade and arrow, and the card's button.</summary>
[Collection("Game")]
public sealed class TutorialOverlayViewTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static UIElement? Shown(string name) => GameHost.Current.UI.FindShown(name);

    [Fact]
    public void The_first_frame_shows_card_shade_and_arrow_and_the_card_button_walks_the_frames()
    {
        Assert.True(TutorialManager.Instance.IsGuidedTutorialActive);
        Assert.Equal((0, 0), (TutorialManager.Instance.CurrentTutorialIndex, TutorialManager.Instance.CurrentTutorialFrame));
        // The overlay needs some frames to appear, and the shade must have reached full alpha by
        // the check below.
        scene.Step(8);
        Assert.NotNull(Shown(TutorialOverlayView.CardPanelName));
        UIElement dark = Shown("TutorialDarkBackground")!;
        Assert.Equal(1f, dark.Alpha);
        Assert.NotNull(Shown("TutorialArrow"));
        UIElement card = Shown(TutorialFrameData.CardTarget)!;
        Assert.NotNull(card);
        scene.Game.Tap(card);
        Assert.Equal(1, TutorialManager.Instance.CurrentTutorialFrame);
        // Frame 1 shows no arrow, so the one from frame 0 must be gone right after the tap,
        // without another step.
        Assert.Null(Shown("TutorialArrow"));
    }
}
