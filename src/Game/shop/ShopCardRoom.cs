/*
 * Fills a shop card for one room kind and handles the tap that buys it. Init stores the kind and
 * runs Refresh, which redraws the count and build time on top of what the base card draws. Each
 * figure is read afresh from RoomDefinition, RoomManager and the current player's level, so the
 * card holds no state but its RoomType and must be refreshed when those change. TryToPurchase
 * either starts the placing or explains the refusal.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>A room kind of the build shop: its count against what the level allows, its build time, and a tap that starts placing one.</summary>
public sealed class ShopCardRoom : ShopCard
{
    public RoomType RoomType { get; set; }

    public SceneObject? PlacedRoomCountPanel { get; set; }
    public Label? PlacedRoomCountText { get; set; }
    public SceneObject? RoomBuildTimePanel { get; set; }
    public Label? RoomBuildTimeText { get; set; }
    public SceneObject? PriceCoinImage { get; set; }

    /// <summary>The card of one room kind; it is named after the kind, so a tutorial can point at that card.</summary>
    public void Init(RoomType roomType)
    {
        string name = CardName(roomType);
        if (SceneObject.Name != name)
            SceneObject.Name = name;
        // Set before Refresh, because the counts, price, name and lock state are all looked up by
        // this kind.
        RoomType = roomType;
        Refresh();
    }

    public const string CardNamePrefix = "ShopCardRoom";

    public static string CardName(RoomType roomType) => CardNamePrefix + roomType;

    static int PlayerLevel => PlayerProfile.CurrentPlayer.Level;

    public override void Refresh()
    {
        base.Refresh();
        RefreshRoomCount();
        RefreshRoomBuildTime();
    }

    public void RefreshRoomCount()
    {
        int allowed = RoomDefinition.GetAllowedRoomsForType(RoomType, PlayerLevel);
        RoomManager rooms = RoomManager.Instance;
        // Placed rooms count even when inactive, and so do construction sites; stored rooms are
        // not added here. With 2 placed, 1 being built and 3 allowed, the text is "3 / 3" and the
        // card turns grey.
        int owned = rooms.GetPlacedRoomsCount(RoomType, activeOnly: false) + rooms.GetConstructionSitesCount(RoomType);
        if (PlacedRoomCountText != null)
            PlacedRoomCountText.Text = owned.ToString(CultureInfo.InvariantCulture) + " / " + allowed.ToString(CultureInfo.InvariantCulture);
        // Grey at the limit, and so always while locked (nothing is allowed then).
        RefreshCardColor(owned >= allowed);
    }

    public void RefreshRoomBuildTime()
    {
        if (RoomBuildTimeText == null)
            return;
        RoomManager rooms = RoomManager.Instance;
        // With at least one room of this kind in storage the time shown is that of 0 seconds,
        // since placing it needs no new construction.
        int seconds = rooms.GetStoredRoomsOfType(RoomType) < 1 ? rooms.GetRoomConstructionTime(RoomType) : 0;
        RoomBuildTimeText.Text = StringUtil.GetTimeString(seconds, addSecond: false);
    }

    public override void RefreshLockedDisplay()
    {
        base.RefreshLockedDisplay();
        bool locked = IsLocked();
        PlacedRoomCountPanel?.SetActive(!locked);
        RoomBuildTimePanel?.SetActive(!locked);
        LockedPanel?.SetActive(locked);
    }

    public override string GetLockedText() => IsLocked() ? GetLevelMessage(RoomDefinition.GetRoomUnlockLevel(RoomType)) : "";

    /// <summary>A stored room is placed again for free: the price gives way to the stored count.</summary>
    public override void RefreshCardPrice()
    {
        int stored = RoomManager.Instance.GetStoredRoomsOfType(RoomType);
        if (stored < 1)
        {
            PriceCoinImage?.SetActive(true);
            base.RefreshCardPrice();
            return;
        }
        PriceCoinImage?.SetActive(false);
        if (CardPriceText != null)
            CardPriceText.Text = LocalizationManager.GetText(LocalizationKeys.RoomMiscStoredText)
                .Replace("{0}", stored.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public override bool TryToPurchase()
    {
        RoomManager rooms = RoomManager.Instance;
        // This answer is also the return value; the result of BuyNewRoom decides only whether the
        // UI state is updated.
        bool can = rooms.CanPurchaseRoom(RoomType);
        if (can)
        {
            if (GameController.Instance?.BuyNewRoom(RoomType) == true)
                UIController.Instance?.UpdateUIState();
        }
        else if (rooms.IsConstructionAllowed())
        {
            // The order picks the message: too low a level comes first, then missing money, and
            // what remains is reported as the room limit being reached. At level 3 with an unlock
            // level of 5, only the level message appears, however little money there is.
            if (PlayerLevel < RoomDefinition.GetRoomUnlockLevel(RoomType))
                ShowInfoMessage(GetLevelMessage(RoomDefinition.GetRoomUnlockLevel(RoomType)));
            else if (!PlayerProfile.CurrentPlayer.CanPay(GetPrice(), Currency.Regular))
                GenericAdvisorDialog.ShowMissingCurrencyDialog(GetCurrency());
            else
                ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.RoomMiscAlreadyownText)
                    .Replace("{0}", RoomDefinition.GetAllowedRoomsForType(RoomType, PlayerLevel).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }
        else
            ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.RoomMiscUnderconstructionText));
        return can;
    }

    public override string GetName() => RoomDefinition.GetRoomName(RoomType);

    public override long GetPrice() => RoomDefinition.GetRoomPrice(RoomType);

    public override ArtObject? GetSprite() => RoomDefinition.GetRoomIcon(RoomType);

    /// <summary>
    /// Locked means an allowance of zero at the player's level; the unlock level serves only for
    /// the messages.
    /// </summary>
    public override bool IsLocked() => RoomDefinition.GetAllowedRoomsForType(RoomType, PlayerLevel) == 0;

    public override string GetInfoPopupText() => RoomDefinition.GetRoomDescription(RoomType);
}
