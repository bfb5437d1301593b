using System.Globalization;
using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// The guided tutorials' face in the interface: the card with the frame's text, the advisor's picture and an
/// extra image, the card's next buttons, the pointer over a spot in the hospital and the skip button. While a
/// tutorial plays it filters the interface's clicks, so only what the frame points at (or what is always
/// clickable) answers. It follows the overlay's start, frame and end announcements; the tutorial state itself
/// stays with <see cref="TutorialManager"/>.
/// </summary>
public sealed class TutorialUIController : Component
{
    public const float ArrowFixSeconds = 0.5f;
    public const float SmallGreenArrowDelay = 1f;
    public const string SkipButtonName = "TutorialSkipButton";
    public const string NextFrameButtonName = "TutorialNextFrameButton";
    public const string FullScreenButtonName = "TutorialFullScreenButton";

    // ---- scene objects, set by the overlay's builder; any may be missing ----

    public UIElement? GuidoraTextPanel { get; set; }
    public Button? TutorialCard { get; set; }
    public Label? TutorialCardText { get; set; }
    public UIElement? FullScreenCardButton { get; set; }
    public Button? NextFrameCardButton { get; set; }
    public UIElement? TutorialWorldPointer { get; set; }
    public SceneObject? AdvisorImagesParent { get; set; }
    public UIElement? TutorialAdvisorImage { get; set; }
    public Image? TutorialExtraImage { get; set; }
    public UIElement? SkipButton { get; set; }

    /// <summary>Clickable whatever the frame points at.</summary>
    public List<UIElement> AlwaysClickableObjects { get; } = new();

    /// <summary>HUD objects whose drawing order a tutorial may change; put back when it ends.</summary>
    public List<UIElement> UiElements { get; } = new();

    /// <summary>Redo the card's text and position and re-point the arrow every frame.</summary>
    public bool KeepUpdatingTutorialDisplay { get; set; }

    /// <summary>The advisor pictures, in child order, loaded when the component wakes.</summary>
    public List<Image>? AdvisorImages { get; private set; }

    readonly List<int> uiElementOrdering = new();
    float timer;
    bool fixArrowPos;
    float nextButtonDelay = -1;
    Vector3 pointerWorld;
    bool subscribed;
    GenericOptionDialog? skipQuestion;

    // The skip question stands under the overlay: while it shows, the full-screen card button lets taps reach it.
    bool SkipQuestionShown => skipQuestion != null && !skipQuestion.IsDestroyed && skipQuestion.SceneObject.ActiveInHierarchy;

    /// <summary>The controller of the hospital's interface, or none outside a hospital scene.</summary>
    public static TutorialUIController? Instance => UIController.Instance?.TutorialUIController;

    // The builder hands the objects in after the component is added, so the wake-time wiring runs at start.
    void Wire()
    {
        for (int i = 0; i < UiElements.Count; i++)
            uiElementOrdering.Add(UiElements[i].SceneObject.SiblingIndex);
        if (NextFrameCardButton != null)
            NextFrameCardButton.OnClick.AddListener(TapCard);
        LoadAdvisorImages();
    }

    // The small green button stands for a tap on the card itself.
    void TapCard() => TutorialCard?.OnClick.Invoke();

    void LoadAdvisorImages()
    {
        if (AdvisorImagesParent == null)
        {
            Log.Error("Cannot initialize advisor images: no parent object is assigned!");
            return;
        }
        AdvisorImages = new List<Image>(AdvisorImagesParent.ChildCount);
        for (int i = 0; i < AdvisorImagesParent.ChildCount; i++)
            if (AdvisorImagesParent.GetChild(i).GetComponent<Image>() is { } image)
                AdvisorImages.Add(image);
    }

    protected override void Start()
    {
        Wire();
        SetActive(TutorialAdvisorImage, false);
        SetActive(GuidoraTextPanel, false);
        SetActive(SkipButton, false);
        SetActive(TutorialWorldPointer, false);
        ToggleCardButtons(false);
        GameHost.Current.UI.ClickFilter = ShouldProcessClick;
        DisposeOnDestroy(TutorialManager.Instance.TutorialSkipSwitched.Bind(SkipSwitched));
        if (Tutorial.GdEvents is { } events)
        {
            events.OnTutorialStart += TutorialStarted;
            events.OnFrameEnter += FrameStarted;
            events.OnTutorialEnd += TutorialFinished;
            subscribed = true;
        }
        // A tutorial that started before the interface existed (a restored one) gets its card now.
        if (TutorialManager.Instance.IsGuidedTutorialActive)
        {
            SetActive(GuidoraTextPanel, true);
            ToggleSkipButton();
            UpdateTutorialUIElements();
        }
    }

