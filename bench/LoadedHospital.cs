using Wardex.Platform;

/// <summary>A headless game started into its hospital scene, for the benchmarks that need the running hospital.</summary>
public static class LoadedHospital
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(frameDelta: 0.25);
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
            throw new InvalidOperationException("the hospital did not load");
        return host;
    }
}
