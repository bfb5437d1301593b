/*
 * Covers the life of a single-instance panel: built on first use, found when already in the scene,
 * hidden, lost with its scene, and refused when there is no container. The small panel counts its
 * builds in a static field and its initialisations in an instance field, which lets tests tell a
 * new panel from a reused one. Reading Instance may build a panel, whereas DoesInstanceExist only
 * asks, so the order of those calls matters in the tests.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A small single-instance panel built by its own builder, as the game's panels are.</summary>
public sealed class TestSingletonPanel : UISingleton<TestSingletonPanel>, IUISingletonBuilder<TestSingletonPanel>
{
    /// <summary>
    /// Static, so it outlives a test; both test classes set it back to 0 in their constructors.
    /// </summary>
    public static int Built;
    public int Inits;

    public override void Init() => Inits++;

    public static TestSingletonPanel BuildPanel(SceneObject container)
    {
        Built++;
        Image box = UINodes.Box(container, "panel", Colour.White);
        box.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var panel = box.SceneObject.AddComponent<TestSingletonPanel>();
        // The wanted place among the container's children, which the first test checks once the
        // panel is made through Instance.
        panel.SiblingIndex = 1;
        return panel;
    }
}

[Collection("Game")]
public sealed class UISingletonTests : IDisposable
{
    readonly UiSceneFixture ui = new();

    /// <summary>
    /// Field initialisers run before this body, so anything built while the fixture starts is not
    /// counted.
    /// </summary>
    public UISingletonTests() => TestSingletonPanel.Built = 0;

    public void Dispose() => ui.Dispose();

    SceneObject Container => UISingletonManager.Instance!.UIContainer!;

    [Fact]
    public void A_panel_is_made_once_on_first_use_named_after_its_type_at_its_layer()
    {
        // With two children already there, index 1 lies between them; a panel merely appended
        // would be at index 2.
        UINodes.Element(Container, "first");
        UINodes.Element(Container, "second");
        Assert.False(TestSingletonPanel.DoesInstanceExist());

        TestSingletonPanel panel = TestSingletonPanel.Instance!;
        Assert.Same(panel, TestSingletonPanel.Instance);
        Assert.Equal(1, TestSingletonPanel.Built);
        Assert.Equal(1, panel.Inits);
        Assert.Equal("(ui_singleton) TestSingletonPanel", panel.SceneObject.Name);
        Assert.Same(Container, panel.SceneObject.Parent);
        Assert.Equal(1, panel.SceneObject.SiblingIndex);
        Assert.True(TestSingletonPanel.DoesInstanceExist());
    }

    [Fact]
    public void A_panel_already_in_the_scene_is_used_even_hidden()
    {
        TestSingletonPanel authored = TestSingletonPanel.BuildPanel(Container);
        authored.SceneObject.SetActive(false);
        // Building the panel by hand raised the count, so it is cleared to show that Instance
        // builds no second one.
        TestSingletonPanel.Built = 0;

        Assert.Same(authored, TestSingletonPanel.Instance);
        Assert.Equal(0, TestSingletonPanel.Built);
        Assert.Equal(1, authored.Inits);
    }

    [Fact]
    public void Hiding_everything_makes_no_panel_and_hides_the_ones_there()
    {
        // Hiding must look only at panels that exist; going through Instance here would build one
        // just to hide it.
        ui.Controller.HideAllUIElements();
        Assert.False(TestSingletonPanel.DoesInstanceExist());
        Assert.Equal(0, TestSingletonPanel.Built);

        TestSingletonPanel panel = TestSingletonPanel.Instance!;
        Assert.True(panel.IsVisible);
        ui.Controller.HideAllUIElements();
        ui.Step(2);
        Assert.False(panel.IsVisible);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, TestSingletonPanel.Built);
    }

    [Fact]
    public void Once_the_scene_is_gone_the_panel_counts_as_missing()
    {
        TestSingletonPanel first = TestSingletonPanel.Instance!;
        ui.Host.Scenes.LoadScene(UiSceneFixture.SceneName);
        // The step lets the scene load take effect before the old panel is looked for.
        ui.Step();
        Assert.False(TestSingletonPanel.DoesInstanceExist());
        TestSingletonPanel second = TestSingletonPanel.Instance!;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}

[Collection("Game")]
public sealed class UISingletonWithoutManagerTests : IDisposable
{
    readonly GameTestHost game = new();

    public UISingletonWithoutManagerTests() => TestSingletonPanel.Built = 0;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_a_container_nothing_is_made_and_the_reason_is_logged()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        // The log event is static, so the listener is removed in the finally block even when the
        // assertion fails. Both uses of Listen give equal delegates, so the removal finds the one
        // added.
        Log.LineWritten += Listen;
        try
        {
            Assert.Null(TestSingletonPanel.Instance);
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
        Assert.Equal(0, TestSingletonPanel.Built);
        Assert.Contains(lines, l => l.Contains("TestSingletonPanel") && l.Contains("container"));
    }
}
