using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The inbox open over the starting hospital on its offers, with the blueprint store's period running: one
/// fixed step of what the open inbox does every step (each offer letter's availability and timer to the next
/// batch of videos, the store's period check and its panel's timer bar), and a whole headless frame with the
/// inbox open. Target: no allocation per step after warm-up (a countdown's text is remade only when the second
/// it shows changes, once a second of game time).
/// </summary>
[MemoryDiagnoser]
public class InboxBenchmarks
{
    HeadlessHost host = null!;
    InboxUIController inbox = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 64.0);
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 4000))
            throw new InvalidOperationException("the hospital did not load");
        PlayerProfile.CurrentPlayer.Level = 12;
        BlueprintStore.Instance.Refresh();
        FeaturePanels.Current!.Inbox!.ToggleVisibility(true);
        inbox = InboxUIController.Instance!;
        inbox.VideoOfferTabClicked(1);
        host.Step(120);
        Console.WriteLine($"{inbox.OffersPanel!.OfferListButtons.Count} offer letters, basket of {BlueprintStore.Instance.ItemPrice.Count} kinds, inbox shown: {inbox.IsShown}");
        for (int i = 0; i < 200; i++)
            InboxStep();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>What the open inbox runs each fixed step.</summary>
    [Benchmark]
    public void InboxStep()
    {
        List<VideoOfferListButton> letters = inbox.OffersPanel!.OfferListButtons;
        for (int i = 0; i < letters.Count; i++)
            letters[i].UpdateTimer();
        BlueprintStore.Instance.UpdateStep();
        inbox.OffersPanel.BlueprintStorePanel!.UpdateStep();
    }

    /// <summary>A whole frame of the hospital with the inbox open.</summary>
    [Benchmark]
    public void FrameWithInboxOpen() => host.Step();
}
