/*
 * Checks that StoreSimulator answers Buy at once with whether the product is known, and reports
 * the outcome later through a MainThreadQueue. The constructor lists one product and turns both
 * purchase events into strings in a shared list. A test buys, drains the queue by hand in place of
 * the main thread, and compares that list.
 */
namespace Wardex.Platform.Tests.Store;

[Collection("Game")]
public sealed class StoreSimulatorTests
{
    readonly MainThreadQueue queue = new();
    readonly StoreSimulator store;
    readonly List<string> reports = new();

    public StoreSimulatorTests()
    {
        store = new StoreSimulator(queue);
        store.AddProduct(new StoreProduct("pack_02", "Medium Pack", "$4.99", 4.99f, "USD"));
        store.PurchaseCompleted += p => reports.Add("completed " + p.Id);
        // Failing and cancelling share this event, so the outcome goes into the string to tell
        // them apart, as in "Cancel pack_02".
        store.PurchaseFailed += (p, o) => reports.Add(o + " " + p.Id);
    }

    [Theory]
    [InlineData(StoreOutcome.Nothing, null)]
    [InlineData(StoreOutcome.Complete, "completed pack_02")]
    [InlineData(StoreOutcome.Fail, "Fail pack_02")]
    [InlineData(StoreOutcome.Cancel, "Cancel pack_02")]
    public void A_purchase_ends_as_the_store_is_told_and_reports_only_on_the_main_thread(StoreOutcome outcome, string? report)
    {
        store.Outcome = outcome;

        Assert.True(store.Buy("pack_02"));
        Assert.Empty(reports);   // nothing before the main thread drains its queue
        queue.Drain();

        // A null report means an empty list: with Nothing, no event is raised even after the
        // drain.
        Assert.Equal(report == null ? [] : [report], reports);
    }

    [Fact]
    public void By_default_nothing_completes_and_an_unknown_product_is_refused()
    {
        Assert.Equal(StoreOutcome.Nothing, store.Outcome);
        Assert.True(store.Buy("pack_02"));
        Assert.False(store.Buy("PACK_02"));   // ids are compared exactly
        queue.Drain();
        Assert.Empty(reports);
        Assert.Equal(0, queue.PendingCount);
    }

    [Fact]
    public void A_chooser_decides_each_purchase_when_it_likes()
    {
        Action<StoreOutcome>? finish = null;
        // Keeps the callback instead of calling it, so the purchase stays undecided until the test
        // calls finish.
        store.Chooser = (product, end) => finish = end;
        store.Outcome = StoreOutcome.Fail;   // a chooser overrides the standing outcome

        store.Buy("pack_02");
        queue.Drain();
        Assert.Empty(reports);
        finish!(StoreOutcome.Complete);
        // The first drain ran before there was an answer, so whatever the answer queued needs this
        // one.
        queue.Drain();

        Assert.Equal(["completed pack_02"], reports);
    }

    [Fact]
    public void A_product_listed_again_replaces_the_old_one()
    {
        store.AddProduct(new StoreProduct("pack_02", "Medium Pack", "4,99 €", 4.99f, "EUR"));
        Assert.Single(store.Products);
        Assert.Equal("EUR", store.FindProduct("pack_02")!.CurrencyCode);
    }
}
