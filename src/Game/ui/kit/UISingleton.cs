using Wardex.Platform;

/// <summary>
/// Base of the panels of which there is at most one, made on first use by the panel's own builder under the
/// single-instance manager's container rather than built with the scene. A panel already in the scene is
/// found and used instead.
/// </summary>
public abstract class UISingleton<T> : UISingletonPanel where T : UISingleton<T>, IUISingletonBuilder<T>
{
    static T? instance;
    static readonly object padlock = new();

    /// <summary>The panel: the one already known, else one found in the scene, else a new one; none when it could not be made.</summary>
    public static T? Instance
    {
        get
        {
            lock (padlock)
            {
                if (DoesInstanceExist())
                    return instance;
                instance = UISingletonManager.FindInScene<T>(out int count);
                if (count >= 2)
                    return instance;
                if (instance == null)
                    CreateSingleton();
                else
                {
                    instance.Prepare();
                    UISingletonManager.Track(instance);
                }
                return instance;
            }
        }
    }

    /// <summary>Whether the panel has been made (or found) and not destroyed since; never makes one.</summary>
    public static bool DoesInstanceExist() => instance != null && !instance.IsDestroyed;

    /// <summary>Builds the panel under the manager's container and names it after its type.</summary>
    public static void CreateSingleton()
    {
        string name = UISingletonManager.GetTemplateCode(typeof(T));
        SceneObject? container = UISingletonManager.Instance?.UIContainer;
        if (container == null || container.IsDestroyed)
        {
            Log.Error("Cannot create the single-instance panel " + name + ": the scene has no UI singleton container");
            return;
        }
        T panel;
        try
        {
            panel = T.BuildPanel(container);
        }
        catch (Exception e)
        {
            Log.Error("The builder of the single-instance panel " + name + " failed" + ": " + e.Message);
            return;
        }
        panel.SceneObject.Name = NamePrefix + name;
        instance = panel;
        panel.Prepare();
        UISingletonManager.Track(panel);
    }
}
