/*
 * Checks the layout helpers of UIStack: columns, rows, a picture with lines beside it, an icon
 * row, growing labels and children that keep their slot. Each test builds a small tree at known
 * offsets, runs a frame so that the layout is applied, and compares exact screen rectangles.
 * Screen y grows downwards, so a later child in a column has a larger y. Several tests also tap,
 * because a rectangle alone does not show which element receives the pointer.
 */
namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class UIStackTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The header starts at (100 + 16, 50 + 16) = (116, 66). The texts start at 116 + 96 + 12 = 224
    /// and get the remaining 480 - 96 - 12 = 372 of the width. Each line begins 4 below the one
    /// before, so the second is at 66 + 40 + 4 = 110 and the third at 110 + 50 + 4 = 164.
    /// </summary>
    [Fact]
    public void A_portrait_header_stacks_its_texts_beside_the_picture_from_its_top()
    {
        UIElement card = ui.Add("card", null, Vector2.Zero, new Vector2(100, 50), new Vector2(500, 300));
        (Image picture, Label[] lines) = UIStack.PortraitHeader(card.SceneObject, "Portrait", new Vector2(16, 16), 96, 480, 12, 4,
            new TextLine("Name", 40, 28, Bold: true), new TextLine("Status", 50, 20), new TextLine("Extra", 20, 16));
        ui.Step();

        Assert.Equal(new Rect(116, 66, 96, 96), picture.Element.ScreenRect);
        Assert.Equal(new Rect(224, 66, 372, 40), lines[0].Element.ScreenRect);
        Assert.Equal(new Rect(224, 110, 372, 50), lines[1].Element.ScreenRect);
        Assert.Equal(new Rect(224, 164, 372, 20), lines[2].Element.ScreenRect);
        Assert.True(lines[0].Bold);
        Assert.False(lines[1].Bold);
        Assert.Equal(TextOverflow.Ellipsis, lines[1].Overflow);
        Assert.True(picture.PreserveAspect);
    }

    // 20 px letters are 10 px wide and 25 px a line in the fixed measurer: 20 letters fill a line of the 200 px column.
    [Theory]
    [InlineData("Short", 40)]
    [InlineData("Twenty letters wide.", 40)]
    [InlineData("A sentence long enough to need three lines here", 75)]
    public void A_label_that_grows_down_keeps_its_height_for_a_short_text_and_pushes_the_next_child_for_a_long_one(string text, float height)
    {
        UIElement column = UIStack.Column(ui.Root.SceneObject, "column", new Vector2(10, 20), new Vector2(200, 300), 6);
        // The line's height of 40 acts as a minimum. One text line needs only 25 and leaves it at
        // 40, while the long text wraps as "A sentence long", "enough to need three" and "lines
        // here", which makes 3 * 25 = 75.
        Label label = UIStack.GrowDown(UIStack.Line(column.SceneObject, new TextLine("Grows", 40, 20), 200));
        Image next = UINodes.Box(column.SceneObject, "next", Colour.Grey);
        next.Element.SetSize(200, 30);
        label.Text = text;
        ui.Step();

        Assert.Equal(new Rect(10, 20, 200, height), label.Element.ScreenRect);
        // The next child moves with the grown height: it stands at y = 66 under a label of 40 and
        // at y = 101 under one of 75.
        Assert.Equal(new Rect(10, 20 + height + 6, 200, 30), next.Element.ScreenRect);
        Assert.False(label.IsTruncated);
    }

    [Fact]
    public void A_hidden_line_gives_its_room_to_the_next_and_nothing_in_a_header_takes_a_tap()
    {
        int taps = 0;
        // The card itself is the button, so a tap on the header counts only if the picture and the
        // labels let it through to the card.
        UIElement card = ui.AddButton("card", null, new Vector2(100, 50), new Vector2(500, 300), () => taps++).Element;
        (Image picture, Label[] lines) = UIStack.PortraitHeader(card.SceneObject, "Portrait", Vector2.Zero, 80, 400, 10, 2,
            new TextLine("Title", 30, 20), new TextLine("Subtitle", 30, 18));
        lines[0].SceneObject.SetActive(false);
        ui.Step();

        // With the title inactive the subtitle moves up to the header's top at y = 50. Its x is
        // 100 + 80 + 10 = 190 and its width 400 - 80 - 10 = 310.
        Assert.Equal(new Rect(190, 50, 310, 30), lines[1].Element.ScreenRect);
        // This point lies on the subtitle and the next tap on the picture, so both kinds of header
        // content are tried.
        ui.Tap(new Vector2(200, 60));
        ui.Tap(picture.Element.ScreenRect.Center);
        Assert.Equal(2, taps);
    }

    /// <summary>
    /// The icon is centred at 20 + (40 - 36) / 2 = 22. The text starts at 10 + 36 + 8 = 54 and is
    /// 300 - 36 - 8 = 256 wide. Its line height is given as 0, yet it takes the row's full 40.
    /// </summary>
    [Fact]
    public void An_icon_row_centres_its_icon_on_the_row_and_gives_the_text_the_rest()
    {
        (Image icon, Label text) = UIStack.IconRow(ui.Root.SceneObject, "Icon", new Vector2(10, 20), new Vector2(300, 40), 36, 8, new TextLine("Name", 0, 19));
        ui.Step();

        Assert.Equal(new Rect(10, 22, 36, 36), icon.Element.ScreenRect);
        Assert.Equal(new Rect(54, 20, 256, 40), text.Element.ScreenRect);
        Assert.Equal(19, text.FontSize);
    }

    [Fact]
    public void A_column_sets_its_children_one_under_another_and_a_button_in_it_takes_its_tap()
    {
        int first = 0, second = 0;
        UIElement column = UIStack.Column(ui.Root.SceneObject, "column", new Vector2(20, 20), new Vector2(260, 200), 8);
        Button a = UINodes.Button(column.SceneObject, "first", "1", Colour.Grey, () => first++);
        a.Element.SetSize(260, 48);
        Button b = UINodes.Button(column.SceneObject, "second", "2", Colour.Grey, () => second++);
        b.Element.SetSize(200, 48);
        ui.Step();

        Assert.Equal(new Rect(20, 20, 260, 48), a.Element.ScreenRect);
        // The second button begins at 20 + 48 + 8 = 76 and keeps its own width of 200, so the
        // column places children without stretching them.
        Assert.Equal(new Rect(20, 76, 200, 48), b.Element.ScreenRect);
        // y = 100 is inside the second button, which covers 76 to 124, and below the first, which
        // ends at 68.
        ui.Tap(new Vector2(100, 100));
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_row_sets_its_children_side_by_side_and_a_hidden_one_gives_its_place_to_the_next()
    {
        int taps = 0;
        UIElement row = UIStack.Row(ui.Root.SceneObject, "row", new Vector2(20, 30), new Vector2(600, 44), 12);
        Button a = UINodes.Button(row.SceneObject, "first", "1", Colour.Grey, static () => { });
        a.Element.SetSize(200, 44);
        Button b = UINodes.Button(row.SceneObject, "second", "2", Colour.Grey, static () => { });
        b.Element.SetSize(150, 40);
        Button c = UINodes.Button(row.SceneObject, "third", "3", Colour.Grey, () => taps++);
        c.Element.SetSize(100, 44);
        ui.Step();

        Assert.Equal(new Rect(20, 30, 200, 44), a.Element.ScreenRect);
        // x is 20 + 200 + 12 = 232, and the third follows at 232 + 150 + 12 = 394. The lower
        // button stays at the row's top edge because no alignment is given.
        Assert.Equal(new Rect(232, 30, 150, 40), b.Element.ScreenRect);
        Assert.Equal(new Rect(394, 30, 100, 44), c.Element.ScreenRect);

        b.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal(new Rect(232, 30, 100, 44), c.Element.ScreenRect);
        // After the move the third button covers x from 232 to 332, so this tap checks that its
        // hit area moved along with its picture.
        ui.Tap(new Vector2(280, 50));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_child_that_keeps_its_place_holds_its_slot_while_hidden_and_takes_no_tap_there()
    {
        int taps = 0;
        // The two buttons and their gap take 200 + 20 + 200 = 420 of 600, so centring leaves 90 on
        // the left and puts the second button at 310.
        UIElement row = UIStack.Row(ui.Root.SceneObject, "row", new Vector2(0, 0), new Vector2(600, 40), 20, Alignment.UpperCenter);
        Button kept = UIStack.KeepPlace(UINodes.Button(row.SceneObject, "kept", "1", Colour.Grey, () => taps++));
        kept.Element.SetSize(200, 40);
        Button other = UINodes.Button(row.SceneObject, "other", "2", Colour.Grey, static () => { });
        other.Element.SetSize(200, 40);
        UIElement column = UIStack.Column(ui.Root.SceneObject, "column", new Vector2(0, 100), new Vector2(300, 300), 4);
        Label line = UIStack.KeepPlace(UIStack.Line(column.SceneObject, new TextLine("line", 30, 18), 300));
        Label below = UIStack.Line(column.SceneObject, new TextLine("below", 30, 18), 300);
        ui.Step();
        Assert.Equal(new Rect(90, 0, 200, 40), kept.Element.ScreenRect);
        Assert.Equal(new Rect(310, 0, 200, 40), other.Element.ScreenRect);
        Assert.Equal(new Rect(0, 134, 300, 30), below.Element.ScreenRect);

        // Without KeepPlace the other button would be centred alone at x = 200 and the lower label
        // would rise from y = 134 to y = 100.
        kept.SceneObject.SetActive(false);
        line.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal(new Rect(310, 0, 200, 40), other.Element.ScreenRect);
        Assert.Equal(new Rect(0, 134, 300, 30), below.Element.ScreenRect);
        // This is the middle of the hidden button's slot. The slot is still reserved, but the
        // inactive button must not receive the tap.
        ui.Tap(new Vector2(190, 20));
        Assert.Equal(0, taps);

        kept.SceneObject.SetActive(true);
        ui.Step();
        Assert.Equal(new Rect(90, 0, 200, 40), kept.Element.ScreenRect);
        ui.Tap(new Vector2(190, 20));
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// The bar is 4 lower than the row, so it is centred at 100 + (30 - 26) / 2 = 102. It starts
    /// after the title and the gap, at 160 + 8 = 168.
    /// </summary>
    [Fact]
    public void A_row_aligned_to_the_middle_centres_a_lower_child_on_it()
    {
        UIElement row = UIStack.Row(ui.Root.SceneObject, "row", new Vector2(0, 100), new Vector2(400, 30), 8, Alignment.MiddleLeft);
        Label title = UINodes.Text(row.SceneObject, "title", "Health", 18, Alignment.MiddleLeft, Colour.White);
        title.Element.SetSize(160, 30);
        Image bar = UINodes.Box(row.SceneObject, "bar", Colour.Grey);
        bar.Element.SetSize(232, 26);
        ui.Step();

        Assert.Equal(new Rect(0, 100, 160, 30), title.Element.ScreenRect);
        Assert.Equal(new Rect(168, 102, 232, 26), bar.Element.ScreenRect);
    }
}
