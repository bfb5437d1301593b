/// <summary>One band of an event's ranking rewards: its first and last rank (counted from 0) and the reward.</summary>
public sealed class CityEventRankingRewardData
{
    public int StartRank { get; init; }

    public int EndRank { get; set; }

    public SupportGiftContainer? Rewards { get; init; }

    /// <summary>
    /// The bands of the rewards, by first rank; each ends where the next begins, the last at its own first rank.
    /// </summary>
    public static List<CityEventRankingRewardData> FromRewards(IReadOnlyDictionary<int, SupportGiftContainer>? rewards)
    {
        var rows = new List<CityEventRankingRewardData>();
        if (rewards == null)
            return rows;
        foreach (var (startRank, gift) in rewards)
            rows.Add(new CityEventRankingRewardData { StartRank = startRank, Rewards = gift });
        rows.Sort(static (a, b) => a.StartRank.CompareTo(b.StartRank));
        for (int i = rows.Count - 1; i >= 0; i--)
            rows[i].EndRank = i == rows.Count - 1 ? rows[i].StartRank : rows[i + 1].StartRank;
        return rows;
    }
}
