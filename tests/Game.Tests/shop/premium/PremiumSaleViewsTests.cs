/*
 * Drives the sale's screens on a headless HUD scene and reads back their labels, rows and
 * visibility. Most tests set a sale on PremiumSaleManager, open a view or make a purchase, and let
 * frames pass where the view needs them. The sale has to be set before a dialog is shown, because
 * the dialog fills its texts from the current sale. The clock and the captured links are set up
 * for each test, and the terms address, which is static, is cleared afterwards.
 */
using Wardex.Platform;

/// <summary>
/// The sale's views on the HUD scene: the button and its countdown, the sale dialog's texts and rows, the
/// purchase summary of a sale purchase, the paint-pack popup's own hiding, and the subscription dialog.
/// </summary>
[Collection("Game")]
public sealed class PremiumSaleViewsTests : IDisposable
{
    /// <summary>
    /// A frame lasts 0.25 s, which the countdown text and the timed checks below rely on.
    /// </summary>
    readonly HudSceneFixture hud = new(frameDelta: 0.25);
    /// <summary>
    /// Collects the addresses the game asks to open, so a test can count them and no browser
    /// starts.
    /// </summary>
    readonly List<string> links = new();

    public PremiumSaleViewsTests()
    {
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        hud.Host.App.LinkOpener = links.Add;
    }

    public void Dispose()
    {
        // The address is static and would otherwise carry over into the next test.
        WardexSettings.SubscriptionTermsUrl = null;
        hud.Dispose();
    }

    /// <summary>
    /// Sets and returns the current sale. Inner walls are always passed as null, which is why the
    /// summary's inner wall row stays hidden in these tests.
    /// </summary>
    static PremiumSale Sale(List<DiamondPackageType>? targets = null, float bonus = 0.5f, GiftBoxType[]? boxes = null, bool oneTime = false,
        long endsIn = 3600, int blueprints = 0, FloorPaintType[]? floors = null, OuterWallPaintType[]? outer = null) =>
        PremiumSaleManager.Instance.CurrentSale = new PremiumSale(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + endsIn, targets, bonus,
            blueprints, boxes, null, outer, floors, oneTime, "Spring sale", "Desc", PremiumSaleType.Payer);

    static PremiumSaleUIDialog Dialog => PremiumSaleUIDialog.Instance!;

    /// <summary>
    /// A row is hidden as a whole through the label's parent, so the label's own flag would not
    /// tell. This works only while the label is a direct child of its row.
    /// </summary>
    static bool RowShown(Label? label) => label!.SceneObject.Parent!.ActiveSelf;

