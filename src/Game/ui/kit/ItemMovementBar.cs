using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The bar of buttons under the room or prop in hand, on a world canvas that follows the item's view: confirm,
/// turn and cancel always; place another for a new prop; store for a moved room; sell, with the refund and its
/// currency, for a moved prop. One group of buttons shows per interaction state. The buttons keep their size on
/// the screen whatever the zoom, so they stay easy to hit.
/// </summary>
public sealed class ItemMovementBar : Component
{
    public const string ConfirmButtonName = "ConfirmButton";
    public const string CancelButtonName = "CancelButton";
    public const string RotateButtonName = "RotateButton";
    public const string DeleteButtonName = "DeleteButton";
    public const string StoreButtonName = "StoreButton";
    public const string PlaceMoreButtonName = "PlaceMoreButton";
    public const string SellButtonName = "SellButton";

    /// <summary>The panel's name; elements are shown and hidden by name, so it is the bar's own.</summary>
    public const string PanelName = "ItemMovementBarPanel";

    const float ButtonSize = 64;
    const float Gap = 10;
    const float Padding = 8;
    const float SellWidth = 176;
    const float BarWidth = 4 * ButtonSize + SellWidth + 4 * Gap + 2 * Padding;
    const float BarHeight = ButtonSize + 2 * Padding;

    static readonly Colour GroupColour = new(0.08f, 0.12f, 0.18f, 0.72f);
    static readonly Colour SellColour = new(0.2f, 0.55f, 0.3f);

    /// <summary>The bar as a whole, shown and hidden with its animation.</summary>
    public UIElement? BarPanel { get; set; }

    public SceneObject? RoomPlacementBar { get; set; }
    public SceneObject? RoomMovementBar { get; set; }
    public SceneObject? PropPlacementBar { get; set; }
    public SceneObject? PropMovementBar { get; set; }

    public Label? PropSellText { get; set; }
    public Image? PropCoinSellImage { get; set; }
    public Image? PropDiamondSellImage { get; set; }

    // The rotate buttons of the prop groups, hidden for a prop that does not turn; and every button, wired by
    // name when the bar wakes (a copy of the template starts with no listeners).
    List<SceneObject> propRotateButtons = new(2);
    List<Button> buttons = new(16);

    /// <summary>The world canvas that carries the bar.</summary>
    public Canvas? Canvas { get; set; }

    int shownSellPrice = -1;
    Currency shownSellCurrency;

    protected override void Awake() => WireButtons();

