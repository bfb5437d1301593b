using System.Globalization;
using Wardex.Platform;

/// <summary>A row of the library's statistics: an illness's patients decided, cured and lost, and its cure rate.</summary>
public sealed class IllnessStatsListItem : ListCellView
{
    public const string NotANumberText = "N/A";

    public Label? IllnessNameText { get; set; }
    public Label? AdmittedText { get; set; }
    public Label? CuredText { get; set; }
    public Label? DiedText { get; set; }
    public Label? SuccessRate { get; set; }

    public IllnessListData? Data { get; private set; }

    public void Refresh(IllnessListData? data)
    {
        Data = data;
        if (data == null)
            return;
        if (IllnessManager.GetIllnessByType(data.IllnessType) is { } illness)
            PanelLayout.SetText(IllnessNameText, illness.Name);
        if (GetStats() is not { } stats)
            return;
        PanelLayout.SetText(AdmittedText, stats.GetTotalAdmittedNotPresent().ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(CuredText, stats.PatientsCured.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(DiedText, stats.PatientsDied.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(SuccessRate, GetSuccessRateText(stats.GetSuccessRate()));
    }

    /// <summary>The illness's counters, once the statistics are set up; none before.</summary>
    public IllnessStats? GetStats() =>
        Data != null && PlayerStatsManager.Initialized ? PlayerStatsManager.GetIllnessStats(Data.IllnessType) : null;

    /// <summary>The rate as a whole percent, green from 0.8, white from 0.45, yellow from 0.2, else red; "N/A" (red) while nobody is decided.</summary>
    public static string GetSuccessRateText(float rate)
    {
        if (float.IsNaN(rate))
            return UIUtil.GetColoredText(Constants.HexColorRed, NotANumberText);
        string colour = rate >= 0.8f ? Constants.HexColorGreen
            : rate >= 0.45f ? Constants.HexColorWhite
            : rate >= 0.2f ? Constants.HexColorYellow
            : Constants.HexColorRed;
        return UIUtil.GetColoredText(colour, rate.ToString("P0", CultureInfo.InvariantCulture));
    }
}
