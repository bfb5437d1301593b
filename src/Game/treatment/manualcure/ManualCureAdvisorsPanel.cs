using Wardex.Platform;

/// <summary>
/// The advisors of the manual cure screen: free advisors in their seats, each with the text of its seat in a
/// popup when tapped, and the specialist who, for diamonds, reveals one symptom still hidden.
/// </summary>
public sealed class ManualCureAdvisorsPanel : Component
{
    public const string DiamondCostEvent = "D_ManualCureAdvice";
    public const string BalanceCategory = EventDefinitions.CategoryManualCure;
    public const string BalanceSubcategory = EventDefinitions.SubCatManualCureAdvisor;
    public const float AdvisorPopupWidth = 300;

    /// <summary>One per free advisor seat, in seat order; also where their popups point.</summary>
    public List<UIElement> AdvisorPositions { get; } = new();

    public Label? PremiumAdvisorText { get; set; }

    /// <summary>The price; its parent is the specialist's diamond button.</summary>
    public Label? PremiumAdvisorCostText { get; set; }

    /// <summary>The free advisors' current texts, one per seat.</summary>
    public List<string> CurrentAdvisorStrings { get; } = new();

    /// <summary>The screen to refresh after the specialist spoke.</summary>
    public ManualCureUIController? Screen { get; set; }

    /// <summary>The source the specialist draws a symptom from; the shared one unless a test sets its own.</summary>
    public Random? Random { get; set; }

    public void Refresh(Patient? patient)
    {
        if (patient == null)
            return;
        RefreshAdvisorStrings(patient);
        RefreshPremiumAdvisorPrice();
    }

    public void RefreshAdvisorStrings(Patient patient)
    {
        CurrentAdvisorStrings.Clear();
        for (int i = 0; i < AdvisorPositions.Count; i++)
            CurrentAdvisorStrings.Add(ManualCureAdvisorManager.GetRandomFreeAdvisorString(patient, i));
    }

    public void RefreshPremiumAdvisorPrice() =>
        PanelLayout.SetText(PremiumAdvisorCostText, UIUtil.GetMoneyBasedColoredText(WardexSettings.ManualCurePremiumAdvisorCost, Currency.Premium));

    static Patient? SelectedPatient => GameController.Instance?.CurrentPerson as Patient;

    /// <summary>The specialist offers to come, or, with everything found, names the illness.</summary>
    public void ResetPremiumAdvisorText()
    {
        if (PremiumAdvisorText == null || SelectedPatient is not { } patient)
            return;
        if (ManualCureFindings.AreAllSymptomsFound(patient))
        {
            IllnessIsFoundUIUpdate(patient);
            return;
        }
        PanelLayout.SetText(PremiumAdvisorText, LocalizationManager.GetText(LocalizationKeys.ManualcureAdvisorCallspecialistText));
        EnableDiamondButton(true);
    }

    public void IllnessIsFoundUIUpdate(Patient patient)
    {
        PanelLayout.SetText(PremiumAdvisorText, ManualCureAdvisorManager.GetCorrectDecisionString(patient));
        EnableDiamondButton(false);
    }

    public void EnableDiamondButton(bool enable)
    {
        SceneObject? button = PremiumAdvisorCostText?.SceneObject.Parent;
        if (button != null && button.ActiveSelf != enable)
            button.SetActive(enable);
    }

    public void RegularAdvisorButtonClicked(int index)
    {
        if (CurrentAdvisorStrings.Count == 0 || AdvisorPositions.Count == 0)
            return;
        index = Math.Clamp(index, 0, CurrentAdvisorStrings.Count - 1);
        UIElement seat = AdvisorPositions[Math.Min(index, AdvisorPositions.Count - 1)];
        UIPopup.Instance?.ShowPopup(seat, CurrentAdvisorStrings[index], PopupDirection.Down, AdvisorPopupWidth);
    }

    /// <summary>
    /// The specialist: only for a selected special patient, and only once paid, reveals one symptom still
    /// hidden (or, with none left, names the illness all the same). The screen then shows what is known.
    /// </summary>
    public void PremiumAdvisorButtonClicked()
    {
        // The patient is checked before the payment, so a missing one costs nothing.
        if (SelectedPatient is not { } patient || ManualCureFindings.IllnessOf(patient) is not { } illness)
            return;
        int cost = WardexSettings.ManualCurePremiumAdvisorCost;
        if (!PlayerProfile.CurrentPlayer.Pay(cost, Currency.Premium))
            return;
        List<SpecialSymptomType> undiscovered = illness.GetUndiscoveredSymptoms(patient.SpecialSymptoms);
        if (undiscovered.Count > 0)
        {
            SpecialSymptomType symptom = undiscovered.Choose(Random ?? ListExtensions.Rng);
            (patient.SpecialSymptoms ??= new()).Add(symptom);
            PanelLayout.SetText(PremiumAdvisorText,
                ManualCureText.Format(LocalizationKeys.ManualcureAdvisorDiscoveredText, SpecialSymptomManager.GetSymptomName(symptom)).ToUpper(System.Globalization.CultureInfo.CurrentCulture));
        }
        if (ManualCureFindings.AreAllSymptomsFound(patient))
            IllnessIsFoundUIUpdate(patient);
        AnalyticsManager.SendOnlineAnalytics(DiamondCostEvent, AnalyticsManager.DiamondCostDictionary(cost));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(
            EventDefinitions.CreatePurchaseParams(BalanceCategory, BalanceSubcategory, "", EventDefinitions.GetDiamondParams(cost)));
        Screen?.Refresh();
    }
}
