using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Happiness and energy of a staff member (supplies for a handyman), as whole percentages. The panel follows
/// its member on every fixed step, so a text is composed only when its whole percentage changes.
/// </summary>
public sealed class StaffStatusPanel : Wardex.Platform.Component
{
    public const string HappinessArt = "happy_face", EnergyArt = "energy", SuppliesArt = "trash_bag";

    public LoaderBar? StaffHappinessBar { get; set; }
    public LoaderBar? StaffEnergyBar { get; set; }

    /// <summary>The picture on the energy bar: energy, or a handyman's supplies.</summary>
    public Image? EnergyIcon { get; set; }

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
        string energyArt = staff is Handyman ? SuppliesArt : EnergyArt;
        if (EnergyIcon != null && EnergyIcon.Sprite?.Name != energyArt)
            EnergyIcon.Sprite = ArtLibrary.Current.Describe(energyArt, ArtFamily.Icon);
    }

    /// <summary>Builds the two bars on a card, each with its picture at its left end, and the panel that fills them.</summary>
    public static StaffStatusPanel Build(SceneObject card, Vector2 happinessAt, Vector2 energyAt, Vector2 size)
    {
        var status = card.AddComponent<StaffStatusPanel>();
        status.StaffHappinessBar = IconBar(card, "StaffHappinessBar", HappinessArt, happinessAt, size, out _);
        status.StaffEnergyBar = IconBar(card, "StaffEnergyBar", EnergyArt, energyAt, size, out Image energy);
        status.EnergyIcon = energy;
        return status;
    }

    // A bar whose left end holds a picture of what it measures; its percentage fills the rest.
    static LoaderBar IconBar(SceneObject card, string name, string art, Vector2 position, Vector2 size, out Image icon)
    {
        LoaderBar bar = PanelLayout.Bar(card, name, position, size);
        float side = size.Y - 2;
        // A dark disc under the picture keeps it clear of the fill's colour.
        Image disc = UINodes.Box(bar.SceneObject, name + "IconDisc", PanelLayout.TrackColour, radius: side / 2);
        disc.Element.Place(Vector2.Zero, new Vector2(1, 1), new Vector2(side, side));
        disc.RaycastTarget = false;
        icon = PanelLayout.Picture(disc.SceneObject, name + "Icon", new Vector2(3, 3), new Vector2(side - 6, side - 6));
        icon.Sprite = ArtLibrary.Current.Describe(art, ArtFamily.Icon);
        if (bar.BarText is { } text)
        {
            text.Element.Stretch(left: side + 4, right: 2);
            text.FontSize = MathF.Min(text.FontSize, MathF.Round(size.Y * 0.5f));
        }
        return bar;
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
