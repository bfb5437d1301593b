using System.Collections;
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A small popup of the sale's paint pack: what the paints are worth and a picture of each kind. It hides
/// itself 5 seconds after it was last shown; showing it again starts the wait anew.
/// </summary>
public sealed class PremiumSalePaintPackPopup : UISingleton<PremiumSalePaintPackPopup>, IUISingletonBuilder<PremiumSalePaintPackPopup>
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

    public override void ToggleVisibility(bool visible)
    {
        base.ToggleVisibility(visible);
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

    public static PremiumSalePaintPackPopup BuildPanel(SceneObject container)
    {
        Image box = UINodes.Box(container, "PremiumSalePaintPackPopup", DialogLayout.TextColour, radius: 20);
        box.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(420, 200));
        box.Element.ShowAnimation = ShowAnimation.Fade;
        box.Element.ShowHideSeconds = 0.2f;
        var popup = box.SceneObject.AddComponent<PremiumSalePaintPackPopup>();
        popup.SiblingIndex = 47;
        popup.TotalValueLabel = UINodes.Text(box.SceneObject, "TotalValueLabel", "", 26, Alignment.MiddleCenter, Colour.White);
        popup.TotalValueLabel.Bold = true;
        popup.TotalValueLabel.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(380, 40));
        popup.FloorImage = Picture(box, "FloorImage", -120);
        popup.InnerWallImage = Picture(box, "InnerWallImage", 0);
        popup.OuterWallImage = Picture(box, "OuterWallImage", 120);
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(() => popup.ToggleVisibility(false));
        box.SceneObject.SetActive(false);
        return popup;
    }

    static Image Picture(Image box, string name, float x)
    {
        Image picture = UINodes.Box(box.SceneObject, name, Colour.White, radius: 8);
        picture.Element.Place(new Vector2(0.5f, 0), new Vector2(x, 70), new Vector2(100, 100));
        picture.RaycastTarget = false;
        return picture;
    }
}
