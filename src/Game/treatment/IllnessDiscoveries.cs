using Wardex.Platform;

/// <summary>
/// The illnesses the player has met in the own hospital, in the order they were met, and the news of each new
/// one: <see cref="LastDiscovered"/> turns to an illness when a patient brings it for the first time, so the
/// new-illness popup binds to it with itself as owner. Loading a save fills the list without any news.
/// </summary>
public sealed class IllnessDiscoveries
{
    readonly HashSet<IllnessType> met = new(IllnessTypeComparer.Instance);

    /// <summary>The illness discovered last; None in a hospital where none has been discovered since it was built.</summary>
    public Bindable<IllnessType> LastDiscovered { get; } = new(IllnessType.None);

    public IReadOnlyCollection<IllnessType> Met => met;

    public bool Contains(IllnessType type) => met.Contains(type);

    /// <summary>Counts the illness as met without telling anyone (a loaded save, a developer key).</summary>
    public void Add(IllnessType type) => met.Add(type);

    /// <summary>The player meets the illness for the first time: it is met, and its news goes out; false when it already was.</summary>
    public bool Discover(IllnessType type)
    {
        if (!met.Add(type))
            return false;
        LastDiscovered.Value = type;
        return true;
    }

    /// <summary>Forgets every illness met (the listeners stay, and the next discovery is news again).</summary>
    public void Clear()
    {
        met.Clear();
        LastDiscovered.Value = IllnessType.None;
    }

    /// <summary>As a fresh process: nothing met, nobody listening.</summary>
    internal void Reset()
    {
        LastDiscovered.UnbindAll();
        Clear();
    }
}
