using System.Numerics;
using Wardex.Platform;

// The level-up popup's element tree.
public sealed partial class LevelUpUIController
{
    static readonly Colour HeaderColour = Colour.FromBytes(255, 200, 61);

    /// <summary>The card's width; its height follows what it holds.</summary>
    const float CardWidth = 900;

    static readonly Vector2 ItemCardSize = new(150, 176);
    static readonly Vector2 ConfirmSize = new(300, 72);

    /// <summary>
    /// The popup under the interface's canvas, hidden: the dimmed mask and, in the middle, the card that holds the
    /// big title, the header text, the unlocked cards (up to five a row) and the confirm button, one under another,
    /// each its own named element. The card is as tall as they are: a long title wraps and pushes the rest down, a
    /// second row of cards makes it taller, and a level that opens little gives a short card.
    /// </summary>
    public static LevelUpUIController Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(LevelUpUIController));
        root.Stretch(0, 0, 0, 0);
        var popup = root.SceneObject.AddComponent<LevelUpUIController>();
        UIElement mask = PanelLayout.Mask(root.SceneObject, MaskElementName, null, 0.6f);
        mask.GetComponent<Image>()!.RaycastTarget = true;

        // The card holds the title, the cards and the button, so that nothing under the popup reads through it.
        Image card = UINodes.Box(root.SceneObject, CardElementName, PanelLayout.CardColour, radius: 20, active: false);
        card.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 0));
        card.Element.ShowAnimation = ShowAnimation.Fade;
        card.Element.ShowHideSeconds = 0.2f;
        var column = card.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(30, 24, 30, 28);
        column.Spacing = 12;
        column.ChildAlignment = Alignment.UpperCenter;
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        column.ControlChildHeight = true;
        card.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        popup.PanelHeader = WrappedText(card.SceneObject, TitleElementName, 56, HeaderColour, bold: true);
        Label top = WrappedText(card.SceneObject, TopTextElementName, 28, Colour.White, bold: false);
        top.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericGreatText;

        UIElement list = UINodes.Element(card.SceneObject, UnlockedItemsElementName);
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ItemCardSize;
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.ChildAlignment = Alignment.UpperCenter;
        for (int i = 0; i < CardCount; i++)
        {
            SceneObject item = UINodes.Element(list.SceneObject, "UnlockedItemCard" + i).SceneObject;
            popup.itemCards.Add(SimpleItemDisplayCard.BuildInto(item, ArtLibrary.Current));
            item.SetActive(false);
        }
        list.SceneObject.SetActive(false);
        popup.UnlockedItemsList = list.SceneObject;

        // The button keeps its size in a row across the card.
        UIElement row = UINodes.Element(card.SceneObject, "levelup_confirm_row");
        var rowLayout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.ChildAlignment = Alignment.MiddleCenter;
        (Button confirm, Label caption) = PanelLayout.Button(row.SceneObject, ConfirmElementName, "", PanelLayout.ButtonColour, Vector2.Zero, ConfirmSize,
            () => popup.ToggleVisibility(false));
        confirm.SceneObject.SetActive(false);
        popup.confirmElement = confirm.Element;
        popup.ButtonGreat = caption;
        return popup;
    }

    // A centred text as wide as the card that wraps onto more lines rather than running off it; hidden.
    static Label WrappedText(SceneObject card, string name, float fontSize, Colour colour, bool bold)
    {
        Label label = UINodes.Text(card, name, "", fontSize, Alignment.MiddleCenter, colour);
        label.Bold = bold;
        label.Wrap = true;
        label.RaycastTarget = false;
        label.SceneObject.SetActive(false);
        return label;
    }
}
