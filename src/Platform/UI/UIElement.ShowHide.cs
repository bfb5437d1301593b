namespace Wardex.Platform;

public sealed partial class UIElement
{
    const float ScaleFrom = 0.85f;
    const float SlideDistance = 60;

    bool hiding;
    bool resting = true;
    float restAlpha = 1;
    Vector2 restScale = Vector2.One;
    Vector2 restPosition;
    int animation;
    Tween? alphaTween, motionTween;

    /// <summary>How the element comes and goes when shown or hidden.</summary>
    public ShowAnimation ShowAnimation { get; set; } = ShowAnimation.Fade;

    /// <summary>Length of the show and hide animations, in real seconds.</summary>
    public float ShowHideSeconds { get; set; } = 0.25f;

    /// <summary>Active and not on its way out.</summary>
    public bool IsShown => SceneObject.ActiveSelf && !hiding;

    /// <summary>Shown itself and every parent element active and not on its way out.</summary>
    public bool IsShownInHierarchy
    {
        get
        {
            if (!SceneObject.ActiveInHierarchy)
                return false;
            for (UIElement? e = this; e != null; e = e.Parent)
                if (e.hiding)
                    return false;
            return true;
        }
    }

    /// <summary>A show or hide animation is running.</summary>
    public bool IsAnimatingShowHide => !resting;

    /// <summary>
    /// Switches the element on and plays its show animation (at once with <paramref name="instant"/>, or
    /// when it has none or cannot animate because a parent is off). A show during a hide carries on from
    /// where the hide got to, and the element stays on.
    /// </summary>
    public void Show(bool instant = false)
    {
        bool wasOff = !SceneObject.ActiveSelf || hiding;
        bool wasActive = SceneObject.ActiveSelf;
        SetHiding(false);
        int generation = ++animation;
        if (!wasOff && resting)
            return;
        CaptureRest();
        SceneObject.SetActive(true);
        if (instant || ShowAnimation == ShowAnimation.None || ShowHideSeconds <= 0 || !SceneObject.ActiveInHierarchy || !IsActiveAndEnabled)
        {
            EndAnimation(shown: true);
            return;
        }
        if (!wasActive)
            ApplyHiddenPose();
        resting = false;
        Animate(toShown: true, generation);
    }

    /// <summary>
    /// Takes the element's input away at once, plays its hide animation and switches it off when that ends
    /// (at once with <paramref name="instant"/>, with no animation, or when it is not on screen).
    /// </summary>
    public void Hide(bool instant = false)
    {
        if (!SceneObject.ActiveSelf)
        {
            SetHiding(false);
            return;
        }
        if (hiding && !instant)
            return;
        SetHiding(true);
        int generation = ++animation;
        Host?.UI.ElementHiding(this);
        CaptureRest();
        if (instant || ShowAnimation == ShowAnimation.None || ShowHideSeconds <= 0 || !SceneObject.ActiveInHierarchy || !IsActiveAndEnabled)
        {
            FinishHide();
            return;
        }
        resting = false;
        Animate(toShown: false, generation);
    }

    /// <summary>Hidden elements (and ones fading out) take no input and block no hits.</summary>
    internal bool BlockedByHide => hiding;

    // A hide beginning or ending changes what takes hits.
    void SetHiding(bool value)
    {
        if (hiding == value)
            return;
        hiding = value;
        NoteDrawnChange();
    }

    void FinishHide()
    {
        EndAnimation(shown: false);
        SetHiding(false);
        SceneObject.SetActive(false);
    }

    // The resting look (alpha, scale, position) is read when no animation runs, so animations always
    // return the element to the look it was given.
    void CaptureRest()
    {
        if (!resting)
            return;
        restAlpha = alpha;
        restScale = scale;
        restPosition = anchoredPosition;
    }

    void ApplyHiddenPose()
    {
        Alpha = 0;
        switch (ShowAnimation)
        {
            case ShowAnimation.Scale:
                Scale = restScale * ScaleFrom;
                break;
            case ShowAnimation.SlideUp or ShowAnimation.SlideDown or ShowAnimation.SlideLeft or ShowAnimation.SlideRight:
                AnchoredPosition = restPosition + SlideOffset();
                break;
        }
    }

    // The tweens of the last show or hide, kept after it ended: the next one aims them again rather than making
    // its own (a popup that comes and goes all game long), once they have left the runner.
    Tween? keptAlpha, keptMotion;
    // What the kept alpha tween was last aimed for, read by its kept listeners.
    int alphaAimedFor;
    bool alphaAimedToShown;
    Action? alphaEnded, alphaAborted;

