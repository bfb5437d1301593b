/// <summary>The reputation levels as the HUD's reputation bar reads them.</summary>
public interface IReputationLevels
{
    /// <summary>The reputation the level that an amount of reputation lies in begins at.</summary>
    long GetRequiredReputation(long reputation);

    /// <summary>The reputation the next level begins at (the top level's own at the top).</summary>
    long GetNextRequiredReputation(long reputation);
}
