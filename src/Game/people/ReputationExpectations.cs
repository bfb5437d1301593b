/// <summary>
/// What patients expect of each need at a reputation: a seat from 5, a toilet from 20, drinks from 60 and a
/// café from 700; pleasant surroundings never. An expectation once reached stays for every higher reputation.
/// This is the needs' view of the reputation ladder; the ladder's own levels, once they are in the game, give
/// the same answers and this table then reads them.
/// </summary>
public static class ReputationExpectations
{
    // The reputation from which each need is expected (quality 1); never for surroundings.
    static readonly int[] expectedFrom = BuildThresholds();

    static int[] BuildThresholds()
    {
        var thresholds = new int[EnumUtil.GetLength<PatientNeedType>()];
        Array.Fill(thresholds, int.MaxValue);
        thresholds[(int)PatientNeedType.Queue] = 5;
        thresholds[(int)PatientNeedType.Toilet] = 20;
        thresholds[(int)PatientNeedType.Drinks] = 60;
        thresholds[(int)PatientNeedType.Cafe] = 700;
        return thresholds;
    }

    /// <summary>The quality code (0 or 1) of the need that the reputation expects; 0 for a value outside the needs.</summary>
    public static int GetExpectedNeedQuality(PatientNeedType need, int reputation) =>
        (uint)need < (uint)expectedFrom.Length && reputation >= expectedFrom[(int)need] ? 1 : 0;
}
