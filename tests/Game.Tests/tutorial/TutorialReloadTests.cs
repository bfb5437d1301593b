using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// A tutorial left playing is saved with the hospital when the game quits; the next start puts the player back
/// on that frame with the screen it needs open, and the frame goes on with a tap where the overlay points.
/// </summary>
[Collection("Game")]
public sealed class TutorialReloadTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "wardex-tutorial-reload-" + Guid.NewGuid().ToString("N"));
    HospitalSceneFixture? scene;

    public void Dispose()
    {
        scene?.Dispose();
        GameStatics.Reset();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }

    static TutorialManager T => TutorialManager.Instance;

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    /// <summary>Plays a first session into the tutorial state the set-up makes, quits (the game saves), and starts again.</summary>
    HospitalSceneFixture PlayQuitAndReturn(bool pastOpeningTutorials, Action<HospitalSceneFixture> setUp)
    {
        var first = new HospitalSceneFixture(withFirstTutorial: !pastOpeningTutorials, dataDir: dataDir);
        try
        {
            setUp(first);
            first.Step(8);
            first.Game.Host.Shutdown();
        }
        finally
        {
            first.Dispose();
        }
        scene = new HospitalSceneFixture(withFirstTutorial: true, dataDir: dataDir);
        scene.Step(8);
        return scene;
    }

    /// <summary>
    /// Taps what the frame points at, through the pointer: the card's button on a card frame, else the target, or
    /// its first shown button when the target is a panel or list that listens to its children.
    /// </summary>
    static void TapWhereTheOverlayPoints(HospitalSceneFixture scene)
    {
        scene.Step(96);
        UIElement target = Assert.IsType<UIElement>(Tutorial.GdObject!.CurrentTarget);
        Assert.True(target.SceneObject.ActiveInHierarchy, "the frame's target " + target.Name + " is not shown");
        UIElement tapped = target;
        if (target.SceneObject.GetComponent<Button>() == null)
            foreach (Button button in target.SceneObject.GetComponentsInChildren<Button>())
                if (button.SceneObject.ActiveInHierarchy)
                {
                    tapped = button.SceneObject.GetComponent<UIElement>()!;
                    break;
                }
        scene.Game.Tap(tapped);
        scene.Step(2);
    }

    [Fact]
    public void The_handyman_tutorial_at_the_closet_frame_comes_back_with_the_shop_open_on_the_utility_rooms()
    {
        PlayQuitAndReturn(false, _ => T.SetLoadedTutorial(TutorialManager.PlaceHandymanTutorial, 4, true));

        Assert.Equal((true, 3, 4), Now());
        ShopUIController shop = ShopUIController.Instance!;
        Assert.True(shop.IsShown);
        Assert.Equal(2, shop.CurrentStoreMode);
        Assert.Equal(ShopModeRooms.Utility, shop.CurrentRoomShopMode);
    }

    [Fact]
    public void The_give_cures_tutorial_at_its_patient_frame_comes_back_with_the_advisor_open_on_the_patients_who_wait()
    {
        var back = PlayQuitAndReturn(false, _ =>
        {
            T.SetLoadedTutorial(TutorialManager.GiveCuresTutorial, 2, true);
            Assert.NotNull(TutorialManager.CreatePatientForDialogTutorial());
        });

        Assert.Equal((true, 4, 2), Now());
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        Assert.True(advisor.IsShown);
        Assert.Equal(AdvisorUIController.ListMode.Patients, advisor.CurrentListMode);
        Assert.Equal(AdvisorUIController.PatientsTab, advisor.AlertTabsController!.CurrentTabButtonIndex);
        Assert.True(advisor.PatientAlertsList!.SceneObject.ActiveInHierarchy);
        Assert.True(advisor.GetPatientAlertsCount(true) >= 1, "the patient who asks for items is not in the list");
        Assert.Contains(PatientBlockerManager.Instance.BlockedPatients, p => p.CurrentBlocker is PatientItemsDialogBlocker);

        TapWhereTheOverlayPoints(back);
        Assert.Equal((true, 4, 3), Now());
    }

    [Theory]
    [InlineData(11, 11)]   // choosing the treatment: the manual cure screen on the cough
    [InlineData(3, 3)]     // looking at the symptoms
    public void The_manual_cure_tutorial_comes_back_on_the_special_patients_screen_with_the_cough_selected(int saved, int expected)
    {
        var back = PlayQuitAndReturn(true, first =>
        {
            HospitalSceneFixture.Player(WardexSettings.AmbulanceUnlockLevel, 5000);
            SpecialPatientGenerator.AmbulanceBecameUnlocked();
            Assert.True(first.Game.RunUntil(() => T.IsGuidedTutorialActive && T.CurrentTutorialIndex == TutorialManager.ManualCureTutorial
                && PersonManager.Instance.SpecialPatients.Count > 0, 64 * 30), "the manual cure tutorial never began with its patient");
            T.GoToFrame(saved);
        });

        Assert.Equal((true, 5, expected), Now());
        Patient patient = Assert.Single(PersonManager.Instance.SpecialPatients);
        Assert.Same(patient, GameController.Instance!.CurrentPerson);
        ManualCureUIController screen = ManualCureUIController.Instance!;
        Assert.True(screen.IsShown);
        Assert.Same(patient, screen.CurrentPatient);
        Assert.Equal(SpecialSymptomType.Cough, screen.BodyPanel.CurrentSelectedNode?.Symptom);

        TapWhereTheOverlayPoints(back);
        Assert.Equal((true, 5, expected + 1), Now());
    }

    [Theory]
    [InlineData(1, true)]    // the crafted tea in stock: on to using it, from the pharma factory
    [InlineData(0, false)]   // none left to use: the tutorial ends (and counts as done)
    public void The_research_tutorial_after_the_discovery_opens_the_pharma_factory_only_with_crafted_tea_to_use(int tea, bool resumed)
    {
        var back = PlayQuitAndReturn(true, _ =>
        {
            HospitalSceneFixture.Player(TutorialActionManager.ResearchTutorialLevel, 5000);
            Assert.True(TutorialActionManager.CheckResearchTutorialStart());
            T.GoToFrame(9);
            ResearchCraftManager.Instance.AddResearchedItem(TutorialManager.ResearchTutorialItem);
            Warehouse.PlayerWarehouse.AddItem(TutorialManager.ResearchTutorialCraftedItem, tea);
        });

        if (!resumed)
        {
            Assert.Equal((false, 7, 0), Now());
            return;
        }
        Assert.Equal((true, 6, 15), Now());
        WarehouseShopUIController shop = WarehouseShopUIController.Instance!;
        Assert.True(shop.IsShown);
        Assert.Equal(WarehouseShopUIController.PharmaFactoryTab, shop.CurrentTab);
        Assert.Same(ResearchCraftManager.Instance.InstantProduction, CraftingUIController.Instance!.ActiveProduction);
        Assert.Contains(CraftingUIController.Instance.ShownRecipes(), r => r.Result == TutorialManager.ResearchTutorialCraftedItem && !r.Greyed);

        TapWhereTheOverlayPoints(back);
        Assert.Equal((true, 6, 16), Now());
    }

    [Fact]
    public void The_research_tutorial_before_the_discovery_comes_back_on_the_research_panel()
    {
        var back = PlayQuitAndReturn(true, _ =>
        {
            HospitalSceneFixture.Player(TutorialActionManager.ResearchTutorialLevel, 0);
            Assert.True(TutorialActionManager.CheckResearchTutorialStart());
            PlayerProfile.CurrentPlayer.Money = 0;   // the research's coins spent elsewhere: they are granted again
            T.GoToFrame(5);
        });

        Assert.Equal((true, 6, 2), Now());
        Assert.True(ResearchUIController.Instance!.IsShown);
        Assert.True(PlayerProfile.CurrentPlayer.CanPay(CraftingDefinition.GetResearchUnlockPrice(TutorialManager.ResearchTutorialItem, 0), Currency.Regular));

        TapWhereTheOverlayPoints(back);
        Assert.Equal((true, 6, 3), Now());
    }
}
