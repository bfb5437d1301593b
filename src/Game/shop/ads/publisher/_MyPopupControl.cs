using Wardex.Platform;

// The publisher's own name for this component, kept although types elsewhere start with a letter.
#pragma warning disable IDE1006

/// <summary>
/// The publisher's gift-box popup: every <see cref="CdTime"/> seconds of play it slides in and offers one gift
/// box of each kind for a video. The count runs on while it is shown, so an unanswered popup comes back on time.
/// </summary>
public sealed class _MyPopupControl : Component
{
    public float CdTime { get; set; } = 180f;
    public Button? GetBtn { get; set; }
    public Button? CloseBtn { get; set; }

    /// <summary>The popup's element; shown stands for the animation's "Show".</summary>
    public UIElement? Anim { get; set; }

    public float Timer { get; private set; }

    public bool IsShown { get; private set; }

    protected override void Awake()
    {
        Timer = 0;
        GetBtn?.OnClick.AddListener(Watch);
        CloseBtn?.OnClick.AddListener(Close);
    }

    protected override void Update() => Advance(Time.DeltaTime);

    public void Advance(float seconds)
    {
        Timer += seconds;
        if (Timer < CdTime)
            return;
        Timer = 0;
        SetShow(true);
    }

    /// <summary>Plays a video that pays a basic, a super and an epic gift box; the popup closes at once.</summary>
    public void Watch()
    {
        TavrinSdk.PlayVideo(static () =>
        {
            GiftManager gifts = GiftManager.Instance;
            gifts.AddGiftBox(GiftBoxType.Basic);
            gifts.AddGiftBox(GiftBoxType.Super);
            gifts.AddGiftBox(GiftBoxType.Epic);
        });
        SetShow(false);
    }

    public void Close() => SetShow(false);

    void SetShow(bool show)
    {
        IsShown = show;
        if (Anim != null)
            UIUtil.ShowHideUiElement(Anim, show, false);
    }
}
