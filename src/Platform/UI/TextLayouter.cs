/*
 * Turns a label's parsed runs into placed pieces in stages that share the glyph and line lists.
 * LayOut measures glyphs, groups them into lines, may repeat both at smaller sizes for best fit,
 * then cuts what still overflows and places the rest. Each stage reads what the one before left in
 * the lists, so their order matters. The two measuring methods run only the first two stages over
 * the same lists, and so void the remembered layout.
 */
namespace Wardex.Platform;

/// <summary>
/// Lays a parsed label out into lines and pieces. Works in reused lists; it only runs again when the
/// label's text, style or rectangle changed, or the measurer was replaced.
/// </summary>
internal sealed class TextLayouter
{
    struct Glyph
    {
        public int Codepoint;   // -1 for a sprite
        public int Index;       // into the label's codepoints (a sprite: the position it stands at)
        /// <summary>
        /// Index into the label's parsed runs, which ties the glyph to its style.
        /// </summary>
        public int Run;
        public float Advance;
        public float LineHeight;
    }

    /// <summary>
    /// A range over the glyph list, not a copy, so rebuilding the glyphs makes every line stale
    /// until BreakLines runs again. The newline that ends a line lies outside its range.
    /// </summary>
    struct Line
    {
        public int Start;       // glyph range [Start, End)
        public int End;
        public float Width;
        public float Height;
    }

    readonly List<Glyph> glyphs = new();
    readonly List<Line> lines = new();
    readonly List<TextPiece> pieces = new();
    Vector2 laidOutSize = new(-1, -1);
    int laidOutVersion = -1;
    ITextMeasurer? laidOutWith;
    float scale = 1;
    /// <summary>
    /// Set by BreakLines when a line had to end where no break was allowed; FitsIn reads it, as the
    /// split lines may well fit the width.
    /// </summary>
    bool brokeInsideWord;

    /// <summary>
    /// Hands out the reused list itself, so its contents change at the next layout that isn't
    /// skipped.
    /// </summary>
    public List<TextPiece> Pieces => pieces;

    public Vector2 TextSize { get; private set; }

    public int LineCount { get; private set; }

    public bool Truncated { get; private set; }

    /// <summary>The factor the label's sizes were shrunk by to fit its rectangle (1: its own sizes).</summary>
    public float FitScale => scale;

    /// <summary>
    /// The caller must pass a new version whenever text or style changes, as only size, version and
    /// measurer are compared. A width or height of zero or less counts as unbounded: it turns off
    /// best fit and cutting, and such a width also turns off wrapping.
    /// </summary>
    public void LayOut(Label label, ITextMeasurer m, Vector2 size, int version)
    {
        if (size == laidOutSize && version == laidOutVersion && ReferenceEquals(m, laidOutWith))
            return;
        float wrapWidth = label.WrapLines && size.X > 0 ? size.X : float.PositiveInfinity;
        scale = 1;
        BuildGlyphs(label, m);
        BreakLines(label, m, wrapWidth);
        // Shrinking comes before cutting, so text is cut only if it still overflows at the
        // smallest size allowed.
        if (label.BestFit && size.X > 0 && size.Y > 0)
            ShrinkToFit(label, m, size, wrapWidth);
        Truncated = false;
        if (label.OverflowMode != TextOverflow.Overflow && size.X > 0 && size.Y > 0)
            Fit(label, m, size);
        Place(label, size);
        laidOutSize = size;
        laidOutVersion = version;
        laidOutWith = m;
    }

    // Steps the sizes down a point at a time (from the label's size towards its smallest) until every line
    // fits the width, no word had to be broken inside and the lines fit the height.
    void ShrinkToFit(Label label, ITextMeasurer m, Vector2 size, float wrapWidth)
    {
        // A factor, not a size: base 20 and smallest 10 give 0.5. A smallest size above the base
        // clamps to 1, so nothing shrinks.
        float smallest = Math.Clamp(label.SmallestFontSize / label.BaseSize, 0.05f, 1);
        while (!FitsIn(size) && scale > smallest)
        {
            // With base 20 the scale goes 1, 0.95, 0.9; a run of size 40 shrinks in proportion, to
            // 38, then 36. The Max lands exactly on the smallest scale, which ends the loop even
            // if the text still doesn't fit.
            scale = MathF.Max(smallest, (label.BaseSize * scale - 1) / label.BaseSize);
            BuildGlyphs(label, m);
            BreakLines(label, m, wrapWidth);
        }
    }

