using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The box of an opening: it pops up as the opening starts (with its sound), reports when it is open, and
/// closes away. Its listeners hear the start and the opened moment; the reward cards run on their own timing.
/// </summary>
public sealed class GiftBoxAnimationController : Component
{
    /// <summary>Seconds from the start to the box being open, and to its closing away.</summary>
    public const float OpenSeconds = 0.5f, CloseSeconds = 1f;

    float time = -1;

    public UIElement? GiftBox { get; set; }

    public event Action? OnGiftStart;
    public event Action? OnGiftOpened;

    public bool IsPlaying => time >= 0;

    /// <summary>Starts the box's animation with the box type's picture.</summary>
    public void Play(GiftBoxType type)
    {
        if (GiftBox?.GetComponent<Image>() is { } picture)
            picture.Sprite = GiftManager.GetGiftBoxSprite(type);
        GiftBox?.Show();
        time = 0;
        BoxOpeningStarted();
    }

    public void BoxOpeningStarted()
    {
        OnGiftStart?.Invoke();
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.WhPackageArrived, -1, Vector3.Zero);
    }

    public void BoxOpeningFinished() => OnGiftOpened?.Invoke();

    public void CloseBox()
    {
        GiftBox?.Hide();
        time = -1;
    }

    /// <summary>Moves the animation on by real seconds: the opened moment, then the closing.</summary>
    public void UpdateAnimation(float seconds)
    {
        if (time < 0)
            return;
        float before = time;
        time += seconds;
        if (before < OpenSeconds && time >= OpenSeconds)
            BoxOpeningFinished();
        if (time >= CloseSeconds)
            CloseBox();
    }

    /// <summary>Stops at once, the box hidden, without reporting anything further (the window closed).</summary>
    public void Stop()
    {
        time = -1;
        PanelLayout.Toggle(GiftBox, false);
    }

    protected override void Update() => UpdateAnimation(Time.UnscaledDeltaTime);

    public static GiftBoxAnimationController Build(SceneObject parent, Vector2 position, Vector2 size)
    {
        Image box = PanelLayout.Picture(parent, "GiftBoxAnimation", position, size);
        box.Element.ShowAnimation = ShowAnimation.Scale;
        box.Element.ShowHideSeconds = 0.25f;
        box.SceneObject.SetActive(false);
        var controller = parent.AddComponent<GiftBoxAnimationController>();
        controller.GiftBox = box.Element;
        return controller;
    }
}
