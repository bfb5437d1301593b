using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// The staff screens' share of a fixed step on the large hospital with 30 hired doctors and nurses: one whole
/// frame with the staff overview open on the doctors and the hiring screen open over it, against the same
/// frame with both closed. Each screen follows its members and the renewal clock on every step and composes
/// a text only when what it shows changes, so the open screens add no allocation per step after warm-up
/// beyond those texts (the renewal time's once a second, a bar's when its whole percentage moves); the rest of
/// the frame is the hospital's own and varies from run to run.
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
            if (!FeaturePanels.Show(FeaturePanels.Staff, "staff"))
                throw new InvalidOperationException("no staff overview");
            StaffHiringUIController.Instance!.ToggleVisibility(true);
            if (StaffPanelController.Instance!.ListData.Count == 0)
                throw new InvalidOperationException("the overview lists no doctor");
        }
        host.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>One frame of the game, with the screens' fixed-step refresh when they are open.</summary>
    [Benchmark]
    public void StaffScreensFrame() => host.Step();
}
