using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The card of one hospital on the city map: a small card with the name and level, and a large one with the
/// reputation and, for neighbours, the visit button. At most one card is open at a time, shared by every card.
/// </summary>
public sealed class CityPlayerDetailsPanel : Component, IMapSelectable
{
    static readonly MapSelection<CityPlayerDetailsPanel> selection = new();

    public static bool SelectedOpened => selection.Opened;

    public bool IsOwnHospital { get; set; }

    public SceneObject? LargeDetailsPanel { get; set; }
    public SceneObject? SmallDetailsPanel { get; set; }
    public Label? ReputationLabel { get; set; }
    public Label? LevelLabel { get; set; }
    public Label? NameLabel { get; set; }
    public Label? SmallName { get; set; }
    public Label? SmallLevel { get; set; }
    public Label? LevelTitleLabel { get; set; }

    /// <summary>The visit button, left out on the own hospital's card.</summary>
    public SceneObject? VisitButton { get; set; }

    /// <summary>The hospital's player record; none leaves the card hidden.</summary>
    public PlayerContainer? Player { get; private set; }

    /// <summary>The open card. None closes it; the same card again toggles it; another closes the first and opens the new one.</summary>
    public static CityPlayerDetailsPanel? SelectedDetailsPanel
    {
        get => selection.Selected;
        set => selection.Select(value);
    }

    protected override void Start() => ToggleSelected(false);

    /// <summary>The large card when open, the small one when closed.</summary>
    public void ToggleSelected(bool open)
    {
        LargeDetailsPanel?.SetActive(open);
        SmallDetailsPanel?.SetActive(!open);
        selection.Toggled(this, open);
    }

    public void Init(PlayerContainer? player)
    {
        Player = player;
        Refresh();
    }

    /// <summary>Shown exactly while it has a player: the name, the level shown from the experience, the reputation.</summary>
    public void Refresh()
    {
        if (SceneObject.ActiveSelf != (Player != null))
            SceneObject.SetActive(Player != null);
        if (Player == null)
            return;
        RefreshReputationText();
        RefreshLevelText();
        RefreshNameText();
        PanelLayout.Toggle(VisitButton?.GetComponent<UIElement>(), !IsOwnHospital);
    }

    public void RefreshReputationText() =>
        PanelLayout.SetText(ReputationLabel, (Player?.Reputation ?? 0).ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Heart));

    public void RefreshLevelText()
    {
        int level = PlayerProfile.GetUserDisplayLevel(PlayerProfile.GetPlayerLevelForExp(Player?.Experience ?? 0));
        string text = level.ToString(CultureInfo.InvariantCulture);
        PanelLayout.SetText(LevelLabel, text);
        PanelLayout.SetText(SmallLevel, text);
        PanelLayout.SetText(LevelTitleLabel, string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.LevelText), ""));
    }

    public void RefreshNameText()
    {
        string name = UIUtil.EscapeRichText(Player?.PlayerName);
        PanelLayout.SetText(NameLabel, name);
        PanelLayout.SetText(SmallName, name);
    }

    /// <summary>Shows or hides the card; a shown card refreshes.</summary>
    public void ToggleVisibility(bool visible)
    {
        SceneObject.SetActive(visible);
        if (visible)
            Refresh();
    }

    public void VisitPlayerButtonClicked()
    {
        if (Player != null && !IsOwnHospital)
            NeighbourRequestManager.Instance.RequestFetchNeighbour(Player.Id, null, Player.PlayerName);
    }

    /// <summary>Opens or closes this card (not the own hospital's) and closes an open pin.</summary>
    public void SmallDetailsButtonTapped()
    {
        if (IsOwnHospital)
            return;
        SelectedDetailsPanel = this;
        CityMapPin.SelectedItem = null;
    }

    protected override void OnDestroy() => selection.Forget(this);

    /// <summary>A hospital's card centred at a place of the map (pixels from its centre, y down), hidden until it has a player.</summary>
    public static CityPlayerDetailsPanel Build(SceneObject parent, string name, Vector2 place, bool own)
    {
        UIElement root = UINodes.Element(parent, name, new Vector2(0.5f, 0.5f), place, LargeCardSize);
        var card = root.SceneObject.AddComponent<CityPlayerDetailsPanel>();
        card.IsOwnHospital = own;

        Image small = UINodes.Box(root.SceneObject, "SmallDetailsPanel", PanelLayout.CardColour, radius: 16);
        small.Element.Place(new Vector2(0.5f, 0), Vector2.Zero, SmallCardSize);
        small.SceneObject.AddComponent<Button>().OnClick.AddListener(card.SmallDetailsButtonTapped);
        card.SmallDetailsPanel = small.SceneObject;
        card.SmallName = PanelLayout.Text(small.SceneObject, "SmallName", new Vector2(14, 6), new Vector2(SmallCardSize.X - 28, 32), 22, bold: true);
        Image star = PanelLayout.Picture(small.SceneObject, "SmallLevelStar", new Vector2(14, 38), new Vector2(24, 24));
        star.Sprite = ArtLibrary.Current.Describe("exp_star", ArtFamily.Icon);
        card.SmallLevel = PanelLayout.Text(small.SceneObject, "SmallLevel", new Vector2(44, 36), new Vector2(80, 28), 20, bold: true);

        Image large = PanelLayout.Card(root.SceneObject, "LargeDetailsPanel", new Vector2(0.5f, 0), Vector2.Zero, LargeCardSize);
        large.SceneObject.AddComponent<Button>().OnClick.AddListener(card.SmallDetailsButtonTapped);
        card.LargeDetailsPanel = large.SceneObject;
        card.NameLabel = PanelLayout.Text(large.SceneObject, "NameLabel", new Vector2(18, 12), new Vector2(LargeCardSize.X - 36, 36), 24, bold: true);
        card.LevelTitleLabel = PanelLayout.Text(large.SceneObject, "LevelTitleLabel", new Vector2(18, 52), new Vector2(120, 30), 20);
        card.LevelLabel = PanelLayout.Text(large.SceneObject, "LevelLabel", new Vector2(140, 52), new Vector2(LargeCardSize.X - 158, 30), 20, Alignment.MiddleRight, bold: true);
        card.ReputationLabel = PanelLayout.Text(large.SceneObject, "ReputationLabel", new Vector2(18, 86), new Vector2(LargeCardSize.X - 36, 30), 20, Alignment.MiddleRight, bold: true);
        (Button visit, Label caption) = PanelLayout.Button(large.SceneObject, "VisitButton", "", PanelLayout.ButtonColour, new Vector2(18, 124), new Vector2(LargeCardSize.X - 36, 58), card.VisitPlayerButtonClicked);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityVisitText;
        card.VisitButton = visit.SceneObject;
        large.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return card;
    }

    static readonly Vector2 SmallCardSize = new(230, 70);

    public static readonly Vector2 LargeCardSize = new(300, 196);

    internal static void ResetStatics() => selection.Reset();
}
