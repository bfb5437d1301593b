/*
 * Builds the advisor message box: pictures, text, action button and close control. The tree
 * carries no message of its own; each Show call fills in the texts, picks the picture and stores
 * the actions that the two button handlers run.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class GenericAdvisorDialog
{
    public static GenericAdvisorDialog BuildPanel(SceneObject container)
    {
        (UIElement root, Image panel) = DialogLayout.Frame(container, "GenericAdvisorDialog", new Vector2(760, 340));
        var dialog = root.SceneObject.AddComponent<GenericAdvisorDialog>();
        dialog.Contents = root;
        dialog.SiblingIndex = int.MaxValue;

        UIElement pictures = UINodes.Element(panel.SceneObject, "AdvisorImages", new Vector2(0, 0.5f), new Vector2(28, -24), new Vector2(200, 220));
        ArtLibrary art = ArtLibrary.Current;
        // Creation order sets the picture number: UpdateAdvisorImage(2) shows the third child,
        // advisor_handy_neutral. Another image added before or between these would shift the
        // numbers.
        foreach (string name in pictureArt)
        {
            Image picture = UINodes.Box(pictures.SceneObject, name, Colour.White);
            picture.Sprite = art.Describe(name, ArtFamily.Portrait);
            picture.RaycastTarget = false;
        }
        // Must be set before Init, whose LoadAdvisorImages collects the children once and keeps
        // that list.
        dialog.AdvisorImagesParent = pictures.SceneObject;

        dialog.InfoText = DialogLayout.Text(panel, "InfoText", 34, 190, 26, bold: false, left: 250, right: 40);
        dialog.InfoText.Alignment = Alignment.MiddleLeft;
        UIElement row = DialogLayout.ButtonRow(panel);
        row.AnchoredPosition += new Vector2(110, 0);
        row.SizeDelta = new Vector2(460, DialogLayout.ButtonHeight);
        (dialog.ActionButton, dialog.ButtonText) = DialogLayout.RowButton(row, "ActionButton", DialogLayout.PayColour, 320, dialog.OnConfirmClick);
        dialog.CloseButton = DialogLayout.CloseButton(panel, dialog.OnHideClick);
        return dialog;
    }
}
