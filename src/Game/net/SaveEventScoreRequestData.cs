using Newtonsoft.Json;

/// <summary>The player's city-event score: the total and each goal's, in goal order.</summary>
public sealed class SaveEventScoreRequestData : ServerRequestData
{
    [JsonProperty("total_score")]
    public int TotalScore;

    [JsonProperty("goal_scores")]
    public int[]? EventScores;

    public SaveEventScoreRequestData(int totalScore, int[]? eventScores)
    {
        TotalScore = totalScore;
        EventScores = eventScores;
    }
}
