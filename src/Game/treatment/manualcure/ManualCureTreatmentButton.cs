/*
 * Shows one examination of the manual cure screen and passes on the taps made on it. Refresh takes
 * the patient and runs the smaller refresh methods, which read TreatmentType and, where needed,
 * the stored CurrentPatient, so both should be set before one of them is called alone. An
 * examination that has already proved effective does not redraw the card but hands over to Parent.
 * A tap travels the other way: it goes to Parent or RoomServices first, and the card is then
 * redrawn from the patient's state.
 */
using Wardex.Platform;

/// <summary>
/// One examination card: its name, the room it needs (or the missing room), the doctor who would do it, the
/// symptom it looks for, and whether the patient is on its way for it (with the price of finishing at once)
/// or had it already without finding anything.
/// </summary>
public sealed class ManualCureTreatmentButton : Component
{
    public TreatmentType TreatmentType { get; set; }

    /// <summary>
    /// Gets the taps and the news of a found symptom; while it is null both are dropped without an
    /// error.
    /// </summary>
    public ManualCureDiagnosisPanel? Parent { get; set; }

    public Patient? CurrentPatient { get; private set; }

    public Label? TreatmentNameText { get; set; }

    public Label? NoRoomTreatmentNameText { get; set; }

    public Label? DiagnosingTreatmentNameText { get; set; }

    public Label? InconclusiveTreatmentNameText { get; set; }

    public SceneObject? Inconclusive { get; set; }

    /// <summary>
    /// Must be set before the first refresh, because RefreshDiagnosingWindow reads it without a
    /// null check, unlike the optional nodes beside it.
    /// </summary>
    public SceneObject Diagnosing { get; set; } = null!;

    public SceneObject? RequiredRoom { get; set; }

    public Label? RequiredRoomText { get; set; }

    public Label? RoomDoctorNameText { get; set; }

    public Label? InstantTreatmentButtonLabel { get; set; }

    public List<SpecialSymptomNode> SymptomNodes { get; } = new();

    public bool IsTreatmentPossible => TreatmentManager.IsTreatmentPossible(TreatmentType);

    public void Refresh(Patient? patient)
    {
        // A null patient leaves the previous patient and everything on the card as they were.
        if (patient == null)
            return;
        CurrentPatient = patient;
        bool received = patient.TreatmentsReceived != null && patient.TreatmentsReceived.Contains(TreatmentType);
        // The found symptom is shown by the parent panel, so the card's own texts and strips are
        // not brought up to date on this path.
        if (TreatmentManager.WasTreatmentEffective(TreatmentType, patient.SpecialSymptoms))
        {
            Parent?.RefreshFoundSymptom(true, TreatmentType);
            return;
        }
        bool possible = IsTreatmentPossible;
        RefreshTreatmentName();
        RefreshRequiredRoomText(TreatmentManager.GetTreatmentRoomType(TreatmentType), possible);
        RefreshTreatmentRoomInfo();
        RefreshDiagnosingWindow();
        RefreshTreatmentDisplay(possible, received);
        RefreshDiscoverableSymptomIcons();
    }

    public void RefreshTreatmentName()
    {
        string name = TreatmentManager.GetTreatmentName(TreatmentType) ?? "";
        if (TreatmentNameText != null)
        {
            PanelLayout.SetText(TreatmentNameText, name);
            PanelLayout.SetText(NoRoomTreatmentNameText, name);
            PanelLayout.SetText(DiagnosingTreatmentNameText, name);
        }
        else
        {
            PanelLayout.SetText(NoRoomTreatmentNameText, "");
            PanelLayout.SetText(DiagnosingTreatmentNameText, "");
        }
        // Despite its name, the label gets the symptom that was looked for, not the treatment. A
        // treatment that examines no symptom leaves the old text standing.
        SpecialSymptomType examined = ManualCureFindings.ExaminedSymptom(TreatmentType);
        if (examined != SpecialSymptomType.None)
            PanelLayout.SetText(InconclusiveTreatmentNameText, SpecialSymptomManager.GetSymptomName(examined));
    }

