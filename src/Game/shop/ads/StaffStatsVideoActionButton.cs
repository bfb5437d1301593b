using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The staff video: a watched video adds a fifth of the maximum to the shown staff member's energy (a doctor's) or
/// supplies (a handyman's) and to their happiness. The details panel that holds it tells it whom it shows.
/// </summary>
public sealed class StaffStatsVideoActionButton : RewardVideoActionButton
{
    /// <summary>The staff member the details panel holding the button shows now, or none.</summary>
    public Staff? TargetedStaff { get; set; }

    public StaffStatsVideoActionButton() => RewardType = RewardVideoType.StaffStatsBoost;

    static string Percent => ((int)Math.Round(RewardVideoDefinition.RVStaffMemberStatsBoost * 100)).ToString(CultureInfo.InvariantCulture);

    public override string GetButtonLabelText() =>
        LocalizationManager.GetText(LocalizationKeys.RvStaffStatsBoostText)
            .Replace("{0}", Percent, StringComparison.Ordinal)
            .Replace("{1}", UIUtil.GetInlineIcon(IconType.HappyFace), StringComparison.Ordinal)
            .Replace("{2}", Percent, StringComparison.Ordinal)
            .Replace("{3}", UIUtil.GetInlineIcon(IconType.Energy), StringComparison.Ordinal);

    public override void OnVideoComplete()
    {
        Staff? staff = TargetedStaff;
        if (staff == null)
        {
            Log.Error("Cannot increase staff member stats if no staff member is selected!");
            return;
        }
        float share = RewardVideoDefinition.RVStaffMemberStatsBoost;
        switch (staff)
        {
            case Handyman handyman:
                handyman.Supplies += share * handyman.GetMaxSupplies();
                break;
            case Doctor doctor:
                doctor.CurrentEnergy += share * doctor.GetTotalStamina();
                break;
        }
        staff.Happiness += share * staff.MaxHappiness;
        AnalyticsManager.SendQuillfenRVEvent(EventDefinitions.CategoryStaff, EventDefinitions.SubCatRvStaffBoost, EventDefinitions.PersonStatsResourceName, share.ToString(CultureInfo.InvariantCulture));
    }
}
