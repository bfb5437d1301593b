using Wardex.Platform;

/// <summary>
/// A developer key: Control + G puts a patient group of four on the city map's first free place, as a running city event
/// would, so the map's group pins can be seen and sent for without an event. Only a development run (--dev) answers it.
/// </summary>
public sealed class DebugCityGroupKey : Component
{
    public const DeviceKey GroupKey = DeviceKey.G;

    protected override void Update()
    {
        if (!DebugBuildKeys.DeveloperChordPressed(GroupKey))
            return;
        CityPatientGroupManager.Instance.AddPatientGroup(new CityPatientGroup(4, [IllnessType.Flu]));
        Log.Info("A patient group of four waits on the city map");
    }
}
