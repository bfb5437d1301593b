using Wardex.Platform;

/// <summary>A headless game started into its hospital scene, for the benchmarks that need the running hospital.</summary>
public static class LoadedHospital
{
    public static HeadlessHost Start(double frameDelta = 0.25, int maxFrames = 2000)
    {
        var host = new HeadlessHost(frameDelta: frameDelta);
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, maxFrames))
            throw new InvalidOperationException("the hospital did not load");
        return host;
    }
}