    [Fact]
    public void The_hud_button_shows_with_a_countdown_while_the_sale_runs_and_goes_when_it_ends()
    {
        UIElement button = hud.Find(PremiumSaleUIController.ButtonName);
        // The button is updated by the frame, so a step has to pass before its state means
        // anything.
        hud.Step();
        Assert.False(button.SceneObject.ActiveSelf);

        Sale(endsIn: 3 * 3600 + 120);
        hud.Step();
        Assert.True(button.SceneObject.ActiveSelf);
        // One frame has passed since the sale was set, so the countdown stands 0.25 s below 3 h 2
        // min.
        Assert.Equal(StringUtil.GetTimeString(3 * 3600 + 120 - 0.25f, false), hud.Find("RemainingTimeLabel").GetComponent<Label>()!.Text);

        hud.Tap(button);
        hud.Step();
        Assert.True(Dialog.IsVisible);
        Assert.Equal("Spring sale", Dialog.SaleTitleLabel!.Text);

        // Ends the sale with hours still on its timer, so the button must follow the sale's state
        // and not only its time.
        PremiumSaleManager.Instance.CurrentSale!.IsCompleted = true;
        hud.Step();
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.25f, "+25%")]
    [InlineData(1.0f, "+100%")]
    [InlineData(0.5f, "+50%")]
    public void The_bonus_shows_as_a_percentage(float bonus, string shown)
    {
        // The label shows the extra share and not the total, so a bonus of 1.0 reads +100% and not
        // +200%.
        Sale(bonus: bonus);
        Dialog.ToggleVisibility(true);
        Assert.Equal(shown, Dialog.BonusMoreLabel!.Text);
        // The text is there at once, but positions are read only after a few frames have let the
        // layout settle.
        hud.Step(4);
        AssertWordFollowsClosely(Dialog.BonusMoreLabel);
    }

    // The word beside a big diamond figure starts a short gap after the number's text, however long the number.
    static void AssertWordFollowsClosely(Label number)
    {
        // Relies on a naming rule: the word is a child of the figure and is called by the figure's
        // name plus "Word". Renaming either object breaks the lookup.
        SceneObject figure = number.SceneObject.Parent!;
        Rect word = figure.FindChild(figure.Name + "Word")!.GetComponent<UIElement>()!.ScreenRect;
        // Uses the width of the text and not of the label's box, which may be wider. This assumes
        // the text starts at the box's left edge.
        float textEnd = number.Element.ScreenRect.X + number.PreferredWidth;
        Assert.InRange(word.X - textEnd, 4, 30);
    }

    /// <summary>
    /// A null list stands for all packages, so it has no single price to show, just like the list
    /// of two.
    /// </summary>
    public static TheoryData<List<DiamondPackageType>?, string> BuyNowCases => new()
    {
        { [DiamondPackageType.DiamondMedium], "Buy now\n4.99" },   // the price text before a store lists it
        { [DiamondPackageType.DiamondMedium, DiamondPackageType.DiamondLarge], "Buy now" },
        { null, "Buy now" },
    };

    [Theory, MemberData(nameof(BuyNowCases))]
    public void Buy_now_carries_the_price_only_for_a_single_package(List<DiamondPackageType>? targets, string text)
    {
        Sale(targets);
        Dialog.ToggleVisibility(true);
        Assert.Equal(text, Dialog.BuyNowButtonText!.Text);
    }

    [Fact]
    public void Rows_without_bonuses_are_hidden_and_the_bar_empties_toward_the_end()
    {
        // The sale has blueprints but no boxes or paints, so one shown row stands against two
        // hidden ones.
        Sale(boxes: null, blueprints: 4, endsIn: 64);
        Dialog.ToggleVisibility(true);
        Assert.False(RowShown(Dialog.BonusBoxesText));
        Assert.False(RowShown(Dialog.BonusPaintsText));
        Assert.True(RowShown(Dialog.BonusBlueprintsText));
        Assert.Equal("4x", Dialog.BonusBlueprintsText!.Text);

        hud.Game.Headless.RunFor(16);
        // After 16 of 64 s, 48 / 64 = 0.75 of the bar is left. The margin of 0.01 is 0.64 s here,
        // enough to absorb a frame or two.
        Assert.InRange(Dialog.TimeLeftBar!.BarFillImage!.FillAmount, 0.74f, 0.76f);
    }

    [Fact]
    public void A_purchase_of_an_affected_package_shows_the_summary_filled_before_a_one_time_sale_ends()
    {
        Sale(targets: [DiamondPackageType.DiamondMedium], oneTime: true, boxes: [GiftBoxType.Epic, GiftBoxType.Basic], floors: [FloorPaintType.Green]);
        // The order inside this call matters: the summary must read the bonuses before the grant
        // uses up the one-time sale, or it would show none.
        PremiumShopManager.HandleDiamondPackagePurchase(PremiumPackageDefinitions.MediumDiamondPackage);

        PremiumSalePurchaseDialog summary = PremiumSalePurchaseDialog.Instance!;
        Assert.True(summary.IsVisible);
        Assert.False(PremiumSaleManager.Instance.IsCurrentSaleActive());   // used up by the grant after the summary
        Assert.Equal(("300", "+150", "2x"), (summary.BaseDiamondsLabel!.Text, summary.BonusDiamondsLabel!.Text, summary.BonusBoxesLabel!.Text));
        // The count covers both boxes, but the name comes from the first one only, so the Basic
        // box is not named.
        Assert.Equal(GiftManager.GetGiftBoxName(GiftBoxType.Epic), summary.BonusBoxesNameLabel!.Text);
        Assert.True(RowShown(summary.BonusFloorsLabel));
        Assert.False(RowShown(summary.BonusOuterWallsLabel));
        Assert.False(RowShown(summary.BonusInnerWallsLabel));
        Assert.False(RowShown(summary.BonusBlueprintsLabel));
        Assert.Equal(20 + 450, PlayerProfile.CurrentPlayer.PremiumMoney);
    }

    [Fact]
    public void A_sale_without_boxes_hides_both_box_rows_of_the_summary()
    {
        Sale(outer: [OuterWallPaintType.Blue]);
        PremiumSalePurchaseDialog summary = PremiumSalePurchaseDialog.Instance!;
        // Fills the summary without a purchase, so only the sale's contents decide which rows
        // show.
        summary.Refresh(DiamondPackageType.DiamondSmall);
        Assert.False(RowShown(summary.BonusBoxesLabel));
        // The box picture sits in a row of its own, apart from the count, and has to be hidden
        // separately.
        Assert.False(summary.BonusBoxesSprite!.SceneObject.Parent!.ActiveSelf);
        Assert.True(RowShown(summary.BonusOuterWallsLabel));
        Assert.False(RowShown(summary.BonusFloorsLabel));
    }

    [Fact]
    public void A_purchase_outside_the_sale_shows_the_plain_message_and_no_summary()
    {
        Sale(targets: [DiamondPackageType.DiamondLarge]);
        PremiumShopManager.HandleDiamondPackagePurchase(PremiumPackageDefinitions.SmallDiamondPackage);
        // Existence is asked first, so Instance is not touched when no summary was ever made; a
        // summary that exists but is hidden passes too.
        Assert.False(PremiumSalePurchaseDialog.DoesInstanceExist() && PremiumSalePurchaseDialog.Instance!.IsVisible);
        Assert.Equal("Thank you! You received 100 diamonds.", hud.Controller.GeneralInfoText!.Text);
    }

    [Fact]
    public void The_dialog_does_not_open_by_itself_during_the_guided_tutorial()
    {
        Sale();
        // Shows that the sale alone would open the dialog, so the later refusal can only come from
        // the tutorial.
        Assert.True(PremiumSaleUIDialog.ShouldShowPopupOnLoad());
        TutorialManager.Instance.StartTutorial(0, 0);
        Assert.False(PremiumSaleUIDialog.ShouldShowPopupOnLoad());
    }

    [Fact]
    public void The_dialog_does_not_open_by_itself_while_the_level_up_reward_is_up()
    {
        // The panels are registered first because the level-up controller is then read from the
        // HUD controller.
        ProgressionScreenPanels.Register(hud.Controller);
        Sale();
        hud.Controller.LevelUpUIController!.ToggleVisibility(true);
        hud.Step();
        // Confirms that the reward is really on screen; otherwise the refusal on the next line
        // would prove little.
        Assert.True(hud.Find(LevelUpUIController.ConfirmElementName).IsShown);
        Assert.False(PremiumSaleUIDialog.ShouldShowPopupOnLoad());

        hud.Tap(hud.Find(LevelUpUIController.ConfirmElementName));
        hud.Step();
        Assert.False(hud.Find(LevelUpUIController.ConfirmElementName).IsShown);
        // The block lasts only as long as the reward is up: once it is confirmed, the same sale
        // may open the dialog again.
        Assert.True(PremiumSaleUIDialog.ShouldShowPopupOnLoad());
    }

    [Fact]
    public void The_paint_pack_popup_hides_5_s_after_it_was_last_shown()
    {
        Sale(floors: [FloorPaintType.Green], outer: [OuterWallPaintType.Blue]);
        PremiumSalePaintPackPopup popup = PremiumSalePaintPackPopup.Instance!;
        popup.ToggleVisibility(true);
        // The 80 is the summed value of the green floor and the blue outer wall.
        Assert.Equal("80 value", popup.TotalValueLabel!.Text);
        hud.Game.Headless.RunFor(3);
        // Showing the popup again must restart its 5 s. At 7.5 s it is 4.5 s past the second
        // showing and still up, where the first timer would have hidden it at 5 s. One second more
        // passes the limit.
        popup.ToggleVisibility(true);
        hud.Game.Headless.RunFor(4.5);
        Assert.True(popup.IsVisible);
        hud.Game.Headless.RunFor(1);
        Assert.False(popup.IsVisible);
    }

    [Fact]
    public void The_subscription_dialog_shows_its_terms_and_outside_a_development_run_goes_to_the_store()
    {
        PremiumSubPurchaseDialog dialog = PremiumSubPurchaseDialog.Instance!;
        // Refresh both fills the dialog and shows it, so no separate call to make it visible is
        // needed.
        dialog.Refresh(SubscriptionPackageType.WeeklyDiamonds);
        Assert.True(dialog.IsVisible);
        Assert.Equal("Subscribe\n4.99 / week", dialog.ConfirmButtonText!.Text);
        Assert.Equal("80", dialog.DailyBonusText!.Text);
        hud.Step(4);
        AssertWordFollowsClosely(dialog.DailyBonusText);
        Assert.StartsWith("For 4.99 a week you get 80 diamonds every day.", dialog.SubDescText!.Text);

        // Confirming only hands the player over to the store: the dialog closes, the flag records
        // that the player left the game for it, and no subscription data is made.
        dialog.OnConfirmPurchaseButtonClicked();
        Assert.False(dialog.IsVisible);
        Assert.True(GameStateManager.PlayerSentOutsideForDialog);
        Assert.Null(PremiumSubManager.CurrentSubData);   // nothing is granted without the store
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("https://terms.example/sub", 1)]
    public void The_terms_link_opens_only_a_set_address(string? url, int opened)
    {
        // The address is set before the click, and with null the click must do nothing, so the
        // list of opened links stays empty.
        WardexSettings.SubscriptionTermsUrl = url;
        PremiumSubPurchaseDialog.Instance!.OnTermsButtonClicked();
        Assert.Equal(opened, links.Count);
    }
}
