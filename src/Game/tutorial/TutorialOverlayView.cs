using System.Globalization;
using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// Draws the tutorial overlay over the hospital's interface: the dark background with the frame's target left
/// uncovered, an outline round the target, the floating arrow, the tutorial card with the frame's text and its
/// next button, and the pointer over a spot in the hospital. It hands its objects to the overlay runner and
/// steps the runner each rendered frame; it takes no touches itself except on the card's button.
/// </summary>
public sealed class TutorialOverlayView : Component
{
    public const string OverlayName = "TutorialOverlay";
    public const string CardPanelName = "TutorialCardPanel";

    static readonly Colour Shade = new(0.02f, 0.04f, 0.08f, 0.72f);
    static readonly Colour Highlight = Colour.FromBytes(121, 247, 49);
    static readonly Colour ArrowColour = Colour.FromBytes(255, 214, 64);
    static readonly Colour CardColour = Colour.FromBytes(248, 250, 252);
    static readonly Colour CardText = Colour.FromBytes(28, 44, 62);

    const float HoleMargin = 6;
    const float CardWidth = 760, CardHeight = 150, AdvisorSize = 124;

    readonly Image[] shade = new Image[4];
    readonly Image[] outline = new Image[4];
    UIElement root = null!;
    UIElement darkBackground = null!;
    Label arrow = null!;
    UIElement cardPanel = null!;
    Label cardText = null!;
    Button cardButton = null!;
    GuidoraScript.Direction shownDirection = (GuidoraScript.Direction)(-1);

    /// <summary>The card, pointer and skip button's controller on this overlay.</summary>
    public TutorialUIController Controller { get; private set; } = null!;

    /// <summary>Builds the overlay on its own canvas above the HUD and below the loading screen.</summary>
    public static TutorialOverlayView Build(Scene scene)
    {
        SceneObject canvasObject = scene.CreateObject("TutorialOverlayCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 60;
        UIElement root = UINodes.Element(canvasObject, OverlayName);
        var view = root.SceneObject.AddComponent<TutorialOverlayView>();
        view.root = root;

        view.darkBackground = UINodes.Element(root.SceneObject, "TutorialDarkBackground");
        for (int i = 0; i < 4; i++)
            view.shade[i] = NoTouch(UINodes.Box(view.darkBackground.SceneObject, "Shade" + i.ToString(CultureInfo.InvariantCulture), Shade));
        UIElement outlineParent = UINodes.Element(root.SceneObject, "TutorialTargetOutline");
        for (int i = 0; i < 4; i++)
            view.outline[i] = NoTouch(UINodes.Box(outlineParent.SceneObject, "Edge" + i.ToString(CultureInfo.InvariantCulture), Highlight));

        view.BuildCard(root);

        view.arrow = NoTouch(UINodes.Text(root.SceneObject, "TutorialArrow", "←", 84, Alignment.MiddleCenter, ArrowColour));
        view.arrow.Bold = true;
        view.arrow.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(110, 110));
        root.SceneObject.SetActive(true);
        view.HideAll();
        return view;
    }

