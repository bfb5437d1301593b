using Wardex.Platform;

/// <summary>
/// The shop: the room list by room kind, the prop list behind its category submenu, and the premium list,
/// behind one row of tabs. It shows and hides its named elements, switches lists, and opens the premium list
/// at a chosen point for the entries that buy coins, diamonds, videos, gift boxes or a sale.
/// </summary>
public sealed partial class ShopUIController : HospitalScreenPanel<ShopUIController>, IUISingletonBuilder<ShopUIController>, IShopPanel
{
    public const float DiamondPackagesScrollFactor = 0.45f;

    public const string ShopBg = "shop_bg";
    public const string ShopMask = "shop_mask";
    public const string ShopSideButtons = "shop_side_buttons";
    public const string ShopTabsRoom = "shop_tabs_room";
    public const string ShopTabsProp = "shop_tabs_prop";
    public const string ShopCardsPropSubmenu = "shop_cards_prop_submenu";

    /// <summary>The panel's own elements, shown and hidden together.</summary>
    public static readonly string[] PanelElements = [ShopBg, ShopMask, ShopSideButtons, ShopTabsRoom, ShopTabsProp, ShopCardsPropSubmenu];

    /// <summary>The card lists by store tab: 0 premium, 1 prop cards, 2 room cards, 3 the prop categories.</summary>
    public static readonly string[] ShopCardLists = ["shop_cards_premium", "shop_cards_prop", "shop_cards_room", ShopCardsPropSubmenu];

    /// <summary>The first room tab and the premium tab of the tab row.</summary>
    public const int FirstRoomTab = 0;
    public const int UtilityRoomTab = 2;
    public const int PremiumTab = 4;

    public ShopModeRooms CurrentRoomShopMode { get; private set; } = ShopModeRooms.Diagnostic;
    public ShopModeProps CurrentPropShopMode { get; private set; }
    public int CurrentStoreMode { get; private set; } = -1;

    public RoomListController? RoomList { get; set; }
    public PropListController? PropList { get; set; }
    public PremiumShopListController? PremiumList { get; set; }
    public TabButtonGroupController? TabButtonGroupController { get; set; }
    public SceneObject? BackButton { get; set; }

    // The gift boxes' entry opens the shop with the HUD's side buttons left as they are; every other opening
    // puts them away until the shop closes.
    bool keepsHudButtons;

    protected override bool HidesHudButtons => !keepsHudButtons;

    /// <summary>Built hidden; the root takes part in the idle view's closing, so placing a bought room closes the shop.</summary>
    public override void Init()
    {
        SiblingIndex = 10;
        for (int i = 0; i < PanelElements.Length; i++)
            UIUtil.ShowHideUiElement(PanelElements[i], false, true);
        HideLists(instant: true);
        UIController.Instance?.RegisterPanel(this, hideForIdle: true);
    }

    // The shop is its named elements; a list shows only when its tab is chosen.
    protected override void ShowContents(bool visible)
    {
        if (visible)
            SceneObject.SetActive(true);
        for (int i = 0; i < PanelElements.Length; i++)
            UIUtil.ShowHideUiElement(PanelElements[i], visible, false);
        BackButton?.SetActive(visible && CurrentStoreMode == 1);
    }

    protected override void OnHidden()
    {
        HideLists(instant: false);
        CurrentStoreMode = -1;
        keepsHudButtons = false;
    }

    static void HideLists(bool instant)
    {
        for (int i = 0; i < ShopCardLists.Length; i++)
            UIUtil.ShowHideUiElement(ShopCardLists[i], false, instant);
    }

    public void ChangeStoreMode(int tab)
    {
        CurrentStoreMode = tab;
        for (int i = 0; i < ShopCardLists.Length; i++)
            UIUtil.ShowHideUiElement(ShopCardLists[i], i == tab, false);
        Refresh();
        RefreshBackButton(tab);
    }

