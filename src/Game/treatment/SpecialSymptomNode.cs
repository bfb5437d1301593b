using Wardex.Platform;

/// <summary>
/// The symptom icon of the manual cure panels: the icon, perhaps a name, and a mark for found or not found.
/// A layout may leave any part out; parts it does not hand over are looked for among the widget's children
/// by their usual names.
/// </summary>
public sealed class SpecialSymptomNode : Component
{
    public const string IconChildName = "icon";
    public const string NameChildName = "name";
    public const string CheckmarkChildName = "checkmark";
    public const string CrossChildName = "xmark";

    public Image? SymptomIcon { get; set; }

    public Label? SymptomName { get; set; }

    public Image? GreenCheckmark { get; set; }

    public Image? RedCross { get; set; }

    /// <summary>The symptom's place in its illness's list, when the widget is bound to one.</summary>
    public int SymptomIndex { get; set; }

    /// <summary>The symptom shown.</summary>
    public SpecialSymptomType Symptom { get; set; }

    /// <summary>Whether the symptom is still undiscovered, so a tap may examine it.</summary>
    public bool Clickable { get; set; }

    bool partsLookedUp;

    protected override void Start() => FindParts();

    // Builders may set parts after the widget is made; the children are searched once, for what is still missing.
    void FindParts()
    {
        if (partsLookedUp)
            return;
        partsLookedUp = true;
        SymptomIcon ??= SceneObject.FindDeep(IconChildName)?.GetComponent<Image>();
        SymptomName ??= SceneObject.FindDeep(NameChildName)?.GetComponent<Label>();
        GreenCheckmark ??= SceneObject.FindDeep(CheckmarkChildName)?.GetComponent<Image>();
        RedCross ??= SceneObject.FindDeep(CrossChildName)?.GetComponent<Image>();
    }

    /// <summary>A missing sprite keeps the icon shown before.</summary>
    public void ChangeIcon(ArtObject? icon)
    {
        FindParts();
        if (icon != null && SymptomIcon != null)
            SymptomIcon.Sprite = icon;
    }

    public void ChangeName(string? name)
    {
        FindParts();
        if (name != null && SymptomName != null)
            SymptomName.Text = name;
    }

    public void ChangeCheckmarkStatus(bool showCheckmark, bool showCross)
    {
        FindParts();
        GreenCheckmark?.SceneObject.SetActive(showCheckmark);
        RedCross?.SceneObject.SetActive(showCross);
    }

    public void ToggleGrayscale(bool grayscale)
    {
        FindParts();
        if (SymptomIcon != null)
            SymptomIcon.Grey = grayscale;
    }

    public void ToggleVisibility(bool flag) => SceneObject.SetActive(flag);
}
