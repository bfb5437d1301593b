namespace Wardex.Platform;

/// <summary>
/// A text in an element's rectangle, with the markup of <see cref="RichText"/>. The text is parsed once
/// when it changes; it is laid out (lines, wrapping, ellipsis) when the text, the size or the rectangle
/// changes, through the interface's <see cref="ITextMeasurer"/>. The window draws <see cref="Pieces"/>.
/// </summary>
public sealed class Label : Graphic
{
    public const int Ellipsis = 0x2026;

    string text = "";
    // A text given as characters (SetText) stays in this buffer, which grows but is not made again, until Text
    // is read and makes its string.
    char[]? chars;
    int charCount;
    bool textInChars;
    float fontSize = 24;
    bool rich = true;
    bool bold;
    bool wrap = true;
    TextOverflow overflow = TextOverflow.Overflow;
    bool bestFit;
    float minFontSize;
    Alignment alignment = Alignment.UpperLeft;
    float lineSpacing = 1;

    List<int> codepoints = new();
    List<TextRun> runs = new();
    TextLayouter layouter = new();
    bool parsed;
    int layoutVersion;

    /// <summary>A label lets the pointer through (to the control or world beneath) unless its <see cref="Graphic.RaycastTarget"/> is set.</summary>
    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The text with its markup. Null reads as the empty text.</summary>
    public string Text
    {
        get
        {
            if (textInChars)
            {
                text = new string(chars!, 0, charCount);
                textInChars = false;
            }
            return text;
        }
        set
        {
            value ??= "";
            if (CurrentText.SequenceEqual(value))
                return;
            bool drew = CurrentText.Length > 0;
            text = value;
            textInChars = false;
            TextChanged(drew);
        }
    }

    /// <summary>
    /// The length of <see cref="Text"/>, markup and all, read without making the string of a text given as
    /// characters (for a pass that only asks whether the label shows anything).
    /// </summary>
    public int TextLength => CurrentText.Length;

