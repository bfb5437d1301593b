using System.Globalization;

/// <summary>Happiness and energy of a staff member (supplies for a handyman), as whole percentages.</summary>
public sealed class StaffStatusPanel : Wardex.Platform.Component
{
    public LoaderBar? StaffHappinessBar { get; set; }
    public LoaderBar? StaffEnergyBar { get; set; }

    public static float HappinessShare(Staff staff) => Share(staff.Happiness, (int)staff.MaxHappiness);

    public static float EnergyShare(Staff staff) => staff is Handyman handyman
        ? Share(handyman.Supplies, handyman.GetMaxSupplies())
        : Share(staff.CurrentEnergy, staff.GetTotalStamina());

    /// <summary>A whole percentage in one fixed culture, so every language shows "75 %" the same way.</summary>
    public static string Percent(float share) => share.ToString("P0", CultureInfo.InvariantCulture);

    static float Share(float value, int max) => max <= 0 ? 0 : value / max;

    public void Refresh(Staff? staff)
    {
        if (staff == null)
            return;
        SetBar(StaffHappinessBar, HappinessShare(staff));
        SetBar(StaffEnergyBar, EnergyShare(staff));
    }

    static void SetBar(LoaderBar? bar, float share)
    {
        if (bar == null)
            return;
        bar.ChangeBarFill(share);
        bar.ChangeText(Percent(share));
    }
}
