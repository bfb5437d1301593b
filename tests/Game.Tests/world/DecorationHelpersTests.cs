/*
 * Checks three small scene helpers, each on objects the test builds itself in a fresh
 * GameTestHost, which is disposed after the test. The billboard test steps frames and compares
 * world rotations. The mesh toggle is driven by playing clips on the ClipAnimator beside it. The
 * layer tool is called directly, and its effect is read from the sorting orders of visuals and
 * canvases.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Billboards that keep the camera's turn, bodies switched on and off by animation states, and the drawing-layer tool.</summary>
[Collection("Game")]
public sealed class DecorationHelpersTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_billboard_takes_the_cameras_rotation_wherever_it_stands_and_follows_it()
    {
        Camera camera = SceneObject.Create("camera").AddComponent<Camera>();
        camera.SceneObject.LocalEulerAngles = new Vector3(30, 45, 0);
        SceneObject parent = SceneObject.Create("turned parent");
        // With the parent turned by 90 degrees, copying the camera's rotation into the sign's
        // local rotation would face the wrong way, so the test tells world from local.
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        SceneObject sign = SceneObject.Create("sign", parent);
        sign.LocalPosition = new Vector3(5, 0, -3);
        sign.AddComponent<CameraFacingBillboard>().FacedCamera = camera;
        game.Step();
        // The dot product is the cosine of half the angle between the two turns, so 0.9999 allows
        // about 1.6 degrees. The comparison of forward directions below is stricter.
        Assert.True(Quaternion.Dot(camera.SceneObject.Rotation, sign.Rotation) > 0.9999f);
        Assert.True(Vector3.Distance(camera.Forward, Vector3.Transform(Vector3.UnitZ, sign.Rotation)) < 1e-4f);

        camera.SceneObject.LocalEulerAngles = new Vector3(30, 135, 0);
        game.Step();
        Assert.True(Quaternion.Dot(camera.SceneObject.Rotation, sign.Rotation) > 0.9999f);
    }

    [Fact]
    public void Entering_its_state_shows_or_hides_the_body_and_a_model_without_one_is_left_alone()
    {
        SceneObject model = SceneObject.Create("model");
        var animator = model.AddComponent<ClipAnimator>();
        animator.AddClip(new AnimationClip("sit", 1, loop: false));
        animator.AddClip(new AnimationClip("walk", 1, loop: true));
        var toggle = model.AddComponent<ToggleSkinnedMesh>();
        toggle.StateName = "sit";
        toggle.Active = false;
        game.Step();

        animator.Play("walk");
        Assert.Null(toggle.SkinnedMesh);
        animator.Play("sit");   // no body yet: nothing happens, and it looks again next time
        Assert.Null(toggle.SkinnedMesh);

        BoxVisual body = model.AddComponent<BoxVisual>();
        // Walk is played in between so that sit is entered anew; the body added since is looked
        // for on that entry.
        animator.Play("walk");
        animator.Play("sit");
        Assert.Same(body, toggle.SkinnedMesh);
        Assert.False(body.Enabled);
    }

    [Fact]
    public void The_layer_tool_puts_every_canvas_or_every_visual_below_it_on_its_layer_and_refuses_an_unknown_one()
    {
        SceneObject root = SceneObject.Create("template");
        SceneObject hidden = SceneObject.Create("hidden part", root);
        // An inactive branch holds one canvas and one visual, to show that the tool reaches hidden
        // parts too.
        hidden.SetActive(false);
        Canvas top = root.AddComponent<Canvas>();
        Canvas inner = SceneObject.Create("inner", hidden).AddComponent<Canvas>();
        BoxVisual body = SceneObject.Create("body", root).AddComponent<BoxVisual>();
        SpriteVisual sign = SceneObject.Create("sign", hidden).AddComponent<SpriteVisual>();
        SceneObject outside = SceneObject.Create("outside");
        BoxVisual other = outside.AddComponent<BoxVisual>();
        var tool = root.AddComponent<UpdateSortingLayerName>();
        Assert.Equal(SortingLayer.UI, tool.NewLayerName);
        Assert.True(SortingLayer.TryGetOrder(SortingLayer.UI, out int ui));

        Assert.True(tool.UpdateRenderers());
        // The visuals below the root take the layer's order, the hidden one included, while the
        // one outside keeps 0. Canvases are untouched, as they have their own call.
        Assert.Equal([ui, ui, 0], new[] { body.SortingOrder, sign.SortingOrder, other.SortingOrder });
        Assert.Equal([0, 0], new[] { top.SortOrder, inner.SortOrder });

        tool.NewLayerName = SortingLayer.Default;
        Assert.True(tool.UpdateCanvases());
        Assert.Equal([0, 0], new[] { top.SortOrder, inner.SortOrder });
        tool.NewLayerName = SortingLayer.Highlight;
        Assert.True(tool.UpdateCanvases());
        Assert.Equal([WorldSortingOrders.Highlight, WorldSortingOrders.Highlight], new[] { top.SortOrder, inner.SortOrder });

        tool.NewLayerName = "Sky";
        Assert.False(tool.UpdateRenderers());
        Assert.False(tool.UpdateCanvases());
        // An unknown layer returns false and changes nothing: the body still has the order from
        // the first call, and the canvas the one from Highlight.
        Assert.Equal(ui, body.SortingOrder);
        Assert.Equal(WorldSortingOrders.Highlight, top.SortOrder);
    }
}
