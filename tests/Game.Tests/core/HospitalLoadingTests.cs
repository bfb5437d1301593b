/*
 * Runs the game inside a GameTestHost to check how a hospital loads, fails to load, reloads and is
 * torn down. Tests that watch loading call GameApp.Start and poll with RunUntil, while the others
 * begin with StartInHospital and act on the open hospital. The StepTrace hooks report each step by
 * name, which lets a test record an order or throw at a chosen step. Singletons are compared by
 * reference across a teardown to tell a kept manager from a new one. The host is disposed after
 * each test, because the managers and flags are static.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class HospitalLoadingTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    /// <summary>
    /// Matches the host's frame delta, so a fixed step and a frame cover the same 0.25 s.
    /// </summary>
    public HospitalLoadingTests() => Time.FixedDeltaTime = 0.25f;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loading_runs_five_paused_phases_with_the_gate_shut()
    {
        var reached = new List<(int Phase, double At)>();
        bool gateOpenWhileLoading = false;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() =>
        {
            if (SceneController.IsCurrentSceneGame())
            {
                int phase = GameStateManager.CurrentLoadingPhase;
                // Adds an entry only when the phase changes, so polls seeing 1, 1, 2 give two
                // entries, each with the game time at which its phase was first seen. The count
                // check comes first because reached[^1] throws on an empty list.
                if (reached.Count == 0 || reached[^1].Phase != phase) reached.Add((phase, Time.GameTime));
                // An open gate counts only while the controller exists and is loading; a missing
                // instance gives null, which is not true. After loading the gate is expected to be
                // open, as checked below.
                if (!GameStateManager.HospitalLoadedSuccessfully && GameLoopController.ShouldRunUpdate() && GameLoopController.Instance?.IsLoading == true)
                    gateOpenWhileLoading = true;
            }
            return GameStateManager.HospitalLoadedSuccessfully;
        }, 400));

        // Zero is dropped because it can be seen before the first phase. A phase that was skipped,
        // repeated or out of order would break the sequence.
        Assert.Equal([1, 2, 3, 4, 5], reached.Select(r => r.Phase).Where(p => p > 0));
        // Starts at 1 so that each entry has one before it to measure from. The 1e-9 absorbs
        // floating-point rounding in the summed frame times.
        for (int i = 1; i < reached.Count; i++)
            Assert.True(reached[i].At - reached[i - 1].At >= WardexSettings.LoadingPhaseDelay - 1e-9, $"phase {reached[i].Phase} came too soon");
        Assert.False(gateOpenWhileLoading);
        Assert.True(GameLoopController.ShouldRunUpdate());
        Assert.Contains("5th hospital loading phase done", game.Crash.Breadcrumbs);
    }

    [Fact]
    public void A_phase_that_throws_is_reported_and_the_game_goes_back_to_login_even_with_a_reload_pending()
    {
        // Makes the fault strike once: without it the login's second attempt would break at the
        // same step and the last wait could not succeed.
        bool thrown = false;
        // The hook is called from inside the loading phase, so an exception thrown here surfaces
        // just as one from the manager's own step would. The reload is requested first so that it
        // is still pending when the phase fails.
        Hospital.StepTrace = name =>
        {
            if (name != "QuestManager" || thrown) return;
            thrown = true;
            GameLoopController.Instance!.CloseHospitalSceneAndReload(true); // deferred until loading ends
            throw new InvalidOperationException("the quest table is broken");
        };
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => thrown, 400));
        // The limit of 4, against 400 elsewhere, requires the return to login to follow the
        // failure closely instead of waiting for loading to finish.
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName, 4));
        Assert.False(GameStateManager.IsLoadingSavingHospital);
        // The final wait builds its message from Exceptions[^1] even when it passes, so it also
        // relies on a report being present here.
        Assert.Contains(game.Crash.Exceptions, e => e.Name == "HospitalLoading" && e.Reason.Contains("phase 3", StringComparison.Ordinal));
        Assert.False(StoredPrefsManager.DoesLocalSaveExist()); // nothing half-built was saved

        // The login tries again, and this time the hospital opens.
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), game.Crash.Exceptions[^1].Reason);
        Assert.False(GameLoopController.Instance!.IsLoading);
    }

    [Fact]
    public void A_catch_up_step_that_throws_leaves_the_clock_at_the_present_and_the_gate_open()
    {
        game.StartInHospital();
        // Read before the simulation and compared after it with no frame run in between, so the
        // two must be exactly equal. A clock left partway through the 120 simulated seconds would
        // differ.
        var now = TimeManager.ServerUTC;
        // Joins the staff so that the catch-up steps her and runs into the exception thrown by her
        // UpdateStep.
        StaffManager.Instance.AddStaffMember(new BrokenNurse());
        HospitalTimeSimulator.SetSecondsToSimulate(120);
        HospitalTimeSimulator.SimulateHospital();
        Assert.Equal(now, TimeManager.ServerUTC);
        Assert.True(GameLoopController.ShouldRunUpdate());
        Assert.Contains(game.Crash.Exceptions, e => e.Name == HospitalTimeSimulator.ReportCategory);
    }

    [Fact]
    public void A_new_player_gets_the_starting_layout_and_a_first_local_save()
    {
        game.StartInHospital();
        // Loading itself clears the flag, so a player who has just been given the starting layout
        // no longer counts as new.
        Assert.False(PlayerProfile.CurrentPlayer.IsNewlyRegistered);
        Assert.NotNull(StoredPrefsManager.GetSavedHospital());
        Assert.NotNull(StoredPrefsManager.GetSavedPlayerChecksum());
        var saved = LoginController.GetLocalSavedHospital();
        Assert.NotNull(saved);
        Assert.Contains(8, saved!.StaticItems!.UnlockedBlocks!);

        // The reception's nurse and the GP's doctor are at work; the pharmacy's nurse is the first tutorial's hire.
        Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.Single(r => r.RoomType == type);
        // RoomOf uses Single, which throws unless exactly one placed room has the type, so these
        // lines also check that the layout holds one of each.
        Assert.True(RoomOf(RoomType.Reception).CurrentDoctor is { IsNurse: true, CurrentDoctorState: Doctor.DoctorState.InTreatment });
        Assert.True(RoomOf(RoomType.GP).CurrentDoctor is { IsNurse: false, CurrentDoctorState: Doctor.DoctorState.InTreatment });
        Assert.Null(RoomOf(RoomType.Pharmacy).CurrentDoctor);
        // The receptionist and the GP's doctor make two; the empty pharmacy adds nobody to the
        // save.
        Assert.Equal(2, saved.People!.DoctorsAndNurses!.Count);
    }

    [Fact]
    public void A_new_players_first_load_turns_every_sound_on_with_the_one_sound_manager_of_the_run()
    {
        game.StartInHospital();
        Assert.Equal("1", StoredPrefsManager.GetValueOrNull(StoredPrefsManager.MusicAudioKey));
        Assert.Equal("1", StoredPrefsManager.GetValueOrNull(StoredPrefsManager.BackgroundAudioKey));
        Assert.False(AudioManager.SoundFxMuted);
        AudioManager manager = AudioManager.Instance!;
        Assert.False(manager.IsDestroyed);   // made in the start scene, carried into the hospital's
        Assert.Equal(SceneController.GameSceneName, game.Host.Scenes.ActiveSceneName);
        Assert.True(manager.NextMusicTimer!.TimeRemaining is > 0 and <= 2);   // the first track waits 2 s after loading
    }

    [Fact]
    public void The_camera_starts_over_its_cell_counted_from_the_entrance()
    {
        game.StartInHospital();
        var entrance = Hospital.Instance.HospitalEntrance!;
        // Adds the fixed column and row offsets to the entrance's own grid position. The check
        // below ties those offsets to the starting layout: moving the GP's room or the entrance
        // can make the cell belong to something else.
        var beyond = GridManager.Instance.GetGridCell(entrance.GridX + GameLoopController.InitialCameraColumnsFromEntrance,
            entrance.GridY + GameLoopController.InitialCameraRowsFromEntrance)!;
        Assert.Equal(RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.GP).ItemId, beyond.OwningRoomId);
        // The centre of the screen, found through the camera's projection, lies on that cell's centre.
        Assert.True(System.Numerics.Vector3.Distance(beyond.Position, CameraManager.Instance!.Target) < 1e-3f);
    }

    [Fact]
    public void Managers_start_and_clear_in_their_fixed_orders()
    {
        game.StartInHospital();
        var trace = new List<string>();
        // Set only after the hospital is open, so the trace holds this one extra
        // InitHospitalManagers call and none of the steps from loading.
        Hospital.StepTrace = trace.Add;
        Hospital.Instance.InitHospitalManagers();
        // Compares the whole sequence, so adding, removing or reordering a manager's start means
        // changing this list too.
        Assert.Equal(
        [
            "PathManager", "RoomWallManager", "StaffManager", "StaffHiringManager", "IllnessManager", "SpecialSymptomManager",
            "TreatmentManager", "SpecialPatientGenerator", "CityPatientGroupManager", "PlayerStatsManager", "AnalyticsManager",
            "QuestManager", "CityEventManager", "PatientCommentManager", "PatientThoughtManager", "WarehouseItemDefinition",
            "GiftManager", "ResearchCraftManager", "WarehouseDailyStore", "BlueprintStore", "TutorialManager", "AchievementsManager",
            "VFXManager", "PatientThoughtDisplayManager", "FilthManager", "PeopleServices", "StaffServices", "GeneralTipManager", "PaintShop",
        ], trace);

        // The hook still points at this list, so emptying it is enough to record the clearing
        // order on its own.
        trace.Clear();
        Hospital.ClearHospital();
        Assert.Equal(
        [
            "GameController", "GridManager", "BlockManager", "FilthManager", "PersonManager", "PropManager", "RoomManager",
            "StaffManager", "RoomWallManager", "PatientThoughtManager", "PatientThoughtDisplayManager", "Warehouse",
            "PlayerStatsManager", "HospitalGlobalEffects", "WarehouseDailyStore", "BlueprintStore", "ResearchCraftManager",
            "QuestManager", "AnalyticsManager", "HospitalAlertManager", "GiftManager", "IllnessManager", "VFXManager",
            "PatientBlockerManager", "PatientGenerator", "PremiumSaleManager", "SpecialPatientGenerator",
            "SceneController.ResetIdGenerators",
        ], trace);
        Hospital.ClearHospital(); // twice in a row is harmless
    }

    [Fact]
    public void A_reloaded_hospital_holds_only_its_own_logins_gifts_and_never_grants_one_twice()
    {
        game.StartInHospital();
        var first = SupportGiftsManager.Instance;
        // The first login's gifts: a plain one granted while loading, a finished event's reward left waiting.
        var firstPlain = Gift("{\"id\":5,\"money\":30}");
        var firstReward = Gift("{\"id\":7,\"money\":9,\"event_id\":2}");
        first.AddSupportGifts([firstPlain, firstReward]);
        // Grants the plain gift at once but holds back the one carrying an event_id, which stays
        // in the list unclaimed.
        first.ClaimSupportGifts();
        Assert.True(firstPlain.IsClaimed);

        GameLoopController.Instance!.CloseHospitalSceneAndReload(false);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName, 400));
        // Read once the login scene is active: by then teardown has replaced the manager, and its
        // list is null until gifts are added.
        var second = SupportGiftsManager.Instance;
        Assert.NotSame(first, second);
        Assert.Null(second.SupportGifts);
        // The next login brings both again (the plain gift's claim never reached the server) and a new one.
        var again = Gift("{\"id\":5,\"money\":30}");
        var rewardAgain = Gift("{\"id\":7,\"money\":9,\"event_id\":2}");
        var fresh = Gift("{\"id\":9,\"money\":4}");
        // Added while still at the login and not claimed by the test, so any grant seen later was
        // made by the loading hospital.
        second.AddSupportGifts([again, rewardAgain, fresh]);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && SceneController.IsCurrentSceneGame(), 800), "the hospital never loaded again");

        Assert.Same(second, SupportGiftsManager.Instance);
        // Gift 5 is a new object with an id already granted in this run, so it stays unclaimed,
        // while gift 9 is granted.
        Assert.Equal((false, true), (again.IsClaimed, fresh.IsClaimed));
        // Only the event reward is left: gift 5 is dropped from the list although it was not
        // granted again.
        Assert.Equal([7], second.SupportGifts!.Select(g => g.Id));
        Assert.Same(rewardAgain, second.GetNextEventGift());
        // The first session's list is its own: the second load neither granted nor took from it.
        Assert.Same(firstReward, Assert.Single(first.SupportGifts!));
        Assert.False(firstReward.IsClaimed);
    }

    [Fact]
    public void A_reloaded_hospital_points_the_research_lesson_at_its_own_world_buttons()
    {
        game.StartInHospital();
        ResearchWorldButtons first = UIController.Instance!.ResearchButtons;
        SceneObject? firstMassCure = first.MassCureWorldButton;
        Assert.NotNull(firstMassCure);
        Assert.NotNull(first.WorldResearchButton);

        GameLoopController.Instance!.CloseHospitalSceneAndReload(false);
        // If the old hospital's loaded flag still satisfied this wait, the reference check below
        // would fail on the same buttons object.
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && SceneController.IsCurrentSceneGame(), 1200), "the hospital never loaded again");

        ResearchWorldButtons next = UIController.Instance!.ResearchButtons;
        Assert.NotSame(first, next);
        Assert.NotNull(next.MassCureWorldButton);
        Assert.NotSame(firstMassCure, next.MassCureWorldButton);
        Assert.False(next.MassCureWorldButton!.IsDestroyed);
        // The old holder must let go of its button at teardown, so nothing reaches a destroyed
        // scene object through it.
        Assert.Null(first.MassCureWorldButton);
    }

    /// <summary>
    /// Each call makes a separate object, so two gifts can share an id and still have their own
    /// claimed state.
    /// </summary>
    static SupportGiftContainer Gift(string json) => RecordJson.Read<SupportGiftContainer>(json);

    [Fact]
    public void Clearing_for_a_visit_keeps_the_city_event_and_closing_the_scene_clears_it()
    {
        game.StartInHospital();
        var kept = CityEventManager.Instance;
        Assert.Equal(0, kept.EntryFee); // no fee until the server names one
        CityEventManager.Instance.CurrentEvent = new CityEvent("Flu week", "", 3, new TimeObject(TimeManager.Now, TimeManager.Now.AddHours(1)), CityEventArtType.Crowd);
        CityEventManager.Instance.IsParticipatingInEvent = true;
        CityEventManager.Instance.CurrentEventScore = 40;
        // Clearing empties the hospital but leaves this manager alone, so the event, the
        // participation and the score of 40 must all survive on the same instance.
        Hospital.ClearHospital();
        Assert.Same(kept, CityEventManager.Instance);
        Assert.Equal((3, true, 40), (CityEventManager.Instance.CurrentEvent?.Id, CityEventManager.Instance.IsParticipatingInEvent, CityEventManager.Instance.CurrentEventScore));
        Hospital.DestroyHospital();
        Assert.NotSame(kept, CityEventManager.Instance);
        // The fee was 0 on the loaded manager, so finding the default here shows that a new
        // manager's own values are in place.
        Assert.Equal((null, false, 0, CityEventManager.DefaultEntryFee), (CityEventManager.Instance.CurrentEvent?.Id, CityEventManager.Instance.IsParticipatingInEvent,
            CityEventManager.Instance.CurrentEventScore, CityEventManager.Instance.EntryFee));
    }

    [Fact]
    public void Finishing_steps_run_in_order_and_the_save_comes_after_the_loaded_flag()
    {
        var trace = new List<string>();
        GameLoopController.StepTrace = trace.Add;
        bool loadedWhenSaved = false;
        // Removes any stored hospital before loading, so a save found later must have been written
        // by this load.
        game.Host.Prefs.DeleteKey(StoredPrefsManager.SavedGameKey);
        GameLoopController.StepTrace = step =>
        {
            trace.Add(step);
            // This step comes straight after OwnHospital, so looking here shows whether the save
            // had been made by then. Checking only after StartInHospital would not show when it
            // happened.
            if (step == "AudioManager.ResetMusicTimer")
                loadedWhenSaved = StoredPrefsManager.DoesLocalSaveExist();
        };
        // The hook has to be in place before this call, because the finishing steps run inside it.
        game.StartInHospital();
        Assert.Equal(
        [
            "Breadcrumb", "RoomWallManager.RebuildRoomWalls", "HospitalEnvironmentManager.UpdateEnvironment", "DailyLoginManager.CheckDailyStreak",
            "PremiumSubManager.HospitalLoadingFinished", "UIController.HospitalLoadingFinished", "NewlyRegistered", "HospitalLoadedSuccessfully", "OwnHospital",
            "AudioManager.ResetMusicTimer", "CollectGarbage", "Analytics", "AchievementsManager.SyncAchievements",
        ], trace);
        Assert.True(loadedWhenSaved, "the autosave at the end of loading was refused");
    }

    [Fact]
    public void A_reload_asked_for_during_loading_waits_for_the_hospital_and_tears_it_down()
    {
        GameApp.Start(game.Host);
        // Phase 2 of five puts the request in the middle of loading, where leaving at once would
        // abandon a half-built hospital.
        Assert.True(game.RunUntil(() => GameStateManager.CurrentLoadingPhase == 2, 400));
        var controller = GameLoopController.Instance!;
        controller.CloseHospitalSceneAndReload(false);
        Assert.True(SceneController.IsCurrentSceneGame()); // not yet

        bool loadedBeforeLeaving = false;
        Assert.True(game.RunUntil(() =>
        {
            // Remembers that the flag was ever seen up, since leaving the hospital may lower it
            // before the login scene becomes active.
            if (GameStateManager.HospitalLoadedSuccessfully) loadedBeforeLeaving = true;
            return game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName;
        }, 400));
        Assert.True(loadedBeforeLeaving);
        Assert.False(Hospital.HasInstance);
        Assert.False(GridManager.HasInstance);
    }

    [Fact]
    public void Leaving_the_scene_any_other_way_still_destroys_the_hospital()
    {
        game.StartInHospital();
        // Goes straight to the login without CloseHospitalSceneAndReload, so the teardown must
        // follow from leaving the scene and not from that method.
        SceneController.LoadLogin();
        game.Step(2);
        Assert.False(Hospital.HasInstance);
        Assert.False(GridManager.HasInstance);
    }
}

/// <summary>A staff member whose step fails, as a bug in any of the stepped objects would.</summary>
sealed class BrokenNurse : PlainStaff
{
    public override PersonType PersonType => PersonType.Nurse;
    public override void UpdateStep(float seconds) => throw new InvalidOperationException("stepped a broken nurse");
}
