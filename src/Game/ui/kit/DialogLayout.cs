using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The common look of the generic dialogs: a dimmed screen that keeps touches from the world, a centred
/// panel, a title, a body text, a row of buttons (a hidden button takes no room) and a close cross.
/// </summary>
public static class DialogLayout
{
    public const float ButtonHeight = 64;

    public static readonly Colour MaskColour = new(0, 0, 0, 0.45f);
    public static readonly Colour PanelColour = Colour.FromBytes(246, 242, 232);
    public static readonly Colour TextColour = Colour.FromBytes(44, 52, 64);
    public static readonly Colour ConfirmColour = Colour.FromBytes(76, 175, 80);
    public static readonly Colour CancelColour = Colour.FromBytes(229, 87, 72);
    public static readonly Colour PayColour = Colour.FromBytes(41, 152, 221);

    /// <summary>The dialog's root (the dimmed screen, hidden) and its panel of the given size in the middle.</summary>
    public static (UIElement Root, Image Panel) Frame(SceneObject container, string name, Vector2 panelSize)
    {
        Image mask = UINodes.Box(container, name, MaskColour);
        mask.Element.ShowAnimation = ShowAnimation.Fade;
        mask.Element.ShowHideSeconds = 0.2f;
        Image panel = UINodes.Box(mask.SceneObject, "Panel", PanelColour, radius: 24);
        panel.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        mask.SceneObject.SetActive(false);
        return (mask.Element, panel);
    }

    /// <summary>A text along the panel: <paramref name="top"/> down from the panel's top, <paramref name="height"/> high.</summary>
    public static Label Text(Image panel, string name, float top, float height, float fontSize, bool bold, float left = 36, float right = 36)
    {
        Label label = UINodes.Text(panel.SceneObject, name, "", fontSize, Alignment.MiddleCenter, TextColour);
        label.Bold = bold;
        label.Overflow = TextOverflow.Ellipsis;
        label.Element.AnchorMin = new Vector2(0, 0);
        label.Element.AnchorMax = new Vector2(1, 0);
        label.Element.Pivot = new Vector2(0.5f, 0);
        label.Element.SizeDelta = new Vector2(-(left + right), height);
        label.Element.AnchoredPosition = new Vector2((left - right) / 2, top);
        return label;
    }

    /// <summary>The row of buttons along the bottom of the panel; its buttons stand side by side in the middle.</summary>
    public static UIElement ButtonRow(Image panel)
    {
        UIElement row = UINodes.Element(panel.SceneObject, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(panel.Element.SizeDelta.X - 48, ButtonHeight));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 28;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return row;
    }

    /// <summary>A button in the row, and its caption.</summary>
    public static (Button Button, Label Caption) RowButton(UIElement row, string name, Colour colour, float width, Action onClick)
    {
        Button button = UINodes.Button(row.SceneObject, name, "", colour, onClick);
        button.Element.SetSize(width, ButtonHeight);
        Label caption = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        caption.Bold = true;
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        caption.Element.Stretch(12, 0, 12, 0);
        return (button, caption);
    }

    /// <summary>A white text field across the panel, <paramref name="top"/> down from its top; the typed text shows in its label.</summary>
    public static InputField Input(Image panel, float top, Vector2 size, float fontSize, int characterLimit, Alignment alignment = Alignment.MiddleCenter)
    {
        Image box = UINodes.Box(panel.SceneObject, "InputField", Colour.White, radius: 12);
        box.Element.Place(new Vector2(0.5f, 0), new Vector2(0, top), size);
        var field = box.SceneObject.AddComponent<InputField>();
        Label text = UINodes.Text(box.SceneObject, "Text", "", fontSize, alignment, TextColour);
        text.Element.Stretch(16, 8, 16, 8);
        text.Wrap = alignment != Alignment.MiddleCenter;
        field.TextLabel = text;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>The label shows the text of the key once a language is loaded (the dialogs are built before it is).</summary>
    public static Label Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return label;
    }

    /// <summary>The row with a confirm button captioned by <paramref name="confirmKey"/> and a Cancel button.</summary>
    public static void ConfirmCancelRow(Image panel, string confirmName, string confirmKey, Action onConfirm, Action onCancel)
    {
        UIElement row = ButtonRow(panel);
        Localized(RowButton(row, confirmName, ConfirmColour, 240, onConfirm).Caption, confirmKey);
        Localized(RowButton(row, "CancelButton", CancelColour, 240, onCancel).Caption, LocalizationKeys.ConfirmationCancel);
    }

    /// <summary>The close cross in the panel's top right corner.</summary>
    public static Button CloseButton(Image panel, Action onClick)
    {
        Button close = UINodes.Button(panel.SceneObject, "XButton", "X", CancelColour, onClick);
        close.Element.Place(new Vector2(1, 0), new Vector2(14, -14), new Vector2(52, 52));
        return close;
    }
}
