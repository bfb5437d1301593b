using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The blueprint store's offer in the inbox: the boosters asked, each with the player's stock against the
/// count, the blueprint given, the trade button and the time to the next offer. Once the period's blueprint
/// is bought the advisor says so and the offer is hidden.
/// </summary>
public sealed class BlueprintStoreUIPanel : Component
{
    bool listening;
    CountdownText timerText;
    string? shownTimerText;

    public UIElement? MainOfferPanel { get; set; }
    public WarehouseUIItemWithCount? OfferedItem { get; set; }
    public List<WarehouseUIItemWithCount> RequiredItems { get; } = new();
    public LoaderBar? RefreshTimerBar { get; set; }
    public Label? AdvisorText { get; set; }

    /// <summary>Shown instead of the offer below the store's level.</summary>
    public Label? LockedText { get; set; }

    static BlueprintStore Store => BlueprintStore.Instance;

    protected override void OnEnable()
    {
        if (listening)
            return;
        listening = true;
        Store.OnBlueprintStoreRefresh += Refresh;
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        if (BlueprintStore.HasInstance)
            Store.OnBlueprintStoreRefresh -= Refresh;
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>The offer as the store holds it now; skipped while the hospital is loading or time is simulated.</summary>
    public void Refresh()
    {
        if (!GameLoopController.ShouldRunUpdate() || WardexSettings.IsTesting)
            return;
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        bool unlocked = BlueprintStore.IsUnlocked(level);
        if (LockedText != null)
        {
            PanelLayout.Toggle(LockedText, !unlocked);
            PanelLayout.SetText(LockedText, ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, WardexSettings.BlueprintStoreUnlockLevel + 1));
        }
        bool purchased = Store.HasPurchasedToday;
        if (MainOfferPanel != null)
            UIUtil.ShowHideUiElement(MainOfferPanel, unlocked && !purchased, true);
        PanelLayout.SetText(AdvisorText, LocalizationManager.GetText(purchased ? LocalizationKeys.TradeOfferUiNoOfferText : LocalizationKeys.TradeOfferUiOfferText));
        if (purchased || !unlocked)
            return;
        int cell = 0;
        foreach ((WarehouseItemType item, int count) in Store.ItemPrice)
        {
            if (cell >= RequiredItems.Count)
                break;
            WarehouseUIItemWithCount required = RequiredItems[cell++];
            required.Init(item);
            required.RefreshItemCount(ItemScreens.Stock(item), count, true);
            PanelLayout.Toggle(required, true);
        }
        for (; cell < RequiredItems.Count; cell++)
            PanelLayout.Toggle(RequiredItems[cell], false);
        if (OfferedItem != null)
        {
            OfferedItem.Init(WarehouseItemType.Misc_Blueprint);
            OfferedItem.RefreshItemCount(1, -1, true);
        }
    }

    protected override void FixedUpdate() => UpdateStep();

    /// <summary>The time left in the period; a period that has run out redraws the offer.</summary>
    public void UpdateStep()
    {
        TimeObject timer = Store.RefreshTimer;
        float remaining = MathF.Max(0, timer.TimeRemaining);
        float duration = timer.Duration;
        RefreshTimerBar?.ChangeBarFill(duration > 0 ? remaining / duration : 0);
        string text = timerText.Get(remaining, true);
        if (!ReferenceEquals(text, shownTimerText))
        {
            shownTimerText = text;
            RefreshTimerBar?.ChangeText(text);
        }
        if (timer.HasFinished)
            Refresh();
    }

    public void OnPurchaseButtonClick()
    {
        if (Store.TryToPurchase())
        {
            Refresh();
            AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, Vector3.Zero);
            return;
        }
        ItemScreens.ShowInfo(!Store.CanPay() ? LocalizationKeys.InfomessagesStoreNotenoughitemsText : LocalizationKeys.InfomessagesCraftingInsufficientStorageText);
    }
}
