/*
 * Plays key presses into a running starting hospital and checks what KeyInputManager changes, logs
 * or refuses. Most tests first choose between a player's game and a development run, then send
 * keys through Press or call the manager's static methods directly, and finally read game state or
 * the captured log. The fixture is built anew for each test, and Dispose takes back what outlives
 * it: the log subscription and the saved layout file.
 */
using Wardex.Platform;

/// <summary>The back key and the developer key groups on the starting hospital, through the host's key input.</summary>
[Collection("Game")]
public sealed class KeyInputManagerTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    /// <summary>
    /// Holds the text of each line logged after the constructor ran. Levels are dropped, so tests
    /// match on wording alone.
    /// </summary>
    readonly List<string> logged = new();

    /// <summary>
    /// Field initialisers run before this body, so the scene is already built and lines logged
    /// while building it are not in the list.
    /// </summary>
    public KeyInputManagerTests() => Log.LineWritten += OnLine;

    void OnLine(LogLevel level, string line) => logged.Add(line);

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and feed it lines from
        // later tests.
        Log.LineWritten -= OnLine;
        // Delete does not throw when the file is absent, so tests that never save need no check of
        // their own.
        File.Delete(KeyInputManager.TestLayoutFile);
        scene.Dispose();
    }

    static KeyInputManager Keys => KeyInputManager.Instance!;

    /// <summary>The keys go down together in one frame and come up in the next.</summary>
    void Press(params DeviceKey[] keys)
    {
        // All keys go down before the step, so a modifier and its key, or two commands, are seen
        // in the same frame. The second step lets the game see the release, so that pressing the
        // same key again counts as a new press.
        foreach (DeviceKey key in keys)
            scene.Input.SetKey(key, true);
        scene.Step();
        foreach (DeviceKey key in keys)
            scene.Input.SetKey(key, false);
        scene.Step();
    }

    /// <summary>
    /// Gathers the values that cheats could alter into one tuple, which compares by value, so a
    /// single Assert.Equal covers them all. The clock enters as its offset from server time in
    /// whole 600-second units: ordinary running time hardly matters, while a jump of 14400 seconds
    /// moves it by 24.
    /// </summary>
    static (long, long, long, int, int, double, bool, int) Fingerprint()
    {
        PlayerProfile p = PlayerProfile.CurrentPlayer;
        return (p.Money, p.PremiumMoney, p.Experience, p.Reputation, GiftManager.Instance.GetTotalStoredBoxes(),
            Math.Floor(TimeManager.Now.Subtract(TimeManager.ServerUTC).TotalSeconds / 600), GridDefinition.UsingTestingGrid, Keys.CreatedIndicators.Count);
    }

    [Fact]
    public void In_a_players_game_no_letter_digit_or_shift_does_anything()
    {
        WardexSettings.SetDevelopmentRun(false);
        var before = Fingerprint();
        var keys = new List<DeviceKey>();
        // Walking the enum by ++ relies on A to Z, and the digits below, having consecutive
        // values.
        for (DeviceKey k = DeviceKey.A; k <= DeviceKey.Z; k++) keys.Add(k);
        for (DeviceKey k = DeviceKey.Digit0; k <= DeviceKey.Digit9; k++) keys.Add(k);
        keys.Add(DeviceKey.Comma);
        keys.Add(DeviceKey.RightBracket);
        // Tab only marks the pass without a modifier and is never pressed itself. The 38 keys are
        // therefore tried with left shift, with right shift and alone, 114 presses in all.
        foreach (DeviceKey modifier in new[] { DeviceKey.LeftShift, DeviceKey.RightShift, DeviceKey.Tab })
            foreach (DeviceKey key in keys)
                Press(modifier == DeviceKey.Tab ? [key] : [modifier, key]);
        // Called directly, past the key handling, to show that these methods also refuse on their
        // own outside a development run.
        KeyInputManager.AddGiftPackage();
        KeyInputManager.SaveHospitalToFile();
        KeyInputManager.DebugSimulateTimePassed(14400);
        Assert.Equal(before, Fingerprint());
        Assert.False(File.Exists(KeyInputManager.TestLayoutFile));
        Assert.False(Keys.ForceSaveConfirmed);
    }

    [Fact]
    public void A_cheat_key_grants_only_in_a_development_run_and_not_while_a_text_dialog_is_up()
    {
        WardexSettings.SetDevelopmentRun(true);
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        Press(DeviceKey.RightShift, DeviceKey.Digit2);
        Assert.Equal(diamonds + 500, PlayerProfile.CurrentPlayer.PremiumMoney);
        PlayerNameDialog.Instance!.ToggleVisibility(true);
        // Four frames pass with the dialog up before the cheat key is tried again.
        scene.Step(4);
        Press(DeviceKey.RightShift, DeviceKey.Digit2);
        // Still only 500 above the starting amount: the second press added nothing.
        Assert.Equal(diamonds + 500, PlayerProfile.CurrentPlayer.PremiumMoney);
    }

    [Fact]
    public void With_a_person_and_a_room_selected_the_person_keys_apply()
    {
        WardexSettings.SetDevelopmentRun(true);
        Handyman person = PersonManager.Instance.NewHandyman(new HandymanContainer())!;
        person.CurrentCell = HospitalSceneFixture.Cell(12, 20);
        Room room = RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.GP);
        // Both a room and a person are selected, so the result shows that H goes to the person's
        // keys in that case.
        GameController.Instance!.CurrentRoom = room;
        GameController.Instance.CurrentPerson = person;
        // A known start makes the drop visible. The test does not tell lowering by 80 from setting
        // to 20.
        person.Happiness = 100;
        Press(DeviceKey.H);
        Assert.Equal(20, person.Happiness);
        Assert.Contains("Reducing person happiness", logged);
    }

    [Fact]
    public void Cell_keys_1_and_2_in_one_frame_clean_then_dirty_the_whole_grid()
    {
        WardexSettings.SetDevelopmentRun(true);
        GridCell cell = HospitalSceneFixture.Cell(12, 20);
        Keys.SelectedCell = cell;
        Press(DeviceKey.Digit1, DeviceKey.Digit2);
        // The order of the two lines shows that key 1 is handled before key 2 although both went
        // down together. The filter drops unrelated log lines.
        Assert.Equal(["Cleaning all cells", "Making all cells filthy"], logged.Where(l => l.Contains("all cells")).ToList());
        // Filth ends at the maximum because the dirtying ran last. Empty slots in the grid are
        // skipped.
        Assert.All(GridManager.Instance.Cells!.Cast<GridCell?>().Where(c => c != null), c => Assert.Equal(WardexSettings.MaxCellFilth, c!.Filth));
        // The cell is selected again before each press, so no step depends on the selection
        // surviving the previous key.
        Keys.SelectedCell = cell;
        Press(DeviceKey.T);
        Assert.NotEmpty(Keys.CreatedIndicators);
        Keys.SelectedCell = cell;
        Press(DeviceKey.C);
        Assert.Empty(Keys.CreatedIndicators);
        Assert.Null(Keys.SelectedCell);
    }

    [Fact]
    public void General_keys_x_and_3_in_one_frame_jump_the_clock_and_hide_the_interface()
    {
        WardexSettings.SetDevelopmentRun(true);
        DateTime before = TimeManager.Now;
        // Read before key 3 hides the interface, because key 4 has to bring back exactly this
        // mask.
        int mask = CameraManager.Instance!.MainCamera!.CullingMask;
        Press(DeviceKey.X, DeviceKey.Digit3);
        double jumped = (TimeManager.Now - before).TotalSeconds;
        // X jumps four hours, 14400 seconds. One second either way allows for the time the frames
        // themselves take.
        Assert.InRange(jumped, 14399, 14401);
        Assert.Contains("Setting up screenshot mode! Press 4 return to normal.", logged);
        Press(DeviceKey.Digit4);
        Assert.Equal(mask, CameraManager.Instance.MainCamera.CullingMask);
    }

    [Fact]
    public void Two_jumps_of_a_minute_end_two_minutes_past_now()
    {
        WardexSettings.SetDevelopmentRun(true);
        int simulated = 0;
        // Replaces the simulation with a sum, so the test sees how many seconds were handed over
        // without running them.
        Keys.SimulateTimePassed = s => simulated += s;
        DateTime before = TimeManager.Now;
        KeyInputManager.DebugSimulateTimePassed(60);
        KeyInputManager.DebugSimulateTimePassed(60);
        // The jumps add up to 120. If the second were measured from the unshifted clock, the
        // result would be about 60.
        Assert.InRange((TimeManager.Now - before).TotalSeconds, 119, 120);
        Assert.Equal(120, simulated);
    }

    [Fact]
    public void The_back_key_waits_out_a_tutorial_then_asks_and_leaving_saves_and_ends_the_game()
    {
        TutorialManager tutorials = TutorialManager.Instance;
        // Starts a tutorial only if the hospital did not already open with one running.
        if (!tutorials.IsGuidedTutorialActive)
            tutorials.StartTutorial(1);
        Assert.True(tutorials.IsGuidedTutorialActive);
        Press(DeviceKey.Back);
        // Existence is asked first so that Instance is not touched when no dialog has been made
        // yet.
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible);
        // Stops and steps until no guided tutorial is active. The limit of 20 rounds makes a
        // tutorial that will not end fail the assertion below instead of hanging the run.
        for (int i = 0; i < 20 && tutorials.IsGuidedTutorialActive; i++)
        {
            tutorials.StopTutorial();
            scene.Step();
        }
        Assert.False(tutorials.IsGuidedTutorialActive);

        Press(DeviceKey.Back);
        Assert.True(GenericOptionDialog.Instance!.IsVisible);
        Assert.False(scene.Game.Host.QuitRequested);
        // Removing the saved game first means that finding the key at the end proves leaving wrote
        // it.
        scene.Game.Host.Prefs.DeleteKey(StoredPrefsManager.SavedGameKey);
        scene.Click("ConfirmButton");
        // The quit is awaited because the request is not expected at the click itself; the save is
        // checked only after it has come.
        Assert.True(scene.Game.RunUntil(() => scene.Game.Host.QuitRequested, 64), "the game never ended");
        Assert.True(scene.Game.Host.Prefs.HasKey(StoredPrefsManager.SavedGameKey), "leaving did not save");
    }

    [Fact]
    public void A_hospital_saved_to_the_file_comes_back_after_a_change()
    {
        WardexSettings.SetDevelopmentRun(true);
        Room room = RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.GP);
        // The id is kept because loading builds new Room objects, and the old reference would go
        // on showing the old values.
        long id = room.ItemId;
        room.StoredMoney = 7;
        Press(DeviceKey.S);
        Assert.Equal(HospitalContainer.CompleteHospitalToContainer()!.ToJson(), File.ReadAllText(KeyInputManager.TestLayoutFile));

        // A value different from the saved 7, so that reading 7 later can only come from the file.
        room.StoredMoney = 30;
        Press(DeviceKey.L);
        // Waiting on the loaded flag alone could be satisfied by the hospital already running.
        // Requiring a different object under the same id proves that the rooms were rebuilt.
        Assert.True(scene.Game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && RoomManager.Instance.GetRoomById(id, false) is { } r && r != room, 64 * 30));
        Assert.Equal(7, RoomManager.Instance.GetRoomById(id, false)!.StoredMoney);
    }

    [Fact]
    public void A_missing_file_leaves_the_hospital_as_it_was()
    {
        WardexSettings.SetDevelopmentRun(true);
        int rooms = RoomManager.Instance.PlacedRooms.Count;
        KeyInputManager.LoadHospitalFromFile("no_such_layout.txt");
        Assert.Contains(logged, l => l.StartsWith("Cannot read no_such_layout.txt", StringComparison.Ordinal));
        // The count shows that the read fails before the present hospital is cleared away.
        Assert.Equal(rooms, RoomManager.Instance.PlacedRooms.Count);
    }

    [Fact]
    public void The_force_save_logs_the_hashed_device_id_on_the_first_press_and_sends_on_the_second()
    {
        WardexSettings.SetDevelopmentRun(true);
        // The first press only arms ForceSaveConfirmed and asks; nothing is sent yet.
        Press(DeviceKey.RightShift, DeviceKey.Digit0);
        Assert.True(Keys.ForceSaveConfirmed);
        string asked = Assert.Single(logged, l => l.StartsWith("Are you sure you wish to force save", StringComparison.Ordinal));
        Assert.Contains(ServerSettings.GetDeviceIdHash(), asked);
        // The raw device id must stay out of the log, where only its hash may appear.
        Assert.DoesNotContain(ServerSettings.GetDeviceId(), asked);
        Assert.DoesNotContain("Forcing save of hospital on server!", logged);
        // The confirmation outlasts 200 steps, so the second press need not follow at once.
        scene.Step(200);
        Press(DeviceKey.RightShift, DeviceKey.Digit0);
        Assert.Contains("Forcing save of hospital on server!", logged);
        // Sending disarms it again, so a further press would start with the question.
        Assert.False(Keys.ForceSaveConfirmed);
    }

    [Fact]
    public void A_gift_package_brings_six_boxes_some_blueprints_and_three_of_every_booster()
    {
        WardexSettings.SetDevelopmentRun(true);
        var boosters = EnumUtil.GetValues<WarehouseItemType>().Where(GlobalBoosterDefinition.IsItemBooster).ToList();
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        int boxes = GiftManager.Instance.GetTotalStoredBoxes();
        long blueprints = warehouse.CountInStorage(WarehouseItemType.Misc_Blueprint);
        // Stock per booster before the gift, so the check holds whatever the starting hospital
        // already stores.
        var stocks = boosters.ToDictionary(b => b, warehouse.CountInStorage);
        KeyInputManager.AddGiftPackage();
        Assert.Equal(boxes + 6, GiftManager.Instance.GetTotalStoredBoxes());
        // The number of blueprints varies, and both 3 and 6 are allowed.
        Assert.InRange(warehouse.CountInStorage(WarehouseItemType.Misc_Blueprint) - blueprints, 3, 6);
        Assert.All(boosters, b => Assert.Equal(stocks[b] + 3, warehouse.CountInStorage(b)));
    }

    [Fact]
    public void Markers_shown_twice_are_the_last_set_only_and_missing_cells_get_none()
    {
        GridCell a = HospitalSceneFixture.Cell(12, 20), b = HospitalSceneFixture.Cell(13, 20), c = HospitalSceneFixture.Cell(14, 20);
        Keys.DisplayIndicators([a, b, c]);
        // The second call replaces the three markers instead of adding to them. The null gets no
        // marker and leaves no gap, so c moves up to index 1.
        Keys.DisplayIndicators([a, null, c]);
        Assert.Equal(2, Keys.CreatedIndicators.Count);
        Assert.Equal(c.Position, Keys.CreatedIndicators[1].Position);
        Assert.Equal(new System.Numerics.Vector3(0.5f), Keys.CreatedIndicators[0].LocalScale);
        Assert.NotNull(Keys.CreatedIndicators[0].GetComponent<SphereVisual>());
        // An empty list is the way to clear all markers.
        Keys.DisplayIndicators([]);
        Assert.Empty(Keys.CreatedIndicators);
    }

    [Fact]
    public void Testing_rooms_need_the_testing_grid()
    {
        WardexSettings.SetDevelopmentRun(true);
        int rooms = RoomManager.Instance.PlacedRooms.Count;
        KeyInputManager.LayoutTestingRooms();
        // The starting hospital uses the regular grid, so the request is refused with a hint and
        // no room is placed.
        Assert.Contains("Cannot layout rooms in regular grid mode! Start the testing grid by pressing 5 first.", logged);
        Assert.Equal(rooms, RoomManager.Instance.PlacedRooms.Count);
    }
}
