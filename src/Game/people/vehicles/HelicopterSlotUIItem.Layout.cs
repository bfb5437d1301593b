using System.Numerics;
using Wardex.Platform;

public sealed partial class HelicopterSlotUIItem
{
    /// <summary>The row of helicopter slot <paramref name="index"/>, the next in its column: a slot not owned, or the VIP it fetches or follows.</summary>
    internal static HelicopterSlotUIItem Build(SceneObject parent, int index, float height)
    {
        var row = RowBase<HelicopterSlotUIItem>(parent, index, height, "gold_star");
        // A helicopter slot not owned keeps the locked view it is built with.
        LockedView(row, height, null);
        PanelLayout.SetText(row.StatusText, LocalizationManager.GetText(LocalizationKeys.UiAmbulanceStatusLockedText));
        UIElement active = PanelLayout.Group(row.SceneObject, "HelicopterActivePanel", Vector2.Zero, new Vector2(RowWidth, height));
        active.SceneObject.SetActive(false);
        row.HelicopterActivePanel = active.SceneObject;
        row.OnAssignmentPanel = OnAssignmentView(row, active.SceneObject, height).SceneObject;
        UIElement tracking = PanelLayout.Group(active.SceneObject, "TrackingPatientSubPanel", Vector2.Zero, new Vector2(RowWidth, height));
        row.VipScorePanel = VipPatientScorePanel.Build(tracking.SceneObject, new Vector2(440, 10), 236);
        row.VipRewardsPanel = VipPatientRewardsPanel.Build(tracking.SceneObject, new Vector2(6, 80), 420);
        tracking.SceneObject.SetActive(false);
        row.TrackingPatientSubPanel = tracking.SceneObject;
        Buttons(row, height);
        return row;
    }
}
