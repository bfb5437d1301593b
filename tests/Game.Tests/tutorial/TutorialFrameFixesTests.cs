using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>Frames of the opening tutorials that a player passes by tapping what the frame points at, on the real hospital.</summary>
[Collection("Game")]
public sealed class TutorialFrameFixesTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static UISystem UI => GameHost.Current.UI;

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    void StartAt(int tutorial, int frame)
    {
        HospitalSceneFixture.Player(level: 3, coins: 50000);
        T.SetLoadedTutorial(tutorial, 0, false);
        T.StartTutorial(tutorial, frame);
        scene.Step(16);
    }

    [Theory]
    [InlineData(3, 2, "PlayerMoneyBar")]
    public void A_target_without_a_button_of_its_own_moves_the_frame_on_with_a_tap_on_it(int tutorial, int frame, string target)
    {
        StartAt(tutorial, frame);
        UIElement shown = UI.FindShown(target)!;
        Assert.NotNull(shown);
        Assert.Null(shown.SceneObject.GetComponent<Button>());
        Assert.Same(shown, Tutorial.GdObject!.CurrentTarget);
        Assert.Null(UI.FindShown(TutorialFrameData.CardTarget));

        scene.Game.Tap(shown);

        Assert.Equal((true, tutorial, frame + 1), Now());
    }
}
