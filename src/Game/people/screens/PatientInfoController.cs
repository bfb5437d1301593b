using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The panel of the patient tapped in the hospital: who it is, its illness, what it is doing, its health and
/// happiness, the rooms of its path done so far, and the buttons to send it home, give it a booster or go to
/// the room it heads for. A special patient gets the special-patient part in place of the buttons. The panel
/// follows the selection every fixed step and hides itself once no patient is selected. Kinds of patient
/// (VIPs) derive from it and add their parts.
/// </summary>
public partial class PatientInfoController : HospitalScreen
{
    readonly PatientBoosterSlot patientBoosterSlot = new();
    readonly List<RoomType> visitTypes = new();
    readonly List<int> visitStatuses = new();
    Patient? patient;

    public Label? PatientNameText { get; set; }
    public Label? PatientIllnessText { get; set; }
    public Label? PatientStatusText { get; set; }
    public Image? PatientPortrait { get; set; }
    public LoaderBar? HappinessBar { get; set; }
    public LoaderBar? HealthBar { get; set; }

    public GrayoutPanel? SendHomeButtonGrayout { get; set; }
    public GrayoutPanel? GiveBoosterButtonGrayout { get; set; }
    public GrayoutPanel? QueueButtonGrayout { get; set; }

    /// <summary>The three buttons of a patient who walks the rooms.</summary>
    public SceneObject? RegularPatientPanel { get; set; }

    /// <summary>Shown in place of the buttons for a special patient, refreshed every step for it.</summary>
    public IPatientPanelPart? SpecialPatientPanel { get; set; }

    public UIElement? PatientCommentBubble { get; set; }
    public Label? PatientCommentText { get; set; }

    /// <summary>The slot cell the booster list gives to.</summary>
    public EquipmentSlotUIItem? PatientBoosterUiItem { get; set; }

    public RoomIconsList? VisitedRoomsList { get; set; }

    public Patient? Patient => patient;

    public PatientBoosterSlot BoosterSlot => patientBoosterSlot;

    /// <summary>The patient selected now, or none.</summary>
    public static Patient? SelectedPatient => GameController.Instance?.CurrentPerson as Patient;

    // ---- showing ----

    /// <summary>Shows the patient (the selection has just become this patient).</summary>
    public virtual void Refresh(Patient? newPatient)
    {
        patient = newPatient;
        if (newPatient == null)
            return;
        RefreshBaseDisplay(newPatient);
        UpdateControlButtons(newPatient);
    }

    public virtual void RefreshBaseDisplay(Patient shownPatient)
    {
        PanelLayout.SetText(PatientNameText, UIUtil.EscapeRichText(shownPatient.GetName()));
        PanelLayout.SetText(PatientIllnessText, shownPatient.Illness?.Name ?? "");
        PanelLayout.SetText(PatientStatusText, shownPatient.GetLongDescriptionString(true));
        if (PatientPortrait != null && PersonManager.GetPatientPortrait(shownPatient.PatientSubClass, shownPatient.IllnessType) is { } portrait)
            PatientPortrait.Sprite = portrait;
    }

    // The person details state keeps the side buttons away and gives them back.
    protected override bool HidesHudButtons => false;

    /// <summary>
    /// Another patient panel takes the selection (a VIP's panel, a dialog): this one closes and stops following
    /// the selection, which stays as it is.
    /// </summary>
    public virtual void YieldToOtherPanel()
    {
        patient = null;
        if (!IsShown)
            return;
        StepAside();
        UIUtil.ShowHideUiElement(PatientCommentBubble, false, false);
    }

    /// <summary>The panel was closed: a patient's selection ends, the bubble and the booster list close.</summary>
    protected override void OnHidden(bool wasShown)
    {
        if (GameStateManager.Instance.CurrentGameState == GameState.PersonDetails)
        {
            GameController.Instance?.RevertToIdle();
            UIController.Instance?.UpdateUIState();
        }
        UIUtil.ShowHideUiElement(PatientCommentBubble, false, false);
        if (EquippableItemsListPanel.DoesInstanceExist())
            EquippableItemsListPanel.Instance?.ToggleVisibility(false);
    }

