using Wardex.Platform;

public static class SceneNodeExtensions
{
    /// <summary>
    /// The first node named <paramref name="aName"/> below <paramref name="aParent"/>: a direct child wins,
    /// then each child's subtree in order.
    /// </summary>
    public static SceneObject? FindDeepChild(this SceneObject aParent, string aName)
    {
        for (int i = 0; i < aParent.ChildCount; i++)
            if (aParent.GetChild(i).Name == aName) return aParent.GetChild(i);
        for (int i = 0; i < aParent.ChildCount; i++)
        {
            var found = aParent.GetChild(i).FindDeepChild(aName);
            if (found != null) return found;
        }
        return null;
    }
}
