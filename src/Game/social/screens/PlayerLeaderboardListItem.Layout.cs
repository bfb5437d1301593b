using System.Numerics;
using Wardex.Platform;

public partial class PlayerLeaderboardListItem
{
    public const float CompactHeight = 44;

    /// <summary>A narrow row for a panel over the city map: rank, name, level, reputation and the visit button; no beauty column.</summary>
    public static PlayerLeaderboardListItem BuildCompactRow(SceneObject parent, string name, float width)
    {
        var row = Card<PlayerLeaderboardListItem>(parent, name, width, CompactHeight);
        SceneObject card = row.SceneObject;
        row.IndexText = PanelLayout.Text(card, "IndexText", new Vector2(8, 0), new Vector2(40, CompactHeight), 20, bold: true);
        row.PlayerNameText = PanelLayout.Text(card, "PlayerNameText", new Vector2(50, 0), new Vector2(width - 344, CompactHeight), 20);
        row.PlayerNameText.Overflow = TextOverflow.Ellipsis;
        Icon(card, "LevelIcon", "exp_star", new Vector2(width - 286, 10), 24);
        row.LevelText = PanelLayout.Text(card, "LevelText", new Vector2(width - 258, 0), new Vector2(40, CompactHeight), 20);
        Icon(card, "ReputationIcon", "heart", new Vector2(width - 212, 10), 24);
        row.ReputationText = PanelLayout.Text(card, "ReputationText", new Vector2(width - 184, 0), new Vector2(70, CompactHeight), 20, Alignment.MiddleRight, bold: true);
        Label caption = row.AddVisitButton(new Vector2(width - 104, 6), new Vector2(96, CompactHeight - 12));
        caption.FontSize = 18;
        return row;
    }

    /// <summary>A row template of kind T under <paramref name="parent"/>, <paramref name="width"/> wide, with the texts in columns.</summary>
    public static T BuildRow<T>(SceneObject parent, string name, float width) where T : PlayerLeaderboardListItem, new()
    {
        T row = Card<T>(parent, name, width, Height);
        SceneObject card = row.SceneObject;
        row.IndexText = PanelLayout.Text(card, "IndexText", new Vector2(12, 0), new Vector2(90, Height), 22, bold: true);
        row.PlayerNameText = PanelLayout.Text(card, "PlayerNameText", new Vector2(104, 0), new Vector2(width - 600, Height), 22);
        // The level and the beauty, each an icon with its number, then the reputation, side by side.
        SceneObject stats = UIStack.Row(card, "Stats", new Vector2(width - 486, 0), new Vector2(306, Height), 4).SceneObject;
        row.LevelText = Stat(stats, "LevelPanel", "LevelIcon", "exp_star", "LevelText", 92);
        row.BeautyText = Stat(stats, "BeautyPanel", "BeautyIcon", "flower", "BeautyText", 100);
        row.ReputationText = PanelLayout.Text(stats, "ReputationText", Vector2.Zero, new Vector2(110, Height), 22, Alignment.MiddleRight, bold: true);
        row.AddVisitButton(new Vector2(width - 112, 8), new Vector2(100, Height - 16));
        return row;
    }

    // The row's card with the own player's highlight over it, hidden; the columns go on the card.
    static T Card<T>(SceneObject parent, string name, float width, float height) where T : PlayerLeaderboardListItem, new()
    {
        Image background = UINodes.Box(parent, name, RowColour, radius: 10);
        background.Element.SetSize(width, height);
        T row = background.SceneObject.AddComponent<T>();
        row.CellIdentifier = name;
        Image own = UINodes.Box(background.SceneObject, "OwnPlayerBg", OwnRowColour, radius: 10, active: false);
        own.Element.Stretch(0, 0, 0, 0);
        own.RaycastTarget = false;
        row.OwnPlayerBgImage = own;
        return row;
    }

    // The visit button at the row's end, then the colour switch over every text the row has by now; the button's caption.
    Label AddVisitButton(Vector2 at, Vector2 size)
    {
        (Button visit, Label caption) = PanelLayout.Button(SceneObject, "VisitButton", "", PanelLayout.NeutralButtonColour, at, size, VisitButtonClicked);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityVisitText;
        VisitButton = visit.SceneObject;
        PlayerTextsPanel = SceneObject.AddComponent<TextColorChangePanel>();
        return caption;
    }

    // An icon and its number in a place of the row as tall as the row, kept while hidden (a player without beauty
    // shows none, and the reputation stays in its column); returns the number's text.
    static Label Stat(SceneObject row, string name, string iconName, string art, string textName, float width)
    {
        SceneObject place = UIStack.KeepPlace(PanelLayout.Group(row, name, Vector2.Zero, new Vector2(width, Height))).SceneObject;
        (Image icon, Label text) = UIStack.IconRow(place, iconName, Vector2.Zero, new Vector2(width, Height), 28, 4, new TextLine(textName, 0, 22));
        icon.Sprite = ArtLibrary.Current.Describe(art, ArtFamily.Icon);
        return text;
    }

    static void Icon(SceneObject parent, string name, string art, Vector2 at, float size) =>
        PanelLayout.Picture(parent, name, at, new Vector2(size, size)).Sprite = ArtLibrary.Current.Describe(art, ArtFamily.Icon);
}
