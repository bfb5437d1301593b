using System.Globalization;

/// <summary>
/// The skill, stamina and charisma bars of a staff member or a hiring candidate, with the gear bonuses after
/// the values. Each bar's text is composed anew on every refresh, so bonuses never pile up.
/// </summary>
public sealed class StaffAttributesPanel : Wardex.Platform.Component
{
    public LoaderBar? StaffSkillBar { get; set; }
    public LoaderBar? StaffStaminaBar { get; set; }
    public LoaderBar? StaffCharismaBar { get; set; }
    public Wardex.Platform.Label? GearBonusTitleLabel { get; set; }

    /// <summary>Share of the bar a value fills: the lowest value still shows a sliver, the highest fills it.</summary>
    public static float BarFill(int value) =>
        (value + WardexSettings.MinStaffAttribute) / (float)(WardexSettings.MinStaffAttribute + WardexSettings.MaxStaffAttribute);

    /// <summary>The bar's text: the value, and a bonus above 0 as " +n" red on a selected card, green otherwise.</summary>
    public static string ValueText(int value, int bonus, bool selected)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        if (bonus > 0)
            text += UIUtil.GetColoredText(selected ? Constants.HexColorRed : Constants.HexColorGreen,
                string.Format(CultureInfo.InvariantCulture, " +{0}", bonus));
        return text;
    }

    public void Refresh(Staff? staff, bool selected)
    {
        if (staff == null)
            return;
        int skillBonus = staff.GetEquipmentSkillBonus();
        int staminaBonus = staff.GetEquipmentStaminaBonus();
        int charismaBonus = staff.GetEquipmentCharismaBonus();
        SetBar(StaffSkillBar, LocalizationKeys.StaffStatsSkillName, staff.GetTotalSkill(), skillBonus, selected);
        SetBar(StaffStaminaBar, LocalizationKeys.StaffStatsStaminaName, staff.GetTotalPositiveStamina(), staminaBonus, selected);
        SetBar(StaffCharismaBar, LocalizationKeys.StaffStatsCharismaName, staff.GetTotalCharisma(), charismaBonus, selected);
        bool anyBonus = skillBonus > 0 || staminaBonus > 0 || charismaBonus > 0;
        PanelLayout.SetText(GearBonusTitleLabel, anyBonus ? LocalizationManager.GetText(LocalizationKeys.StaffListGearBonusTxt) : "");
    }

    /// <summary>The bars of a hiring candidate's record, who has no gear.</summary>
    public void Refresh(StaffContainer? container)
    {
        if (container == null)
            return;
        SetBar(StaffSkillBar, LocalizationKeys.StaffStatsSkillName, container.Skill, 0, false);
        SetBar(StaffStaminaBar, LocalizationKeys.StaffStatsStaminaName, container.Stamina, 0, false);
        SetBar(StaffCharismaBar, LocalizationKeys.StaffStatsCharismaName, container.Charisma, 0, false);
        PanelLayout.SetText(GearBonusTitleLabel, "");
    }

    static void SetBar(LoaderBar? bar, string titleKey, int value, int bonus, bool selected)
    {
        if (bar == null)
            return;
        bar.ChangeBarFill(BarFill(value));
        bar.ChangeText(ValueText(value, bonus, selected));
        bar.ChangeTitleText(LocalizationManager.GetText(titleKey));
    }
}
