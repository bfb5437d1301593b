using System.Globalization;
using Wardex.Platform;

/// <summary>One band of the ranking rewards: "Rewards for rank 1 - 5" and the band's reward.</summary>
public sealed partial class CityEventRankingRewardListItem : SupportGiftUIItem
{
    public Label? TargetRanksLabel { get; set; }

    public void Refresh(CityEventRankingRewardData data)
    {
        RefreshTargetRanksLabel(data.StartRank, data.EndRank);
        RefreshRewardsDisplay(data.Rewards);
    }

    public void RefreshTargetRanksLabel(int startRank, int endRank) =>
        PanelLayout.SetText(TargetRanksLabel, string.Format(CultureInfo.InvariantCulture,
            LocalizationManager.GetText(LocalizationKeys.UiEventsRankRewardsText), BandText(startRank, endRank)));

    /// <summary>
    /// The ranks of a band as players count them (from 1). A band ends one before the next band's first rank,
    /// so neighbouring bands never name the same rank; the last band is open ("26+").
    /// </summary>
    public static string BandText(int startRank, int endRank)
    {
        int first = startRank + 1;
        if (startRank == endRank)
            return first.ToString(CultureInfo.InvariantCulture) + "+";
        int last = endRank;
        return first == last
            ? first.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0} - {1}", first, last);
    }
}
