using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wardex.Platform;

/// <summary>
/// A long list screen of 2,000 interface elements (400 rows of a row box, an icon, a title, a price and
/// a button in a vertical layout group inside a scroll view), per frame: the list scrolled (its whole
/// content laid out again) and hit tests at the pointer, and a whole headless frame with the pointer
/// moving over the rows (routing, hover, layout). Target: no allocation per frame after warm-up.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    const int Rows = 400;
    HeadlessHost host = null!;
    UIElement content = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 1 / 64.0);
        host.Host.Input.SetScreenSize(new Vector2(1280, 720));
        var canvas = SceneObject.Create("canvas").AddComponent<Canvas>();
        var frameImage = Add<Image>("list", canvas.Element, new Vector2(40, 40), new Vector2(600, 640));
        var scroll = frameImage.SceneObject.AddComponent<ScrollView>();
        content = SceneObject.Create("content", frameImage.SceneObject).AddComponent<UIElement>();
        content.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 0));
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = column.ChildForceExpandWidth = column.ControlChildHeight = true;
        column.Spacing = 4;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 0; i < Rows; i++)
        {
            var row = Add<Image>("row", content, Vector2.Zero, Vector2.Zero);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
            Add<Image>("icon", row.Element, new Vector2(8, 8), new Vector2(44, 44));
            Add<Label>("title", row.Element, new Vector2(60, 8), new Vector2(300, 24)).Text = "Row " + i + " 医院";
            Add<Label>("price", row.Element, new Vector2(60, 32), new Vector2(200, 20)).Text = "<color=#79F731>" + i * 10 + "</color> <sprite name=\"coin\">";
            Add<Image>("buy", row.Element, new Vector2(480, 10), new Vector2(100, 40)).SceneObject.AddComponent<Button>();
        }
        host.Step(3);
        for (int i = 0; i < 200; i++)
            LayoutAndHitTest();
        for (int i = 0; i < 200; i++)
            PointerFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Scroll the list by a step (the whole content is laid out again) and hit-test four points.</summary>
    [Benchmark]
    public int LayoutAndHitTest()
    {
        frame++;
        content.AnchoredPosition = new Vector2(0, -(frame % 4000) * 3);
        host.Host.UI.LayoutIfDirty();
        int found = 0;
        for (int i = 0; i < 4; i++)
            if (host.Host.UI.Raycast(new Vector2(100 + i * 150, 100 + i * 120)) != null)
                found++;
        return found;
    }

    /// <summary>One whole headless frame with the pointer moving over the rows (routing, hover, layout).</summary>
    [Benchmark]
    public void PointerFrame()
    {
        frame++;
        host.Host.Input.SetPointer(new Vector2(300 + frame % 200, 100 + frame % 500), false);
        host.Step();
    }

    static T Add<T>(string name, UIElement parent, Vector2 at, Vector2 size) where T : Component, new()
    {
        var obj = SceneObject.Create(name, parent.SceneObject);
        var e = obj.AddComponent<UIElement>();
        e.Place(Vector2.Zero, at, size);
        return obj.AddComponent<T>();
    }
}