    public void RefreshRequiredRoomText(RoomType roomType, bool available) =>
        PanelLayout.SetText(RequiredRoomText, available ? "" : ManualCureText.RequiredRoom(roomType));

    public void RefreshTreatmentRoomInfo()
    {
        // Without a room, or with a room that has no doctor at present, the name is emptied, so no
        // earlier doctor stays on the card.
        Room? room = TreatmentManager.GetBestRoomForTreatment(TreatmentType, CurrentPatient);
        PanelLayout.SetText(RoomDoctorNameText, room?.CurrentDoctor is { } doctor ? UIUtil.EscapeRichText(doctor.Name) : "");
    }

    public void RefreshDiagnosingWindow()
    {
        // The test for None matters: a card with no treatment would otherwise match a patient
        // whose current treatment is None too.
        bool diagnosing = CurrentPatient != null && CurrentPatient.CurrentTreatment == TreatmentType && TreatmentType != TreatmentType.None;
        if (Diagnosing.ActiveSelf != diagnosing)
            Diagnosing.SetActive(diagnosing);
        UpdateInstantTreatmentButtonLabel();
    }

    public void RefreshTreatmentDisplay(bool available, bool received)
    {
        if (Inconclusive != null && Inconclusive.ActiveSelf != received)
            Inconclusive.SetActive(received);
        // The strip must be the opposite of available, so equal values mean it is wrong: active
        // while the room is available, it is switched off.
        if (RequiredRoom != null && RequiredRoom.ActiveSelf == available)
            RequiredRoom.SetActive(!available);
    }

    public void RefreshDiscoverableSymptomIcons()
    {
        SpecialSymptomType examined = ManualCureFindings.ExaminedSymptom(TreatmentType);
        if (examined == SpecialSymptomType.None)
            return;
        ArtObject? icon = SpecialSymptomManager.GetSymptomSprite(examined);
        foreach (SpecialSymptomNode node in SymptomNodes)
            node.ChangeIcon(icon);
    }

    /// <summary>The price of finishing now: the time left in the patient's treatment slot, else the room's whole treatment time.</summary>
    public void UpdateInstantTreatmentButtonLabel()
    {
        // With no target room there is no time to price, and the label keeps its last text.
        if (CurrentPatient?.CurrentTargetRoom is not { } room)
            return;
        float remaining = CurrentPatient.CurrentRoomSlot is { IsActive: true } slot ? slot.GetRemainingTime() : room.GetTotalTreatmentTime();
        PanelLayout.SetText(InstantTreatmentButtonLabel, InstantLabel(remaining));
    }

    /// <summary>The instant-finish label for that many seconds left.</summary>
    public static string InstantLabel(float remainingSeconds) =>
        StringUtil.GetPremiumCostString(PersonManager.GetInstantTreatmentCost(remainingSeconds), true, false);

    /// <summary>Finishes the examination now for diamonds (the patient panel's instant treatment), then shows its result.</summary>
    public void InstantTreatmentButtonClicked()
    {
        if (CurrentPatient is not { } patient)
            return;
        // The treatment is finished first, so that the card and then the whole screen are redrawn
        // from its outcome.
        RoomServices.People?.InstantTreatPerson(patient);
        Refresh(patient);
        Parent?.Screen?.Refresh();
    }

    public void OnButtonClick()
    {
        // Possibility is asked afresh at the tap, not remembered from the last refresh, since
        // rooms may have changed in between.
        if (!IsTreatmentPossible)
            return;
        Parent?.TreatmentButtonClicked(TreatmentType);
        // Comes after the parent has handled the tap, so the strip appears at once if this has
        // become the patient's current treatment.
        RefreshDiagnosingWindow();
    }
}
