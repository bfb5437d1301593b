/// <summary>Every gate of the tutorial over the playing flag (A), the tutorial (I) and the frame (F).</summary>
[Collection("Game")]
public sealed class TutorialGateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a fresh host stands before
    /// the test body runs and is disposed after it, even when an assertion fails.
    /// </summary>
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The entries are delegates, so filling this shared table asks no gate anything; a gate
    /// answers only when a test calls it, after At has set the state. The key is more than a label:
    /// the test with no tutorial playing expects false from keys that begin with "free" or "skip"
    /// and true from the rest, so a new gate's name must fit that rule.
    /// </summary>
    static readonly Dictionary<string, Func<bool>> Gates = new()
    {
        ["patients"] = TutorialActionManager.ArePatientsEnabled,
        ["patients move"] = TutorialActionManager.CanPatientsMove,
        ["camera"] = TutorialActionManager.CanMoveCamera,
        ["cancel placement"] = TutorialActionManager.CanCancelItemPlacement,
        ["cancel movement"] = TutorialActionManager.CanCancelItemMovement,
        ["filth"] = TutorialActionManager.IsCellFilthEnabled,
        ["dialogs"] = TutorialActionManager.ArePatientDialogsEnabled,
        ["room timers"] = TutorialActionManager.AreRoomTimersEnabled,
        ["time simulation"] = TutorialActionManager.ShouldRunTimeSimulation,
        ["video notification"] = TutorialActionManager.ShouldShowRvNotification,
        ["free treatment"] = TutorialActionManager.ShouldInstantTreatmentBeFree,
        ["free construction"] = TutorialActionManager.ShouldInstantConstructionBeFree,
        ["free cures"] = TutorialActionManager.ShouldInstantCuresBeFree,
        ["free research"] = TutorialActionManager.ShouldInstantResearchBeFree,
        ["skip cough diagnosis"] = () => TutorialActionManager.CanSkipManualCureDiagnosis(TutorialManager.ManualCureTutorialTreatmentType),
        ["skip other diagnosis"] = () => TutorialActionManager.CanSkipManualCureDiagnosis(TreatmentType.Runny_Nose),
    };

    /// <summary>Tutorials before <paramref name="index"/> complete; with <paramref name="active"/>, tutorial <paramref name="index"/> playing at the frame.</summary>
    internal static void At(bool active, int index, int frame)
    {
        // The manager is a shared singleton, so it is reset before the wanted progress is loaded;
        // otherwise a second call within one test would build on the first.
        TutorialManager tutorial = TutorialManager.Instance;
        tutorial.Reset();
        tutorial.SetLoadedTutorial(index, 0, false);
        if (active)
            tutorial.StartTutorial(index, frame);
        // Checks that the state was really reached, so that a gate's answer can be trusted to
        // belong to it. With nothing playing the frame argument is ignored and 0 is expected:
        // At(true, 1, 4) must give (true, 1, 4), At(false, 5, 0) gives (false, 5, 0).
        Assert.Equal((active, index, active ? frame : 0), (tutorial.IsGuidedTutorialActive, tutorial.CurrentTutorialIndex, tutorial.CurrentTutorialFrame));
    }

    /// <summary>
    /// A row reads gate, playing, tutorial, frame, expected answer. Rows come in pairs around a
    /// boundary: "patients" is shut at tutorial 2 and open at 3, and "dialogs" at 3 and 4, with
    /// nothing playing. The room timers change several times within tutorial 1: shut at frames 0 to
    /// 3, 6, 7 and 10, open at 4, 5, 8, 9, 11 and 14. The free gates need their tutorial to be
    /// playing; being next in line is not enough.
    /// </summary>
    [Theory]
    [InlineData("patients", false, 0, 0, false)]
    [InlineData("patients", true, 1, 3, false)]
    [InlineData("patients", false, 2, 0, false)]
    [InlineData("patients", false, 3, 0, true)]
    [InlineData("patients", true, 4, 0, true)]
    [InlineData("patients move", true, 1, 0, false)]
    [InlineData("patients move", true, 1, 1, true)]
    [InlineData("patients move", false, 1, 0, true)]
    [InlineData("camera", true, 0, 0, false)]
    [InlineData("camera", true, 1, 5, false)]
    [InlineData("camera", true, 4, 2, false)]
    [InlineData("camera", true, 3, 0, true)]
    [InlineData("camera", false, 0, 0, true)]
    [InlineData("cancel placement", true, 3, 4, false)]
    [InlineData("cancel placement", false, 3, 0, true)]
    [InlineData("cancel placement", true, 2, 0, true)]
    [InlineData("cancel movement", true, 3, 4, true)]
    [InlineData("filth", true, 2, 1, false)]
    [InlineData("filth", false, 3, 0, true)]
    [InlineData("dialogs", false, 3, 0, false)]
    [InlineData("dialogs", false, 4, 0, true)]
    [InlineData("room timers", true, 1, 0, false)]
    [InlineData("room timers", true, 1, 1, false)]
    [InlineData("room timers", true, 1, 2, false)]
    [InlineData("room timers", true, 1, 3, false)]
    [InlineData("room timers", true, 1, 4, true)]
    [InlineData("room timers", true, 1, 5, true)]
    [InlineData("room timers", true, 1, 6, false)]
    [InlineData("room timers", true, 1, 7, false)]
    [InlineData("room timers", true, 1, 8, true)]
    [InlineData("room timers", true, 1, 9, true)]
    [InlineData("room timers", true, 1, 10, false)]
    [InlineData("room timers", true, 1, 11, true)]
    [InlineData("room timers", true, 1, 14, true)]
    [InlineData("room timers", false, 1, 0, true)]
    [InlineData("room timers", true, 2, 0, true)]
    [InlineData("time simulation", false, 4, 0, false)]
    [InlineData("time simulation", true, 4, 3, false)]
    [InlineData("time simulation", true, 6, 0, true)]
    [InlineData("video notification", false, 4, 0, false)]
    [InlineData("free treatment", true, 1, 0, true)]
    [InlineData("free treatment", true, 5, 0, true)]
    [InlineData("free treatment", false, 5, 0, false)]
    [InlineData("free treatment", true, 3, 0, false)]
    [InlineData("free construction", true, 3, 0, true)]
    [InlineData("free construction", false, 3, 0, false)]
    [InlineData("free cures", true, 4, 0, true)]
    [InlineData("free cures", false, 4, 0, false)]
    [InlineData("free research", true, 6, 0, true)]
    [InlineData("free research", false, 6, 0, false)]
    [InlineData("skip cough diagnosis", true, 5, 0, true)]
    [InlineData("skip cough diagnosis", false, 5, 0, false)]
    [InlineData("skip cough diagnosis", true, 6, 0, false)]
    [InlineData("skip other diagnosis", true, 5, 0, false)]
    public void A_gate_answers_for_the_tutorial_and_frame(string gate, bool active, int index, int frame, bool expected)
    {
        // The gates read the manager's current state, so it has to be set before the gate is
        // called.
        At(active, index, frame);
        Assert.Equal(expected, Gates[gate]());
    }

    [Fact]
    public void With_the_opening_tutorials_done_and_none_playing_every_gate_allows_and_nothing_is_free()
    {
        // Index 5 with nothing playing means that tutorials 0 to 4 count as complete.
        At(false, 5, 0);
        // The expected answer comes from the key: "camera" has neither prefix and must give true,
        // "free cures" has one and must give false. The name is passed as the message, so a
        // failure tells which gate broke the loop.
        foreach (var (name, gate) in Gates)
            Assert.True(gate() == !(name.StartsWith("free", StringComparison.Ordinal) || name.StartsWith("skip", StringComparison.Ordinal)), name);
        Assert.True(TutorialActionManager.CanSelectPerson(new Patient()));
        Assert.True(TutorialActionManager.CanProduceItem(WarehouseItemType.Booster_HerbalTea));
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 4, false)]
    [InlineData(false, 4, true)]
    [InlineData(false, 6, true)]
    public void A_person_may_be_selected_from_the_give_cures_tutorial_on(bool active, int index, bool expected)
    {
        // Tutorial 4 appears twice on purpose: while it plays at frame 0 a person cannot be
        // selected, yet with it merely next in line one can.
        At(active, index, 0);
        Assert.Equal(expected, TutorialActionManager.CanSelectPerson(new Patient()));
        // Null is refused in all the rows, also in those where a real patient may be selected.
        Assert.False(TutorialActionManager.CanSelectPerson(null));
        Assert.False(TutorialActionManager.CanSelectItem(null));
    }

    [Fact]
    public void During_the_give_cures_tutorial_only_what_its_patient_asks_for_can_be_made()
    {
        At(true, 4, 8);
        // The request is what decides here: the item listed in it can be made and the one left out
        // cannot, although the tutorial and frame are the same for both.
        TutorialActionManager.TutorialPatientRequest = new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_HerbalTea] = 2 };
        Assert.True(TutorialActionManager.CanProduceItem(WarehouseItemType.Booster_HerbalTea));
        Assert.False(TutorialActionManager.CanProduceItem(WarehouseItemType.Booster_Vitamins));
        // With tutorial 4 complete and nothing playing, the item refused just above is allowed.
        At(false, 5, 0);
        Assert.True(TutorialActionManager.CanProduceItem(WarehouseItemType.Booster_Vitamins));
    }
}
