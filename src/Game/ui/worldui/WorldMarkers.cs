using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the world markers into the object templates of rooms, props, persons and the cell thought bubble.
/// A marker over an item is a small world canvas of fixed pixel size standing above the item (so its text
/// stays readable at every zoom); markers over persons grow and shrink with the zoom, like the persons
/// themselves, and are laid out in world units. The range ring, the selection glow and the selection ring
/// lie flat on the floor. Markers that are only to be seen let taps through to the item below; the ones
/// with a button take them. Every marker starts hidden; its controller shows it.
/// </summary>
public static class WorldMarkers
{
    /// <summary>Height above a room's centre where its markers stand.</summary>
    public const float RoomMarkerHeight = 1.8f;

    /// <summary>Height above a room's centre where its bars stand: over the name of the room's centre piece.</summary>
    public const float RoomBarHeight = 2.1f;

    /// <summary>Height above a prop where its markers stand.</summary>
    public const float PropMarkerHeight = 1.3f;

    /// <summary>Across the range ring's art, in cells, before its scale.</summary>
    public const float RangeRingSize = 2.5f;

    /// <summary>Across the selection glow before its scale (the room's width): a little more than the room.</summary>
    public const float SelectionGlowSize = 1.12f;

    /// <summary>Height above a person's feet where its marker layer starts.</summary>
    public const float PersonMarkerHeight = 1.0f;

    /// <summary>Height above a cell where a cell's thought bubble stands (the bubble's own offset).</summary>
    public const float ThoughtBubbleHeight = 1.5f;

