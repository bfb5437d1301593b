using Wardex.Platform;

/// <summary>
/// A timer display taken from the display pool whose object carries no display component of its own: it holds
/// the pooled object at its place over the room and hands it back to the pool when deleted.
/// </summary>
public sealed class PooledTimeDisplay : IInstantTimeDisplay
{
    readonly ScenePoolObject pooled;
    bool deleted;

    public PooledTimeDisplay(ScenePoolObject pooled)
    {
        this.pooled = pooled;
    }

    public IInstantTimeAction? Action { get; private set; }

    public ArtObject? Icon { get; private set; }

    public SceneObject SceneObject => pooled.SceneObject;

    public void Init(IInstantTimeAction action)
    {
        Action = action;
        Icon = action.GetDisplayIcon();
        deleted = false;
    }

    public void Delete()
    {
        if (deleted)
            return;
        deleted = true;
        pooled.ReturnToPool();
    }

    public void SetDisplayIcon(ArtObject? icon) => Icon = icon;
}
