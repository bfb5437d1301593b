/*
 * Exercises pooled scene copies at two levels: a single wrapper over a small hand-made template,
 * and the manager that owns the game's ready-made pools and the ones it opens on demand. Copies
 * leave through a take call, may be moved elsewhere by the test, and come back through their own
 * ReturnToPool or the pool's ReturnObject. Both classes create an ArtHost in a field initializer
 * and dispose it afterwards, and xUnit builds a new class instance per test. The test-mode flag,
 * the resource definitions and the node lookup are static, so both classes join the "Game"
 * collection, whose tests run one after another.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class ScenePoolWrapperTests : IDisposable
{
    /// <summary>
    /// Created by a field initializer, so the host exists before the constructor body makes its
    /// first SceneObject.
    /// </summary>
    readonly ArtHost host = new();
    readonly SceneObject holder;
    readonly ScenePoolObject template;

    public ScenePoolWrapperTests()
    {
        holder = SceneObject.Create("templates");
        // With the holder inactive, the template below it is inactive in the hierarchy while its
        // own flag stays untouched. That is why sleeping copies are judged by ActiveSelf and a
        // taken one by ActiveInHierarchy.
        holder.SetActive(false);
        var root = SceneObject.Create("Thing", holder);
        SceneObject.Create("Child", root);
        template = root.AddComponent<ScenePoolObject>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a new wrapper over the same template at each call. A null name makes the pool take
    /// the template's name, "Thing"; an explicit name lets two wrappers meet at one node or keeps
    /// them apart.
    /// </summary>
    ScenePoolWrapper<ScenePoolObject> Pool(int initialCount = 1, string? name = null) =>
        new(template, initialCount, ScenePoolObject.DefaultSleepAction, ScenePoolObject.DefaultAwakeAction, name);

    [Fact]
    public void Copies_sleep_under_a_node_named_after_the_template_inside_Pooled_objects()
    {
        var pool = Pool(2);

        Assert.Equal("Thing", pool.PoolName);
        Assert.Equal("Thing", pool.PoolParent.Name);
        Assert.Equal("Pooled objects", pool.PoolParent.Parent!.Name);
        Assert.Equal(2, pool.PoolParent.ChildCount);
        Assert.All(pool.Copies, copy => Assert.False(copy.SceneObject.ActiveSelf));
        Assert.All(pool.Copies, copy => Assert.NotNull(copy.SceneObject.FindChild("Child")));
    }

    [Fact]
    public void Taking_wakes_a_copy_a_second_take_grows_and_the_last_returned_comes_out_first()
    {
        var pool = Pool(1);

        ScenePoolObject first = pool.GetObjectFromPool()!;
        // The only initial copy is already out, so this take has to make another. Count covers
        // copies in use as well as sleeping ones, hence 2 here and still 2 after the reuse below.
        ScenePoolObject second = pool.GetObjectFromPool()!;
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.Count);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Same(pool, first.Pool);

        first.ReturnToPool();
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(pool.PoolParent, first.SceneObject.Parent);
        Assert.Same(first, pool.GetObjectFromPool());
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Returning_twice_leaves_one_sleeping_copy()
    {
        var pool = Pool(1);
        ScenePoolObject copy = pool.GetObjectFromPool()!;

        copy.ReturnToPool();
        // Were the second return to file the copy again, the pool would hold it twice and hand one
        // object to two users. The two takes at the end would then yield the same copy.
        copy.ReturnToPool();

        Assert.Equal(0, pool.ActiveCount);
        Assert.Same(copy, pool.GetObjectFromPool());
        Assert.NotSame(copy, pool.GetObjectFromPool());
    }

    [Fact]
    public void Another_pools_copy_and_objects_from_no_pool_are_left_where_they_are()
    {
        var pool = Pool(1);
        var other = Pool(1, "Other");
        ScenePoolObject foreign = other.GetObjectFromPool()!;
        var placed = SceneObject.Create("placed");
        foreign.SceneObject.SetParent(placed);

        // The copy belongs to the other pool, so this one must neither put it to sleep nor
        // reparent it; the other pool goes on counting it as active. The loose object on the next
        // line has no pool, and its return must simply do nothing.
        pool.ReturnObject(foreign);
        SceneObject.Create("loose").AddComponent<ScenePoolObject>().ReturnToPool();

        Assert.Same(placed, foreign.SceneObject.Parent);
        Assert.True(foreign.SceneObject.ActiveSelf);
        Assert.Equal(1, other.ActiveCount);
    }

    [Fact]
    public void Pools_of_one_name_share_their_node_and_find_it_again_after_it_is_gone()
    {
        var a = Pool(1, "Shared");
        var b = Pool(1, "Shared");
        Assert.Same(a.PoolParent, b.PoolParent);

        // Both wrappers have already resolved the node, so a reference kept without a check would
        // now point at a destroyed object. Whichever asks first gets a live node, and the other
        // must arrive at that same one.
        SceneObject.DestroyImmediate(a.PoolParent);
        SceneObject renewed = a.PoolParent;
        Assert.False(renewed.IsDestroyed);
        Assert.Same(renewed, b.PoolParent);
    }

    [Fact]
    public void Clearing_destroys_every_copy_and_later_takes_make_new_ones()
    {
        var pool = Pool(2);
        ScenePoolObject taken = pool.GetObjectFromPool()!;
        var sleeping = pool.Copies[1];

        pool.ClearPool();

        // The taken copy was not returned first: clearing also destroys copies that are in use, so
        // a caller must not keep using them afterwards.
        Assert.True(taken.SceneObject.IsDestroyed);
        Assert.True(sleeping.SceneObject.IsDestroyed);
        Assert.Equal(0, pool.Count);
        Assert.False(pool.PoolParent.IsDestroyed);
        Assert.NotNull(pool.GetObjectFromPool());
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void In_test_mode_a_pool_makes_and_hands_out_nothing()
    {
        // Raised before the pool is built, so the three initial copies and the pool's node are
        // covered by the checks as well as the later takes.
        WardexSettings.IsTesting = true;
        var pool = Pool(3);

        Assert.Null(pool.GetObjectFromPool());
        Assert.Null(pool.IncCapacityAndReturnObj());
        pool.ReturnObject(template);
        pool.ClearPool();
        Assert.Equal(0, pool.Count);
        Assert.Null(PoolNodes.Find("Thing"));
    }

    [Fact]
    public void A_crowd_of_copies_comes_back_to_sleep_at_once_without_growing_the_node()
    {
        var pool = Pool(4);
        SceneObject world = SceneObject.Create("world");
        // More go out than ever slept at once: the pool makes most of them as they are asked for.
        var taken = new ScenePoolObject[300];
        for (int i = 0; i < taken.Length; i++)
        {
            taken[i] = pool.GetObjectFromPool()!;
            taken[i].SceneObject.SetParent(world, worldPositionStays: true);
        }

        // Returning 300 copies must not allocate a single byte on this thread. Room for sleepers
        // therefore has to be reserved while the pool grows from 4 to 300; a collection that
        // enlarged itself during the returns would fail here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (ScenePoolObject copy in taken)
            copy.ReturnToPool();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal((0, 300, 300), (pool.ActiveCount, pool.SleepingCount, pool.PoolParent.ChildCount));
        Assert.All(taken, copy => Assert.False(copy.SceneObject.ActiveSelf));
        // All 300 sleep now, so this settles the order among many: the last one returned is the
        // first one out.
        Assert.Same(taken[^1], pool.GetObjectFromPool());
    }
}

/// <summary>The fixed pools over the shipped templates.</summary>
[Collection("Game")]
public sealed class PooledResourceManagerTests : IDisposable
{
    readonly ArtHost host = new();
    readonly TestArtDefinitions definitions = new();

    public PooledResourceManagerTests()
    {
        // Assigned before a test first reads Instance, so the manager finds these definitions when
        // it sets up its pools.
        ResourcesManager.Definitions = definitions;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up at each use, so this class holds on to no manager from an earlier test's host.
    /// </summary>
    static PooledResourceManager Pools => PooledResourceManager.Instance;

    /// <summary>
    /// Yields null for a missing copy, for one without the pool component and for one that belongs
    /// to no pool.
    /// </summary>
    static IScenePool? PoolOf(SceneObject? copy) => copy?.GetComponent<ScenePoolObject>()?.Pool;

    [Fact]
    public void Base_pools_share_one_node_and_handyman_models_another()
    {
        var patient = Pools.GetBasePersonPool(PersonType.Patient)!;
        SceneObject people = patient.PoolParent;

        Assert.Equal("BasePeopleObjects", people.Name);
        Assert.Equal("Pooled objects", people.Parent!.Name);
        foreach (PersonType type in new[] { PersonType.Doctor, PersonType.Nurse, PersonType.Handyman })
            Assert.Same(people, Pools.GetBasePersonPool(type)!.PoolParent);
        Assert.Equal(4, people.ChildCount); // one copy each
        var handymen = Pools.GetStaffModelPools(PersonType.Handyman);
        Assert.Equal(2, handymen.Count);
        Assert.Same(handymen[0].PoolParent, handymen[1].PoolParent);
        Assert.Equal("Handymen", handymen[0].PoolParent.Name);
        Assert.Equal("Room", Pools.RoomPool!.PoolName);
    }

    [Fact]
    public void A_female_doctor_takes_from_the_nurses_pools()
    {
        // Gender outweighs profession here: the body comes from the nurse pool, and the model,
        // though called "Doctor female", hangs under the "Nurses" node.
        SceneObject body = Pools.GetPersonBaseObject(PersonType.Doctor, PersonGender.Female)!;
        SceneObject model = Pools.GetStaffModel(PersonType.Doctor, PersonGender.Female, 0)!;

        Assert.Same(Pools.GetBasePersonPool(PersonType.Nurse), PoolOf(body));
        Assert.Equal("Doctor female", model.Name);
        Assert.Equal("Nurses", model.Parent!.Name);
        Assert.Equal("Doctor male", Pools.GetStaffModel(PersonType.Doctor, PersonGender.Male, 5)!.Name);
    }

    /// <summary>
    /// Two handyman models are pooled and the variation wraps round them: 3 is odd and gives the
    /// second, 4 is even and gives the first again.
    /// </summary>
    [Theory]
    [InlineData(0, "Handyman")]
    [InlineData(3, "Handyman glassless")]
    [InlineData(4, "Handyman")]
    public void Handyman_models_alternate_by_variation(int variation, string model)
    {
        Assert.Equal(model, Pools.GetStaffModel(PersonType.Handyman, PersonGender.Male, variation)!.Name);
    }

    [Fact]
    public void Patients_have_no_staff_model()
    {
        using var log = new ArtTestLog();

        Assert.Null(Pools.GetStaffModel(PersonType.Patient, PersonGender.Male, 0));
        Assert.Equal(["No staff model loaded for person type Patient"], log.Errors);
    }

    /// <summary>
    /// The number in a model's name is not its variation. The three looks sit at indexes 0 to 2
    /// with suffixes 3, 5 and 7, so 7 is cut to index 2, and -1 is raised to index 0.
    /// </summary>
    [Theory]
    [InlineData(7, "ConstructionSite_7")]
    [InlineData(2, "ConstructionSite_7")]
    [InlineData(1, "ConstructionSite_5")]
    [InlineData(-1, "ConstructionSite_3")]
    public void Prop_models_clamp_the_variation(int variation, string model)
    {
        SceneObject copy = Pools.GetPropModel(PropType.ConstructionSite, variation)!;

        Assert.Equal(model, copy.Name);
        Assert.NotNull(copy.FindChild("PatientHelpers"));
    }

    [Fact]
    public void A_prop_model_pool_is_made_once_per_variation_and_starts_empty()
    {
        SceneObject first = Pools.GetPropModel(PropType.Bin, 0)!;
        first.GetComponent<ScenePoolObject>()!.ReturnToPool();

        // Getting the same copy back, with a single child under the node, shows that the second
        // request opened no second pool for this variation and made no extra copy.
        Assert.Same(first, Pools.GetPropModel(PropType.Bin, 0));
        Assert.Equal(1, first.Parent!.ChildCount);
        Assert.Equal("Props/Bins/small_bin", first.Parent.Name);
    }

    [Fact]
    public void A_prop_model_that_cannot_be_loaded_is_an_error_for_the_caller()
    {
        definitions.PropModels[PropType.Statue] = [""];
        PooledResourceManager.Instance.InitResources();

        // InitResources has just returned normally with the bad entry in place; the failure
        // surfaces only when a copy of that model is asked for.
        var error = Assert.Throws<InvalidOperationException>(() => Pools.GetPropModel(PropType.Statue, 0));
        Assert.Equal("Could not load ", error.Message);
    }

    [Fact]
    public void A_prop_type_without_looks_gets_no_model()
    {
        // An empty list of looks is a valid state answered with null, unlike a listed look that
        // fails to load, which throws.
        definitions.PropModels[PropType.Statue] = [];

        Assert.Null(Pools.GetPropModel(PropType.Statue, 0));
    }

    [Fact]
    public void Patient_models_come_from_the_model_of_the_illness_or_subclass()
    {
        Assert.Equal("Wheelchair grandpa glasses hair", Pools.GetPatientModelForIllness(IllnessType.Glaucoma)!.Name);
        Assert.Equal("Travik", Pools.GetPatientModel(PatientSubClass.VipMale)!.Name);
        Assert.Equal("Regular male", Pools.GetPatientModelForIllness(IllnessType.Special_Flu)!.Name);
        Assert.Equal("Rich asian schoolgirl", Pools.GetPatientModelByType(PatientModelType.AsianSchoolgirl)!.Name);
    }

    [Fact]
    public void A_model_type_without_folder_is_reported_on_every_request()
    {
        Assert.Null(Pools.GetPatientModelByType(PatientModelType.None));
        // Asked twice on purpose: a failed lookup must not be remembered as a silent null, so two
        // reports are expected below.
        Assert.Null(Pools.GetPatientModelByType(PatientModelType.None));

        var reports = host.Crash.Exceptions.Where(e => e.Item1 == "LoadingException").ToList();
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r => Assert.Equal("No patient model folder exists for model None", r.Item2));
    }

    [Fact]
    public void Clearing_leaves_no_copy_and_the_next_take_makes_one()
    {
        Pools.GetRoomBaseObject();
        Pools.GetPropModel(PropType.Bin, 1);
        Pools.GetPatientModelForIllness(IllnessType.Flu);
        SceneObject pooled = PoolNodes.Find("Pooled objects")!;

        Pools.Clear();

        // The nodes themselves outlive Clear and only their copies go, for the ready-made pools as
        // well as those opened on demand.
        foreach (SceneObject node in pooled.Children)
            Assert.Equal(0, node.ChildCount);
        Assert.NotNull(Pools.GetRoomBaseObject());
        Assert.Equal(1, Pools.RoomPool!.Count);
        Assert.True(Pools.IsInitialized);
    }

    [Fact]
    public void In_test_mode_the_pools_hand_out_nothing()
    {
        // Set before the manager is first used in this test, so not even the root node of the
        // pools may appear.
        WardexSettings.IsTesting = true;

        Assert.Null(Pools.GetRoomBaseObject());
        Assert.Null(Pools.GetPersonBaseObject(PersonType.Patient, PersonGender.Male));
        Assert.Null(Pools.GetTimeDisplayObject());
        Assert.Null(PoolNodes.Find("Pooled objects"));
    }
}
