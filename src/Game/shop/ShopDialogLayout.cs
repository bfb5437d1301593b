using System.Numerics;
using Wardex.Platform;

/// <summary>The pieces the sale and subscription dialogs share: a big diamond figure with a word beside it, and a two-line buy button.</summary>
public static class ShopDialogLayout
{
    public const float TallButtonHeight = 84;

    /// <summary>A diamond, a big number (its label returned) and a localized word at the right, <paramref name="top"/> down the panel.</summary>
    public static Label DiamondFigure(Image panel, string name, float top, string labelName, Colour numberColour, string wordKey, float wordLeft)
    {
        UIElement figure = UINodes.Element(panel.SceneObject, name, new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(420, 84));
        Image diamond = UINodes.Box(figure.SceneObject, "DiamondIcon", Colour.White);
        diamond.Sprite = ResourcesManager.Instance.DiamondSprite;
        diamond.Element.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(72, 72));
        diamond.RaycastTarget = false;
        Label number = UINodes.Text(figure.SceneObject, labelName, "", 58, Alignment.MiddleLeft, numberColour);
        number.Bold = true;
        number.Element.Stretch(left: 88, right: 420 - wordLeft);
        Label word = UINodes.Text(figure.SceneObject, name + "Word", "", 28, Alignment.MiddleLeft, DialogLayout.TextColour);
        word.Element.Stretch(left: wordLeft);
        DialogLayout.Localized(word, wordKey);
        return number;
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
