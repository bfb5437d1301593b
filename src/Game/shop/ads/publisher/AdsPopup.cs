using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The publisher's forced video: every <see cref="PopupTime"/> seconds of play a notice counts down the last
/// three seconds, then a video plays that pays nothing; one due while another video shows waits for its end.
/// </summary>
public sealed class AdsPopup : Component
{
    public const float NoticeSeconds = 3f;

    public float PopupTime { get; set; } = 180f;

    public SceneObject? TmpText { get; set; }

    /// <summary>The notice's label, told the seconds left.</summary>
    public Label? NoticeLabel { get; set; }

    public float Timer { get; private set; }

    /// <summary>How many videos were asked for (the device may play none).</summary>
    public int VideosRequested { get; private set; }

    int shownSeconds = -1;

    // The forced video pays nothing; its completion is one kept delegate whose name the bridge reads now.
    static readonly Action paysNothing = PaysNothing;

    static void PaysNothing() { }

    protected override void Awake()
    {
        TmpText?.SetActive(false);
        TavrinSdk.KnowCompletion(paysNothing);
    }

    protected override void Update() => Advance(Time.DeltaTime);

    public void Advance(float seconds)
    {
        if (Timer < PopupTime)
        {
            KeepNoticeTextsReady();
            Timer += seconds;
            if (Timer >= PopupTime - NoticeSeconds && Timer < PopupTime)
            {
                if (TmpText != null && !TmpText.ActiveSelf)
                    TmpText.SetActive(true);
                ShowSecondsLeft((int)MathF.Ceiling(PopupTime - Timer));
            }
            if (Timer < PopupTime)
                return;
        }
        // A video on the screen (a reward video being watched) is never replaced: the one due waits for its end,
        // so the reward the player is watching for still comes.
        if (TavrinSdk.IsVideoShowing)
        {
            TmpText?.SetActive(false);
            return;
        }
        Timer = 0;
        TmpText?.SetActive(false);
        VideosRequested++;
        TavrinSdk.PlayVideo(paysNothing);
    }

    void ShowSecondsLeft(int seconds)
    {
        if (NoticeLabel == null || seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        // Every notice counts the same seconds down: their texts are kept for the language's notice text.
        NoticeLabel.Text = noticeTexts.Get(LocalizationManager.GetText(LocalizationKeys.RvNextRvTimeText), seconds, Notice);
    }

    readonly SecondsTexts noticeTexts = new((int)NoticeSeconds + 1);

    // The language the notice's texts were made for; none yet.
    LanguageType? noticeTextsMadeFor;

    // The notice's texts of every second it counts, made once a language is loaded (during the loading) and again
    // after a change of language, so the first notice shows texts made ahead as every later one does.
    void KeepNoticeTextsReady()
    {
        if (!LocalizationManager.IsLanguageLoaded() || noticeTextsMadeFor == LocalizationManager.CurrentLanguage)
            return;
        noticeTextsMadeFor = LocalizationManager.CurrentLanguage;
        string format = LocalizationManager.GetText(LocalizationKeys.RvNextRvTimeText);
        for (int second = 1; second <= (int)NoticeSeconds; second++)
            noticeTexts.Get(format, second, Notice);
    }

    static string Notice(string format, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, format, StringUtil.GetTimeString(seconds, false));
}
