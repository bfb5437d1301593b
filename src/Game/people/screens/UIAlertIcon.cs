using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A badge on a HUD button that lights while something waits for the player. It asks its question once per
/// <see cref="RefreshInterval"/> seconds of fixed steps and switches its child objects only when the answer changes.
/// </summary>
public abstract class UIAlertIcon : Component, IUpdateableUIElement
{
    float timer;
    bool isShown;

    /// <summary>Seconds between two questions.</summary>
    public int RefreshInterval { get; set; } = 1;

    public bool IsShown => isShown;

    protected override void Start()
    {
        timer = 0;
        ToggleDisplay(false);
        UIUpdateManager.Instance?.AddUpdateableElement(this);
    }

    protected override void OnDestroy() => UIUpdateManager.Instance?.RemoveUpdateableElement(this);

    public virtual void UpdateStep(float timeDelta)
    {
        timer += timeDelta;
        if (timer < RefreshInterval)
            return;
        bool show = ShouldShow();
        if (show != isShown)
            ToggleDisplay(show);
        timer = 0;
    }

    /// <summary>Lights or darkens the badge: its direct children follow.</summary>
    public virtual void ToggleDisplay(bool flag)
    {
        IReadOnlyList<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SetActive(flag);
        isShown = flag;
    }

    public abstract bool ShouldShow();

    static readonly Colour BadgeColour = Colour.FromBytes(229, 57, 53);

    /// <summary>Puts a badge of kind T at the button's top right corner: a holder that takes no taps and its red dot, dark until asked.</summary>
    public static T Attach<T>(SceneObject button) where T : UIAlertIcon, new()
    {
        UIElement holder = UINodes.Element(button, typeof(T).Name);
        holder.BlocksRaycasts = false;
        var badge = holder.SceneObject.AddComponent<T>();
        Image dot = UINodes.Box(holder.SceneObject, "alert_icon", BadgeColour, radius: 11, active: false);
        dot.Element.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(22, 22));
        dot.RaycastTarget = false;
        Label mark = UINodes.Text(dot.SceneObject, "Mark", "!", 17, Alignment.MiddleCenter, Colour.White);
        mark.Bold = true;
        mark.RaycastTarget = false;
        return badge;
    }
}
