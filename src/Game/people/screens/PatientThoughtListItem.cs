using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A row of the advisor's general list: a kind of thought, its picture, the advisor's word on it and how many
/// places it comes from. A tap on the row shows the kind's bubbles in the hospital and tours them; the clear
/// button forgets every thought of the kind.
/// </summary>
public sealed class PatientThoughtListItem : ListCellView
{
    /// <summary>Counts above this show as "10+".</summary>
    public const int MaxShownCount = 10;

    public const string ManyText = "10+";

    public Image? Image { get; set; }

    public Label? TitleText { get; set; }

    public Label? StatusText { get; set; }

    /// <summary>The badge with the count; hidden for a single thought.</summary>
    public SceneObject? ThoughtCounterBubble { get; set; }

    public Label? ThoughtCounterText { get; set; }

    /// <summary>The row's own button: a tap shows the bubbles.</summary>
    public Button? RowButton { get; set; }

    public Button? ClearButton { get; set; }

    public Button? InfoButton { get; set; }

    public ThoughtType ThoughtType { get; private set; }

    /// <summary>Flipped by the info button; the row shows the advisor's text either way.</summary>
    public bool ShowingThought { get; private set; }

    // A row is a copy of its list's template, and copied buttons start with no listeners: hook them here.
    protected override void Start()
    {
        RowButton?.OnClick.AddListener(ListItemClicked);
        ClearButton?.OnClick.AddListener(ClearButtonClicked);
        InfoButton?.OnClick.AddListener(InfoButtonClicked);
    }

    public void Init(ThoughtType thoughtType)
    {
        ThoughtType = thoughtType;
        ShowingThought = true;
        RefreshShownText();
        RefreshTitleText();
        if (Image != null)
            Image.Sprite = PatientThoughtManager.GetSpriteForThought(thoughtType);
        int count = PatientThoughtManager.HasInstance ? PatientThoughtManager.Instance.GetPatientAlertThoughtsCount(thoughtType) : 0;
        if (ThoughtCounterBubble != null && !ThoughtCounterBubble.IsDestroyed && ThoughtCounterBubble.ActiveSelf != (count != 1))
            ThoughtCounterBubble.SetActive(count != 1);
        if (count != 1)
            PanelLayout.SetText(ThoughtCounterText, CountText(count));
    }

    /// <summary>The count as the badge writes it: the number up to 10, "10+" above.</summary>
    public static string CountText(int count) => count > MaxShownCount ? ManyText : count.ToString(CultureInfo.InvariantCulture);

    public void RefreshShownText() => PanelLayout.SetText(StatusText, PatientThoughtDefinition.Get(ThoughtType)?.AdvisorString ?? "");

    public void RefreshTitleText() => PanelLayout.SetText(TitleText, LocalizationManager.GetText(LocalizationKeys.AdvisorUiAttentionRequiredText));

    public void ListItemClicked() => PatientThoughtDisplayManager.Instance.ShowThoughtBubbles(ThoughtType);

    public void InfoButtonClicked()
    {
        ShowingThought = !ShowingThought;
        RefreshShownText();
    }

    /// <summary>Every thought of the kind goes, the drawer redraws without the row, and its bubbles go too.</summary>
    public void ClearButtonClicked()
    {
        if (PatientThoughtManager.HasInstance)
            PatientThoughtManager.Instance.RemoveThoughtsOfType(ThoughtType, null, null);
        AdvisorUIController.Instance?.Refresh();
        PatientThoughtDisplayManager.Instance.HideThoughtBubbles();
    }
}
