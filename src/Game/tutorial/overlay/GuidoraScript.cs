using System.Globalization;
using System.Numerics;
using Wardex.Platform;

namespace Velquist.Guidora;

/// <summary>
/// The tutorial overlay's runner: every tutorial and its frames, and the presentation steps the front calls in
/// fixed orders (dark background, raised and outlined target, pointer arrow, icon, text, sound, frame timer).
/// The objects it shows are handed in by the window's overlay view; without them each step logs and skips, so
/// the tutorials run the same with no window. Timers and appearance effects advance in <see cref="Update"/>.
/// </summary>
public sealed partial class GuidoraScript
{
    public List<TutorialClass> MyTutorials { get; } = new();

    public bool SaveProgress = true;
    public bool EnableLogs;
    public bool SkipEffects;

    // ---- scene objects, handed in by the overlay view; any may be missing ----

    public UIElement? DarkBackgroundUI;
    public UIElement? ArrowUI;
    public UIElement? TextUI;
    public UIElement? IconUI;
    public UIElement? IconUIParent;
    public UIElement? TextUIParent;
    public AudioSource? AudioSource;

    /// <summary>Finds a frame's target by its UI name; the overlay view sets it.</summary>
    public Func<string, UIElement?>? ResolveTarget;

    /// <summary>
    /// The name of what the current frame points at before its own target, or none: something its text asks the
    /// player to clear out of the way first (the cross of a screen still open). A tap on it does not move the frame
    /// on; once it has gone the frame points at its own target. The tutorial logic sets it.
    /// </summary>
    public Func<string?>? LeadInTarget;

    /// <summary>The name of the element a frame falls back to when its target cannot be found: the tutorial card.</summary>
    public string CardTargetName = "TutorialCard";

    /// <summary>The overlay has tutorials to play.</summary>
    public bool IsValid => MyTutorials.Count > 0;

    public TutorialClass? CurrentTutorial { get; private set; }

    public FrameClass? CurrentFrame { get; private set; }

    /// <summary>The current frame's target as found in the UI (the card when the named one is missing), or none.</summary>
    public UIElement? CurrentTarget { get; private set; }

    /// <summary>The current target is the frame's lead-in (<see cref="LeadInTarget"/>), not its own.</summary>
    public bool TargetIsLeadIn { get; private set; }

    /// <summary>Whether the current frame shows the dark background, and how opaque it is now (fading in).</summary>
    public bool BackgroundShown { get; private set; }

    public bool OutlineShown { get; private set; }

    public bool ArrowShown { get; private set; }

    public bool IconShown { get; private set; }

    public bool TextShown { get; private set; }

    /// <summary>What the text shows (the frame's description unless it types itself in).</summary>
    public string ShownText { get; private set; } = "";

    /// <summary>The arrow's rotation in degrees about x, y and z, by the direction it points.</summary>
    public Vector3 ArrowRotation { get; private set; }

    /// <summary>The arrow's position now (its resting position moved by the floating effect).</summary>
    public Vector3 ArrowPosition { get; private set; }

    readonly Action nextTutorialAction = TutorialActionManager.FrameTargetTapped;
    readonly HashSet<string> missingTargetsLogged = new();
    readonly List<Effect> effects = new();
    Button? listenedButton;
    Action? listenedAction;
    readonly List<(Button Button, Action Listener)> staleListeners = new();
    TutorialTargetTap? listenedTap;
    float timerLeft = -1;
    int timerFrame = -1, timerTutorial = -1;
    float time;

    // Drawing positions in the parents' order before the frame moved things to the top.
    int targetSibling = -1, arrowSibling = -1, iconSibling = -1, textSibling = -1, darkSibling = -1;

    /// <summary>Selects the records of the current tutorial and frame and finds the frame's target.</summary>
    public void UpdateData()
    {
        CurrentTutorial = Tutorial.Id >= 0 && Tutorial.Id < MyTutorials.Count ? MyTutorials[Tutorial.Id] : null;
        CurrentFrame = CurrentTutorial != null && Frame.Id >= 0 && Frame.Id < CurrentTutorial.MyFrames.Count ? CurrentTutorial.MyFrames[Frame.Id] : null;
        TargetIsLeadIn = false;
        CurrentTarget = Tutorial.IsPlaying ? FindTarget(CurrentFrame) : null;
    }

    /// <summary>A frame whose target the UI cannot find is logged once and shown with the card as its target.</summary>
    UIElement? FindTarget(FrameClass? frame)
    {
        TargetIsLeadIn = false;
        if (frame == null || !frame.DoHighlight || string.IsNullOrEmpty(frame.TargetObject) || ResolveTarget == null)
            return null;
        if (LeadIn() is { } leadIn)
        {
            TargetIsLeadIn = true;
            return leadIn;
        }
        UIElement? target = ResolveTarget(frame.TargetObject);
        // The card is the overlay's own and shows with its frame; any other target must be on screen.
        if (target != null && (target.IsActive || frame.TargetObject == CardTargetName))
            return target;
        if (missingTargetsLogged.Add(frame.TargetObject))
            Log.Warning("Tutorial target '" + frame.TargetObject + "' not found: the frame is shown as a card-only frame");
        return ResolveTarget(CardTargetName);
    }

