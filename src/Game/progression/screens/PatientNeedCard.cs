using System.Numerics;
using Wardex.Platform;

/// <summary>A card of a patient need at a quality: the need's picture and the name of what patients expect of it.</summary>
public sealed class PatientNeedCard : Component
{
    static readonly Colour CardColour = Colour.FromBytes(236, 232, 220);
    static readonly Colour TextColour = Colour.FromBytes(44, 52, 64);

    public Image? NeedImage { get; set; }
    public Label? NeedName { get; set; }
    public PatientNeedType NeedType { get; private set; }
    public int Quality { get; private set; }

    /// <summary>The name of the level shown, which a tap on the card shows in the popup.</summary>
    public string CurrentNeedName { get; private set; } = "";

    /// <summary>The card's own rectangle, where the popup points.</summary>
    public UIElement? RectTransform { get; private set; }

    protected override void Awake() => RectTransform = GetComponent<UIElement>();

    protected override void Start()
    {
        RectTransform ??= GetComponent<UIElement>();
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>Fills and shows the card; a need without a level of that quality leaves the card as it was.</summary>
    public void Init(PatientNeedType needType, int quality)
    {
        if (PatientNeedManager.GetNeedManagerForNeed(needType)?.GetNeedLevelFromIntCode(quality) is not { } level)
            return;
        NeedType = needType;
        Quality = quality;
        if (NeedImage != null)
            NeedImage.Sprite = PatientNeedManager.GetNeedIcon(needType);
        CurrentNeedName = level.GetName();
        PanelLayout.SetText(NeedName, CurrentNeedName);
        SceneObject.SetActive(true);
    }

    /// <summary>The level's name in the popup above the card.</summary>
    public void OnClick()
    {
        if (RectTransform != null)
            UIPopup.Instance?.ShowPopup(RectTransform, CurrentNeedName, PopupDirection.Up, 0);
    }

    public static PatientNeedCard Build(SceneObject parent, string name, Vector2 size)
    {
        Image background = UINodes.Box(parent, name, CardColour, radius: 14);
        background.Element.SetSize(size.X, size.Y);
        background.SceneObject.AddComponent<Button>();
        var card = background.SceneObject.AddComponent<PatientNeedCard>();
        float icon = size.Y * 0.55f;
        card.NeedImage = PanelLayout.Picture(background.SceneObject, "NeedImage", new Vector2((size.X - icon) / 2, 10), new Vector2(icon, icon));
        card.NeedName = UINodes.Text(background.SceneObject, "NeedName", "", 18, Alignment.MiddleCenter, TextColour);
        card.NeedName.Bold = true;
        card.NeedName.Wrap = true;
        card.NeedName.RaycastTarget = false;
        card.NeedName.Element.Place(Vector2.Zero, new Vector2(6, icon + 14), new Vector2(size.X - 12, size.Y - icon - 18));
        background.SceneObject.SetActive(false);
        return card;
    }
}
