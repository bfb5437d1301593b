/// <summary>The three productions: the warehouse's own, and the two booster productions of research.</summary>
public enum WarehouseProductionType
{
    /// <summary>The warehouse's production of the patient boosters, for coins.</summary>
    Regular = 0,
    /// <summary>The pharma factory: instant global boosters.</summary>
    InstantBoosters = 1,
    /// <summary>The booster lab: timed global boosters.</summary>
    TimedBoosters = 2,
}
