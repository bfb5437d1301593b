using System.Numerics;
using Wardex.Desktop;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>
/// Figures that walk off the screen leave the window's walk as one group and come back before any of their parts
/// reaches into the view, when anything under them changes place, or when they stop, settling into their still areas
/// in the same frame as without the groups.
/// </summary>
[Collection(Shapes3DCapture.Name)]
public sealed class OffScreenMoversTests : IDisposable
{
    readonly List<HeadlessHost> hosts = new();

    public void Dispose()
    {
        foreach (HeadlessHost host in hosts)
            host.Dispose();
    }

    // The view: everything whose ball reaches into the band -10 <= x <= 10.
    readonly struct Band : OffScreenMovers.IBallTest
    {
        public bool HoldsBall(in Matrix4x4 world, float localRadius) =>
            MathF.Abs(world.Translation.X) <= 10 + localRadius * Shapes3D.MaxScale(world);
    }

    // A figure of a body and a swinging arm that reaches out sideways, walked by its base, with the window's walk
    // over its host's list (with or without the groups).
    public sealed class Scene
    {
        public readonly HeadlessHost Host = new();
        public readonly StillSolids Still;
        public readonly OffScreenMovers? Away;
        public readonly SceneObject Figure;
        public readonly SceneObject Shoulder;
        public readonly BoxVisual Body, Arm;

        public Scene(bool groups, Vector3 start)
        {
            Still = new StillSolids(Host.Host.Render);
            Away = groups ? new OffScreenMovers(Host.Host.Render, Still) : null;
            Figure = SceneObject.Create("figure");
            Figure.LocalPosition = start;
            Figure.LocalScale = Vector3.One * 2;
            Body = VisualBox(Figure, "body", Vector3.Zero);
            Shoulder = SceneObject.Create("shoulder", Figure);
            Shoulder.LocalPosition = new Vector3(0.5f, 1, 0);
            Arm = VisualBox(Shoulder, "arm", new Vector3(1.5f, 0, 0));
        }

        static BoxVisual VisualBox(SceneObject parent, string name, Vector3 at)
        {
            var box = SceneObject.Create(name, parent).AddComponent<BoxVisual>();
            box.SceneObject.LocalPosition = at;
            return box;
        }

        RenderWorld Render => Host.Host.Render;

        // One step of the figure: it moves by the step and swings its arm.
        public void Step(Vector3 by, int frame)
        {
            Figure.LocalPosition += by;
            Shoulder.LocalEulerAngles = new Vector3(0, 0, 40 * MathF.Sin(frame * 0.7f));
        }

        // One frame's walk as the window makes it: the solids met, and whether the still areas draw each.
        public Dictionary<Visual, bool> Frame()
        {
            var view = new Band();
            var met = new Dictionary<Visual, bool>();
            Away?.BeginFrame(view);
            Still.BeginFrame();
            for (int i = Render.NextInWalk(0); i >= 0; i = Render.NextInWalk(i + 1))
            {
                Visual visual = Render.Visuals[i];
                bool kept = Still.Keeps(visual);
                met[visual] = kept;
                if (!kept && !view.HoldsBall(visual.GetWorldMatrix(), visual.LocalRadius) && Still.LastMoved)
                    Away?.TakeOut(visual);
            }
            Still.EndFrame();
            return met;
        }

        public bool InView(Visual part) => new Band().HoldsBall(part.GetWorldMatrix(), part.LocalRadius);
    }

    Scene Make(bool groups, Vector3 start)
    {
        var scene = new Scene(groups, start);
        hosts.Add(scene.Host);
        return scene;
    }

