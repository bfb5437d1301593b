/*
 * Follows the leaves of one tree from crown to ground, with their number and heights as evidence.
 * The tree starts them through its LeafParticles reference when it swings or hops, and again when
 * a swing ends with more to come. Active leaf objects count as falling, and their local heights
 * show whether they have just been dropped or are on their way down.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The leaves a tree sheds when it swings or hops: they fall from the crown to the ground and are gone.</summary>
[Collection("Game")]
public sealed class TreeLeavesTests : IDisposable
{
    readonly GameTestHost host = new(frameDelta: 1 / 64.0);
    readonly TreeAnimation tree;
    readonly LeafParticles leaves;

    public TreeLeavesTests()
    {
        var node = SceneObject.Create("Tree");
        SceneObject.Create(TreeAnimation.CrownObjectName, node);
        leaves = node.AddComponent<LeafParticles>();
        leaves.Random = new Random(3);
        // The leaves are seeded and built before they are handed to the tree, so the first swing
        // or hop finds them ready.
        leaves.Build(WorldPalette.TreeCrown);
        tree = node.AddComponent<TreeAnimation>();
        tree.Random = new Random(5);
        tree.LeafParticles = leaves;
    }

    public void Dispose() => host.Dispose();

    static int Falling(LeafParticles leaves) => leaves.Leaves.Count(l => l.ActiveSelf);

    static float[] Heights(LeafParticles leaves) => leaves.Leaves.Select(l => l.LocalPosition.Y).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swing_or_a_hop_drops_every_leaf_from_the_crown(bool hop)
    {
        host.Step();
        Assert.Equal(0, Falling(leaves));
        // Leaves at rest are out of the frame calls; the swing or hop brings them back.
        Assert.True(leaves.FrameCallsPaused);

        if (hop)
            tree.Jump();
        else
            tree.Swing();

        Assert.Equal(LeafParticles.LeafCount, Falling(leaves));
        float[] start = Heights(leaves);
        Assert.All(start, h => Assert.InRange(h, 0.9f, 1.6f));
        host.Step(32);      // half a second: within the first swing
        // Compares each leaf with its own starting height, so a single leaf hanging still fails
        // the test.
        Assert.All(Heights(leaves).Zip(start), p => Assert.True(p.First < p.Second));
    }

    [Fact]
    public void Fallen_leaves_are_gone_from_the_ground()
    {
        tree.Jump();
        host.Headless.RunFor(LeafParticles.FallSeconds + 0.05);
        Assert.Equal(0, Falling(leaves));
        Assert.False(leaves.IsPlaying);
        Assert.True(leaves.FrameCallsPaused);
    }

    [Fact]
    public void The_end_of_a_swing_that_is_not_the_last_drops_them_again_from_the_crown()
    {
        tree.Swing();
        // Redraws until two or more swings are left; with only one, the FinishSwing below would
        // end the sequence and drop nothing.
        while (tree.SwingCount < 2)
        {
            tree.Jump();
            tree.FinishSwing();
            tree.Swing();
        }
        host.Step(32);
        Assert.All(Heights(leaves), h => Assert.True(h < 1.6f));

        tree.FinishSwing();

        Assert.True(tree.IsSwinging);
        Assert.Equal(LeafParticles.LeafCount, Falling(leaves));
        Assert.All(Heights(leaves), h => Assert.InRange(h, 0.9f, 1.6f));
    }

    [Fact]
    public void The_last_swing_of_a_sequence_lets_the_falling_leaves_fall_on()
    {
        tree.Swing();
        // Each swing finished here is not the last, so it drops the leaves anew; the 32 frames
        // that follow then bring them partway down.
        while (tree.SwingCount > 1)
            tree.FinishSwing();
        host.Step(32);
        float[] falling = Heights(leaves);

        tree.FinishSwing();

        Assert.False(tree.IsSwinging);
        // No frame passes between the two readings, so any difference in height would mean that
        // the leaves had been dropped again.
        Assert.Equal(falling, Heights(leaves));
    }
}