    static readonly Colour DiscColour = new(1, 1, 1, 0.92f);
    static readonly Colour BarBack = new(0.1f, 0.14f, 0.2f, 0.88f);
    static readonly Colour CoinRim = new(0.98f, 0.76f, 0.18f);
    static readonly Colour ConstructionFill = new(0.98f, 0.65f, 0.15f);
    static readonly Colour UpgradeFill = new(0.58f, 0.42f, 0.86f);
    static readonly Colour BinFill = new(0.35f, 0.68f, 0.95f);
    static readonly Colour WarningDisc = new(0.94f, 0.33f, 0.31f, 0.95f);
    static readonly Vector2 Above = new(0.5f, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    // ---- rooms and props ----

    /// <summary>The unreachable warning, the coin button and the range ring every room and prop carries.</summary>
    public static void BuildGridItemMarkers(SceneObject root, ArtLibrary art, float height)
    {
        UIElement error = ItemCanvas(root, GridItemUIController.UnreachableImageName, height, new Vector2(56, 56), new Vector2(1.7f, 1));
        Disc(error, "ErrorDisc", WarningDisc, art.Describe("exclamation", ArtFamily.Icon), 0.7f);

        UIElement money = ItemCanvas(root, GridItemUIController.MoneyImageName, height, new Vector2(76, 76), Above);
        Image rim = UINodes.Box(money.SceneObject, "Button", CoinRim, radius: 38);
        rim.SceneObject.AddComponent<Button>();
        Image face = UINodes.Box(rim.SceneObject, "Face", DiscColour, radius: 33);
        face.Element.Stretch(5, 5, 5, 5);
        face.RaycastTarget = false;
        Icon(rim.SceneObject, "Coin", art.Describe("coin", ArtFamily.Icon), 0.72f);

        FlatArt(root, GridItemUIController.RangeImageName, art.Describe("range_ring", ArtFamily.Icon), RangeRingSize, WorldSortingOrders.Highlight - 3);
    }

    /// <summary>The construction and upgrade bars, the repair, open-room and missing-staff markers and the selection glow.</summary>
    public static void BuildRoomMarkers(SceneObject root, ArtLibrary art)
    {
        UIElement site = ItemCanvas(root, RoomMarkersUIController.RoomLoaderBarName, RoomBarHeight, new Vector2(236, 46), Centre);
        LoaderBarWithIcon construction = Bar<LoaderBarWithIcon>(site, ConstructionFill);
        construction.BarIcon = BarIcon(site, art.Describe("tools", ArtFamily.Icon), 46);
        construction.BarText = UINodes.Text(site.SceneObject, "TimeText", "", 20, Alignment.MiddleCenter, Colour.White);
        construction.BarText.Bold = true;
        construction.BarText.RaycastTarget = false;
        construction.BarText.Element.Stretch(left: 44, right: 6);

        UIElement upgrade = ItemCanvas(root, RoomMarkersUIController.UpgradeLoaderBarName, RoomBarHeight, new Vector2(200, 30), Centre);
        Bar<LoaderBar>(upgrade, UpgradeFill);
        BarIcon(upgrade, art.Describe("upgrade_loader_bar", ArtFamily.Icon), 36);

        Disc(ItemCanvas(root, RoomMarkersUIController.RepairImageName, RoomMarkerHeight, new Vector2(64, 64), Above),
            "RepairDisc", DiscColour, art.Describe(RoomMarkersUIController.RepairImageName, ArtFamily.Icon), 0.75f);
        Disc(ItemCanvas(root, RoomMarkersUIController.OpenRoomImageName, RoomMarkerHeight, new Vector2(84, 84), Above),
            "OpenDisc", DiscColour, art.Describe(RoomMarkersUIController.OpenRoomImageName, ArtFamily.Icon), 0.78f);
        Disc(ItemCanvas(root, RoomMarkersUIController.MissingStaffImageName, RoomMarkerHeight, new Vector2(64, 64), new Vector2(-0.65f, 1)),
            "MissingStaffDisc", DiscColour, art.Describe(RoomMarkersUIController.MissingStaffImageName, ArtFamily.Icon), 0.78f);

        FlatArt(root, RoomMarkersUIController.SelectionGlowName, art.Describe("glow_parent", ArtFamily.Icon), SelectionGlowSize, WorldSortingOrders.Highlight - 2);
    }

    /// <summary>A bin's emptying bar and its unreachable marker.</summary>
    public static void BuildPropMarkers(SceneObject root, ArtLibrary art)
    {
        UIElement emptying = ItemCanvas(root, PropUIController.InteractionBarName, PropMarkerHeight - 0.3f, new Vector2(120, 26), Centre);
        LoaderBarWithIcon bar = Bar<LoaderBarWithIcon>(emptying, BinFill);
        bar.BarIcon = BarIcon(emptying, art.Describe("trash_bag", ArtFamily.Icon), 34);

        Disc(ItemCanvas(root, PropUIController.BinUnreachableImageName, PropMarkerHeight, new Vector2(52, 52), new Vector2(-0.75f, 1)),
            "BinDisc", WarningDisc, art.Describe("trash_bag", ArtFamily.Icon), 0.7f);
    }

    // ---- persons ----

    /// <summary>The patient's marker layer: thought bubble, blocked marker, status face; and the selection ring at its feet.</summary>
    public static void BuildPatientMarkers(SceneObject root, ArtLibrary art)
    {
        UIElement layer = PersonCanvas(root);
        UIElement thought = UINodes.Element(layer.SceneObject, PatientUIController.ThoughtPanelName, Above, new Vector2(0, -0.75f), new Vector2(0.9f, 0.9f), active: false);
        HitArea(thought);
        Image bg = UINodes.Box(thought.SceneObject, PatientUIController.ThoughtBubbleBgName, Colour.White, radius: 0.45f);
        bg.RaycastTarget = false;
        Icon(thought.SceneObject, PatientUIController.FaceIconName, art.Describe("happy_face", ArtFamily.Icon), 0.7f);

        UIElement blocked = UINodes.Element(layer.SceneObject, PatientUIController.BlockedPanelName, Above, Vector2.Zero, new Vector2(0.8f, 0.8f), active: false);
        Disc(blocked, "BlockedDisc", WarningDisc, art.Describe("exclamation", ArtFamily.Icon), 0.75f);
        HitArea(UINodes.Element(blocked.SceneObject, "Button"));

        UIElement status = UINodes.Element(layer.SceneObject, PatientUIController.CureStatusPanelName, Above, Vector2.Zero, new Vector2(0.8f, 0.8f), active: false);
        HitArea(status);
        Icon(status.SceneObject, PatientUIController.CureStatusImageName, art.Describe("Cured", ArtFamily.Icon), 1f);

        SceneObject ring = FlatArt(root, PatientUIController.SelectionIndicatorPanelName, art.Describe("selection_ring", ArtFamily.Icon), 1.1f, WorldSortingOrders.Highlight - 1);
        ring.SetActive(false);
    }

    /// <summary>The staff member's rest and unhappy bubbles, each its own button.</summary>
    public static void BuildStaffMarkers(SceneObject root, ArtLibrary art)
    {
        UIElement layer = PersonCanvas(root);
        foreach ((string name, string picture) in new[]
                 { (StaffUIController.RestThoughtBubbleName, "coffee_cup"), (StaffUIController.UnhappyBubbleName, "sad_face") })
        {
            UIElement bubble = Bubble(layer, name);
            Icon(bubble.SceneObject, name + "Icon", art.Describe(picture, ArtFamily.Icon), 0.68f);
            bubble.SceneObject.SetActive(false);
        }
    }

    /// <summary>The free-standing bubble over a cell that causes a thought: red, with a sad face, its text panel hidden.</summary>
    public static ThoughtBubble BuildThoughtBubble(SceneObject root, ArtLibrary art)
    {
        var bubble = root.AddComponent<ThoughtBubble>();
        var panel = SceneObject.Create("ThoughtPanel", root);
        var canvas = panel.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.ScaleWithZoom = true;
        canvas.Element.SetSize(1.1f, 1.1f);
        // The bubble's middle is its point, 1.5 over the cell: standing on that point it floated a whole bubble higher.
        canvas.Element.Pivot = Centre;
        WorldLabel.Mark(panel, WorldLabelFit.HideUnderInterface);
        bubble.ThoughtPanel = panel;
        bubble.BubbleBgImage = UINodes.Box(panel, "BubbleBg", Colour.White, radius: 0.55f);
        bubble.BubbleBgImage.RaycastTarget = false;
        bubble.BubbleThoughtImage = Icon(panel, "BubbleThought", art.Describe("sad_face", ArtFamily.Icon), 0.7f);
        UIElement textPanel = UINodes.Element(panel, "BubbleTextPanel", new Vector2(0.5f, 0), new Vector2(0, 0.05f), new Vector2(2.4f, 0.4f), active: false);
        bubble.BubbleTextPanel = textPanel.SceneObject;
        bubble.BubbleText = UINodes.Text(textPanel.SceneObject, "BubbleText", "", 0.28f, Alignment.MiddleCenter, Colour.White);
        bubble.BubbleText.RaycastTarget = false;
        return bubble;
    }

    // ---- pieces ----

    // A fixed-size world canvas standing at a height over the item's centre, its pivot on that point.
    static UIElement ItemCanvas(SceneObject root, string name, float height, Vector2 size, Vector2 pivot)
    {
        var node = SceneObject.Create(name, root);
        node.LocalPosition = new Vector3(0, height, 0);
        var canvas = node.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SetSize(size.X, size.Y);
        canvas.Element.Pivot = pivot;
        WorldLabel.Mark(node, WorldLabelFit.Nudge);
        node.SetActive(false);
        return canvas.Element;
    }

    // The marker layer over a person, in world units: a column standing on a point over the person's head.
    static UIElement PersonCanvas(SceneObject root)
    {
        var node = SceneObject.Create("Canvas", root);
        node.LocalPosition = new Vector3(0, PersonMarkerHeight, 0);
        var canvas = node.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.ScaleWithZoom = true;
        canvas.Element.SetSize(1.2f, 2.0f);
        canvas.Element.Pivot = Above;
        WorldLabel.Mark(node, WorldLabelFit.HideUnderInterface);
        return canvas.Element;
    }

    // A round white bubble standing where the staff member's bubbles stand, its own button.
    static UIElement Bubble(UIElement layer, string name)
    {
        Image disc = UINodes.Box(layer.SceneObject, name, DiscColour, radius: 0.45f);
        disc.Element.Place(Above, StaffUIController.DefaultPosition.Position, new Vector2(0.9f, 0.9f));
        disc.SceneObject.AddComponent<Button>();
        return disc.Element;
    }

    // An invisible picture that takes taps over the element, and the button they go to.
    static void HitArea(UIElement element)
    {
        var image = element.SceneObject.AddComponent<Image>();
        image.Colour = Colour.Clear;
        element.SceneObject.AddComponent<Button>();
    }

    // A round disc in a colour, filling the marker, with a picture on it; seen, not tapped.
    static void Disc(UIElement marker, string name, Colour colour, ArtObject picture, float pictureShare)
    {
        float radius = MathF.Min(marker.SizeDelta.X, marker.SizeDelta.Y) / 2;
        Image disc = UINodes.Box(marker.SceneObject, name, colour, radius: radius);
        disc.RaycastTarget = false;
        Icon(disc.SceneObject, name + "Icon", picture, pictureShare);
    }

    // A picture centred in its parent at a share of the parent's size; seen, not tapped.
    static Image Icon(SceneObject parent, string name, ArtObject picture, float share)
    {
        var element = UINodes.Element(parent, name);
        element.AnchorMin = new Vector2((1 - share) / 2);
        element.AnchorMax = new Vector2((1 + share) / 2);
        element.SizeDelta = Vector2.Zero;
        var image = element.SceneObject.AddComponent<Image>();
        image.Sprite = picture;
        image.RaycastTarget = false;
        return image;
    }

    // A bar filling its canvas: dark rounded back, a fill that grows from the left.
    static T Bar<T>(UIElement canvas, Colour fillColour) where T : LoaderBar, new()
    {
        float radius = canvas.SizeDelta.Y / 2;
        Image back = UINodes.Box(canvas.SceneObject, "Back", BarBack, radius: radius);
        back.RaycastTarget = false;
        var bar = canvas.SceneObject.AddComponent<T>();
        Image fill = UINodes.Box(back.SceneObject, "Fill", fillColour, radius: radius - 4);
        fill.Element.Stretch(4, 4, 4, 4);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        bar.BarFillImage = fill;
        return bar;
    }

    // A round icon overlapping the bar's left end.
    static Image BarIcon(UIElement canvas, ArtObject picture, float size)
    {
        Image disc = UINodes.Box(canvas.SceneObject, "IconDisc", DiscColour, radius: size / 2);
        disc.Element.Place(new Vector2(0, 0.5f), new Vector2(-size / 4, 0), new Vector2(size, size));
        disc.RaycastTarget = false;
        return Icon(disc.SceneObject, "Icon", picture, 0.78f);
    }

    // A picture lying flat on the floor, centred on the object, hidden.
    static SceneObject FlatArt(SceneObject root, string name, ArtObject picture, float size, int sortingOrder)
    {
        var node = SceneObject.Create(name, root);
        node.LocalPosition = new Vector3(0, 0.02f, 0);
        var sprite = node.AddComponent<SpriteVisual>();
        sprite.Size = new Vector2(size, size);
        sprite.SortingOrder = sortingOrder;
        ArtView.Show(node, picture);
        node.SetActive(false);
        return node;
    }
}