    void WireButtons()
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].OnClick.ListenerCount == 0)
                buttons[i].OnClick.AddListener(ClickOf(buttons[i].SceneObject.Name));
    }

    Action ClickOf(string buttonName) => buttonName switch
    {
        ConfirmButtonName => ConfirmClicked,
        CancelButtonName => CancelClicked,
        RotateButtonName => RotateClicked,
        PlaceMoreButtonName => PlaceMoreClicked,
        _ => DeleteClicked,
    };

    /// <summary>Pins the bar under the item's view: <paramref name="offset"/> is added to the view's position.</summary>
    public void Follow(SceneObject? target, Vector3 offset)
    {
        if (Canvas == null)
            return;
        Canvas.Follow = target;
        Canvas.WorldOffset = offset;
    }

    public void ToggleVisibility(bool flag)
    {
        if (flag)
            ToggleShownBar();
        UIUtil.ShowHideUiElement(BarPanel, flag, false);
    }

    /// <summary>Shows the group of the current interaction state; none outside placing and moving.</summary>
    public void ToggleShownBar()
    {
        RoomPlacementBar?.SetActive(false);
        RoomMovementBar?.SetActive(false);
        PropPlacementBar?.SetActive(false);
        PropMovementBar?.SetActive(false);
        GameController? build = GameController.Instance;
        switch (GameStateManager.Instance.CurrentGameState)
        {
            case GameState.RoomPlacement:
                RoomPlacementBar?.SetActive(true);
                break;
            case GameState.RoomMovement:
                RoomMovementBar?.SetActive(true);
                break;
            case GameState.PropPlacement:
                PropPlacementBar?.SetActive(true);
                break;
            case GameState.PropMovement:
                if (build?.CurrentProp is { } prop)
                    UpdatePropSellDisplay(prop.GetRefundAmount(), PropDefinition.GetPropCurrency(prop.PropType, prop.ModelVariation));
                PropMovementBar?.SetActive(true);
                break;
        }
        bool turns = !(build?.CurrentProp is { } held && PropDefinition.HasDefinition(held.PropType) && !held.IsRotatable);
        for (int i = 0; i < propRotateButtons.Count; i++)
            propRotateButtons[i].SetActive(turns);
    }

    /// <summary>The sale text with the price, and the icon of its currency.</summary>
    public void UpdatePropSellDisplay(int sellPrice, Currency currency)
    {
        if (sellPrice == shownSellPrice && currency == shownSellCurrency)
            return;
        shownSellPrice = sellPrice;
        shownSellCurrency = currency;
        if (PropSellText != null)
            PropSellText.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.ItemsSellText), sellPrice);
        PropCoinSellImage?.SceneObject.SetActive(currency == Currency.Regular);
        PropDiamondSellImage?.SceneObject.SetActive(currency == Currency.Premium);
    }

    // ---- the buttons ----

    public void DeleteClicked()
    {
        GameController.Instance?.DeleteCurrentItem();
        UIController.Instance?.UpdateUIState();
    }

    public void CancelClicked()
    {
        GameController.Instance?.CancelCurrentItemMovement();
        UIController.Instance?.UpdateUIState();
    }

    public void RotateClicked() => GameController.Instance?.Rotate();

    public void ConfirmClicked()
    {
        GameController? build = GameController.Instance;
        bool placeable = build?.CanPlaceCurrentItem() == true;
        build?.TryToPlaceCurrentItem();
        UIController.Instance?.UpdateUIState();
        // A follow-up prop in hand keeps the bar; the tip of the one just placed has been read.
        if (placeable && build?.CurrentProp != null)
            UIController.Instance?.TipManager?.ToggleVisibility(false);
    }

    /// <summary>Only with a new prop in hand: placed, and the next one of the same look in hand beside it.</summary>
    public void PlaceMoreClicked()
    {
        if (GameController.Instance is not { CurrentProp: not null } build)
            return;
        build.TryToPlaceCurrentItem();
        UIController.Instance?.UpdateUIState();
        UIController.Instance?.TipManager?.ToggleVisibility(false);
    }

    // ---- building ----

    /// <summary>
    /// Builds the bar into the root: a world canvas whose top edge sits on the followed point, and the four groups,
    /// each a row of round buttons on a dark strip, centred under that point.
    /// </summary>
    public static ItemMovementBar BuildInto(SceneObject root, ArtLibrary art)
    {
        var bar = root.AddComponent<ItemMovementBar>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortOrder = 5;
        canvas.Element.SetSize(BarWidth, BarHeight);
        canvas.Element.Pivot = new Vector2(0.5f, 0);
        // An item at the edge of the view still leaves every button within reach.
        canvas.KeepOnScreen = true;
        bar.Canvas = canvas;
        // The labels over the world keep clear of the bar as of the HUD.
        root.AddComponent<WorldLabelCover>();

        UIElement panel = UINodes.Element(root, PanelName);
        panel.ShowAnimation = ShowAnimation.Scale;
        panel.ShowHideSeconds = 0.15f;
        bar.BarPanel = panel;

        bar.RoomPlacementBar = bar.Group(panel, "RoomPlacementBar", art, includeSell: false,
            ConfirmButtonName, RotateButtonName, CancelButtonName);
        bar.PropPlacementBar = bar.Group(panel, "PropPlacementBar", art, includeSell: false,
            ConfirmButtonName, PlaceMoreButtonName, RotateButtonName, CancelButtonName);
        bar.RoomMovementBar = bar.Group(panel, "RoomMovementBar", art, includeSell: false,
            ConfirmButtonName, RotateButtonName, StoreButtonName, CancelButtonName);
        bar.PropMovementBar = bar.Group(panel, "PropMovementBar", art, includeSell: true,
            ConfirmButtonName, RotateButtonName, SellButtonName, CancelButtonName);
        bar.WireButtons();
        return bar;
    }

    // A row of the buttons named, in order, on a strip that fits them (a hidden button takes no room); the sell
    // button is a wide pill with its text and icons.
    SceneObject Group(UIElement panel, string name, ArtLibrary art, bool includeSell, params string[] names)
    {
        Image strip = UINodes.Box(panel.SceneObject, name, GroupColour, radius: BarHeight / 2);
        strip.Element.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(BarWidth, BarHeight));
        var row = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = Edges.All(Padding);
        row.Spacing = Gap;
        row.ChildAlignment = Alignment.MiddleCenter;
        strip.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (int i = 0; i < names.Length; i++)
        {
            string button = names[i];
            bool sell = includeSell && button == SellButtonName;
            UIElement element = UINodes.Element(strip.SceneObject, button, new Vector2(0, 0), Vector2.Zero,
                new Vector2(sell ? SellWidth : ButtonSize, ButtonSize));
            if (sell)
                BuildSellButton(element, art);
            else
                IconButton(element, art, button);
            if (button == RotateButtonName && name.StartsWith("Prop", StringComparison.Ordinal))
                propRotateButtons.Add(element.SceneObject);
        }
        strip.SceneObject.SetActive(false);
        return strip.SceneObject;
    }

    void IconButton(UIElement element, ArtLibrary art, string name)
    {
        var image = element.SceneObject.AddComponent<Image>();
        image.Sprite = art.Describe(name, ArtFamily.Icon);
        buttons.Add(element.SceneObject.AddComponent<Button>());
    }

    void BuildSellButton(UIElement element, ArtLibrary art)
    {
        var back = element.SceneObject.AddComponent<Image>();
        back.Colour = SellColour;
        back.Type = ImageType.Sliced;
        back.Border = Edges.All(ButtonSize / 2);
        buttons.Add(element.SceneObject.AddComponent<Button>());
        Label text = UINodes.Text(element.SceneObject, "PropSellText", "", 22, Alignment.MiddleCenter, Colour.White);
        text.Element.Stretch(left: 14, right: 48);
        text.RaycastTarget = false;
        PropSellText = text;
        PropCoinSellImage = CurrencyIcon(element, art, "PropCoinSellImage", "coin");
        PropDiamondSellImage = CurrencyIcon(element, art, "PropDiamondSellImage", "diamond");
        PropDiamondSellImage.SceneObject.SetActive(false);
    }

    static Image CurrencyIcon(UIElement parent, ArtLibrary art, string name, string artName)
    {
        UIElement element = UINodes.Element(parent.SceneObject, name, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(36, 36));
        var image = element.SceneObject.AddComponent<Image>();
        image.Sprite = art.Describe(artName, ArtFamily.Icon);
        image.RaycastTarget = false;
        return image;
    }
}
