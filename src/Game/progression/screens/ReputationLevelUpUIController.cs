using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The popup of a newly reached reputation level: the level's name, the reputation score and a card per patient
/// need whose expectation changed. Closing it gives the advisor's gifts hint, once per device.
/// </summary>
public sealed class ReputationLevelUpUIController : Component, IReputationLevelUpPopup, IScreenPanel
{
    public const string MaskElementName = "repup_mask";
    public const string PanelElementName = "repup_panel";

    public static readonly string[] ScreenElementNames = [MaskElementName, PanelElementName];

    static readonly Vector2 PanelSize = new(900, 540);
    static readonly Vector2 CardSize = new(150, 150);

    readonly List<PatientNeedCard> unlockedItems = new();

    public SceneObject? UnlockedItemsList { get; set; }
    public Label? RepLevelLabel { get; set; }
    public Label? CongratsText { get; set; }
    public IReadOnlyList<PatientNeedCard> UnlockedItems => unlockedItems;
    bool isShown;
    public bool IsShown => isShown;

    public void Refresh(PlayerReputationLevel newLevel, IReadOnlyDictionary<PatientNeedType, int> newExpectations)
    {
        long reputation = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;
        PanelLayout.SetText(RepLevelLabel, PlayerReputationManager.GetPlayerReputationLevel(reputation).Name);
        RefreshRepScore(reputation);
        if (UnlockedItemsList == null)
            return;
        int i = 0;
        foreach ((PatientNeedType need, int quality) in newExpectations)
        {
            if (i >= unlockedItems.Count)
                break;
            unlockedItems[i++].Init(need, quality);
        }
        for (; i < unlockedItems.Count; i++)
            unlockedItems[i].SceneObject.SetActive(false);
        ToggleVisibility(true);
    }

    void RefreshRepScore(long reputation) =>
        PanelLayout.SetText(CongratsText, LocalizationManager.GetText(LocalizationKeys.UiReplevelCongratsText)
            .Replace("{0}", reputation + " " + UIUtil.GetInlineIcon(IconType.Heart)));

    public void ToggleVisibility(bool visible)
    {
        if (!ProgressionScreenPanels.ToggleScreen(ScreenElementNames, ref isShown, visible))
            return;
        if (visible)
        {
            FeaturePanels.Current?.ReputationLevel?.ToggleVisibility(false);
            return;
        }
        ShowHintOnce(StoredPrefsManager.GiftInfoDialogShownKey, GenericAdvisorDialog.ShowGiftsInfoDialog);
    }

    /// <summary>Shows an advisor hint the first time on this device, never during a guided tutorial; answers whether it showed.</summary>
    public static bool ShowHintOnce(string preferenceKey, Action showHint)
    {
        if (StoredPrefsManager.GetIsInfoDialogShown(preferenceKey) || TutorialManager.Instance.IsGuidedTutorialActive)
            return false;
        showHint();
        StoredPrefsManager.SetIsInfoDialogShown(preferenceKey, true);
        return true;
    }

    /// <summary>The popup under the interface's canvas, hidden: the mask, and the card with the level, the score and five need cards.</summary>
    public static ReputationLevelUpUIController Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(ReputationLevelUpUIController));
        root.Stretch(0, 0, 0, 0);
        var popup = root.SceneObject.AddComponent<ReputationLevelUpUIController>();
        PanelLayout.Mask(root.SceneObject, MaskElementName, () => popup.ToggleVisibility(false), 0.6f);

        Image card = PanelLayout.Card(root.SceneObject, PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        Label headline = PanelLayout.Text(card.SceneObject, "RepUpHeadline", new Vector2(0, 18), new Vector2(PanelSize.X, 56), 40, Alignment.MiddleCenter, bold: true);
        headline.Colour = PanelLayout.BarColour;
        headline.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiReplevelRankupHeadline;
        popup.RepLevelLabel = PanelLayout.Text(card.SceneObject, "RepLevelLabel", new Vector2(0, 78), new Vector2(PanelSize.X, 44), 32, Alignment.MiddleCenter, bold: true);
        popup.CongratsText = PanelLayout.Text(card.SceneObject, "CongratsText", new Vector2(40, 126), new Vector2(PanelSize.X - 80, 40), 22, Alignment.MiddleCenter);
        Label expect = PanelLayout.Text(card.SceneObject, "HigherExpectText", new Vector2(40, 168), new Vector2(PanelSize.X - 80, 36), 20, Alignment.MiddleCenter);
        expect.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiReplevelHigherexpectText;

        int needs = Enum.GetValues<PatientNeedType>().Length;
        UIElement list = UINodes.Element(card.SceneObject, "RepUpNeeds", new Vector2(0.5f, 0), new Vector2(0, 216), new Vector2(needs * (CardSize.X + 16), CardSize.Y));
        var layout = list.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = Alignment.MiddleCenter;
        for (int i = 0; i < needs; i++)
            popup.unlockedItems.Add(PatientNeedCard.Build(list.SceneObject, "NeedCard" + i, CardSize));
        popup.UnlockedItemsList = list.SceneObject;

        (Button confirm, Label caption) = PanelLayout.Button(card.SceneObject, "RepUpConfirmButton", "", PanelLayout.ButtonColour, Vector2.Zero, new Vector2(280, 68), () => popup.ToggleVisibility(false));
        confirm.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(280, 68));
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericGreatText;
        return popup;
    }
}