    protected override void OnDestroy()
    {
        if (GameHost.HasCurrent && GameHost.Current.UI.ClickFilter == (Func<UIElement, bool>)ShouldProcessClick)
            GameHost.Current.UI.ClickFilter = null;
        if (subscribed && Tutorial.GdEvents is { } events)
        {
            events.OnTutorialStart -= TutorialStarted;
            events.OnFrameEnter -= FrameStarted;
            events.OnTutorialEnd -= TutorialFinished;
        }
    }

    void SkipSwitched(bool enabled) => ToggleSkipButton();

    // ---- the overlay's announcements ----

    /// <summary>A tutorial began: every panel makes way, the card and the skip button show, the frame is set up.</summary>
    public void TutorialStarted()
    {
        UIController.Instance?.HideAllUIElements();
        // The quest screen is the HUD's own, outside the panels the interface hides; a tutorial that needs it opens it.
        FeaturePanels.Current?.Quests?.ToggleVisibility(false);
        SetActive(GuidoraTextPanel, true);
        ToggleSkipButton();
        FrameStarted();
    }

    public void FrameStarted()
    {
        UpdateTutorialUIElements();
        StartFixingArrow();
    }

    /// <summary>A tutorial ended; when the end started the next one at once, the card stays for it.</summary>
    public void TutorialFinished()
    {
        RestoreUiOrdering();
        if (TutorialManager.Instance.IsGuidedTutorialActive)
            return;
        SetActive(GuidoraTextPanel, false);
        SetActive(SkipButton, false);
        UpdateTutorialUIElements();
    }

    // ---- buttons ----

