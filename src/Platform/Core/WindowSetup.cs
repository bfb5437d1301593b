namespace Wardex.Platform;

/// <summary>
/// What the game tells the window when it starts, so that the window's drawing needs nothing of the
/// game itself: its title and frame pace, the texts whose characters the font holds from the first
/// frame, the sheet the inline icons of rich texts come from, and the art the contact sheet lays out.
/// </summary>
public sealed class WindowSetup
{
    public string Title { get; init; } = "";

    /// <summary>Frames a second the window paces itself to.</summary>
    public int FpsLimit { get; init; } = 60;

    /// <summary>Texts besides the text tables that the game may show, e.g. the pools names are drawn from.</summary>
    public IReadOnlyList<string> FontTexts { get; init; } = [];

    /// <summary>The sheet an inline icon of a rich text is looked up in first.</summary>
    public string InlineIconSheet { get; init; } = "";

    /// <summary>The art the contact sheet shows, in titled groups.</summary>
    public Func<ArtLibrary, IReadOnlyList<ArtGroup>> ShownArt { get; init; } = _ => [];
}
