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

// A script also plays on one known random sequence, so its patients make the same choices on every run.
if (script != null)
    ListExtensions.SeedSharedSource(InputScript.RandomSeed);

string dataDir = options.DataDir ?? DataPaths.DefaultDataDir();
PrivateFiles.CreateFolder(dataDir);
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
// A script taps at fixed points, so its window keeps one size unless the command line names another; a player's
// window opens at the size it had last time, or the largest that fits the monitor, and remembers its size.
WindowPlacement placement = options.WindowSize is { } size ? WindowPlacement.Fixed(size)
    : script != null ? WindowPlacement.Fixed(WindowSize.Default)
    : WindowPlacement.Remembered(dataDir);
var setup = new WindowSetup
{
    Title = GameApp.Title,
    FpsLimit = WardexSettings.FpsLimit,
    FontTexts = [PlayerProfile.RandomNameBase, .. PersonContainer.MaleNamePool, .. PersonContainer.FemaleNamePool, .. PersonContainer.SurnamePool],
    InlineIconSheet = ResourcesManager.UiIconAtlas,
    ShownArt = ResourcesManager.ShownArt,
};
// The driver's work on its own thread, asked for before the window (and its drawing context) is made.
DriverThreading.Apply();
using var window = new GameWindow(host, setup, options.ContactSheet, player, placement);
if (!options.ContactSheet)
    GameApp.Start(host);
int exitCode = window.Run(options.Frames, options.ScreenshotPath);
host.Shutdown();
return exitCode;
