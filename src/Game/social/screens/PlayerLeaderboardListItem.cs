using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The row of one ranked player, shared by the league group, the leaderboards and the city-event rankings: the
/// place ("Unranked" below 0), the name, the score, the shown level, the beauty (only once the beauty tutorial is
/// done), a visit button for other players and a highlight for the player's own row. Every part is optional.
/// </summary>
public partial class PlayerLeaderboardListItem : ListCellView
{
    public const string UnrankedText = "Unranked";
    public const float Height = 52;

    static readonly Colour RowColour = PanelLayout.CellColour;
    static readonly Colour OwnRowColour = Colour.FromBytes(52, 86, 62);

    /// <summary>Whether the beauty tutorial is done, so beauty values mean something to the player; the tutorial manager's answer by default.</summary>
    public static Func<bool> IsBeautyTutorialCompleted { get; set; } = TutorialManager.IsBeautyTutorialCompleted;

    public Label? IndexText { get; set; }
    public Label? PlayerNameText { get; set; }
    public Label? ReputationText { get; set; }
    public Label? LevelText { get; set; }
    public Label? BeautyText { get; set; }
    public SceneObject? VisitButton { get; set; }
    public Image? OwnPlayerBgImage { get; set; }
    public TextColorChangePanel? PlayerTextsPanel { get; set; }

    string? playerId;
    string? playerName;

    public string? PlayerId => playerId;

    public void RefreshListItem(int index, string? playerId, string? playerName, long reputation, int level, int beauty, bool isOwnPlayer)
    {
        PanelLayout.SetText(IndexText, index < 0 ? UnrankedText : (index + 1).ToString(CultureInfo.InvariantCulture) + ".");
        PanelLayout.SetText(PlayerNameText, (playerName ?? "").Trim());
        PanelLayout.SetText(ReputationText, reputation.ToString(CultureInfo.InvariantCulture));
        PanelLayout.SetText(LevelText, (level + 1).ToString(CultureInfo.InvariantCulture));
        if (BeautyText != null)
        {
            PanelLayout.SetText(BeautyText, beauty.ToString(CultureInfo.InvariantCulture));
            SceneObject holder = BeautyText.SceneObject.Parent ?? BeautyText.SceneObject;
            bool shown = beauty >= 1 && IsBeautyTutorialCompleted();
            if (holder.ActiveSelf != shown)
                holder.SetActive(shown);
        }
        ToggleVisitButton(!isOwnPlayer);
        SetBgHighlight(0, isOwnPlayer);
        this.playerId = playerId;
        this.playerName = playerName;
    }

    public void ToggleVisitButton(bool shown)
    {
        if (VisitButton != null && VisitButton.ActiveSelf != shown)
            VisitButton.SetActive(shown);
    }

    /// <summary>The own row in the alternative text colours over its highlight; the index is not used.</summary>
    public void SetBgHighlight(int index, bool isPlayer)
    {
        PlayerTextsPanel?.ChangeTextColors(!isPlayer);
        PanelLayout.Toggle(OwnPlayerBgImage, isPlayer);
    }

    /// <summary>Asks for the row's player's hospital, to visit it once it arrives.</summary>
    public void VisitButtonClicked()
    {
        if (!string.IsNullOrEmpty(playerId))
            NeighbourRequestManager.Instance.RequestFetchNeighbour(playerId, null, playerName ?? "");
    }

    internal static void ResetStatics() => IsBeautyTutorialCompleted = TutorialManager.IsBeautyTutorialCompleted;
}