    // The frame's lead-in while it is on screen; none when the frame has none or it has gone.
    UIElement? LeadIn() =>
        Tutorial.IsPlaying && LeadInTarget?.Invoke() is { Length: > 0 } name && ResolveTarget?.Invoke(name) is { IsActive: true } element
            ? element : null;

    /// <summary>
    /// A frame shown card-only because its target was not on screen yet (a panel that opens with the frame) takes
    /// the target once it shows; a target that went away while another of its name shows (the second of two
    /// production slots, a list cell that now shows another entry) gives way to the one shown now. The tap listener, outline and arrow move to the new target.
    /// </summary>
    public void RetryMissingTarget()
    {
        if (!Tutorial.IsPlaying || CurrentFrame is not { DoHighlight: true } frame || ResolveTarget == null
            || frame.TargetObject == CardTargetName || CurrentTarget == null)
            return;
        UIElement? leadIn = LeadIn();
        if (leadIn != null || TargetIsLeadIn)
        {
            // The lead-in shows first; once it has gone the frame's own target follows.
            if (leadIn == CurrentTarget)
                return;
            RemoveTMListener();
            CurrentTarget = FindTarget(frame);
            ConfigureTarget();
            OutlineTarget();
            PointArrowAtTarget();
            return;
        }
        // A list cell that now shows another entry has taken another name.
        bool stale = CurrentTarget.Name == CardTargetName || !CurrentTarget.IsActive || CurrentTarget.Name != frame.TargetObject;
        if (!stale)
            return;
        if (ResolveTarget(frame.TargetObject) is not { IsActive: true } target || target == CurrentTarget)
            return;
        RemoveTMListener();
        CurrentTarget = target;
        ConfigureTarget();
        OutlineTarget();
        PointArrowAtTarget();
    }

    public void UpdateTutorialProgress()
    {
        int frames = CurrentTutorial?.MyFrames.Count ?? 0;
        Tutorial.Progress = frames == 0 ? 0f : (Frame.Id + 1) / (float)frames;
    }

    public void GDDebugLog(string message)
    {
        if (Data.EnableLogs)
            Log.Info("Guidora: " + message);
    }

    // ---- presentation steps ----

    public void ConfigureBackground()
    {
        if (!Tutorial.IsPlaying)
        {
            BackgroundShown = false;
            DarkBackgroundUI?.SceneObject.SetActive(false);
            return;
        }
        if (DarkBackgroundUI == null)
        {
            GDDebugLog("DarkBackgroundUI is null. Skipping...");
            return;
        }
        BackgroundShown = CurrentFrame?.UseBackground ?? false;
        DarkBackgroundUI.SceneObject.SetActive(BackgroundShown);
        if (BackgroundShown && CurrentFrame!.FadeInBackground)
            StartFadeIn(DarkBackgroundUI, CurrentFrame.BackgroundFadeSpeed);
    }

    public void ConfigureItemsOrder()
    {
        if (!Tutorial.IsPlaying || CurrentFrame is not { } frame)
            return;
        if (DarkBackgroundUI == null)
        {
            GDDebugLog("Dark Background UI is null. Unable to set its hierarchy order. Skipping...");
            return;
        }
        if (frame.UseBackground)
            darkSibling = DarkBackgroundUI.SceneObject.SiblingIndex;
        if (frame.DoHighlight && CurrentTarget != null)
        {
            targetSibling = CurrentTarget.SceneObject.SiblingIndex;
            // A cell of a grid or row stays in its place: there the order of the children is their layout.
            if (frame.SetTargetObjectAsLastSibling && CurrentTarget.Parent?.SceneObject.GetComponent<LayoutGroup>() == null)
                CurrentTarget.SceneObject.SetAsLastSibling();
        }
        if (frame.UseBackground && frame.AddExceptions && ResolveTarget != null)
        {
            frame.ExceptionsList.Sort(static (a, b) => a.DefaultIndex.CompareTo(b.DefaultIndex));
            foreach (var exception in frame.ExceptionsList)
                ResolveTarget(exception.GameObject)?.SceneObject.SetAsLastSibling();
        }
        ConfigurePointerArrow();
    }

