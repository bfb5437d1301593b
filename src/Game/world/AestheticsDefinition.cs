/// <summary>
/// The two tables that give the hospital's beauty its meaning: the beauty expected as the player's reputation grows,
/// and the eleven quality levels reached by the ratio of the hospital's beauty to that expectation.
/// </summary>
public static class AestheticsDefinition
{
    /// <summary>The expectation climbs from one row to the next in this many equal, flat steps.</summary>
    const int stepsPerWeek = 6;

    static readonly ExpectedBeautyWeek[] expectedBeautyWeeks =
    [
        new(300, 105),
        new(900, 230),
        new(1700, 330),
        new(3000, 600),
        new(5000, 670),
        new(6500, 830),
        new(9000, 900),
        new(11000, 1300),
        new(14000, 1450),
        new(20000, 2300),
        new(31000, 2900),
        new(40000, 3600),
    ];

    /// <summary>The levels in rising order of their required ratio.</summary>
    public static readonly IReadOnlyList<BeautyQualityLevel> BeautyQualityLevels =
    [
        new(0f, -0.05f, 0f, 0f, false, "bad_medal", false),
        new(0.8f, -0.025f, 0f, 0f, false, "bad_circle", false),
        new(1f, 0f, 0f, 0f, true, "bronze_circle", false),
        new(1.25f, 0.025f, 0f, 0.025f, false, "bronze_medal", false),
        new(1.5f, 0.025f, 0f, 0.05f, false, "bronze_star", false),
        new(1.75f, 0.025f, 0.025f, 0.05f, false, "silver_circle", true),
        new(2f, 0.05f, 0.025f, 0.075f, false, "silver_medal", true),
        new(2.25f, 0.05f, 0.025f, 0.1f, false, "silver_star", true),
        new(2.5f, 0.05f, 0.05f, 0.1f, false, "gold_circle", true),
        new(2.75f, 0.075f, 0.05f, 0.15f, false, "gold_medal", true),
        new(3f, 0.075f, 0.075f, 0.2f, false, "gold_star", true),
    ];

    /// <summary>The level that meets the expectation exactly (a level row, not a number).</summary>
    public static readonly BeautyQualityLevel BaselineBeautyRatio = IndexLevels();

    static BeautyQualityLevel IndexLevels()
    {
        BeautyQualityLevel? baseline = null;
        for (int i = 0; i < BeautyQualityLevels.Count; i++)
        {
            var level = BeautyQualityLevels[i];
            level.LevelIndex = i;
            if (level.IsBaseline)
                baseline = level;
        }
        return baseline ?? throw new InvalidOperationException("The beauty level table has no baseline level.");
    }

    /// <summary>
    /// The beauty expected of a hospital at this reputation. Between two rows it climbs in flat steps; below the first
    /// row it is the first row's expectation, from the last row on the last row's.
    /// </summary>
    public static int GetExpectedBaselineBeauty(long reputation)
    {
        var rows = expectedBeautyWeeks;
        if (reputation < rows[0].ReputationNeeded)
            return rows[0].ExpectedBeauty;
        for (int i = 0; ; i++)
        {
            var row = rows[i];
            if (i == rows.Length - 1)
                return row.ExpectedBeauty;
            var next = rows[i + 1];
            if (reputation < row.ReputationNeeded || reputation >= next.ReputationNeeded)
                continue;
            long reputationPerStep = (next.ReputationNeeded - row.ReputationNeeded) / stepsPerWeek;
            int stepsReached = (int)((reputation - row.ReputationNeeded) / reputationPerStep);
            int beautyPerStep = (next.ExpectedBeauty - row.ExpectedBeauty) / stepsPerWeek;
            return row.ExpectedBeauty + stepsReached * beautyPerStep;
        }
    }

    /// <summary>The level at that index; none outside the table.</summary>
    public static BeautyQualityLevel? GetBeautyQualityLevel(int index) =>
        index >= 0 && index < BeautyQualityLevels.Count ? BeautyQualityLevels[index] : null;

    /// <summary>The highest level whose required ratio the ratio reaches; level 0 when it reaches none.</summary>
    public static int GetBeautyQualityLevelIndex(float beautyRatio)
    {
        for (int i = BeautyQualityLevels.Count - 1; i >= 0; i--)
            if (beautyRatio >= BeautyQualityLevels[i].RequiredBeautyRatio)
                return i;
        return 0;
    }
}
