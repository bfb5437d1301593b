/*
 * Builds the whole window once and hands its parts to the fields that the window's logic works on.
 * BuildMask supplies the window and the mask, and both cards hang under that mask in the same
 * place, since the logic shows either the rows or the rewards. The rows and reward cards go into
 * the window's lists in display order, which is also the order in which rewards fill the cards and
 * appear.
 */
using System.Numerics;
using Wardex.Platform;

// The gift box window's element tree: on the dimmed mask, the tickets card with a row per kind of box, and the
// rewards card with its four reward cards, the opening box and the confirm button.
public sealed partial class GiftBoxUIController
{
    static readonly Vector2 PanelSize = new(1000, 560);
    static readonly Vector2 CardSize = new(200, 260);

    public static GiftBoxUIController BuildPanel(SceneObject container)
    {
        (GiftBoxUIController window, Image mask) = BuildMask(container, MaskElementName, 0.5f, tapCloses: true);

        Image tickets = PanelLayout.Card(mask.SceneObject, TicketsElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        window.TicketsDisplayPanel = tickets.Element;
        Label title = PanelLayout.Text(tickets.SceneObject, "GiftBoxTitle", new Vector2(30, 14), new Vector2(600, 50), 34, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiGiftboxGiftboxesHeadline;
        AddCross(window, tickets, "GiftBoxCloseButton");
        GiftBoxType[] types = [GiftBoxType.Basic, GiftBoxType.Super, GiftBoxType.Epic];
        // Each row takes 156, its 140 height plus the 16 gap, so three rows reserve 468 and end at
        // 548 inside the 560 card.
        UIElement rows = UIStack.Column(tickets.SceneObject, "GiftBoxRows", new Vector2(30, 80), new Vector2(PanelSize.X - 60, types.Length * 156), 16);
        for (int i = 0; i < types.Length; i++)
            window.rows.Add(GiftBoxListItem.Build(rows.SceneObject, window, types[i], new Vector2(PanelSize.X - 60, 140)));

        Image rewards = PanelLayout.Card(mask.SceneObject, RewardsElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        window.GiftRewardsPanel = rewards.Element;
        // Four cards of 200 and three gaps of 24 make 872, which fits the 1000 wide panel; the 24
        // must match the layout's spacing below.
        UIElement cards = UINodes.Element(rewards.SceneObject, "RewardCards", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(4 * CardSize.X + 3 * 24, CardSize.Y));
        var layout = cards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // Confirming collects the packages from these cards, so their number caps what one opening
        // can show and grant.
        for (int i = 0; i < 4; i++)
            window.rewardItems.Add(GiftRewardDisplayItem.Build(cards.SceneObject, "RewardCard" + i, CardSize));
        (Button confirm, Label caption) = PanelLayout.Button(rewards.SceneObject, "ConfirmRewardButton", "", PanelLayout.ButtonColour, Vector2.Zero, new Vector2(300, 72), window.ConfirmRewardsButtonClicked);
        confirm.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 72));
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericGreatText;
        // Stays hidden until the last card is in; the confirm handler ignores clicks while this
        // object is inactive.
        confirm.SceneObject.SetActive(false);
        window.ConfirmRewardButton = confirm.SceneObject;
        window.BoxAnimation = GiftBoxAnimationController.Build(rewards.SceneObject, new Vector2((PanelSize.X - 120) / 2, 334), new Vector2(120, 110));
        mask.SceneObject.SetActive(false);
        return window;
    }
}
