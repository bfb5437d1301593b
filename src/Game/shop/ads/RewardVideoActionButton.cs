using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A button that offers one kind of reward video and pays its bonus once the video has been watched. The base
/// wires the click to the scheduler, shows the waiting count and the time to the next batch, and shows, hides or
/// greys the button by the scheduler's answer (hidden, never greyed, while the guided tutorial runs); each kind
/// gives its label and its reward. The component sits on the button's holder, which stays active: showing and
/// hiding switch the holder's children. Every step recomputes what it shows, and texts change only with their values.
/// </summary>
public abstract class RewardVideoActionButton : Component
{
    public const string LabelChildName = "label";

    readonly List<SceneObject> children = new();
    readonly List<Image> buttonGraphics = new();
    Action? onRewardVideoCompleteAction;
    bool started;
    int shownCount = int.MinValue, shownMax = int.MinValue;
    long shownTimerSeconds = long.MinValue;
    string timerText = "";

    public Label? ButtonLabel { get; set; }
    public Label? ButtonTitleLabel { get; set; }
    public Label? NextRvTimerLabel { get; set; }
    public Label? RvAvailableLabel { get; set; }
    public LoaderBar? NextRvTimerLoaderBar { get; set; }
    public RewardVideoType RewardType { get; set; }

    /// <summary>Grey out and disable instead of hiding while no video can be offered.</summary>
    public bool GrayoutWhenUnavailable { get; set; }

    /// <summary>The button; when not given, the button component on the same object.</summary>
    public Button? Button { get; set; }

    protected static void NotifyVideoOfferWatched() => Scheduler?.VideoOfferWatched.Raise();

    protected static MobusiImplementation? Scheduler => MobusiImplementation.Instance;

    protected override void Start() => EnsureStarted();

