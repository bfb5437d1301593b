using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The bytes the full hospital's fixed step allocates, crowded with a given number of patients, with the autosave
/// held off (its main-thread part is measured by the autosave benchmarks): rounds of 900 steps (30 s of play), the
/// crowd topped up between rounds outside the count, each step counted on its own. Prints each round's bytes a
/// step, the share of steps that allocated anything and the most one step allocated. With the autosave on (saving),
/// the steps that saved (every 30 s; told by the stored logout time each local save writes) are counted apart and
/// left out of the other figures.
/// </summary>
public static class CrowdStepBytes
{
    const int StepsPerRound = 900;

    public static int Run(int patients, int rounds, bool saving = false)
    {
        using var host = new HeadlessHost(frameDelta: 1 / 30.0);
        FullHospital.StartCrowded(host, patients);
        GameStateManager.AutosaveManuallyBlocked = !saving;
        long allBytes = 0, allSteps = 0;
        string? savedAt = StoredPrefsManager.GetLocalLogoutTimestamp();
        for (int round = 0; round < rounds; round++)
        {
            FullHospital.TopUp(patients);
            long bytes = 0, most = 0, saveBytes = 0;
            int allocating = 0, saves = 0;
            for (int i = 0; i < StepsPerRound; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long made = GC.GetAllocatedBytesForCurrentThread() - before;
                if (saving && StoredPrefsManager.GetLocalLogoutTimestamp() is var at && at != savedAt)
                {
                    savedAt = at;
                    saves++;
                    saveBytes += made;
                    continue;
                }
                bytes += made;
                most = Math.Max(most, made);
                if (made > 0)
                    allocating++;
            }
            int steps = StepsPerRound - saves;
            allBytes += bytes;
            allSteps += steps;
            string savesText = saving ? string.Create(CultureInfo.InvariantCulture, $", {saves} saving steps apart ({saveBytes} B)") : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round + 1}: {bytes / (double)steps:F1} B a step, {allocating * 100.0 / steps:F1} % of steps allocate, at most {most} B ({PersonManager.Instance.PatientCount} patients at its end){savesText}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{rounds} rounds at {patients} patients, autosave {(saving ? "on, its steps apart" : "held off")}: {allBytes / (double)allSteps:F1} B a step"));
        host.Host.Shutdown();
        return 0;
    }
}
