using System.Numerics;
using Wardex.Platform;

public sealed partial class SettingsUIController
{
    static readonly Vector2 PanelSize = new(1000, 640);
    const float HeaderHeight = 72;
    const float ColumnWidth = 440;
    const float LeftColumn = 40;
    const float RightColumn = 520;
    const float RowHeight = 54;
    const float RowStep = 64;

    static readonly Colour SwitchColour = Colour.FromBytes(41, 152, 221);
    static readonly Colour LinkColour = Colour.FromBytes(98, 112, 140);
    static readonly Colour LanguageColour = Colour.FromBytes(120, 134, 160);
    static readonly Colour MissingLanguageColour = Colour.FromBytes(150, 158, 172);
    static readonly Colour HeaderColour = Colour.FromBytes(41, 152, 221);
    static readonly Colour DebugColour = Colour.FromBytes(150, 90, 200);

    /// <summary>Seconds of the developer time jumps.</summary>
    static readonly int[] debugJumps = [3600, 8 * 3600, 24 * 3600];

    /// <summary>
    /// The dimmed screen behind, the panel with its controls, and the header with the title and the close cross,
    /// each its own named element; all three start hidden.
    /// </summary>
    public static SettingsUIController BuildPanel(SceneObject container)
    {
        UIElement root = UINodes.Element(container, "SettingsUIController");
        var panel = root.SceneObject.AddComponent<SettingsUIController>();

        Image mask = UINodes.Box(root.SceneObject, MaskElementName, DialogLayout.MaskColour, active: false);
        mask.Element.ShowHideSeconds = 0.2f;
        panel.Contents = mask.Element;

        Image screen = UINodes.Box(root.SceneObject, ScreenElementName, DialogLayout.PanelColour, radius: 24, active: false);
        screen.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        panel.Parts.Add(screen.Element);
        panel.BuildSwitches(screen.SceneObject);
        panel.BuildGameButtons(screen.SceneObject);
        panel.BuildSocialButtons(screen.SceneObject);
        BuildLanguages(screen.SceneObject);
        panel.BuildFooter(screen.SceneObject);

        Image header = UINodes.Box(root.SceneObject, UiElementName, HeaderColour, radius: 20, active: false);
        header.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, (HeaderHeight - PanelSize.Y) / 2), new Vector2(PanelSize.X, HeaderHeight));
        panel.Parts.Add(header.Element);
        Label title = UINodes.Text(header.SceneObject, "SettingsTitle", LocalizationManager.GetText(LocalizationKeys.MainUiButtonSettings), 34, Alignment.MiddleCenter, Colour.White);
        title.Bold = true;
        Button close = UINodes.Button(header.SceneObject, "SettingsCloseButton", "X", DialogLayout.CancelColour, panel.Close);
        close.Element.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(52, 52));
        panel.DebugButtons = BuildDebugButtons(panel, screen.SceneObject);
        return panel;
    }

    void BuildSwitches(SceneObject screen)
    {
        float top = HeaderHeight + 8;
        Section(screen, "GeneralSection", LocalizationKeys.SettingsUiGeneralSettingsSection, LeftColumn, top);
        MusicInfoLabel = Wide(screen, "MusicButton", LeftColumn, top + 40, SwitchColour, ToggleMusicButtonClicked);
        SoundFxInfoLabel = Wide(screen, "SoundButton", LeftColumn, top + 40 + RowStep, SwitchColour, ToggleSoundButtonClicked);
        BackgroundInfoLabel = Wide(screen, "BackgroundNoiseButton", LeftColumn, top + 40 + 2 * RowStep, SwitchColour, ToggleBackgroundNoiseButtonClicked);
        TipsEnabledLabel = Wide(screen, "TipsButton", LeftColumn, top + 40 + 3 * RowStep, SwitchColour, ToggleTipsButtonClicked);
    }

    void BuildGameButtons(SceneObject screen)
    {
        float top = HeaderHeight + 8 + 40 + 4 * RowStep;
        Section(screen, "GameSection", LocalizationKeys.SettingsUiGameSettingsSection, LeftColumn, top);
        Half(screen, "RateUsButton", LeftColumn, top + 40, 0, DialogLayout.ConfirmColour, RateUsButtonClicked).Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiRateUsText);
        Half(screen, "ResetHospitalButton", LeftColumn, top + 40, 1, DialogLayout.CancelColour, ResetHospitalButtonClicked).Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiResetHospitalText);
        Half(screen, "LogoutButton", LeftColumn, top + 40 + RowStep, 0, DialogLayout.CancelColour, LogoutButtonClicked).Text = LocalizationManager.GetText(LogoutTextKey);
        Label achievements = Half(screen, "AchievementsButton", LeftColumn, top + 40 + RowStep, 1, LinkColour, ShowAchievementsUI);
        achievements.Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiAchievementsText);
        AchievementsGrayout = achievements.SceneObject.Parent!.AddComponent<GrayoutPanel>();
    }

    void BuildSocialButtons(SceneObject screen)
    {
        float top = HeaderHeight + 8;
        Section(screen, "SocialSection", LocalizationKeys.SettingsUiSocialSettingsSection, RightColumn, top);
        FacebookLinkLabel = Half(screen, "FacebookLinkButton", RightColumn, top + 40, 0, LinkColour, LinkFacebookButtonClicked);
        Label likeUs = Half(screen, "LikeUsButton", RightColumn, top + 40, 1, LinkColour, LikeUsButtonClicked);
        likeUs.Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiFbPageText);
        LikeUsGrayout = likeUs.SceneObject.Parent!.AddComponent<GrayoutPanel>();
        GoogleLinkLabel = Half(screen, "GoogleLinkButton", RightColumn, top + 40 + RowStep, 0, LinkColour, LinkGooglePlayGames);
        GoogleLinkGrayout = GoogleLinkLabel.SceneObject.Parent!.AddComponent<GrayoutPanel>();
        Half(screen, "TermsButton", RightColumn, top + 40 + RowStep, 1, LinkColour, TermsOfUseButtonClicked).Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiTermsText);
    }

    // Eleven buttons, three to a row; the language in use stands out.
    static void BuildLanguages(SceneObject screen)
    {
        float top = HeaderHeight + 8 + 40 + 2 * RowStep + 8;
        Section(screen, "LanguageSection", LocalizationKeys.SettingsUiLanguagesTab, RightColumn, top);
        const float width = (ColumnWidth - 2 * 10) / 3, height = 40;
        int index = 0;
        foreach (LanguageType language in Enum.GetValues<LanguageType>())
        {
            if (!LanguagesData.DefinedLanguages.ContainsKey(language))
                continue;
            bool available = LocalizationManager.HasTextTable(language);
            Colour colour = language == LocalizationManager.CurrentLanguage ? DialogLayout.ConfirmColour : available ? LanguageColour : MissingLanguageColour;
            Button button = UINodes.Button(screen, "LanguageButton" + (int)language, "", colour, static () => { });
            button.OnClick.RemoveAllListeners();
            button.Element.Place(Vector2.Zero, new Vector2(RightColumn + index % 3 * (width + 10), top + 40 + index / 3 * (height + 8)), new Vector2(width, height));
            Label caption = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
            // A language without texts says so on a second line.
            caption.FontSize = available ? 20 : 15;
            caption.Wrap = false;
            caption.Overflow = TextOverflow.Ellipsis;
            button.SceneObject.AddComponent<LanguageSelectButton>().ButtonLanguage = language;
            index++;
        }
    }

    void BuildFooter(SceneObject screen)
    {
        float top = PanelSize.Y - 86;
        PlayerFriendlyIdLabel = FooterText(screen, "PlayerFriendlyIdLabel", LeftColumn, top, 160, Alignment.MiddleLeft);
        PlayerFriendlyIdLabel.Bold = true;
        PlayerId = FooterText(screen, "PlayerIdLabel", LeftColumn + 160, top, 360, Alignment.MiddleLeft);
        GameVersionLabel = FooterText(screen, "GameVersionLabel", RightColumn, top, ColumnWidth, Alignment.MiddleRight);

        // Whose pictures and fonts the game shows, as their licences ask.
        Label credits = UINodes.Text(screen, "CreditsLabel", LocalizationManager.GetText(LocalizationKeys.SettingsUiCreditsText), 15, Alignment.MiddleCenter, DialogLayout.TextColour);
        credits.Wrap = true;
        credits.RaycastTarget = false;
        credits.Element.Place(Vector2.Zero, new Vector2(LeftColumn, PanelSize.Y - 50), new Vector2(PanelSize.X - 2 * LeftColumn, 42));
    }

    // Under the languages, in the right column; only a development run has them.
    static List<SceneObject> BuildDebugButtons(SettingsUIController panel, SceneObject screen)
    {
        var buttons = new List<SceneObject>();
        if (!WardexSettings.IsDebug)
            return buttons;
        float x = RightColumn, y = PanelSize.Y - 144;
        foreach (int seconds in debugJumps)
        {
            int jump = seconds;
            Button button = UINodes.Button(screen, "DebugSimulate" + seconds, "+" + seconds / 3600 + " h", DebugColour, () => panel.SimulateTimeButtonClicked(jump));
            button.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(90, 44));
            buttons.Add(button.SceneObject);
            x += 100;
        }
        Button full = UINodes.Button(screen, "DebugFullHospital", "Full hospital", DebugColour, panel.LoadFullHospitalButtonClicked);
        full.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(RightColumn + ColumnWidth - x, 44));
        buttons.Add(full.SceneObject);
        return buttons;
    }

    static void Section(SceneObject screen, string name, string key, float x, float y)
    {
        Label label = UINodes.Text(screen, name, LocalizationManager.GetText(key), 24, Alignment.MiddleLeft, DialogLayout.TextColour);
        label.Bold = true;
        label.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(ColumnWidth, 32));
    }

    /// <summary>A button across the column; returns its caption.</summary>
    static Label Wide(SceneObject screen, string name, float x, float y, Colour colour, Action onClick) =>
        ButtonAt(screen, name, new Vector2(x, y), ColumnWidth, colour, onClick);

    /// <summary>One of two buttons side by side in the column (<paramref name="slot"/> 0 or 1); returns its caption.</summary>
    static Label Half(SceneObject screen, string name, float x, float y, int slot, Colour colour, Action onClick)
    {
        const float width = (ColumnWidth - 12) / 2;
        return ButtonAt(screen, name, new Vector2(x + slot * (width + 12), y), width, colour, onClick);
    }

    static Label ButtonAt(SceneObject screen, string name, Vector2 topLeft, float width, Colour colour, Action onClick)
    {
        Button button = UINodes.Button(screen, name, "", colour, onClick);
        button.Element.Place(Vector2.Zero, topLeft, new Vector2(width, RowHeight));
        Label caption = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        caption.Bold = true;
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        caption.Element.Stretch(10, 0, 10, 0);
        return caption;
    }

    static Label FooterText(SceneObject screen, string name, float x, float y, float width, Alignment alignment)
    {
        Label label = UINodes.Text(screen, name, "", 22, alignment, DialogLayout.TextColour);
        label.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, 30));
        return label;
    }
}
