using BenchmarkDotNet.Running;

/// <summary>
/// Runs the benchmarks picked on the command line (or asks which), e.g. --filter *Grid*; or, with
/// --write-large-hospital DIR, saves the large generated hospital into a data folder for a timed window run;
/// with --write-full-hospital DIR, saves the full hospital (the large one with 40 staff and 150 patients) the same way;
/// with --load-test, drives the loopback game server with simulated clients (see ServerLoadTest);
/// or, with --write-world-ui-hospital DIR, saves the starting hospital with a construction site and coins to collect;
/// with --write-patient-hospital DIR [--blocked], saves the starting hospital staffed and open to walk-in patients
/// (with --blocked, also two patients waiting blocked);
/// with --write-needs-hospital DIR, saves it so that patients expect seats, toilets and drinks, with a vending machine;
/// or, with --write-expansion-hospital DIR, saves it with a player who can buy the first expansion region;
/// or, with --write-filth-hospital DIR, saves it with a handyman closet, its handyman and filthy cells to mop.
/// or, with --write-item-screens-hospital DIR, saves it with a full warehouse and orders for the item screens;
/// or, with --write-rate-prompt-hospital DIR, saves it with a player just short of the level the rate prompt waits for;
/// or, with --write-research-hospital DIR [--patients N], saves it with a discovered cure and a research running (and N walk-ins);
/// or, with --write-gift-box-hospital DIR, saves it with a player just short of a level and gift boxes to open;
/// or, with --write-ambulance-hospital DIR [--long-trip], saves it with an ambulance and a helicopter on their way back with
/// patients (with --long-trip, the ambulance's trip takes five minutes);
/// or, with --write-quest-hospital DIR, saves it with a general task met and waiting to be claimed;
/// or, with --write-past-tutorials-hospital DIR, saves the starting hospital of a player past the opening tutorials;
/// or, with --write-research-lesson-hospital DIR, saves the starting hospital of a level 12 player who has researched nothing;
/// or, with --check-save DIR NAME ARGS, checks what a window run left saved in DIR (see SaveChecks).
/// A writer given --clock TIME (a UTC time like 2026-01-07T10:00:00Z) plays its hospital from that instant instead of now,
/// so the saved times are the same whatever day it is written on; a window run given the save's time goes on from there.
/// With --time-load DIR|- [RUNS], times the load of a saved hospital (- the starting one) in fresh processes (see FreshLoad).
/// With --time-catch-up-once, builds the full hospital and times one catch-up of thirty days away in this process.
/// With --time-crowd-steps PATIENTS [ROUNDS], times the full hospital's fixed step crowded with that many patients (see CrowdSteps).
/// With --crowd-step-bytes PATIENTS [ROUNDS], counts the bytes that step allocates with the autosave held off (see CrowdStepBytes).
/// With --crowd-step-bytes-saving PATIENTS [ROUNDS], the same with the autosave on, its steps counted apart.
/// With --time-crowd-window-steps PATIENTS [ROUNDS], times that step with the window's read of every node after it (see CrowdWindowSteps).
/// With --time-window-frames DIR|- near|far [ROUNDS], times the game's share of a window frame on a saved hospital (see WindowGameFrames).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0].StartsWith("--write-", StringComparison.Ordinal))
        {
            int clock = Array.IndexOf(args, "--clock");
            if (clock > 0)
            {
                if (clock + 1 >= args.Length || !DateTime.TryParse(args[clock + 1], System.Globalization.CultureInfo.InvariantCulture,
                        System.Globalization.DateTimeStyles.AssumeUniversal | System.Globalization.DateTimeStyles.AdjustToUniversal, out DateTime start))
                {
                    Console.Error.WriteLine("--clock takes a UTC time like 2026-01-07T10:00:00Z");
                    return 2;
                }
                HospitalSaveWriter.ClockStart = DateTime.SpecifyKind(start, DateTimeKind.Utc);
                args = [.. args[..clock], .. args[(clock + 2)..]];
            }
        }
        if (args.Length >= 2 && args[0] == "--write-large-hospital")
            return LargeHospital.WriteSave(args[1], rooms: 60, props: 300);
        if (args.Length >= 2 && args[0] == "--write-full-hospital")
            return FullHospital.WriteSave(args[1]);
        if (args.Length >= 1 && args[0] == "--load-test")
            return ServerLoadTest.RunAsync(args[1..]).GetAwaiter().GetResult();
        if (args.Length >= 2 && args[0] == "--write-world-ui-hospital")
            return WorldUiHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-patient-hospital")
            return PatientHospital.WriteSave(args[1], blocked: args.Length >= 3 && args[2] == "--blocked");
        if (args.Length >= 2 && args[0] == "--write-needs-hospital")
            return NeedsHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-expansion-hospital")
            return ExpansionHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-filth-hospital")
            return FilthHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-item-screens-hospital")
            return ItemScreensHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-gift-box-hospital")
            return GiftBoxHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-rate-prompt-hospital")
            return RatePromptHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-research-hospital")
            return ResearchHospital.WriteSave(args[1], args.Length >= 4 && args[2] == "--patients" ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 0);
        if (args.Length >= 2 && args[0] == "--write-ambulance-hospital")
            return AmbulanceHospital.WriteSave(args[1], longAmbulanceTrip: args.Length >= 3 && args[2] == "--long-trip");
        if (args.Length >= 2 && args[0] == "--write-quest-hospital")
            return QuestHospital.WriteSave(args[1]);
        if (args.Length >= 2 && args[0] == "--write-past-tutorials-hospital")
            return HospitalSaveWriter.Write(args[1], static () => "Saved the starting hospital past the opening tutorials");
        if (args.Length >= 2 && args[0] == "--write-research-lesson-hospital")
            return ResearchLessonHospital.WriteSave(args[1]);
        if (args.Length >= 1 && args[0] == "--check-save")
            return SaveChecks.Run(args[1..]);
        if (args.Length >= 2 && args[0] == "--time-load")
            return FreshLoad.TimeRuns(args[1] == "-" ? null : args[1], args.Length >= 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5);
        if (args.Length >= 1 && args[0] == "--time-catch-up-once")
            return FreshLoad.CatchUpOnce();
        if (args.Length >= 2 && args[0] == "--time-load-once")
            return FreshLoad.TimeOnce(args[1]);
        if (args.Length >= 2 && args[0] == "--time-crowd-steps")
            return CrowdSteps.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args.Length >= 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10);
        if (args.Length >= 2 && args[0] == "--crowd-step-bytes")
            return CrowdStepBytes.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args.Length >= 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10);
        if (args.Length >= 2 && args[0] == "--crowd-step-bytes-saving")
            return CrowdStepBytes.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args.Length >= 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10, saving: true);
        if (args.Length >= 2 && args[0] == "--time-crowd-window-steps")
            return CrowdWindowSteps.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args.Length >= 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10);
        if (args.Length >= 3 && args[0] == "--time-window-frames")
            return WindowGameFrames.Run(args[1], args[2] == "far", args.Length >= 4 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 2);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
