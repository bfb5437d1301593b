/// <summary>The player's paints: the new hospital's record, previews and their end, buying and applying, and saved records that disagree with themselves.</summary>
[Collection("Game")]
public sealed class PaintShopTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own host and Dispose ends
    /// it. The host also collects the reports that the restore test counts.
    /// </summary>
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read from Instance at each use and not kept in a field, so a test works on whichever shop is
    /// current.
    /// </summary>
    static PaintShop Shop => PaintShop.Instance;

    /// <summary>
    /// Goes through the same container that is used for saving, so a test can compare the whole
    /// record as text, including the order of its fields.
    /// </summary>
    static string Saved() => RecordJson.Write(new PaintShopContainer(Shop));

    [Fact]
    public void A_new_hospital_saves_the_basic_paints_owned_and_applied()
    {
        // The value 1 is the basic paint of each surface; it is owned and applied without having
        // been bought.
        Assert.Equal("""{"outer_wall_paints":[1],"inner_wall_paints":[1],"floor_paints":[1],"current_outer":1,"current_inner":1,"current_floor":1}""", Saved());
    }

    [Fact]
    public void A_preview_changes_only_what_is_shown_and_closing_the_shop_shows_the_applied_paints_again()
    {
        // The second argument asks for a preview: it works for paints the player does not own and
        // leaves the applied paint alone.
        Shop.SetFloorPaint(FloorPaintType.Purple, true);
        Shop.SetOuterWallPaint(OuterWallPaintType.Blue, true);
        Shop.SetInnerWallPaint(InnerWallPaintType.Yellow, true);

        Assert.Equal((FloorPaintType.Basic, FloorPaintType.Purple, FloorPaintType.Purple),
            (Shop.CurrentFloorPaint, Shop.CurrentPreviewFloorPaint, Shop.ShownFloorPaint));
        Assert.Equal((OuterWallPaintType.Basic, OuterWallPaintType.Blue), (Shop.CurrentOuterWallPaint, Shop.ShownOuterWallPaint));
        Assert.Equal((InnerWallPaintType.Basic, InnerWallPaintType.Yellow), (Shop.CurrentInnerWallPaint, Shop.ShownInnerWallPaint));
        Assert.False(Shop.IsFloorPaintOwned(FloorPaintType.Purple));
        string saved = Saved();
        // The record still says 1 while purple is shown, so a preview is lost on saving and
        // loading.
        Assert.Contains("\"current_floor\":1", saved);

        // Sets the previews back to None; the shown paint is the preview if there is one and
        // otherwise the applied paint.
        Shop.SetCurrentPaints();
        Assert.Equal((FloorPaintType.None, FloorPaintType.Basic), (Shop.CurrentPreviewFloorPaint, Shop.ShownFloorPaint));
        Assert.Equal(OuterWallPaintType.Basic, Shop.ShownOuterWallPaint);
        Assert.Equal(InnerWallPaintType.Basic, Shop.ShownInnerWallPaint);
    }

    [Fact]
    public void An_unowned_paint_is_not_applied_and_buying_applies_it_only_when_asked_ending_that_surface_s_preview()
    {
        // Without the preview flag this is a request to apply, and it is ignored without an
        // exception because red is not owned.
        Shop.SetFloorPaint(FloorPaintType.Red, false);
        Assert.Equal(FloorPaintType.Basic, Shop.CurrentFloorPaint);

        // Previews on two surfaces are set up first, to tell which of them a purchase ends.
        Shop.SetFloorPaint(FloorPaintType.Red, true);
        Shop.SetOuterWallPaint(OuterWallPaintType.Green, true);
        Shop.BuyFloorPaint(FloorPaintType.Yellow, false);   // a sale's grant: owned, the scene unchanged
        Assert.True(Shop.IsFloorPaintOwned(FloorPaintType.Yellow));
        Assert.Equal((FloorPaintType.Basic, FloorPaintType.Red), (Shop.CurrentFloorPaint, Shop.ShownFloorPaint));

        // Yellow is already owned, so this second purchase only applies it and ends the floor
        // preview. The saved list below holds its value 8 once, not twice.
        Shop.BuyFloorPaint(FloorPaintType.Yellow, true);
        Assert.Equal((FloorPaintType.Yellow, FloorPaintType.None), (Shop.CurrentFloorPaint, Shop.CurrentPreviewFloorPaint));
        Assert.Equal(OuterWallPaintType.Green, Shop.CurrentPreviewOuterWallPaint);   // the other surface keeps its preview
        Assert.Contains("\"floor_paints\":[1,8],", Saved());

        // A value that is no declared paint is not added to the owned ones, even when it is bought
        // with the request to apply.
        Shop.BuyFloorPaint((FloorPaintType)42, true);
        Assert.False(Shop.IsFloorPaintOwned((FloorPaintType)42));
    }

    [Fact]
    public void The_shop_opens_from_level_four()
    {
        // PlayerLevels is indexed by level minus one: entry 2 is the experience at which level 3
        // begins, and entry 3 that of level 4.
        PlayerProfile.CurrentPlayer.Experience = WardexSettings.PlayerLevels[2];
        Assert.Equal(3, PlayerProfile.CurrentPlayer.Level);
        Assert.False(PaintShop.IsPaintShopUnlocked());
        PlayerProfile.CurrentPlayer.Experience = WardexSettings.PlayerLevels[3];
        Assert.True(PaintShop.IsPaintShopUnlocked());
    }

    /// <summary>
    /// Each row holds the saved text, the text expected when it is saved again, and the number of
    /// reports. In the third row 77 and 0 are dropped, which makes two reports, while adding the
    /// missing basic paint is not reported. In the first two rows the one report comes from an
    /// applied paint that is not owned, outer 3 and floor 6.
    /// </summary>
    public static TheoryData<string, string, int> SavedRecords => new()
    {
        // An applied paint the lists do not own falls back to the basic one, reported.
        { """{"outer_wall_paints":[1],"inner_wall_paints":[1,2],"floor_paints":[1],"current_outer":3,"current_inner":2,"current_floor":1}""",
          """{"outer_wall_paints":[1],"inner_wall_paints":[1,2],"floor_paints":[1],"current_outer":1,"current_inner":2,"current_floor":1}""", 1 },
        // Missing lists own the basic paint; the applied paints they cannot own fall back to it.
        { """{"current_outer":1,"current_inner":1,"current_floor":6}""",
          """{"outer_wall_paints":[1],"inner_wall_paints":[1],"floor_paints":[1],"current_outer":1,"current_inner":1,"current_floor":1}""", 1 },
        // A list without the basic paint still owns it; unknown values are dropped and reported.
        { """{"outer_wall_paints":[4,77],"inner_wall_paints":[101],"floor_paints":[0,100],"current_outer":4,"current_inner":101,"current_floor":100}""",
          """{"outer_wall_paints":[1,4],"inner_wall_paints":[1,101],"floor_paints":[1,100],"current_outer":4,"current_inner":101,"current_floor":100}""", 2 },
        // An older record without the applied paints: the basic ones, nothing to report.
        { """{"floor_paints":[1,2]}""",
          """{"outer_wall_paints":[1],"inner_wall_paints":[1],"floor_paints":[1,2],"current_outer":1,"current_inner":1,"current_floor":1}""", 0 },
    };

    [Theory, MemberData(nameof(SavedRecords))]
    public void A_saved_record_is_restored_to_owned_applied_paints(string saved, string resaved, int reports)
    {
        // The record is laid over the shop that the host has already set up, so whatever the
        // record lacks must end as the basic paints.
        RecordJson.Read<PaintShopContainer>(saved).InitPaintShop(Shop);

        Assert.Equal(resaved, Saved());
        // Counted after the shop has been saved again, so a report made while writing would show
        // up here too.
        Assert.Equal(reports, host.Reports.Count);
        Assert.Equal(FloorPaintType.None, Shop.CurrentPreviewFloorPaint);
    }
}
