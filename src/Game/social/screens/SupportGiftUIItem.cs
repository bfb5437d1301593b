using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The contents of a support gift as a row of pictures with amounts, one slot each; slots beyond the contents
/// are hidden, contents beyond the slots are left out. Also a cell of the recycling lists.
/// </summary>
public class SupportGiftUIItem : ListCellView
{
    public Image[] RewardImages { get; set; } = [];

    public Label[] RewardLabels { get; set; } = [];

    public void RefreshRewardsDisplay(SupportGiftContainer? gift)
    {
        if (gift == null)
        {
            RefreshRewardImages([]);
            RefreshRewardAmounts([]);
            return;
        }
        RefreshRewardImages(gift.GetDisplaySprites());
        RefreshRewardAmounts(gift.GetDisplayAmounts());
    }

    public void RefreshRewardImages(IReadOnlyList<ArtObject?> sprites)
    {
        for (int i = 0; i < RewardImages.Length; i++)
        {
            bool shown = i < sprites.Count;
            if (shown)
                RewardImages[i].Sprite = sprites[i];
            if (RewardImages[i].SceneObject.Parent is { } slot && slot.ActiveSelf != shown)
                slot.SetActive(shown);
        }
    }

    public void RefreshRewardAmounts(IReadOnlyList<string> amounts)
    {
        for (int i = 0; i < RewardLabels.Length; i++)
        {
            bool shown = i < amounts.Count;
            if (shown)
                PanelLayout.SetText(RewardLabels[i], amounts[i]);
            PanelLayout.Toggle(RewardLabels[i], shown);
        }
    }

    public const float SlotWidth = 104, SlotHeight = 44;

    /// <summary>Builds <paramref name="slots"/> slots side by side from <paramref name="position"/> on the item's own object.</summary>
    public static T BuildSlots<T>(SceneObject holder, Vector2 position, int slots) where T : SupportGiftUIItem, new()
    {
        UIElement row = UINodes.Element(holder, "RewardSlots", Vector2.Zero, position, new Vector2(slots * (SlotWidth + 6), SlotHeight));
        row.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 6;
        var item = holder.GetComponent<T>() ?? holder.AddComponent<T>();
        var images = new Image[slots];
        var labels = new Label[slots];
        for (int i = 0; i < slots; i++)
        {
            UIElement slot = UINodes.Element(row.SceneObject, "RewardSlot" + i);
            slot.SetSize(SlotWidth, SlotHeight);
            images[i] = PanelLayout.Picture(slot.SceneObject, "RewardImage", new Vector2(0, 4), new Vector2(36, 36));
            labels[i] = PanelLayout.Text(slot.SceneObject, "RewardLabel", new Vector2(40, 4), new Vector2(SlotWidth - 40, 36), 20, bold: true);
        }
        item.RewardImages = images;
        item.RewardLabels = labels;
        return item;
    }
}
