using Wardex.Platform;

// The publisher's own name for this component, kept although types elsewhere start with a letter.
#pragma warning disable IDE1006

/// <summary>
/// After the HUD's free coins or free diamonds, a button that offers more of the same for another video:
/// 4000 coins or 20 diamonds.
/// </summary>
public sealed class _WatchGetMore : Component, IRewardVideoOffer
{
    public const int CoinAmount = 4000;
    public const int DiamondAmount = 20;

    public SceneObject? DiamonItem { get; set; }
    public SceneObject? CoinItem { get; set; }
    public MainUIController? MainUI { get; set; }

    /// <summary>The amount on offer, when the button shows one.</summary>
    public Label? AmountText { get; set; }

    /// <summary>The line that names the button an offer for another video.</summary>
    public Label? OfferTitleText { get; set; }

    public bool IsDiamond { get; private set; }

    public void TransformState(bool show, bool isDiamond)
    {
        SceneObject.SetActive(show);
        ShowItem(isDiamond);
    }

    public void ShowItem(bool isDiamond)
    {
        IsDiamond = isDiamond;
        CoinItem?.SetActive(!isDiamond);
        DiamonItem?.SetActive(isDiamond);
        PanelLayout.SetText(OfferTitleText, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            LocalizationManager.GetText(LocalizationKeys.RvWatchAdTitleText), UIUtil.GetInlineIcon(IconType.PlayVideo)));
        PanelLayout.SetText(AmountText, "+" + (isDiamond ? DiamondAmount : CoinAmount).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OnGetMoreBtnClick()
    {
        bool diamond = IsDiamond;
        MainUIController? hud = MainUI;
        TavrinSdk.PlayVideo(() => hud?.AddMoney(CoinAmount, DiamondAmount, diamond));
        SceneObject.SetActive(false);
    }
}
