using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The staff screens' share of a frame on the large hospital with 30 hired doctors and nurses: a frame with the
/// staff overview open on the doctors and the hiring screen over it, against the same frame with both closed.
/// The hospital is held after warm-up (the loop's gate closed, as while saving) so that its own allocations,
/// a few kilobytes a frame that vary from run to run, do not drown the screens'. Each screen follows its
/// members and the renewal clock on every fixed step and composes a text only when what it shows changes:
/// after warm-up the open screens add nothing but the renewal time's text, once a second (some 7 bytes a frame
/// at 30 frames a second).
/// </summary>
[MemoryDiagnoser]
public class StaffScreenBenchmarks
{
    HeadlessHost host = null!;
    readonly List<Staff> staff = new();

    [Params(false, true)]
    public bool ScreensOpen;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 30.0);
        LargeHospital.StartFilled(host);
        StaffBenchmarks.HireStaff(staff, 30);
        host.Step(300);
        if (ScreensOpen)
        {
            if (!FeaturePanels.Show(FeaturePanels.Current?.Staff, "staff"))
                throw new InvalidOperationException("no staff overview");
            StaffHiringUIController.Instance!.ToggleVisibility(true);
            if (StaffPanelController.Instance!.ListData.Count == 0)
                throw new InvalidOperationException("the overview lists no doctor");
        }
        GameStateManager.IsLoadingSavingHospital = true;
        host.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>One frame of the game, with the screens' fixed-step refresh when they are open.</summary>
    [Benchmark]
    public void StaffScreensFrame() => host.Step();
}
