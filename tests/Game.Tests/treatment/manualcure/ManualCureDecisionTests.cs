/*
 * Checks how the patient's findings narrow the illnesses offered for a decision, and how an
 * examination marks those candidates. The decision tests set the found symptoms and press Decide,
 * since the cards are worked out from the findings at that press; pressing again works them out
 * anew. ShownCards and ShownResults then read back the active cards. The layout tests use real
 * taps at 1280 x 720 and compare screen rectangles, while the results tests skip the opening and
 * go through Examine. The world in cure is shared by the helpers of one test and disposed after
 * it.
 */
using Wardex.Platform;

/// <summary>The candidates of the decision and of the examination results, and what may be chosen.</summary>
[Collection("Game")]
public sealed class ManualCureDecisionTests : IDisposable
{
    readonly ManualCureWorld cure = new();

    public void Dispose() => cure.Dispose();

    ManualCureDecisionPanel Decision => cure.Screen.DecisionPanel!;

    /// <summary>
    /// Buttons without a candidate stay in the list but inactive, so they are filtered out here;
    /// the panel's order is kept for the tests that check it.
    /// </summary>
    List<ManualCureDecisionButton> ShownCards => Decision.DecisionButtons.Where(b => b.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void Twelve_candidates_keep_the_first_nine_and_the_last()
    {
        List<Illness> candidates = IllnessManager.SpecialIllnesses.Take(12).Select(t => IllnessManager.GetIllnessByType(t)!).ToList();
        // TrimCandidates shortens the list it is given, so a copy goes in and the full twelve
        // remain for comparison.
        List<Illness> kept = new(candidates);
        ManualCureDecisionPanel.TrimCandidates(kept, 10);
        // With a limit of 10, indexes 0 to 8 and the last, 11, survive; 9 and 10 drop out.
        Assert.Equal([.. candidates.Take(9), candidates[11]], kept);
        // A list already at the limit must pass through untouched, so trimming twice does no harm.
        ManualCureDecisionPanel.TrimCandidates(kept, 10);
        Assert.Equal(10, kept.Count);
    }

    [Fact]
    public void With_only_the_fever_found_the_panel_shows_ten_candidates_in_number_order_the_real_one_among_them()
    {
        cure.Open();
        cure.Screen.DecisionButtonClicked();
        List<Illness> all = SpecialIllness.GetIllnessDecisionSelection(cure.Patient.Illness, cure.Patient.SpecialSymptoms, null);
        // A precondition of this test: with ten candidates or fewer nothing would be trimmed, and
        // the checks on the last and the tenth would mean nothing.
        Assert.True(all.Count > 10);
        List<IllnessType> shown = ShownCards.Select(c => c.IllnessType).ToList();
        Assert.Equal(10, shown.Count);
        Assert.Contains(cure.Patient.IllnessType, shown);
        Assert.Equal(shown.OrderBy(t => (int)t), shown);
        // The trim seen from the screen: the last of the full selection is shown while index 9,
        // the first one past the nine kept, is not.
        Assert.Contains(all[^1].IllnessType, shown);
        Assert.DoesNotContain(all[9].IllnessType, shown);
        Assert.Equal(LocalizationKeys.ManualcureUiDecisionAdvisorBodySymptomsText, Decision.DoctorTextBody!.Text);
        ManualCureDecisionButton real = ShownCards.Single(c => c.IllnessType == cure.Patient.IllnessType);
        // The ticks follow the illness's own symptom order, so the expected row is true at the
        // fever's position and false at the other three.
        Assert.Equal(cure.Illness.SpecialSymptoms.Select(s => s == SpecialSymptomType.Fever), real.SymptomNodes.Select(n => n.GreenCheckmark!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The two rows give the panel very different content: ten cards with only the fever found, one
    /// card with every symptom found. It has to fit its cards in both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_decision_panel_closes_round_its_cards_inside_the_window(bool allFound)
    {
        GameTestHost game = OpenDecisionAt1280(allFound);
        // Rectangles are only current after a layout pass, so it is forced before any ScreenRect
        // is read.
        game.Host.UI.LayoutIfDirty();
        Rect panel = cure.Screen.SceneObject.FindDeep(ManualCureDecisionPanel.PanelElementName)!.GetComponent<UIElement>()!.ScreenRect;
        Assert.True(panel.X >= 0 && panel.Y >= 0 && panel.Right <= 1280 && panel.Bottom <= 720, "panel at " + panel);
        // Without a card the loop below would check nothing and lowest would stay 0, so an empty
        // panel fails here, with the Decide button's place and visibility in the message.
        Assert.True(ShownCards.Count > 0, "no cards; decide at " + cure.Screen.SceneObject.FindDeep(ManualCureUIController.DecideButtonName)!.GetComponent<UIElement>()!.ScreenRect + " shown " + cure.Screen.SceneObject.FindDeep(ManualCureUIController.DecideButtonName)!.ActiveInHierarchy + " panel " + panel);
        float lowest = 0;
        foreach (ManualCureDecisionButton card in ShownCards)
        {
            Rect r = card.SceneObject.GetComponent<UIElement>()!.ScreenRect;
            Assert.True(r.X >= panel.X && r.Right <= panel.Right && r.Bottom <= panel.Bottom, "card at " + r + " outside " + panel);
            lowest = MathF.Max(lowest, r.Bottom);
        }
        // No empty band under the cards: the screen beneath must not show round a panel much larger than its content.
        Assert.InRange(panel.Bottom - lowest, 0, 40);
    }

    [Fact]
    public void The_decision_panel_dims_the_whole_diagnosis_screen_as_a_dialog_does_and_takes_the_taps_beside_it()
    {
        GameTestHost game = cure.World.Host.Game;
        // The size is set before the screen opens, so that the mask can be compared with exact
        // pixel bounds further down.
        game.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        cure.Open();
        game.Step(30);
        UIElement decide = cure.Screen.SceneObject.FindDeep(ManualCureUIController.DecideButtonName)!.GetComponent<UIElement>()!;
        game.Tap(decide);
        game.Step(30);
        game.Host.UI.LayoutIfDirty();
        UIElement mask = cure.Screen.SceneObject.FindDeep(ManualCureDecisionPanel.MaskElementName)!.GetComponent<UIElement>()!;
        Image shade = mask.SceneObject.GetComponent<Image>()!;
        Assert.True(mask.IsActive);
        Assert.Equal(new Rect(0, 0, 1280, 720), mask.ScreenRect);
        // The real darkness is the image's alpha times the element's own: 0.8 at an element alpha
        // of 0.5 would dim by only 0.4. The product must reach at least what a dialog's mask does.
        Assert.True(shade.Colour.A * mask.Alpha >= DialogLayout.MaskColour.A, "the mask dims by " + shade.Colour.A * mask.Alpha);
        // Dimmed, the dark diagnosis card behind is still dark: the decision's card and its candidates must stand out from it and from each other.
        Image screenCard = cure.Screen.SceneObject.FindDeep(ManualCureUIController.PanelElementName)!.GetComponent<Image>()!;
        Image decisionCard = cure.Screen.SceneObject.FindDeep(ManualCureDecisionPanel.PanelElementName)!.GetComponent<Image>()!;
        // The card behind is seen through the mask, so the contrast is measured against its
        // darkened colour and not its plain one.
        Colour dimmed = Dimmed(screenCard.Colour, shade.Colour.A * mask.Alpha);
        Assert.True(Contrast(decisionCard.Colour, dimmed) >= 1.3, "the decision card stands out from the dimmed screen by " + Contrast(decisionCard.Colour, dimmed));
        Colour candidate = ShownCards[0].SceneObject.GetComponent<Image>()!.Colour;
        Assert.True(Contrast(candidate, decisionCard.Colour) >= 1.3, "a candidate stands out from the decision card by " + Contrast(candidate, decisionCard.Colour));
        UIElement cross = cure.Screen.SceneObject.FindDeep(ManualCureUIController.CloseButtonName)!.GetComponent<UIElement>()!;
        // The screen's cross lies beside the decision panel and under the mask. The ray must stop
        // at the mask itself, or a tap there would reach the screen behind while a decision is
        // open.
        UIElement? hit = game.Host.UI.Raycast(cross.ScreenRect.Center);
        Assert.True(hit == mask, "a tap on the screen's cross beside the panel reaches " + hit?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_verdict_covers_the_decision_beneath_it_cross_and_all(bool allFound)
    {
        GameTestHost game = OpenDecisionAt1280(allFound);
        // The real illness is chosen, so the verdict under test is the one for a right diagnosis.
        ManualCureDecisionButton chosen = ShownCards.First(c => c.IllnessType == cure.Patient.IllnessType);
        game.Tap(chosen.ConfirmButton!.GetComponent<UIElement>()!);
        game.Step(30);
        game.Host.UI.LayoutIfDirty();
        Assert.True(UIUtil.IsUiElementShown(ManualCureFinishPanel.PanelElementName));
        // The decision stays open beneath the verdict, which is why the verdict has to cover it on
        // all four sides.
        Assert.True(UIUtil.IsUiElementShown(ManualCureDecisionPanel.PanelElementName));
        Rect decision = cure.Screen.SceneObject.FindDeep(ManualCureDecisionPanel.PanelElementName)!.GetComponent<UIElement>()!.ScreenRect;
        Rect verdict = cure.Screen.SceneObject.FindDeep(ManualCureFinishPanel.PanelElementName)!.GetComponent<UIElement>()!.ScreenRect;
        Assert.True(verdict.X <= decision.X && verdict.Y <= decision.Y && verdict.Right >= decision.Right && verdict.Bottom >= decision.Bottom,
            "the verdict at " + verdict + " leaves the decision at " + decision + " showing");
        UIElement cross = cure.Screen.SceneObject.FindDeep(ManualCureOverlayLayout.DecisionCloseButtonName)!.GetComponent<UIElement>()!;
        UIElement? hit = game.Host.UI.Raycast(cross.ScreenRect.Center);
        // Something must take the tap, so a miss (null) fails as well as a hit on the decision's
        // cross.
        Assert.True(hit != null && hit.SceneObject.Name != ManualCureOverlayLayout.DecisionCloseButtonName, "a tap on the decision's cross reaches " + hit?.Name);
        // Covering the panel is not enough for a cross that reaches past its edge, so it has to be
        // inactive while the verdict is up.
        Assert.False(cross.SceneObject.ActiveInHierarchy, "the decision's cross hangs out past the verdict");
        UIElement ok = cure.Screen.SceneObject.FindDeep(ManualCureOverlayLayout.FinishButtonName)!.GetComponent<UIElement>()!;
        Assert.True(verdict.Contains(ok.ScreenRect.Center), "the verdict's button at " + ok.ScreenRect + " outside " + verdict);
        // Once the verdict is answered the cross is back for the next decision.
        game.Tap(ok);
        game.Step(30);
        Assert.False(UIUtil.IsUiElementShown(ManualCureFinishPanel.PanelElementName));
        // ActiveSelf reads the cross's own flag, so this holds whether or not the decision panel
        // around it is still open.
        Assert.True(cross.SceneObject.ActiveSelf);
    }

    // The screen opened at 1280 x 720 (every symptom found first, when asked) and its Decide button tapped.
    GameTestHost OpenDecisionAt1280(bool allFound)
    {
        GameTestHost game = cure.World.Host.Game;
        game.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        // The findings have to be in place before Decide is tapped, as the candidates are drawn
        // from them at that moment.
        if (allFound)
            cure.Patient.SpecialSymptoms = [.. cure.Illness.SpecialSymptoms];
        cure.Open();
        game.Step(30);
        // A tap at the button's place is used instead of calling DecisionButtonClicked, so the
        // button must also be visible and reachable at this size.
        game.Tap(cure.Screen.SceneObject.FindDeep(ManualCureUIController.DecideButtonName)!.GetComponent<UIElement>()!);
        game.Step(30);
        return game;
    }

    /// <summary>
    /// Blends the colour towards black by the given share: a channel of 0.5 dimmed by 0.6 becomes
    /// 0.5 x 0.4 = 0.2.
    /// </summary>
    static Colour Dimmed(Colour c, float by) => new(c.R * (1 - by), c.G * (1 - by), c.B * (1 - by));

    static double Contrast(Colour a, Colour b) => ContrastRatio.Of(a, b);

    [Fact]
    public void Findings_that_rule_out_every_other_illness_leave_one_card_and_nothing_found_leaves_none()
    {
        cure.Patient.SpecialSymptoms = [.. cure.Illness.SpecialSymptoms];
        cure.Open();
        cure.Screen.DecisionButtonClicked();
        // The four symptoms together fit only the patient's own illness, so one card is left.
        Assert.Equal([cure.Patient.IllnessType], ShownCards.Select(c => c.IllnessType));

        // No findings do not mean that every illness is possible: the panel then offers no card
        // and the doctor's text changes. The second press recomputes the panel without reopening
        // the screen.
        cure.Patient.SpecialSymptoms = [];
        cure.Screen.DecisionButtonClicked();
        Assert.Empty(ShownCards);
        Assert.Equal(LocalizationKeys.ManualcureUiDecisionAdvisorBodyNoSymptomsText, Decision.DoctorTextBody!.Text);
    }

    [Fact]
    public void Flu_needs_no_room_while_the_others_need_a_pharmacy_and_a_working_one_for_the_confirm_button()
    {
        // Checked while the pharmacy still stands, so the refusal further down can only come from
        // its removal.
        Assert.True(ManualCureDecisionPanel.CanChooseIllness(IllnessType.Special_Whooping_Cough));
        cure.Open();
        cure.Screen.DecisionButtonClicked();
        Assert.All(ShownCards, c => Assert.True(c.IsConfirmShown));

        RoomManager.Instance.RemoveRoom(PatientWorld.RoomOf(RoomType.Pharmacy));
        Assert.True(ManualCureDecisionPanel.CanChooseIllness(IllnessType.Special_Flu));
        Assert.False(ManualCureDecisionPanel.CanChooseIllness(IllnessType.Special_Whooping_Cough));
        // The cards do not have to follow the removal by themselves; pressing Decide again
        // refreshes them.
        cure.Screen.DecisionButtonClicked();
        foreach (ManualCureDecisionButton card in ShownCards)
        {
            bool needsRoom = card.IllnessType != IllnessType.Special_Flu;
            Assert.Equal(!needsRoom, card.IsConfirmShown);
            Assert.Equal(needsRoom ? LocalizationKeys.ManualcureUiRequiresText : "", card.InfoText!.Text);
        }
        // Calls the panel directly, past the hidden button. A right choice would cure the patient
        // and a wrong one would send it home, so the two checks below together show that the
        // choice was refused.
        Decision.ConfirmDecisionButtonClicked(IllnessType.Special_Whooping_Cough);
        Assert.False(cure.Patient.IsCuredSuccessfully);
        Assert.NotEqual(Patient.PatientState.Leaving, cure.Patient.CurrentPatientState);
        // Outside Read the labels hold localisation keys, as in the loop above. The text is put
        // together during the refresh, so the refresh itself has to run inside Read to give the
        // player's wording.
        Assert.Equal("Requires: " + PatientWorld.Read(() => RoomDefinition.GetRoomName(RoomType.Pharmacy)),
            PatientWorld.Read(() => { ShownCards.First(c => c.IllnessType != IllnessType.Special_Flu).RefreshRequiredRoomText(); return ShownCards.First(c => c.IllnessType != IllnessType.Special_Flu).InfoText!.Text; }));
    }

    [Fact]
    public void A_pharmacy_without_its_staff_hides_the_confirm_button_although_the_illness_could_be_chosen()
    {
        Room pharmacy = PatientWorld.RoomOf(RoomType.Pharmacy);
        // Removing the staff leaves the pharmacy built but inactive, which separates a room that
        // exists from one that works.
        pharmacy.StaffRemoved(pharmacy.GetStaffAt(0));
        Assert.False(pharmacy.IsRoomActive);
        cure.Open();
        cure.Screen.DecisionButtonClicked();
        ManualCureDecisionButton card = ShownCards.Single(c => c.IllnessType == cure.Patient.IllnessType);
        Assert.False(card.IsConfirmShown);
        // CanChooseIllness asks only that the room exists, while the confirm button also needs it
        // active. Merging the two conditions would break this test or the one before it.
        Assert.True(ManualCureDecisionPanel.CanChooseIllness(cure.Patient.IllnessType));
    }

    [Fact]
    public void The_decision_overlay_closes_whenever_the_screen_opens_or_closes()
    {
        cure.Open();
        cure.Screen.DecisionButtonClicked();
        Assert.True(UIUtil.IsUiElementShown(ManualCureDecisionPanel.PanelElementName));
        // Only the screen is closed here; the overlay has to go with it, or it would still be open
        // at the next visit.
        cure.Screen.ToggleVisibility(false);
        Assert.False(UIUtil.IsUiElementShown(ManualCureDecisionPanel.PanelElementName));
    }

    // The results: the candidates before an examination, marked by what it made of them.

    List<ManualCureDiagnosisResultCard> ShownResults =>
        cure.Screen.DiagnosisResultsPanel!.ResultCards.Where(c => c.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// Applies the examination directly, without queue or room, and only then refreshes the panel.
    /// The order matters: the panel judges the examination by the patient's symptoms after it, and
    /// the treatment tells it which symptom was examined.
    /// </summary>
    void Examine(TreatmentType treatment)
    {
        TreatmentManager.ApplyTreatmentToPatient(treatment, cure.Patient);
        cure.Screen.DiagnosisResultsPanel!.Refresh(cure.Patient, treatment);
    }

    [Fact]
    public void An_examination_that_found_nothing_crosses_its_symptom_and_strikes_out_the_candidates_with_it()
    {
        cure.Patient.SpecialSymptoms = [SpecialSymptomType.Fever];
        // The patient's illness has no virus symptom, so this examination comes back empty.
        Examine(TreatmentType.Virus);
        SpecialSymptomNode examined = cure.Screen.DiagnosisResultsPanel!.ExaminedSymptomNode!;
        Assert.Equal((false, true), (examined.GreenCheckmark!.SceneObject.ActiveSelf, examined.RedCross!.SceneObject.ActiveSelf));
        Assert.NotEmpty(ShownResults);
        Assert.Equal(ShownResults.Select(c => (int)c.Illness).Order(), ShownResults.Select(c => (int)c.Illness));
        foreach (ManualCureDiagnosisResultCard card in ShownResults)
        {
            var illness = (SpecialIllness)IllnessManager.GetIllnessByType(card.Illness)!;
            // A negative result rules out the illnesses that have the symptom, so having it is
            // what strikes a card out.
            Assert.Equal(illness.HasSymptom(SpecialSymptomType.Virus), card.IsStruckOut);
            // The fever was found earlier and still gets no tick: ticks on these cards mark what
            // this examination found.
            Assert.All(card.SymptomNodes, n => Assert.False(n.GreenCheckmark!.SceneObject.ActiveSelf));
        }
        // Guards the loop above, which would also pass if no candidate had the examined symptom.
        Assert.Contains(ShownResults, c => c.IsStruckOut);
        Assert.False(ShownResults.Single(c => c.Illness == cure.Patient.IllnessType).IsStruckOut);
    }

    [Fact]
    public void An_examination_that_found_its_symptom_ticks_it_on_the_candidates_that_have_it_and_strikes_out_the_rest()
    {
        // Two earlier findings limit the candidates to illnesses that fit both, so the cough has a
        // mixed group to divide.
        cure.Patient.SpecialSymptoms = [SpecialSymptomType.Fever, SpecialSymptomType.Fatigue];
        TreatmentType cough = TreatmentManager.GetTreatmentForSymptom(SpecialSymptomType.Cough);
        Examine(cough);
        SpecialSymptomNode examined = cure.Screen.DiagnosisResultsPanel!.ExaminedSymptomNode!;
        Assert.Equal((true, false), (examined.GreenCheckmark!.SceneObject.ActiveSelf, examined.RedCross!.SceneObject.ActiveSelf));
        foreach (ManualCureDiagnosisResultCard card in ShownResults)
        {
            var illness = (SpecialIllness)IllnessManager.GetIllnessByType(card.Illness)!;
            // The reverse of the negative case: a symptom that was found rules out the illnesses
            // lacking it.
            Assert.Equal(!illness.HasSymptom(SpecialSymptomType.Cough), card.IsStruckOut);
            // A card's nodes follow its illness's symptom order, so the index picks the node to
            // check; -1 means the illness has no cough and there is no node to tick.
            int coughAt = illness.SpecialSymptoms.ToList().IndexOf(SpecialSymptomType.Cough);
            if (coughAt >= 0)
                Assert.True(card.SymptomNodes[coughAt].GreenCheckmark!.SceneObject.ActiveSelf);
        }
        Assert.Contains(ShownResults, c => c.IsStruckOut);
        // Another illness must survive beside the real one, so the panel cannot pass by simply
        // striking out everything but the answer.
        Assert.Contains(ShownResults, c => !c.IsStruckOut && c.Illness != cure.Patient.IllnessType);
        Assert.False(ShownResults.Single(c => c.Illness == cure.Patient.IllnessType).IsStruckOut);
    }

    [Fact]
    public void When_the_examination_found_the_first_symptom_there_were_no_candidates_before_it()
    {
        cure.Patient.SpecialSymptoms = [];
        Examine(TreatmentManager.GetTreatmentForSymptom(SpecialSymptomType.Fever));
        // Candidates come from the findings before the examination, which here were none, so there
        // are no cards although the fever is now found. The panel opens all the same to show the
        // examined symptom.
        Assert.Empty(ShownResults);
        Assert.True(UIUtil.IsUiElementShown(ManualCureDiagnosisResultsPanel.PanelElementName));
    }
}
