using Raylib_cs;
using Wardex.Desktop;
using Wardex.Platform;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    if (e.Message.Length > 0) Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

// The whole script is checked before the window opens, so a typo stops the run at once.
InputScript? script = null;
if (options.ScriptPath != null)
{
    try
    {
        script = InputScript.Load(options.ScriptPath);
    }
    catch (ScriptException e)
    {
        Console.Error.WriteLine(e.Message);
        return 2;
    }
}

string dataDir = options.DataDir ?? DataPaths.DefaultDataDir();
Directory.CreateDirectory(dataDir);
using var host = new GameHost(new HostOptions
{
    DataDir = dataDir,
    ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
    // A script plays on its own clock, one frame's time a frame, so a slow machine replays it the same way.
    Clock = script != null ? new ScriptClock(options.ClockStart ?? DateTime.UtcNow, 1.0 / WardexSettings.FpsLimit) : new SystemClockSource(),
    FixedDelta = 1.0 / WardexSettings.FpsLimit,
    TargetFps = WardexSettings.FpsLimit,
});
GameApp.Configure(host, options.DevelopmentRun, options.ServerAddress);

if (script != null && options.Frames > 0 && script.LastFrame >= options.Frames)
    Log.Warning("--frames " + options.Frames + " ends the run before the script's frame " + script.LastFrame);
ScriptPlayer? player = script == null ? null : new ScriptPlayer(script, new HostScriptTargets(host), endWhenDone: options.Frames == 0);
using var window = new GameWindow(host, options.ContactSheet, player);
if (!options.ContactSheet)
    GameApp.Start(host);
int exitCode = window.Run(options.Frames, options.ScreenshotPath);
host.Shutdown();
return exitCode;
