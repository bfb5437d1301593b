/*
 * Shows one warehouse item as a list cell, with one cell marked as selected through a static
 * reference that the cells share. The list controller gives the cell its item, sets its mark and
 * then calls RefreshPersonEffects, which has to follow Refresh because Refresh blanks the bottom
 * text. EffectText picks the rule for the item and joins small icon-and-number pieces, leaving out
 * bonuses that are not above zero. A tap selects the cell when the item is in stock.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// An item of the equipment list: name, icon, the player's stock ("You own n") and, in the bottom text, what
/// the item does in the slot (room or staff gear bonuses, or a booster's gains for the person).
/// </summary>
public class EquipmentUIItem : WarehouseUIItem
{
    static EquipmentUIItem? selectedItem;

    public Label? StoredText { get; set; }
    public Colour SelectedBg { get; set; } = PanelLayout.DiamondButtonColour;
    public Colour UnselectedBg { get; set; } = ItemCellLayout.TileColour;
    public Label? BottomText { get; set; }

    readonly List<Image> allImages = new();

    public static EquipmentUIItem? SelectedItem
    {
        // A destroyed cell reads as null, so callers never get a cell whose scene object is gone.
        get => selectedItem is { IsDestroyed: false } ? selectedItem : null;
        set
        {
            // The old cell loses its mark before the new one gets its own, so setting the same
            // cell again still ends with it marked.
            if (selectedItem is { IsDestroyed: false })
                selectedItem.RefreshSelected(false);
            selectedItem = value;
            value?.RefreshSelected(true);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // UpdateImagesMaterial greys the images gathered here; one added to the cell later is not
        // in the list.
        allImages.Clear();
        allImages.AddRange(GetComponentsInChildren<Image>());
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without an item both texts stay as they were.
        if (ItemType == WarehouseItemType.NONE)
            return;
        PanelLayout.SetText(BottomText, "");
        UpdateStoredText(ItemScreens.Stock(ItemType));
    }

    public virtual void UpdateStoredText(int stocked) =>
        PanelLayout.SetText(StoredText, ItemScreens.Format(LocalizationKeys.ItemsYouownText, stocked));

    public void RefreshBottomText(string text) => PanelLayout.SetText(BottomText, text);

    public virtual void RefreshSelected(bool selected)
    {
        if (Background != null && !Background.IsDestroyed)
            Background.Colour = selected ? SelectedBg : UnselectedBg;
    }

    public override bool CanClick() => ItemScreens.Stock(ItemType) >= 1;

    public override void OnClick()
    {
        // With no stock the tap ends here, before the base click and the selection; BoosterUIItem
        // relies on this after opening the shop.
        if (!CanClick())
            return;
        base.OnClick();
        SelectedItem = this;
    }

    /// <summary>Greys the cell out while none is in stock.</summary>
    public virtual void UpdateImagesMaterial()
    {
        bool grey = ItemScreens.Stock(ItemType) == 0;
        foreach (Image image in allImages)
            if (!image.IsDestroyed)
                image.Grey = grey;
    }

    /// <summary>The bottom text shows the item's effect: room gear, staff gear, or a booster for the person.</summary>
    public virtual void RefreshPersonEffects(Person? person)
    {
        string? text = EffectText(ItemType, person);
        // Null keeps the present text, while an empty string clears it.
        if (text != null)
            RefreshBottomText(text);
    }

    /// <summary>The effect text of the first rule that holds; none leaves the bottom text as it was.</summary>
    public static string? EffectText(WarehouseItemType item, Person? person)
    {
        // The order matters: gear is described by its own bonuses whoever the person is, and the
        // person counts only for items that are neither room nor staff gear.
        if (WarehouseItemDefinition.IsItemRoomEquippable(item))
            return RoomGearText(item);
        if (WarehouseItemDefinition.IsItemEquippable(item))
            return StaffGearText(item);
        // A patient without an illness gets an empty text, not null, so the bottom text is
        // cleared.
        if (person is Patient patient)
            return patient.Illness == null ? "" : PatientBoosterText(item);
        if (person is Staff staff)
            return StaffBoosterText(item, staff);
        return null;
    }

    static string RoomGearText(WarehouseItemType item)
    {
        string text = Part(IconType.Coin, " +", WarehouseItemDefinition.GetItemRoomIncomeBonus(item), " ")
            + Part(IconType.RedCross, " +", WarehouseItemDefinition.GetItemRoomHealthBonus(item), " ")
            + Part(IconType.HappyFace, " +", WarehouseItemDefinition.GetItemRoomHappinessBonus(item), " ");
        // The time bonus shortens, so it is shown with a minus: 5 appears as the clock icon, " -"
        // and the formatted seconds.
        int time = WarehouseItemDefinition.GetItemRoomTimeBonus(item);
        if (time > 0)
            text += UIUtil.GetInlineIcon(IconType.Clock) + " -" + ItemScreens.Format(LocalizationKeys.TimeSeconds, time);
        return text;
    }

    static string StaffGearText(WarehouseItemType item) =>
        Part(IconType.Skill, " +", WarehouseItemDefinition.GetItemSkillBonus(item), " ")
        + Part(IconType.Charisma, " +", WarehouseItemDefinition.GetItemCharismaBonus(item), " ")
        + Part(IconType.Stamina, " +", WarehouseItemDefinition.GetItemStaminaBonus(item), "");

    // The catalogue's effective bonuses are already shares of the maximum (of the energy base for staff).
    static string PatientBoosterText(WarehouseItemType item) =>
        Share(IconType.RedCross, WarehouseItemDefinition.GetPatientEffectiveHealthBonus(item), " ")
        + Share(IconType.HappyFace, WarehouseItemDefinition.GetPatientEffectiveHappinessBonus(item), "");

    static string StaffBoosterText(WarehouseItemType item, Staff staff)
    {
        // A handyman's energy is measured against his maximum supplies, which are worked out from
        // his total stamina; other staff use the stamina itself. A base of 0 or less gives a share
        // of 0, which drops the energy piece.
        float energyBase = staff is Handyman ? StaffManager.GetMaxSupplies(staff.GetTotalStamina()) : staff.GetTotalStamina();
        return Share(IconType.Energy, energyBase > 0 ? WarehouseItemDefinition.GetEffectiveStaffEnergyBonus(item, energyBase) : 0, " ")
            + Share(IconType.HappyFace, WarehouseItemDefinition.GetStaffEffectiveHappinessBonus(item), "");
    }

    static string Part(IconType icon, string sign, int value, string tail) =>
        value > 0 ? UIUtil.GetInlineIcon(icon) + sign + ItemScreens.Number(value) + tail : "";

    /// <summary>
    /// The share is a fraction that the format multiplies by 100 and rounds: 0.25 gives "+25%" and
    /// 0.126 gives "+13%".
    /// </summary>
    static string Share(IconType icon, float share, string tail) =>
        share > 0 ? UIUtil.GetInlineIcon(icon) + "+" + share.ToString("0%", CultureInfo.InvariantCulture) + tail : "";

    /// <summary>
    /// Sets the field directly, not through SelectedItem, so no cell is repainted.
    /// </summary>
    internal static void ResetStatics() => selectedItem = null;
}
