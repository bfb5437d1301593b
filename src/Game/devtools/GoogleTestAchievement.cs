/// <summary>
/// One games-service achievement as a test double: reporting progress completes it at once and sends nothing, so
/// the achievement flow can be tried without a signed-in service.
/// </summary>
public sealed class GoogleTestAchievement
{
    public GoogleTestAchievement(string id) => this.id = id;

    /// <summary>Calls back with success (when a callback is given) and marks the achievement completed.</summary>
    public void ReportProgress(Action<bool>? callback)
    {
        callback?.Invoke(true);
        completed = true;
    }

#pragma warning disable IDE1006 // the games service's achievement interface names its members so
    public string id { get; set; }
    public bool completed { get; set; }
    public double percentCompleted { get; set; }
    public bool hidden { get; set; }
    public DateTime lastReportedDate { get; set; }
#pragma warning restore IDE1006
}
