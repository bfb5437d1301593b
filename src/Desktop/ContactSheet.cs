/*
 * Resolves groups of art names to tiles once, in the constructor, and repaints them as a scrolling
 * sheet on each Draw call. Draw lays the groups out again when the window's width has changed,
 * moves the scroll offset by the input, paints pictures and then texts under a scissor, and
 * finishes with the scroll bar, title and status line. Boxes in the placed list are in content
 * coordinates: subtracting the scroll offset and adding the title bar's height gives the screen
 * position. Layout has to come before Scroll, because it sets the content height that bounds the
 * offset. Draw begins no frame itself, so the caller must have raylib's drawing open.
 */
using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// A screen that shows every art name the game's tables ask for, group by group (currencies, warehouse
/// items, cures, thoughts, symptoms, rooms, props, portraits, medals, events, help topics, paints, filth),
/// each as a tile with its picture (a red cross where a name has none) and its name under it, in the
/// interface font, so the look can be judged at a glance. Taller than the window, it scrolls with the mouse wheel,
/// PageUp/PageDown, the arrow keys, Home and End; hovering a tile names it and where it comes from.
/// </summary>
public sealed class ContactSheet : IDisposable
{
    const int Margin = 16, TitleHeight = 44, StatusHeight = 30, ScrollBarWidth = 8;
    const int Picture = 64, CellWidth = 112, CellGap = 8, LabelSize = 14, LabelLine = 16, LabelLines = 2;
    /// <summary>
    /// The height comes to 64 + 6 + 16 * 2 = 102 pixels, so rows repeat every 110 with the gap.
    /// Label drawing and culling rely on the same sum, so a change to the label lines must go
    /// through here.
    /// </summary>
    const int CellHeight = Picture + 6 + LabelLine * LabelLines, GroupTitleSize = 20, GroupTitleHeight = 30, GroupGap = 18;
    const int BannerFactor = 2;
    /// <summary>
    /// One wheel notch moves a row and a half: 3 * 110 / 2 = 165 pixels.
    /// </summary>
    const float WheelStep = 3 * (CellHeight + CellGap) / 2f, KeyStep = 40;

    static readonly Color Backdrop = new(24, 34, 46, 255);
    static readonly Color Panel = new(34, 48, 64, 255);
    static readonly Color Card = new(52, 70, 90, 255);
    static readonly Color Title = new(240, 246, 250, 255);
    static readonly Color Subtle = new(160, 184, 204, 255);
    static readonly Color Highlight = new(255, 230, 120, 255);
    static readonly Color Missing = new(229, 57, 53, 255);

    readonly ArtDrawer drawer = new();
    readonly FontCache font;
    readonly string title;
    readonly List<Group> groups = new();
    readonly string summary;
    readonly List<Placed> placed = new();
    /// <summary>
    /// No window has width -1, so the first Draw always lays the sheet out.
    /// </summary>
    int laidOutWidth = -1;
    float contentHeight, scroll;

    /// <summary>
    /// Tiles is never empty here, because AddGroup drops empty groups; Layout divides by a column
    /// count taken from its length.
    /// </summary>
    sealed record Group(string Title, Tile[] Tiles)
    {
        public string Count { get; } = Tiles.Length.ToString();

        /// <summary>
        /// The first tile decides for the whole group, so a group should hold art of one shape.
        /// </summary>
        public bool Wide => Tiles.Length > 0 && Tiles[0].Art?.Shape == ArtShape.Banner;
        /// <summary>
        /// A wide cell is 112 * 2 + 8 = 232 pixels, exactly two plain cells and the gap between
        /// them, so both kinds keep to the same column grid.
        /// </summary>
        public int CellW => Wide ? CellWidth * BannerFactor + CellGap : CellWidth;
    }

    sealed record Tile(ArtName Name, ArtObject? Art, string[] Label)
    {
        // What the status line says of the tile: where it comes from and what stands for it.
        public string Source { get; } = (Name.Container.Length > 0 ? Name.Container : "shared look") + "   "
            + (Art == null ? "missing from the art data"
                : Art.ImagePath != null ? "picture " + Path.GetFileName(Art.ImagePath)
                : "no picture");
    }

    // A group's box on the sheet, in content coordinates (before scrolling).
    readonly record struct Placed(Group Group, Rectangle Box, int Columns);

