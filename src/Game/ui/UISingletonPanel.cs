using Wardex.Platform;

/// <summary>
/// What every single-instance panel shares, whatever its class: its layer among the container's children, its
/// one-time preparation and its visibility. See <see cref="UISingleton{T}"/>.
/// </summary>
public abstract class UISingletonPanel : Component, IScreenPanel
{
    /// <summary>The start of a created panel's object name; the panel's type name follows.</summary>
    public const string NamePrefix = "(ui_singleton) ";

    bool prepared;

    /// <summary>The panel's place among the children of its container, so panels layer by this and not by creation order.</summary>
    public int SiblingIndex { get; set; }

    /// <summary>False for a panel that stays when everything else is hidden (a connection-loss notice).</summary>
    public virtual bool HidesWithAllUI => true;

    /// <summary>Prepares the panel once it exists; empty unless a panel needs it.</summary>
    public virtual void Init() { }

    public void SetSiblingIndex()
    {
        if (SceneObject.Parent != null)
            SceneObject.SiblingIndex = SiblingIndex;
    }

    /// <summary>Shows or hides the panel's element (animated).</summary>
    public virtual void ToggleVisibility(bool visible)
    {
        UIElement? element = GetComponent<UIElement>();
        if (element == null)
            SceneObject.SetActive(visible);
        else if (visible)
            element.Show();
        else
            element.Hide();
    }

    /// <summary>Shown and not on its way out.</summary>
    public bool IsVisible => GetComponent<UIElement>() is { } e ? e.IsShown : SceneObject.ActiveSelf;

    internal void Prepare()
    {
        if (prepared)
            return;
        prepared = true;
        Init();
        SetSiblingIndex();
    }

    // A panel authored into the scene prepares itself before its first frame (a built one was prepared by its maker).
    protected override void Start() => Prepare();
}
