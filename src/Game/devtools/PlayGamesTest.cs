/// <summary>
/// The games service as a test double for testing builds: two test achievements (the first two levels of curing
/// patients) that take progress while the double counts as signed in. Nothing signs it in by itself.
/// </summary>
public static class PlayGamesTest
{
    static Dictionary<string, GoogleTestAchievement>? achievements;

    public static bool Authenticated { get; set; }

    public static IReadOnlyDictionary<string, GoogleTestAchievement> Achievements => achievements ??= Fill();

    static Dictionary<string, GoogleTestAchievement> Fill()
    {
        var table = new Dictionary<string, GoogleTestAchievement>();
        if (AchievementDefinition.GetDefinition(AchievementType.CurePatients) is { } cures)
            for (int i = 0; i < cures.Levels.Count && i < 2; i++)
                table[cures.Levels[i].Id] = new GoogleTestAchievement(cures.Levels[i].Id);
        return table;
    }

    /// <summary>Completes the test achievement of the id while signed in; otherwise nothing.</summary>
    public static void ReportProgress(string id)
    {
        if (Achievements.TryGetValue(id, out GoogleTestAchievement? achievement) && Authenticated)
            achievement.ReportProgress(static _ => { });
    }

    internal static void ResetStatics()
    {
        achievements = null;
        Authenticated = false;
    }
}
