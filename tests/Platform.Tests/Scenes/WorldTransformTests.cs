/*
 * Checks that SceneObject keeps its world matrices and change stamps true while a hierarchy is
 * moved, turned, scaled, reparented and destroyed. The table-driven test and the random run share
 * one pattern: read the stamps of a Tree, act, read them again by index, then hold each matrix
 * against one multiplied out by Afresh. The last test follows visuals set aside in the
 * RenderWorld, which must come back when an object above them changes.
 * SceneObject.LatestTransformChange is static, and xUnit runs the classes of one collection one
 * after another, so the shared collection name matters.
 */
namespace Wardex.Platform.Tests.Scenes;

/// <summary>
/// The world-place stamp and the world matrices objects keep between readings: a change must move the stamp of the
/// changed object and everything under it and nothing else, and what is read must equal the matrices made afresh
/// through every parent.
/// </summary>
[Collection("Game")]
public sealed class WorldTransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // root ─ parent ─ child ─ grandchild
    //      │        └ sibling
    //      └ uncle
    // other (a second root)
    public sealed class Tree
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so Root exists when Parent and Uncle
        /// are created under it.
        /// </summary>
        public readonly SceneObject Root = SceneObject.Create("root");
        public readonly SceneObject Parent;
        public readonly SceneObject Child;
        public readonly SceneObject Grandchild;
        public readonly SceneObject Sibling;
        public readonly SceneObject Uncle;
        public readonly SceneObject Other = SceneObject.Create("other");

        public Tree()
        {
            Parent = SceneObject.Create("parent", Root);
            Child = SceneObject.Create("child", Parent);
            Grandchild = SceneObject.Create("grandchild", Child);
            Sibling = SceneObject.Create("sibling", Parent);
            Uncle = SceneObject.Create("uncle", Root);
            // Place and turn come from the length of the name, so each level from root to
            // grandchild differs from the one above it: the child stands at (5, 1, -2), turned by
            // (0, 75, 5).
            foreach (SceneObject o in All)
            {
                o.LocalPosition = new Vector3(o.Name.Length, 1, -2);
                o.LocalEulerAngles = new Vector3(0, 15 * o.Name.Length, 5);
            }
        }

        /// <summary>
        /// Builds a new array at each call but in a fixed order, whatever the hierarchy has become.
        /// Stamps taken before and after a change are paired by index and rely on that.
        /// </summary>
        public SceneObject[] All => [Root, Parent, Child, Grandchild, Sibling, Uncle, Other];

        public SceneObject Named(string name) => Array.Find(All, o => o.Name == name)!;

        public long[] Stamps() => All.Select(o => o.WorldTransformChangedAt).ToArray();
    }

    /// <summary>
    /// Each row holds a label, the change, and the names whose stamps must move; those left out
    /// must stand still. Setting a value to what it already is moves nothing: 15 * "parent".Length
    /// is 90, the angle the constructor gave the parent.
    /// </summary>
    public static TheoryData<string, Action<Tree>, string[]> Changes => new()
    {
        { "the child moves", t => t.Child.LocalPosition += Vector3.UnitX, ["child", "grandchild"] },
        { "the parent turns", t => t.Parent.LocalEulerAngles = new Vector3(0, 40, 0), ["parent", "child", "grandchild", "sibling"] },
        { "the root is scaled", t => t.Root.LocalScale = new Vector3(2, 2, 2), ["root", "parent", "child", "grandchild", "sibling", "uncle"] },
        { "the grandchild is placed in world space", t => t.Grandchild.Position = new Vector3(3, 0, 3), ["grandchild"] },
        { "the child is set where it stands", t => t.Child.LocalPosition = t.Child.LocalPosition, [] },
        { "the parent is turned by the angles it stands at", t => t.Parent.LocalEulerAngles = new Vector3(0, 15 * "parent".Length, 5), [] },
        { "the other root moves", t => t.Other.LocalPosition = Vector3.One, ["other"] },
        { "the child goes under the uncle", t => t.Child.SetParent(t.Uncle), ["child", "grandchild"] },
        { "the child goes to the other root, keeping its local place", t => t.Child.SetParent(t.Other, worldPositionStays: false), ["child", "grandchild"] },
        { "the parent becomes a root", t => t.Parent.SetParent(null), ["parent", "child", "grandchild", "sibling"] },
        { "the parent moves twice, unread between", t => { t.Parent.LocalPosition += Vector3.UnitZ; t.Parent.LocalPosition += Vector3.UnitZ; }, ["parent", "child", "grandchild", "sibling"] },
        { "the parent moves, only the grandchild is read, the child moves", t =>
            {
                t.Parent.LocalPosition += Vector3.UnitZ;
                // Reads one branch only. The sibling has not been read since the parent moved and
                // must still show that move at the end.
                _ = t.Grandchild.WorldTransformChangedAt;
                t.Child.LocalPosition += Vector3.UnitY;
            }, ["parent", "child", "grandchild", "sibling"] },
        // Read between each: the first changes make what is under the parent forget its matrices, the last one finds
        // the parent moving and what is under it looks up at it instead.
        { "the parent moves four times, the grandchild read between", t =>
            {
                for (int i = 0; i < 4; i++)
                {
                    t.Parent.LocalPosition += Vector3.UnitX;
                    _ = t.Grandchild.WorldMatrix;
                }
            }, ["parent", "child", "grandchild", "sibling"] },
        { "the grandchild moves, then the root, unread between", t => { t.Grandchild.LocalPosition += Vector3.UnitY; t.Root.LocalPosition += Vector3.UnitY; }, ["root", "parent", "child", "grandchild", "sibling", "uncle"] },
        // Torn off its parent, it stands where its own transform puts it; its own change is later than its parents'.
        { "the sibling is destroyed", t => SceneObject.DestroyImmediate(t.Sibling), [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_moves_the_stamp_of_what_is_at_or_under_it_only(string change, Action<Tree> act, string[] moved)
    {
        var tree = new Tree();
        long[] before = tree.Stamps();
        act(tree);
        long[] after = tree.Stamps();

        for (int i = 0; i < tree.All.Length; i++)
        {
            string name = tree.All[i].Name;
            bool expected = moved.Contains(name);
            // Fails both ways, for a named object whose stamp stood and for an unnamed one whose
            // stamp moved. When the child moves, child and grandchild must differ and the other
            // five must be equal.
            Assert.True(expected == (after[i] != before[i]), $"{change}: {name}'s stamp {(expected ? "stood" : "moved")} ({before[i]} → {after[i]})");
            Assert.True(after[i] <= SceneObject.LatestTransformChange, $"{change}: {name}'s stamp is ahead of the latest change");
        }
        // A stamp takes in changes from above, so it cannot be older than that of the parent the
        // object has now.
        foreach (SceneObject o in tree.All)
            if (o.Parent is { } p)
                Assert.True(o.WorldTransformChangedAt >= p.WorldTransformChangedAt, $"{change}: {o.Name} reads older than its parent");
        AssertMatricesAsMadeAfresh(tree, change);
    }

    /// <summary>
    /// Runs on one tree, so each step starts from whatever the earlier ones left kept. The fixed
    /// seed repeats the same run, which makes a failing step number useful.
    /// </summary>
    [Fact]
    public void Matrices_and_world_placing_equal_those_made_afresh_through_a_run_of_changes_and_readings()
    {
        var tree = new Tree();
        var random = new Random(67);
        for (int step = 0; step < 600; step++)
        {
            SceneObject target = tree.All[random.Next(tree.All.Length)];
            long[] before = tree.Stamps();
            // Cleared by the steps that must leave all stamps alone: a plain reading, and a move
            // to the parent the target already has.
            bool moves = true;
            switch (random.Next(6))
            {
                case 0:
                    target.LocalPosition = RandomVector(random);
                    break;
                case 1:
                    target.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6, random.NextSingle(), random.NextSingle());
                    break;
                case 2:
                    // Each factor lies between 0.5 and 1.5, so no axis collapses to zero and a
                    // parent's matrix can be inverted for the world placing below.
                    target.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 0.5f + random.NextSingle());
                    break;
                case 3:
                    Vector3 world = RandomVector(random);
                    // The expected local position is the world point taken back through the
                    // parent's matrix; for a root the two are the same. The comparison has no
                    // tolerance, so the setter must arrive at the same floats.
                    Vector3 expectedLocal = target.Parent is { } p && Matrix4x4.Invert(Afresh(p), out Matrix4x4 inverse)
                        ? Vector3.Transform(world, inverse) : world;
                    target.Position = world;
                    Assert.Equal(expectedLocal, target.LocalPosition);
                    break;
                case 4:
                    // Leaves out the target and what is under it, since hanging an object below
                    // its own descendant would close the hierarchy into a ring.
                    SceneObject[] outside = tree.All.Where(o => !IsAtOrUnder(o, target)).ToArray();
                    SceneObject? newParent = random.Next(4) == 0 || outside.Length == 0 ? null : outside[random.Next(outside.Length)];
                    // Worked out before SetParent, because afterwards Parent is already the new
                    // one.
                    moves = newParent != target.Parent;
                    target.SetParent(newParent, worldPositionStays: random.Next(2) == 0);
                    break;
                default:
                    moves = false;
                    _ = target.WorldMatrix;
                    break;
            }
            long[] after = tree.Stamps();
            for (int i = 0; i < tree.All.Length; i++)
            {
                // Walking the hierarchy after the change gives the same set as before it, as
                // reparenting carries the target's whole subtree along.
                bool expected = moves && IsAtOrUnder(tree.All[i], target);
                Assert.True(expected == (after[i] != before[i]), $"step {step}: {tree.All[i].Name}'s stamp {(expected ? "stood" : "moved")}");
            }
            AssertMatricesAsMadeAfresh(tree, "step " + step);
        }
    }

    [Fact]
    public void A_move_gives_back_what_is_set_aside_under_the_moved_object_wherever_its_parts_have_gone()
    {
        RenderWorld render = host.Host.Render;
        var root = SceneObject.Create("root");
        var other = SceneObject.Create("other");
        var body = SceneObject.Create("body", root);
        // The joint has no visual, so the limb's box can be reached only through an object with
        // nothing of its own to give back.
        var limb = SceneObject.Create("limb", SceneObject.Create("joint", body));
        var bodyBox = body.AddComponent<BoxVisual>();
        var limbBox = limb.AddComponent<BoxVisual>();
        var standing = SceneObject.Create("standing", root).AddComponent<BoxVisual>();
        // Empties the returned list first, so what is read after it comes from later changes
        // alone.
        void SetAsideAll()
        {
            render.ForgetReturned();
            foreach (Visual v in new Visual[] { bodyBox, limbBox, standing })
                render.SetAside(v);
        }

        SetAsideAll();
        body.LocalPosition = Vector3.UnitX;
        // Both boxes are already back by now, and this second move must not list them again.
        body.LocalPosition = Vector3.UnitZ;
        Assert.Equal([bodyBox, limbBox], render.Returned.OrderBy(v => v.SceneObject.Name));
        Assert.True(standing.IsSetAside);

        // Under another root now: its old parent's moves leave it aside, its new one's give it back.
        SetAsideAll();
        body.SetParent(other);
        // Clears whatever the reparenting itself gave back, so the next assertion sees the old
        // root's move alone.
        SetAsideAll();
        root.LocalPosition = Vector3.One;
        Assert.Equal([standing], render.Returned);
        Assert.True(limbBox.IsSetAside);
        render.ForgetReturned();
        other.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal([bodyBox, limbBox], render.Returned.OrderBy(v => v.SceneObject.Name));
        Assert.Equal(Afresh(limb), limb.WorldMatrix);

        // Destroyed under a parent that moves on: given back once, and its parent's moves find nothing left.
        SetAsideAll();
        SceneObject.DestroyImmediate(body);
        Assert.Equal([bodyBox, limbBox], render.Returned.OrderBy(v => v.SceneObject.Name));
        render.ForgetReturned();
        other.LocalPosition = Vector3.UnitY;
        Assert.Empty(render.Returned);
        Assert.Equal(Afresh(limb), limb.WorldMatrix);
    }

    static Vector3 RandomVector(Random random) => new(random.NextSingle() * 20 - 10, random.NextSingle() * 4, random.NextSingle() * 20 - 10);

    /// <summary>
    /// Climbs from the object through its parents. An object counts as under itself.
    /// </summary>
    static bool IsAtOrUnder(SceneObject o, SceneObject top)
    {
        for (SceneObject? p = o; p != null; p = p.Parent)
            if (p == top)
                return true;
        return false;
    }

    // The world matrix multiplied out through every parent, as nothing were kept between readings.
    static Matrix4x4 Afresh(SceneObject o)
    {
        // System.Numerics uses row vectors, so the leftmost factor acts first: scale, turn, shift.
        // With scale 2 and a shift of (1, 0, 0), the point (1, 0, 0) lands on (3, 0, 0).
        Matrix4x4 local = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        // Grouped as local * (parent * root). Float products depend on grouping and the matrices
        // are compared exactly, so another grouping could differ in the last digit.
        return o.Parent == null ? local : local * Afresh(o.Parent);
    }

    static void AssertMatricesAsMadeAfresh(Tree tree, string when)
    {
        foreach (SceneObject o in tree.All)
        {
            Assert.True(Afresh(o) == o.WorldMatrix, $"{when}: {o.Name}'s world matrix differs from one made afresh");
            // Goes through the parent's matrix instead of the object's own translation, so
            // Position is checked apart from WorldMatrix.
            Vector3 position = o.Parent == null ? o.LocalPosition : Vector3.Transform(o.LocalPosition, Afresh(o.Parent));
            Assert.Equal(position, o.Position);
        }
    }
}
