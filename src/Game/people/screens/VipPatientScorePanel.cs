using System.Globalization;
using Wardex.Platform;

/// <summary>A VIP's three scores and their mean, each a bar with a whole percent cut down (0.876 reads 87 %).</summary>
public sealed partial class VipPatientScorePanel : Component
{
    public LoaderBar? HealthScoreBar { get; set; }

    public LoaderBar? HappinessScoreBar { get; set; }

    public LoaderBar? BeautyScoreBar { get; set; }

    public LoaderBar? TotalScoreBar { get; set; }

    public void Refresh(Patient? patient)
    {
        if (patient?.VipData is not { } vip)
            return;
        ShowScore(HealthScoreBar, vip.GetHealthScore());
        ShowScore(HappinessScoreBar, vip.GetHappinessScore());
        ShowScore(BeautyScoreBar, vip.GetBeautyScore());
        ShowScore(TotalScoreBar, vip.GetTotalScore());
    }

    /// <summary>A bar filled to the score held in 0..1, with its percent.</summary>
    public static void ShowScore(LoaderBar? bar, float score)
    {
        if (bar == null)
            return;
        float clamped = Math.Clamp(score, 0, 1);
        bar.ChangeBarFill(clamped);
        string text = ScoreText(score);
        if (bar.BarText == null || bar.BarText.Text != text)
            bar.ChangeText(text);
    }

    /// <summary>The whole percent of the score held in 0..1, never rounded up.</summary>
    public static string ScoreText(float score)
    {
        float clamped = Math.Clamp(score, 0, 1);
        // Rounded to a thousandth first, so a score that is 0.29 in decimal does not read 28 %.
        float percent = MathF.Floor(MathF.Round(clamped * 100, 3));
        return (percent / 100).ToString("0%", CultureInfo.InvariantCulture);
    }
}
