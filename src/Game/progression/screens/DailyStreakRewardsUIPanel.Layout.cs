/*
 * Builds the elements of the streak panel and wires them to its component. Build stretches a root
 * over the parent, adds a mask and a card with a close button, stacks message, counts and day
 * cards in a column, and places the grace-day line below it. The labels and the card list are kept
 * in the panel's properties, where later refreshes write the current numbers. Mask and close
 * button both end in ToggleVisibility(false).
 */
using System.Numerics;
using Wardex.Platform;

// The daily streak panel's element tree.
public sealed partial class DailyStreakRewardsUIPanel
{
    /// <summary>
    /// The list height in Build counts on 28 / 7 = 4 rows, so its 4 and 3 must change along with
    /// this.
    /// </summary>
    const int Columns = 7;
    static readonly Vector2 PanelSize = new(1040, 640);

    /// <summary>The panel under the interface's canvas, hidden: the mask, and the card with the texts and the 28 day cards.</summary>
    public static DailyStreakRewardsUIPanel Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(DailyStreakRewardsUIPanel));
        root.Stretch(0, 0, 0, 0);
        var panel = root.SceneObject.AddComponent<DailyStreakRewardsUIPanel>();
        panel.Contents = PanelLayout.Mask(root.SceneObject, MaskElementName, () => panel.ToggleVisibility(false), 0.5f);

        Image card = PanelLayout.Card(root.SceneObject, PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        panel.Parts.Add(card.Element);
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "DailyStreakCloseButton";
        Label title = PanelLayout.Text(card.SceneObject, "DailyStreakTitle", new Vector2(30, 12), new Vector2(600, 48), 34, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.DailyStreakTitle;
        // The message, the two counts and the day cards one under another: a longer message moves the rest down.
        UIElement column = UIStack.Column(card.SceneObject, "DailyStreakBody", new Vector2(30, 58), new Vector2(PanelSize.X - 60, PanelSize.Y - 124), 4);
        // At their starting heights message, counts and list take 30 + 32 + 438 = 500 of the
        // column's 516 units, which leaves little room for a longer message above the grace-day
        // line.
        Label message = UIStack.GrowDown(PanelLayout.Text(column.SceneObject, "DailyStreakMessage", Vector2.Zero, new Vector2(700, 30), 20));
        message.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.DailyStreakMessageText;
        UIElement counts = UINodes.Element(column.SceneObject, "DailyStreakCounts", Vector2.Zero, Vector2.Zero, new Vector2(710, 32));
        counts.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        panel.DaysRemainingText = PanelLayout.Text(counts.SceneObject, "DaysRemainingText", Vector2.Zero, new Vector2(300, 32), 22, bold: true);
        panel.NextItemInText = PanelLayout.Text(counts.SceneObject, "NextItemInText", Vector2.Zero, new Vector2(400, 32), 22, bold: true);

        // The cards centred on the card, with more air above them than the texts have.
        UIElement list = UINodes.Element(column.SceneObject, "RewardCardsList", Vector2.Zero, Vector2.Zero, new Vector2(PanelSize.X - 60, 8 + 4 * CardSize.Y + 3 * 10));
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new Edges(0, 8, 0, 0);
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Seven cards and their gaps need 7 * 128 + 6 * 10 = 956 of the list's 980 units; a wider
        // card or an eighth column would not fit.
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = Alignment.UpperCenter;
        panel.RewardCardsList = list.SceneObject;

        Label grace = PanelLayout.Text(card.SceneObject, "GraceDaysText", new Vector2(30, PanelSize.Y - 56), new Vector2(840, 40), 20);
        grace.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.DailyStreakGracedaysText;
        panel.GraceDaysLeftNumber = PanelLayout.Text(card.SceneObject, "GraceDaysLeftNumber", new Vector2(PanelSize.X - 110, PanelSize.Y - 60), new Vector2(80, 48), 34, Alignment.MiddleCenter, bold: true);
        // Has to follow the assignment of RewardCardsList: while that is null, CreateRewardCards
        // returns without making a card.
        panel.CreateRewardCards();
        return panel;
    }
}
