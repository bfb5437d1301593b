/*
 * Builds a hospital's map card as two versions under one root: a small one with name and level,
 * and a large one that adds reputation and a visit button. Both hang from the root's top middle,
 * so they overlap and are meant to be shown in turn. Taps on either go to the same handler, and
 * the visit button has its own.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityPlayerDetailsPanel
{
    /// <summary>A hospital's card centred at a place of the map (pixels from its centre, y down), hidden until it has a player.</summary>
    public static CityPlayerDetailsPanel Build(SceneObject parent, string name, Vector2 place, bool own)
    {
        // The root has the large card's size, so the given place is the middle of the large card.
        // The small card is only 70 high and sits at the top, which puts its middle 98 - 35 = 63
        // pixels above that place.
        UIElement root = UINodes.Element(parent, name, new Vector2(0.5f, 0.5f), place, LargeCardSize);
        var card = root.SceneObject.AddComponent<CityPlayerDetailsPanel>();
        card.IsOwnHospital = own;

        Image small = UINodes.Box(root.SceneObject, "SmallDetailsPanel", PanelLayout.CardColour, radius: 16);
        small.Element.Place(new Vector2(0.5f, 0), Vector2.Zero, SmallCardSize);
        small.SceneObject.AddComponent<Button>().OnClick.AddListener(card.SmallDetailsButtonTapped);
        card.SmallDetailsPanel = small.SceneObject;
        card.SmallName = PanelLayout.Text(small.SceneObject, "SmallName", new Vector2(14, 6), new Vector2(SmallCardSize.X - 28, 32), 22, bold: true);
        (Image star, card.SmallLevel) = UIStack.IconRow(small.SceneObject, "SmallLevelStar", new Vector2(14, 36), new Vector2(110, 28), 24, 6,
            new TextLine("SmallLevel", 28, 20, Bold: true));
        star.Sprite = ArtLibrary.Current.Describe("exp_star", ArtFamily.Icon);

        Image large = PanelLayout.Card(root.SceneObject, "LargeDetailsPanel", new Vector2(0.5f, 0), Vector2.Zero, LargeCardSize);
        large.SceneObject.AddComponent<Button>().OnClick.AddListener(card.SmallDetailsButtonTapped);
        card.LargeDetailsPanel = large.SceneObject;
        card.NameLabel = PanelLayout.Text(large.SceneObject, "NameLabel", new Vector2(18, 12), new Vector2(LargeCardSize.X - 36, 36), 24, bold: true);
        card.LevelTitleLabel = PanelLayout.Text(large.SceneObject, "LevelTitleLabel", new Vector2(18, 52), new Vector2(120, 30), 20);
        // Starts at 140 and is 300 - 158 = 142 wide, so it ends at 282 and keeps the 18 pixel
        // margin of the other lines.
        card.LevelLabel = PanelLayout.Text(large.SceneObject, "LevelLabel", new Vector2(140, 52), new Vector2(LargeCardSize.X - 158, 30), 20, Alignment.MiddleRight, bold: true);
        card.ReputationLabel = PanelLayout.Text(large.SceneObject, "ReputationLabel", new Vector2(18, 86), new Vector2(LargeCardSize.X - 36, 30), 20, Alignment.MiddleRight, bold: true);
        (Button visit, Label caption) = PanelLayout.Button(large.SceneObject, "VisitButton", "", PanelLayout.ButtonColour, new Vector2(18, 124), new Vector2(LargeCardSize.X - 36, 58), card.VisitPlayerButtonClicked);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityVisitText;
        card.VisitButton = visit.SceneObject;
        // Only the large card is switched off on its own; the small one stays on inside the hidden
        // root, so switching on the root alone brings up the small card.
        large.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return card;
    }

    static readonly Vector2 SmallCardSize = new(230, 70);

    /// <summary>
    /// The rows inside are placed at fixed heights, the last being the visit button, which ends at
    /// 124 + 58 = 182. A height below that would let the button stick out, while the widths follow
    /// X by themselves.
    /// </summary>
    public static readonly Vector2 LargeCardSize = new(300, 196);
}