    // Figures walking past the view and off it again, from either side, fast and slow.
    public static TheoryData<float, float> Walks => new()
    {
        { -40, 0.7f },
        { 40, -0.7f },
        { -25, 0.13f },
        { 30, -2.9f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_figure_walking_off_the_screen_is_left_out_but_every_part_in_view_is_met(float startX, float speed)
    {
        Scene scene = Make(groups: true, new Vector3(startX, 0, 0));
        var step = new Vector3(speed, 0, 0.05f);
        int frames = (int)(2 * MathF.Abs(startX) / MathF.Abs(speed));
        int framesAway = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            scene.Step(step, frame);
            Dictionary<Visual, bool> met = scene.Frame();
            foreach (Visual part in new Visual[] { scene.Body, scene.Arm })
                if (scene.InView(part))
                    Assert.True(met.ContainsKey(part), $"frame {frame}: {part.SceneObject.Name} in view was not met");
            if (scene.Away!.PartsAway == 2)
                framesAway++;
        }
        // Off the screen on both sides of the walk, the figure was out of the walk for most of it.
        Assert.True(framesAway > frames / 3, $"out of the walk for {framesAway} of {frames} frames");
    }

    [Fact]
    public void A_figure_stopping_off_the_screen_settles_in_the_same_frame_as_without_the_groups()
    {
        // Frames after the stop until each part is kept, and the areas kept, with and without the groups.
        var results = new List<(int Body, int Arm, int Areas)>();
        foreach (bool groups in new[] { false, true })
        {
            Scene scene = Make(groups, new Vector3(-40, 0, 0));
            for (int frame = 0; frame < 20; frame++)
            {
                scene.Step(new Vector3(0.3f, 0, 0), frame);
                scene.Frame();
            }
            if (groups)
                Assert.Equal(2, scene.Away!.PartsAway);
            int body = -1, arm = -1;
            for (int frame = 1; frame <= StillSolids.FramesBeforeKept + 5; frame++)
            {
                Dictionary<Visual, bool> met = scene.Frame();
                if (body < 0 && met.TryGetValue(scene.Body, out bool bodyKept) && bodyKept)
                    body = frame;
                if (arm < 0 && met.TryGetValue(scene.Arm, out bool armKept) && armKept)
                    arm = frame;
            }
            results.Add((body, arm, scene.Still.Areas.Count));
            // One host at a time.
            hosts.Remove(scene.Host);
            scene.Host.Dispose();
        }
        Assert.True(results[0].Body > 0 && results[0].Arm > 0, "the figure never settled");
        Assert.Equal(results[0], results[1]);
    }

    // Changes under a figure walking off the screen that bring its arm back to the walk in the frame they are made.
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "the arm grows", s => s.Arm.Size = new Vector3(90, 1, 1) },
        { "the arm is moved out along itself", s => s.Arm.SceneObject.LocalPosition = new Vector3(40, 0, 0) },
        { "the shoulder grows", s => s.Shoulder.LocalScale = Vector3.One * 30 },
        { "the arm is hung elsewhere", s => s.Arm.SceneObject.SetParent(null) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_place_or_shape_under_a_figure_away_brings_the_part_back(string _, Action<Scene> change)
    {
        Scene scene = Make(groups: true, new Vector3(-40, 0, 0));
        for (int frame = 0; frame < 5; frame++)
        {
            scene.Step(new Vector3(0.3f, 0, 0), frame);
            scene.Frame();
        }
        Assert.Equal(2, scene.Away!.PartsAway);

        scene.Step(new Vector3(0.3f, 0, 0), 5);
        change(scene);
        Assert.Contains(scene.Arm, scene.Frame().Keys);
    }

    [Fact]
    public void A_part_hidden_while_away_is_not_walked_and_is_walked_again_once_shown()
    {
        Scene scene = Make(groups: true, new Vector3(-40, 0, 0));
        for (int frame = 0; frame < 5; frame++)
        {
            scene.Step(new Vector3(0.3f, 0, 0), frame);
            scene.Frame();
        }
        Assert.Equal(2, scene.Away!.PartsAway);

        // Hidden, then the figure stops: the group comes back, the hidden arm stays out of the walk.
        scene.Arm.SceneObject.SetActive(false);
        Assert.Equal([scene.Body], scene.Frame().Keys);
        Assert.Equal(0, scene.Away.PartsAway);

        scene.Arm.SceneObject.SetActive(true);
        Assert.Contains(scene.Arm, scene.Frame().Keys);
    }
}