    /// <summary>The back button leads from the prop cards to the category submenu, so it shows only there.</summary>
    public void RefreshBackButton(int storeMode) => BackButton?.SetActive(storeMode == 1);

    public void ChangeRoomStoreMode(int mode)
    {
        CurrentRoomShopMode = (ShopModeRooms)mode;
        Refresh();
    }

    public void ChangePropStoreMode(int mode)
    {
        CurrentPropShopMode = (ShopModeProps)mode;
        Refresh();
    }

    public void Refresh()
    {
        RefreshRooms();
        RefreshProps();
        RefreshPremiumShop(0);
    }

    public void RefreshRooms() => RoomList?.ReloadData(CurrentRoomShopMode);

    public void RefreshProps() => PropList?.ReloadData(CurrentPropShopMode);

    public void RefreshPremiumShop(float scrollFactor) => PremiumList?.ReloadData(scrollFactor);

    // ---- entry points ----

    /// <summary>A button opens the shop on its room list; the shop's own show (the premium tab's, coming back to it) stays a plain show.</summary>
    public override void OpenByButton() => OpenShopButtonClicked();

    public void OpenShopButtonClicked()
    {
        ToggleVisibility(true);
        CurrentRoomShopMode = ShopModeRooms.Diagnostic;
        Refresh();
        ChangeStoreMode(2);
        TabButtonGroupController?.TabButtonClicked(FirstRoomTab);
        Refresh();
    }

    public void BuyCoinsButtonClicked() => OpenPremium(0, hideSideButtons: true);

    public void BuyDiamondsButtonClicked() => OpenPremium(DiamondPackagesScrollFactor, hideSideButtons: true);

    public void WatchDiamondRVButtonClicked() => OpenPremium(0, hideSideButtons: true);

    /// <summary>The gift boxes stand at the end of the premium list.</summary>
    public void BuyMoreBoxesButtonClicked() => OpenPremium(1, hideSideButtons: false);

    public void BuyPackageOnSaleButtonClicked()
    {
        OpenPremium(0, hideSideButtons: true);
        PremiumList?.ScrollToPackageOnSale();
    }

    // Opened with the side buttons left as they are, the shop leaves them so when it closes too; an opening that
    // hides them, also over a shown shop, brings them back on closing.
    void OpenPremium(float scrollFactor, bool hideSideButtons)
    {
        if (hideSideButtons)
            keepsHudButtons = false;
        else if (!IsShown)
            keepsHudButtons = true;
        ToggleVisibility(true);
        ChangeStoreMode(0);
        TabButtonGroupController?.TabButtonClicked(PremiumTab);
        RefreshPremiumShop(scrollFactor);
    }

    /// <summary>Closing the shop brings the HUD's side buttons back.</summary>
    public void CloseButtonClicked() => Close();

    /// <summary>A tab of the row: three room kinds, the prop categories, the premium list.</summary>
    public void TabClicked(int tab)
    {
        switch (tab)
        {
            case 0: ShowRooms(ShopModeRooms.Diagnostic); break;
            case 1: ShowRooms(ShopModeRooms.Treatment); break;
            case 2: ShowRooms(ShopModeRooms.Utility); break;
            case 3: ChangeStoreMode(3); break;
            case PremiumTab: ChangeStoreMode(0); break;
        }
    }

    /// <summary>Shows the utility rooms with their tab selected, as a tutorial that sells the handyman closet needs.</summary>
    public void ShowUtilityRooms()
    {
        TabButtonGroupController?.TabButtonClicked(UtilityRoomTab);
        TabClicked(UtilityRoomTab);
    }

    void ShowRooms(ShopModeRooms mode)
    {
        CurrentRoomShopMode = mode;
        ChangeStoreMode(2);
    }

    /// <summary>A category card of the submenu opens that kind's prop cards.</summary>
    public void PropCategoryClicked(ShopModeProps mode)
    {
        CurrentPropShopMode = mode;
        ChangeStoreMode(1);
    }

    public void BackButtonClicked() => ChangeStoreMode(3);
}
