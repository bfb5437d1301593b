using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The paint shop: one tab per surface (floors, outer walls, inner walls) over a list of paint cards, opened
/// from the paint shop's world button. Below the unlock level only a locked panel opens. Opening moves the
/// camera out over the hospital so previews can be seen; hiding takes every preview off the scene.
/// </summary>
public sealed partial class PaintShopUIPanel : HospitalScreenPanel<PaintShopUIPanel>, IUISingletonBuilder<PaintShopUIPanel>
{
    public const string ShopBg = "paint_shop_bg";
    public const string ShopCards = "paint_shop_cards";
    public const string ShopTitle = "paint_shop_title";
    public const string LockedPanel = "paint_shop_locked_panel";

    /// <summary>The shop's elements, shown and hidden together.</summary>
    public static readonly string[] PaintShopUIElements = [ShopBg, ShopCards, ShopTitle];

    /// <summary>What opens below the unlock level.</summary>
    public static readonly string[] PaintShopLockedUIElements = [LockedPanel];

    /// <summary>The text key of each tab's title, by <see cref="PaintShopMode"/>.</summary>
    public static readonly string[] TabKeys =
        [LocalizationKeys.PaintShopInsideFloorsTab, LocalizationKeys.PaintShopOutsideWallsTab, LocalizationKeys.PaintShopInsideWallsTab];

    /// <summary>The unlock level as the game counts it (the player sees one more).</summary>
    public const int UnlockLevel = PaintShop.UnlockLevelAbove + 1;

    public Label? SubtitleText { get; set; }
    public Label? LockedLevelText { get; set; }
    public PaintShopListController? PaintShopListController { get; set; }
    public TabButtonGroupController? TabButtonGroupController { get; set; }

    public PaintShopMode CurrentPaintShopMode { get; private set; } = PaintShopMode.OuterWalls;

    public override void Init()
    {
        SiblingIndex = 10;
        for (int i = 0; i < PaintShopUIElements.Length; i++)
            UIUtil.ShowHideUiElement(PaintShopUIElements[i], false, true);
        for (int i = 0; i < PaintShopLockedUIElements.Length; i++)
            UIUtil.ShowHideUiElement(PaintShopLockedUIElements[i], false, true);
        RefreshLocalizedLabels();
        UIController.Instance?.RegisterPanel(this, hideForIdle: false);
    }

    public void RefreshLocalizedLabels()
    {
        if (LockedLevelText != null)
            LockedLevelText.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel),
                PlayerProfile.GetUserDisplayLevel(UnlockLevel));
    }

    /// <summary>The world button opens the shop on its floors tab; the shop's own show stays a plain show.</summary>
    public override void OpenByButton() => OpenPaintShop();

    /// <summary>Shows the shop on its floors tab with the camera over the hospital, or the locked panel below the unlock level.</summary>
    public void OpenPaintShop()
    {
        ToggleVisibility(true);
        if (!PaintShop.IsPaintShopUnlocked())
            return;
        CurrentPaintShopMode = PaintShopMode.Floors;
        TabButtonGroupController?.TabButtonClicked((int)CurrentPaintShopMode);
        RefreshData();
        RefreshSubtitle();
        if (CameraManager.Instance is { } camera)
        {
            camera.PreviewPaintShopPosition = PreviewPoint(camera, OpenBlocksCentre());
            camera.SetPreviewPaintShop();
        }
    }

    // The shop below the unlock level is its locked panel alone.
    protected override void ShowContents(bool visible)
    {
        if (visible)
            SceneObject.SetActive(true);
        bool unlocked = PaintShop.IsPaintShopUnlocked();
        for (int i = 0; i < PaintShopUIElements.Length; i++)
            UIUtil.ShowHideUiElement(PaintShopUIElements[i], visible && unlocked, false);
        for (int i = 0; i < PaintShopLockedUIElements.Length; i++)
            UIUtil.ShowHideUiElement(PaintShopLockedUIElements[i], visible && !unlocked, false);
    }

    /// <summary>Hiding takes every preview off the scene.</summary>
    protected override void OnHidden()
    {
        if (PaintShop.HasInstance)
            PaintShop.Instance.SetCurrentPaints();
    }

    public void CloseButtonClicked() => Close();

    /// <summary>A tab button: that surface's cards and title.</summary>
    public void ChangePaintShopMode(int tab)
    {
        CurrentPaintShopMode = (PaintShopMode)tab;
        RefreshData();
        RefreshSubtitle();
    }

    public void Refresh()
    {
        RefreshData();
        RefreshSubtitle();
    }

    public void RefreshData() => PaintShopListController?.ReloadData(CurrentPaintShopMode);

    public void RefreshSubtitle()
    {
        int tab = (int)CurrentPaintShopMode;
        if (SubtitleText != null && tab >= 0 && tab < TabKeys.Length)
            SubtitleText.Text = LocalizationManager.GetText(TabKeys[tab]);
    }

    // The card list covers the lower half of the screen, so the preview centres on a ground point nearer the
    // viewer than the hospital: once zoomed out, the hospital stands a quarter of the screen above the middle.
    static Vector3 PreviewPoint(CameraManager manager, Vector3 hospital)
    {
        if (manager.MainCamera is not { } camera)
            return hospital;
        Vector3 forward = camera.Forward;
        var ground = new Vector3(forward.X, 0, forward.Z);
        float tilt = -forward.Y;
        if (ground.LengthSquared() < 1e-6f || tilt <= 0.05f)
            return hospital;
        return hospital - Vector3.Normalize(ground) * (manager.MaxCameraSize * 0.5f / tilt);
    }

    // The middle of the open blocks, which the preview looks at: the whole painted hospital.
    static Vector3 OpenBlocksCentre()
    {
        if (!BlockManager.HasInstance)
            return WardexSettings.GridBottomLeft;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        List<GridBlock> open = BlockManager.Instance.GetOpenedBlocks();
        for (int i = 0; i < open.Count; i++)
        {
            minX = Math.Min(minX, open[i].MinX);
            minY = Math.Min(minY, open[i].MinY);
            maxX = Math.Max(maxX, open[i].MaxX);
            maxY = Math.Max(maxY, open[i].MaxY);
        }
        if (open.Count == 0)
            return WardexSettings.GridBottomLeft;
        return WardexSettings.GridBottomLeft + new Vector3((minX + maxX - 1) * 0.5f * WardexSettings.PhysicalCellWidth, 0,
            (minY + maxY - 1) * 0.5f * WardexSettings.PhysicalCellHeight);
    }
}
