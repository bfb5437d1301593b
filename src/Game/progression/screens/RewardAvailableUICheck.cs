using System.Numerics;
using Wardex.Platform;

/// <summary>The mark that tells the player a daily streak reward waits: shown exactly while one does, checked every fixed step.</summary>
public sealed class RewardAvailableUICheck : Component
{
    static readonly Colour MarkColour = Colour.FromBytes(229, 57, 53);

    public SceneObject? RewardAvailableIcon { get; set; }

    protected override void FixedUpdate() => Refresh();

    public void Refresh()
    {
        bool waiting = DailyLoginManager.HasInstance && DailyLoginManager.Instance.IsRewardAvailableForClaiming;
        if (RewardAvailableIcon != null && RewardAvailableIcon.ActiveSelf != waiting)
            RewardAvailableIcon.SetActive(waiting);
    }

    /// <summary>A round red mark with "!" at the top right corner of a HUD element, hidden until a reward waits.</summary>
    public static RewardAvailableUICheck AttachTo(SceneObject hudElement)
    {
        Image mark = UINodes.Box(hudElement, "streak_alert_icon", MarkColour, radius: 11, active: false);
        mark.Element.Place(new Vector2(1, 0), new Vector2(6, -8), new Vector2(22, 22));
        mark.RaycastTarget = false;
        Label text = UINodes.Text(mark.SceneObject, "Text", "!", 16, Alignment.MiddleCenter, Colour.White);
        text.Bold = true;
        text.RaycastTarget = false;
        var check = hudElement.AddComponent<RewardAvailableUICheck>();
        check.RewardAvailableIcon = mark.SceneObject;
        return check;
    }
}