    void Animate(bool toShown, int generation)
    {
        float seconds = ShowHideSeconds;
        Ease ease = toShown ? Ease.QuadOut : Ease.QuadIn;
        motionTween?.Kill();
        motionTween = null;
        switch (ShowAnimation)
        {
            case ShowAnimation.Scale:
                motionTween = Motion(nameof(Scale), toShown ? restScale : restScale * ScaleFrom, seconds, toShown ? Ease.BackOut : Ease.QuadIn);
                break;
            case ShowAnimation.SlideUp or ShowAnimation.SlideDown or ShowAnimation.SlideLeft or ShowAnimation.SlideRight:
                motionTween = Motion(nameof(AnchoredPosition), toShown ? restPosition : restPosition + SlideOffset(), seconds, ease);
                break;
        }
        if (Reusable(keptAlpha, nameof(Alpha)) is { } alphaAgain)
        {
            alphaAimedFor = generation;
            alphaAimedToShown = toShown;
            alphaTween = alphaAgain.Reaim(this, new Vector4(toShown ? restAlpha : 0, 0, 0, 0), seconds, ease,
                alphaEnded ??= AlphaEnded, alphaAborted ??= AlphaAborted);
            return;
        }
        AnimateAlpha(toShown, generation, seconds, ease);
    }

    // A new alpha tween with listeners of its own (what it captures is made with it, so apart from the path above).
    void AnimateAlpha(bool toShown, int generation, float seconds, Ease ease)
    {
        Action done = toShown
            ? () =>
            {
                if (generation == animation)
                    EndAnimation(shown: true);
            }
            : () =>
            {
                if (generation == animation)
                    FinishHide();
            };
        alphaTween = keptAlpha = Tweens.Alpha(this, toShown ? restAlpha : 0, seconds, ease);
        alphaTween.OnComplete(done);
        // Stopped with its owner (a parent switched off): end in the state asked for.
        alphaTween.OnAbort(() =>
        {
            if (!IsActiveAndEnabled)
                done();
        });
    }

    Tween Motion(string property, Vector2 to, float seconds, Ease ease)
    {
        if (Reusable(keptMotion, property) is { } again)
            return again.Reaim(this, new Vector4(to.X, to.Y, 0, 0), seconds, ease, null, null);
        Tween made = property == nameof(Scale) ? Tweens.Scale(this, to, seconds, ease) : Tweens.Move(this, to, seconds, ease);
        keptMotion = made;
        return made;
    }

    /// <summary>
    /// Makes the tweens of the element's show and hide animation ahead, ended, for an element that first shows in
    /// play (a popup that comes now and then): its first show then aims them as later shows do and makes nothing.
    /// </summary>
    public void KeepShowHideReady()
    {
        keptAlpha ??= Tween.Ended(this, nameof(Alpha), () => new Vector4(Alpha, 0, 0, 0), v => Alpha = v.X, realTime: true);
        keptMotion ??= ShowAnimation switch
        {
            ShowAnimation.Scale => Tween.Ended(this, nameof(Scale), () => new Vector4(Scale.X, Scale.Y, 0, 0), v => Scale = new Vector2(v.X, v.Y), realTime: true),
            ShowAnimation.SlideUp or ShowAnimation.SlideDown or ShowAnimation.SlideLeft or ShowAnimation.SlideRight =>
                Tween.Ended(this, nameof(AnchoredPosition), () => new Vector4(AnchoredPosition.X, AnchoredPosition.Y, 0, 0),
                    v => AnchoredPosition = new Vector2(v.X, v.Y), realTime: true),
            _ => null,
        };
        alphaEnded ??= AlphaEnded;
        alphaAborted ??= AlphaAborted;
        // The element owns the tweens while they play.
        KeepRoomForOwned(2);
    }

    // A kept tween of this element's property that has ended and left the runner; none otherwise.
    Tween? Reusable(Tween? kept, string property) =>
        kept is { IsOver: true, InRunner: false } && ReferenceEquals(kept.Target, this) && kept.Property == property ? kept : null;

    void AlphaEnded()
    {
        if (alphaAimedFor != animation)
            return;
        if (alphaAimedToShown)
            EndAnimation(shown: true);
        else
            FinishHide();
    }

    // Stopped with its owner (a parent switched off): end in the state asked for.
    void AlphaAborted()
    {
        if (!IsActiveAndEnabled)
            AlphaEnded();
    }

    Vector2 SlideOffset() => ShowAnimation switch
    {
        ShowAnimation.SlideUp => new Vector2(0, SlideDistance),
        ShowAnimation.SlideDown => new Vector2(0, -SlideDistance),
        ShowAnimation.SlideLeft => new Vector2(SlideDistance, 0),
        ShowAnimation.SlideRight => new Vector2(-SlideDistance, 0),
        _ => Vector2.Zero,
    };

    void EndAnimation(bool shown)
    {
        _ = shown;
        // Any callback of the tweens killed here belongs to an animation that is over.
        animation++;
        Tween? a = alphaTween, m = motionTween;
        alphaTween = null;
        motionTween = null;
        a?.Kill();
        m?.Kill();
        if (!resting)
        {
            Alpha = restAlpha;
            Scale = restScale;
            AnchoredPosition = restPosition;
        }
        resting = true;
    }

    // A copy starts from the template's resting look with no animation of its own.
    void AfterCopy()
    {
        alphaTween = null;
        motionTween = null;
        keptAlpha = null;
        keptMotion = null;
        alphaEnded = null;
        alphaAborted = null;
        if (!resting)
        {
            alpha = restAlpha;
            scale = restScale;
            anchoredPosition = restPosition;
            resting = true;
        }
        if (hiding)
        {
            SetHiding(false);
            SceneObject.SetActive(false);
        }
    }
}
