/// <summary>The instant-booster panel as the patient overview sees it: which patients its booster would reach, and its redraw.</summary>
public interface IInstantBoostTargets
{
    /// <summary>The patients the booster in the slot would reach; none while no booster is in the slot.</summary>
    IReadOnlyList<Patient>? GetCurrentBoosterTargets();

    void Refresh();
}
