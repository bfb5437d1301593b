/*
 * Shows one reward and carries its package between the draw and the grant. The window calls Init
 * to fill the card, shows it at its turn, then calls OnAnimationComplete for the sound; on confirm
 * it takes Package and sets it to null, so that a package is granted once. A reward is treated as
 * a single kind, the first that matches in a fixed order: coins, diamonds, experience, reputation,
 * then warehouse item or gift box. Picture, texts and sound each test that order on their own, so
 * a new kind has to be added to all three.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A reward card: picture, name, count and a background for the reward's quality; it plays the reward's sound once in.</summary>
public class GiftRewardDisplayItem : Component
{
    static readonly Colour RegularColour = Colour.FromBytes(236, 232, 220);
    static readonly Colour RareColour = Colour.FromBytes(186, 142, 236);
    static readonly Colour NameColour = Colour.FromBytes(44, 52, 64);

    public Image? ItemImage { get; set; }
    public Image? BackgroundImage { get; set; }
    public Label? ItemNameText { get; set; }
    public Label? ItemCountText { get; set; }

    /// <summary>The package shown, until it is granted; null for a plain reward.</summary>
    public RewardItemWithQuality? Package { get; set; }

    /// <summary>
    /// A null package still replaces the old one, so confirming passes over this card and it makes
    /// no sound, but the picture, texts and colour stay as they were.
    /// </summary>
    public void Init(RewardItemWithQuality? package)
    {
        Package = package;
        if (package == null)
            return;
        UpdateContentImage(ItemImage, package.Rewards);
        UpdateContentText(ItemNameText, ItemCountText, package.Rewards);
        UpdateBackgroundImage(package.Quality);
    }

    /// <summary>
    /// For a reward that is only displayed: with Package null there is nothing to grant or to play,
    /// and the background keeps its current colour.
    /// </summary>
    public void Init(RewardItem? rewards)
    {
        Package = null;
        UpdateContentImage(ItemImage, rewards);
        UpdateContentText(ItemNameText, ItemCountText, rewards);
    }

    public static void UpdateContentImage(Image? image, RewardItem? rewards)
    {
        if (image == null || rewards == null)
            return;
        ResourcesManager art = ResourcesManager.Instance;
        // The first match wins: a reward with 50 coins and 10 experience shows the coin. If
        // nothing matches, the sprite is set to null, which clears the picture of an earlier
        // reward.
        image.Sprite = rewards.MoneyReward >= 1 ? art.CoinSprite
            : rewards.PremiumMoneyReward >= 1 ? art.DiamondSprite
            : rewards.ExpReward >= 1 ? art.ExpStarSprite
            : rewards.ReputationReward >= 1 ? art.HeartSprite
            : rewards.ItemRewardType != WarehouseItemType.NONE ? WarehouseItemDefinition.GetItemSprite(rewards.ItemRewardType)
            : rewards.GiftBoxRewardType != GiftBoxType.NONE ? GiftManager.GetGiftBoxSprite(rewards.GiftBoxRewardType)
            : null;
    }

    /// <summary>The name and count texts of a reward, by the same order as its picture.</summary>
    public static (string Name, string Count) ContentTexts(RewardItem rewards)
    {
        if (rewards.MoneyReward >= 1)
            return (LocalizationManager.GetText(LocalizationKeys.RewardCoinsName), rewards.MoneyReward.ToString());
        if (rewards.PremiumMoneyReward >= 1)
            return (LocalizationManager.GetText(LocalizationKeys.RewardDiamondsName), rewards.PremiumMoneyReward.ToString());
        if (rewards.ExpReward >= 1)
            return (LocalizationManager.GetText(LocalizationKeys.RewardXpName), rewards.ExpReward.ToString());
        if (rewards.ReputationReward >= 1)
            return (LocalizationManager.GetText(LocalizationKeys.RewardRepName), rewards.ReputationReward.ToString());
        // Amounts above are shown as bare numbers, while items get a prefix: an ItemCount of 3
        // reads "x3".
        if (rewards.ItemRewardType != WarehouseItemType.NONE)
            return (WarehouseItemDefinition.GetItemName(rewards.ItemRewardType), "x" + rewards.ItemCount);
        // Whatever matched nothing above, a gift box included, gets two empty strings, so a reused
        // card does not keep the words of an earlier reward.
        return ("", "");
    }

    public static void UpdateContentText(Label? nameLabel, Label? countLabel, RewardItem? rewards)
    {
        if (rewards == null)
            return;
        (string name, string count) = ContentTexts(rewards);
        PanelLayout.SetText(nameLabel, name);
        PanelLayout.SetText(countLabel, count);
    }

    public void UpdateBackgroundImage(RewardItemQuality quality)
    {
        // Every quality other than Rare gets the regular colour, which also resets a card that
        // showed a rare reward before.
        if (BackgroundImage != null)
            BackgroundImage.Colour = quality == RewardItemQuality.Rare ? RareColour : RegularColour;
    }

    /// <summary>
    /// The window's UpdateAnimation calls this once the card's CardAppearSeconds have passed,
    /// before it shows the confirm button for the last card.
    /// </summary>
    public void OnAnimationComplete() => PlayRewardSound(Package);

    public static void PlayRewardSound(RewardItemWithQuality? package)
    {
        if (package == null || AudioManager.Instance is not { } audio)
            return;
        RewardItem r = package.Rewards;
        // Null here means that no amount reached 1, which leaves the choice to the item and gift
        // box tests below.
        AudioManager.SoundFXType? sound = r.MoneyReward >= 1 ? AudioManager.SoundFXType.CoinJingle
            : r.PremiumMoneyReward >= 1 ? AudioManager.SoundFXType.CoinJingleMusic
            : r.ExpReward >= 1 || r.ReputationReward >= 1 ? AudioManager.SoundFXType.SimpleBlip
            : null;
        // A reward with neither item nor box stays silent. Boosts and boosters share one sound,
        // and what remains gets a random warehouse sound.
        if (sound is { } fx)
            audio.PlaySoundFX(fx, -1, Vector3.Zero);
        else if (r.ItemRewardType == WarehouseItemType.NONE && r.GiftBoxRewardType == GiftBoxType.NONE)
            return;
        else if (WarehouseItemDefinition.IsItemPatientBoost(r.ItemRewardType) || WarehouseItemDefinition.IsItemStaffBoost(r.ItemRewardType)
            || GlobalBoosterDefinition.IsItemBooster(r.ItemRewardType))
            audio.PlaySoundFX(AudioManager.SoundFXType.PatientGivenCure, -1, Vector3.Zero);
        else
            audio.PlayRandomWhItemAddSound();
    }

    public static GiftRewardDisplayItem Build(SceneObject parent, string name, Vector2 size)
    {
        Image background = UINodes.Box(parent, name, RegularColour, radius: 18);
        background.Element.SetSize(size.X, size.Y);
        background.Element.ShowAnimation = ShowAnimation.Scale;
        // Shares the window's constant so that the scaling ends just when the window's timer
        // counts the card as in and plays its sound.
        background.Element.ShowHideSeconds = GiftBoxUIController.CardAppearSeconds;
        var card = background.SceneObject.AddComponent<GiftRewardDisplayItem>();
        card.BackgroundImage = background;
        // On a 200 by 260 card the picture sits at x 40 and spans 20 to 140 in height, the name
        // 146 to 202 and the count 204 to 248, so nothing overlaps.
        card.ItemImage = PanelLayout.Picture(background.SceneObject, "ItemImage", new Vector2((size.X - 120) / 2, 20), new Vector2(120, 120));
        card.ItemNameText = UINodes.Text(background.SceneObject, "ItemName", "", 20, Alignment.MiddleCenter, NameColour);
        card.ItemNameText.Bold = true;
        card.ItemNameText.Wrap = true;
        card.ItemNameText.Element.Place(Vector2.Zero, new Vector2(8, 146), new Vector2(size.X - 16, 56));
        card.ItemCountText = UINodes.Text(background.SceneObject, "ItemCount", "", 28, Alignment.MiddleCenter, NameColour);
        card.ItemCountText.Bold = true;
        card.ItemCountText.Element.Place(Vector2.Zero, new Vector2(8, 204), new Vector2(size.X - 16, 44));
        background.SceneObject.SetActive(false);
        return card;
    }
}