    static T NoTouch<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }

    // The card: the advisor's picture on its left, the text, an extra image and the next button; a full-screen
    // button behind it for frames that wait for a tap on the card, the pointer over the hospital and the skip button.
    void BuildCard(UIElement root)
    {
        var ui = root.SceneObject.AddComponent<TutorialUIController>();
        Controller = ui;
        Button fullScreen = UINodes.Button(root.SceneObject, TutorialUIController.FullScreenButtonName, "", new Colour(0, 0, 0, 0), static () => { });
        fullScreen.Element.Stretch(0, 0, 0, 0);
        fullScreen.SceneObject.AddComponent<WheelToCamera>();
        ui.FullScreenCardButton = fullScreen.Element;

        Label worldPointer = NoTouch(UINodes.Text(root.SceneObject, "TutorialWorldPointer", "↓", 72, Alignment.MiddleCenter, ArrowColour));
        worldPointer.Bold = true;
        worldPointer.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(90, 90));
        ui.TutorialWorldPointer = worldPointer.Element;

        Image card = UINodes.Box(root.SceneObject, CardPanelName, CardColour, radius: 18);
        card.RaycastTarget = false;
        // The labels over the world keep clear of the card as of the HUD: none peeks out from under its edge.
        card.SceneObject.AddComponent<WorldLabelCover>();
        cardPanel = card.Element;
        cardPanel.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(CardWidth, CardHeight));
        ui.GuidoraTextPanel = cardPanel;

        UIElement pictureFrame = UINodes.Element(card.SceneObject, "TutorialAdvisorImage", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(AdvisorSize, AdvisorSize));
        UIElement pictures = UINodes.Element(pictureFrame.SceneObject, "TutorialAdvisorImages", Vector2.Zero, Vector2.Zero, new Vector2(AdvisorSize, AdvisorSize));
        foreach (string name in GenericAdvisorDialog.PictureArt)
        {
            Image picture = NoTouch(UINodes.Box(pictures.SceneObject, "Tutorial_" + name, Colour.White));
            picture.Sprite = ArtLibrary.Current.Describe(name, ArtFamily.Portrait);
            picture.Element.Stretch(0, 0, 0, 0);
        }
        ui.TutorialAdvisorImage = pictureFrame;
        ui.AdvisorImagesParent = pictures.SceneObject;

        const float textLeft = AdvisorSize + 36;
        Label advisor = NoTouch(UINodes.Text(card.SceneObject, "TutorialAdvisorName", "Your advisor", 20, Alignment.UpperLeft, Colour.FromBytes(40, 130, 200)));
        advisor.Bold = true;
        advisor.Element.Stretch(textLeft, 14, 28, 0);
        cardText = NoTouch(UINodes.Text(card.SceneObject, "TutorialCardText", "", 26, Alignment.MiddleLeft, CardText));
        cardText.Wrap = true;
        cardText.Element.Stretch(textLeft, 40, 170, 14);
        ui.TutorialCardText = cardText;
        Image extra = NoTouch(UINodes.Box(card.SceneObject, "TutorialExtraImage", Colour.White));
        extra.Element.Place(new Vector2(1, 0), new Vector2(-150, -60), new Vector2(110, 110));
        extra.SceneObject.SetActive(false);
        ui.TutorialExtraImage = extra;
        cardButton = UINodes.Button(card.SceneObject, TutorialFrameData.CardTarget, "Next", Colour.FromBytes(46, 160, 67), static () => { });
        cardButton.Element.Place(new Vector2(1, 1), new Vector2(-22, -20), new Vector2(128, 56));
        ui.TutorialCard = cardButton;
        fullScreen.OnClick.AddListener(() => cardButton.OnClick.Invoke());

        Button skip = UINodes.Button(root.SceneObject, TutorialUIController.SkipButtonName, LocalizationManager.GetText(LocalizationKeys.SkipTutorialButtonText),
            Colour.FromBytes(192, 57, 43), ui.SkipFirstTutorialClicked);
        skip.Element.Place(new Vector2(1, 0), new Vector2(-20, 70), new Vector2(200, 56));
        ui.SkipButton = skip.Element;
    }

    protected override void Start()
    {
        if (Tutorial.GdObject == null)
            _ = TutorialManager.Instance;
        Bind(Tutorial.GdObject);
    }

    /// <summary>Hands this view's objects to the overlay runner.</summary>
    void Bind(GuidoraScript? overlay)
    {
        if (overlay == null)
            return;
        overlay.DarkBackgroundUI = darkBackground;
        overlay.ArrowUI = arrow.Element;
        overlay.TextUI = cardText.Element;
        overlay.TextUIParent = cardPanel;
        overlay.ResolveTarget = static name => GameHost.Current.UI.FindShown(name) ?? GameHost.Current.UI.Find(name);
        // A tutorial that started before the view existed (a restored one) gets its frame shown again.
        if (Tutorial.IsPlaying)
        {
            overlay.UpdateData();
            overlay.ConfigureFrame();
        }
    }

    protected override void Update()
    {
        GuidoraScript? overlay = Tutorial.GdObject;
        if (overlay == null)
            return;
        if (overlay.DarkBackgroundUI != darkBackground)
            Bind(overlay);
        overlay.Update(Time.UnscaledDeltaTime, PointerWentDown());
        MakeWayForDialog();
        if (!Tutorial.IsPlaying || overlay.CurrentFrame == null)
        {
            HideAll();
            return;
        }
        // The target may have moved since the frame began (a panel laid out late, a card shown): the arrow follows.
        overlay.RetryMissingTarget();
        overlay.RepointArrow();
        UIElement? target = overlay.CurrentTarget;
        bool targetIsCard = target == cardButton.Element;
        Rect? hole = target != null && !targetIsCard ? ToLocal(target.ScreenRect) : null;
        LayoutShade(hole);
        LayoutOutline(overlay.OutlineShown ? hole : null);
        ShowArrow(overlay);
    }

    // A dialog asked over the lesson (a question, a price, the lesson's own skip question) is answered before the
    // lesson goes on: while it stands the overlay (shade, card, pointers, skip button) steps aside and lets every
    // tap through. A screen (the medical store, the shop) and a dialog the lesson points into keep the overlay.
    void MakeWayForDialog()
    {
        bool makeWay = DialogOverLesson() != null;
        if (root.BlocksRaycasts != makeWay)
            return;
        root.Alpha = makeWay ? 0 : 1;
        root.BlocksRaycasts = !makeWay;
    }

    /// <summary>The dialog on top of the modal stack when the lesson does not point into it, or none.</summary>
    public static UIElement? DialogOverLesson()
    {
        if (ModalScreen.Stack?.Top is not { IsDialog: true } top || top.Root.IsDestroyed)
            return null;
        return Inside(Tutorial.GdObject?.CurrentTarget, top.Root) ? null : top.Root;
    }

    internal static bool Inside(UIElement? element, UIElement screen)
    {
        for (UIElement? e = element; e != null; e = e.Parent)
            if (e == screen)
                return true;
        return false;
    }

    static bool PointerWentDown()
    {
        InputState input = GameHost.Current.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.Touches[i].Phase == TouchPhase.Began)
                return true;
        return false;
    }

    Rect ToLocal(Rect screen)
    {
        Vector2 a = root.ScreenToLocal(screen.Position), b = root.ScreenToLocal(screen.Position + screen.Size);
        return new Rect(a.X - HoleMargin, a.Y - HoleMargin, b.X - a.X + 2 * HoleMargin, b.Y - a.Y + 2 * HoleMargin);
    }

    // Four boxes cover everything but the hole, so the target shows as if raised above the shade.
    void LayoutShade(Rect? hole)
    {
        Vector2 size = root.Size;
        if (hole is not { } h)
        {
            PlaceBox(shade[0], 0, 0, size.X, size.Y);
            for (int i = 1; i < 4; i++)
                PlaceBox(shade[i], 0, 0, 0, 0);
            return;
        }
        PlaceBox(shade[0], 0, 0, size.X, h.Y);
        PlaceBox(shade[1], 0, h.Y + h.Height, size.X, size.Y - h.Y - h.Height);
        PlaceBox(shade[2], 0, h.Y, h.X, h.Height);
        PlaceBox(shade[3], h.X + h.Width, h.Y, size.X - h.X - h.Width, h.Height);
    }

    void LayoutOutline(Rect? hole)
    {
        if (hole is not { } h)
        {
            for (int i = 0; i < 4; i++)
                PlaceBox(outline[i], 0, 0, 0, 0);
            return;
        }
        const float t = 4;
        PlaceBox(outline[0], h.X, h.Y, h.Width, t);
        PlaceBox(outline[1], h.X, h.Y + h.Height - t, h.Width, t);
        PlaceBox(outline[2], h.X, h.Y, t, h.Height);
        PlaceBox(outline[3], h.X + h.Width - t, h.Y, t, h.Height);
    }

    static void PlaceBox(Image box, float x, float y, float width, float height)
    {
        bool show = width > 0 && height > 0;
        if (box.SceneObject.ActiveSelf != show)
            box.SceneObject.SetActive(show);
        if (show)
            box.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
    }

    void ShowArrow(GuidoraScript overlay)
    {
        bool show = overlay.ArrowShown && overlay.CurrentTarget != null;
        SetActive(arrow.SceneObject, show);
        if (!show)
            return;
        if (overlay.ShownArrowDirection != shownDirection)
        {
            shownDirection = overlay.ShownArrowDirection;
            arrow.Text = Glyph(shownDirection);
        }
        Vector2 at = root.ScreenToLocal(new Vector2(overlay.ArrowPosition.X, overlay.ArrowPosition.Y));
        arrow.Element.AnchoredPosition = at - arrow.Element.Size / 2;
    }

    static string Glyph(GuidoraScript.Direction direction) => direction switch
    {
        GuidoraScript.Direction.Right => "→",
        GuidoraScript.Direction.Top => "↑",
        GuidoraScript.Direction.Bottom => "↓",
        GuidoraScript.Direction.TopLeft => "↖",
        GuidoraScript.Direction.TopRight => "↗",
        GuidoraScript.Direction.BottomLeft => "↙",
        GuidoraScript.Direction.BottomRight => "↘",
        _ => "←",
    };

    void HideAll()
    {
        LayoutShade(null);
        SetActive(darkBackground.SceneObject, false);
        LayoutOutline(null);
        SetActive(arrow.SceneObject, false);
    }

    static void SetActive(SceneObject obj, bool active)
    {
        if (obj.ActiveSelf != active)
            obj.SetActive(active);
    }
}