    // ---- following the patient ----

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        if (patient != null)
            UpdateStep();
        else if (IsShown)
            ToggleVisibility(false);
    }

    /// <summary>Follows the selection: the status, the bars, a new comment, the buttons and the rooms.</summary>
    public virtual void UpdateStep()
    {
        Patient? current = SelectedPatient;
        if (current == null)
        {
            patient = null;
            if (IsShown)
                ToggleVisibility(false);
            return;
        }
        patient = current;
        PanelLayout.SetText(PatientStatusText, current.GetLongDescriptionString(true));
        ShowRatio(HappinessBar, current.MaxHappiness > 0 ? current.Happiness / current.MaxHappiness : 0);
        if (current.Illness != null)
            ShowRatio(HealthBar, current.MaxHealth > 0 ? current.Health / current.MaxHealth : 0);
        // A hidden panel still follows the selection, but must not take a comment nobody sees.
        if (IsShown)
            ShowComment(current);
        UpdateControlButtons(current);
        RefreshVisitedRooms(current);
        SpecialPatientPanel?.Refresh(current);
    }

    /// <summary>A bar filled to the ratio, with the ratio as a whole percent.</summary>
    public static void ShowRatio(LoaderBar? bar, float ratio)
    {
        if (bar == null)
            return;
        bar.ChangeBarFill(ratio);
        string text = ratio.ToString("P0", CultureInfo.InvariantCulture);
        if (bar.BarText == null || bar.BarText.Text != text)
            bar.ChangeText(text);
    }

    // A comment is shown once: it is taken from the manager as it goes into the bubble.
    void ShowComment(Patient current)
    {
        if (!PatientCommentManager.HasInstance || !PatientCommentManager.Instance.PatientHasComment(current))
            return;
        PatientCommentManager comments = PatientCommentManager.Instance;
        PanelLayout.SetText(PatientCommentText, UIUtil.EscapeRichText(comments.GetPatientComment(current)));
        UIUtil.ShowHideUiElement(PatientCommentBubble, true, false);
        comments.RemovePatientComment(current);
    }

    /// <summary>A special patient gets its own part; the others' buttons grey out as they no longer apply.</summary>
    public void UpdateControlButtons(Patient current)
    {
        bool special = current.Illness is { IllnessClass: IllnessClass.Special };
        if (SpecialPatientPanel?.PartObject is { IsDestroyed: false } part && part.ActiveSelf != special)
            part.SetActive(special);
        if (RegularPatientPanel != null && !RegularPatientPanel.IsDestroyed && RegularPatientPanel.ActiveSelf == special)
            RegularPatientPanel.SetActive(!special);
        if (special)
            return;
        bool leaving = IsLeavingOrCured(current);
        SetGray(SendHomeButtonGrayout, leaving);
        SetGray(GiveBoosterButtonGrayout, leaving);
        SetGray(QueueButtonGrayout, current.CurrentTargetRoom == null);
    }

    public static bool IsLeavingOrCured(Patient current) =>
        current.CurrentPatientState is Patient.PatientState.Leaving or Patient.PatientState.CuredIdle1 or Patient.PatientState.CuredIdle2 || current.IsCured();

    static void SetGray(GrayoutPanel? panel, bool gray)
    {
        if (panel != null && !panel.IsDestroyed && panel.IsGray != gray)
            panel.ToggleGray(gray);
    }

    /// <summary>The statuses of the rooms of the patient's path: done, missing (no active room of the kind), or neutral.</summary>
    public void RefreshVisitedRooms(Patient current)
    {
        if (current.Illness is not { } illness || VisitedRoomsList == null)
            return;
        visitTypes.Clear();
        visitStatuses.Clear();
        for (int i = 0; i < illness.RoomsToVisit.Count; i++)
        {
            RoomType type = illness.RoomsToVisit[i];
            visitTypes.Add(type);
            visitStatuses.Add(GetRoomStatus(current, type));
        }
        VisitedRoomsList.RefreshList(visitTypes, visitStatuses);
    }

    public static int GetRoomStatus(Patient current, RoomType type)
    {
        if (current.VisitedRooms.Contains(type))
            return RoomIconsList.Done;
        bool active = RoomManager.HasInstance && RoomManager.Instance.GetPlacedRoomsCount(type, true) > 0;
        return active ? RoomIconsList.Neutral : RoomIconsList.Missing;
    }

    // ---- the buttons ----

    /// <summary>Opens the boosters that work on this patient's illness; a booster given redraws the panel.</summary>
    public void BoostItemsButtonClicked()
    {
        if (patient == null || PatientBoosterUiItem == null)
            return;
        patientBoosterSlot.Init(patient);
        EquippableItemsListPanel.ShowBoosters(PatientBoosterUiItem, patientBoosterSlot, patient, _ => Refresh(patient));
    }

    public virtual void SendPatientHomeButtonClicked() => PatientUIHelpers.SendPatientHome(patient);

    /// <summary>Goes to the room the patient heads for: its coins are collected, it is selected and its queue opens.</summary>
    public void QueueButtonClicked()
    {
        if (patient?.CurrentTargetRoom is not { } room)
            return;
        if (room.ShouldDisplayMoneyNotification())
            room.CollectMoney(true);
        GameController.Instance?.DetailsTapped(room);
        UIController? ui = UIController.Instance;
        ui?.UpdateUIState();
        ui?.RoomPanel?.QueueController?.ToggleVisibility(true);
    }
}
