using Wardex.Platform;

/// <summary>
/// One symptom on the patient's body: while undiscovered it shows only the picture of its body group (where
/// to look), once found its own icon. Tapping it fills the examination cards for its symptom.
/// </summary>
public sealed class ManualCureBodyNode : Component
{
    /// <summary>The child that pictures each body group, in this order.</summary>
    public static readonly IReadOnlyList<(SpecialSymptomGroup Group, string Name)> GroupImageNames =
    [
        (SpecialSymptomGroup.Head, "head"),
        (SpecialSymptomGroup.Lab, "vial"),
        (SpecialSymptomGroup.Chest, "chest"),
        (SpecialSymptomGroup.General, "general"),
        (SpecialSymptomGroup.Abdomen, "abdomen"),
        (SpecialSymptomGroup.Temperature, "thermometer"),
        (SpecialSymptomGroup.Throat, "throat"),
    ];

    readonly Dictionary<SpecialSymptomGroup, SceneObject> groupImages = new();
    bool partsFound;

    public SceneObject? GroupImagesParent { get; set; }

    public Image? FoundSymptomIcon { get; set; }

    public Image? SelectedImage { get; set; }

    public Image? DeselectedImage { get; set; }

    public int SymptomIndex { get; private set; }

    public SpecialSymptomType Symptom { get; private set; }

    public SpecialSymptomGroup SymptomGroup { get; private set; }

    /// <summary>The body panel the node belongs to.</summary>
    public ManualCureBodyPanel? Panel { get; set; }

    public IReadOnlyDictionary<SpecialSymptomGroup, SceneObject> GroupImages
    {
        get
        {
            FindParts();
            return groupImages;
        }
    }

    protected override void Start() => FindParts();

    // The group pictures and the button are found among the children once they exist.
    void FindParts()
    {
        if (partsFound)
            return;
        partsFound = true;
        foreach (var (group, name) in GroupImageNames)
        {
            if (SceneObject.FindDeep(name) is { } picture)
                groupImages[group] = picture;
            else
                Log.Error("Couldn't find symptom " + name);
        }
        SceneObject.GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(OnClick);
    }

    /// <summary>Binds the node to the patient's symptom at that place; nothing for a patient whose illness is not special.</summary>
    public void Init(int symptomIndex, Patient? patient)
    {
        if (ManualCureFindings.IllnessOf(patient) is not { } illness || symptomIndex < 0 || symptomIndex >= illness.SpecialSymptoms.Count)
            return;
        FindParts();
        SymptomIndex = symptomIndex;
        Symptom = illness.SpecialSymptoms[symptomIndex];
        SymptomGroup = SpecialSymptomManager.GetSymptomGroup(Symptom);
        ShowGroupIcon(SymptomGroup);
        if (FoundSymptomIcon != null)
            FoundSymptomIcon.Sprite = SpecialSymptomManager.GetSymptomSprite(Symptom);
        ToggleFoundDisplay(ManualCureFindings.IsFound(patient, Symptom));
    }

    public void ShowGroupIcon(SpecialSymptomGroup group)
    {
        if (group == SpecialSymptomGroup.None)
            return;
        foreach (var (imageGroup, picture) in GroupImages)
            picture.SetActive(imageGroup == group);
    }

    public void ToggleFoundDisplay(bool found)
    {
        GroupImagesParent?.SetActive(!found);
        PanelLayout.Toggle(FoundSymptomIcon, found);
    }

    public void SetSelected(bool selected)
    {
        PanelLayout.Toggle(SelectedImage, selected);
        PanelLayout.Toggle(DeselectedImage, !selected);
    }

    public bool IsSelected => SelectedImage != null && SelectedImage.SceneObject.ActiveSelf;

    public void Deselect() => SetSelected(false);

    public void ToggleVisibility(bool visible) => SceneObject.SetActive(visible);

    public void OnClick()
    {
        Panel?.Screen?.BodySymptomClicked(SymptomIndex);
        SetSelected(true);
        Panel?.SelectNode(this);
    }
}
