using Wardex.Platform;

/// <summary>
/// The components of one kind under a part of a panel, found the first time they are asked for (the part's
/// children exist by then, whether the layout was built in code or found in the scene) and kept.
/// </summary>
public sealed class ChildComponents<T> where T : class
{
    readonly List<T> items = new();
    bool found;

    public IReadOnlyList<T> Under(SceneObject? parent)
    {
        if (!found && parent != null)
        {
            found = true;
            items.AddRange(parent.GetComponentsInChildren<T>(includeInactive: true));
        }
        return items;
    }
}