    /// <summary>
    /// Sets the text, markup and all, from characters the label copies into a buffer of its own, so a text that
    /// changes with values too many to make ahead (an amount out of a million) is shown without a string made
    /// for each value. The same as setting <see cref="Text"/> to those characters, which makes their string
    /// only when it is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (CurrentText.SequenceEqual(value))
            return;
        bool drew = CurrentText.Length > 0;
        if (chars == null || chars.Length < value.Length)
            chars = new char[Math.Max(value.Length, MinimumCharsRoom)];
        value.CopyTo(chars);
        charCount = value.Length;
        textInChars = true;
        text = "";
        TextChanged(drew);
    }

    /// <summary>
    /// Gives <see cref="SetText"/>'s buffer room for this many characters ahead, for a label whose texts are
    /// written at moments that should make nothing (a pooled effect's first show).
    /// </summary>
    public void KeepRoomForText(int characters)
    {
        if (chars != null && chars.Length >= characters)
            return;
        var room = new char[characters];
        if (textInChars)
            chars.AsSpan(0, charCount).CopyTo(room);
        chars = room;
    }

    // The buffer's least room, for a number with its unit or two numbers with a slash.
    const int MinimumCharsRoom = 32;

    ReadOnlySpan<char> CurrentText => textInChars ? chars.AsSpan(0, charCount) : text.AsSpan();

    void TextChanged(bool drew)
    {
        Changed(reparse: true);
        if (CurrentText.Length > 0 != drew && owner != null)
            Element.NoteDrawnChange();
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(FontSize), value, "a font size must be positive");
            if (fontSize == value)
                return;
            fontSize = value;
            Changed(reparse: true);
        }
    }

    /// <summary>False: tags are shown as they are written.</summary>
    public bool RichTextEnabled
    {
        get => rich;
        set
        {
            if (rich == value)
                return;
            rich = value;
            Changed(reparse: true);
        }
    }

    /// <summary>The whole text in bold (a bold tag inside makes only its part bold).</summary>
    public bool Bold
    {
        get => bold;
        set
        {
            if (bold == value)
                return;
            bold = value;
            Changed(reparse: true);
        }
    }

    /// <summary>
    /// A thin rim drawn round every letter in this colour (transparent: none), so a light text stays readable
    /// over a background that is partly as light as the text, such as a bar's fill.
    /// </summary>
    public Colour OutlineColour { get; set; } = Colour.Clear;

    /// <summary>Break lines at the rectangle's width (at spaces, around CJK characters, or inside a word too long for a line).</summary>
    public bool Wrap
    {
        get => wrap;
        set
        {
            if (wrap == value)
                return;
            wrap = value;
            Changed(reparse: false);
        }
    }

    /// <summary>
    /// Text that would not fit the rectangle at <see cref="FontSize"/> (a line too wide, a word broken inside,
    /// or lines too many for the height) is drawn smaller, a point at a time, down to <see cref="MinFontSize"/>;
    /// what still does not fit there is handled by <see cref="Overflow"/>.
    /// </summary>
    public bool BestFit
    {
        get => bestFit;
        set
        {
            if (bestFit == value)
                return;
            bestFit = value;
            Changed(reparse: false);
        }
    }

    /// <summary>The smallest size <see cref="BestFit"/> goes down to (0: 60 % of the font size, but not under <see cref="DefaultSmallestSize"/>).</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(MinFontSize), value, "a smallest size cannot be negative");
            if (minFontSize == value)
                return;
            minFontSize = value;
            Changed(reparse: false);
        }
    }

    /// <summary>The factor the text is drawn at to fit (1 at its own sizes; below 1 when <see cref="BestFit"/> shrank it).</summary>
    public float FitScale
    {
        get
        {
            LayOutFor(Element.Size);
            return layouter.FitScale;
        }
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set
        {
            if (overflow == value)
                return;
            overflow = value;
            Changed(reparse: false);
        }
    }

    public Alignment Alignment
    {
        get => alignment;
        set
        {
            if (alignment == value)
                return;
            alignment = value;
            Changed(reparse: false);
        }
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(LineSpacing), value, "line spacing must be positive");
            lineSpacing = value;
            Changed(reparse: false);
        }
    }

    /// <summary>The visible characters (markup removed); the last one is always an ellipsis, kept for pieces that end in one.</summary>
    public IReadOnlyList<int> Codepoints
    {
        get
        {
            EnsureParsed();
            return codepoints;
        }
    }

    /// <summary>The styled runs of the parsed text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return runs;
        }
    }

    /// <summary>The codepoints as a list the window can pin and hand to the font (read only).</summary>
    public List<int> CodepointBuffer
    {
        get
        {
            EnsureParsed();
            return codepoints;
        }
    }

    /// <summary>The pieces to draw at the element's current size, laid out on demand.</summary>
    public IReadOnlyList<TextPiece> Pieces
    {
        get
        {
            LayOutFor(Element.Size);
            return layouter.Pieces;
        }
    }

    /// <summary>Size of the laid-out text at the element's current size.</summary>
    public Vector2 TextSize
    {
        get
        {
            LayOutFor(Element.Size);
            return layouter.TextSize;
        }
    }

    /// <summary>Lines drawn at the element's current size.</summary>
    public int LineCount
    {
        get
        {
            LayOutFor(Element.Size);
            return layouter.LineCount;
        }
    }

    /// <summary>True when the text was cut to fit (ellipsis or truncation) at the current size.</summary>
    public bool IsTruncated
    {
        get
        {
            LayOutFor(Element.Size);
            return layouter.Truncated;
        }
    }

    /// <summary>Width of the text on one line (breaking only at line breaks).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            return layouter.MeasureUnwrapped(this, Measurer);
        }
    }

    /// <summary>Height of the whole text laid out at that width (wrapping when <see cref="Wrap"/>).</summary>
    public float PreferredHeightAt(float width)
    {
        EnsureParsed();
        return layouter.MeasureHeight(this, Measurer, width);
    }

    internal float FontScaleLineHeight(ITextMeasurer m, float size) => m.LineHeight(size) * lineSpacing;

    internal List<int> ParsedCodepoints => codepoints;

    internal List<TextRun> ParsedRuns => runs;

    internal ITextMeasurer Measurer => Host?.UI.TextMeasurer ?? (GameHost.HasCurrent ? GameHost.Current.UI.TextMeasurer : FixedTextMeasurer.Instance);

    internal override void AttachTo(UIElement element, bool copied)
    {
        base.AttachTo(element, copied);
        if (copied)
        {
            // The template's buffer stays the template's: the copy keeps the text as a string, and room of its own
            // as large as the template's.
            _ = Text;
            chars = chars == null ? null : new char[chars.Length];
            codepoints = new List<int>();
            runs = new List<TextRun>();
            layouter = new TextLayouter();
            parsed = false;
        }
    }

    void Changed(bool reparse)
    {
        if (reparse)
            parsed = false;
        layoutVersion++;
        if (owner != null)
            Element.SetLayoutDirty();
    }

    void EnsureParsed()
    {
        if (parsed)
            return;
        RichText.Parse(CurrentText, rich, fontSize, codepoints, runs);
        codepoints.Add(Ellipsis);
        if (bold)
        {
            for (int i = 0; i < runs.Count; i++)
                runs[i] = runs[i] with { Bold = true };
        }
        parsed = true;
    }

    void LayOutFor(Vector2 size)
    {
        EnsureParsed();
        ITextMeasurer m = Measurer;
        layouter.LayOut(this, m, size, layoutVersion);
    }

    internal bool WrapLines => wrap;

    internal TextOverflow OverflowMode => overflow;

    internal Alignment TextAlignment => alignment;

    internal float BaseSize => fontSize;

    internal float SmallestFontSize => minFontSize > 0 ? Math.Min(minFontSize, fontSize) : Math.Min(fontSize, Math.Max(DefaultSmallestSize, fontSize * 0.6f));

    /// <summary>The size below which <see cref="BestFit"/> does not go unless told to (letters still readable on a 1280 × 720 screen).</summary>
    public const float DefaultSmallestSize = 12;
}
