using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The look of the shop's cards: a rounded tile that is its own button, the name on top, the picture in the
/// middle, a dark price pill at the bottom (so white and red prices both read, over the lock too), a lock overlay
/// with its reason and a small information button that the name keeps clear of. Each kind adds its own rows to the template a list copies.
/// </summary>
public static class ShopCardLayout
{
    public static readonly Vector2 CardSize = new(210, 290);
    public static readonly Colour CardColour = Colour.FromBytes(250, 248, 240);
    // Dark enough that a red price (one the player cannot pay) still reads on it.
    public static readonly Colour PillColour = Colour.FromBytes(24, 28, 36);
    const float InfoButtonSize = 34, InfoButtonInset = 6, TitleMargin = 12;
    public static readonly Colour LockColour = new(0.12f, 0.14f, 0.18f, 0.82f);
    static readonly Colour infoColour = Colour.FromBytes(41, 152, 221);

    /// <summary>A card template of kind T under the parent, switched off (a list copies it).</summary>
    public static T Card<T>(SceneObject parent, string name) where T : ShopCard, new()
    {
        Image tile = UINodes.Box(parent, name, CardColour, radius: 18);
        tile.Element.Place(new Vector2(0, 0), Vector2.Zero, CardSize);
        var button = tile.SceneObject.AddComponent<Button>();
        var card = tile.SceneObject.AddComponent<T>();
        card.CellIdentifier = name;
        card.CardButton = button;
        card.CardNameText = Title(tile.SceneObject, "CardNameText", DialogLayout.TextColour);

        Image picture = UINodes.Box(tile.SceneObject, "CardImage", Colour.White);
        picture.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(118, 118));
        picture.RaycastTarget = false;
        card.CardImage = picture;

        Image pill = UINodes.Box(tile.SceneObject, "PricePill", PillColour, radius: 14);
        pill.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(CardSize.X - 24, 40));
        pill.RaycastTarget = false;
        card.CardPriceText = UINodes.Text(pill.SceneObject, "CardPriceText", "", 22, Alignment.MiddleCenter, Colour.White);
        card.CardPriceText.Bold = true;
        card.CardPriceText.Element.Stretch(40, 0, 8, 0);

        Image locked = UINodes.Box(tile.SceneObject, "LockedPanel", LockColour, radius: 18);
        locked.RaycastTarget = false;
        card.CardLockedNameText = Title(locked.SceneObject, "CardLockedNameText", Colour.White);
        card.LockedText = Text(locked.SceneObject, "LockedText", 120, 80, 20, Colour.White, bold: false);
        locked.SceneObject.SetActive(false);
        card.LockedPanel = locked.SceneObject;
        // The price stays bright over the lock.
        pill.SceneObject.SetAsLastSibling();

        Button info = UINodes.Button(tile.SceneObject, "InfoButton", "i", infoColour, static () => { });
        info.Element.Place(new Vector2(1, 0), new Vector2(-InfoButtonInset, InfoButtonInset), new Vector2(InfoButtonSize, InfoButtonSize));
        card.InfoButton = info;
        card.InfoPopupPosition = info.Element;
        tile.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>The card's name at its top, on up to two lines, clear of the information button in the top right corner.</summary>
    static Label Title(SceneObject parent, string name, Colour colour)
    {
        Label title = Text(parent, name, 8, 44, 21, colour, bold: true);
        float right = InfoButtonSize + InfoButtonInset + 4;
        title.Element.SizeDelta = new Vector2(-(TitleMargin + right), 44);
        title.Element.AnchoredPosition = new Vector2((TitleMargin - right) / 2, 8);
        return title;
    }

    /// <summary>A line of text across the card, <paramref name="top"/> down from its top.</summary>
    public static Label Text(SceneObject parent, string name, float top, float height, float size, Colour colour, bool bold)
    {
        Label label = UINodes.Text(parent, name, "", size, Alignment.MiddleCenter, colour);
        label.Bold = bold;
        label.Overflow = TextOverflow.Ellipsis;
        label.RaycastTarget = false;
        label.Element.AnchorMin = new Vector2(0, 0);
        label.Element.AnchorMax = new Vector2(1, 0);
        label.Element.Pivot = new Vector2(0.5f, 0);
        label.Element.SizeDelta = new Vector2(-16, height);
        label.Element.AnchoredPosition = new Vector2(0, top);
        return label;
    }

    /// <summary>The currency icon at the left end of the price pill.</summary>
    public static Image PriceIcon(ShopCard card, ArtObject? sprite)
    {
        SceneObject pill = card.CardPriceText!.SceneObject.Parent!;
        Image icon = UINodes.Box(pill, "PriceIcon", Colour.White);
        icon.Element.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(30, 30));
        icon.Sprite = sprite;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A small row of text above the price pill, <paramref name="fromBottom"/> up from the card's bottom.</summary>
    public static (SceneObject Panel, Label Text) Row(ShopCard card, string name, float fromBottom, ArtObject? icon)
    {
        UIElement row = UINodes.Element(card.SceneObject, name, new Vector2(0.5f, 1), new Vector2(0, -fromBottom), new Vector2(CardSize.X - 20, 28));
        Label text = UINodes.Text(row.SceneObject, name + "Text", "", 19, Alignment.MiddleCenter, DialogLayout.TextColour);
        text.RaycastTarget = false;
        if (icon != null)
        {
            Image image = UINodes.Box(row.SceneObject, name + "Icon", Colour.White);
            image.Element.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(24, 24));
            image.Sprite = icon;
            image.RaycastTarget = false;
        }
        // The lock overlay stays in front of the rows.
        card.LockedPanel?.SetAsLastSibling();
        card.CardPriceText?.SceneObject.Parent?.SetAsLastSibling();
        card.InfoButton?.SceneObject.SetAsLastSibling();
        return (row.SceneObject, text);
    }
}
