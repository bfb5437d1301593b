using System.Globalization;
using Wardex.Platform;

/// <summary>
/// One tile of a shop list: what can be bought, its name, picture, price in its currency (white when the
/// player can pay, red when not), its lock state with the reason, an information popup, and a purchase on tap.
/// Lists recycle cards, so every refresh recomputes all it shows from the live game.
/// </summary>
public abstract class ShopCard : ListCellView
{
    public Label? CardNameText { get; set; }
    public Label? CardLockedNameText { get; set; }
    public Label? CardPriceText { get; set; }
    public Image? CardImage { get; set; }
    public SceneObject? LockedPanel { get; set; }
    public Label? LockedText { get; set; }
    public UIElement? InfoPopupPosition { get; set; }

    /// <summary>The card's own button; a tap on it is <see cref="Clicked"/>.</summary>
    public Button? CardButton { get; set; }

    /// <summary>The small button that opens the information popup.</summary>
    public Button? InfoButton { get; set; }

    // Copies of a template keep no listeners, so each card hooks its own buttons up when it starts.
    protected override void Start()
    {
        CardButton ??= GetComponent<Button>();
        CardButton?.OnClick.AddListener(Clicked);
        InfoButton?.OnClick.AddListener(InfoButtonClicked);
    }

    /// <summary>A tap buys, with a blip, or is refused (no money, a full store, a locked card) with the refusal sound.</summary>
    public virtual void Clicked() =>
        PlaySound(TryToPurchase() ? AudioManager.SoundFXType.SimpleBlip : AudioManager.SoundFXType.InvalidPlacement);

    protected static void PlaySound(AudioManager.SoundFXType sound) =>
        AudioManager.Instance?.PlaySoundFX(sound, -1, System.Numerics.Vector3.Zero);

    public virtual void Refresh()
    {
        RefreshCardName();
        RefreshCardImage();
        RefreshLockedDisplay();
        RefreshCardPrice();
    }

    public virtual void RefreshCardName()
    {
        string name = GetName();
        if (CardNameText != null)
            CardNameText.Text = name;
        if (CardLockedNameText != null)
            CardLockedNameText.Text = name;
    }

    public virtual void RefreshCardImage()
    {
        if (CardImage != null)
            CardImage.Sprite = GetSprite();
    }

    public virtual void RefreshCardPrice()
    {
        if (CardPriceText == null)
            return;
        long price = GetPrice();
        bool canPay = PlayerProfile.CurrentPlayer.CanPay(price, GetCurrency());
        CardPriceText.Text = UIUtil.GetColoredText(canPay ? Constants.HexColorWhite : Constants.HexColorRed, price.ToString(CultureInfo.InvariantCulture));
    }

    public virtual void RefreshLockedDisplay()
    {
        bool locked = IsLocked();
        if (LockedText != null)
            LockedText.Text = GetLockedText();
        RefreshCardColor(locked);
        LockedPanel?.SetActive(locked);
    }

    public virtual string GetLockedText() => "";

    public virtual void RefreshCardColor(bool locked)
    {
        if (CardImage != null)
            CardImage.Grey = locked;
    }

    public virtual void InfoButtonClicked() => ShowInfoPopup(PopupDirection.Up);

    protected void ShowInfoPopup(PopupDirection direction)
    {
        UIElement? target = InfoPopupPosition ?? InfoButton?.Element;
        if (target != null)
            UIPopup.Instance?.ShowPopup(target, GetInfoPopupText(), direction, 300);
    }

    public abstract bool TryToPurchase();

    public abstract string GetName();

    public abstract long GetPrice();

    public virtual Currency GetCurrency() => Currency.Regular;

    public abstract ArtObject? GetSprite();

    public virtual bool IsLocked() => false;

    public virtual string GetInfoPopupText() => "";

    /// <summary>"Reach level N" with the shown (one-based) level.</summary>
    public static string GetLevelMessage(int unlockLevel) =>
        LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel)
            .Replace("{0}", PlayerProfile.GetUserDisplayLevel(unlockLevel).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    protected static void ShowInfoMessage(string text) => UIController.Instance?.ShowInfoMessage(text);

    /// <summary>The confirm dialog of a purchase: "buy {0} {1} for {2} {3}".</summary>
    protected static void ShowPurchaseDialog(string what, string whatIcon, long price, Currency currency, Action onConfirm)
    {
        string text = LocalizationManager.GetText(LocalizationKeys.DialogPurchaseXForYText)
            .Replace("{0}", what, StringComparison.Ordinal)
            .Replace("{1}", whatIcon, StringComparison.Ordinal)
            .Replace("{2}", price.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{3}", UIUtil.GetInlineIcon(currency == Currency.Premium ? IconType.Diamond : IconType.Coin), StringComparison.Ordinal);
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.DialogConfirmPurchaseText), text, onConfirm, null);
    }
}