    public ContactSheet(ArtLibrary art, FontCache font, string title, IReadOnlyList<ArtGroup> shown)
    {
        // The font must be set before the groups are added, since Wrap measures every label with
        // it.
        this.font = font;
        this.title = title;
        foreach (ArtGroup group in shown)
            AddGroup(art, group.Title, group.Names);

        int total = 0, pictures = 0;
        foreach (Group group in groups)
            foreach (Tile tile in group.Tiles)
            {
                total++;
                if (tile.Art?.ImagePath != null)
                    pictures++;
            }
        // Counts cover the groups kept, and a name listed in two groups counts twice. With 5 names
        // in 2 groups and 4 pictures it reads "5 art names in 2 groups, 4 with pictures, 1
        // WITHOUT".
        summary = total + " art names in " + groups.Count + " groups, " + pictures + " with pictures" + (total > pictures ? ", " + (total - pictures) + " WITHOUT" : "");
        Log.Info("Contact sheet: " + summary);
    }

    /// <summary>Scrolls by this frame's <paramref name="input"/> (the real devices or a script) and draws the sheet.</summary>
    public void Draw(IInputSource input)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != laidOutWidth)
            Layout(width);
        float top = TitleHeight, view = height - TitleHeight - StatusHeight;
        Scroll(input, view);

        Raylib.ClearBackground(Backdrop);
        Vector2 mouse = input.PointerPosition;
        // A tile may reach under the title or status bar, where the scissor hides it; the pointer
        // over a bar must not pick that hidden part.
        bool mouseInView = mouse.Y >= top && mouse.Y < top + view;
        Tile? hovered = null;

        Raylib.BeginScissorMode(0, (int)top, width, (int)view);
        // Pictures first, every one from the atlas, then the texts: the font is the only other texture.
        foreach (Placed group in placed)
        {
            float y = group.Box.Y - scroll + top;
            // Groups wholly above or below the view are skipped, and the cells below get the same
            // test. The text pass repeats both tests, so change them together.
            if (y > top + view || y + group.Box.Height < top)
                continue;
            Raylib.DrawRectangleRounded(new Rectangle(group.Box.X - 8, y - 6, group.Box.Width + 16, group.Box.Height + 12), 0.03f, 6, Panel);
            for (int i = 0; i < group.Group.Tiles.Length; i++)
            {
                Rectangle cell = Cell(group, i, y);
                if (cell.Y > top + view || cell.Y + CellHeight < top)
                    continue;
                Tile tile = group.Group.Tiles[i];
                Rectangle picture = PictureBox(group.Group, cell);
                Raylib.DrawRectangleRounded(Grow(picture, 4), 0.18f, 6, Card);
                if (tile.Art?.ImagePath != null)
                    drawer.Draw(tile.Art, picture);
                else
                    DrawMissing(picture);
                if (mouseInView && Raylib.CheckCollisionPointRec(mouse, cell))
                {
                    // Found in the picture pass and used afterwards by the label colour and the
                    // status line, which is why the pictures have to be drawn first.
                    hovered = tile;
                    Raylib.DrawRectangleRoundedLinesEx(Grow(picture, 5), 0.18f, 6, 2, Highlight);
                }
            }
        }
        foreach (Placed group in placed)
        {
            float y = group.Box.Y - scroll + top;
            if (y > top + view || y + group.Box.Height < top)
                continue;
            // Scroll and centring can give fractions, so text positions are cut to whole pixels.
            font.Draw(group.Group.Title, new Vector2((int)group.Box.X, (int)y), GroupTitleSize, Title);
            font.Draw(group.Group.Count, new Vector2((int)group.Box.X + font.Measure(group.Group.Title, GroupTitleSize) + 10, (int)y + 4), LabelSize, Subtle);
            for (int i = 0; i < group.Group.Tiles.Length; i++)
            {
                Rectangle cell = Cell(group, i, y);
                if (cell.Y > top + view || cell.Y + CellHeight < top)
                    continue;
                string[] label = group.Group.Tiles[i].Label;
                for (int line = 0; line < label.Length; line++)
                {
                    float w = font.Measure(label[line], LabelSize);
                    var at = new Vector2((int)(cell.X + (cell.Width - w) / 2), (int)(cell.Y + Picture + 6 + line * LabelLine));
                    // Compares by reference to mark the very tile under the pointer, without the
                    // member by member equality of records.
                    font.Draw(label[line], at, LabelSize, ReferenceEquals(hovered, group.Group.Tiles[i]) ? Highlight : Subtle);
                }
            }
        }
        Raylib.EndScissorMode();
        DrawScrollBar(width, top, view);
        DrawTitle(width);
        DrawStatus(width, height, hovered);
    }

    /// <summary>
    /// Only the drawer is created here; the font cache came from the caller and is left to it.
    /// </summary>
    public void Dispose() => drawer.Dispose();

    void AddGroup(ArtLibrary art, string title, IReadOnlyList<ArtName> names)
    {
        var tiles = new List<Tile>(names.Count);
        foreach (ArtName name in names)
        {
            // A name the library does not find stays as a tile with null art, so the gap shows on
            // the sheet.
            tiles.Add(new Tile(name, art.Find(name.Container, name.Name), Wrap(name.Name)));
        }
        if (tiles.Count > 0)
            groups.Add(new Group(title, tiles.ToArray()));
    }

    // The name in at most two lines that fit a tile, broken after a separator where one is near, and
    // shortened with ".." when it is longer still.
    string[] Wrap(string name)
    {
        int room = CellWidth - 4;
        if (font.Measure(name, LabelSize) <= room)
            return [name];
        // Grows the first line while one more character still fits. The whole name is known to be
        // too wide, so at least one character is left for the second line.
        int split = 1;
        while (split < name.Length && font.Measure(name[..(split + 1)], LabelSize) <= room)
            split++;
        int separator = Math.Max(name.LastIndexOf('_', split - 1), name.LastIndexOf(' ', split - 1));
        // A separator is used only past the middle of what fits, or the first line would be too
        // short. With 12 characters fitting, one at index 7 breaks after 8 characters, while one
        // at index 5 is ignored and the break stays at 12.
        if (separator > split / 2)
            split = separator + 1;
        string first = name[..split].TrimEnd(' '), second = name[split..];
        while (second.Length > 1 && font.Measure(second, LabelSize) > room)
            second = second[..^3] + "..";
        return [first, second];
    }

    void Scroll(IInputSource input, float view)
    {
        scroll -= input.WheelMove * WheelStep;
        // A page is the view less one cell height, so a strip of the previous page stays visible.
        // Page keys act once a press, while the arrows move 40 pixels on every frame they are
        // held.
        if (input.IsKeyPressed(KeyboardKey.PageDown))
            scroll += view - CellHeight;
        if (input.IsKeyPressed(KeyboardKey.PageUp))
            scroll -= view - CellHeight;
        if (input.IsKeyDown(KeyboardKey.Down))
            scroll += KeyStep;
        if (input.IsKeyDown(KeyboardKey.Up))
            scroll -= KeyStep;
        if (input.IsKeyPressed(KeyboardKey.Home))
            scroll = 0;
        if (input.IsKeyPressed(KeyboardKey.End))
            scroll = contentHeight;
        // The inner maximum keeps the upper bound at 0 when the sheet is shorter than the view;
        // Math.Clamp throws if the bounds cross. Running every frame, it also pulls the offset
        // back after a resize.
        scroll = Math.Clamp(scroll, 0, Math.Max(0, contentHeight - view));
    }

    void DrawTitle(int width)
    {
        Raylib.DrawRectangle(0, 0, width, TitleHeight, new Color(16, 24, 34, 255));
        font.Draw(title, new Vector2(Margin, 10), 24, Title);
        float titleWidth = font.Measure(title, 24);
        font.Draw("art contact sheet", new Vector2(Margin + titleWidth + 16, 15), 18, Subtle);
        font.Draw(summary, new Vector2(width - Margin - font.Measure(summary, 16), 16), 16, Subtle);
    }

    void DrawStatus(int width, int height, Tile? hovered)
    {
        int y = height - StatusHeight;
        Raylib.DrawRectangle(0, y, width, StatusHeight, new Color(16, 24, 34, 255));
        if (hovered == null)
        {
            font.Draw("Mouse wheel, PageUp/PageDown, arrows, Home/End: scroll. Hover a tile for its name and source.", new Vector2(Margin, y + 8), 16, Subtle);
            return;
        }
        font.Draw(hovered.Name.Name, new Vector2(Margin, y + 7), 18, Title);
        font.Draw(hovered.Source, new Vector2(Margin + font.Measure(hovered.Name.Name, 18) + 16, y + 8), 16, Subtle);
    }

    void DrawScrollBar(int width, float top, float view)
    {
        // Leaving here also keeps the divisor below, the scrollable distance, above zero.
        if (contentHeight <= view)
            return;
        float x = width - ScrollBarWidth - 3;
        Raylib.DrawRectangleRounded(new Rectangle(x, top + 4, ScrollBarWidth, view - 8), 1, 4, new Color(255, 255, 255, 24));
        // The thumb takes the share of the track that the view takes of the content, but at least
        // 30 pixels. With a view of 526 and content of 1052, the track is 518 and the thumb 259.
        float thumb = MathF.Max(30, (view - 8) * view / contentHeight);
        // Maps offset 0 to the top of the track and the largest offset to the place where the
        // thumb touches its end.
        float at = top + 4 + (view - 8 - thumb) * scroll / (contentHeight - view);
        Raylib.DrawRectangleRounded(new Rectangle(x, at, ScrollBarWidth, thumb), 1, 4, new Color(255, 255, 255, 110));
    }

    static void DrawMissing(Rectangle picture)
    {
        Raylib.DrawRectangleRoundedLinesEx(picture, 0.2f, 6, 2, Missing);
        Raylib.DrawLineEx(new Vector2(picture.X + 8, picture.Y + 8), new Vector2(picture.X + picture.Width - 8, picture.Y + picture.Height - 8), 3, Missing);
    }

    static Rectangle PictureBox(Group group, Rectangle cell)
    {
        float w = group.Wide ? Picture * BannerFactor : Picture;
        return new Rectangle(cell.X + (cell.Width - w) / 2, cell.Y, w, Picture);
    }

    /// <summary>
    /// Takes the group's top already in screen coordinates. With 10 columns of plain cells, index
    /// 13 is column 3 of row 1: 360 pixels right of the box and 30 + 110 = 140 below its top.
    /// </summary>
    static Rectangle Cell(Placed group, int index, float y)
    {
        int column = index % group.Columns, row = index / group.Columns;
        return new Rectangle(group.Box.X + column * (group.Group.CellW + CellGap), y + GroupTitleHeight + row * (CellHeight + CellGap),
            group.Group.CellW, CellHeight);
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    // Groups flow left to right and wrap like words: a small group shares a row with the next one when
    // both fit, a large one takes as many full rows as it needs.
    void Layout(int width)
    {
        laidOutWidth = width;
        placed.Clear();
        // The extra 8 on each side is the panel's overhang around a box, so panels, not boxes,
        // line up with the margin.
        float left = Margin + 8, right = width - Margin - 8 - ScrollBarWidth;
        float x = left, y = 14, shelf = 0;
        foreach (Group group in groups)
        {
            // The last column needs no gap after it, so one gap is added to the room before
            // dividing. At width 1280 the room is 1224, and 1232 / 120 gives 10 plain columns,
            // 1232 / 240 gives 5 wide ones.
            int fit = Math.Max(1, (int)((right - left + CellGap) / (group.CellW + CellGap)));
            int columns = Math.Min(group.Tiles.Length, fit);
            // Rounds up: 25 tiles in 10 columns make 34 / 10 = 3 rows.
            int rows = (group.Tiles.Length + columns - 1) / columns;
            float w = Math.Max(columns * (group.CellW + CellGap) - CellGap, font.Measure(group.Title, GroupTitleSize) + 40);
            float h = GroupTitleHeight + rows * (CellHeight + CellGap) - CellGap;
            // A group already at the left edge stays there even if it is too wide, since moving
            // down would gain no room.
            if (x + w > right && x > left)
            {
                x = left;
                y += shelf + GroupGap;
                shelf = 0;
            }
            placed.Add(new Placed(group, new Rectangle(x, y, w, h), columns));
            // The 16 makes up for the two panels' overhang of 8 each, leaving the group gap
            // visible between them.
            x += w + GroupGap + 16;
            // The tallest group in the row sets how far down the next row starts.
            shelf = Math.Max(shelf, h);
        }
        contentHeight = y + shelf + 14;
    }
}
