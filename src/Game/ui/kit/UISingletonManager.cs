using Wardex.Platform;

/// <summary>
/// Holds the container under which single-instance panels are made, and the panels that exist so far, so that
/// hiding everything touches only panels that are there and never makes one to hide it.
/// </summary>
public sealed class UISingletonManager : Component
{
    static UISingletonManager? instance;

    readonly List<UISingletonPanel> livePanels = new();

    /// <summary>The interface node under which every single-instance panel is made.</summary>
    public SceneObject? UIContainer { get; set; }

    /// <summary>
    /// The node on the canvas above every popup, the tutorial's overlay included, where the notices of the
    /// connection to the server stand (connection loss, maintenance, a lost session); none falls back to <see cref="UIContainer"/>.
    /// </summary>
    public SceneObject? NoticeContainer { get; set; }

    /// <summary>The layer of the notices' canvas: over the interface (10) and the tutorial's overlay (60), under the loading screen (100).</summary>
    public const int NoticeSortOrder = 90;

    /// <summary>The manager of the current scene, looked up on first use and cached; none when the scene has none.</summary>
    public static UISingletonManager? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<UISingletonManager>() : null;
            return instance;
        }
    }

    /// <summary>The key a panel class is known by: its full type name.</summary>
    public static string GetTemplateCode(Type type) => type.FullName ?? type.Name;

    /// <summary>The single-instance panels made or found so far that still exist, in the order they came.</summary>
    public IReadOnlyList<UISingletonPanel> LivePanels
    {
        get
        {
            livePanels.RemoveAll(static p => p.IsDestroyed);
            return livePanels;
        }
    }

    internal static void Track(UISingletonPanel panel)
    {
        UISingletonManager? manager = Instance;
        if (manager != null && !manager.livePanels.Contains(panel))
            manager.livePanels.Add(panel);
    }

    /// <summary>The first live object of class T in the active scene, shown or hidden, and how many there are.</summary>
    internal static T? FindInScene<T>(out int count) where T : class
    {
        count = 0;
        Scene? scene = GameHost.HasCurrent ? GameHost.Current.Scenes.ActiveScene : null;
        if (scene == null)
            return null;
        T? first = null;
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            List<T> found = roots[i].GetComponentsInChildren<T>(includeInactive: true);
            for (int j = 0; j < found.Count; j++)
            {
                if (found[j] is Component { IsDestroyed: true })
                    continue;
                first ??= found[j];
                count++;
            }
        }
        return first;
    }

    protected override void OnDestroy()
    {
        livePanels.Clear();
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
