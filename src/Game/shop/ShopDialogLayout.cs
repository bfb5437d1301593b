using System.Numerics;
using Wardex.Platform;

/// <summary>The pieces the sale and subscription dialogs share: a big diamond figure with a word beside it, and a two-line buy button.</summary>
public static class ShopDialogLayout
{
    public const float TallButtonHeight = 84;

    /// <summary>A diamond, a big number (its label returned) and a localized word at the right, <paramref name="top"/> down the panel.</summary>
    public static Label DiamondFigure(Image panel, string name, float top, string labelName, Colour numberColour, string wordKey)
    {
        // The diamond, the number and the word side by side and centred, each as wide as it needs, so the word
        // follows the number closely whatever its length.
        UIElement figure = UINodes.Element(panel.SceneObject, name, new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(620, 84));
        var row = figure.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = Alignment.MiddleCenter;
        Image diamond = UINodes.Box(figure.SceneObject, "DiamondIcon", Colour.White);
        diamond.Sprite = ResourcesManager.Instance.DiamondSprite;
        diamond.Element.SetSize(72, 72);
        diamond.RaycastTarget = false;
        Label number = UINodes.Text(figure.SceneObject, labelName, "", 58, Alignment.MiddleLeft, numberColour);
        number.Bold = true;
        FitWidth(number);
        Label word = UINodes.Text(figure.SceneObject, name + "Word", "", 28, Alignment.MiddleLeft, DialogLayout.TextColour);
        FitWidth(word);
        DialogLayout.Localized(word, wordKey);
        return number;
    }

    static void FitWidth(Label label)
    {
        label.Element.SetSize(0, 84);
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
    }

    /// <summary>The panel's bottom button, tall enough for a caption and a price line under it; its caption is returned.</summary>
    public static Label TwoLineButton(Image panel, string name, Colour colour, float width, Action onClick)
    {
        UIElement row = DialogLayout.ButtonRow(panel);
        row.SizeDelta = new Vector2(row.SizeDelta.X, TallButtonHeight);
        (Button button, Label caption) = DialogLayout.RowButton(row, name, colour, width, onClick);
        button.Element.SetSize(width, TallButtonHeight);
        caption.Wrap = true;
        return caption;
    }
}