    /// <summary>The skip button: asks before the opening tutorials are skipped.</summary>
    public void SkipFirstTutorialClicked()
    {
        if (!TutorialManager.Instance.IsTutorialSkipEnabled || TutorialManager.Instance.CurrentTutorialIndex > 4)
            return;
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.SkipTutorialTitle),
            LocalizationManager.GetText(LocalizationKeys.SkipTutorialText), TutorialManager.Instance.SkipFirstTutorial, null,
            hideOnAction: true, hideCancelButton: false, showXButton: false);
        // The question's own buttons answer whatever the frame points at.
        if (GenericOptionDialog.Instance is { } dialog)
        {
            skipQuestion = dialog;
            AddAlwaysClickable(dialog.ConfirmButton?.Element);
            AddAlwaysClickable(dialog.CancelButton?.Element);
        }
    }

    void AddAlwaysClickable(UIElement? element)
    {
        if (element != null && !AlwaysClickableObjects.Contains(element))
            AlwaysClickableObjects.Add(element);
    }

    public void HideTutorialButtonClicked()
    {
        HideTutorialDialog();
        StartFixingArrow();
    }

    public void TutorialCompleted()
    {
        FeaturePanels.Current?.Quests?.ToggleVisibility(false);
        HideTutorialDialog();
    }

    public void HideTutorialDialog() => UIController.Instance?.ToggleMainLeftRightButtons(true);

    public void UpdateTutorialPointerArrow() => Tutorial.GdObject?.ConfigurePointerArrow();

    public void TutorialFrameDataEdited()
    {
        if (!TutorialManager.Instance.IsGuidedTutorialActive)
            return;
        Log.Info("Updated tutorial UI elements!");
        UpdateTutorialUIElements();
    }

    public void ShowAdvisorTextFrame(string? text, Vector2 rectPos, int advisorType, Vector2 advisorOffset)
    {
        UpdateTextFrame(rectPos, text);
        UpdateAdvisorImage(advisorType, advisorOffset);
    }

    // ---- the card ----

    /// <summary>The card, the pointer and the card's buttons for the current frame.</summary>
    public void UpdateTutorialUIElements()
    {
        TutorialManager tutorials = TutorialManager.Instance;
        pointerWorld = tutorials.GetWorldPointerPosition();
        PlaceWorldPointer();
        GuidoraScript.FrameClass? frame = tutorials.CurrentFrame;
        UpdateTextFrame(frame?.TutorialFramePosition ?? Vector2.Zero, FormatText(tutorials.GetCurrentTutorialText()));
        UpdateAdvisorImage(frame?.AdvisorType ?? 0, frame?.AdvisorOffset ?? Vector2.Zero);
        UpdateExtraImage(frame?.ExtraImage);
        ToggleCardButtons(IsCardFrame());
        if (frame is { DelaySmallGreenArrow: true } && NextFrameCardButton != null)
        {
            UIUtil.ShowHideUiElement(NextFrameCardButton.Element, false, true);
            nextButtonDelay = SmallGreenArrowDelay;
        }
        else
            nextButtonDelay = -1;
    }

    /// <summary>
    /// The frame waits for a tap on the card: its target is the card, or its own target is not on screen and the
    /// overlay stands the card in for it, so no frame waits on an object the hospital does not show.
    /// </summary>
    bool IsCardFrame() =>
        TutorialManager.Instance.IsGuidedTutorialActive && Tutorial.GdObject?.CurrentTarget is { } target
        && (target == TutorialCard?.Element || target == NextFrameCardButton?.Element);

    /// <summary>The frame's text with its inline icons: {0} a happy face, {1} a red cross, {2} a heart; none stays none.</summary>
    public static string? FormatText(string? text)
    {
        if (text == null)
            return null;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text,
                UIUtil.GetInlineIcon(IconType.HappyFace), UIUtil.GetInlineIcon(IconType.RedCross), UIUtil.GetInlineIcon(IconType.Heart));
        }
        catch (FormatException)
        {
            // A translation with a stray brace is shown as written rather than losing the frame's card.
            return text;
        }
    }

    /// <summary>No text hides the card; otherwise the card shows the text where the frame puts it (an offset up from the bottom centre).</summary>
    public void UpdateTextFrame(Vector2 tutorialFramePosition, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            SetActive(GuidoraTextPanel, false);
            return;
        }
        SetActive(GuidoraTextPanel, true);
        if (TutorialCardText != null)
        {
            if (TutorialCardText.Text != text)
                TutorialCardText.Text = text;
            SetActive(TutorialCardText.Element, true);
        }
        if (GuidoraTextPanel != null)
            GuidoraTextPanel.AnchoredPosition = new Vector2(tutorialFramePosition.X, -tutorialFramePosition.Y);
    }

    /// <summary>Type 0 hides the advisor; type n shows exactly picture n - 1, the frame placed at the offset.</summary>
    public void UpdateAdvisorImage(int advisorType, Vector2 advisorOffset)
    {
        if (advisorType == 0)
        {
            SetActive(TutorialAdvisorImage, false);
            return;
        }
        if (AdvisorImages != null)
            for (int i = 0; i < AdvisorImages.Count; i++)
                SetActive(AdvisorImages[i].Element, advisorType == i + 1);
        SetActive(TutorialAdvisorImage, true);
        if (TutorialAdvisorImage != null && advisorOffset != Vector2.Zero)
            TutorialAdvisorImage.AnchoredPosition = advisorOffset;
    }

    public void UpdateExtraImage(string? extraImage)
    {
        if (TutorialExtraImage == null)
            return;
        ArtObject? sprite = string.IsNullOrEmpty(extraImage) ? null : ArtLibrary.Current.Describe(extraImage, ArtFamily.Icon);
        TutorialExtraImage.Sprite = sprite;
        SetActive(TutorialExtraImage.Element, sprite != null);
    }

    public void ToggleCardButtons(bool show)
    {
        SetActive(FullScreenCardButton, show && !SkipQuestionShown);
        if (NextFrameCardButton != null)
            SetActive(NextFrameCardButton.Element, show);
        if (TutorialCard != null)
            SetActive(TutorialCard.Element, show);
    }

    /// <summary>Shown while the player may skip the opening tutorials and one of them is current.</summary>
    public void ToggleSkipButton() =>
        SetActive(SkipButton, TutorialManager.Instance.IsTutorialSkipEnabled && TutorialManager.Instance.CurrentTutorialIndex < 5
            && TutorialManager.Instance.IsGuidedTutorialActive);

    // ---- the arrow and the pointer ----

    /// <summary>The target may still be moving into place when a frame starts: the arrow follows it for half a second.</summary>
    public void StartFixingArrow()
    {
        if (TutorialManager.Instance.GetCurrentTutorialTarget() == null)
            return;
        timer = ArrowFixSeconds;
        fixArrowPos = true;
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (fixArrowPos)
        {
            timer -= dt;
            if (timer <= 0)
                fixArrowPos = false;
            else
                Tutorial.GdObject?.PointArrowAtTarget();
        }
        if (nextButtonDelay >= 0)
        {
            nextButtonDelay -= dt;
            if (nextButtonDelay < 0 && NextFrameCardButton != null)
                UIUtil.ShowHideUiElement(NextFrameCardButton.Element, true, false);
        }
        if (KeepUpdatingTutorialDisplay && TutorialManager.Instance.IsGuidedTutorialActive)
        {
            GuidoraScript.FrameClass? frame = TutorialManager.Instance.CurrentFrame;
            UpdateTextFrame(frame?.TutorialFramePosition ?? Vector2.Zero, FormatText(TutorialManager.Instance.GetCurrentTutorialText()));
            Tutorial.GdObject?.PointArrowAtTarget();
        }
        if (nextButtonDelay < 0)
            ToggleCardButtons(IsCardFrame());
        PlaceWorldPointer();
    }

    // The pointer marks a spot in the hospital: it follows the camera, and the zero vector hides it.
    void PlaceWorldPointer()
    {
        if (TutorialWorldPointer == null)
            return;
        bool show = pointerWorld != Vector3.Zero && TutorialManager.Instance.IsGuidedTutorialActive
            && GameHost.Current.UI.WorldCamera is { } camera && camera.TryWorldToScreen(pointerWorld, out _);
        SetActive(TutorialWorldPointer, show);
        if (show && GameHost.Current.UI.WorldCamera!.TryWorldToScreen(pointerWorld, out Vector2 screen) && TutorialWorldPointer.Parent is { } parent)
            TutorialWorldPointer.AnchoredPosition = parent.ScreenToLocal(screen) - TutorialWorldPointer.Size / 2;
    }

    /// <summary>The spot the pointer marks now; the zero vector while it is hidden.</summary>
    public Vector3 WorldPointerPosition => pointerWorld;

    public void RestoreUiOrdering()
    {
        for (int i = 0; i < UiElements.Count && i < uiElementOrdering.Count; i++)
            if (!UiElements[i].IsDestroyed)
                UiElements[i].SceneObject.SiblingIndex = uiElementOrdering[i];
    }

    // ---- the filters ----

    /// <summary>
    /// Whether a click on the element goes through while a tutorial plays: an always-clickable object, the frame's
    /// target (or any, when the frame has none), a row of a list named after the target, or a descendant of the
    /// target when the frame listens to its children. Rows and children tell the tutorial they were tapped.
    /// </summary>
    public bool ShouldProcessClick(UIElement? element)
    {
        if (element == null)
            return false;
        TutorialManager tutorials = TutorialManager.Instance;
        if (!tutorials.IsGuidedTutorialActive)
            return true;
        // A dialog asked over the lesson answers its own buttons.
        if (TutorialOverlayView.DialogOverLesson() is { } dialog && TutorialOverlayView.Inside(element, dialog))
            return true;
        for (int i = 0; i < AlwaysClickableObjects.Count; i++)
            if (AlwaysClickableObjects[i] == element)
                return true;
        // The overlay's own buttons (the card's and the skip button) answer whenever they show.
        if (element == FullScreenCardButton || element == NextFrameCardButton?.Element || element == TutorialCard?.Element || element == SkipButton)
            return true;
        UIElement? target = Tutorial.GdObject?.CurrentTarget;
        string? targetName = tutorials.GetCurrentTutorialTarget();
        if (targetName == null || element == target)
            return true;
        if (element.Name.StartsWith(targetName, StringComparison.Ordinal))
        {
            TutorialActionManager.ListItemTapped();
            return true;
        }
        if (!tutorials.ShouldDetectChildClicks())
            return false;
        if (target != null && target.Name == targetName && target.SceneObject.FindDeep(element.Name) != null)
        {
            TutorialActionManager.TutorialTargetChildTapped();
            return true;
        }
        return false;
    }

    public static bool CanSelectItem(IInfoObject? infoItem) => TutorialActionManager.CanSelectItem(infoItem);

    static void SetActive(UIElement? element, bool active)
    {
        if (element != null && !element.IsDestroyed && element.SceneObject.ActiveSelf != active)
            element.SceneObject.SetActive(active);
    }
}