    /// <summary>Brings the arrow, icon and text above everything: the arrow last with renderTopMost, else first.</summary>
    public void ConfigurePointerArrow()
    {
        if (CurrentFrame is not { } frame)
            return;
        UIElement? icon = IconUIParent ?? IconUI, text = TextUIParent ?? TextUI;
        if (frame.ArrowRenderTopMost)
        {
            Raise(icon, frame.UseIcon, ref iconSibling);
            Raise(text, frame.UseText, ref textSibling);
            Raise(ArrowUI, frame.UseArrow, ref arrowSibling);
        }
        else
        {
            Raise(ArrowUI, frame.UseArrow, ref arrowSibling);
            Raise(icon, frame.UseIcon, ref iconSibling);
            Raise(text, frame.UseText, ref textSibling);
        }
    }

    static void Raise(UIElement? element, bool raise, ref int remembered)
    {
        if (element == null)
            return;
        if (raise)
        {
            remembered = element.SceneObject.SiblingIndex;
            element.SceneObject.SetAsLastSibling();
        }
        else if (remembered >= 0)
            element.SceneObject.SiblingIndex = remembered;
    }

    /// <summary>
    /// The frame waits for a tap on its target: on the target's button, or, for a target without one (a counter
    /// bar, a list), on the target itself.
    /// </summary>
    public void ConfigureTarget()
    {
        if (!Tutorial.IsPlaying || CurrentFrame is not { DoHighlight: true, DetectUIClicks: true } || CurrentTarget == null || TargetIsLeadIn)
            return;
        listenedButton = CurrentTarget.SceneObject.GetComponent<Button>();
        if (listenedButton != null)
        {
            listenedAction = TakeStaleListener(listenedButton) ?? ListenerFor(listenedButton);
            return;
        }
        listenedTap = CurrentTarget.SceneObject.GetComponent<TutorialTargetTap>() ?? CurrentTarget.SceneObject.AddComponent<TutorialTargetTap>();
        listenedTap.Tapped = nextTutorialAction;
        listenedTap.Enabled = true;
    }

    /// <summary>
    /// The frame's listener leaves its button. It may be running right now, in the middle of the button's own
    /// listeners (the tap moved the frame on), so it is only switched off here and taken off at the next update;
    /// taking it off at once would make the button skip the listener after it.
    /// </summary>
    public void RemoveTMListener()
    {
        if (listenedButton != null && listenedAction != null)
            staleListeners.Add((listenedButton, listenedAction));
        listenedButton = null;
        listenedAction = null;
        if (listenedTap is { IsDestroyed: false })
        {
            listenedTap.Tapped = null;
            listenedTap.Enabled = false;
        }
        listenedTap = null;
    }

    // A listener that moves the frame on only while it is the frame's own.
    Action ListenerFor(Button button)
    {
        Action listener = null!;
        listener = () =>
        {
            if (listenedAction == listener)
                nextTutorialAction();
        };
        button.OnClick.AddListener(listener);
        return listener;
    }

    // A frame that points at the button the last one did takes its switched-off listener back.
    Action? TakeStaleListener(Button button)
    {
        for (int i = 0; i < staleListeners.Count; i++)
            if (staleListeners[i].Button == button)
            {
                Action listener = staleListeners[i].Listener;
                staleListeners.RemoveAt(i);
                return listener;
            }
        return null;
    }

    void DropStaleListeners()
    {
        for (int i = 0; i < staleListeners.Count; i++)
            staleListeners[i].Button.OnClick.RemoveListener(staleListeners[i].Listener);
        staleListeners.Clear();
    }

    /// <summary>Whether a tap on the current target moves the frame on (through its button or the runner's own tap).</summary>
    public bool ListensToTarget => listenedAction != null || listenedTap != null;

    public void ResetItemsOrder()
    {
        if (CurrentFrame is { DoHighlight: true } && CurrentTarget != null && targetSibling >= 0)
            CurrentTarget.SceneObject.SiblingIndex = targetSibling;
        if (CurrentFrame is { UseArrow: true } && ArrowUI != null && arrowSibling >= 0)
            ArrowUI.SceneObject.SiblingIndex = arrowSibling;
        if ((IconUIParent ?? IconUI) is { } icon && iconSibling >= 0)
            icon.SceneObject.SiblingIndex = iconSibling;
        if ((TextUIParent ?? TextUI) is { } text && textSibling >= 0)
            text.SceneObject.SiblingIndex = textSibling;
        if (CurrentFrame is { AddExceptions: true } frame && ResolveTarget != null)
            foreach (var exception in frame.ExceptionsList)
                if (ResolveTarget(exception.GameObject) is { } element)
                    element.SceneObject.SiblingIndex = exception.DefaultIndex;
        if (DarkBackgroundUI != null && darkSibling >= 0)
            DarkBackgroundUI.SceneObject.SiblingIndex = darkSibling;
        targetSibling = arrowSibling = iconSibling = textSibling = darkSibling = -1;
    }

