/*
 * Shows a reward bundle in a fixed row of entries, packed from the left without holes. Build
 * creates the entries, and RefreshRewardDisplay offers them the bundle's amounts in a set order
 * through Fill. An entry's own Refresh decides whether an amount is worth showing, and its answer
 * tells Fill whether to move on to the next slot.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The parts of a reward bundle side by side: coins, diamonds, reputation, experience, then an item or gift boxes.</summary>
public sealed class RewardsPanel : Component
{
    public List<RewardsListItem> DisplayItems { get; } = new();

    public void RefreshRewardDisplay(RewardItem? rewards)
    {
        // A null bundle leaves the entries as they were; it does not clear them.
        if (rewards == null)
            return;
        ResourcesManager art = ResourcesManager.Instance;
        // The next free entry, which moves on only when an amount was shown. With 100 coins, no
        // diamonds and 5 reputation, coins take entry 0, diamonds hide entry 1, and reputation
        // then fills entry 1 and shows it again.
        int slot = 0;
        Fill(ref slot, rewards.MoneyReward, art.CoinSprite, LocalizationManager.GetText(LocalizationKeys.RewardCoinsName));
        Fill(ref slot, rewards.PremiumMoneyReward, art.DiamondSprite, LocalizationManager.GetText(LocalizationKeys.RewardDiamondsName));
        Fill(ref slot, rewards.ReputationReward, art.HeartSprite, LocalizationManager.GetText(LocalizationKeys.RewardRepName));
        Fill(ref slot, rewards.ExpReward, art.ExpStarSprite, LocalizationManager.GetText(LocalizationKeys.RewardXpName));
        // An item type rules out the gift boxes, even when the item count is 0 and nothing is
        // shown for it.
        if (rewards.ItemRewardType != WarehouseItemType.NONE)
            Fill(ref slot, rewards.ItemCount, WarehouseItemDefinition.GetItemSprite(rewards.ItemRewardType), WarehouseItemDefinition.GetItemName(rewards.ItemRewardType));
        else if (rewards.GiftBoxRewardType != GiftBoxType.NONE)
            Fill(ref slot, rewards.GiftBoxRewardCount, GiftManager.GetGiftBoxSprite(rewards.GiftBoxRewardType), GiftManager.GetGiftBoxName(rewards.GiftBoxRewardType));
        // Entries past the last one filled may still show an earlier bundle.
        for (int i = slot; i < DisplayItems.Count; i++)
            DisplayItems[i].SceneObject.SetActive(false);
    }

    void Fill(ref int slot, int count, ArtObject? icon, string name)
    {
        // The bounds check comes first, so once the entries are used up further amounts are left
        // out: two slots show only the first two amounts above 0.
        if (slot < DisplayItems.Count && DisplayItems[slot].Refresh(count, icon, name))
            slot++;
    }

    /// <summary>A row of <paramref name="slots"/> entries (icon and count) at the parent's top left.</summary>
    public static RewardsPanel Build(SceneObject parent, string name, Vector2 position, int slots)
    {
        // 96 is an entry's width of 90 plus the spacing of 6.
        UIElement row = UINodes.Element(parent, name, Vector2.Zero, position, new Vector2(slots * 96, 44));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        var panel = row.SceneObject.AddComponent<RewardsPanel>();
        for (int i = 0; i < slots; i++)
        {
            UIElement entry = UINodes.Element(row.SceneObject, "RewardEntry" + i);
            entry.SetSize(90, 44);
            var item = entry.SceneObject.AddComponent<RewardsListItem>();
            item.ItemImage = PanelLayout.Picture(entry.SceneObject, "icon", new Vector2(0, 4), new Vector2(36, 36));
            item.ItemCount = PanelLayout.Text(entry.SceneObject, "item_count", new Vector2(40, 4), new Vector2(50, 36), 20, bold: true);
            panel.DisplayItems.Add(item);
        }
        return panel;
    }
}

/// <summary>One part of a reward bundle: its icon and amount; the name is kept for its popup.</summary>
public sealed class RewardsListItem : Component
{
    public Label? ItemCount { get; set; }
    public Image? ItemImage { get; set; }
    public Label? ItemName { get; set; }
    /// <summary>
    /// Set only when an amount is shown, so a hidden entry keeps its last name.
    /// </summary>
    public string RewardName { get; private set; } = "";

    /// <summary>Shows the entry for an amount of at least 1 and answers true; otherwise hides it.</summary>
    public bool Refresh(int count, ArtObject? icon, string name)
    {
        if (count < 1)
        {
            // Zero and negative amounts end here, and the false lets the next amount use this same
            // entry.
            SceneObject.SetActive(false);
            return false;
        }
        RewardName = name;
        PanelLayout.SetText(ItemCount, count.ToString());
        if (ItemImage != null)
            ItemImage.Sprite = icon;
        PanelLayout.SetText(ItemName, name);
        SceneObject.SetActive(true);
        return true;
    }
}
