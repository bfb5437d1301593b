/*
 * Builds scene objects in code and wires them to the components that drive them; the timing and
 * the rewards live in those components. Build is the entry point: the gift popup and the notice
 * hang under the interface root, the get-more button under the HUD, and the cheater timer on an
 * object of its own in the scene. The popup and the notice each pair a holder that stays active
 * with a child that starts hidden. The sprites come from GiftManager and ResourcesManager, so both
 * must be able to supply them before Build runs.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The publisher's popups in the hospital: the gift-box popup at the right edge, the forced video's notice at
/// the top, the get-more button under the HUD's video button, and the cheater interstitial and ad-enable test.
/// </summary>
public static class PublisherPopupsLayout
{
    public const string GiftPopupName = "PublisherGiftPopup";
    public const string AdsNoticeName = "PublisherAdsNotice";
    public const string GetMoreName = "PublisherWatchGetMore";

    /// <summary>
    /// The title and the watch button take their widths from this size, but the gift pictures and
    /// the vertical offsets are fixed numbers. The button ends at 168 + 60 = 228 of the 250 height,
    /// so a smaller size needs those offsets changed too.
    /// </summary>
    static readonly Vector2 GiftPopupSize = new(320, 250);

    /// <summary>
    /// Call once per interface: each call creates a complete new set of objects, and a second one
    /// would replace the button the HUD holds while the first stays in the tree.
    /// </summary>
    public static void Build(Scene scene, UIController ui, MainUIController hud)
    {
        BuildGiftPopup(ui.SceneObject);
        BuildAdsNotice(ui.SceneObject);
        // The button starts inactive, so the HUD keeps this reference to reach it later.
        hud.WatchGetMore = BuildGetMore(hud);
        SceneObject ads = scene.CreateObject("PublisherAds");
        ads.AddComponent<CheaterVideoPlayer>();
        ads.AddComponent<XTest>();
    }

    static void BuildGiftPopup(SceneObject root)
    {
        // The popup's card is hidden between showings, so its clock runs on a holder that stays.
        UIElement holder = UINodes.Element(root, GiftPopupName, new Vector2(1, 0.5f), new Vector2(-110, 0), GiftPopupSize);
        var popup = holder.SceneObject.AddComponent<_MyPopupControl>();
        Image card = UINodes.Box(holder.SceneObject, "GiftPopupCard", PanelLayout.CardColour, radius: 18);
        card.Element.ShowAnimation = ShowAnimation.Scale;
        card.Element.ShowHideSeconds = 0.25f;
        Label title = PanelLayout.Text(card.SceneObject, "Title", new Vector2(20, 12), new Vector2(GiftPopupSize.X - 80, 40), 24, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.RvSpecialOfferText;
        GiftBoxType[] boxes = [GiftBoxType.Basic, GiftBoxType.Super, GiftBoxType.Epic];
        // Array order is the order from left to right: x is 24, 120 and 216, so the last 80-wide
        // picture ends at 296 of 320. A fourth box would start at 312 and run off the card.
        for (int i = 0; i < boxes.Length; i++)
        {
            Image box = PanelLayout.Picture(card.SceneObject, "Gift" + boxes[i], new Vector2(24 + i * 96, 64), new Vector2(80, 80));
            box.Sprite = GiftManager.GetGiftBoxSprite(boxes[i]);
        }
        (Button watch, Label caption) = PanelLayout.Button(card.SceneObject, "WatchButton", "", PanelLayout.ButtonColour, new Vector2(40, 168), new Vector2(GiftPopupSize.X - 80, 60), static () => { });
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.RvWatchNowText;
        // Both buttons are made with empty click handlers; the popup component receives them here.
        popup.GetBtn = watch;
        popup.CloseBtn = PanelLayout.CloseButton(card, static () => { });
        popup.Anim = card.Element;
        // It first slides in minutes into play: its animation is made with it.
        card.Element.KeepShowHideReady();
        card.SceneObject.SetActive(false);
    }

    static void BuildAdsNotice(SceneObject root)
    {
        UIElement holder = UINodes.Element(root, AdsNoticeName + "Holder", new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(360, 52));
        Image notice = UINodes.Box(holder.SceneObject, AdsNoticeName, PanelLayout.CardColour, radius: 14);
        // Neither the notice nor its text takes pointer hits, so the countdown does not block what
        // lies beneath it.
        notice.RaycastTarget = false;
        Label text = UINodes.Text(notice.SceneObject, "Text", "", 24, Alignment.MiddleCenter, Colour.White);
        text.Bold = true;
        text.RaycastTarget = false;
        // AdsPopup sits on the holder because it counts in Update, which must go on while the
        // notice is hidden.
        var ads = holder.SceneObject.AddComponent<AdsPopup>();
        ads.TmpText = notice.SceneObject;
        ads.NoticeLabel = text;
        notice.SceneObject.SetActive(false);
    }

    static _WatchGetMore BuildGetMore(MainUIController hud)
    {
        SceneObject bars = hud.SceneObject;
        // An offer, not a float: its title asks for another video, so its amount never reads as the reward just paid.
        UIElement element = UINodes.Element(bars, GetMoreName, new Vector2(1, 0), new Vector2(-408, 64), new Vector2(170, 66));
        var back = element.SceneObject.AddComponent<Image>();
        back.Colour = PanelLayout.ButtonColour;
        var button = element.SceneObject.AddComponent<Button>();
        var more = element.SceneObject.AddComponent<_WatchGetMore>();
        more.MainUI = hud;
        button.OnClick.AddListener(more.OnGetMoreBtnClick);
        more.OfferTitleText = PanelLayout.Text(element.SceneObject, "OfferTitle", new Vector2(4, 2), new Vector2(162, 24), 16, Alignment.MiddleCenter);
        more.AmountText = PanelLayout.Text(element.SceneObject, "Amount", new Vector2(6, 26), new Vector2(98, 36), 22, Alignment.MiddleRight, bold: true);
        Image coin = PanelLayout.Picture(element.SceneObject, "CoinItem", new Vector2(110, 28), new Vector2(32, 32));
        coin.Sprite = ResourcesManager.Instance.CoinSprite;
        // Shares the coin's position and size, so the two would overlap if both were active.
        Image diamond = PanelLayout.Picture(element.SceneObject, "DiamondItem", new Vector2(110, 28), new Vector2(32, 32));
        diamond.Sprite = ResourcesManager.Instance.DiamondSprite;
        more.CoinItem = coin.SceneObject;
        more.DiamonItem = diamond.SceneObject;
        element.SceneObject.SetActive(false);
        return more;
    }
}
