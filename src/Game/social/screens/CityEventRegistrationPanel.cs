using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The registration view: the event's description, the entry fee and the start button, the level events
/// unlock at while the player is below it, or the notice that registration is closed.
/// </summary>
public sealed partial class CityEventRegistrationPanel : Component
{
    /// <summary>Events open above this level index (shown level 10 and up).</summary>
    public const int UnlockLevelIndex = 8;

    public SceneObject? RegistrationOpenPanel { get; set; }
    public Label? RegistrationClosedInfoLabel { get; set; }
    public Label? StartEventCostLabel { get; set; }
    public Label? EventDescText { get; set; }
    public Label? EventsUnlockLvlText { get; set; }

    public static bool AreEventsUnlocked() => PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.Level > UnlockLevelIndex;

    public void Refresh(CityEvent anEvent)
    {
        bool unlocked = AreEventsUnlocked();
        PanelLayout.SetText(EventDescText, anEvent.Description);
        PanelLayout.SetText(StartEventCostLabel, UIUtil.GetInlineIcon(IconType.Coin) + " " + CityEventManager.Instance.EntryFee.ToString(CultureInfo.InvariantCulture));
        if (EventsUnlockLvlText != null)
        {
            PanelLayout.SetText(EventsUnlockLvlText, string.Format(CultureInfo.InvariantCulture,
                LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel), PlayerProfile.GetUserDisplayLevel(UnlockLevelIndex + 1)));
            PanelLayout.Toggle(EventsUnlockLvlText, !unlocked);
        }
        PanelLayout.Toggle(RegistrationClosedInfoLabel, unlocked && !CityEventManager.Instance.CanRegisterForEvent);
        RegistrationOpenPanel?.SetActive(unlocked && CityEventManager.Instance.CanRegisterForEvent);
    }

    /// <summary>The start button: registers against the fee, or tells the player the coins are short.</summary>
    public void OnStartEventClick()
    {
        if (!CityEventManager.Instance.CanRegisterForEvent || !AreEventsUnlocked() || CityEventManager.Instance.IsRegistrationPending)
            return;
        if (PlayerProfile.CurrentPlayer.CanPay(CityEventManager.Instance.EntryFee, Currency.Regular))
            CityEventManager.Instance.RequestRegisterAsParticipant();
        else
            UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText));
    }
}
