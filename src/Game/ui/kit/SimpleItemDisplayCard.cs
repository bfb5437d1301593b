using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A small card with an item's picture and name, a banner for a new item and one for one more of it; a tap
/// shows the name in the tooltip above the card. Level-up rewards, unlockables, required rooms and booster
/// effects are shown on it. Any part a layout leaves out is skipped.
/// </summary>
public sealed class SimpleItemDisplayCard : Component
{
    public const string TemplatePath = "Prefabs/UI/Hospital/leveup_unlocked_item_card";

    static readonly Colour CardColour = new(0.96f, 0.95f, 0.91f);
    static readonly Colour NameColour = new(0.2f, 0.22f, 0.26f);
    static readonly Colour NewBannerColour = new(0.9f, 0.3f, 0.25f);
    static readonly Colour OneMoreColour = new(0.2f, 0.6f, 0.35f);

    public Image? CardImage { get; set; }

    public Label? CardName { get; set; }

    public Label? ShortCardName { get; set; }

    public SceneObject? NewObjectBanner { get; set; }

    public SceneObject? OneMoreBanner { get; set; }

    /// <summary>The card's background.</summary>
    public Image? BgImage { get; set; }

    public Label? BannerNewText { get; set; }

    /// <summary>Fills and shows the card; the card keeps one click listener, however often it is filled.</summary>
    public void Init(ArtObject? sprite, string name, string shortName, bool isNew, bool isOneMore)
    {
        if (CardImage != null)
            CardImage.Sprite = sprite;
        if (CardName != null)
            CardName.Text = name;
        if (ShortCardName != null)
            ShortCardName.Text = shortName;
        if (BannerNewText != null)
            BannerNewText.Text = LocalizationManager.GetText(LocalizationKeys.GenericNewText);
        NewObjectBanner?.SetActive(isNew);
        OneMoreBanner?.SetActive(isOneMore);
        SceneObject.SetActive(true);
        if (GetComponent<Button>() is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        UIElement card = GetComponent<UIElement>() ?? SceneObject.AddComponent<UIElement>();
        button.OnClick.AddListener(() => UIPopup.Instance?.ShowPopup(card, name, PopupDirection.Up, 0));
    }

    /// <summary>Greys the card out with the greyscale material (a room not built yet); any other material, or none, gives the own look.</summary>
    public void SetMaterial(ArtObject? material)
    {
        bool grey = material != null && ReferenceEquals(material, ResourcesManager.Instance.GrayscaleMat);
        if (BgImage != null)
            BgImage.Grey = grey;
        if (CardImage != null)
            CardImage.Grey = grey;
    }

    /// <summary>The card's look: a light rounded card, the picture above the name, the two banners across its top corner.</summary>
    public static SimpleItemDisplayCard BuildInto(SceneObject root, ArtLibrary art)
    {
        var element = root.GetComponent<UIElement>() ?? root.AddComponent<UIElement>();
        element.SetSize(150, 176);
        var card = root.AddComponent<SimpleItemDisplayCard>();
        card.BgImage = UINodes.Box(root, "Background", CardColour, radius: 14);
        card.BgImage.RaycastTarget = false;
        root.AddComponent<Image>().Colour = Colour.Clear;
        root.AddComponent<Button>();

        card.CardImage = UINodes.Box(root, "Icon", Colour.White);
        card.CardImage.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(104, 104));
        card.CardImage.Sprite = art.Describe("items_unknown", ArtFamily.ItemTile);
        card.CardImage.RaycastTarget = false;
        card.CardName = UINodes.Text(root, "Title", "", 18, Alignment.MiddleCenter, NameColour);
        card.CardName.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(140, 44));
        card.CardName.Wrap = true;
        card.CardName.RaycastTarget = false;
        card.ShortCardName = UINodes.Text(root, "ShortTitle", "", 18, Alignment.MiddleCenter, NameColour);
        card.ShortCardName.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(140, 44));
        card.ShortCardName.RaycastTarget = false;
        card.ShortCardName.SceneObject.SetActive(false);

        Image newBanner = Banner(root, "NewObjectBanner", NewBannerColour);
        card.BannerNewText = UINodes.Text(newBanner.SceneObject, "Text", "", 15, Alignment.MiddleCenter, Colour.White);
        card.BannerNewText.Bold = true;
        card.BannerNewText.RaycastTarget = false;
        card.NewObjectBanner = newBanner.SceneObject;
        Image oneMore = Banner(root, "OneMoreBanner", OneMoreColour);
        Label plusOne = UINodes.Text(oneMore.SceneObject, "Text", "+1", 16, Alignment.MiddleCenter, Colour.White);
        plusOne.Bold = true;
        plusOne.RaycastTarget = false;
        card.OneMoreBanner = oneMore.SceneObject;
        return card;
    }

    static Image Banner(SceneObject root, string name, Colour colour)
    {
        Image banner = UINodes.Box(root, name, colour, radius: 10, active: false);
        banner.Element.Place(new Vector2(0, 0), new Vector2(-6, -6), new Vector2(70, 26));
        banner.RaycastTarget = false;
        return banner;
    }
}
