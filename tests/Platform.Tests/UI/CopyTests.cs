namespace Wardex.Platform.Tests.UI;

[Collection("Game")]
public sealed class CopyTests : IDisposable
{
    readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_copied_panel_has_its_own_working_controls_and_no_listeners_of_the_template()
    {
        var holder = SceneObject.Create("templates");
        holder.SetActive(false);
        var panel = SceneObject.Create("shop panel", holder).AddComponent<Image>();
        panel.Element.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200));
        var buttonObject = SceneObject.Create("buy", panel.SceneObject);
        var buttonImage = buttonObject.AddComponent<Image>();
        buttonImage.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
        var button = buttonObject.AddComponent<Button>();
        int templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);

        SceneObject copy = SceneObject.Instantiate(panel.SceneObject, ui.Root.SceneObject);
        copy.SetActive(true);
        var copiedButton = copy.FindDeep("buy")!.GetComponent<Button>()!;
        Assert.NotSame(button, copiedButton);
        Assert.Equal(0, copiedButton.OnClick.ListenerCount);
        int copyClicks = 0;
        copiedButton.OnClick.AddListener(() => copyClicks++);
        ui.Step();

        ui.MoveTo(new Vector2(120, 120));
        Assert.Equal(copiedButton.HoveredColour, copy.FindDeep("buy")!.GetComponent<Image>()!.StateTint);
        Assert.Equal(button.NormalColour, buttonImage.StateTint);
        ui.Tap(new Vector2(120, 120));
        Assert.Equal((0, 1), (templateClicks, copyClicks));
        Assert.Equal(new Rect(100, 100, 100, 50), copiedButton.Element.ScreenRect);
        Assert.Equal(2, ui.UI.FindAll("buy").Count);
        Assert.Same(copiedButton.Element, ui.UI.Find("buy"));
    }
}
