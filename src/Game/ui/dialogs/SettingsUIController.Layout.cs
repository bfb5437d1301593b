/*
 * Builds the settings panel in code and hands its changing parts to the component that drives it.
 * BuildPanel makes a root with three siblings, the dimming mask, the panel body and the header,
 * then fills the body section by section. Order matters: the switches create the left column that
 * the game buttons look up by name, and the social links create the right one for the languages.
 * Captions and grayouts that change later are kept in the panel's properties, while fixed texts
 * are set once here. Sections stack and size themselves; the header, footer and developer buttons
 * stand at computed positions, with y growing downwards.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class SettingsUIController
{
    static readonly Vector2 PanelSize = new(1000, 640);
    const float HeaderHeight = 72;
    /// <summary>
    /// The column figures depend on each other: 40 + 440 ends at 480 and 520 + 440 at 960, which
    /// leaves 40 at both edges and between the columns of the 1000 wide panel.
    /// </summary>
    const float ColumnWidth = 440;
    const float LeftColumn = 40;
    const float RightColumn = 520;
    const float RowHeight = 54;
    /// <summary>
    /// Measured from the top of one row to the top of the next, so the visible gap is RowStep -
    /// RowHeight, 64 - 54 = 10; it has to stay above RowHeight or rows overlap.
    /// </summary>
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
        // The mask is the panel's Contents, while the body and the header are added to Parts. They
        // are siblings of the mask and not its children, so a new top-level element has to be
        // added to Parts as well.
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
        // The offset runs from centre to centre: (72 - 640) / 2 = -284, which puts the header's
        // top edge at -320, level with the top of the body.
        header.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, (HeaderHeight - PanelSize.Y) / 2), new Vector2(PanelSize.X, HeaderHeight));
        panel.Parts.Add(header.Element);
        Label title = UINodes.Text(header.SceneObject, "SettingsTitle", LocalizationManager.GetText(LocalizationKeys.MainUiButtonSettings), 34, Alignment.MiddleCenter, Colour.White);
        title.Bold = true;
        Button close = UINodes.Button(header.SceneObject, "SettingsCloseButton", "X", DialogLayout.CancelColour, panel.Close);
        close.Element.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(52, 52));
        // Outside a debug run this is an empty list, not null, so code that goes through
        // DebugButtons needs no check.
        panel.DebugButtons = BuildDebugButtons(panel, screen.SceneObject);
        return panel;
    }

    // Under the header, each column's sections one under another: the general switches and the game's buttons on
    // the left, the social links and the languages on the right.
    void BuildSwitches(SceneObject screen)
    {
        // Creates the left column, so this has to run before BuildGameButtons. The four captions
        // below get no text here; their labels are kept for the component to fill.
        SceneObject rows = Section(Side(screen, "LeftSections", LeftColumn, RowStep - RowHeight), "GeneralSection", LocalizationKeys.SettingsUiGeneralSettingsSection);
        MusicInfoLabel = ButtonAt(rows, "MusicButton", ColumnWidth, SwitchColour, ToggleMusicButtonClicked);
        SoundFxInfoLabel = ButtonAt(rows, "SoundButton", ColumnWidth, SwitchColour, ToggleSoundButtonClicked);
        BackgroundInfoLabel = ButtonAt(rows, "BackgroundNoiseButton", ColumnWidth, SwitchColour, ToggleBackgroundNoiseButtonClicked);
        TipsEnabledLabel = ButtonAt(rows, "TipsButton", ColumnWidth, SwitchColour, ToggleTipsButtonClicked);
    }

    void BuildGameButtons(SceneObject screen)
    {
        // The lookup needs the exact name given in BuildSwitches. Both sections together use the
        // height up: from 80, the switches take 286, the gap 10 and this section 158, which ends
        // at 534. The footer starts at 554, so one more row of 64 would run into it.
        SceneObject rows = Section(screen.FindChild("LeftSections")!, "GameSection", LocalizationKeys.SettingsUiGameSettingsSection);
        SceneObject first = Pair(rows, "GameButtonsFirst");
        Half(first, "RateUsButton", DialogLayout.ConfirmColour, RateUsButtonClicked).Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiRateUsText);
        Half(first, "ResetHospitalButton", DialogLayout.CancelColour, ResetHospitalButtonClicked).Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiResetHospitalText);
        SceneObject second = Pair(rows, "GameButtonsSecond");
        Half(second, "LogoutButton", DialogLayout.CancelColour, LogoutButtonClicked).Text = LocalizationManager.GetText(LogoutTextKey);
        Label achievements = Half(second, "AchievementsButton", LinkColour, ShowAchievementsUI);
        achievements.Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiAchievementsText);
        // Half returns the caption, whose parent is the button, so the grayout lands on the whole
        // button and not just on its text.
        AchievementsGrayout = achievements.SceneObject.Parent!.AddComponent<GrayoutPanel>();
    }

    void BuildSocialButtons(SceneObject screen)
    {
        // The languages stand a little further below the links than the game's buttons below the switches.
        SceneObject rows = Section(Side(screen, "RightSections", RightColumn, 18), "SocialSection", LocalizationKeys.SettingsUiSocialSettingsSection);
        SceneObject first = Pair(rows, "SocialButtonsFirst");
        // Like the Google caption below, this one is left empty and its label kept, since its text
        // is not fixed when the panel is built.
        FacebookLinkLabel = Half(first, "FacebookLinkButton", LinkColour, LinkFacebookButtonClicked);
        Label likeUs = Half(first, "LikeUsButton", LinkColour, LikeUsButtonClicked);
        likeUs.Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiFbPageText);
        LikeUsGrayout = likeUs.SceneObject.Parent!.AddComponent<GrayoutPanel>();
        SceneObject second = Pair(rows, "SocialButtonsSecond");
        GoogleLinkLabel = Half(second, "GoogleLinkButton", LinkColour, LinkGooglePlayGames);
        GoogleLinkGrayout = GoogleLinkLabel.SceneObject.Parent!.AddComponent<GrayoutPanel>();
        Half(second, "TermsButton", LinkColour, TermsOfUseButtonClicked).Text = LocalizationManager.GetText(LocalizationKeys.SettingsUiTermsText);
    }

    // Eleven buttons, three to a row; the language in use stands out.
    static void BuildLanguages(SceneObject screen)
    {
        // Takes a bare Block instead of a Section because the buttons go in a grid, not in a
        // column of rows. BuildSocialButtons must have made the right column first.
        SceneObject block = Block(screen.FindChild("RightSections")!, "LanguageSection", LocalizationKeys.SettingsUiLanguagesTab);
        // Three cells and two gaps fill the column exactly: (440 - 20) / 3 = 140. The 10 here and
        // the 3 are repeated in the grid's spacing and column count below, so they change
        // together.
        const float width = (ColumnWidth - 2 * 10) / 3, height = 40;
        UIElement languages = UINodes.Element(block, "LanguageButtons", Vector2.Zero, Vector2.Zero, new Vector2(ColumnWidth, 0));
        var grid = languages.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(width, height);
        grid.Spacing = new Vector2(10, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // The element starts with height 0 and grows with its rows; four rows give 4 * 40 + 3 * 8
        // = 184.
        languages.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        foreach (LanguageType language in Enum.GetValues<LanguageType>())
        {
            // An enum value that has no definition gets no button and leaves no hole in the grid.
            if (!LanguagesData.DefinedLanguages.ContainsKey(language))
                continue;
            bool available = LocalizationManager.HasTextTable(language);
            // The language in use is tested first, so it keeps the highlight even when it has no
            // text table.
            Colour colour = language == LocalizationManager.CurrentLanguage ? DialogLayout.ConfirmColour : available ? LanguageColour : MissingLanguageColour;
            Button button = UINodes.Button(languages.SceneObject, "LanguageButton" + (int)language, "", colour, static () => { });
            // Clears the empty handler passed in above, so no click action set here stays on the
            // button; the LanguageSelectButton added below is told which language it stands for.
            button.OnClick.RemoveAllListeners();
            Label caption = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
            // A language without texts says so on a second line.
            caption.FontSize = available ? 20 : 15;
            caption.Wrap = false;
            caption.Overflow = TextOverflow.Ellipsis;
            button.SceneObject.AddComponent<LanguageSelectButton>().ButtonLanguage = language;
        }
    }

    void BuildFooter(SceneObject screen)
    {
        // The footer is measured from the bottom edge: this line runs from 554 to 584 and the
        // credits from 590 to 632, which leaves 8 below them.
        float top = PanelSize.Y - 86;
        PlayerFriendlyIdLabel = FooterText(screen, "PlayerFriendlyIdLabel", LeftColumn, top, 160, Alignment.MiddleLeft);
        PlayerFriendlyIdLabel.Bold = true;
        PlayerId = FooterText(screen, "PlayerIdLabel", LeftColumn + 160, top, 360, Alignment.MiddleLeft);
        GameVersionLabel = FooterText(screen, "GameVersionLabel", RightColumn, top, ColumnWidth, Alignment.MiddleRight);

        // Whose pictures and fonts the game shows, as their licences ask.
        Label credits = UINodes.Text(screen, "CreditsLabel", LocalizationManager.GetText(LocalizationKeys.SettingsUiCreditsText), 15, Alignment.MiddleCenter, DialogLayout.TextColour);
        credits.Wrap = true;
        // Keeps this wide label from catching pointer input.
        credits.RaycastTarget = false;
        credits.Element.Place(Vector2.Zero, new Vector2(LeftColumn, PanelSize.Y - 50), new Vector2(PanelSize.X - 2 * LeftColumn, 42));
    }

    // Under the languages, in the right column; only a development run has them.
    static List<SceneObject> BuildDebugButtons(SettingsUIController panel, SceneObject screen)
    {
        var buttons = new List<SceneObject>();
        if (!WardexSettings.IsDebug)
            return buttons;
        // At y = 496 the buttons fit between the four language rows, which end at 480, and the
        // footer at 554; with a height of 44 they end at 540.
        float x = RightColumn, y = PanelSize.Y - 144;
        foreach (int seconds in debugJumps)
        {
            int jump = seconds;
            // The object's name carries the seconds and the caption whole hours by integer
            // division, so 28800 shows as "+8 h"; a jump that is not a full number of hours would
            // be shown rounded down.
            Button button = UINodes.Button(screen, "DebugSimulate" + seconds, "+" + seconds / 3600 + " h", DebugColour, () => panel.SimulateTimeButtonClicked(jump));
            button.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(90, 44));
            buttons.Add(button.SceneObject);
            x += 100;
        }
        Button full = UINodes.Button(screen, "DebugFullHospital", "Full hospital", DebugColour, panel.LoadFullHospitalButtonClicked);
        // Takes what the jumps leave of the column: after three of them x is 820 and the width 960
        // - 820 = 140. A fourth jump would leave 40, and a fifth would make the width negative.
        full.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(RightColumn + ColumnWidth - x, 44));
        buttons.Add(full.SceneObject);
        return buttons;
    }

    // A column of sections under the header, <paramref name="spacing"/> between them.
    static SceneObject Side(SceneObject screen, string name, float x, float spacing) =>
        UIStack.Column(screen, name, new Vector2(x, HeaderHeight + 8), new Vector2(ColumnWidth, PanelSize.Y - HeaderHeight), spacing).SceneObject;

    /// <summary>A section of buttons at the end of the side: its heading, and under it the column its rows go in, <see cref="RowStep"/> apart.</summary>
    static SceneObject Section(SceneObject side, string name, string key) =>
        Fitted(UIStack.Column(Block(side, name, key), name + "Rows", Vector2.Zero, new Vector2(ColumnWidth, 0), RowStep - RowHeight));

    /// <summary>A section's column at the end of the side, with its heading first.</summary>
    static SceneObject Block(SceneObject side, string name, string key)
    {
        SceneObject block = Fitted(UIStack.Column(side, name + "Block", Vector2.Zero, new Vector2(ColumnWidth, 0), 8));
        // The heading goes in before the block is returned, so whatever the caller adds stands
        // below it. It bears the plain section name, while the containers have "Block" and "Rows"
        // appended.
        Label label = UINodes.Text(block, name, LocalizationManager.GetText(key), 24, Alignment.MiddleLeft, DialogLayout.TextColour);
        label.Bold = true;
        label.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(ColumnWidth, 32));
        return block;
    }

    // A column as tall as what it holds.
    static SceneObject Fitted(UIElement column)
    {
        // Columns are created with height 0; without the fitter they would keep it, and the next
        // section would be laid over this one.
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return column.SceneObject;
    }

    /// <summary>A row of a section that holds two buttons side by side.</summary>
    static SceneObject Pair(SceneObject rows, string name) =>
        UIStack.Row(rows, name, Vector2.Zero, new Vector2(ColumnWidth, RowHeight), 12).SceneObject;

    /// <summary>One of the two buttons of a pair; returns its caption.</summary>
    static Label Half(SceneObject pair, string name, Colour colour, Action onClick) =>
        ButtonAt(pair, name, (ColumnWidth - 12) / 2, colour, onClick);

    /// <summary>A button of the row's height at the parent's top left (where its column or row places it); returns its caption.</summary>
    static Label ButtonAt(SceneObject parent, string name, float width, Colour colour, Action onClick)
    {
        Button button = UINodes.Button(parent, name, "", colour, onClick);
        button.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, RowHeight));
        // Relies on the button factory naming its caption child "Text"; under another name the
        // lookup would give null and building the panel would fail here.
        Label caption = button.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        caption.Bold = true;
        // Translations differ in length and the row height is fixed, so a long caption is cut with
        // an ellipsis instead of wrapping; half a pair is only (440 - 12) / 2 = 214 wide.
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        caption.Element.Stretch(10, 0, 10, 0);
        return caption;
    }

    static Label FooterText(SceneObject screen, string name, float x, float y, float width, Alignment alignment)
    {
        // Starts empty; the caller keeps the returned label so that the value can be written
        // later.
        Label label = UINodes.Text(screen, name, "", 22, alignment, DialogLayout.TextColour);
        label.Element.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, 30));
        return label;
    }
}
