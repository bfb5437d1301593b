using Xunit.Abstractions;

/// <summary>
/// A new player's road from an empty data folder into free play, with taps alone: the opening tutorials 0 to 4
/// played by tapping what each frame points at, their quests claimed for coins and experience, the first
/// patient cured and paying, the handyman closet built with its handyman, then a bench bought and placed.
/// </summary>
[Collection("Game")]
public sealed class NewPlayerPlaythroughTests : IDisposable
{
    /// <summary>Game seconds within which the first patient must be cured, from the end of the first tutorial.</summary>
    const double FirstCureSeconds = 300;

    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);
    readonly NewPlayerBot bot;
    readonly ITestOutputHelper output;

    public NewPlayerPlaythroughTests(ITestOutputHelper output)
    {
        this.output = output;
        bot = new NewPlayerBot(scene);
    }

    public void Dispose()
    {
        output.WriteLine(bot.Log);
        scene.Dispose();
    }

    static TutorialManager T => TutorialManager.Instance;

    static PlayerProfile Player => PlayerProfile.CurrentPlayer;

    static bool Reached(int tutorial) => T.CurrentTutorialIndex >= tutorial;

    static int Cured => PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured;

    [Fact]
    public void A_new_player_taps_through_the_opening_tutorials_into_free_play()
    {
        StartsEmpty();
        PlayFirstTutorial();
        PlayFirstPatient();
        PlayCureRewards();
        PlayHandymanCloset();
        PlayGiveCures();
        Assert.Empty(bot.CardFallbacks);
        Assert.Empty(bot.IdleStretches);
        PlaceABenchInFreePlay();
    }

    void StartsEmpty()
    {
        Assert.Equal((true, 0, 0), (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame));
        Assert.Equal(0, Player.Experience);
        Assert.Equal(0, Cured);
    }

    // The hospital's rooms, the pharmacy's missing nurse hired and assigned, the first quest claimed.
    void PlayFirstTutorial()
    {
        long coins = Player.Money;
        bot.PlayUntil(() => Reached(1), 120, "the end of the first tutorial");
        Assert.Equal(PersonType.Nurse, Assert.Single(RoomManager.Instance.GetPlacedRoomsOfType(RoomType.Pharmacy)).StaffSlots[0].Staff?.PersonType);
        // The nurse cost less than the quest paid back.
        Assert.True(Player.Money > coins - 300 && Player.Experience > 0, $"the first quest paid nothing: coins {coins} → {Player.Money}, experience {Player.Experience}");
        HudShowsThePlayersPurse();
    }

    // Once the reward particles have landed, the HUD's counters show what the player has: a reward counted once.
    void HudShowsThePlayersPurse()
    {
        MainUIController hud = MainUIController.Instance!;
        bot.WaitUntil(() => hud.CurrentShownMoney == Player.Money && hud.CurrentShownPremiumMoney == Player.PremiumMoney
            && hud.CurrentShownExp == Player.Experience, 10,
            "the HUD showing the player's coins, diamonds and experience");
    }

    // The first patient walks the reception, the GP's office and the pharmacy, is cured and pays.
    void PlayFirstPatient()
    {
        double start = bot.Seconds;
        bot.PlayUntil(() => Cured > 0, FirstCureSeconds, "the first patient's cure");
        Assert.True(RoomManager.Instance.PlacedRooms.Sum(r => r.StoredMoney) > 0, "the cured patient paid nothing into the rooms");
        bot.Note("the first patient was cured " + (bot.Seconds - start).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " s after the first tutorial");
    }

    void PlayCureRewards() => ClaimsPay(() => bot.PlayUntil(() => Reached(3), 120, "the end of the cure-rewards tutorial"), "the cure quest");

    // The coins, the shop's utility tab, the closet placed and finished for free, its handyman hired and assigned.
    void PlayHandymanCloset()
    {
        ClaimsPay(() => bot.PlayUntil(() => Reached(4), 300, "the end of the handyman tutorial"), "the closet quest", coinsMayDrop: true);
        Room closet = Assert.Single(RoomManager.Instance.GetPlacedRoomsOfType(RoomType.HandymanCloset));
        Assert.False(closet.IsUnderConstruction, "the closet is still being built");
        Assert.IsType<Handyman>(closet.StaffSlots[0].Staff);
    }

    // The patient who asks for herbal tea: the medical store makes it, it is collected and handed over.
    void PlayGiveCures()
    {
        long coins = Player.Money;
        bot.PlayUntil(() => Reached(5) && !T.IsGuidedTutorialActive, 300, "the end of the give-cures tutorial");
        Assert.True(Player.Money > coins, $"the patient given his cures paid nothing: coins {coins} → {Player.Money}");
        Assert.DoesNotContain(PatientBlockerManager.Instance.BlockedPatients, p => p.CurrentBlocker?.GetBlockerType() == BlockerType.TutorialDialog);
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.SceneObject.ActiveInHierarchy,
            "a question is left open at the end of the give-cures tutorial");
    }

    void ClaimsPay(Action play, string quest, bool coinsMayDrop = false)
    {
        long coins = Player.Money, experience = Player.Experience;
        play();
        Assert.True((coinsMayDrop || Player.Money > coins) && Player.Experience > experience,
            $"{quest} paid nothing: coins {coins} → {Player.Money}, experience {experience} → {Player.Experience}");
        HudShowsThePlayersPurse();
    }

    // Free play: the patient's thanks closed, then the shop's decor tab sells a bench, confirmed where it appears.
    void PlaceABenchInFreePlay()
    {
        bot.TapShown("DialogRewardsCloseButton");
        long coins = Player.Money;
        bot.TapShown("MainStoreButton");
        bot.TapShown("ShopTabProps");
        bot.TapShown("ShopCategoryChairs");
        bot.TapShown("Bench");
        Prop bench = Assert.IsType<Prop>(GameController.Instance!.CurrentProp);
        Assert.Equal(GameState.PropPlacement, HospitalSceneFixture.State);
        // Where it appears may be taken (a patient's path, a wall): it is dragged cell by cell until it may stand.
        for (int step = 0; step < 12 && !GameController.Instance.CanPlaceCurrentItem(); step++)
        {
            GridCell from = bench.CenterCell!;
            (int dx, int dy) = (step % 4) switch { 0 => (1, 0), 1 => (0, 1), 2 => (-1, 0), _ => (0, -1) };
            int reach = step / 4 + 1;
            bot.Drag(HospitalSceneFixture.ScreenOf(from.GridX, from.GridY), HospitalSceneFixture.ScreenOf(from.GridX + dx * reach, from.GridY + dy * reach));
        }
        GridCell? cell = bench.CenterCell;
        bot.TapShown(ItemMovementBar.ConfirmButtonName);
        Assert.Contains(bench, PropManager.Instance.PlacedProps);
        Assert.Same(cell, bench.CenterCell);
        // The next bench of the same look is in hand beside it; the bar's cancel puts it back.
        Assert.NotSame(bench, GameController.Instance.CurrentProp);
        bot.TapShown(ItemMovementBar.CancelButtonName);
        bot.WaitUntil(() => HospitalSceneFixture.State == GameState.Idle, 10, "the build mode left");
        Assert.Contains(bench, PropManager.Instance.PlacedProps);
        Assert.True(Player.Money < coins, "the bench cost nothing");
    }
}
