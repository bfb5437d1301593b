/// <summary>
/// One line of the advisor's info list: its texts in the language of the moment it was raised, and what
/// tapping it does.
/// </summary>
public sealed class HospitalAlert
{
    public HospitalAlert(HospitalAlertType alertType, string name, string description, Action? alertAction)
    {
        AlertType = alertType;
        Name = name;
        Description = description;
        AlertAction = alertAction;
    }

    public string Name { get; }

    public string Description { get; }

    /// <summary>Runs when the player taps the alert; none does nothing.</summary>
    public Action? AlertAction { get; set; }

    public HospitalAlertType AlertType { get; }

    public void ExecuteAlertAction() => AlertAction?.Invoke();

    public override string ToString() => AlertType + ": " + Name;
}
