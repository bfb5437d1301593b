using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The message box in which one of the hospital's advisors (a doctor, a handyman, a nurse or the public
/// relations advisor, each neutral or happy) speaks to the player: a picture, a text and one button with an
/// action, closable or not. Every part of the game shows its notices here; it also offers to pay in diamonds
/// for the coins and items an action lacks. One message at a time: a new one replaces the shown one.
/// </summary>
public sealed partial class GenericAdvisorDialog : ScreenPanel<GenericAdvisorDialog>, IUISingletonBuilder<GenericAdvisorDialog>
{
    // Picture numbers: picture n is child n of the pictures' parent.
    public const int DoctorNeutral = 0;
    public const int DoctorHappy = 1;
    public const int HandyNeutral = 2;
    public const int HandyHappy = 3;
    public const int NurseNeutral = 4;
    public const int NurseHappy = 5;
    public const int PrNeutral = 6;
    public const int PrHappy = 7;

    public const string NoCoinsString = LocalizationKeys.NoMoneyInfoText;
    public const string NoDiamondsString = LocalizationKeys.NoDiamondsInfoText;
    public const string AmbulanceUnlockedString = LocalizationKeys.GenericAlertAmbulanceunlockText;
    public const string PayerResetInfoString = LocalizationKeys.GenericAlertPlayerresetText;
    public const string SessionLostInfoString = LocalizationKeys.SystemLoggedoutText;

    /// <summary>Seconds the maintenance notice says are left before the logout.</summary>
    public const int MaintenanceLogoutSeconds = 180;

    /// <summary>The art of the pictures, in picture-number order (the tutorial card shows the same advisors).</summary>
    static readonly string[] pictureArt =
    [
        "advisor_doctor_neutral", "advisor_doctor_happy", "advisor_handy_neutral", "advisor_handy_happy",
        "advisor_nurse_neutral", "advisor_nurse_happy", "advisor_pr_neutral", "advisor_pr_happy",
    ];

    public static IReadOnlyList<string> PictureArt => pictureArt;

    Action? onClickAction;
    Action? onHideAction;
    bool canHideDialog;

    public Label? InfoText { get; set; }
    public Label? ButtonText { get; set; }
    public Button? ActionButton { get; set; }
    public Button? CloseButton { get; set; }

    /// <summary>The node whose children are the advisor pictures, one per picture number.</summary>
    public SceneObject? AdvisorImagesParent { get; set; }

    /// <summary>The pictures in child order, once loaded.</summary>
    public List<Image>? AdvisorImages { get; private set; }

    public bool CanHideDialog => canHideDialog;

    /// <summary>Loads the pictures and starts hidden.</summary>
    public override void Init()
    {
        LoadAdvisorImages();
        SceneObject.SetActive(false);
    }

    /// <summary>The pictures of the parent's children, in child order (a child without one leaves no gap); once.</summary>
    public void LoadAdvisorImages()
    {
        if (AdvisorImages != null)
            return;
        if (AdvisorImagesParent == null)
        {
            Log.Error("Cannot initialize advisor images: no parent object is assigned!");
            return;
        }
        var images = new List<Image>(AdvisorImagesParent.ChildCount);
        for (int i = 0; i < AdvisorImagesParent.ChildCount; i++)
            if (AdvisorImagesParent.GetChild(i).GetComponent<Image>() is { } image)
                images.Add(image);
        AdvisorImages = images;
    }

    /// <summary>
    /// A message of the game comes in its turn, one that answers a tap of the player's at once. A notice of the
    /// server stands on its own canvas, outside the stack of the other screens, and shows at once.
    /// </summary>
    protected override ModalTurn? StackTurn => showingServerNotice ? null : ModalTurn.AnswerOrWait;

    protected override bool IsDialog => true;

    // A message leaves the HUD's side buttons as they are.
    protected override bool HidesHudButtons => false;

    /// <summary>Nothing shows in test mode (the dialog's state is still set).</summary>
    protected override bool CanShow() => !WardexSettings.IsTesting;

