/*
 * Gives the UI tests a running game host, a root canvas and short ways to add elements to it.
 * Pointer methods write a position and a button state into the host's input and then run a frame,
 * so their effect can be read as soon as they return. Elements added directly need a call to Step
 * before their layout is read. The owner must dispose the fixture, which disposes the host.
 */
namespace Wardex.Platform.Tests.UI;

/// <summary>A headless host with one screen canvas at 1280 x 720 and a synthetic pointer fed through the host's input.</summary>
public sealed class UiFixture : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host exists when the canvas
    /// objects are created.
    /// </summary>
    public readonly HeadlessHost Headless = new(frameDelta: 1 / 64.0);

    public UiFixture(float width = 1280, float height = 720)
    {
        Host.Input.SetScreenSize(new Vector2(width, height));
        var root = SceneObject.Create("canvas");
        Canvas = root.AddComponent<Canvas>();
        // The reference size stays fixed whatever window size is passed in, so another size
        // changes the canvas's scale.
        Canvas.ReferenceResolution = new Vector2(1280, 720);
        Root = Canvas.Element;
    }

    public GameHost Host => Headless.Host;

    public UISystem UI => Host.UI;

    public Canvas Canvas { get; }

    public UIElement Root { get; }

    public void Dispose() => Headless.Dispose();

    /// <summary>A child element with its anchor, pivot, offset and size.</summary>
    public UIElement Add(string name, UIElement? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = SceneObject.Create(name, (parent ?? Root).SceneObject);
        var e = obj.AddComponent<UIElement>();
        e.Place(anchor, position, size);
        return e;
    }

    public Image AddImage(string name, UIElement? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        UIElement e = Add(name, parent, anchor, position, size);
        return e.SceneObject.AddComponent<Image>();
    }

    public Button AddButton(string name, UIElement? parent, Vector2 position, Vector2 size, Action onClick)
    {
        // The image and the button share one scene object, which lets tests read a button's colour
        // through GetComponent.
        Image image = AddImage(name, parent, Vector2.Zero, position, size);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    public void Step(int frames = 1) => Headless.Step(frames);

    public void MoveTo(Vector2 at)
    {
        // Keeps the current button state, so a move after Press continues as a drag.
        Host.Input.SetPointer(at, Pressed);
        Step();
    }

    public bool Pressed { get; private set; }

    public void Press(Vector2 at)
    {
        Pressed = true;
        Host.Input.SetPointer(at, true);
        Step();
    }

    public void Release(Vector2 at)
    {
        Pressed = false;
        Host.Input.SetPointer(at, false);
        Step();
    }

    /// <summary>
    /// Takes two frames, one with the button down and one with it up.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            // The cast avoids integer division, which would hold the pointer at the start until
            // the last frame. With 4 frames the pointer stops at 1/4, 2/4, 3/4 and the end.
            Host.Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            Step();
        }
        Release(to);
    }

    public void Scroll(Vector2 at, float notches)
    {
        Host.Input.SetPointer(at, Pressed);
        Host.Input.AddPinch(notches);
        Step();
    }
}
