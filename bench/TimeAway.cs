/// <summary>
/// A player's absence as the game meets one: the present has moved on by the time away (a load after an absence
/// anchors the clock at the time now, and an app back from the background finds the clock moved on), and the
/// hospital then catches up on it from the moment it was left. Turning the clock back from the present without
/// moving it on first would catch up on the month before the hospital's running timers began instead: a treatment
/// under way, a building site or a doctor's rest would end only at the very end, its patient held in its room all
/// the while.
/// </summary>
public static class TimeAway
{
    /// <summary>The present moves on by the seconds away, which the next catch-up is to make up.</summary>
    public static void Leave(float seconds)
    {
        TimeManager.ServerUTC = TimeManager.ServerUTC.AddTicks((long)((double)seconds * TimeSpan.TicksPerSecond));
        HospitalTimeSimulator.SetSecondsToSimulate(seconds);
    }

    /// <summary>Away for the seconds, then caught up.</summary>
    public static void CatchUp(float seconds)
    {
        Leave(seconds);
        HospitalTimeSimulator.SimulateHospital();
    }
}