    /// <summary>The close control and the back key: only a closable message closes, after its hide action.</summary>
    protected override void Close() => OnHideClick();

    bool showingServerNotice;

    /// <summary>The shown message is a notice of the server (maintenance, a lost session), standing over every popup.</summary>
    public bool IsShowingServerNotice => showingServerNotice && IsVisible;

    /// <summary>
    /// Shows a message; a call while one is shown replaces everything, except a shown notice of the server, which
    /// an ordinary message does not replace (it is logged and dropped): the notice may be the player's only way on.
    /// </summary>
    public void ShowDialog(string infoText, string buttonText, Action? onClick, int advisorType, Action? onHide = null, bool canHide = true)
    {
        if (IsShowingServerNotice)
        {
            Log.Info("A message was not shown over a notice of the server: " + infoText);
            return;
        }
        showingServerNotice = false;
        if (ModalScreen.Stack == null)
            MoveTo(UISingletonManager.Instance?.UIContainer);
        Show(infoText, buttonText, onClick, advisorType, onHide, canHide);
    }

    /// <summary>A notice of the server: shown on the notices' canvas, above every popup and the tutorial's overlay.</summary>
    public void ShowServerNotice(string infoText, string buttonText, Action? onClick, int advisorType, bool canHide)
    {
        showingServerNotice = true;
        LeaveStack();
        MoveTo(UISingletonManager.Instance?.NoticeContainer);
        Show(infoText, buttonText, onClick, advisorType, null, canHide);
    }

    void MoveTo(SceneObject? layer)
    {
        if (layer != null && !layer.IsDestroyed && SceneObject.Parent != layer)
            SceneObject.SetParent(layer, worldPositionStays: false);
    }

    void Show(string infoText, string buttonText, Action? onClick, int advisorType, Action? onHide, bool canHide)
    {
        if (InfoText != null)
            InfoText.Text = infoText;
        if (ButtonText != null)
            ButtonText.Text = buttonText;
        UpdateAdvisorImage(advisorType);
        canHideDialog = canHide;
        onClickAction = onClick;
        onHideAction = onHide;
        CloseButton?.SceneObject.SetActive(canHide);
        ToggleVisibility(true);
        SceneObject.SetAsLastSibling();
    }

    /// <summary>Shows picture n and hides the others (all hidden for a number outside the pictures).</summary>
    public void UpdateAdvisorImage(int advisorType)
    {
        if (AdvisorImages == null || AdvisorImages.Count == 0)
            LoadAdvisorImages();
        if (AdvisorImages == null)
            return;
        for (int i = 0; i < AdvisorImages.Count; i++)
            AdvisorImages[i].SceneObject.SetActive(i == advisorType);
    }

    /// <summary>The button: its action runs and decides about the dialog; without one the dialog hides.</summary>
    public void OnConfirmClick()
    {
        if (onClickAction != null)
            onClickAction();
        else
            ToggleVisibility(false);
    }

    /// <summary>The close control: only a closable message closes, after its hide action.</summary>
    public void OnHideClick()
    {
        if (!canHideDialog)
            return;
        onHideAction?.Invoke();
        ToggleVisibility(false);
    }

    // ---- the canned messages ----

    static void ShowNotice(string infoKey, string buttonKey, Action? onClick, int picture, bool canHide = true)
    {
        Instance?.ShowDialog(LocalizationManager.GetText(infoKey), LocalizationManager.GetText(buttonKey), onClick, picture, null, canHide);
    }

    static void ShowHint(string infoKey, int picture)
    {
        if (!WardexSettings.EditorSkipEnabled)
            ShowNotice(infoKey, LocalizationKeys.ConfirmationOk, null, picture);
    }

    /// <summary>Coins or diamonds are short: the button opens the shop on the offers of that currency.</summary>
    public static void ShowMissingCurrencyDialog(Currency missingCurrency)
    {
        bool coins = missingCurrency == Currency.Regular;
        ShowNotice(coins ? NoCoinsString : NoDiamondsString, LocalizationKeys.GenericAlertGetmoreText,
            coins ? OpenCoinOffers : OpenDiamondOffers, PrNeutral);
    }

