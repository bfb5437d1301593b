using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The reward-video buttons in the running game: 30 of them (diamond, blueprint, staff and construction videos,
/// each with a count, a timer label and a timer bar) under the HUD, and the refresh each of them runs in one fixed
/// step: visibility from the scheduler, the timer and the count. Between two refreshes of the same second the
/// shown texts do not change, so the target is no allocation per step after warm-up (a text is rebuilt only when
/// its second or count changes).
/// </summary>
[MemoryDiagnoser]
public class RewardVideoButtonBenchmarks
{
    const int Buttons = 30;

    HeadlessHost host = null!;
    readonly RewardVideoActionButton[] buttons = new RewardVideoActionButton[Buttons];

    [GlobalSetup]
    public void Setup()
    {
        host = LoadedHospital.Start(frameDelta: 1 / 64.0, maxFrames: 4000);
        host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        SceneObject hud = MainUIController.Instance?.SceneObject ?? throw new InvalidOperationException("no HUD");
        for (int i = 0; i < Buttons; i++)
            buttons[i] = Add(hud, i);
        MobusiImplementation.Instance!.AvailableRvs![RewardVideoType.DiamondReward] = 2;
        for (int i = 0; i < 200; i++)
            host.Step();
    }

    static RewardVideoActionButton Add(SceneObject hud, int i)
    {
        var at = new Vector2(20 + i % 6 * 200, 120 + i / 6 * 100);
        var size = new Vector2(180, 50);
        RewardVideoActionButton button = (i % 4) switch
        {
            0 => RewardVideoButtons.Build<DiamondRewardVideoActionButton>(hud, "Diamond" + i, at, size),
            1 => RewardVideoButtons.Build<BlueprintRewardVideoActionButton>(hud, "Blueprint" + i, at, size),
            2 => RewardVideoButtons.Build<StaffStatsVideoActionButton>(hud, "Staff" + i, at, size),
            _ => RewardVideoButtons.Build<RoomConstructionVideoActionButton>(hud, "Construction" + i, at, size),
        };
        button.RvAvailableLabel = Text(hud, "Count" + i, at + new Vector2(0, 50));
        button.NextRvTimerLabel = Text(hud, "Timer" + i, at + new Vector2(60, 50));
        Image track = UINodes.Box(hud, "TimerBar" + i, Colour.Black);
        track.Element.Place(Vector2.Zero, at + new Vector2(0, 72), new Vector2(180, 20));
        var bar = track.SceneObject.AddComponent<LoaderBar>();
        bar.BarText = UINodes.Text(track.SceneObject, "Text", "", 14, Alignment.MiddleCenter, Colour.White);
        bar.BarFillImage = UINodes.FillBar(track.SceneObject, "Fill", null, 2);
        button.NextRvTimerLoaderBar = bar;
        return button;
    }

    static Label Text(SceneObject parent, string name, Vector2 at)
    {
        Label label = UINodes.Text(parent, name, "", 16, Alignment.MiddleLeft, Colour.White);
        label.Element.Place(Vector2.Zero, at, new Vector2(60, 22));
        return label;
    }

    /// <summary>What one fixed step does for the 30 buttons.</summary>
    [Benchmark]
    public void ThirtyButtonsRefreshed()
    {
        for (int i = 0; i < Buttons; i++)
            buttons[i].Refresh();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }
}