    bool FitsIn(Vector2 size)
    {
        if (brokeInsideWord)
            return false;
        float total = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            // The small tolerance keeps float rounding in the summed advances from failing a line
            // that just fits.
            if (lines[i].Width > size.X + 0.01f)
                return false;
            total += lines[i].Height;
        }
        return total <= size.Y + 0.01f;
    }

    /// <summary>
    /// Gives the widest line at the label's own sizes, ignoring best fit; newlines in the text
    /// still split lines.
    /// </summary>
    public float MeasureUnwrapped(Label label, ITextMeasurer m)
    {
        scale = 1;
        BuildGlyphs(label, m);
        BreakLines(label, m, float.PositiveInfinity);
        float widest = 0;
        for (int i = 0; i < lines.Count; i++)
            widest = MathF.Max(widest, lines[i].Width);
        // The glyphs, lines and scale no longer match the placed pieces, so the next LayOut must
        // not take its early return.
        laidOutVersion = -1;
        return widest;
    }

    /// <summary>
    /// Ignores best fit and overflow cutting. Empty text still measures one line high, because
    /// BreakLines makes at least one line.
    /// </summary>
    public float MeasureHeight(Label label, ITextMeasurer m, float width)
    {
        scale = 1;
        BuildGlyphs(label, m);
        BreakLines(label, m, label.WrapLines && width > 0 ? width : float.PositiveInfinity);
        float height = 0;
        for (int i = 0; i < lines.Count; i++)
            height += lines[i].Height;
        laidOutVersion = -1;
        return height;
    }

    void BuildGlyphs(Label label, ITextMeasurer m)
    {
        glyphs.Clear();
        List<int> codepoints = label.ParsedCodepoints;
        List<TextRun> runs = label.ParsedRuns;
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            float runSize = run.Size * scale;
            float lineHeight = label.FontScaleLineHeight(m, runSize);
            if (run.IsSprite)
            {
                // A sprite run has length 0, so the loop below would give it no glyph. It takes
                // 1.1 times its size in width: 22 at size 20.
                glyphs.Add(new Glyph { Codepoint = -1, Index = run.Start, Run = r, Advance = runSize * 1.1f, LineHeight = lineHeight });
                continue;
            }
            for (int i = run.Start; i < run.Start + run.Length; i++)
            {
                int cp = codepoints[i];
                glyphs.Add(new Glyph { Codepoint = cp, Index = i, Run = r, Advance = cp == '\n' ? 0 : m.Advance(cp, runSize), LineHeight = lineHeight });
            }
        }
    }

    /// <summary>
    /// Fills lines greedily and steps back to the last allowed break on overflow. With width 50 and
    /// advances of 10, "aaa bbb" overflows at the second b; the break after the space gives "aaa "
    /// (width 30), and scanning resumes at the first b.
    /// </summary>
    void BreakLines(Label label, ITextMeasurer m, float width)
    {
        lines.Clear();
        brokeInsideWord = false;
        float emptyHeight = label.FontScaleLineHeight(m, label.BaseSize * scale);
        int n = glyphs.Count;
        int lineStart = 0;
        int i = 0;
        float x = 0;
        int lastBreak = -1; // the line may end after this glyph
        while (i < n)
        {
            Glyph g = glyphs[i];
            if (g.Codepoint == '\n')
            {
                AddLine(lineStart, i, emptyHeight);
                i++;
                lineStart = i;
                x = 0;
                lastBreak = -1;
                continue;
            }
            bool space = g.Codepoint >= 0 && TextCharacters.IsSpace(g.Codepoint);
            bool wide = g.Codepoint >= 0 && TextCharacters.BreaksAround(g.Codepoint);
            // Must precede the overflow test, so that a wide character that doesn't fit can itself
            // move to the next line.
            if (wide && i > lineStart)
                lastBreak = i - 1;
            // Spaces never force a break; they hang past the edge. Requiring a glyph already on
            // the line lets one wider than the whole width stand alone, and keeps the loop
            // advancing.
            if (!space && x + g.Advance > width && i > lineStart)
            {
                if (lastBreak < lineStart)
                    brokeInsideWord = true;
                int breakAt = lastBreak >= lineStart ? lastBreak + 1 : i;
                AddLine(lineStart, breakAt, emptyHeight);
                int next = breakAt;
                while (next < n && glyphs[next].Codepoint >= 0 && TextCharacters.IsSpace(glyphs[next].Codepoint))
                    next++;
                lineStart = next;
                i = next;
                x = 0;
                lastBreak = -1;
                continue;
            }
            x += g.Advance;
            // A sprite allows a break after it but, unlike a wide character, not before it.
            if (space || wide || g.Codepoint < 0)
                lastBreak = i;
            i++;
        }
        // Text ending in a newline gets a final empty line: "a\n" makes two. For empty text the
        // line count test succeeds first, so the glyph lookup is not reached.
        if (lineStart < n || lines.Count == 0 || glyphs[n - 1].Codepoint == '\n')
            AddLine(lineStart, n, emptyHeight);
    }

    /// <summary>
    /// Trailing spaces stay in the range and count towards the height, but not the width: "ab  "
    /// with advances of 10 is 20 wide.
    /// </summary>
    void AddLine(int start, int end, float emptyHeight)
    {
        // Trailing spaces take no room for alignment.
        int visibleEnd = end;
        while (visibleEnd > start && glyphs[visibleEnd - 1].Codepoint >= 0 && TextCharacters.IsSpace(glyphs[visibleEnd - 1].Codepoint))
            visibleEnd--;
        float width = 0, height = 0;
        for (int i = start; i < end; i++)
        {
            if (i < visibleEnd)
                width += glyphs[i].Advance;
            height = MathF.Max(height, glyphs[i].LineHeight);
        }
        lines.Add(new Line { Start = start, End = end, Width = width, Height = height > 0 ? height : emptyHeight });
    }

    // Keeps the lines that fit the height (at least one) and, for an ellipsis, ends the last kept line
    // (or any line too wide when not wrapping) with "…" inside the width.
    void Fit(Label label, ITextMeasurer m, Vector2 size)
    {
        float total = 0;
        int keep = 0;
        for (; keep < lines.Count; keep++)
        {
            if (keep > 0 && total + lines[keep].Height > size.Y + 0.01f)
                break;
            total += lines[keep].Height;
        }
        bool cutLines = keep < lines.Count;
        if (cutLines)
        {
            lines.RemoveRange(keep, lines.Count - keep);
            Truncated = true;
        }
        for (int l = 0; l < lines.Count; l++)
        {
            bool last = l == lines.Count - 1;
            bool tooWide = lines[l].Width > size.X + 0.01f;
            if (!tooWide && !(last && cutLines))
                continue;
            Truncated = true;
            if (label.OverflowMode == TextOverflow.Truncate)
            {
                TrimTo(l, size.X, 0);
                continue;
            }
            // Read before trimming, which may empty the line and lose the style the ellipsis
            // should take.
            int run = LastRun(lines[l]);
            float runSize = (run >= 0 ? label.ParsedRuns[run].Size : label.BaseSize) * scale;
            float dots = m.Advance(Label.Ellipsis, runSize);
            TrimTo(l, size.X, dots);
            AppendEllipsis(l, run, dots);
        }
    }

    int LastRun(Line line)
    {
        if (line.End > line.Start)
            return glyphs[line.End - 1].Run;
        // An empty line borrows the run of the glyph before it; -1 means there are no glyphs at
        // all, and Place then uses run 0.
        return glyphs.Count > 0 ? glyphs[Math.Max(0, line.Start - 1)].Run : -1;
    }

    /// <summary>
    /// Keeps the glyphs that fit beside the reserve, then drops trailing spaces so an ellipsis
    /// follows the last word directly. Width 50 with a reserve of 10 keeps four glyphs of 10. The
    /// reserve is not added to the line's width here.
    /// </summary>
    void TrimTo(int l, float width, float reserve)
    {
        Line line = lines[l];
        float w = 0;
        int end = line.Start;
        while (end < line.End && w + glyphs[end].Advance + reserve <= width + 0.01f)
        {
            w += glyphs[end].Advance;
            end++;
        }
        while (end > line.Start && glyphs[end - 1].Codepoint >= 0 && TextCharacters.IsSpace(glyphs[end - 1].Codepoint))
        {
            end--;
            w -= glyphs[end].Advance;
        }
        line.End = end;
        line.Width = w;
        lines[l] = line;
    }

    // The ellipsis is the label's reserved last codepoint; its glyph goes at the end of the glyph list and
    // the line takes it as an extra piece.
    void AppendEllipsis(int l, int run, float advance)
    {
        Line line = lines[l];
        // Counting the dots in the width makes alignment move text and ellipsis as one.
        line.Width += advance;
        lines[l] = line;
        ellipsisLines.Add((l, run, advance));
    }

    /// <summary>
    /// Filled during Fit, with line numbers as they stand after cutting, and emptied by Place once
    /// used.
    /// </summary>
    readonly List<(int Line, int Run, float Advance)> ellipsisLines = new();

    void Place(Label label, Vector2 size)
    {
        pieces.Clear();
        Vector2 align = label.TextAlignment.ToFraction();
        float totalHeight = 0, widest = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            totalHeight += lines[l].Height;
            widest = MathF.Max(widest, lines[l].Width);
        }
        // Without a width, lines align against the widest of them.
        float boxWidth = size.X > 0 ? size.X : widest;
        // Text taller than the box makes this negative: 60 in 40 at a fraction of 0.5 starts at
        // -10 and spills equally at both ends.
        float y = size.Y > 0 ? (size.Y - totalHeight) * align.Y : 0;
        int ellipsisIndex = label.ParsedCodepoints.Count - 1;
        for (int l = 0; l < lines.Count; l++)
        {
            Line line = lines[l];
            float x = (boxWidth - line.Width) * align.X;
            int i = line.Start;
            while (i < line.End)
            {
                Glyph g = glyphs[i];
                if (g.Codepoint < 0)
                {
                    pieces.Add(new TextPiece(g.Index, 0, g.Run, x, y, g.Advance, line.Height));
                    x += g.Advance;
                    i++;
                    continue;
                }
                int start = i;
                float w = 0;
                while (i < line.End && glyphs[i].Codepoint >= 0 && glyphs[i].Run == g.Run && glyphs[i].Codepoint != '\n')
                {
                    w += glyphs[i].Advance;
                    i++;
                }
                if (i == start)
                {
                    i++;
                    continue;
                }
                // Codepoint indices are consecutive within a run, so the first and last glyph give
                // the length. Trailing spaces are included, so a piece can reach past its line's
                // measured width.
                pieces.Add(new TextPiece(glyphs[start].Index, glyphs[i - 1].Index - glyphs[start].Index + 1, g.Run, x, y, w, line.Height));
                x += w;
            }
            for (int e = 0; e < ellipsisLines.Count; e++)
            {
                if (ellipsisLines[e].Line == l)
                    pieces.Add(new TextPiece(ellipsisIndex, 1, Math.Max(0, ellipsisLines[e].Run), x, y, ellipsisLines[e].Advance, line.Height));
            }
            y += line.Height;
        }
        ellipsisLines.Clear();
        TextSize = new Vector2(widest, totalHeight);
        LineCount = lines.Count;
    }
}
