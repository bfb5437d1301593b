/*
 * Shows one league in a ladder row that Build has laid out. Refresh writes the medal, name and
 * bonuses and sets the visibility of each optional part on every call, so a row given another
 * league keeps nothing visible from the last one. SetBonus handles the three percentage bonuses,
 * while the login reward is a whole level and is formatted in Refresh itself.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>One league of the ladder: its medal and name, each bonus it gives (hidden at 0), and a mark on the player's league.</summary>
public sealed partial class LeagueListItem : ListCellView
{
    public const float Height = 96;

    public Image? LeagueSprite { get; set; }
    public Image? BackgroundLeagueSprite { get; set; }
    public Label? LeagueName { get; set; }
    public Label? MoneyStorageBonus { get; set; }
    public Label? StaffEnergyBonus { get; set; }
    public Label? PatientHappinessBonus { get; set; }
    public Label? LoginRewardLevel { get; set; }
    public SceneObject? PlayerCurrentLeagueTitlePanel { get; set; }

    /// <summary>
    /// The index must count leagues in the same order as LeagueManager's CurrentLeagueIndex, or the
    /// own-league plate lands on the wrong row. A null league leaves the row as it was.
    /// </summary>
    public void Refresh(LeagueContainer? league, int listIndex)
    {
        if (league == null)
            return;
        ArtObject? medal = ResourcesManager.Instance.GetLeagueMedal(LeagueManager.Instance.GetLeagueMedalIndex(league.LeagueId));
        if (LeagueSprite != null)
            LeagueSprite.Sprite = medal;
        if (BackgroundLeagueSprite != null)
            BackgroundLeagueSprite.Sprite = medal;
        PanelLayout.SetText(LeagueName, league.Name ?? "");
        LeagueBonusesContainer? bonuses = league.LeagueBonuses;
        SetBonus(MoneyStorageBonus, LocalizationKeys.UiLeaguesBonusMoneyStorageText, bonuses?.MoneyStorageBonus ?? 0);
        SetBonus(PatientHappinessBonus, LocalizationKeys.UiLeaguesBonusPatientHappinessText, bonuses?.PatientHappinessBonus ?? 0);
        SetBonus(StaffEnergyBonus, LocalizationKeys.UiLeaguesBonusStaffEnergyText, bonuses?.StaffEnergyBonus ?? 0);
        // A league without a bonuses object counts as giving 0 of everything, so all four lines
        // hide.
        int level = bonuses?.LoginRewardLevel ?? 0;
        if (level > 0)
            PanelLayout.SetText(LoginRewardLevel, LocalizationManager.GetText(LocalizationKeys.UiLeaguesBonusBetterLoginText).Replace("{0}", level.ToString(CultureInfo.InvariantCulture)));
        PanelLayout.Toggle(LoginRewardLevel, level > 0);
        if (PlayerCurrentLeagueTitlePanel != null)
            PlayerCurrentLeagueTitlePanel.SetActive(listIndex == LeagueManager.Instance.CurrentLeagueIndex);
    }

    /// <summary>The bonus as a whole percentage in its text; hidden at 0.</summary>
    static void SetBonus(Label? label, string key, float bonus)
    {
        // P0 multiplies by 100 and rounds, so 0.15 reads as 15 %; a bonus of 0.004 still shows,
        // but as 0 %. At 0 or below the old text stays in the label, unseen.
        if (bonus > 0)
            PanelLayout.SetText(label, LocalizationManager.GetText(key).Replace("{0}", bonus.ToString("P0", CultureInfo.InvariantCulture)));
        PanelLayout.Toggle(label, bonus > 0);
    }
}
