/*
 * Builds the popup on a root stretched over its parent, with the mask and the card side by side
 * beneath it. Build hands the popup the labels and need cards that Refresh later fills with the
 * level's name, the score and the changed expectations. The mask and the confirm button are both
 * given a callback that closes the popup. Texts and need cards share a column that can grow, while
 * the button stands outside it.
 */
using System.Numerics;
using Wardex.Platform;

// The reputation level-up popup's element tree.
public sealed partial class ReputationLevelUpUIController
{
    static readonly Vector2 PanelSize = new(900, 540);
    static readonly Vector2 CardSize = new(150, 150);

    /// <summary>The popup under the interface's canvas, hidden: the mask, and the card with the level, the score and five need cards.</summary>
    public static ReputationLevelUpUIController Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(ReputationLevelUpUIController));
        root.Stretch(0, 0, 0, 0);
        // Added before the mask and the button, since their callbacks capture it.
        var popup = root.SceneObject.AddComponent<ReputationLevelUpUIController>();
        popup.Contents = PanelLayout.Mask(root.SceneObject, MaskElementName, () => popup.ToggleVisibility(false), 0.6f);

        Image card = PanelLayout.Card(root.SceneObject, PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        // The card is a sibling of the mask, not its child, so the popup is told of it separately
        // from Contents.
        popup.Parts.Add(card.Element);
        // The headline, the level, the two sentences and the need cards one under another: a longer sentence
        // moves the cards down.
        UIElement column = UIStack.Column(card.SceneObject, "RepUpTexts", new Vector2(0, 18), new Vector2(PanelSize.X, 420), 4);
        // The starting heights, 56 + 44 + 38 + 36 + 158 = 332 before gaps, leave room in the
        // column's 420 for longer sentences.
        column.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = Alignment.UpperCenter;
        Label headline = PanelLayout.Text(column.SceneObject, "RepUpHeadline", Vector2.Zero, new Vector2(PanelSize.X, 56), 40, Alignment.MiddleCenter, bold: true);
        headline.Colour = PanelLayout.BarColour;
        headline.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiReplevelRankupHeadline;
        popup.RepLevelLabel = PanelLayout.Text(column.SceneObject, "RepLevelLabel", Vector2.Zero, new Vector2(PanelSize.X, 44), 32, Alignment.MiddleCenter, bold: true);
        popup.CongratsText = UIStack.GrowDown(PanelLayout.Text(column.SceneObject, "CongratsText", Vector2.Zero, new Vector2(PanelSize.X - 80, 38), 22, Alignment.MiddleCenter));
        Label expect = UIStack.GrowDown(PanelLayout.Text(column.SceneObject, "HigherExpectText", Vector2.Zero, new Vector2(PanelSize.X - 80, 36), 20, Alignment.MiddleCenter));
        expect.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiReplevelHigherexpectText;

        int needs = Enum.GetValues<PatientNeedType>().Length;
        // The extra 8 in height makes room for the padding of 8 set below, so the cards keep their
        // full 150.
        UIElement list = UINodes.Element(column.SceneObject, "RepUpNeeds", Vector2.Zero, Vector2.Zero, new Vector2(needs * (CardSize.X + 16), CardSize.Y + 8));
        var layout = list.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.Padding = new Edges(0, 8, 0, 0);
        layout.ChildAlignment = Alignment.MiddleCenter;
        // One card per need is enough for Refresh, whose dictionary holds a need at most once;
        // cards left over are hidden there.
        for (int i = 0; i < needs; i++)
            popup.unlockedItems.Add(PatientNeedCard.Build(list.SceneObject, "NeedCard" + i, CardSize));
        // Refresh returns before it shows the popup if this is null.
        popup.UnlockedItemsList = list.SceneObject;

        (Button confirm, Label caption) = PanelLayout.Button(card.SceneObject, "RepUpConfirmButton", "", PanelLayout.ButtonColour, Vector2.Zero, new Vector2(280, 68), () => popup.ToggleVisibility(false));
        // Tied to the card's bottom edge, so a growing sentence does not move it.
        confirm.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(280, 68));
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericGreatText;
        return popup;
    }
}
