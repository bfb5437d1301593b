/*
 * Checks ObjectPool with small items that record what the pool's callbacks do to them. Pool builds
 * a pool whose factory numbers items from the made counter and whose sleep, wake and destroy
 * callbacks write to the events log, so a test can read order from ids or from the log. Get and
 * GrowAndGet hand items out awake, Release puts them back to sleep, and Clear destroys them. The
 * counter and log belong to the test instance, which xUnit makes anew for each test, so ids start
 * at 0.
 */
namespace Wardex.Platform.Tests.Pools;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Sleeps counts runs of the sleep callback, not the state, so that putting an item to sleep a
    /// second time can be seen.
    /// </summary>
    sealed class Item(int id)
    {
        public int Id { get; } = id;
        public bool Awake;
        public int Sleeps;
        public bool Destroyed;
        public override string ToString() => "item " + Id;
    }

    int made;
    readonly List<string> events = new();

    ObjectPool<Item> Pool(int initialCount = 0) => new(
        () => new Item(made++),
        destroy: item => { item.Destroyed = true; events.Add("destroy " + item.Id); },
        sleep: item => { item.Awake = false; item.Sleeps++; events.Add("sleep " + item.Id); },
        wake: item => { item.Awake = true; events.Add("wake " + item.Id); },
        initialCount: initialCount);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Initial_items_are_made_asleep(int count)
    {
        var pool = Pool(count);

        Assert.Equal(count, pool.Count);
        Assert.Equal(0, pool.ActiveCount);
        // The one sleep comes from making the item, before any Get. For a count of 0 there is
        // nothing to check and the assertion passes.
        Assert.All(pool.Items, item => Assert.Equal(1, item.Sleeps));
    }

    [Fact]
    public void Items_come_out_in_the_order_made_and_the_pool_grows_by_one_when_none_sleeps()
    {
        var pool = Pool(2);

        // The first two calls use up items 0 and 1; the third finds none asleep, so the factory
        // runs once more and gives id 2.
        Item first = pool.Get(), second = pool.Get(), third = pool.Get();

        Assert.Equal([0, 1, 2], new[] { first.Id, second.Id, third.Id });
        Assert.Equal(3, pool.Count);
        Assert.Equal(3, pool.ActiveCount);
        Assert.All(new[] { first, second, third }, item => Assert.True(item.Awake));
    }

    [Fact]
    public void The_last_item_returned_is_the_first_handed_out_before_never_used_ones()
    {
        var pool = Pool(4);
        Item a = pool.Get(), b = pool.Get(), c = pool.Get();

        // The order of these two calls decides the order below: c went back last and comes out
        // first, then a, and after them item 3, which was never taken.
        Assert.True(pool.Release(a));
        Assert.True(pool.Release(c));

        Assert.Same(c, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(3, pool.Get().Id); // then the never-used one
        Assert.True(pool.IsActive(b));
    }

    [Fact]
    public void Returning_twice_runs_the_sleep_action_again_but_frees_the_item_once()
    {
        var pool = Pool(1);
        Item item = pool.Get();
        pool.Release(item);
        pool.Release(item);

        // One sleep from being made plus one for each of the two releases.
        Assert.Equal(3, item.Sleeps);
        Assert.Equal(0, pool.ActiveCount);
        Assert.Same(item, pool.Get());
        Assert.NotSame(item, pool.Get()); // a second take has to make a new one
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Foreign_and_null_items_are_refused_without_side_effects()
    {
        var pool = Pool(1);
        // Made directly and not by the pool's factory, so the pool does not know it. Its Sleeps
        // staying 0 shows that the refusal comes before the sleep action.
        var foreign = new Item(99);

        Assert.False(pool.Release(foreign));
        Assert.False(pool.Release(null));
        Assert.Equal(0, foreign.Sleeps);
        Assert.False(pool.Contains(foreign));
    }

    [Fact]
    public void GrowAndGet_makes_a_new_item_even_when_others_sleep()
    {
        var pool = Pool(2);

        Item grown = pool.GrowAndGet();

        // Items 0 and 1 were made with the pool and stay asleep, so the new one has id 2 and the
        // next plain Get still starts at 0.
        Assert.Equal(2, grown.Id);
        Assert.Equal(3, pool.Count);
        Assert.Equal(1, pool.ActiveCount);
        Assert.Equal(0, pool.Get().Id);
    }

    [Fact]
    public void Clear_puts_everything_to_sleep_then_destroys_it_last_first_and_the_pool_stays_usable()
    {
        var pool = Pool(2);
        // Leaves item 0 active and item 1 asleep, so Clear meets both kinds; the log is then
        // emptied to drop the entries of the set-up.
        pool.Get();
        events.Clear();

        pool.Clear();

        // Each item is put to sleep and destroyed before the next one's turn, and item 1 gets its
        // sleep action although it was asleep already.
        Assert.Equal(["sleep 1", "destroy 1", "sleep 0", "destroy 0"], events);
        Assert.Equal(0, pool.Count);
        // Clear does not touch the made counter, so the first item made afterwards has id 2.
        Assert.Equal(2, pool.Get().Id);
    }

    [Fact]
    public void Returns_in_any_order_keep_a_large_pool_consistent()
    {
        var pool = Pool();
        var taken = new List<Item>();
        for (int i = 0; i < 500; i++)
            taken.Add(pool.Get());
        var random = new Random(7);
        // The fixed seed makes the shuffle repeatable. ToList is needed because a lazy query would
        // draw new random numbers, and so pick other items, each time it was read.
        var returned = taken.OrderBy(_ => random.Next()).Take(300).ToList();
        foreach (Item item in returned)
            Assert.True(pool.Release(item));

        Assert.Equal(200, pool.ActiveCount);
        foreach (Item item in taken)
            Assert.Equal(!returned.Contains(item), pool.IsActive(item));
        // Handed out again newest-returned first, and no item twice.
        var again = new List<Item>();
        for (int i = 0; i < 300; i++)
            again.Add(pool.Get());
        Assert.Equal(Enumerable.Reverse(returned), again);
        Assert.Equal(500, pool.Count);
    }

    [Fact]
    public void A_factory_that_returns_null_or_a_held_item_is_an_error()
    {
        // The constructor already calls the factory for the initial item, so the null is reported
        // there.
        Assert.Throws<InvalidOperationException>(() => new ObjectPool<Item>(() => null!, initialCount: 1));
        var same = new Item(1);
        var pool = new ObjectPool<Item>(() => same, initialCount: 1);
        // The first call of the factory was accepted; growing by one returns the same object,
        // which the pool already holds.
        Assert.Throws<InvalidOperationException>(() => pool.Grow(1));
    }
}
