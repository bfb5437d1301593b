/*
 * Drives one tree by hand and by frames, checking its swings, its hops and when it drops out of
 * the frame calls. A swing turns the crown child, while a hop lifts the tree's own node, so the
 * tests read the crown's rotation for one and the node's position for the other. Swing draws a
 * sequence of one to three, FinishSwing counts it down, and Jump interrupts it without clearing
 * the count.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A decorative tree's swings and hops.</summary>
[Collection("Game")]
public sealed class TreeAnimationTests : IDisposable
{
    readonly GameTestHost host = new(frameDelta: 1 / 64.0);
    readonly TreeAnimation tree;
    readonly SceneObject crown;

    public TreeAnimationTests()
    {
        var node = SceneObject.Create("Tree");
        crown = SceneObject.Create(TreeAnimation.CrownObjectName, node);
        tree = node.AddComponent<TreeAnimation>();
        tree.Random = new Random(5);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sequence_of_one_to_three_swings_sways_the_crown_and_ends_at_rest()
    {
        tree.Swing();
        int count = tree.SwingCount;
        Assert.InRange(count, 1, 3);
        host.Step(10);
        Assert.NotEqual(Quaternion.Identity, crown.LocalRotation);

        // The whole sequence is run again on top of the 10 frames already stepped, with about
        // three frames to spare.
        host.Headless.RunFor(count * TreeAnimation.SwingSeconds + 0.05);

        Assert.False(tree.IsSwinging);
        Assert.Equal(0, tree.SwingCount);
        Assert.Equal(Quaternion.Identity, crown.LocalRotation);
    }

    [Fact]
    public void A_swing_while_swinging_changes_nothing()
    {
        tree.Swing();
        int count = tree.SwingCount;
        host.Step(3);

        tree.Swing();

        Assert.Equal(count, tree.SwingCount);
        Assert.True(tree.IsSwinging);
    }

    [Fact]
    public void A_hop_cuts_a_sequence_short_and_keeps_its_swings_for_the_next()
    {
        tree.Swing();
        // Draws sequences until one has at least two swings. With a count of 1, Jump stops the
        // swing but keeps the 1, FinishSwing uses it up, and Swing then draws afresh.
        while (tree.SwingCount < 2)
        {
            tree.Jump();
            tree.FinishSwing();
            tree.Swing();
        }
        int left = tree.SwingCount;

        tree.Tap();
        Assert.False(tree.IsSwinging);
        Assert.True(tree.IsJumping);
        host.Step(10);
        Assert.True(tree.SceneObject.LocalPosition.Y > 0);
        host.Headless.RunFor(TreeAnimation.JumpSeconds);
        Assert.Equal(Vector3.Zero, tree.SceneObject.LocalPosition);

        tree.Swing();
        // A new draw could give another number; the kept count shows that the interrupted sequence
        // is resumed.
        Assert.Equal(left, tree.SwingCount);
        for (int i = 0; i < left; i++)
            tree.FinishSwing();
        Assert.False(tree.IsSwinging);
    }

    [Fact]
    public void A_tree_at_rest_leaves_the_frame_calls_and_swings_and_hops_again_when_asked()
    {
        host.Step(2);
        Assert.True(tree.FrameCallsPaused);

        tree.Swing();
        Assert.False(tree.FrameCallsPaused);
        host.Step(10);
        Assert.NotEqual(Quaternion.Identity, crown.LocalRotation);
        // Three is the longest sequence, so this wait is enough whatever was drawn.
        host.Headless.RunFor(3 * TreeAnimation.SwingSeconds + 0.1);
        Assert.Equal(Quaternion.Identity, crown.LocalRotation);
        Assert.True(tree.FrameCallsPaused);

        tree.Tap();
        host.Step(10);
        Assert.True(tree.SceneObject.LocalPosition.Y > 0);
        host.Headless.RunFor(TreeAnimation.JumpSeconds);
        Assert.Equal(Vector3.Zero, tree.SceneObject.LocalPosition);
        Assert.True(tree.FrameCallsPaused);
    }
}
