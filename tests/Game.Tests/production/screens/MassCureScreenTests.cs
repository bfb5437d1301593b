/*
 * Works the mass-cure panel through its controller: Open sets the level and goes through the world
 * feature, then the tests read the booster cells, the slot and the patient rows. The chosen
 * booster is held in HospitalGlobalEffects.Instance.InstantBoosterSlot, outside the panel, and it
 * decides which patients are listed and whether the boost button shows. Changes to patients reach
 * the rows only as frames run, so rows are read after steps, mostly through Listed.
 */
using Wardex.Platform;

/// <summary>The mass-cure panel: its locked notice, the instant-booster list and chosen booster, the patients it reaches and its use.</summary>
[Collection("Game")]
public sealed class MassCureScreenTests : ItemScreenTestBase
{
    public MassCureScreenTests()
    {
        ResearchCraftManager.Instance.Init();
        ItemScreenPanels.Register(Ui.Controller);
        // Past the research tutorial (booster tea researched), which the first opening at level 12 would start instead.
        ResearchCraftManager.Instance.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
    }

    // Opened as the patients signpost in the hospital opens it.
    PatientOverviewUIController Open(int level)
    {
        // The level has to be set first, because opening decides between the locked notice and the
        // overview.
        PlayerProfile.CurrentPlayer.Level = level;
        // True is expected below the gate as well: at level 11 the feature still opens, on its
        // locked notice.
        Assert.True(Ui.Controller.OpenWorldFeature(WorldFeature.PatientOverview));
        return PatientOverviewUIController.Instance!;
    }

    // The card's cross, tapped once the screen has laid out.
    void Close(PatientOverviewUIController overview)
    {
        Ui.Step();
        Ui.Tap(overview.SceneObject.FindDeep("MassCureCloseButton")!.GetComponent<UIElement>()!);
        Ui.Step();
        Assert.False(overview.IsShown);
    }

    static GlobalInstantBoostUIPanel Panel(PatientOverviewUIController overview) => overview.InstantBoostPanel!;

    static GlobalInstantBoosterSlotUIItem Slot(PatientOverviewUIController overview) => Panel(overview).InstantBoosterSlot!;

    /// <summary>
    /// Single makes each lookup a check too: it throws when the booster has no active cell or more
    /// than one.
    /// </summary>
    static GlobalBoosterUIItem Cell(PatientOverviewUIController overview, WarehouseItemType item) =>
        Panel(overview).BoosterCells.Single(c => c.SceneObject.ActiveSelf && c.ItemType == item);

    static Patient AddPatient(IllnessType illness, PatientClass patientClass = PatientClass.Regular)
    {
        // Health 30 leaves room for a boost to raise it, and the boosting test uses that number as
        // its baseline.
        var patient = new Patient { IllnessType = illness, PatientClass = patientClass, Health = 30, Happiness = 40, ModelController = new PersonModelControllerDummy() };
        PersonManager.Instance.AddPatient(patient);
        return patient;
    }

