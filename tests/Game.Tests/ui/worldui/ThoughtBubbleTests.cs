/*
 * Takes thought bubbles from a pool and checks their look, their place over a cell and the pool's
 * counting. Each test builds its own pool through NewPool, so none depends on bubbles another left
 * taken. A bubble is first checked as the pool hands it out, then after Refresh has given it a
 * PatientThought with a cell and a type.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The pooled bubbles over the cells that cause a kind of thought.</summary>
[Collection("Game")]
public sealed class ThoughtBubbleTests : WorldUiTestBase
{
    ScenePoolWrapper<ThoughtBubble> NewPool() =>
        new((ThoughtBubble)ResourcesManager.Instance.ThoughtBubbleTemplate!, PatientThoughtDisplayManager.BubblePoolSize,
            ScenePoolObject.DefaultSleepAction, ScenePoolObject.DefaultAwakeAction, "Thought bubbles");

    [Fact]
    public void A_bubble_from_the_pool_is_red_with_a_sad_face_and_no_text()
    {
        // Refresh is not called here, so the asserts see the state a bubble has before any thought
        // reaches it.
        ThoughtBubble bubble = NewPool().GetObjectFromPool()!;

        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(PatientUIController.UnpleasantThoughtTint, bubble.BubbleBgImage!.Colour);
        Assert.Same(ResourcesManager.Instance.SadFaceSprite, bubble.BubbleThoughtImage!.Sprite);
        Assert.False(bubble.BubbleTextPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(ThoughtType.FilthyFloor, "satisfaction_dirt_outline")]
    [InlineData(ThoughtType.NoBench, "satisfaction_chair_outline")]
    [InlineData(ThoughtType.BinUnreachable, "trash_bag")]
    [InlineData(ThoughtType.GoingToCafe, "satisfaction_cafe_outline")]
    public void A_bubble_stands_over_its_thought_s_cell_with_the_thought_s_picture(ThoughtType type, string picture)
    {
        ThoughtBubble bubble = NewPool().GetObjectFromPool()!;
        GridCell cell = Cell(4, 3);

        bubble.Refresh(new PatientThought(cell, type));
        // The position and the panel's screen rectangle are read only after this step.
        Step();

        Assert.Equal(cell.Position + new Vector3(0, 1.5f, 0), bubble.SceneObject.Position);
        Assert.Equal(picture, ((ArtObject)bubble.BubbleThoughtImage!.Sprite!).Name);
        UIElement panel = bubble.ThoughtPanel!.GetComponent<UIElement>()!;
        Vector2 over = OnScreen(bubble.SceneObject.Position);
        // Only the horizontal centre is compared, to within half a pixel; the panel's height on
        // the screen is left open.
        Assert.Equal(over.X, panel.ScreenRect.Center.X, 0.5f);
    }

    [Fact]
    public void The_pool_holds_fifteen_and_a_bubble_returned_twice_goes_back_once()
    {
        ScenePoolWrapper<ThoughtBubble> pool = NewPool();
        var taken = new List<ThoughtBubble>();
        for (int i = 0; i < PatientThoughtDisplayManager.BubblePoolSize; i++)
            taken.Add(pool.GetObjectFromPool()!);
        // The literal pins BubblePoolSize, and taken bubbles still count towards Count.
        Assert.Equal(15, pool.Count);

        taken[0].ReturnToPool();
        // The second return must change nothing: 15 taken less one leaves 14 active, not 13.
        taken[0].ReturnToPool();

        Assert.False(taken[0].SceneObject.ActiveSelf);
        Assert.Equal(14, pool.ActiveCount);
        Assert.Same(taken[0], pool.GetObjectFromPool());
    }

    [Fact]
    public void A_thought_without_a_kind_has_no_picture_and_no_thought_moves_nothing()
    {
        ThoughtBubble bubble = NewPool().GetObjectFromPool()!;
        Vector3 before = bubble.SceneObject.Position;

        bubble.Refresh(null);
        Assert.Equal(before, bubble.SceneObject.Position);

        bubble.UpdateThoughtImage(ThoughtType.None);
        Assert.Null(bubble.BubbleThoughtImage!.Sprite);
        // A value cast from 99 must give null, not throw.
        Assert.Null(PatientThoughtManager.GetSpriteForThought((ThoughtType)99));
    }
}
