using Wardex.Platform;

/// <summary>
/// When the player may be asked to rate the game, the two questions (enjoying it? then: rate now or later), the
/// way to the store page, and the thanks with 2 diamonds when the game comes back after the first visit there.
/// Everything it knows lives in three stored preferences and one flag of the run.
/// </summary>
public sealed class RateGameUIController
{
    static RateGameUIController? instance;

    /// <summary>Sent to the store page in this run and not thanked yet.</summary>
    public static bool PlayerSentToRate { get; private set; }

    public static RateGameUIController Instance => instance ??= new RateGameUIController();

    public bool ShouldShowDialog()
    {
        if (WardexSettings.EditorSkipEnabled)
            return false;
        if (PlayerProfile.CurrentPlayer.Level < WardexSettings.RateGameInitialLevelShown)
            return false;
        if (TutorialManager.Instance.IsGuidedTutorialActive)
            return false;
        if (StoredPrefsManager.GetHasPlayerHidRatingDialog() || StoredPrefsManager.GetHasPlayerRatedGame())
            return false;
        return HasNextDialogTimerExpired();
    }

    /// <summary>The same answer as <see cref="ShouldShowDialog"/>; the caller decides what to show.</summary>
    public bool TryShowDialog() => ShouldShowDialog();

    static bool HasNextDialogTimerExpired() =>
        TimeManager.GetSecondsUntil(TimeManager.UnixTimeStampToDateTime(StoredPrefsManager.GetRatingDialogNextShowTime())) <= 0;

    // What follows the questions once the player is done with them (the level-up's streak panel).
    Action? afterPrompt;

    /// <summary>The first question; <paramref name="whenDone"/> runs once the player has answered the last step, or closed the feedback dialog a no leads to.</summary>
    public void ShowFirstDialog(Action? whenDone = null)
    {
        afterPrompt = whenDone;
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.RateusQuestionEnjoyingName),
            LocalizationManager.GetText(LocalizationKeys.RateusQuestionEnjoyingDesc), ShowRateUsDialog, PlayerRefusedFirstDialog,
            hideOnAction: false, LocalizationManager.GetText(LocalizationKeys.RateusButtonYesText),
            LocalizationManager.GetText(LocalizationKeys.RateusButtonNoText));
    }

    void FinishPrompt()
    {
        Action? next = afterPrompt;
        afterPrompt = null;
        next?.Invoke();
    }

    void PlayerRefusedFirstDialog()
    {
        GenericOptionDialog.Instance?.ToggleVisibility(false);
        UIController.Instance?.FeedbackDialog?.ToggleVisibility(true);
        StoredPrefsManager.SetHasPlayerHidRatingDialog(true);
        StoredPrefsManager.Commit();
        if (FeedbackDialog.DoesInstanceExist() && FeedbackDialog.Instance!.IsVisible)
            FeedbackDialog.Instance.WhenClosed = FinishPrompt;
        else
            FinishPrompt();
    }

    void ShowRateUsDialog() =>
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.RateusQuestionRateusName),
            LocalizationManager.GetText(LocalizationKeys.RateusQuestionRateusDesc), PlayerChoseToRate, PlayerHidRatingDialog,
            hideOnAction: true, LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
            LocalizationManager.GetText(LocalizationKeys.RateusButtonMaybelaterText));

    void PlayerChoseToRate()
    {
        SendPlayerToRate();
        FinishPrompt();
    }

    void PlayerHidRatingDialog()
    {
        StoredPrefsManager.SetHasPlayerHidRatingDialog(true);
        ResetNextDialogTimer();
        FinishPrompt();
    }

    static void ResetNextDialogTimer()
    {
        StoredPrefsManager.SetRatingDialogNextShownTime(
            TimeManager.DateTimeToUnixTimeStamp(TimeManager.GetFutureDateTime(WardexSettings.RateGameTimeBetweenDialogs)));
        StoredPrefsManager.Commit();
    }

    /// <summary>Marks the game rated and opens its store page; only the first visit earns the thanks.</summary>
    public void SendPlayerToRate()
    {
        if (!StoredPrefsManager.GetHasPlayerRatedGame())
            PlayerSentToRate = true;
        StoredPrefsManager.SetHasPlayerRatedGame(true);
        StoredPrefsManager.Commit();
        GameHost.Current.App.OpenUrl(WardexSettings.StorePageUrl);
    }

    public void AppRegainedFocus()
    {
        if (PlayerSentToRate)
            PlayerReturnedFromRating();
    }

    void PlayerReturnedFromRating()
    {
        VFXManager.Instance?.CreateClaimParticles(VFXManager.GetScreenCenter(), ClaimVFXType.Diamond, WardexSettings.RateGameDiamondsReward, worldPos: false);
        PlayerProfile.CurrentPlayer.ReceivePremiumMoney(WardexSettings.RateGameDiamondsReward);
        GenericAdvisorDialog.Instance?.ShowDialog(LocalizationManager.GetText(LocalizationKeys.RateusThankyouText),
            LocalizationManager.GetText(LocalizationKeys.RateusButtonCloseText), null, GenericAdvisorDialog.PrHappy, null, true);
        PlayerSentToRate = false;
    }

    internal static void ResetStatics()
    {
        instance = null;
        PlayerSentToRate = false;
    }
}
