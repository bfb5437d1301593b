/// <summary>The prop registry: making props, the two lists, counts and lookups, purchases and clearing.</summary>
[Collection("Game")]
public sealed class PropManagerTests : PropTestBase
{
    [Fact]
    public void A_new_prop_has_its_catalogue_values_and_null_views_but_stands_nowhere()
    {
        Prop machine = Props.CreateNewProp(PropType.VendingMachine, 1, 2);

        // Type, look and level repeat the arguments; the use cost of 20 and beauty of 17 come from
        // the catalogue for this look.
        Assert.Equal((PropType.VendingMachine, 1, 2, 20, 17), (machine.PropType, machine.ModelVariation, machine.Level, machine.UseCost, machine.GlobalBeauty));
        // An owning room of -1 means that the prop belongs to no room.
        Assert.Equal(-1, machine.OwningRoomId);
        // Views are never null on a new prop: a do-nothing dummy stands in, and one object serves
        // both the item and the prop role.
        Assert.IsType<PropControllerDummy>(machine.GridItemController);
        Assert.Same(machine.GridItemController, machine.PropController);
        Assert.IsType<PropUIControllerDummy>(machine.PropUIController);
        Assert.Null(machine.CenterCell);
        // Making a prop neither registers it nor adds its beauty; that takes a place on the grid.
        Assert.Empty(Props.PlacedProps);
        Assert.Equal(0, Beauty);
    }

    [Fact]
    public void A_saved_prop_is_put_back_turned_fixed_and_registered()
    {
        Prop bench = Place(PropType.WaitingBench, 2, 3, 2, ItemRotation.UP, id: 777);

        Assert.Equal(777, bench.ItemId);
        Assert.Equal(0, bench.Level);
        Assert.Equal(ItemRotation.UP, bench.CurrentItemRotation);
        // Facing UP from (3, 2) puts the interaction cell one step up, at (3, 3).
        Assert.Equal(Cell(3, 3), bench.CurrentInteractionCell);
        Assert.Same(bench, Cell(3, 2).PlacedProp);
        Assert.Equal(777, Cell(3, 2).PropId);
        // A placed corridor prop goes into both lists, PlacedProps and the corridor props.
        Assert.Equal([bench], Props.PlacedProps);
        Assert.Equal([bench], Props.GetCorridorProps());
        Assert.Equal(7, Beauty);
        Assert.Same(bench, GridManager.ItemRegistry.GetPropById(777));
    }

    [Fact]
    public void Adding_twice_keeps_one_entry_and_removing_an_absent_prop_changes_nothing()
    {
        Prop plant = Place(PropType.Plant, 0, 3, 2);
        // Made but never placed, so it is in neither list when RemoveProp is called with it.
        Prop stranger = Props.CreateNewProp(PropType.Plant, 1, 0);

        Props.AddProp(plant);
        Props.RemoveProp(stranger);

        Assert.Equal([plant], Props.PlacedProps);
        Assert.Equal([plant], Props.GetCorridorProps());
    }

    [Fact]
    public void A_room_centre_prop_is_found_by_id_but_neither_counted_nor_saved()
    {
        Prop corridorPlant = Place(PropType.Plant, 3, 2, 3);
        Prop centre = Props.CreateNewProp(PropType.GPCenterProp, 0, 0);
        // The owner is set before the prop is fixed, so it is already known as a room's prop when
        // it gets registered.
        centre.OwningRoomId = 50;
        centre.DeveloperOnly = true;
        centre.IsInteractable = false;
        centre.ItemId = 51;
        centre.SetItemPosition(Cell(5, 3));
        centre.FixPosition();
        // Takes the prop off its cell again while it stays registered, which is why the cell is
        // empty below but the id lookup still works.
        centre.ClearOverlappedCells();

        Assert.Same(centre, Props.GetPropById(51));
        Assert.Equal([corridorPlant, centre], Props.PlacedProps);
        // The same prop is in PlacedProps and missing here: the owning room keeps it out of the
        // corridor list, the counts and the save.
        Assert.Equal([corridorPlant], Props.GetCorridorProps());
        Assert.Equal(0, Props.GetPlacedPropsCount(PropType.GPCenterProp, -1));
        Assert.Empty(Props.GetPlacedPropsOfType(PropType.GPCenterProp));
        Assert.Null(Cell(5, 3).PlacedProp);

        HospitalStaticContainer saved = HospitalStaticContainer.GetHospitalStaticContainer();
        Assert.Equal([corridorPlant.ItemId], saved.Props!.Select(p => p!.ItemId));
        // An unknown id gives null, not an exception.
        Assert.Null(Props.GetPropById(52));
    }