    static void OpenCoinOffers() => OpenShopOffers(coins: true);

    static void OpenDiamondOffers() => OpenShopOffers(coins: false);

    static void OpenShopOffers(bool coins)
    {
        UIController.Instance?.HideAllUIElements();
        IShopPanel? shop = FeaturePanels.Current?.Shop;
        if (shop == null)
            Log.Warning("The shop panel is not available");
        else if (coins)
            shop.BuyCoinsButtonClicked();
        else
            shop.BuyDiamondsButtonClicked();
    }

    /// <summary>The ambulance is unlocked: the button opens its panel and glides the camera over the first ambulance.</summary>
    public static void ShowAmbulanceUnlockedDialog() =>
        ShowNotice(AmbulanceUnlockedString, LocalizationKeys.GenericAlertLetsgoText, OpenAmbulancePanel, PrNeutral);

    static void OpenAmbulancePanel()
    {
        UIController.Instance?.HideAllUIElements();
        IAmbulancePanel? panel = FeaturePanels.Current?.Ambulance;
        if (!FeaturePanels.Show(panel, "ambulance"))
            return;
        if (panel!.Ambulances.Count > 0 && panel.Ambulances[0] is { IsDestroyed: false } first)
            CameraManager.Instance?.AnimateCameraOverTarget(first.Position, false);
    }

    public static void ShowMaintenanceInfoDialog() =>
        Instance?.ShowServerNotice(string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.GenericAlertMaintenanceServerText),
            MaintenanceLogoutSeconds), LocalizationManager.GetText(LocalizationKeys.ConfirmationOk), null, HandyNeutral, canHide: true);

    /// <summary>The session is lost: the only way on is back to the login, without saving; the notice cannot be closed.</summary>
    public static void ShowSessionLostInfoDialog() =>
        Instance?.ShowServerNotice(LocalizationManager.GetText(SessionLostInfoString), LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
            BackToLogin, PrNeutral, canHide: false);

    static void BackToLogin() => GameLoopController.Instance?.CloseHospitalSceneAndReload(false);

    public static void ShowPayerResetInfoDialog() => ShowNotice(PayerResetInfoString, LocalizationKeys.ConfirmationOk, null, PrNeutral);

    public static void ShowFacebookLoginInfoDialog() =>
        ShowNotice(LocalizationKeys.SystemLogtofacebookText, LocalizationKeys.ConfirmationOk, LogInToSocialNetwork, PrNeutral);

    static void LogInToSocialNetwork()
    {
        Instance?.ToggleVisibility(false);
        FacebookManager.LoginAndLinkToServer();
    }

    // The advisor's hints; all but the two quest hints stay silent while the developer tools skip ahead.
    public static void ShowReputationInfoDialog() => ShowHint(LocalizationKeys.GenericAlertAdvisorRepincreaseText, PrNeutral);
    public static void ShowAlertsInfoDialog() => ShowHint(LocalizationKeys.GenericAlertAdvisorAlertslistText, PrNeutral);
    public static void ShowGiftsInfoDialog() => ShowHint(LocalizationKeys.GenericAlertAdvisorGivengiftText, PrNeutral);
    public static void ShowDecorPropsInfoDialog() => ShowHint(LocalizationKeys.GenericAlertAdvisorPlantsText, PrNeutral);
    public static void ShowBinPropsInfoDialog() => ShowHint(LocalizationKeys.GenericAlertAdvisorBinsText, HandyNeutral);
    public static void ShowGlobalBoostersInfoDialog() => ShowHint(LocalizationKeys.GenericAlertAdvisorGlobalboosterInfo, NurseNeutral);

    public static void ShowPlaceBenchesInfoDialog() =>
        ShowNotice(LocalizationKeys.GenericAlertAdvisorBenchesquestText, LocalizationKeys.ConfirmationOk, null, PrNeutral);

    public static void ShowPlacePlantsInfoDialog() =>
        ShowNotice(LocalizationKeys.GenericAlertAdvisorPottedplantsquestText, LocalizationKeys.ConfirmationOk, null, PrNeutral);
}
