using Wardex.Platform;

/// <summary>
/// Switches every text of a panel between its own colour and one highlight colour, to mark the player's own
/// row in a ranking. The texts and their colours are read once, when the panel is created.
/// </summary>
public sealed class TextColorChangePanel : Component
{
    public Label[] Text { get; private set; } = [];

    public Colour[] OriginalTextColors { get; private set; } = [];

    /// <summary>The highlight colour.</summary>
    public Colour ChangedTextColor { get; set; } = new(1, 0.84f, 0.25f);

    protected override void Awake()
    {
        Text = GetComponentsInChildren<Label>().ToArray();
        OriginalTextColors = new Colour[Text.Length];
        for (int i = 0; i < Text.Length; i++)
            OriginalTextColors[i] = Text[i].Colour;
    }

    public void ChangeTextColors(bool original) => ToggleText(original);

    /// <summary>Each text its own colour, or the highlight; with fewer stored colours than texts only the first ones change.</summary>
    public void ToggleText(bool original)
    {
        int count = Math.Min(Text.Length, OriginalTextColors.Length);
        for (int i = 0; i < count; i++)
            Text[i].Colour = original ? OriginalTextColors[i] : ChangedTextColor;
    }
}
