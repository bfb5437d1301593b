/*
 * Runs the hiring screen: it fills a fixed set of cards from the current mode's candidate list,
 * tracks the selected card, and carries out hiring and paid list renewal. A change of mode, the
 * screen being shown, a hire or a renewal leads to Refresh, which refills the cards and selects
 * the first. A card's tap reaches SelectStaff, which opens the details panel, whose button calls
 * HireListItemClicked. The fixed step only updates the countdown, the renewal price and the choice
 * between the candidates and the empty-list message. BuildPanel must run first, as it creates the
 * cards and wires these callbacks.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The candidates for hire of one kind as a row of cards, the selected one's details and price with the hire
/// button, and the countdown to the next lists with the offer to renew them at once for diamonds.
/// </summary>
public sealed class StaffHiringUIController : ScreenPanel<StaffHiringUIController>, IUISingletonBuilder<StaffHiringUIController>
{
    public const string PanelElementName = "hiring_list_panel";
    public const string MaskElementName = "hiring_list_mask";

    static readonly Vector2 PanelSize = new(1200, 600);
    /// <summary>
    /// Cards stand 160 apart (150 plus a gap of 10), so five of them end at 790, just short of the
    /// details panel at 800.
    /// </summary>
    static readonly Vector2 CardSize = new(150, 330);

    PersonType currentHiringMode = PersonType.Doctor;
    StaffHiringListItem? currentSelectedItem;
    /// <summary>
    /// No computed time equals this start value, so the first pass always writes the countdown.
    /// </summary>
    long shownRenewalSeconds = long.MinValue;
    /// <summary>
    /// 1 when the player can pay for a renewal, 0 when not; -1 matches neither and forces the first
    /// write.
    /// </summary>
    int shownCanPay = -1;

    public UIElement? HireContent { get; set; }
    public UIElement? EmptyHiringListContent { get; set; }
    public TabButtonGroupController? TabController { get; set; }
    /// <summary>
    /// Built once in BuildPanel and reused by Refresh for each mode, so a card's position is its
    /// index in the shown list.
    /// </summary>
    public List<StaffHiringListItem> StaffHireSelectionButtons { get; } = new();
    public Label? HiringTitleLabel { get; set; }
    public Label? ListRefreshTimeLabel { get; set; }
    public Label? InstantRefreshListCostLabel { get; set; }
    public StaffHireSelectionPanel? StaffSelectedPanel { get; set; }

    /// <summary>The room staff slot the screen was opened for; none when opened otherwise.</summary>
    public RoomStaffSlot? CurrentSlot { get; private set; }

    public PersonType CurrentHiringMode => currentHiringMode;
    public StaffHiringListItem? CurrentSelectedItem => currentSelectedItem;

    /// <summary>The candidates of the mode: nurses, doctors, or handymen for any other mode.</summary>
    public System.Collections.IList CurrentList => currentHiringMode switch
    {
        PersonType.Nurse => StaffHiringManager.Instance.NurseSelection,
        PersonType.Doctor => StaffHiringManager.Instance.DoctorSelection,
        _ => StaffHiringManager.Instance.HandymanSelection,
    };

    /// <summary>
    /// These numbers must agree with the order of TabModes and of the tabs made in BuildPanel;
    /// otherwise the highlighted tab and the listed staff differ.
    /// </summary>
    public static int GetTabButtonIndex(PersonType personType) => personType switch
    {
        PersonType.Doctor => 0,
        PersonType.Nurse => 1,
        PersonType.Handyman => 2,
        _ => -1,
    };

    /// <summary>
    /// The reverse of GetTabButtonIndex: a tab's position gives its person type.
    /// </summary>
    static readonly PersonType[] TabModes = [PersonType.Doctor, PersonType.Nurse, PersonType.Handyman];

    // The room staff screen that opened it has put the HUD's side buttons away already.
    protected override bool HidesHudButtons => false;

    protected override void OnShown() => Refresh();

    protected override void Close() => OnHide();

    /// <summary>
    /// The player closed the screen without hiring: the interface returns to the hospital's state, which brings
    /// back the main side buttons the room staff screen hid on its way here.
    /// </summary>
    public void OnHide()
    {
        ToggleVisibility(false);
        UIController.Instance?.UpdateUIState();
    }

    protected override void FixedUpdate()
    {
        RefreshRenewalLabels();
        RefreshContentPanels();
    }

    void RefreshRenewalLabels()
    {
        // The label sits inside HireContent, so this also stops the work while the empty-list
        // message has taken that content's place.
        if (ListRefreshTimeLabel == null || !ListRefreshTimeLabel.SceneObject.ActiveInHierarchy)
            return;
        // This runs on every fixed step: each text is composed only when what it shows changes (the time to the
        // whole second, the price's colour).
        float seconds = StaffHiringManager.Instance.RefreshTimer.TimeRemaining;
        // Adds one second, rounds to the millisecond and drops the fraction by whole-number
        // division: 12.4 gives 13400 / 1000 = 13, and 0.5 gives 1. Zero or less becomes -1, so an
        // expired timer is composed once, not on every step.
        long shownSeconds = seconds <= 0 ? -1 : (long)Math.Round((double)(seconds + 1) * 1000, MidpointRounding.ToEven) / 1000;
        // An empty label is written even when the second is unchanged.
        if (shownSeconds != shownRenewalSeconds || ListRefreshTimeLabel.Text.Length == 0)
        {
            shownRenewalSeconds = shownSeconds;
            PanelLayout.SetText(ListRefreshTimeLabel, string.Format(CultureInfo.InvariantCulture,
                LocalizationManager.GetText(LocalizationKeys.UiHiringlistListrefreshesinText), StringUtil.GetTimeString(seconds, true)));
        }
        int cost = WardexSettings.InstantStaffListRefreshCost;
        int canPay = PlayerProfile.CurrentPlayer.CanPay(cost, Currency.Premium) ? 1 : 0;
        // The price is written again only when the player's ability to pay flips, since that
        // decides its colour.
        if (canPay == shownCanPay)
            return;
        shownCanPay = canPay;
        PanelLayout.SetText(InstantRefreshListCostLabel, UIUtil.GetColoredText(canPay == 1 ? Constants.HexColorWhite : Constants.HexColorRed,
            cost.ToString(CultureInfo.InvariantCulture)));
    }

    void RefreshContentPanels()
    {
        // Each branch acts only when the element it wants is not yet shown, so the show and hide
        // calls are not repeated on every fixed step.
        bool any = CurrentList.Count > 0;
        if (any && HireContent is { IsShown: false })
        {
            UIUtil.ShowHideUiElement(HireContent, true, true);
            UIUtil.ShowHideUiElement(EmptyHiringListContent, false, true);
        }
        else if (!any && EmptyHiringListContent is { IsShown: false })
        {
            UIUtil.ShowHideUiElement(EmptyHiringListContent, true, true);
            UIUtil.ShowHideUiElement(HireContent, false, true);
        }
    }

    public void Refresh()
    {
        RefreshContentPanels();
        System.Collections.IList list = CurrentList;
        // All cards are hidden first, so a shorter list leaves no card of the previous one behind.
        // Five cards and three candidates show cards 0 to 2.
        foreach (StaffHiringListItem card in StaffHireSelectionButtons)
            PanelLayout.Toggle(card, false);
        // Candidates beyond the number of cards are not shown.
        for (int i = 0; i < list.Count && i < StaffHireSelectionButtons.Count; i++)
        {
            StaffHireSelectionButtons[i].Init((StaffContainer)list[i]!);
            PanelLayout.Toggle(StaffHireSelectionButtons[i], true);
        }
        // The old selection is dropped before the first card is selected, because the cards now
        // hold other candidates. Clearing the field also leaves no selection when the list is
        // empty.
        currentSelectedItem?.Deselect();
        currentSelectedItem = null;
        // Having no cards is treated like having no candidates, since index 0 would otherwise be
        // out of range. Select comes back through SelectStaff, which sets the selected card and
        // opens the details.
        if (list.Count == 0 || StaffHireSelectionButtons.Count == 0)
            StaffSelectedPanel?.Close();
        else
            StaffHireSelectionButtons[0].Select();
        string plural = currentHiringMode switch
        {
            PersonType.Nurse => LocalizationManager.GetText(LocalizationKeys.PersonTypeNursePlural),
            PersonType.Handyman => LocalizationManager.GetText(LocalizationKeys.PersonTypeHandymanPlural),
            PersonType.Doctor => LocalizationManager.GetText(LocalizationKeys.PersonTypeDoctorPlural),
            _ => "",
        };
        PanelLayout.SetText(HiringTitleLabel, LocalizationManager.GetText(LocalizationKeys.UiHiringlistHiringlistHeadline) + " - " + plural);
    }

    public void SelectStaff(StaffContainer container, StaffHiringListItem card)
    {
        // A second tap on the selected card must not deselect it: the card has already highlighted
        // itself before this call.
        if (currentSelectedItem != null && currentSelectedItem != card)
            currentSelectedItem.Deselect();
        currentSelectedItem = card;
        StaffSelectedPanel?.Open(container);
    }

    public void HireListItemClicked(StaffContainer? container)
    {
        if (container == null)
            return;
        // TryToHire tests the limit too, but returns the same null as for a lack of money, so it
        // is tested here first to show its own message.
        if (InactiveStaffLimitReached())
        {
            ItemScreens.ShowInfo(LocalizationKeys.UiHiringlistToomanyhiredMessage);
            return;
        }
        if (TryToHire(container) == null)
        {
            ItemScreens.ShowInfo(LocalizationKeys.NoMoneyInfoText);
            return;
        }
        Refresh();
        ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
        // Hides the screen directly instead of through OnHide, because the player goes on to the
        // room staff screen and not back to the hospital's state.
        ToggleVisibility(false);
        ReturnToRoomStaffSelection();
    }

    /// <summary>
    /// Hires the candidate when the limit of unassigned staff allows and the player can pay. The member is made
    /// before the coins are taken, so a candidate that cannot become a member costs nothing.
    /// </summary>
    public Staff? TryToHire(StaffContainer? container)
    {
        // The limit is checked here as well, so code calling this method directly cannot pass it.
        if (container == null || InactiveStaffLimitReached())
            return null;
        int price = container.GetStaffCost();
        Currency currency = container.GetStaffCurrency();
        if (!PlayerProfile.CurrentPlayer.CanPay(price, currency))
            return null;
        Staff? staff = StaffHiringManager.Instance.HireStaff(container);
        if (staff == null)
            return null;
        PlayerProfile.CurrentPlayer.Pay(price, currency);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            EventDefinitions.CategoryStaff, EventDefinitions.SubCatStaffHire, container.PersonType.ToString(), EventDefinitions.GetCurrencyParams(price, currency)));
        return staff;
    }

    /// <summary>
    /// Counts staff of the screen's current mode, not of a given candidate's type. A count equal to
    /// the maximum already blocks hiring, and so does a missing list.
    /// </summary>
    public bool InactiveStaffLimitReached()
    {
        List<Staff>? inactive = StaffManager.Instance.GetInactiveStaffMembersOfType(currentHiringMode);
        return inactive == null || inactive.Count >= WardexSettings.MaxNumberOfInactiveStaff;
    }

    public void InstantRefreshListButtonClicked()
    {
        int cost = WardexSettings.InstantStaffListRefreshCost;
        // Pay both tests and charges; when it refuses, the method ends before the lists are
        // replaced.
        if (!PlayerProfile.CurrentPlayer.Pay(cost, Currency.Premium))
            return;
        StaffHiringManager.Instance.GenerateNewHiringLists();
        Refresh();
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            EventDefinitions.CategoryStaff, EventDefinitions.SubCatStaffListRefresh, "", EventDefinitions.GetDiamondParams(cost)));
    }

    public void ChangeHiringListButtonClicked(PersonType personType)
    {
        try
        {
            // The list changes first, then the tab row is told its index, for example 1 for
            // nurses. The second call matters when the change did not come from a tab, as in
            // ShowHiringListForSlot.
            ChangeHiringMode(personType);
            TabController?.TabButtonClicked(GetTabButtonIndex(personType));
        }
        catch (InvalidCastException e)
        {
            LogBadHiringMode((int)personType, e.StackTrace);
        }
    }

    /// <summary>A tab's binding by the person type's number; a number that is no person type is logged and changes nothing.</summary>
    public void ChangeHiringListButtonClicked(int personTypeCode)
    {
        // A cast from a number to an enum succeeds for any value, so an unknown code has to be
        // caught before the cast.
        if (!Enum.IsDefined(typeof(PersonType), personTypeCode))
        {
            LogBadHiringMode(personTypeCode, Environment.StackTrace);
            return;
        }
        ChangeHiringListButtonClicked((PersonType)personTypeCode);
    }

    static void LogBadHiringMode(int code, string? stackTrace)
    {
        Log.Error("Bad hiring mode code passed : " + code.ToString(CultureInfo.InvariantCulture));
        Log.Error(stackTrace ?? "");
    }

    /// <summary>
    /// Leaves the tab row as it is; ChangeHiringListButtonClicked changes both.
    /// </summary>
    public void ChangeHiringMode(PersonType personType)
    {
        currentHiringMode = personType;
        Refresh();
    }

    /// <summary>
    /// Picks the list that suits the slot and remembers the slot for ReturnToRoomStaffSelection. It
    /// does not show the screen, and null changes nothing.
    /// </summary>
    public void ShowHiringListForSlot(RoomStaffSlot? slot)
    {
        if (slot == null)
            return;
        CurrentSlot = slot;
        ChangeHiringListButtonClicked(slot.GetStaffMemberType());
    }

    /// <summary>Back to the room whose slot opened the screen, on the room staff screen's free members, where the new member waits.</summary>
    public void ReturnToRoomStaffSelection()
    {
        // Without a slot or a room this step is skipped, yet the staff screen below still opens.
        if (CurrentSlot?.Room is { } room)
        {
            GameController.Instance?.DetailsTapped(room);
            UIController.Instance?.RoomPanel?.ToggleVisibility(false);
        }
        if (StaffSelectionUIController.Instance is not { } staffScreen)
            return;
        // The staff screen is refreshed and switched to the unassigned members before it becomes
        // visible.
        staffScreen.Refresh(0);
        staffScreen.ChangeTabUnassignedStaffList();
        staffScreen.ToggleVisibility(true);
    }

    public static StaffHiringUIController BuildPanel(SceneObject container)
    {
        (StaffHiringUIController panel, Image screen) = BuildShell(container, MaskElementName, PanelElementName, PanelSize, "HiringCloseButton", tapCloses: true);
        SceneObject s = screen.SceneObject;
        panel.HiringTitleLabel = PanelLayout.Text(s, "HiringTitleLabel", new Vector2(30, 14), new Vector2(700, 46), 30, bold: true);
        // A tab passes its position, which TabModes turns into a person type: position 2 gives
        // handymen. The tabs listed here must therefore keep the order of that array.
        panel.TabController = TabRowLayout.Build(s, "HiringTabs", Vector2.Zero, new Vector2(30, 66), 600,
            [(LocalizationKeys.PersonTypeDoctorPlural, "HireDoctorsTab"), (LocalizationKeys.PersonTypeNursePlural, "HireNursesTab"),
                (LocalizationKeys.PersonTypeHandymanPlural, "HireHandymenTab")],
            tab => panel.ChangeHiringListButtonClicked((int)TabModes[tab]));
        panel.TabController.SceneObject.SetActive(true);
        panel.TabController.SelectDefaultButton();

        UIElement content = PanelLayout.Group(s, "HireContent", new Vector2(30, 140), new Vector2(1140, 440));
        panel.HireContent = content;
        // The doctors' setting fixes the number of cards for all modes, as nurses and handymen use
        // the same ones.
        for (int i = 0; i < WardexSettings.HiringListDoctors; i++)
            panel.StaffHireSelectionButtons.Add(StaffHiringListItem.Build(content.SceneObject, panel, i, new Vector2(i * (CardSize.X + 10), 0), CardSize));
        // The renewal card starts at 330 + 16 = 346 and is 90 high, so it ends at 436 inside the
        // 440 high content.
        BuildRefreshCard(panel, content.SceneObject, new Vector2(0, CardSize.Y + 16));
        panel.StaffSelectedPanel = StaffHireSelectionPanel.Build(content.SceneObject, new Vector2(800, 0), new Vector2(340, 440));
        // Without this the hire button has no handler and does nothing.
        panel.StaffSelectedPanel.AddOnClickAction(panel.HireListItemClicked);

        Label empty = PanelLayout.Text(s, "EmptyHiringListContent", new Vector2(30, 300), new Vector2(1140, 50), 26, Alignment.MiddleCenter);
        empty.Text = LocalizationManager.GetText(LocalizationKeys.UiHiringlistRefreshInfoText);
        // The message starts hidden and RefreshContentPanels swaps it with HireContent, so the two
        // are not shown together.
        empty.SceneObject.SetActive(false);
        panel.EmptyHiringListContent = empty.Element;
        // The contents are built inactive and wait for the screen to be shown.
        panel.Contents!.SceneObject.SetActive(false);
        return panel;
    }

    static void BuildRefreshCard(StaffHiringUIController panel, SceneObject parent, Vector2 position)
    {
        Image card = UINodes.Box(parent, "RefreshCard", PanelLayout.CellColour, radius: 14);
        // The width of 790 equals five cards and the four gaps between them.
        card.Element.Place(Vector2.Zero, position, new Vector2(790, 90));
        panel.ListRefreshTimeLabel = PanelLayout.Text(card.SceneObject, "ListRefreshTimeLabel", new Vector2(16, 0), new Vector2(500, 90), 22);
        (_, Label caption) = PanelLayout.DiamondButton(card.SceneObject, "InstantRefreshButton", new Vector2(560, 17), new Vector2(210, 56), panel.InstantRefreshListButtonClicked);
        // The button's caption serves as the price label; RefreshRenewalLabels fills in its number
        // and colour.
        panel.InstantRefreshListCostLabel = caption;
    }
}
