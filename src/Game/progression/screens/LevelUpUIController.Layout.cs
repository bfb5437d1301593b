using System.Numerics;
using Wardex.Platform;

// The level-up popup's element tree.
public sealed partial class LevelUpUIController
{
    static readonly Colour HeaderColour = Colour.FromBytes(255, 200, 61);
    static readonly Vector2 CardSize = new(960, 690);

    /// <summary>
    /// The popup under the interface's canvas, hidden: the dimmed mask, the big title, the header text, the row
    /// of ten cards (two rows of five) and the confirm button, each its own named element.
    /// </summary>
    public static LevelUpUIController Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(LevelUpUIController));
        root.Stretch(0, 0, 0, 0);
        var popup = root.SceneObject.AddComponent<LevelUpUIController>();
        UIElement mask = PanelLayout.Mask(root.SceneObject, MaskElementName, null, 0.6f);
        mask.GetComponent<Image>()!.RaycastTarget = true;

        // The card under the title, the cards and the button, so that nothing under the popup reads through it.
        Image backing = UINodes.Box(root.SceneObject, CardElementName, PanelLayout.CardColour, radius: 20, active: false);
        backing.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        backing.Element.ShowAnimation = ShowAnimation.Fade;
        backing.Element.ShowHideSeconds = 0.2f;

        Label title = UINodes.Text(root.SceneObject, TitleElementName, "", 64, Alignment.MiddleCenter, HeaderColour);
        title.Bold = true;
        title.RaycastTarget = false;
        title.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(900, 80));
        title.SceneObject.SetActive(false);
        popup.PanelHeader = title;

        Label top = UINodes.Text(root.SceneObject, TopTextElementName, "", 30, Alignment.MiddleCenter, Colour.White);
        top.RaycastTarget = false;
        top.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 124), new Vector2(900, 46));
        top.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericGreatText;
        top.SceneObject.SetActive(false);

        UIElement list = UINodes.Element(root.SceneObject, UnlockedItemsElementName, new Vector2(0.5f, 0), new Vector2(0, 184), new Vector2(5 * 160, 2 * 186));
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 176);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.ChildAlignment = Alignment.UpperCenter;
        for (int i = 0; i < CardCount; i++)
        {
            SceneObject card = UINodes.Element(list.SceneObject, "UnlockedItemCard" + i).SceneObject;
            popup.itemCards.Add(SimpleItemDisplayCard.BuildInto(card, ArtLibrary.Current));
            card.SetActive(false);
        }
        list.SceneObject.SetActive(false);
        popup.UnlockedItemsList = list.SceneObject;

        (Button confirm, Label caption) = PanelLayout.Button(root.SceneObject, ConfirmElementName, "", PanelLayout.ButtonColour, Vector2.Zero, new Vector2(300, 72), () => popup.ToggleVisibility(false));
        confirm.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 72));
        confirm.SceneObject.SetActive(false);
        popup.confirmElement = confirm.Element;
        popup.ButtonGreat = caption;
        return popup;
    }
}
