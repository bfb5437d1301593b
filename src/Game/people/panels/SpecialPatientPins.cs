/// <summary>
/// The special-patient pins of the city map, stepped together. The city map's controller owns one and calls
/// <see cref="UpdateSpecialPatients"/> every fixed step while the map shows; the map places the pins.
/// </summary>
public sealed class SpecialPatientPins
{
    readonly List<MapSpecialPatientItem> items = new();

    public IReadOnlyList<MapSpecialPatientItem> SpecialPatientItems => items;

    public void Add(MapSpecialPatientItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!items.Contains(item))
            items.Add(item);
    }

    /// <summary>Each pin follows its offer place.</summary>
    public void UpdateSpecialPatients()
    {
        for (int i = 0; i < items.Count; i++)
            if (!items[i].IsDestroyed)
                items[i].UpdateStep();
    }
}
