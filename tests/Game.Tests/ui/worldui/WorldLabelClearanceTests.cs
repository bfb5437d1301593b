using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The labels over the world in the starting hospital of a player past the opening lessons, at the starting
/// view once the opening zoom has played and at the far zoom: none that shows lies under a button of the HUD,
/// and the signposts that do not fit are hidden with their poles.
/// </summary>
[Collection("Game")]
public sealed class WorldLabelClearanceTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public WorldLabelClearanceTests()
    {
        HospitalSceneFixture.MeetEveryIllness();
        scene.Step(16);
    }

    public void Dispose() => scene.Dispose();

    UISystem Ui => scene.Game.Host.UI;

    // The shown buttons of the hospital interface: the HUD's and those of any open panel.
    List<(string Name, Rect Rect)> HudButtons()
    {
        var found = new List<(string, Rect)>();
        Canvas hud = UIController.Instance!.GetComponent<Canvas>()!;
        foreach (Button button in hud.SceneObject.GetComponentsInChildren<Button>())
        {
            UIElement e = button.Element;
            if (e.SceneObject.ActiveInHierarchy && e.EffectiveAlpha > 0.02f && e.ScreenRect is { Width: > 0, Height: > 0 } r
                && r.Overlaps(new Rect(0, 0, 1280, 720)))
                found.Add((e.SceneObject.Name, r));
        }
        return found;
    }

    // Every world label drawn now, with the rectangle it covers on the screen.
    List<(string Name, Rect Rect)> ShownLabels()
    {
        var found = new List<(string, Rect)>();
        foreach (WorldLabel label in WorldLabel.Shown)
        {
            if (label.Canvas is { } canvas)
            {
                if (canvas.IsOnScreen && WorldLabelClearance.Drawn(canvas.Element) is { } r)
                    found.Add((label.SceneObject.Parent?.Name + "/" + label.SceneObject.Name, r));
            }
            else if (label.Text is { IsActiveAndEnabled: true, Text.Length: > 0 } text
                     && Ui.WorldCamera!.TryWorldToScreen(Vector3.Transform(text.Anchor, text.SceneObject.WorldMatrix), out Vector2 point))
            {
                float size = text.PixelHeight(Ui.WorldCamera.PixelsPerWorldUnit, 1);
                found.Add((text.Text, text.ScreenRect(point + text.PixelOffset, size, Ui.TextMeasurer)));
            }
        }
        return found;
    }

    void AssertClearOfTheHud(string view)
    {
        List<(string Name, Rect Rect)> labels = ShownLabels();
        Assert.NotEmpty(labels);
        List<(string Name, Rect Rect)> buttons = HudButtons();
        Assert.NotEmpty(buttons);
        var meetings = from l in labels from b in buttons where l.Rect.Overlaps(b.Rect) select $"{l.Name} {l.Rect} under {b.Name} {b.Rect}";
        Assert.True(!meetings.Any(), view + ": " + string.Join("; ", meetings));
    }

    static List<WorldLabel> Signposts() => [.. WorldLabel.Shown.Where(l => l.Fit == WorldLabelFit.Hide)];

    IEnumerable<SceneObject> Poles() =>
        scene.Game.Host.Scenes.ActiveScene!.Roots.Single(r => r.Name == WorldButtons.ParentName).Children.Select(post => post.FindChild("Pole")!);

    [Fact]
    public void At_the_starting_view_and_at_the_far_zoom_no_world_label_lies_under_a_hud_button()
    {
        AssertClearOfTheHud("starting view");
        Assert.Contains(ShownLabels(), l => l.Name == "GP");

        CameraManager.Instance!.AnimateCameraZoom(CameraManager.Instance.MaxCameraSize, 0);
        scene.Step(16);
        AssertClearOfTheHud("far zoom");

        // Zoomed out, the signposts that met the HUD or a more important one are gone, poles and all; the rest stand.
        List<WorldLabel> signposts = Signposts();
        Assert.Contains(signposts, s => s.IsCovered);
        Assert.Contains(signposts, s => !s.IsCovered && s.Canvas!.IsOnScreen);
        foreach (WorldLabel s in signposts)
            Assert.Equal(!s.IsCovered, s.Companion!.ActiveSelf);
        List<Rect> standing = [.. signposts.Where(s => s.Canvas!.IsOnScreen).Select(s => WorldLabelClearance.Drawn(s.Canvas!.Element)!.Value)];
        for (int i = 0; i < standing.Count; i++)
            for (int j = i + 1; j < standing.Count; j++)
                Assert.False(standing[i].Overlaps(standing[j]), $"signposts meet at {standing[i]} and {standing[j]}");
    }

    [Fact]
    public void In_build_mode_the_signposts_go_and_leave_no_pole_standing()
    {
        Assert.Contains(Poles(), pole => pole.ActiveSelf);
        scene.PickUp(HospitalSceneFixture.PropAt(13, 27));
        scene.Step(32);
        Assert.NotEqual(GameState.Idle, HospitalSceneFixture.State);
        Assert.Empty(Signposts());
        Assert.DoesNotContain(Poles(), pole => pole.ActiveSelf);
    }
}
