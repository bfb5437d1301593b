using System.Numerics;
using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// A screen that lays out the game's generated art, sheet by sheet (rooms, props, portraits,
/// items, icons, symptoms, medals, paints, event splashes, help icons, filth), so the look can be
/// judged at a glance. The tiles grow or shrink to fill the window; hovering one names it.
/// </summary>
public sealed class ContactSheet : IDisposable
{
    const int Margin = 16, TitleHeight = 44, StatusHeight = 26, Gap = 6, HeaderHeight = 18, SectionGap = 18;
    const float BannerWidth = 1.7f;

    static readonly Color Backdrop = new(24, 34, 46, 255);
    static readonly Color Panel = new(34, 48, 64, 255);
    static readonly Color Title = new(240, 246, 250, 255);
    static readonly Color Subtle = new(150, 176, 196, 255);
    static readonly Color Highlight = new(255, 230, 120, 255);

    readonly ArtDrawer drawer = new();
    readonly List<Section> sections = new();
    readonly string summary;
    readonly List<Rectangle> boxes = new();
    int laidOutWidth = -1, laidOutHeight = -1;
    float tile;

    sealed record Section(string Title, ArtObject[] Art, int Rows)
    {
        public int Columns => Math.Max(1, (Art.Length + Rows - 1) / Rows);
        public bool Wide => Art.Length > 0 && Art[0].Shape == ArtShape.Banner;
    }

    public ContactSheet(ArtLibrary art)
    {
        ArtObject[] icons = art.LoadAllSprites(ResourcesManager.UiIconAtlas);
        Add("Rooms", art.LoadAllSprites(ResourcesManager.RoomIconSheet), 3);
        Add("Props", art.LoadAllSprites(ResourcesManager.RoomIconSheet2), 4);
        Add("Staff", art.LoadAllSprites(ResourcesManager.StaffPortraitAtlas), 4);
        Add("Patients", art.LoadAllSprites(ResourcesManager.PatientPortraitAtlas), 4);
        Add("Items, gift boxes and packs", Of(icons, ArtFamily.ItemTile), 4);
        Add("Icons", Of(icons, ArtFamily.Icon), 4);
        Add("Symptoms", Of(icons, ArtFamily.Symptom), 4);
        Add("Medals", [.. art.LoadAllSprites(ResourcesManager.LeagueMedalSheet), .. art.LoadAllSprites("Icons/medals")], 4);
        Add("Help topics", art.LoadAllSprites(ResourcesManager.HelpIconAtlas), 4);
        Add("Paints", [.. art.LoadAllSprites("Paint/Outer"), .. art.LoadAllSprites("Paint/Wall"), .. art.LoadAllSprites("Paint/Floor")], 2);
        Add("City events", art.LoadAllSprites(ResourcesManager.EventSplashAtlas), 2);
        Add("Filth", art.LoadAllSprites(ResourcesManager.FilthAtlas), 2);

        int total = 0, images = 0;
        foreach (Section section in sections)
            foreach (ArtObject piece in section.Art)
            {
                total++;
                if (piece.ImagePath != null) images++;
            }
        summary = total + " pieces of art in " + sections.Count + " groups, " + images + " drawn from image files";
    }

    public void Draw()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != laidOutWidth || height != laidOutHeight)
            Layout(width, height);

        Raylib.ClearBackground(Backdrop);
        Raylib.DrawRectangle(0, 0, width, TitleHeight, new Color(0, 0, 0, 110));
        Raylib.DrawText(GameApp.Title, Margin, 10, 24, Title);
        int titleWidth = Raylib.MeasureText(GameApp.Title, 24);
        Raylib.DrawText("art contact sheet", Margin + titleWidth + 16, 15, 18, Subtle);
        Raylib.DrawText(summary, width - Margin - Raylib.MeasureText(summary, 16), 16, 16, Subtle);

        Vector2 mouse = Raylib.GetMousePosition();
        ArtObject? hovered = null;
        for (int s = 0; s < sections.Count; s++)
        {
            Section section = sections[s];
            Rectangle box = boxes[s];
            Raylib.DrawRectangleRounded(new Rectangle(box.X - 6, box.Y - 4, box.Width + 12, box.Height + 10), 0.04f, 6, Panel);
            Raylib.DrawText(section.Title, (int)box.X, (int)box.Y, 14, Subtle);
            for (int i = 0; i < section.Art.Length; i++)
            {
                Rectangle cell = Cell(section, box, i);
                drawer.Draw(section.Art[i], cell);
                if (Raylib.CheckCollisionPointRec(mouse, cell))
                {
                    hovered = section.Art[i];
                    Raylib.DrawRectangleRoundedLinesEx(cell, 0.2f, 6, 2, Highlight);
                }
            }
        }

        int statusY = height - StatusHeight + 4;
        if (hovered != null)
        {
            Raylib.DrawText(hovered.Name, Margin, statusY, 16, Title);
            Raylib.DrawText(hovered.Path, Margin + Raylib.MeasureText(hovered.Name, 16) + 16, statusY, 16, Subtle);
        }
        else
        {
            Raylib.DrawText("Hover a tile to see its name and path. Images in content/art/images/ replace the drawn looks.", Margin, statusY, 16, Subtle);
        }
    }

    public void Dispose() => drawer.Dispose();

    void Add(string title, ArtObject[] art, int rows)
    {
        if (art.Length > 0)
            sections.Add(new Section(title, art, rows));
    }

    static ArtObject[] Of(ArtObject[] art, ArtFamily family) => Array.FindAll(art, a => a.Family == family);

    Rectangle Cell(Section section, Rectangle box, int index)
    {
        float cellWidth = section.Wide ? tile * BannerWidth : tile;
        int column = index % section.Columns, row = index / section.Columns;
        return new Rectangle(box.X + column * (cellWidth + Gap), box.Y + HeaderHeight + row * (tile + Gap), cellWidth, tile);
    }

    // Shelf packing in the sections' order, with the largest tile that lets everything fit.
    void Layout(int width, int height)
    {
        laidOutWidth = width;
        laidOutHeight = height;
        for (tile = 72; tile > 14; tile -= 2)
            if (TryPack(width, height))
                return;
        TryPack(width, int.MaxValue);
    }

    bool TryPack(int width, int height)
    {
        boxes.Clear();
        float x = Margin + 6, y = TitleHeight + 14, shelf = 0;
        float right = width - Margin - 6, bottom = height - StatusHeight - 6;
        foreach (Section section in sections)
        {
            float cellWidth = section.Wide ? tile * BannerWidth : tile;
            float w = Math.Max(section.Columns * (cellWidth + Gap) - Gap, Raylib.MeasureText(section.Title, 14));
            float h = HeaderHeight + section.Rows * (tile + Gap) - Gap;
            if (x + w > right && x > Margin + 6)
            {
                x = Margin + 6;
                y += shelf + SectionGap;
                shelf = 0;
            }
            if (x + w > right)
                return false;
            boxes.Add(new Rectangle(x, y, w, h));
            x += w + SectionGap + 6;
            shelf = Math.Max(shelf, h);
        }
        return y + shelf <= bottom;
    }
}
