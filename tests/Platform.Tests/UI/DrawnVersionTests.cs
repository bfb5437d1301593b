namespace Wardex.Platform.Tests.UI;

/// <summary>
/// A canvas's drawn version moves with every change to what its tree draws or where, on that canvas and the
/// canvases above it, and stays put for changes that draw nothing new, so a pass may keep what it read off the
/// tree while the version stands.
/// </summary>
public sealed class DrawnVersionTests : IDisposable
{
    readonly UiFixture ui = new();
    readonly Image panel;
    readonly Image icon;
    readonly Label caption;
    readonly Canvas inner;

    public DrawnVersionTests()
    {
        panel = ui.AddImage("panel", null, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200));
        icon = ui.AddImage("icon", panel.Element, Vector2.Zero, new Vector2(10, 10), new Vector2(40, 40));
        caption = UINodes.Text(panel.SceneObject, "caption", "Ward", 20, Alignment.MiddleCenter, Colour.White);
        var nested = SceneObject.Create("nested", panel.SceneObject);
        inner = nested.AddComponent<Canvas>();
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    public static TheoryData<string, bool> Changes => new()
    {
        { "moved", true },
        { "resized", true },
        { "hidden", true },
        { "faded", true },
        { "clipping", true },
        { "graphic disabled", true },
        { "graphic transparent", true },
        { "text emptied", true },
        { "child added", true },
        { "child destroyed", true },
        { "reordered", true },
        { "moved to another parent", true },
        { "same position again", false },
        { "same alpha again", false },
        { "colour without a change of opacity", false },
        { "text changed but not emptied", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_version_moves_only_with_what_is_drawn_or_where(string change, bool moves)
    {
        int before = ui.Canvas.DrawnVersion;
        Apply(change);
        ui.Step();
        Assert.Equal(moves, ui.Canvas.DrawnVersion != before);
        ui.Step();
        int settled = ui.Canvas.DrawnVersion;
        ui.Step(3);
        Assert.Equal(settled, ui.Canvas.DrawnVersion);
    }

    [Fact]
    public void A_change_inside_a_nested_canvas_moves_it_and_the_canvas_above_not_a_canvas_beside()
    {
        var beside = SceneObject.Create("beside").AddComponent<Canvas>();
        var dot = UINodes.Box(inner.SceneObject, "dot", Colour.White);
        ui.Step();
        (int outerBefore, int innerBefore, int besideBefore) = (ui.Canvas.DrawnVersion, inner.DrawnVersion, beside.DrawnVersion);
        dot.SceneObject.SetActive(false);
        ui.Step();
        Assert.NotEqual(outerBefore, ui.Canvas.DrawnVersion);
        Assert.NotEqual(innerBefore, inner.DrawnVersion);
        Assert.Equal(besideBefore, beside.DrawnVersion);
    }

    void Apply(string change)
    {
        switch (change)
        {
            case "moved": icon.Element.AnchoredPosition += new Vector2(5, 0); break;
            case "resized": panel.Element.SizeDelta += new Vector2(0, 20); break;
            case "hidden": icon.SceneObject.SetActive(false); break;
            case "faded": panel.Element.Alpha = 0.5f; break;
            case "clipping": panel.Element.ClipChildren = true; break;
            case "graphic disabled": icon.Enabled = false; break;
            case "graphic transparent": icon.Colour = icon.Colour.WithAlpha(0); break;
            case "text emptied": caption.Text = ""; break;
            case "child added": UINodes.Box(panel.SceneObject, "badge", Colour.White); break;
            case "child destroyed": SceneObject.Destroy(icon.SceneObject); break;
            case "reordered": icon.SceneObject.SetAsLastSibling(); break;
            case "moved to another parent": icon.SceneObject.SetParent(ui.Root.SceneObject, worldPositionStays: false); break;
            case "same position again": icon.Element.AnchoredPosition = icon.Element.AnchoredPosition; break;
            case "same alpha again": panel.Element.Alpha = 1; break;
            case "colour without a change of opacity": icon.Colour = new Colour(1, 0, 0); break;
            case "text changed but not emptied": caption.Text = "Wards"; break;
            default: throw new ArgumentException(change, nameof(change));
        }
    }
}