    [Fact]
    public void Counts_by_type_take_any_look_below_zero_and_one_look_otherwise()
    {
        // Three plants with looks 3, 0 and 3, and a statue that also has look 3: any look gives 3
        // plants, look 3 gives 2, so the statue must not be counted by its look.
        Prop bamboo = Place(PropType.Plant, 3, 1, 2);
        Place(PropType.Plant, 0, 2, 2);
        Place(PropType.Plant, 3, 3, 2);
        Place(PropType.Statue, 3, 4, 2);

        Assert.Equal(3, Props.GetPlacedPropsCount(PropType.Plant, -1));
        Assert.Equal(2, Props.GetPlacedPropsCount(PropType.Plant, 3));
        Assert.Equal(0, Props.GetPlacedPropsCount(PropType.Bin, -1));
        Assert.Equal(3, Props.GetPlacedPropsOfType(PropType.Plant).Count);
        // The list keeps the order of placing, so the first plant placed comes first.
        Assert.Same(bamboo, Props.GetPlacedPropsOfType(PropType.Plant)[0]);
    }

    [Theory]
    [InlineData(14, 100, false)]
    [InlineData(15, 100, true)]
    [InlineData(15, 9, false)]
    public void A_fractal_statue_needs_ten_diamonds_and_level_fifteen(int level, long diamonds, bool purchasable)
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Level = level;
        player.PremiumMoney = diamonds;

        // Affording looks at diamonds alone: at level 14 with 100 diamonds the statue is
        // affordable, yet the next check says it can't be purchased.
        Assert.Equal(diamonds >= 10, Props.CanAffordProp(PropType.Statue, 2));
        Assert.Equal(purchasable, Props.CanPurchaseProp(PropType.Statue, 2));
    }

    [Fact]
    public void Clearing_takes_every_prop_off_the_grid_with_its_effects_and_view()
    {
        var (plant, view, _) = NewWithViews(PropType.Plant, 1);
        plant.SetItemPosition(Cell(2, 2));
        plant.FixPosition();
        Place(PropType.Bin, 0, 4, 3);
        // Proves that both props really added beauty, so the 0 after clearing means something.
        Assert.Equal(12, Beauty);

        Props.ClearProps();

        Assert.Empty(Props.PlacedProps);
        Assert.Empty(Props.GetCorridorProps());
        Assert.Equal(0, Beauty);
        Assert.Null(Cell(2, 2).PlacedProp);
        Assert.Null(Cell(4, 3).PlacedProp);
        // The plant's health effect and the bin's filth effect are stored on the cells, so
        // clearing has to undo them there as well as empty the lists.
        Assert.Equal(0, Cell(2, 2).HealthLossModifier);
        Assert.Equal(0, Cell(4, 3).FilthModifier);
        // Exactly one call: the view must be destroyed, and not twice.
        Assert.Equal(1, view.Destroys);
    }

    [Fact]
    public void Range_markers_of_every_placed_prop_switch_together()
    {
        // Switched on and then off, because the recorder's flag starts false and a lone false
        // would prove nothing.
        var (plant, _, ui) = NewWithViews(PropType.Plant, 0);
        plant.SetItemPosition(Cell(2, 2));
        plant.FixPosition();

        Props.ToggleAllPropRangeIndicators(true);
        Assert.True(ui.Range);
        Props.ToggleAllPropRangeIndicators(false);
        Assert.False(ui.Range);
    }

    [Theory]
    [InlineData("queue")]
    [InlineData("use")]
    [InlineData("bin")]
    public void The_time_simulation_steps_every_placed_prop_with_work(string work)
    {
        var (prop, view, _) = NewWithViews(work == "bin" ? PropType.Bin : PropType.VendingMachine, 0);
        prop.SetItemPosition(Cell(3, 2));
        prop.FixPosition();
        // A plant with nothing to do stands beside the busy prop to show that being placed alone
        // gives no step work.
        Prop idle = Place(PropType.Plant, 0, 5, 2);
        Patient user = NewPatient("Ann");
        // The person has to be aiming at the prop before queuing or using it, as in play.
        user.CurrentTargetProp = prop;
        if (work == "queue")
            prop.EnqueuePerson(user, -1);
        if (work == "use")
        {
            // Its use ends before the absence; nothing but the catch-up looks at it (the views here do not step).
            prop.BeginPersonInteraction(user);
            Wait(PropDefinition.GetPropInteractionTime(PropType.VendingMachine) + 1);
        }

        // One simulated second is enough, since the work is already due when the simulation
        // starts.
        HospitalTimeSimulator.SetSecondsToSimulate(1);
        HospitalTimeSimulator.SimulateHospital();

        string expected = work switch { "queue" => "queued Ann", "use" => "finish Ann", _ => "" };
        Assert.False(idle.HasStepWork);
        if (work != "bin")
        {
            Assert.Contains(expected, People.Told);
            // The recorder only notes the call and does not move the person on, so the prop still
            // has work afterwards.
            Assert.True(prop.HasStepWork);
            return;
        }
        // A bin has work again only once what it shows is out of date: its fill changed.
        Assert.NotEmpty(view.BinStates);
        // The first simulation showed the bin's state, so nothing is left to do until its fill
        // changes.
        Assert.False(prop.HasStepWork);
        prop.StoredFilth = prop.FilthCapacity;
        Assert.True(prop.HasStepWork);
        HospitalTimeSimulator.SimulateHospital();
        // A bin filled to its capacity shows state 2; the last entry is read, as earlier updates
        // stay in the list.
        Assert.Equal(2, view.BinStates[^1]);
        Assert.False(prop.HasStepWork);
    }
}
