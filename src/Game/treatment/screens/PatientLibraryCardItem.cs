using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One regular illness in the library: its patient's portrait once discovered, a question mark before. A tap on
/// a discovered illness opens its detail card and marks it; on an undiscovered one it says so.
/// </summary>
public sealed class PatientLibraryCardItem : Component
{
    public static readonly Vector2 Size = new(104, 112);
    static readonly Colour BgColour = Colour.FromBytes(52, 74, 104);
    static readonly Colour SelectedColour = Colour.FromBytes(255, 200, 61);

    public static PatientLibraryCardItem? SelectedCard { get; private set; }

    public Image? BgImage { get; set; }
    public Image? IllnessImage { get; set; }
    public Image? UnknownIllnessImage { get; set; }
    public Image? SelectedImage { get; set; }

    public IllnessType IllnessType { get; private set; }

    /// <summary>The library the card belongs to.</summary>
    public PatientLibraryPanel? Library { get; set; }

    protected override void Awake() => SetSelected(false);

    public void SetSelected(bool selected) => PanelLayout.Toggle(SelectedImage, selected);

    public void Init(IllnessType type)
    {
        IllnessType = type;
        Refresh();
    }

    public void Refresh()
    {
        if (IllnessManager.GetIllnessByType(IllnessType) == null || IllnessImage == null)
            return;
        bool discovered = IllnessManager.IsIllnessDiscovered(IllnessType);
        if (discovered)
            IllnessImage.Sprite = PersonManager.GetPatientPortrait(IllnessManager.GetPatientSubClassForIllness(IllnessType), IllnessType);
        PanelLayout.Toggle(IllnessImage, discovered);
        PanelLayout.Toggle(UnknownIllnessImage, !discovered);
    }

    /// <summary>Moves the mark to the card given; none clears it.</summary>
    public static void SetSelectedCard(PatientLibraryCardItem? card)
    {
        if (SelectedCard != null && !SelectedCard.IsDestroyed)
            SelectedCard.SetSelected(false);
        SelectedCard = card;
        card?.SetSelected(true);
    }

    public void OnClick()
    {
        if (IllnessManager.IsIllnessDiscovered(IllnessType))
        {
            Library?.PatientCardClicked(IllnessType);
            SetSelectedCard(this);
            return;
        }
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.UiLibraryNotdiscoveredIllnessText));
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.InvalidPlacement, -1, Vector3.Zero);
    }

    internal static void ResetStatics() => SelectedCard = null;

    /// <summary>A card: its tile, the portrait or the question mark, and the yellow frame of the marked card.</summary>
    public static PatientLibraryCardItem Build(SceneObject parent, PatientLibraryPanel library)
    {
        UIElement root = UINodes.Element(parent, "PatientLibraryCardItem", Vector2.Zero, Vector2.Zero, Size);
        SceneObject o = root.SceneObject;
        var card = o.AddComponent<PatientLibraryCardItem>();
        card.Library = library;
        card.SelectedImage = UINodes.Box(o, "SelectedImage", SelectedColour, radius: 16);
        card.SelectedImage.RaycastTarget = false;
        card.BgImage = UINodes.Box(o, "BgImage", BgColour, radius: 14);
        card.BgImage.Element.Stretch(4, 4, 4, 4);
        card.BgImage.SceneObject.AddComponent<Button>().OnClick.AddListener(card.OnClick);
        card.IllnessImage = PanelLayout.Picture(o, "IllnessImage", new Vector2(10, 8), new Vector2(84, 96));
        card.UnknownIllnessImage = PanelLayout.Picture(o, "UnknownIllnessImage", new Vector2(17, 21), new Vector2(70, 70));
        card.UnknownIllnessImage.Sprite = ArtLibrary.Current.Describe("items_unknown", ArtFamily.ItemTile);
        card.SetSelected(false);
        return card;
    }
}
