/*
 * Exercises props together with the scene objects they take from a pool, from attaching a view to
 * giving it back. Creating a prop through the manager fetches a base object and puts a view and
 * the world UI on it; host.Step then runs frames, in which the views step their props or pause
 * their own frame calls when nothing can change. The tests share static state, such as the prop
 * manager, the loading flag and the display mode, so the constructor resets it before a prop is
 * created. Tests that step frames must first clear the loading flag, or the views do not step
 * their props.
 */
using Wardex.Platform;

/// <summary>Props with real scene views from the pools (testing mode off): attaching, models, and handing views back once.</summary>
[Collection("Game")]
public sealed class PropViewTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the host exists before the
    /// statics are reset. xUnit builds a new instance for each test case, which gives each its own
    /// host.
    /// </summary>
    readonly GameTestHost host = new();

    public PropViewTests()
    {
        // The reset comes first so that whatever it restores cannot overwrite the two settings
        // below. Both must be in place before the first prop is created, because that is when
        // views and models are fetched.
        GameStatics.Reset();
        WardexSettings.IsTesting = false;
        ResourcesManager.Definitions = new PropArtDefinitions();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read anew at each access instead of being kept in a field, so a manager replaced by a reset
    /// is not used by mistake.
    /// </summary>
    static PropManager Props => PropManager.Instance;

    /// <summary>
    /// Goes from the prop's view to its base object and from there to the pool that lent it. It
    /// throws for a prop without a pooled view, so call it before the view is handed back.
    /// </summary>
    static ScenePoolWrapper<ScenePoolObject> PoolOf(Prop prop) =>
        (ScenePoolWrapper<ScenePoolObject>)prop.GridItemController!.GetGameObject()!.GetComponent<ScenePoolObject>()!.Pool!;

    /// <summary>
    /// The owner is set before FixPosition, so the prop is already a room prop when it is fixed.
    /// </summary>
    static Prop RoomProp(long roomId)
    {
        Prop prop = Props.CreateNewProp(PropType.GPCenterProp, 0, 0);
        prop.OwningRoomId = roomId;
        prop.DeveloperOnly = true;
        prop.FixPosition();
        return prop;
    }

    [Theory]
    [InlineData(PropType.Bin, typeof(PropController))]
    [InlineData(PropType.LobbyDesk, typeof(LobbyDeskController))]
    public void A_prop_gets_a_pooled_base_object_with_a_fresh_view_and_its_world_UI(PropType type, Type viewType)
    {
        // IsType compares the exact type, so a plain PropController on the lobby desk would fail
        // although LobbyDeskController can be cast to it.
        Prop prop = Props.CreateNewProp(type, 0, 0);

        Assert.IsType(viewType, prop.GridItemController);
        Assert.Same(prop.GridItemController, prop.PropController);
        SceneObject baseObject = prop.GridItemController!.GetGameObject()!;
        Assert.Same(baseObject.GetComponent<PropUIController>(), prop.PropUIController);
        Assert.Same(prop, ((PropController)prop.GridItemController).Prop);
        Assert.Equal(prop.GetDebugDesc(), baseObject.Name);
    }

    [Fact]
    public void An_idle_prop_s_view_leaves_the_frame_calls_until_someone_queues_or_it_is_moved()
    {
        GameStateManager.IsLoadingSavingHospital = false;   // the hospital has loaded: views step their props
        Prop machine = Props.CreateNewProp(PropType.VendingMachine, 0, 0);
        var view = (PropController)machine.GridItemController!;
        host.Step(2);
        Assert.True(view.FrameCallsPaused);

        using (new ArtTestLog())
        {
            // Queuing wakes the view by itself, before another frame runs. It has to: a paused
            // view gets no frame in which it could notice the queue.
            machine.EnqueuePerson(new Patient { Name = "Eve" }, -1);
            Assert.False(view.FrameCallsPaused);
            host.Step();
        }
        // The step saw her, heading elsewhere, and dropped her from the queue.
        Assert.Empty(machine.PersonQueue);
        host.Step();
        Assert.True(view.FrameCallsPaused);

        // A prop being moved keeps its view awake however long it is held, here two frames; fixing
        // it lets the view pause again.
        machine.BeginRelocation();
        host.Step(2);
        Assert.False(view.FrameCallsPaused);
        machine.FixPosition();
        host.Step(2);
        Assert.True(view.FrameCallsPaused);
    }

    [Fact]
    public void A_bin_s_view_sleeps_while_it_shows_its_fill_and_reach_as_they_are_and_wakes_when_either_may_have_changed()
    {
        GameStateManager.IsLoadingSavingHospital = false;   // the hospital has loaded: views step their props
        Prop bin = Props.CreateNewProp(PropType.Bin, 0, 0);
        var view = (PropController)bin.GridItemController!;
        // The last model stands for the full state, so it is hidden while the bin is empty and
        // shown once the fill reaches the capacity.
        SceneObject full = view.BinStateModels[^1];
        host.Step(2);
        Assert.True(view.FrameCallsPaused);
        Assert.False(full.ActiveSelf);

        // Its own fill wakes it, and the frame after shows the fill.
        bin.StoredFilth = bin.FilthCapacity;
        Assert.False(view.FrameCallsPaused);
        host.Step();
        Assert.True(full.ActiveSelf);
        host.Step();
        Assert.True(view.FrameCallsPaused);

        // What every bin reads: a cell's reach or walking rules, and the display mode.
        var cell = new GridCell();
        // The cell belongs to no grid and is no neighbour of the bin, yet its changes must wake
        // the view: waking is not narrowed down to the cells around a bin. The last change also
        // puts the display mode back to None.
        Action[] changes =
        [
            () => cell.IsCurrentlyReachable = !cell.IsCurrentlyReachable,
            () => cell.IsWalkForbidden = !cell.IsWalkForbidden,
            () => UIStateManager.DisplayMode = UIDisplayMode.Alerts,
            () => UIStateManager.DisplayMode = UIDisplayMode.None,
        ];
        foreach (Action change in changes)
        {
            change();
            Assert.False(view.FrameCallsPaused);
            host.Step(2);
            Assert.True(view.FrameCallsPaused);
        }

        // A handyman on the way keeps it stepping until he is done; emptied, it shows the empty bin.
        var handyman = new Patient { Name = "Hal", CurrentTargetProp = bin };
        bin.PersonBegunWalkToInteract(handyman);
        Assert.False(view.FrameCallsPaused);
        host.Step(2);
        Assert.False(view.FrameCallsPaused);
        bin.FinishPersonInteraction(handyman);
        bin.EmptyBin();
        host.Step(2);
        Assert.False(full.ActiveSelf);
        Assert.True(view.FrameCallsPaused);
        // The view has gone to sleep seven times by now and must still be registered once. A
        // leftover entry from an earlier sleep would raise the count.
        Assert.Equal(1, SleepingBinViews.Count);
    }

    [Fact]
    public void A_reused_base_object_drops_the_view_of_its_last_prop()
    {
        Prop first = Props.CreateNewProp(PropType.Plant, 0, 0);
        var firstView = (PropController)first.GridItemController!;
        SceneObject baseObject = firstView.GetGameObject()!;
        // Destroying the view returns its base object, and the next prop gets that same object
        // even though its type differs. The old controller has to be off it by then, or two
        // controllers would step different props on one object.
        firstView.Destroy();

        Prop second = Props.CreateNewProp(PropType.Statue, 0, 0);

        Assert.Same(baseObject, second.GridItemController!.GetGameObject());
        Assert.True(firstView.IsDestroyed);
        Assert.Single(baseObject.GetComponents<PropController>());
    }

    [Fact]
    public void A_second_return_of_one_pooled_object_is_ignored()
    {
        Prop a = Props.CreateNewProp(PropType.Plant, 0, 0);
        Props.CreateNewProp(PropType.Plant, 1, 0);
        ScenePoolWrapper<ScenePoolObject> pool = PoolOf(a);
        ScenePoolObject pooled = a.GridItemController!.GetGameObject()!.GetComponent<ScenePoolObject>()!;
        Assert.Equal(2, pool.ActiveCount);

        // The second call must not lower the count again. It would come to 0 although the other
        // plant still uses its object.
        pooled.ReturnToPool();
        pooled.ReturnToPool();

        Assert.Equal(1, pool.ActiveCount);
    }

    [Fact]
    public void Clearing_the_hospital_hands_each_room_prop_view_back_once_so_no_view_serves_two_props()
    {
        Prop corridor = Props.CreateNewProp(PropType.Plant, 0, 0);
        corridor.FixPosition();
        Prop roomProp = RoomProp(900);
        ScenePoolWrapper<ScenePoolObject> pool = PoolOf(corridor);
        // Kept in a local because the view is destroyed again after the hospital has been cleared.
        // The plant and the room prop draw from the same pool, hence the count of 2.
        IGridItemController roomView = roomProp.GridItemController!;
        Assert.Equal(2, pool.ActiveCount);

        Hospital.ClearHospital();
        Assert.Empty(Props.PlacedProps);
        Assert.Equal(0, pool.ActiveCount);

        // The room's own clearing hands its props' views back as well.
        roomView.Destroy();
        Assert.Equal(0, pool.ActiveCount);

        // The two bins now use the objects that were returned. A late Destroy of the old room view
        // must not give one of them back, since the pool could then lend an object that already
        // serves a bin.
        Prop next = Props.CreateNewProp(PropType.Bin, 0, 0);
        Prop other = Props.CreateNewProp(PropType.Bin, 1, 0);
        roomView.Destroy();

        Assert.Equal(2, pool.ActiveCount);
        Assert.True(next.GridItemController!.GetGameObject()!.ActiveSelf);
        Assert.True(other.GridItemController!.GetGameObject()!.ActiveSelf);
        Assert.NotSame(next.GridItemController.GetGameObject(), other.GridItemController.GetGameObject());
    }

    [Theory]
    [InlineData(PropType.Plant, 0, 99, "Plant_Pumpkin")]
    [InlineData(PropType.ConstructionSite, 2, 0, "ConstructionSite_7")]
    [InlineData(PropType.ConstructionSite, 1, 0, "ConstructionSite_5")]
    [InlineData(PropType.GPCenterProp, 2, 0, "GPCenterProp_1")]
    public void Models_come_from_the_pool_of_the_higher_of_level_and_look(PropType type, int level, int variation, string model)
    {
        // The larger of the two numbers selects the model: 0 and 99 select 99, 2 and 0 select 2.
        // The number in a model's name is not that index, as level 2 of the construction site
        // gives ConstructionSite_7.
        SceneObject copy = PropDefinition.GetPropModel(type, level, variation)!;

        Assert.Equal(model, copy.Name);
    }

    [Theory]
    [InlineData(PropType.VendingMachine, 0, 7)]
    [InlineData(PropType.Plant, 0, 4)]
    [InlineData(PropType.WaitingBench, 0, 0)]
    public void The_range_ring_shows_how_far_a_prop_reaches(PropType type, int variation, int range)
    {
        Prop prop = Props.CreateNewProp(type, variation, 0);
        var ui = (PropUIController)prop.PropUIController!;
        SceneObject ring = ui.SceneObject.FindDeep(PropUIController.RangeImageName)!;

        prop.GridItemUIController!.ToggleRangeImage(true);

        Assert.Equal(range, ui.GetRangeIndicatorSize());
        Assert.Equal(range > 2, ring.ActiveSelf);
        // The ring's scale is the range less 2, so 7 gives 5 and 4 gives 2. At a range of 2 or
        // below nothing would be left to draw, and the ring stays hidden even when switched on.
        if (range > 2)
            Assert.Equal(new System.Numerics.Vector3(range - 2), ring.LocalScale);
        prop.GridItemUIController.ToggleRangeImage(false);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_bin_s_markers_leave_the_frame_calls_while_nobody_empties_it_and_show_the_bar_while_someone_does()
    {
        GameStateManager.IsLoadingSavingHospital = false;   // the hospital has loaded: views step their props
        Prop bin = Props.CreateNewProp(PropType.Bin, 0, 0);
        var ui = (PropUIController)bin.PropUIController!;
        SceneObject bar = ui.PropInteractionIndicator!.SceneObject;
        host.Step(2);
        Assert.True(ui.FrameCallsPaused);
        Assert.False(bar.ActiveSelf);

        var handyman = new Patient { Name = "Hal", CurrentTargetProp = bin };
        // The reservation wakes the markers before the work begins, so they are already getting
        // frames when the bar has to appear.
        bin.PersonBegunWalkToInteract(handyman);
        Assert.False(ui.FrameCallsPaused);
        bin.BeginPersonInteraction(handyman);
        host.Step();
        Assert.True(bar.ActiveSelf);
        Assert.False(ui.FrameCallsPaused);

        bin.FinishPersonInteraction(handyman);
        host.Step();
        Assert.False(bar.ActiveSelf);
        Assert.True(ui.FrameCallsPaused);
    }

    [Fact]
    public void A_bin_nobody_can_reach_shows_its_mark()
    {
        Prop bin = Props.CreateNewProp(PropType.Bin, 0, 0);
        var ui = (PropUIController)bin.PropUIController!;
        SceneObject mark = ui.SceneObject.FindDeep(PropUIController.BinUnreachableImageName)!;

        // The argument means that the bin is cut off, so true shows the mark.
        ui.UpdateBinReachability(true);
        Assert.True(mark.ActiveSelf);
        ui.UpdateBinReachability(false);
        Assert.False(mark.ActiveSelf);
    }

    [Theory]
    [InlineData(PropType.WaitingBench, ItemRotation.UP, 0)]
    [InlineData(PropType.WaitingBench, ItemRotation.LEFT, -90)]
    [InlineData(PropType.VendingMachine, ItemRotation.UP, 180)]
    [InlineData(PropType.VendingMachine, ItemRotation.RIGHT, -90)]
    public void A_user_faces_the_prop_by_its_type_and_facing(PropType type, ItemRotation rotation, float angle)
    {
        // With UP as 0 and LEFT as -90, someone on a bench looks the way the bench faces. A
        // machine's user looks the opposite way, half a turn further: UP gives 180, and RIGHT
        // gives 270, written as -90. The vectors are compared by value, so 270 would fail.
        Prop prop = Props.CreateNewProp(type, 0, 0);
        prop.SetRotation(rotation);

        Assert.Equal(new System.Numerics.Vector3(0, angle, 0), prop.PropController!.GetInteractionDirection());
    }
}
