using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The card of one hospital on the city map: a small card with the name and level, and a large one with the
/// reputation and, for neighbours, the visit button. At most one card is open at a time, shared by every card.
/// </summary>
public sealed partial class CityPlayerDetailsPanel : Component, IMapSelectable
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

    internal static void ResetStatics() => selection.Reset();
}
