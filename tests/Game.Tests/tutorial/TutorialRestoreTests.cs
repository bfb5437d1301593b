/*
 * Checks where a returning player lands when a saved tutorial is put back, and what skipping the
 * opening tutorials leaves behind. The restore tests call Reload with a saved tutorial, frame and
 * active flag, then compare Now with the expected triple. The saved frame is only a request: the
 * restore may keep it, move on, go back or stop the tutorial, depending on the rooms, warehouse
 * and profile it finds. Whatever should sway that choice therefore has to be arranged before
 * Reload. The skip test calls SkipFirstTutorial on the running tutorial instead.
 */
using Wardex.Platform;

/// <summary>The saved tutorial put back when a returning player's hospital loads, and the player's skip of the opening tutorials.</summary>
[Collection("Game")]
public sealed class TutorialRestoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts from
    /// its own scene.
    /// </summary>
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.First(r => r.RoomType == type);

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    // As the save's reader and the end of loading do it.
    static void Reload(int tutorial, int frame, bool active)
    {
        // InitTutorialState takes no arguments and works from what SetLoadedTutorial has just
        // stored, so the two calls cannot be swapped.
        T.SetLoadedTutorial(tutorial, frame, active);
        T.InitTutorialState();
    }

    /// <summary>
    /// Takes the warehouse panel's place and only notes the calls it gets, so a test can tell that
    /// the production view was asked for without that screen being built.
    /// </summary>
    sealed class RecordingWarehouseShop : IWarehouseShopPanel
    {
        public readonly List<string> Calls = new();
        public void ToggleVisibility(bool visible) => Calls.Add(visible ? "shown" : "hidden");
        public void ShowProduction() => Calls.Add("production");
    }

    [Fact]
    public void The_track_patient_tutorial_at_frame_1_with_the_reception_treating_lands_on_frame_2()
    {
        Reload(1, 1, true);
        Assert.Equal((true, 1, 1), Now());

        Patient first = TutorialManager.CreateFirstPatient()!;
        RoomTreatmentSlot slot = RoomOf(RoomType.Reception).TreatmentSlots[0];
        Assert.True(scene.Game.RunUntil(() => slot.CurrentPerson == first, 64 * 120), "the patient never reached the reception");
        // The same saved values as in the first reload: only the patient now in the reception's
        // slot moves the result from frame 1 to frame 2.
        Reload(1, 1, true);
        Assert.Equal((true, 1, 2), Now());
    }

    [Theory]
    [InlineData(1, 1, 2)]   // tea in stock and a slot making it: the production view, at the collecting frame
    [InlineData(0, 0, 0)]   // neither: from the start
    [InlineData(0, 1, 1)]   // only a slot making it: the production view, waiting for it
    public void The_give_cures_tutorial_at_frame_10_follows_the_tea_in_stock_and_in_production(int inStock, int making, int expected)
    {
        // The recorder has to be in place before Reload, because the restore itself makes the
        // calls that are checked.
        var shop = new RecordingWarehouseShop();
        UIController.Instance!.Screens.WarehouseShop = shop;
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        if (inStock > 0)
            warehouse.AddItem(TutorialManager.PatientDialogCureType, inStock);
        for (int i = 0; i < making; i++)
            warehouse.Production.ProductionSlots[i].BeginProduction(TutorialManager.PatientDialogCureType);

        Reload(4, 10, true);

        // The expected value is a case number, not a frame: 2 stands for frame 10 kept, 1 for one
        // step back to frame 9, and 0 for a restart at frame 0.
        int frame = expected switch { 2 => 10, 1 => 9, _ => 0 };
        Assert.Equal((true, 4, frame), Now());
        Assert.Equal(expected > 0, shop.Calls.Contains("production"));
        Assert.Contains(PatientBlockerManager.Instance.BlockedPatients, p => p.CurrentBlocker is PatientItemsDialogBlocker);
    }

    [Fact]
    public void The_first_tutorial_saved_at_its_last_frame_is_stopped_and_complete()
    {
        Reload(0, 16, true);
        Assert.Equal((false, 1, 0), Now());
    }

    [Fact]
    public void A_first_tutorial_without_a_frame_for_a_player_with_experience_skips_every_tutorial_and_levels_him()
    {
        PlayerProfile.CurrentPlayer.Experience = 40;
        Reload(0, 0, true);

        // The index equals the number of tutorials, one past the last valid index, so no tutorial
        // is left to start.
        Assert.Equal((false, TutorialManager.TutorialFrameCounts.Count, 0), Now());
        Assert.Equal(WardexSettings.PlayerLevels[0] + 1, PlayerProfile.CurrentPlayer.Experience);
        Assert.Equal(4, PlayerProfile.CurrentPlayer.Reputation);
        Assert.Contains(scene.Game.Crash.Exceptions, e => e.Name == "FirstTutorial");
    }

    [Fact]
    public void The_first_tutorial_at_the_hiring_list_selects_the_pharmacy_and_opens_its_nurses()
    {
        Reload(0, 10, true);
        Assert.Equal((true, 0, 10), Now());
        Assert.Same(RoomOf(RoomType.Pharmacy), GameController.Instance!.CurrentRoom);
        StaffHiringUIController hiring = StaffHiringUIController.Instance!;
        Assert.Equal(PersonType.Nurse, hiring.CurrentHiringMode);
        Assert.Same(RoomOf(RoomType.Pharmacy), hiring.CurrentSlot?.Room);
    }

    [Fact]
    public void A_restored_frame_whose_target_is_not_on_screen_waits_on_the_card_instead()
    {
        // The saved frame points at an element this hospital's interface does not have: the card stands in for it.
        Reload(0, 8, true);
        // The name is changed on the live frame object after it was entered; going to frame 8
        // again makes the tutorial look its target up by the new name.
        T.CurrentFrame!.TargetObject = "NoSuchPanel";
        T.GoToFrame(8);
        scene.Step(4);
        Assert.Equal(TutorialFrameData.CardTarget, Velquist.Guidora.Tutorial.GdObject!.CurrentTarget?.Name);
        UIElement card = GameHost.Current.UI.FindShown(TutorialFrameData.CardTarget)!;
        scene.Game.Tap(card);
        Assert.Equal((true, 0, 9), Now());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Skipping_hires_the_pharmacys_nurse_for_200_coins_only_when_the_reception_has_the_one_nurse(int nurses, bool hired)
    {
        if (nurses > 1)
            Assert.NotNull(StaffHiringManager.Instance.HireStaff(StaffHiringManager.Instance.NurseSelection[0]));
        // Set after the extra nurse is hired, so her cost cannot blur the sum: 1000 stays 1000, or
        // becomes 800 when the skip hires.
        PlayerProfile.CurrentPlayer.Money = 1000;

        T.SkipFirstTutorial();

        Assert.Equal((false, 5, 0), Now());
        Assert.Equal(hired, RoomOf(RoomType.Pharmacy).StaffSlots[0].Staff != null);
        Assert.Equal(hired ? 800 : 1000, PlayerProfile.CurrentPlayer.Money);
        // Both rows come to 2 nurses, 1 + 1 hired or 2 + 0, so it is the pharmacy's slot and the
        // money that tell them apart.
        Assert.Equal(hired ? 2 : nurses, StaffManager.Instance.GetStaffMembersOfType(PersonType.Nurse)!.Count);
        Assert.True(PlayerProfile.CurrentPlayer.Level >= 1);
    }
}
