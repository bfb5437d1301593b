/*
 * Tests the shop's prop list and the prop effects bubble on a small scene built by hand, plus the
 * sale label of a diamond card. List and Panel wire up just the nodes their controllers need, and
 * ui.Step then runs frames so that cells are made and timers move. Offers reach the list through
 * the TimedContentManager singleton, which OfferPlant fills before the list is loaded.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The build shop's prop list by tab, with the timed content's offers, and the prop effects bubble.</summary>
[Collection("Game")]
public sealed class PropListTests : IDisposable
{
    /// <summary>
    /// Each step is a quarter of a second, which the bubble test relies on when it counts time in
    /// steps: 8 steps are 2 seconds.
    /// </summary>
    readonly UiSceneFixture ui = new(frameDelta: 0.25);

    /// <summary>
    /// The offer text is compared with an English literal, so the language has to be loaded before
    /// any test body runs.
    /// </summary>
    public PropListTests() => LocalizationManager.LoadLanguage(LanguageType.English);

    public void Dispose() => ui.Dispose();

    // The server's timed content offering one plant look for the seconds given, as its answer would.
    static void OfferPlant(int variation, double seconds) =>
        TimedContentManager.Instance.AddTimedContent(new TimedContentContainer
        {
            StartDate = TimeManager.Now,
            EndDate = TimeManager.Now.AddSeconds(seconds),
            ContentDataString = "{\"props\":[" + (int)PropType.Plant + "],\"prop_variations\":[" + variation + "]}",
        });

    /// <summary>
    /// Returns the list wired but not yet started or loaded: no frame is stepped here, so a test
    /// can look at it before its start and then choose the tab itself.
    /// </summary>
    PropListController List()
    {
        Image frame = UINodes.Box(ui.Controller.SceneObject, "props", Colour.White);
        frame.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 300));
        // The list scrolls sideways only, in a frame of 1200 by 300 with cells 210 wide, so at
        // most a handful of cards are in view at once.
        var view = frame.SceneObject.AddComponent<ListView>();
        view.Horizontal = true;
        view.Vertical = false;
        view.Content = UINodes.Element(frame.SceneObject, "content");
        var list = frame.SceneObject.AddComponent<PropListController>();
        list.ScrollView = view;
        ShopCardProp card = ShopCardLayout.Card<ShopCardProp>(frame.SceneObject, "ShopCardProp");
        (card.ExtraContentPanel, card.ExtraContentText) = ShopCardLayout.Row(card, "ExtraContent", 112, null);
        list.CellTemplate = card;
        list.CellSize = 210;
        return list;
    }

    /// <summary>
    /// Looks the index up from the variation itself, so the tests keep working if the plant
    /// catalogue is reordered.
    /// </summary>
    static int PumpkinPlant => PropDefinition.PlantDefinition.Variations.IndexOf(PropDefinition.PlantVariation_Pumpkin);

    [Fact]
    public void Before_it_starts_the_list_has_no_cells_and_a_tab_beyond_the_bins_shows_nothing()
    {
        PropListController list = List();
        // Asked before any frame has run, so this covers the count for a list that has not
        // started.
        Assert.Equal(0, list.GetNumberOfCells(list.ScrollView!));
        // C# lets any number be cast to an enum, so 5 stands for a tab with no props of its own;
        // the result must be an empty list, not an exception.
        list.ReloadData((ShopModeProps)5);
        Assert.Empty(list.VisibleProps);
        list.ReloadData(ShopModeProps.Chairs);
        Assert.NotEmpty(list.VisibleProps);
        Assert.All(list.VisibleProps, p => Assert.Equal(PropType.WaitingBench, p.PropType));
        // Together with the type check above, equal counts mean that no bench look is held back
        // from the tab.
        Assert.Equal(list.VisibleProps.Count, PropDefinition.GetPropVariationsCount(PropType.WaitingBench));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Extra_content_is_listed_first_and_only_while_it_is_on_offer(bool offered)
    {
        // The offer has to be in place before ReloadData, which is when the visible props are
        // gathered.
        if (offered)
            OfferPlant(PumpkinPlant, 3600);
        PropListController list = List();

        list.ReloadData(ShopModeProps.Plants);
        // ReloadData fills VisibleProps; the frame lets the list build the card cells that are
        // read further down.
        ui.Step();

        List<ShopCardPropData> plants = list.VisibleProps.ToList();
        // One assertion covers both cases: the pumpkin plant must be there when offered and
        // missing when not.
        Assert.Equal(offered, plants.Contains(new ShopCardPropData(PropType.Plant, PumpkinPlant)));
        if (offered)
            Assert.Equal(new ShopCardPropData(PropType.Plant, PumpkinPlant), plants[0]);
        // The offered plant leads whatever its unlock level, so it is skipped before the order of
        // the rest is checked.
        List<int> levels = plants.Skip(offered ? 1 : 0).Select(p => PropDefinition.GetPropUnlockLevel(p.PropType, p.ModelVariation)).ToList();
        // Compares with a sorted copy, so equal levels side by side are fine and only a drop in
        // level fails.
        Assert.Equal(levels.Order().ToList(), levels);
        // Single throws unless exactly one active cell shows index 0, so a missing or doubled
        // first card fails here.
        ShopCardProp first = list.ScrollView!.ActiveCells.Cast<ShopCardProp>().Single(c => c.DataIndex == 0);
        Assert.Equal(offered, first.ExtraContentPanel!.ActiveSelf);
        if (offered)
            Assert.Equal("Limited offer: " + StringUtil.GetTimeString(3600, true) + " left", first.ExtraContentText!.Text);
    }

    /// <summary>
    /// Asks the static filter directly, without building a list, for each pairing of tab,
    /// purchasable type and look. It needs TimedContentManager to hold no offer.
    /// </summary>
    [Fact]
    public void Without_any_offer_no_extra_content_shows_in_any_tab()
    {
        foreach (ShopModeProps mode in Enum.GetValues<ShopModeProps>())
            foreach (PropType type in PropDefinition.PurchasableProps)
                for (int v = 0; v < PropDefinition.GetPropVariationsCount(type); v++)
                    if (PropDefinition.GetIsPropExtraContent(type, v))
                        Assert.False(PropListController.ShouldPropCardBeShown(mode, type, v));
    }

    /// <summary>
    /// The buttons sit at x 40 and 120 and the bubble at y 60, so a test can tell from the bubble's
    /// x which button it went to. The closing step lets the panel start before anything is pressed.
    /// </summary>
    PropEffectsPanel Panel()
    {
        var panel = UINodes.Element(ui.Controller.SceneObject, "effects").SceneObject.AddComponent<PropEffectsPanel>();
        panel.HealthLossBonusButton = UINodes.Element(panel.SceneObject, "health", new Vector2(0, 0), new Vector2(40, 0), new Vector2(40, 40));
        panel.HappinessLossBonusButton = UINodes.Element(panel.SceneObject, "happiness", new Vector2(0, 0), new Vector2(120, 0), new Vector2(40, 40));
        panel.EffectsPopupBubble = UINodes.Element(panel.SceneObject, "bubble", new Vector2(0, 0), new Vector2(0, 60), new Vector2(200, 60));
        panel.EffectsBubbleText = UINodes.Text(panel.EffectsPopupBubble.SceneObject, "text", "", 20, Alignment.MiddleCenter, Colour.Black);
        ui.Step();
        return panel;
    }

    [Fact]
    public void A_statue_without_health_effect_shows_only_its_happiness_button()
    {
        PropEffectsPanel panel = Panel();
        int green = PropDefinition.StatueDefinition.Variations.IndexOf(PropDefinition.StatueVariationGreenCurve);
        // Checks the catalogue first: if this statue ever gains a health effect, the test stops
        // here rather than at the button.
        Assert.Equal(0, PropDefinition.GetPropHealthLossWalkModifier(PropType.Statue, green));

        panel.Refresh(PropType.Statue, green);

        Assert.False(panel.HealthLossBonusButton!.SceneObject.ActiveSelf);
        Assert.True(panel.HappinessLossBonusButton!.SceneObject.ActiveSelf);
        Assert.False(panel.IsBubbleShown);
    }

    /// <summary>
    /// Presses come at 0 s and 2 s. At 4 s the first press alone would have run out (2.25 s), so a
    /// bubble still showing proves that the second press restarted the time. At 4.5 s, 2.5 s after
    /// the second press, it must be gone.
    /// </summary>
    [Fact]
    public void The_bubble_stays_2_25_seconds_after_the_last_press_under_the_button_pressed()
    {
        PropEffectsPanel panel = Panel();

        panel.HealthLossButtonClicked();
        ui.Step(8);                              // 2 s
        panel.HappinessLossButtonClicked();
        // Only x follows the button; y keeps the 60 given in Panel.
        Assert.Equal(120, panel.EffectsPopupBubble!.AnchoredPosition.X);
        Assert.Equal(60, panel.EffectsPopupBubble.AnchoredPosition.Y);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.PropEffectReduceshappinesslossText), panel.EffectsBubbleText!.Text);
        ui.Step(8);                              // 2 s after the second press
        Assert.True(panel.IsBubbleShown);
        ui.Step(2);                              // 2.5 s after it
        Assert.False(panel.IsBubbleShown);
    }

    /// <summary>
    /// The same bonus of 0.5 reads "x2" for NonPayer and "+50%" for General, so the sale's kind and
    /// not its size picks the format.
    /// </summary>
    [Theory]
    [InlineData(PremiumSaleType.NonPayer, 0.5f, "x2")]
    [InlineData(PremiumSaleType.Payer, 0.25f, "+25%")]
    [InlineData(PremiumSaleType.General, 0.5f, "+50%")]
    public void A_diamond_card_labels_a_sale_by_its_kind(PremiumSaleType type, float bonus, string label) =>
        Assert.Equal(label, ShopCardDiamondPackage.GetSaleBonusText(new PremiumSale(0, null, bonus, 0, null, null, null, null, false, null, null, type)));
}
