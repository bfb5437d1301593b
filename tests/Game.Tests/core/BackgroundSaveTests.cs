using Wardex.Platform;

/// <summary>
/// The local autosave's text is made behind the game from the record taken at the save: on a hospital full of
/// rooms, props, staff and walking patients, it is the text the game always wrote, and nothing done after the
/// save reaches it.
/// </summary>
[Collection("Game")]
public sealed class BackgroundSaveTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 1 / 30.0);

    public BackgroundSaveTests()
    {
        Time.FixedDeltaTime = 1 / 30f;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 4000));
        LargeHospital.Fill(60, 300, LargeHospital.MixedProps);
        TutorialManager.Instance.SetLoadedTutorial(5, 0, false);
        PlayerProfile.CurrentPlayer.Experience = 50_000;
        DoctorFixture.HireIntoEmptyRooms(12);
        IllnessManager.UpdateHospitalCurableIllnesses();
        for (int i = 0; i < 80 && PersonManager.Instance.PatientCount < 60; i++)
            PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.Instance.GenerateNextPatient());
        RoomManager.Instance.StoreRoom(RoomType.GP, 1, [WarehouseItemType.Booster_Antibiotics]);
        game.Step(20 * 30);
    }

    public void Dispose() => game.Dispose();

    static string OldWritersText() => HospitalContainer.CompleteHospitalToContainer()!.ToJson();

    string FileText() => new PreferencesStore(game.Host.Prefs.FilePath).GetString(StoredPrefsManager.SavedGameKey);

    [Fact]
    public void Saves_written_behind_the_game_are_the_old_writers_text_and_load()
    {
        Assert.True(PersonManager.Instance.PatientCount > 20 && StaffManager.Instance.StaffMembers.Values.Sum(list => list.Count) > 10,
            "the hospital is not full enough to show anything");
        for (int save = 0; save < 4; save++)
        {
            string expected = OldWritersText();
            GameLoopController.Instance!.AutoSaveGame(true, false);
            game.Host.Prefs.WaitForBackgroundSave();
            string written = FileText();
            Assert.Equal(expected, written);
            Assert.Equal(expected, StoredPrefsManager.GetSavedHospital());
            var loaded = HospitalContainer.LoadHospitalDataFromString(written);
            Assert.NotNull(loaded);
            Assert.Equal(RoomManager.Instance.PlacedRooms.Count + RoomManager.Instance.ConstructionSites.Count + RoomManager.Instance.StoredRooms.Count,
                loaded!.GetRoomsCount());
            Assert.Equal(PersonManager.Instance.PatientCount, loaded.People!.Patients!.Count);
            game.Step(10 * 30);
            // The next save fills the last one's prop records again: every prop's values move under them.
            foreach (var prop in PropManager.Instance.GetCorridorProps())
            {
                prop.StoredFilth += 1 + save;
                prop.StoredMoney += 5;
            }
        }
    }

    // What a save still makes anew on the main thread once its records are filled again: the small records of
    // the walk-in generator, statistics, warehouse, crafting, boosters, stores, streak, paints and video offers,
    // the lifetime statistics' text, the logout time's text and the two deferred texts, about 9 KB together here,
    // none of which grows with the hospital (the special and VIP generators' offers and slots are written into
    // their records of the save before). The records of the rooms, props, people,
    // quests and achievements, which do grow with it, make nothing; the save that made them anew made 49 KB here.
    const long MainThreadBytesBound = 16 * 1024;

    [Fact]
    public void A_save_after_the_last_has_landed_fills_the_records_again_and_makes_next_to_nothing_on_the_main_thread()
    {
        var loop = GameLoopController.Instance!;
        // The first two saves make the two records that take turns; the third fills the first of them again.
        for (int save = 0; save < 2; save++)
        {
            loop.AutoSaveGame(true, false);
            game.Host.Prefs.WaitForBackgroundSave();
        }
        foreach (var prop in PropManager.Instance.GetCorridorProps())
            prop.StoredMoney += 3;
        PlayerProfile.CurrentPlayer.Experience += 10;
        long before = GC.GetAllocatedBytesForCurrentThread();
        loop.AutoSaveGame(true, false);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        game.Host.Prefs.WaitForBackgroundSave();
        Assert.True(bytes < MainThreadBytesBound, $"the save made {bytes} B on the main thread");
        Assert.Equal(OldWritersText(), FileText());
    }

    [Fact]
    public void A_save_with_fewer_rooms_and_the_same_experience_is_refused_while_the_records_take_turns()
    {
        var loop = GameLoopController.Instance!;
        for (int save = 0; save < 3; save++)
        {
            loop.AutoSaveGame(true, false);
            game.Host.Prefs.WaitForBackgroundSave();
        }
        string stored = FileText();
        RoomManager.Instance.RemoveStoredRoom(RoomType.GP);
        loop.AutoSaveGame(true, false);
        game.Host.Prefs.WaitForBackgroundSave();
        Assert.Equal(stored, FileText());
        // With more experience the smaller hospital is saved, and the next save after it too.
        PlayerProfile.CurrentPlayer.Experience += 1;
        for (int save = 0; save < 2; save++)
        {
            loop.AutoSaveGame(true, false);
            game.Host.Prefs.WaitForBackgroundSave();
            Assert.Equal(OldWritersText(), FileText());
        }
    }

    [Fact]
    public void An_offered_candidates_copy_is_what_its_text_reads_back_as_and_its_own()
    {
        var hiring = StaffHiringManager.Instance;
        hiring.DoctorSelection[0].Equipment = [new EquipmentContainer(WarehouseItemType.Booster_Antibiotics), null];
        var offers = hiring.DoctorSelection.Concat(hiring.NurseSelection).Cast<StaffContainer>().Concat(hiring.HandymanSelection).ToList();
        Assert.NotEmpty(hiring.HandymanSelection);
        foreach (var offer in offers)
        {
            string before = offer.ToJson();
            StaffContainer readBack;
            StaffContainer[] copies;
            if (offer is DoctorContainer doctor)
            {
                copies = [doctor.CopyOffer<DoctorContainer>(), doctor.CopyOfferInto(Dirty(new DoctorContainer()))];
                readBack = DataContainer.ContainerFromJson<DoctorContainer>(before);
            }
            else
            {
                copies = [offer.CopyOffer<HandymanContainer>(), offer.CopyOfferInto(Dirty(new HandymanContainer()))];
                readBack = DataContainer.ContainerFromJson<HandymanContainer>(before);
            }
            readBack.PrepareContainerForSave();
            foreach (var copy in copies)
            {
                copy.PrepareContainerForSave();
                Assert.Equal(readBack.ToJson(), copy.ToJson());
                copy.Info![0] += 1;
                copy.Stats?.SetValue(0, 0);
                copy.Equipment?.Clear();
                Assert.Equal(before, offer.ToJson());
            }
        }
    }

    [Fact]
    public void A_record_filled_again_is_the_new_record_of_its_thing_whatever_it_held()
    {
        // Long enough for patients to be at every stage of their road: queued, treated, cured, on their way out.
        game.Step(120 * 30);
        var patients = PersonManager.Instance.PatientsInHospital;
        Assert.True(patients.Select(patient => patient.CurrentPatientState).Distinct().Count() >= 3, "the patients are too alike to show anything");
        foreach (var patient in patients)
        {
            var kept = Dirty(new PatientContainer());
            kept.Refill(patient).PrepareContainerForSave();
            var fresh = new PatientContainer(patient);
            fresh.PrepareContainerForSave();
            Assert.Equal(fresh.ToJson(), kept.ToJson());
        }
        // A person between cells (just made, not yet set down) has no coordinates.
        var somewhere = patients[0].CurrentCell;
        patients[0].CurrentCell = null;
        var keptWithout = Dirty(new PatientContainer()).Refill(patients[0]);
        Assert.Equal(new PatientContainer(patients[0]).ToJson(), keptWithout.ToJson());
        patients[0].CurrentCell = somewhere;

        var rooms = RoomManager.Instance.PlacedRooms;
        // Rooms with no gear, with one and with two; one record of each refilled over every kind of room.
        rooms[0].AddEquipment([WarehouseItemType.Room_Clock, WarehouseItemType.Room_Aquarium]);
        rooms[1].AddEquipment([WarehouseItemType.Room_AirFreshener]);
        foreach (var room in rooms)
            Assert.Equal(Saved(new RoomContainer(room)), Saved(Dirty(new RoomContainer()).Refill(room)));

        // A handyman without a closet beside the doctors in their rooms.
        var handymanRecord = new HandymanContainer { Info = [1, 2, 1], Skill = 12, StoredStamina = 4 };
        handymanRecord.Name = PersonContainer.FormName(handymanRecord.Info);
        var free = Assert.IsType<Handyman>(handymanRecord.CreateStaffFromContainer(false));
        free.CurrentCell = GridManager.Instance.HospitalEntrance;
        free.EnterHospital(free.CurrentCell);
        var staff = StaffManager.Instance.StaffMembers.Values.SelectMany(members => members).ToList();
        Assert.Contains(staff, member => member is Doctor { AssignedRoom: not null });
        foreach (var member in staff)
        {
            if (member is Doctor doctor)
                Assert.Equal(Saved(new DoctorContainer(doctor)), Saved(Dirty(new DoctorContainer()).Refill(doctor)));
            else if (member is Handyman handyman)
                Assert.Equal(Saved(new HandymanContainer(handyman)), Saved(Dirty(new HandymanContainer()).Refill(handyman)));
        }

        var quests = QuestManager.Instance.ActiveQuests;
        Assert.Contains(quests, quest => quest.QuestGoals is { Count: > 0 });
        foreach (var quest in quests)
            foreach (bool withGoals in new[] { true, false })
                Assert.Equal(new QuestContainer(quest, withGoals).ToJson(), Dirty(new QuestContainer()).Refill(quest, withGoals).ToJson());

        // The achievements' record filled again over state records that held anything.
        var achievements = AchievementsManager.Instance;
        var keptAchievements = AchievementsContainer.Save(achievements, Dirty(new AchievementsContainer()));
        Assert.NotEmpty(keptAchievements.AchievementsState!);
        foreach (var state in keptAchievements.AchievementsState!.Values)
            Dirty(state!);
        Assert.Equal(new AchievementsContainer(achievements).ToJson(), AchievementsContainer.Save(achievements, keptAchievements).ToJson());

        var props = PropManager.Instance.GetCorridorProps();
        Assert.True(props.Select(prop => prop.PropType).Distinct().Count() >= 3);
        foreach (var prop in props)
        {
            var kept = Dirty(new PropContainer());
            kept.Refill(prop).PrepareContainerForSave();
            var fresh = new PropContainer(prop);
            fresh.PrepareContainerForSave();
            Assert.Equal(fresh.ToJson(), kept.ToJson());
        }
    }

    [Fact]
    public void A_patients_record_copy_is_what_its_text_reads_back_as_and_its_own()
    {
        var records = new List<PatientContainer> { Dirty(new PatientContainer()), new PatientContainer(PersonManager.Instance.PatientsInHospital[0]) };
        records[1].VipData = null;
        foreach (var record in records)
        {
            string text = record.ToJson();
            // A new copy, and one written into a record that held other values everywhere.
            foreach (var copy in new[] { record.Copy(), record.CopyInto(Dirty(new PatientContainer())) })
            {
                Assert.Equal(DataContainer.ContainerFromJson<PatientContainer>(text).ToJson(), copy.ToJson());
                for (var type = typeof(PatientContainer); type != typeof(object); type = type.BaseType!)
                    foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                                 | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                        if (field.GetValue(record) is { } value && value is not string && !field.FieldType.IsValueType)
                            Assert.NotSame(value, field.GetValue(copy));
                copy.Info![0] += 1;
                copy.PatientNeeds!.Clear();
                Assert.Equal(text, record.ToJson());
            }
        }

        // Written again into its own earlier copy, a record makes nothing.
        var again = records[0].CopyInto(null);
        long before = GC.GetAllocatedBytesForCurrentThread();
        records[0].CopyInto(again);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(records[0].ToJson(), again.ToJson());
    }

    static string Saved(DataContainer record)
    {
        record.PrepareContainerForSave();
        return record.ToJson();
    }

    // Every field of the record, its bases' included, set to a value that no new record starts with.
    static T Dirty<T>(T record) where T : class
    {
        for (var type = record.GetType(); type != null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                         | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                field.SetValue(record, DirtyValue(field.FieldType));
        return record;
    }

    static object? DirtyValue(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return DirtyValue(inner);
        if (type.IsEnum)
            return Enum.ToObject(type, 1);
        if (type == typeof(int)) return 7;
        if (type == typeof(long)) return 7L;
        if (type == typeof(float)) return 7f;
        if (type == typeof(bool)) return true;
        if (type == typeof(string)) return "dirty";
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 3);
            for (int i = 0; i < 3; i++)
                array.SetValue(DirtyValue(type.GetElementType()!), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            list.Add(DirtyValue(type.GetGenericArguments()[0]));
            return list;
        }
        return Activator.CreateInstance(type);
    }

    public static TheoryData<string> Changes() => new(ChangesByName.Keys);

    static readonly Dictionary<string, Action<GameTestHost>> ChangesByName = new()
    {
        ["the game plays on for a minute"] = static game => game.Step(60 * 30),
        ["a room goes into the store"] = static _ => RoomManager.Instance.StoreRoom(RoomType.Pharmacy, 2, []),
        ["a stored room changes"] = static _ => RoomManager.Instance.StoredRooms[0].Level = 3,
        ["a stored room's gear is taken"] = static _ => RoomManager.Instance.StoredRooms[0].StoredEquipment?.Clear(),
        ["a reward video is earned"] = static _ =>
        {
            var videos = StoredPrefsContainer.RewardVideos!;
            videos.AvailableRvs ??= new();
            videos.AvailableRvs[RewardVideoType.DiamondReward] = videos.AvailableRvs.GetValueOrDefault(RewardVideoType.DiamondReward) + 5;
        },
        ["items reach the warehouse"] = static _ => Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Booster_Vitamins, 7),
        ["the offered staff are renewed"] = static _ => StaffHiringManager.Instance.GenerateNewDoctorSelection(),
        ["an offered doctor changes"] = static _ => StaffHiringManager.Instance.DoctorSelection[0].Info![0] += 1,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_after_the_save_is_not_in_its_text(string change)
    {
        string atTheSave = OldWritersText();
        var record = HospitalContainer.CompleteHospitalToContainer()!;
        record.DetachFromLiveGame();
        ChangesByName[change](game);
        Assert.NotEqual(atTheSave, OldWritersText());
        Assert.Equal(atTheSave, record.ToJson());
    }
}
