using System.Globalization;

/// <summary>
/// Happiness and energy of a staff member (supplies for a handyman), as whole percentages. The panel follows
/// its member on every fixed step, so a text is composed only when its whole percentage changes.
/// </summary>
public sealed class StaffStatusPanel : Wardex.Platform.Component
{
    public LoaderBar? StaffHappinessBar { get; set; }
    public LoaderBar? StaffEnergyBar { get; set; }

    int shownHappiness = -1;
    int shownEnergy = -1;

    public static float HappinessShare(Staff staff) => Share(staff.Happiness, (int)staff.MaxHappiness);

    public static float EnergyShare(Staff staff) => staff is Handyman handyman
        ? Share(handyman.Supplies, handyman.GetMaxSupplies())
        : Share(staff.CurrentEnergy, staff.GetTotalStamina());

    /// <summary>A whole percentage in one fixed culture, so every language shows "75 %" the same way.</summary>
    public static string Percent(float share) => share.ToString("P0", CultureInfo.InvariantCulture);

    static float Share(float value, int max) => max <= 0 ? 0 : value / max;

    // The whole percentage "P0" shows for the share.
    static int WholePercent(float share) => (int)Math.Round((double)share * 100, MidpointRounding.AwayFromZero);

    public void Refresh(Staff? staff)
    {
        if (staff == null)
            return;
        SetBar(StaffHappinessBar, HappinessShare(staff), ref shownHappiness);
        SetBar(StaffEnergyBar, EnergyShare(staff), ref shownEnergy);
    }

    static void SetBar(LoaderBar? bar, float share, ref int shown)
    {
        if (bar == null)
            return;
        bar.ChangeBarFill(share);
        int percent = WholePercent(share);
        if (percent == shown && bar.BarText?.Text.Length > 0)
            return;
        shown = percent;
        bar.ChangeText(Percent(share));
    }
}