    // The rows the list shows once it has laid out and filled its view (a frame for each).
    List<Patient?> Listed(PatientOverviewUIController overview)
    {
        Ui.Step(2);
        // Rows also holds inactive ones, so these are filtered out. The display order is kept,
        // which lets callers compare order as well as content.
        return overview.Rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.Patient).ToList();
    }

    [Fact]
    public void Below_level_12_the_locked_notice_shows_in_place_of_the_overview()
    {
        PatientOverviewUIController overview = Open(11);
        Assert.True(Active(overview.BoostersLockedPanel));
        Assert.False(Active(overview.OverviewContent));
        // The number in the text is one above the Level at which the other tests find the overview
        // open, 12.
        Assert.Equal("Reach level 13 to unlock.", ((Label)overview.BoostersLockedPanel!.GetComponent<Label>()!).Text);
    }

    [Fact]
    public void The_list_holds_the_instant_boosters_in_item_number_order_and_opens_on_the_first()
    {
        PatientOverviewUIController overview = Open(12);
        Assert.True(Active(overview.OverviewContent));
        // The numbers are the enum values of WarehouseItemType, written out with their gaps, so a
        // booster added, dropped or moved in the list fails here.
        Assert.Equal([601, 602, 603, 604, 605, 608, 609, 610, 612, 616, 617],
            Panel(overview).BoosterCells.Where(c => c.SceneObject.ActiveSelf).Select(c => (int)c.ItemType));
        // Nothing was clicked: opening the panel alone puts the first booster into the shared
        // slot.
        Assert.Equal(WarehouseItemType.Craft_BoosterTea, HospitalGlobalEffects.Instance.InstantBoosterSlot.GetCurrentEquipment());
        Assert.True(Active(Cell(overview, WarehouseItemType.Craft_BoosterTea).Selected));
        Assert.False(Active(Cell(overview, WarehouseItemType.Craft_Corticosteroids).Selected));
    }

    [Fact]
    public void A_booster_without_stock_shows_a_red_0_and_a_grey_picture_and_offers_production_or_research()
    {
        PatientOverviewUIController overview = Open(12);
        GlobalBoosterUIItem tea = Cell(overview, WarehouseItemType.Craft_BoosterTea);
        // The label carries colour markup around the digit, so the expected text is built with the
        // same helper instead of a plain "0".
        Assert.Equal(UIUtil.GetColoredText(Constants.HexColorRed, "0"), tea.StoredText!.Text);
        Assert.True(tea.ItemImage!.Grey);
        // Which button is offered depends on the recipe. Booster tea was discovered in the
        // constructor, so it can be produced; corticosteroids were not, so the click below swaps
        // the button to research.
        Assert.True(Active(Slot(overview).ProduceBoostButton));
        Assert.False(Active(Slot(overview).ResearchBoostButton));
        Assert.False(Active(Slot(overview).ActivateBoostButton));

        Cell(overview, WarehouseItemType.Craft_Corticosteroids).OnClick();
        Assert.True(Active(Slot(overview).ResearchBoostButton));
        Assert.False(Active(Slot(overview).ProduceBoostButton));
    }

    [Fact]
    public void With_no_targeted_patient_the_boost_button_is_hidden_even_with_stock()
    {
        // Stock is added so that the missing target, and not an empty shelf, is what hides the
        // button. The anemia patient is in the hospital but outside the tea's reach.
        Stock.AddItem(WarehouseItemType.Craft_BoosterTea, 2);
        AddPatient(IllnessType.Anemia);
        PatientOverviewUIController overview = Open(12);
        Assert.Equal(0, overview.PatientsShown);
        Assert.False(Active(Slot(overview).ActivateBoostButton));
        Assert.True(Active(overview.NotAffectedText));
    }

    [Fact]
    public void Boosting_raises_the_targets_keeps_the_booster_chosen_and_refreshes_the_list()
    {
        Stock.AddItem(WarehouseItemType.Craft_BoosterTea, 2);
        Patient cold = AddPatient(IllnessType.CommonCold);
        // This patient and the anemia one are there to be left out: the list must hold the cold
        // alone, and the VIP's health must still be 30 after the boost.
        Patient vip = AddPatient(IllnessType.Flu, PatientClass.Vip);
        AddPatient(IllnessType.Anemia);
        PatientOverviewUIController overview = Open(12);
        Assert.Equal([cold], Listed(overview));
        Assert.True(Active(Slot(overview).ActivateBoostButton));
        // The expected text comes from the booster's definition, so a change of balance values
        // does not break the test. "#.#" drops an empty decimal, and the invariant culture fixes
        // the point as separator.
        Assert.Equal("+" + GlobalBoosterDefinition.GetPatientInstantHealthBoost(WarehouseItemType.Craft_BoosterTea, 0).ToString("#.#", System.Globalization.CultureInfo.InvariantCulture) + " %",
            Panel(overview).PatientHealthEffect!.Text);

        Slot(overview).ActivateBoostButtonClicked();
        Assert.True(cold.Health > 30);
        Assert.Equal(30, vip.Health);
        // One use costs one unit whatever the number of patients reached: 2 in stock become 1.
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Craft_BoosterTea));
        Assert.Equal(WarehouseItemType.Craft_BoosterTea, HospitalGlobalEffects.Instance.InstantBoosterSlot.GetCurrentEquipment());
        Assert.Equal([cold], Listed(overview));
    }

    [Fact]
    public void Choosing_another_booster_lists_its_patients_and_closing_empties_the_slot()
    {
        Patient cold = AddPatient(IllnessType.CommonCold);
        PatientOverviewUIController overview = Open(12);
        // No stock of this booster was added, so choosing a cell does not depend on having any.
        Cell(overview, WarehouseItemType.Craft_AdvancedAntibiotics).OnClick();
        Assert.Equal(WarehouseItemType.Craft_AdvancedAntibiotics, HospitalGlobalEffects.Instance.InstantBoosterSlot.GetCurrentEquipment());
        Assert.True(Active(Cell(overview, WarehouseItemType.Craft_AdvancedAntibiotics).Selected));
        Assert.DoesNotContain(cold, Listed(overview));

        Close(overview);
        Assert.Equal(WarehouseItemType.NONE, HospitalGlobalEffects.Instance.InstantBoosterSlot.GetCurrentEquipment());
        // With the slot back at NONE the list is no longer narrowed by a booster, so the cold
        // patient returns to the rows even though the screen is closed.
        Assert.Equal([cold], Listed(overview));
    }

    [Fact]
    public void The_lesson_finds_the_research_pharma_factory_and_mass_cure_world_buttons()
    {
        List<WorldUIButton> buttons = WorldButtons.Build(Ui.Host.Scenes.ActiveScene!);
        ResearchWorldButtons found = Ui.Controller.ResearchButtons;
        // Bind picks the three buttons out of those just built in the scene, so the buttons have
        // to be built before it is called.
        found.Bind(buttons);
        Assert.IsType<WorldResearchBUtton>(found.WorldResearchButton!.GetComponent<WorldUIButton>());
        // Instant marks the pharma factory's button, whose tab works on the instant production;
        // the booster lab's works on the timed one.
        Assert.True(found.WorldCraftingButton!.GetComponent<WorldCraftingButton>()!.Instant);
        Assert.Same(found.MassCureWorldButton, PatientOverviewUIController.Instance!.WorldButton);
        Assert.IsType<WorldPatientOverviewButton>(found.MassCureWorldButton!.GetComponent<WorldUIButton>());
    }

    [Fact]
    public void The_open_list_follows_arrivals_on_the_next_fixed_step_and_never_lists_special_patients()
    {
        Patient cold = AddPatient(IllnessType.CommonCold);
        AddPatient(IllnessType.Special_Flu, PatientClass.Special);
        PatientOverviewUIController overview = Open(12);
        // Nothing chosen: everyone with an ordinary illness.
        HospitalGlobalEffects.Instance.InstantBoosterSlot.Clear();
        // The slot was emptied directly and not through a cell, so the list is asked to refresh
        // before it is read.
        overview.RefreshPatientList();
        Assert.Equal([cold], Listed(overview));

        // No refresh is requested after this arrival: the open list has to notice it by itself
        // while frames run.
        Patient second = AddPatient(IllnessType.CommonCold);
        Ui.Step();
        Assert.Equal([cold, second], Listed(overview));
        Assert.DoesNotContain(Listed(overview), p => p!.IsIllnessSpecial);
    }

    [Fact]
    public void A_used_booster_pulses_the_bars_it_raises_on_the_listed_rows()
    {
        Patient cold = AddPatient(IllnessType.CommonCold);
        PatientOverviewUIController overview = Open(12);
        // The rows are created and filled as frames run, so Single would find none straight after
        // opening.
        Ui.Step(2);
        PatientDetailedListItem row = overview.Rows.Single(r => r.SceneObject.ActiveSelf);
        Assert.Same(cold, row.Patient);
        Assert.Equal(cold.Health / cold.MaxHealth, row.HealthBar!.BarFillImage!.FillAmount, 3);

        // The use is reported straight to the controller, without stock or the boost button, so
        // only the reaction of the rows is tested.
        overview.BoosterItemActivated(WarehouseItemType.Craft_BoosterTea);
        // A bar is expected to pulse exactly when the definition gives the booster a boost above
        // zero for it, so the test holds for either outcome.
        Assert.Equal(GlobalBoosterDefinition.GetPatientInstantHealthBoost(WarehouseItemType.Craft_BoosterTea, 0) > 0, row.HealthBar.IconAnim!.IsPlaying);
        Assert.Equal(GlobalBoosterDefinition.GetPatientInstantHappinessBoost(WarehouseItemType.Craft_BoosterTea, 0) > 0, row.HappinessBar!.IconAnim!.IsPlaying);
    }

    /// <summary>
    /// The cases cover a whole number, which shows no decimal point, a single decimal kept as it
    /// is, and a second decimal rounded away: 7.24 becomes 7.2.
    /// </summary>
    [Theory]
    [InlineData(20f, "+20 %")]
    [InlineData(12.5f, "+12.5 %")]
    [InlineData(7.24f, "+7.2 %")]
    public void Instant_points_show_with_at_most_one_decimal_digit(float points, string text) =>
        Assert.Equal(text, GlobalInstantBoosterSlotUIItem.FormatPoints(points));
}
