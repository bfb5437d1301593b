using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A VIP's reward ladder: the total score as a bar, and a marker for each reward standing on the bar at the
/// score that earns it, ticked once the total reaches that score. The markers are those under the list's
/// parent, collected once; a table longer than the markers shows its first entries.
/// </summary>
public sealed partial class VipPatientRewardsPanel : Component
{
    List<VipRewardDisplayItem>? rewardItems;

    /// <summary>Holds the markers; its width is the length of the score axis.</summary>
    public UIElement? ListParent { get; set; }

    public LoaderBar? ScoreProgressBar { get; set; }

    public IReadOnlyList<VipRewardDisplayItem> RewardItems => rewardItems ??= CollectMarkers();

    protected override void Start() => _ = RewardItems;

    List<VipRewardDisplayItem> CollectMarkers()
    {
        var markers = new List<VipRewardDisplayItem>();
        if (ListParent != null)
            foreach (SceneObject child in ListParent.SceneObject.Children)
                if (child.GetComponent<VipRewardDisplayItem>() is { } marker)
                    markers.Add(marker);
        return markers;
    }

    public void Refresh(PatientVipData? vipData)
    {
        if (vipData == null)
            return;
        float total = vipData.GetTotalScore();
        ScoreProgressBar?.ChangeBarFill(Math.Clamp(total, 0, 1));
        IReadOnlyList<VipRewardDisplayItem> markers = RewardItems;
        if (markers.Count == 0 || ListParent == null)
            return;
        List<PatientVipRewardItem> entries = vipData.ProgressiveRewards.Rewards;
        // Before the first layout the parent's size is what it was given.
        float width = ListParent.Width > 0 ? ListParent.Width : ListParent.SizeDelta.X;
        int i = 0;
        for (; i < entries.Count && i < markers.Count; i++)
        {
            PatientVipRewardItem entry = entries[i];
            VipRewardDisplayItem marker = markers[i];
            marker.Init(entry.Reward);
            marker.RefreshReceived(total >= entry.Score);
            if (marker.SceneObject.GetComponent<UIElement>() is { } element)
            {
                float x = width * Math.Clamp(entry.Score, 0, 1);
                if (element.AnchoredPosition.X != x)
                    element.AnchoredPosition = new Vector2(x, element.AnchoredPosition.Y);
            }
            if (!marker.SceneObject.ActiveSelf)
                marker.SceneObject.SetActive(true);
        }
        for (; i < markers.Count; i++)
            PanelLayout.Toggle(markers[i], false);
    }
}
