/*
 * Checks how patients' thoughts reach the player: as bubbles over floor cells, as rows with badges
 * in the advisor, on a patient's thoughts panel, and on the need cards. Most tests add thoughts to
 * the thought manager, then show one kind through the display manager or a tap on its advisor row,
 * and read the active bubbles, the pool and the camera. The display is a shared instance that
 * remembers the shown kind and the centred bubble, so repeated calls within a test build on each
 * other. Two tests build their panel or card by hand under the scene's UI.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The bubbles the advisor's thought rows show over the hospital, in the hospital scene the game builds.</summary>
[Collection("Game")]
public sealed class ThoughtDisplayTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public ThoughtDisplayTests()
    {
        game.StartInHospital();
        // Past the first tutorial, which lets through only the taps it asks for.
        HospitalSceneFixture.LeaveFirstTutorial();
        // Thoughts that arose while the scene started would upset the exact counts below.
        PatientThoughtManager.Instance.ClearThoughts();
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
    }

    public void Dispose() => game.Dispose();

    static PatientThoughtDisplayManager Display => PatientThoughtDisplayManager.Instance;

    // Thoughts of a kind that is not grouped, each on its own floor cell of the hospital, a row apart.
    static List<GridCell> AddBenchThoughts(int count)
    {
        var cells = new List<GridCell>();
        // Closed cells are skipped and the walk ends once enough thoughts are placed, so the cells
        // come back in the order their thoughts were added.
        foreach (GridCell cell in GridManager.Instance.GetCellsInRange(GridManager.Instance.HospitalEntrance, 8))
        {
            if (cells.Count == count)
                break;
            if (cell.IsOpen)
            {
                PatientThoughtManager.Instance.AddThought(cell, ThoughtType.NoBench, null);
                cells.Add(cell);
            }
        }
        // Fails here, and not later in a puzzling way, if the range has too few open cells or the
        // manager merged some of the thoughts.
        Assert.Equal(count, PatientThoughtManager.Instance.GetPatientThoughtsCount(ThoughtType.NoBench));
        return cells;
    }

    [Fact]
    public void Twenty_thoughts_show_twenty_bubbles_from_a_pool_grown_by_five_and_the_drawer_closing_hides_them()
    {
        AddBenchThoughts(20);
        // Before anything is shown the pool holds only its starting size, which is less than what
        // twenty thoughts need.
        Assert.Equal(PatientThoughtDisplayManager.BubblePoolSize, Display.PooledBubbles);

        Display.ShowThoughtBubbles(ThoughtType.NoBench);

        Assert.Equal(20, Display.ActiveBubbles.Count);
        // The pool counts bubbles in use as well as free ones, so it reads 20 while all of them
        // are active and still 20 after they are hidden.
        Assert.Equal(20, Display.PooledBubbles);
        Assert.All(Display.ActiveBubbles, b => Assert.True(b.SceneObject.ActiveInHierarchy));
        Assert.Equal(ThoughtType.NoBench, Display.ShownThoughtType);

        // A copy is needed because closing the drawer empties ActiveBubbles, and the old bubbles
        // are checked afterwards.
        List<ThoughtBubble> shown = Display.ActiveBubbles.ToList();
        // The drawer is opened first so that the next line really closes it.
        AdvisorUIController.Instance!.ToggleVisibility(true);
        AdvisorUIController.Instance.ToggleVisibility(false);
        Assert.Empty(Display.ActiveBubbles);
        Assert.Equal(ThoughtType.None, Display.ShownThoughtType);
        Assert.Equal(20, Display.PooledBubbles);
        // The bubbles are switched off and kept for the next use, not destroyed.
        Assert.All(shown, b => Assert.False(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_bubble_stands_over_its_thoughts_cell_with_the_kinds_picture()
    {
        GridCell cell = AddBenchThoughts(1)[0];
        Display.ShowThoughtBubbles(ThoughtType.NoBench);
        ThoughtBubble bubble = Assert.Single(Display.ActiveBubbles);
        // The bubble is placed in world space, at the cell's position raised by a fixed height.
        Assert.Equal(cell.Position + new Vector3(0, WorldMarkers.ThoughtBubbleHeight, 0), bubble.SceneObject.Position);
        Assert.Same(PatientThoughtManager.GetSpriteForThought(ThoughtType.NoBench), bubble.BubbleThoughtImage!.Sprite);

        // Drawn with its middle on that point: its picture neither floats off above nor hides the cell.
        game.Step();
        Assert.True(CameraManager.Instance!.TryWorldToScreen(bubble.SceneObject.Position, out Vector2 point));
        Rect drawn = bubble.ThoughtPanel!.GetComponent<UIElement>()!.ScreenRect;
        // One pixel of slack either way allows for rounding between the world point and the drawn
        // rectangle.
        Assert.InRange(point.X - drawn.Center.X, -1f, 1f);
        Assert.InRange(point.Y - drawn.Center.Y, -1f, 1f);
    }

    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(3, new[] { 1, 2, 0 })]
    public void Each_tap_on_the_row_moves_on_one_bubble_starting_at_the_second_and_wrapping(int thoughts, int[] centred)
    {
        AddBenchThoughts(thoughts);
        for (int tap = 0; tap < centred.Length; tap++)
        {
            Display.ShowThoughtBubbles(ThoughtType.NoBench);
            Assert.Equal(centred[tap], Display.CenteredBubble);
        }
        // Showing the same kind again replaces or reuses the bubbles; three taps on three thoughts
        // do not leave nine.
        Assert.Equal(thoughts, Display.ActiveBubbles.Count);

        // The camera glides over the bubble and zooms in to 4.5 over half a second.
        game.Step(8);
        Camera camera = CameraManager.Instance!.MainCamera!;
        Assert.Equal(PatientThoughtDisplayManager.BubbleZoom, camera.OrthographicSize, 3);
        // The last tap decides where the camera ends, and in both cases that is bubble 0, which
        // must lie at the middle of the screen.
        Assert.True(CameraManager.Instance.TryWorldToScreen(Display.ActiveBubbles[centred[^1]].SceneObject.Position, out Vector2 screen));
        Assert.Equal(game.Host.UI.ScreenSize / 2, screen, new Vector2Comparer(1f));
    }

    [Fact]
    public void A_kind_whose_thoughts_all_went_hides_the_old_bubbles_and_moves_nothing()
    {
        AddBenchThoughts(2);
        PatientThoughtManager.Instance.AddThought(GridManager.Instance.HospitalEntrance, ThoughtType.FilthyFloor, null);
        Display.ShowThoughtBubbles(ThoughtType.NoBench);
        // The kind is removed before it is ever shown, so the display is asked for a kind with no
        // thoughts while bubbles of another are still up.
        PatientThoughtManager.Instance.RemoveThoughtsOfType(ThoughtType.FilthyFloor, null, null);
        // The glide started by the first call has to finish before the position is noted, or its
        // remaining movement would look like a result of the second call.
        game.Step(8);
        Vector3 cameraAt = CameraManager.Instance!.MainCamera!.SceneObject.Position;

        Display.ShowThoughtBubbles(ThoughtType.FilthyFloor);
        game.Step(8);

        Assert.Empty(Display.ActiveBubbles);
        // The asked kind is remembered even with no bubbles to show for it.
        Assert.Equal(ThoughtType.FilthyFloor, Display.ShownThoughtType);
        Assert.Equal(cameraAt, CameraManager.Instance.MainCamera.SceneObject.Position);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(7, true, "7")]
    [InlineData(10, true, "10")]
    [InlineData(20, true, "10+")]
    public void The_rows_badge_is_hidden_for_one_and_reads_ten_plus_above_ten(int thoughts, bool badge, string text)
    {
        AddBenchThoughts(thoughts);
        PatientThoughtListItem row = OpenGeneralRow();
        Assert.Equal(badge, row.ThoughtCounterBubble!.ActiveSelf);
        // A hidden badge's text is not checked, because nobody sees it.
        if (badge)
            Assert.Equal(text, row.ThoughtCounterText!.Text);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.AdvisorUiAttentionRequiredText), row.TitleText!.Text);
        Assert.Equal(PatientThoughtDefinition.Get(ThoughtType.NoBench)!.AdvisorString, row.StatusText!.Text);
    }

    [Fact]
    public void A_kinds_first_complaint_is_counted_by_the_advisor_without_making_anything()
    {
        // A complaint of another kind first: the list's own room has grown for a row.
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        PatientThoughtManager.Instance.AddThought(GridManager.Instance.HospitalEntrance, ThoughtType.NoDrink, null);
        // This update does the first-time work of the list and label for one kind, so the measured
        // one only has to add a second kind.
        advisor.UpdateStep(1f);
        AddBenchThoughts(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        advisor.UpdateStep(1f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // Order sorts by the kind's value, so this checks which kinds are listed and not the order
        // of the rows.
        Assert.Equal([ThoughtType.NoBench, ThoughtType.NoDrink], advisor.GeneralAlertsList!.Data!.Cast<PatientThoughtListData>().Select(d => d.ThoughtType).Order());
        // The count is of kinds, not of thoughts: one NoDrink and two NoBench thoughts are three
        // complaints but two rows.
        Assert.Equal("2", advisor.GeneralAlertsCountText!.Text);
    }

    [Fact]
    public void A_tap_on_the_row_shows_the_bubbles_and_the_cross_clears_the_kind()
    {
        AddBenchThoughts(3);
        PatientThoughtListItem row = OpenGeneralRow();
        game.Tap(row.RowButton!.SceneObject.GetComponent<UIElement>()!);
        // No frame is stepped in between; the bubbles are there as soon as the tap has been
        // handled.
        Assert.Equal(3, Display.ActiveBubbles.Count);

        game.Tap(row.ClearButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step();
        // The cross removes the thoughts themselves and not just the row, so the bubbles over the
        // floor and the list entry go with them.
        Assert.Equal(0, PatientThoughtManager.Instance.GetPatientThoughtsCount(ThoughtType.NoBench));
        Assert.Empty(Display.ActiveBubbles);
        Assert.Empty(AdvisorUIController.Instance!.GeneralAlertsList!.Data!);
    }

    PatientThoughtListItem OpenGeneralRow()
    {
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        advisor.ToggleVisibility(true);
        advisor.ShowGeneralAlerts();
        game.Step(4);
        // Thoughts of one kind share a row, so Single holds for any number of them but would throw
        // if a second kind were present.
        return advisor.GeneralAlertsList!.ScrollView!.ActiveCells.OfType<PatientThoughtListItem>().Single();
    }

    [Fact]
    public void A_patient_with_five_thoughts_on_a_panel_of_three_items_shows_its_first_three()
    {
        var holder = UINodes.Element(UIController.Instance!.SceneObject, "ThoughtsHolder");
        var panel = holder.SceneObject.AddComponent<PatientThoughtsPanel>();
        var items = new PatientThoughtItem?[3];
        for (int i = 0; i < items.Length; i++)
        {
            // Every item gets the text and picture that Refresh writes to; the panel's size is
            // simply the length of this array.
            UIElement cell = UINodes.Element(holder.SceneObject, "Item" + i);
            items[i] = cell.SceneObject.AddComponent<PatientThoughtItem>();
            items[i]!.ItemDescText = UINodes.Text(cell.SceneObject, "Text", "", 12, Alignment.MiddleLeft, Colour.White);
            items[i]!.SuccessImage = UINodes.Box(cell.SceneObject, "Success", Colour.White);
        }
        panel.PatientThoughtItems = items;
        Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularMale))!;
        // Admission may have given the patient thoughts of its own, and the test needs exactly the
        // five below in this order.
        patient.PatientThoughts.Clear();
        patient.PatientThoughts.AddRange([ThoughtType.NoBench, ThoughtType.Drink, ThoughtType.NoToilet, ThoughtType.NiceProp, ThoughtType.LongQueue]);

        panel.Refresh(patient);

        Assert.Equal([ThoughtType.NoBench, ThoughtType.Drink, ThoughtType.NoToilet], items.Select(i => i!.ThoughtType));
        Assert.All(items, i => Assert.True(i!.SceneObject.ActiveSelf));
        Assert.Equal(PatientThoughtDefinition.Get(ThoughtType.Drink)!.PatientString, items[1]!.ItemDescText!.Text);
        // Drink is a good thought and gets the checkmark, while NoBench is a complaint and gets
        // the exclamation mark.
        Assert.Same(ResourcesManager.Instance.CheckmarkSprite, items[1]!.SuccessImage!.Sprite);
        Assert.Same(ResourcesManager.Instance.ExclamationMarkSprite, items[0]!.SuccessImage!.Sprite);

        // Removes everything but the first thought, so the second and third items, which were in
        // use, must now be switched off.
        patient.PatientThoughts.RemoveRange(1, 4);
        panel.Refresh(patient);
        Assert.Equal([true, false, false], items.Select(i => i!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_need_card_shows_its_levels_name_above_it_and_an_undefined_quality_leaves_it_as_it_was()
    {
        PatientNeedCard card = PatientNeedCard.Build(UIController.Instance!.SceneObject, "TestNeedCard", new Vector2(120, 140));
        // No level is defined for a quality of 999, so Init changes nothing and the card stays
        // hidden as it was built.
        card.Init(PatientNeedType.Toilet, 999);
        Assert.False(card.SceneObject.ActiveSelf);

        // The last defined level gives a quality that is sure to be valid, without writing a
        // number into the test.
        PatientNeedManager.PatientNeedLevel level = PatientNeedManager.GetNeedManagerForNeed(PatientNeedType.Toilet)!.GetDefinedNeedLevels()[^1];
        card.Init(PatientNeedType.Toilet, level.GetQuality());
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal(level.GetName(), card.NeedName!.Text);
        game.Step();

        game.Tap(card.RectTransform!);
        game.Step(2);
        UIPopup popup = UIPopup.Instance!;
        Assert.Equal(level.GetName(), popup.PopupText!.Text);
        Assert.True(popup.Popup!.IsShown);
        // The arrows are indexed by the direction's enum value, so the array has to keep the order
        // of PopupDirection.
        Assert.True(popup.PopupDirectionArrows[(int)PopupDirection.Up]!.ActiveSelf);
    }

    /// <summary>
    /// Treats two points as equal when they are at most the tolerance apart, here one pixel.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal, so they must share a hash code, and a
        /// constant is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
