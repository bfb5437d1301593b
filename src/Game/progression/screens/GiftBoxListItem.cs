/*
 * Each row ties one box type to the player's stock of it and turns clicks into the next step.
 * Build makes the nodes, wires the two buttons and ends with Init, which stores the type and calls
 * Refresh. The window calls Refresh again whenever it shows its tickets panel, as rows do not
 * watch the stock themselves. An open click goes back to the window's GiftBoxClicked, while a buy
 * click leaves for the shop.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>One box type's row in the gift box window: name, description, how many are owned, open or buy more.</summary>
public sealed class GiftBoxListItem : Component
{
    GiftBoxUIController? window;

    public GiftBoxType Ticket { get; private set; }
    public Label? TicketCountText { get; set; }
    public Label? TicketDescriptionText { get; set; }
    public Label? TicketNameText { get; set; }
    public SceneObject? ButtonOpen { get; set; }
    public SceneObject? ButtonMore { get; set; }

    public void Init(GiftBoxType ticket)
    {
        Ticket = ticket;
        Refresh();
    }

    /// <summary>
    /// Asks the manager on every read and keeps no copy, so the click handlers test the present
    /// stock even if the labels date from an earlier Refresh.
    /// </summary>
    int Count => GiftManager.Instance.GetGiftBoxCount(Ticket);

    public void Refresh()
    {
        PanelLayout.SetText(TicketCountText, LocalizationManager.GetText(LocalizationKeys.ItemsYouownText).Replace("{0}", Count.ToString()));
        PanelLayout.SetText(TicketDescriptionText, GiftManager.GetGiftBoxDescription(Ticket));
        PanelLayout.SetText(TicketNameText, GiftManager.GetGiftBoxName(Ticket));
        // The two tests are opposites, so one button shows at a time; both stand on the same spot.
        // A count of 0 shows the buy button, 1 or more the open button.
        ButtonOpen?.SetActive(Count >= 1);
        ButtonMore?.SetActive(Count < 1);
    }

    public void OnClickOpen()
    {
        // The button's visibility is only as fresh as the last Refresh, hence the second look at
        // the count.
        if (Count > 0)
            window?.GiftBoxClicked(Ticket);
    }

    public void OnClickMore()
    {
        if (Count >= 1)
            return;
        UIController.Instance?.HideAllUIElements();
        ShopUIController.Instance?.BuyMoreBoxesButtonClicked();
    }

    /// <summary>A row of the tickets card, sized <paramref name="size"/> for the column it stands in.</summary>
    public static GiftBoxListItem Build(SceneObject parent, GiftBoxUIController window, GiftBoxType type, Vector2 size)
    {
        Image box = UINodes.Box(parent, "GiftBoxRow" + type, PanelLayout.CellColour, radius: 14);
        box.Element.Place(Vector2.Zero, Vector2.Zero, size);
        var row = box.SceneObject.AddComponent<GiftBoxListItem>();
        row.window = window;
        // A square with 10 units above and below: a row 140 high gives a 120 picture from x 14 to
        // 134, and the texts start at 146.
        Image picture = PanelLayout.Picture(box.SceneObject, "BoxImage", new Vector2(14, 10), new Vector2(size.Y - 20, size.Y - 20));
        picture.Sprite = GiftManager.GetGiftBoxSprite(type);
        float left = size.Y + 6;
        // The name, the description and the count one under another beside the picture: a description of more
        // lines moves the count down.
        UIElement texts = UIStack.Column(box.SceneObject, "TicketTexts", new Vector2(left, 10), new Vector2(460, size.Y - 10), 0);
        row.TicketNameText = PanelLayout.Text(texts.SceneObject, "TicketName", Vector2.Zero, new Vector2(460, 40), 28, bold: true);
        row.TicketDescriptionText = UIStack.GrowDown(PanelLayout.Text(texts.SceneObject, "TicketDescription", Vector2.Zero, new Vector2(460, 52), 18, Alignment.UpperLeft));
        row.TicketCountText = PanelLayout.Text(texts.SceneObject, "TicketCount", Vector2.Zero, new Vector2(300, 30), 20);
        Vector2 buttonAt = new(size.X - 220, (size.Y - 64) / 2), buttonSize = new(200, 64);
        (Button open, Label openCaption) = PanelLayout.Button(box.SceneObject, "OpenButton" + type, "", PanelLayout.ButtonColour, buttonAt, buttonSize, row.OnClickOpen);
        openCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiGiftboxOpenText;
        row.ButtonOpen = open.SceneObject;
        (Button more, Label moreCaption) = PanelLayout.Button(box.SceneObject, "BuyMoreButton" + type, "", PanelLayout.DiamondButtonColour, buttonAt, buttonSize, row.OnClickMore);
        moreCaption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericAlertGetmoreText;
        row.ButtonMore = more.SceneObject;
        // Must come after the labels and buttons are assigned, because Refresh fills them and
        // skips a button that is still null.
        row.Init(type);
        return row;
    }
}