    /// <summary>The start step, once: the label, the click listener, the completion, the children and pictures.</summary>
    public void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        FindButtonLabel();
        RefreshButtonLabel();
        Button ??= GetComponent<Button>();
        if (Button != null)
            Button.OnClick.AddListener(OnClick);
        else
            Log.Error("Could not find button component for reward video button named " + SceneObject.Name);
        onRewardVideoCompleteAction = OnVideoComplete;
        children.Clear();
        for (int i = 0; i < SceneObject.ChildCount; i++)
            children.Add(SceneObject.GetChild(i));
        buttonGraphics.Clear();
        foreach (Image image in GetComponentsInChildren<Image>())
            buttonGraphics.Add(image);
        OnStarted();
    }

    /// <summary>What a kind needs at start beyond the base.</summary>
    protected virtual void OnStarted() { }

    protected virtual void FindButtonLabel()
    {
        if (ButtonLabel != null)
            return;
        ButtonLabel = SceneObject.FindChild(LabelChildName)?.GetComponent<Label>();
        if (ButtonLabel == null)
            Log.Error("Could not find button label for reward video button named " + SceneObject.Name);
    }

    public virtual void RefreshButtonLabel()
    {
        if (ButtonLabel != null)
            PanelLayout.SetText(ButtonLabel, GetButtonLabelText());
        RefreshButtonTitleLabel();
    }

    protected virtual void RefreshButtonTitleLabel()
    {
        if (ButtonTitleLabel != null)
            PanelLayout.SetText(ButtonTitleLabel, Format(LocalizationKeys.RvWatchAdTitleText, UIUtil.GetInlineIcon(IconType.PlayVideo)));
    }

    /// <summary>The waiting count over the maximum; empty for a kind without a limit.</summary>
    public virtual string GetRvAvailableText()
    {
        int max = RewardVideoDefinition.GetMaxRVsOfType(RewardType);
        if (max < 1)
            return "";
        int count = Scheduler?.GetAvailableRv(RewardType) ?? 0;
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, max);
    }

    protected override void FixedUpdate()
    {
        if (GameLoopController.ShouldRunUpdate())
            Refresh();
    }

    /// <summary>One step's refresh: visibility, the timer, the count.</summary>
    public virtual void Refresh()
    {
        EnsureStarted();
        if (!ShouldBeUpdated())
            return;
        UpdateVisibility();
        RefreshTimer();
        RefreshCount();
    }

    public virtual bool ShouldBeUpdated() => true;

    public virtual void UpdateVisibility() => ShowAvailability(ShouldShowButton(), MobusiImplementation.IsTutorialRunning());

    public virtual bool ShouldShowButton() => Scheduler is { } videos && videos.IsRewardVideoReady(RewardType);

    /// <summary>Shows the button while a video can be offered, else hides the holder's children or greys the button out; the tutorial always hides.</summary>
    public void ShowAvailability(bool available, bool forceHide)
    {
        if (!GrayoutWhenUnavailable || forceHide)
        {
            bool on = available && !forceHide;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is { IsDestroyed: false } child && child.ActiveSelf != on)
                    child.SetActive(on);
            return;
        }
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { IsDestroyed: false } child && !child.ActiveSelf)
                child.SetActive(true);
        for (int i = 0; i < buttonGraphics.Count; i++)
            buttonGraphics[i].Grey = !available;
        if (Button != null)
            Button.Interactable = available;
    }

    /// <summary>Whether the timer label shows: only for a limited kind that is below its maximum.</summary>
    public bool IsTimerShown()
    {
        int max = RewardVideoDefinition.GetMaxRVsOfType(RewardType);
        return max >= 1 && (Scheduler?.GetAvailableRv(RewardType) ?? 0) < max;
    }

    void RefreshTimer()
    {
        if (NextRvTimerLabel == null && NextRvTimerLoaderBar == null)
            return;
        double remaining = Scheduler is { } videos ? TimeManager.GetSecondsUntil(videos.NextRvTime) : 0;
        long seconds = (long)Math.Ceiling(remaining);
        if (seconds != shownTimerSeconds)
        {
            shownTimerSeconds = seconds;
            timerText = Format(LocalizationKeys.RvNextRvTimeText, StringUtil.GetTimeString(seconds, false));
        }
        if (NextRvTimerLabel != null)
        {
            bool shown = IsTimerShown();
            PanelLayout.Toggle(NextRvTimerLabel, shown);
            if (shown)
                PanelLayout.SetText(NextRvTimerLabel, timerText);
        }
        if (NextRvTimerLoaderBar != null)
        {
            if (NextRvTimerLoaderBar.BarText?.Text != timerText)
                NextRvTimerLoaderBar.ChangeText(timerText);
            NextRvTimerLoaderBar.ChangeBarFill((float)(remaining / RewardVideoDefinition.RVIncrementInterval));
        }
    }

    void RefreshCount()
    {
        if (RvAvailableLabel == null)
            return;
        int max = RewardVideoDefinition.GetMaxRVsOfType(RewardType);
        int count = Scheduler?.GetAvailableRv(RewardType) ?? 0;
        if (count == shownCount && max == shownMax)
            return;
        shownCount = count;
        shownMax = max;
        PanelLayout.SetText(RvAvailableLabel, GetRvAvailableText());
    }

    /// <summary>Asks the scheduler for a video of the kind; the reward comes when it has been watched.</summary>
    public virtual void OnClick()
    {
        EnsureStarted();
        if (Scheduler is { } videos)
            videos.RequestRewardVideo(RewardType, onRewardVideoCompleteAction);
        else
            TavrinSdk.PlayVideo(onRewardVideoCompleteAction);
    }

    public abstract string GetButtonLabelText();

    /// <summary>Pays the reward of a watched video.</summary>
    public abstract void OnVideoComplete();

    protected static string Format(string key, string value) =>
        LocalizationManager.GetText(key).Replace("{0}", value, StringComparison.Ordinal);

    protected static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
