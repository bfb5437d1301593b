/// <summary>
/// The advisor's alerts (warehouse overflow, research, VIPs and the periodic checks of ambulance, unhappy staff,
/// low beauty, renaming and the paint shop). The list and the 60 s rhythm of the periodic checks live here.
/// </summary>
public sealed class HospitalAlertManager
{
    public const float PeriodicCheckInterval = 60f;

    static HospitalAlertManager? instance;

    public static HospitalAlertManager Instance => instance ??= new HospitalAlertManager();

    public static bool HasInstance => instance != null;

    readonly List<string> alerts = new();
    float periodicTimer;

    /// <summary>Text keys of the alerts shown, in the order they were raised.</summary>
    public IReadOnlyList<string> Alerts => alerts;

    /// <summary>Periodic checks run since the hospital was loaded.</summary>
    public int PeriodicChecks { get; private set; }

    public void AddAlert(string textKey)
    {
        if (!alerts.Contains(textKey))
            alerts.Add(textKey);
    }

    public void UpdateStep(float seconds)
    {
        if (WardexSettings.IsTesting)
            return;
        periodicTimer += seconds;
        if (periodicTimer < PeriodicCheckInterval)
            return;
        periodicTimer = 0;
        PeriodicChecks++;
    }

    /// <summary>A patient died; the advisor shows it (the alert rules fill this in).</summary>
    public void AddPatientDiedAlert() { }

    /// <summary>An ambulance was sent or came back; the advisor's ambulance alert follows (the alert rules fill this in).</summary>
    public void CheckAmbulanceAlert() { }

    public void ClearAlerts()
    {
        alerts.Clear();
        periodicTimer = 0;
    }

    internal static void ResetStatics() => instance = null;
}
