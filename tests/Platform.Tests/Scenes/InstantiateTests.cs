/*
 * Checks that SceneObject.Instantiate makes an independent copy of a tree: state, components and
 * fields are carried over, while references into the tree are turned to the copied objects. The
 * constructor builds an inactive template whose Linker holds references to objects inside and
 * outside the tree, and the tests compare a copy with it. Further tests cover the order of
 * remapping and waking, the memory a copy takes, and a copy made from inside another copy's Awake.
 * xUnit creates a new instance for each test case, so a test may change the template freely.
 */
namespace Wardex.Platform.Tests.Scenes;

[Collection("Game")]
public sealed class InstantiateTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject outside;
    readonly SceneObject template;
    readonly SceneObject templateChild;
    readonly Linker linker;
    readonly Target target;

    public InstantiateTests()
    {
        outside = SceneObject.Create("outside");
        template = SceneObject.Create("template");
        // Deactivated before any component is added, so Linker.Awake does not run here. Copies
        // take over the inactive state and sleep until a test activates them.
        template.SetActive(false);
        template.Layer = 5;
        template.Tag = "Room";
        template.LocalPosition = new Vector3(1, 2, 3);
        templateChild = SceneObject.Create("child", template);
        templateChild.LocalScale = new Vector3(2, 2, 2);
        // Switched off itself, not just through its parent, so that a copy which lost the object's
        // own flag would be noticed.
        var hiddenGrandchild = SceneObject.Create("grandchild", templateChild);
        hiddenGrandchild.SetActive(false);

        target = templateChild.AddComponent<Target>();
        linker = template.AddComponent<Linker>();
        linker.Count = 7;
        linker.Name = "shared text";
        linker.Child = templateChild;
        linker.ChildTarget = target;
        linker.AsInterface = target;
        linker.Self = linker;
        linker.Outside = outside;
        // One entry lies inside the tree and one outside, so remapping has to be decided element
        // by element.
        linker.Objects = new[] { templateChild, outside };
        linker.Targets = new List<Target> { target };
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Copies_the_tree_with_its_state()
    {
        var copy = SceneObject.Instantiate(template);

        Assert.NotSame(template, copy);
        Assert.Equal("template", copy.Name);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(5, copy.Layer);
        Assert.Equal("Room", copy.Tag);
        Assert.Equal(new Vector3(1, 2, 3), copy.LocalPosition);
        var copyChild = copy.FindChild("child")!;
        Assert.NotSame(templateChild, copyChild);
        Assert.Equal(new Vector3(2, 2, 2), copyChild.LocalScale);
        Assert.False(copyChild.FindChild("grandchild")!.ActiveSelf);
        // No scene is loaded and no parent was given, so the copy becomes a loose root.
        Assert.Contains(copy, host.Host.Scenes.Loose.Roots);
    }

    [Fact]
    public void Copies_fields_and_points_references_inside_the_tree_at_the_copies()
    {
        var copy = SceneObject.Instantiate(template);
        var copyLinker = copy.GetComponent<Linker>()!;
        var copyChild = copy.FindChild("child")!;
        var copyTarget = copyChild.GetComponent<Target>()!;

        Assert.NotSame(linker, copyLinker);
        Assert.Equal(7, copyLinker.Count);
        // Strings are shared by reference, not duplicated.
        Assert.Same(linker.Name, copyLinker.Name);
        Assert.Same(copyChild, copyLinker.Child);
        Assert.Same(copyTarget, copyLinker.ChildTarget);
        Assert.Same(copyTarget, copyLinker.AsInterface);
        Assert.Same(copyLinker, copyLinker.Self);
        Assert.Same(outside, copyLinker.Outside);
        Assert.Equal(new[] { copyChild, outside }, copyLinker.Objects);
        Assert.Equal(new[] { copyTarget }, copyLinker.Targets);

        // The template keeps its own references and containers.
        Assert.Same(templateChild, linker.Child);
        Assert.Equal(new[] { templateChild, outside }, linker.Objects);
        Assert.NotSame(linker.Targets, copyLinker.Targets);
    }

    [Fact]
    public void Copy_wakes_with_references_already_remapped()
    {
        var parent = SceneObject.Create("parent");
        var copy = SceneObject.Instantiate(template, parent);
        Assert.Same(parent, copy.Parent);
        var copyLinker = copy.GetComponent<Linker>()!;
        Assert.False(copyLinker.IsAwake);

        copy.SetActive(true);
        // Awake itself stored this value, so it shows what Child held at that moment. Remapping
        // after the wake-up would leave the template's child here.
        Assert.Same(copy.FindChild("child"), copyLinker.ChildSeenInAwake);
        Assert.False(linker.IsAwake);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_copy_after_the_first_makes_only_its_own_objects(int children)
    {
        var tree = SceneObject.Create("tree");
        for (int i = 0; i < children; i++)
            SceneObject.Create("leaf", tree);
        long bare = BytesOf(() => new SceneObject("leaf"));
        long childList = BytesOf(() => new SceneObject[children]);
        // The first copy sets the copier's tables up; the scene's list of roots keeps its room after a removal.
        SceneObject.DestroyImmediate(SceneObject.Instantiate(tree));

        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject copy = SceneObject.Instantiate(tree);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // For 40 children this means 41 bare objects plus one array of exactly 40 references; for
        // one child, two objects and an array of one. A child list that grew in steps, or any
        // temporary object, would raise the sum.
        Assert.Equal((children + 1) * bare + childList, made);
        Assert.Equal(children, copy.ChildCount);
    }

    [Fact]
    public void A_copy_made_while_a_copy_wakes_gets_its_own_references()
    {
        var inner = SceneObject.Create("inner");
        inner.SetActive(false);
        var innerChild = SceneObject.Create("inner child", inner);
        var innerLinker = inner.AddComponent<Linker>();
        innerLinker.Child = innerChild;
        // Maker.Awake calls Instantiate, so activating the template makes one copy of inner, and
        // copying the now active template makes another while the outer call is still running.
        // Remapping state shared between the two calls would mix up their references.
        var maker = template.AddComponent<Maker>();
        maker.Template = inner;
        template.SetActive(true);

        var copy = SceneObject.Instantiate(template);

        SceneObject made = copy.GetComponent<Maker>()!.Made!;
        Assert.Same(made.FindChild("inner child"), made.GetComponent<Linker>()!.Child);
        Assert.Same(copy.FindChild("child"), copy.GetComponent<Linker>()!.Child);
        Assert.Same(templateChild, linker.Child);
    }

    static long BytesOf(Func<object> make)
    {
        // The first call is not measured, so one-time costs such as static initialisation stay out
        // of the result.
        make();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // KeepAlive makes the result count as used, so the allocation cannot be optimised away.
        GC.KeepAlive(make());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    sealed class Maker : Component
    {
        public SceneObject? Template;
        public SceneObject? Made;

        protected override void Awake() => Made = SceneObject.Instantiate(Template!);
    }

    sealed class Target : Component, IDisposable
    {
        public void Dispose()
        {
        }
    }

    sealed class Linker : Component
    {
        public int Count;
        public string? Name;
        public SceneObject? Child;
        public Target? ChildTarget;
        /// <summary>
        /// Typed as an interface that is not tied to components, yet the component it holds must
        /// still be remapped.
        /// </summary>
        public IDisposable? AsInterface;
        public Linker? Self;
        public SceneObject? Outside;
        public SceneObject[] Objects = Array.Empty<SceneObject>();
        public List<Target> Targets = new();
        public SceneObject? ChildSeenInAwake;

        protected override void Awake() => ChildSeenInAwake = Child;
    }
}
