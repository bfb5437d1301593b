using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The row of one ranked player, shared by the league group, the leaderboards and the city-event rankings: the
/// place ("Unranked" below 0), the name, the score, the shown level, the beauty (only once the beauty tutorial is
/// done), a visit button for other players and a highlight for the player's own row. Every part is optional.
/// </summary>
public class PlayerLeaderboardListItem : ListCellView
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

    /// <summary>A row template of kind T under <paramref name="parent"/>, <paramref name="width"/> wide, with the texts in columns.</summary>
    public static T BuildRow<T>(SceneObject parent, string name, float width) where T : PlayerLeaderboardListItem, new()
    {
        Image background = UINodes.Box(parent, name, RowColour, radius: 10);
        background.Element.SetSize(width, Height);
        T row = background.SceneObject.AddComponent<T>();
        row.CellIdentifier = name;
        Image own = UINodes.Box(background.SceneObject, "OwnPlayerBg", OwnRowColour, radius: 10, active: false);
        own.Element.Stretch(0, 0, 0, 0);
        own.RaycastTarget = false;
        row.OwnPlayerBgImage = own;
        row.IndexText = PanelLayout.Text(background.SceneObject, "IndexText", new Vector2(12, 0), new Vector2(90, Height), 22, bold: true);
        row.PlayerNameText = PanelLayout.Text(background.SceneObject, "PlayerNameText", new Vector2(104, 0), new Vector2(width - 600, Height), 22);
        Image star = PanelLayout.Picture(background.SceneObject, "LevelIcon", new Vector2(width - 486, 12), new Vector2(28, 28));
        star.Sprite = ArtLibrary.Current.Describe("exp_star", ArtFamily.Icon);
        row.LevelText = PanelLayout.Text(background.SceneObject, "LevelText", new Vector2(width - 454, 0), new Vector2(60, Height), 22);
        UIElement beauty = PanelLayout.Group(background.SceneObject, "BeautyPanel", new Vector2(width - 390, 0), new Vector2(100, Height));
        Image flower = PanelLayout.Picture(beauty.SceneObject, "BeautyIcon", new Vector2(0, 12), new Vector2(28, 28));
        flower.Sprite = ArtLibrary.Current.Describe("flower", ArtFamily.Icon);
        row.BeautyText = PanelLayout.Text(beauty.SceneObject, "BeautyText", new Vector2(32, 0), new Vector2(68, Height), 22);
        row.ReputationText = PanelLayout.Text(background.SceneObject, "ReputationText", new Vector2(width - 286, 0), new Vector2(110, Height), 22, Alignment.MiddleRight, bold: true);
        (Button visit, Label caption) = PanelLayout.Button(background.SceneObject, "VisitButton", "", PanelLayout.NeutralButtonColour,
            new Vector2(width - 112, 8), new Vector2(100, Height - 16), row.VisitButtonClicked);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityVisitText;
        row.VisitButton = visit.SceneObject;
        row.PlayerTextsPanel = background.SceneObject.AddComponent<TextColorChangePanel>();
        return row;
    }
}