    public void ToggleCertainObjects(bool flag)
    {
        if (CurrentFrame is not { ShowCertainObjects: true } frame || ResolveTarget == null)
            return;
        foreach (string name in frame.ObjectsToShow)
            ResolveTarget(name)?.SceneObject.SetActive(flag);
    }

    public void ConfigureAudio()
    {
        if (!Tutorial.IsPlaying)
        {
            AudioSource?.Stop();
            return;
        }
        if (AudioSource == null)
        {
            GDDebugLog("AudioSource is null. Skipping...");
            return;
        }
        if (CurrentFrame is { UseAudio: true, AudioClip: { } clip } frame)
        {
            AudioSource.Clip = clip;
            if (frame.MoreAudioSettings)
                AudioSource.Volume = frame.AudioVolume;
            AudioSource.Play();
        }
        else
            AudioSource.Stop();
    }

    public void ConfigureIcon()
    {
        IconShown = Tutorial.IsPlaying && CurrentFrame is { UseIcon: true };
        if (Tutorial.IsPlaying && IconUI == null)
        {
            GDDebugLog("IconUI is null. Skipping...");
            return;
        }
        if (IconUI == null)
            return;
        IconUI.SceneObject.SetActive(IconShown);
        if (!IconShown)
            return;
        var frame = CurrentFrame!;
        if (IconUI.SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = frame.IconSprite;
        if (frame.IconFadeIn)
            StartFadeIn(IconUI, frame.IconFadeSpeed);
        if (frame.IconFlyIn)
            StartFlyIn(IconUI, frame.IconFlyInDirection, frame.IconFlySpeed, frame.IconWarpValue);
    }

    public void ConfigureText()
    {
        TextShown = Tutorial.IsPlaying && CurrentFrame is { UseText: true };
        if (TextShown && !CurrentFrame!.TextTyping)
            ShownText = CurrentFrame.DescriptionText;
        if (Tutorial.IsPlaying && TextUI == null)
        {
            GDDebugLog("TextUI is null. Skipping...");
            return;
        }
        if (TextUI == null)
            return;
        TextUI.SceneObject.SetActive(TextShown);
        if (!TextShown)
            return;
        var frame = CurrentFrame!;
        if (frame.TextFadeIn)
            StartFadeIn(TextUI, frame.TextFadeSpeed);
        if (frame.TextFlyIn)
            StartFlyIn(TextUI, frame.TextFlyInDirection, frame.TextFlySpeed, frame.TextWarpValue);
    }

    public void OutlineTarget() => OutlineShown = Tutorial.IsPlaying && CurrentFrame is { DoHighlight: true, TargetOutline: true } && CurrentTarget != null;

    public void RemoveOutlines() => OutlineShown = false;

    public void PointArrowAtTarget()
    {
        if (CurrentFrame is not { DoHighlight: true, UseArrow: true } frame || !Tutorial.IsPlaying)
            return;
        PointArrow(frame);
        if (frame.ArrowUseFadeIn && ArrowUI != null)
            StartFadeIn(ArrowUI, frame.ArrowFadeSpeed);
    }

    public void RemovePointingArrow()
    {
        ArrowShown = false;
        ArrowUI?.SceneObject.SetActive(false);
    }

    /// <summary>Starts the frame timer; it fires only if the same frame is still shown when it runs out.</summary>
    public void ConfigureTimer()
    {
        if (!Tutorial.IsPlaying || CurrentFrame is not { UseTimer: true } frame)
            return;
        timerLeft = frame.TimerAmount;
        timerFrame = Frame.Id;
        timerTutorial = Tutorial.Id;
    }

    /// <summary>The seven configure steps, in the order every frame change runs them.</summary>
    internal void ConfigureFrame()
    {
        ConfigureBackground();
        ConfigureTarget();
        ConfigureIcon();
        ConfigureText();
        OutlineTarget();
        PointArrowAtTarget();
        ConfigureAudio();
    }

    /// <summary>The five removal steps before a frame change or a stop.</summary>
    internal void RemoveFrame()
    {
        RemoveOutlines();
        ResetItemsOrder();
        RemoveTMListener();
        RemovePointingArrow();
        ToggleCertainObjects(false);
    }

    /// <summary>Ends every timer and effect of the runner, as a stop does.</summary>
    public void StopAllRoutines()
    {
        timerLeft = -1;
        for (int i = 0; i < effects.Count; i++)
            effects[i].Snap();
        effects.Clear();
    }

    internal static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The overlay's events: a tutorial started or ended, a frame entered.</summary>
public sealed class GuidoraEventsSystem
{
    public event Action? OnTutorialStart;
    public event Action? OnTutorialEnd;
    public event Action? OnFrameEnter;

    internal void TutorialStarted() => OnTutorialStart?.Invoke();
    internal void TutorialEnded() => OnTutorialEnd?.Invoke();
    internal void FrameEntered() => OnFrameEnter?.Invoke();
}
