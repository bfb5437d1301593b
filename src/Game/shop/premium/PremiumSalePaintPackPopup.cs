using System.Collections;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A small popup of the sale's paint pack: what the paints are worth and a picture of each kind. It hides
/// itself 5 seconds after it was last shown; showing it again starts the wait anew.
/// </summary>
public sealed partial class PremiumSalePaintPackPopup : UISingleton<PremiumSalePaintPackPopup>, IUISingletonBuilder<PremiumSalePaintPackPopup>
{
    public const float HideDelaySeconds = 5f;

    Routine? hidePopupCoroutine;

    public Label? TotalValueLabel { get; set; }
    public Image? FloorImage { get; set; }
    public Image? InnerWallImage { get; set; }
    public Image? OuterWallImage { get; set; }

    public override void Init() => SceneObject.SetActive(false);

    protected override ModalTurn? StackTurn => ModalTurn.Now;

    protected override bool IsDialog => true;

    // Each showing fills it afresh and starts the wait to hide anew.
    protected override void ShowPanel(bool visible)
    {
        base.ShowPanel(visible);
        if (visible)
        {
            SceneObject.SetAsLastSibling();
            OnShow();
        }
    }

    public void OnShow()
    {
        Refresh();
        if (hidePopupCoroutine != null)
            StopRoutine(hidePopupCoroutine);
        hidePopupCoroutine = StartRoutine(HideDialogDelay(HideDelaySeconds));
    }

    public void OnHide() { }

    public void Refresh()
    {
        if (PremiumSaleManager.Instance.CurrentSale is not { } sale)
            return;
        RefreshLabels(sale);
        RefreshPackImages(sale);
    }

    public void RefreshLabels(PremiumSale sale)
    {
        if (TotalValueLabel != null)
            TotalValueLabel.Text = sale.GetBonusPaintsValue().ToString(CultureInfo.InvariantCulture) + " " + LocalizationManager.GetText(LocalizationKeys.DoubleValueText);
    }

    public void RefreshPackImages(PremiumSale sale)
    {
        if (FloorImage != null && sale.BonusFloors.Length > 0)
            FloorImage.Sprite = PaintDefinition.GetFloorDefinition(sale.BonusFloors[0])?.GetSprite();
        if (InnerWallImage != null && sale.BonusInnerWalls.Length > 0)
            InnerWallImage.Sprite = PaintDefinition.GetInnerWallDefinition(sale.BonusInnerWalls[0])?.GetSprite();
        if (OuterWallImage != null && sale.BonusOuterWalls.Length > 0)
            OuterWallImage.Sprite = PaintDefinition.GetOuterWallDefinition(sale.BonusOuterWalls[0])?.GetSprite();
    }

    public IEnumerator HideDialogDelay(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        hidePopupCoroutine = null;
        ToggleVisibility(false);
    }
}
