using Wardex.Platform;

/// <summary>
/// Greys a panel out and back: its pictures take the greyscale look, its texts turn grey and its buttons stop
/// taking clicks. What is greyed is what was active when the panel was set up; the look of that moment is
/// what comes back.
/// </summary>
public sealed class GrayoutPanel : Component
{
    readonly List<Image> images = new();
    readonly List<bool> originalImageGrey = new();
    readonly List<Label> texts = new();
    readonly List<Colour> originalTextColors = new();
    readonly List<Button> buttons = new();
    bool initialized;

    public Colour GrayTextColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    public bool DisableButtons { get; set; } = true;

    public bool IsGray { get; private set; }

    protected override void Start() => Init();

    /// <summary>Collects the active pictures, labels and buttons of the panel and remembers their look; once.</summary>
    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        images.AddRange(GetComponentsInChildren<Image>());
        foreach (Image image in images)
            originalImageGrey.Add(image.Grey);
        texts.AddRange(GetComponentsInChildren<Label>());
        foreach (Label label in texts)
            originalTextColors.Add(label.Colour);
        buttons.AddRange(GetComponentsInChildren<Button>());
    }

    public void ToggleGray(bool gray)
    {
        Init();
        IsGray = gray;
        ToggleImages(gray);
        ToggleText(gray);
        ToggleButtons(gray);
    }

    void ToggleImages(bool gray)
    {
        for (int i = 0; i < images.Count && i < originalImageGrey.Count; i++)
            images[i].Grey = gray || originalImageGrey[i];
    }

    void ToggleText(bool gray)
    {
        for (int i = 0; i < texts.Count && i < originalTextColors.Count; i++)
            texts[i].Colour = gray ? GrayTextColor : originalTextColors[i];
    }

    void ToggleButtons(bool gray)
    {
        if (!DisableButtons)
            return;
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].Interactable = !gray;
    }
}
