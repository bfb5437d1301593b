/*
 * Shows one prop variation and starts its placement on a tap. Init stores the type and variation,
 * and every lookup, from price to unlock level, goes by that pair. Refresh draws the common parts
 * through the base class, then switches each optional panel on or off from the prop's definition.
 * A tap comes through the inherited Clicked to TryToPurchase, which leaves the buying to
 * GameController and explains a refusal.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>A prop look of the build shop: its walking effects, happiness on use, the bin note, its currency and a limited-time note; a tap starts placing one.</summary>
public sealed class ShopCardProp : ShopCard
{
    public PropType PropType { get; set; }
    public int Variation { get; set; }

    public SceneObject? HappinessPanel { get; set; }
    public Label? PropHappinessText { get; set; }
    public SceneObject? TrashcanEffects { get; set; }
    public SceneObject? ExtraContentPanel { get; set; }
    public Label? ExtraContentText { get; set; }
    public Image? CurrencyImage { get; set; }
    public SceneObject? ModifiersPanel { get; set; }
    public DiscreteLoaderBar? HappinessWalkModifier { get; set; }
    public DiscreteLoaderBar? HealthWalkModifier { get; set; }

    public void Init(PropType propType, int modelVariation)
    {
        // Both values must be in place before Refresh, which reads them in all its lookups.
        PropType = propType;
        Variation = modelVariation;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        int happiness = PropDefinition.GetPropHappinessWalkModifier(PropType, Variation);
        int health = PropDefinition.GetPropHealthLossWalkModifier(PropType, Variation);
        // One positive effect is enough to show the panel, and ShowBar then hides the other bar.
        // With happiness 0 and health 2, the panel shows only the health bar, filled to 2 of its
        // maximum.
        ModifiersPanel?.SetActive(happiness > 0 || health > 0);
        ShowBar(HappinessWalkModifier, happiness, PropDefinition.MaxHappinessWalkModifier);
        ShowBar(HealthWalkModifier, health, PropDefinition.MaxHealthLossWalkModifier);
        if (HappinessPanel != null && PropHappinessText != null)
        {
            int onUse = PropDefinition.GetPropHappinessOnUseValue(PropType, Variation);
            if (onUse > 0)
                PropHappinessText.Text = "+" + onUse.ToString(CultureInfo.InvariantCulture);
            // Set in both directions, because a recycled card may still show the panel of its
            // previous prop; at 0 the old text stays but is hidden with it.
            HappinessPanel.SetActive(onUse > 0);
        }
        TrashcanEffects?.SetActive(PropType == PropType.Bin);
        if (CurrencyImage != null)
            CurrencyImage.Sprite = GetCurrency() == Currency.Premium ? ResourcesManager.Instance.DiamondSprite : ResourcesManager.Instance.CoinSprite;
        RefreshExtraContent();
    }

    static void ShowBar(DiscreteLoaderBar? bar, int value, int max)
    {
        if (bar == null)
            return;
        bar.SceneObject.SetActive(value > 0);
        if (value > 0)
            bar.ChangeBarFill(value, max);
    }

    void RefreshExtraContent()
    {
        if (ExtraContentPanel == null)
            return;
        bool extra = PropDefinition.GetIsPropExtraContent(PropType, Variation);
        // The remaining time is asked only for extra content; 0 stands in for other props and
        // keeps the note hidden. The text is written as of this refresh.
        float remaining = extra ? TimedContentManager.Instance.GetMaxRemainingPropTime(PropType, Variation) : 0;
        ExtraContentPanel.SetActive(extra && remaining > 0);
        if (extra && remaining > 0 && ExtraContentText != null)
            ExtraContentText.Text = LocalizationManager.GetText(LocalizationKeys.UiShopLimitedTimeOfferText)
                .Replace("{0}", StringUtil.GetTimeString(remaining, addSecond: true), StringComparison.Ordinal);
    }

    int UnlockLevel => PropDefinition.GetPropUnlockLevel(PropType, Variation);

    /// <summary>
    /// Empty once unlocked, so a recycled card loses the reason left by an earlier prop.
    /// </summary>
    public override string GetLockedText() => IsLocked() ? GetLevelMessage(UnlockLevel) : "";

    public override string GetInfoPopupText()
    {
        string text = PropDefinition.GetPropDescription(PropType, Variation);
        if (PropDefinition.GetPropHealthLossWalkModifier(PropType, Variation) > 0)
            text += "\n" + LocalizationManager.GetText(LocalizationKeys.PropEffectReduceshealthlossText);
        if (PropDefinition.GetPropHappinessWalkModifier(PropType, Variation) > 0)
            text += "\n" + LocalizationManager.GetText(LocalizationKeys.PropEffectReduceshappinesslossText);
        return text;
    }

    public override bool TryToPurchase()
    {
        // A missing controller counts as a refusal, like a false result. The level is tested
        // before the currency message, so a player who lacks both level and money is told the
        // level to reach.
        bool ok = GameController.Instance?.BuyNewProp(PropType, Variation) == true;
        if (ok)
            UIController.Instance?.UpdateUIState();
        else if (PlayerProfile.CurrentPlayer.Level < UnlockLevel)
            ShowInfoMessage(GetLevelMessage(UnlockLevel));
        else
            GenericAdvisorDialog.ShowMissingCurrencyDialog(GetCurrency());
        return ok;
    }

    public override string GetName() => PropDefinition.GetPropName(PropType, Variation);

    public override long GetPrice() => PropDefinition.GetPropPrice(PropType, Variation);

    public override Currency GetCurrency() => PropDefinition.GetPropCurrency(PropType, Variation);

    public override ArtObject? GetSprite() => PropDefinition.GetPropIcon(PropType, Variation);

    /// <summary>
    /// Reaching the unlock level is enough: with unlock level 5, a player at 4 is locked out and
    /// one at 5 is not.
    /// </summary>
    public override bool IsLocked() => PlayerProfile.CurrentPlayer.Level < UnlockLevel;
}
