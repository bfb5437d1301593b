namespace Wardex.Platform;

/// <summary>
/// This frame's input. The desktop (or a test) feeds raw pointer, wheel and key state; the host's
/// BeginFrame turns it into a single touch (finger 0) with its phase, the frame's pinch and key
/// presses. A press and release between two frames still shows as Began, then Ended.
/// </summary>
public sealed class InputState
{
    static readonly int keyCount = Enum.GetValues<DeviceKey>().Length;

    readonly List<Touch> touches = new(1);
    readonly bool[] rawKeys = new bool[keyCount];
    readonly bool[] pressedSinceFrame = new bool[keyCount];
    readonly bool[] heldLastFrame = new bool[keyCount];
    readonly bool[] held = new bool[keyCount];
    readonly bool[] down = new bool[keyCount];

    Vector2 pointerPosition;
    bool pointerPressed;
    bool pointerPressedSinceFrame;
    bool touchActive;
    Vector2 touchPosition;
    float pinchPending;

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>This frame's zoom from the wheel; positive zooms in.</summary>
    public float PinchDelta { get; private set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Where the pointer is, pressed or not (the wheel zooms about it).</summary>
    public Vector2 PointerPosition => pointerPosition;

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(DeviceKey key) => down[Index(key)];

    /// <summary>True while the key is held (including the frame it went down).</summary>
    public bool GetKey(DeviceKey key) => held[Index(key)];

    public void SetPointer(Vector2 position, bool pressed)
    {
        pointerPosition = position;
        if (pressed && !pointerPressed)
            pointerPressedSinceFrame = true;
        pointerPressed = pressed;
    }

    public void AddPinch(float delta) => pinchPending += delta;

    public void SetKey(DeviceKey key, bool isDown)
    {
        int i = Index(key);
        if (isDown && !rawKeys[i])
            pressedSinceFrame[i] = true;
        rawKeys[i] = isDown;
    }

    public void SetScreenSize(Vector2 size) => ScreenSize = size;

    /// <summary>Turns the raw state fed since the last frame into this frame's touch, pinch and keys.</summary>
    public void BeginFrame()
    {
        UpdateTouch();
        PinchDelta = pinchPending;
        pinchPending = 0;
        for (int i = 0; i < keyCount; i++)
        {
            bool isHeld = rawKeys[i] || pressedSinceFrame[i];
            held[i] = isHeld;
            down[i] = isHeld && (!heldLastFrame[i] || pressedSinceFrame[i]);
            pressedSinceFrame[i] = false;
        }
    }

    /// <summary>Clears the values that only last one frame (touches, pinch, key presses).</summary>
    public void EndFrame()
    {
        PinchDelta = 0;
        touches.Clear();
        for (int i = 0; i < keyCount; i++)
        {
            heldLastFrame[i] = rawKeys[i];
            if (!rawKeys[i])
                held[i] = false;
            down[i] = false;
        }
    }

    void UpdateTouch()
    {
        touches.Clear();
        bool pressedThisFrame = pointerPressed || pointerPressedSinceFrame;
        if (!touchActive)
        {
            if (pressedThisFrame)
            {
                touchActive = true;
                touchPosition = pointerPosition;
                touches.Add(new Touch(0, pointerPosition, Vector2.Zero, TouchPhase.Began));
            }
        }
        else if (pointerPressed)
        {
            Vector2 delta = pointerPosition - touchPosition;
            touchPosition = pointerPosition;
            touches.Add(new Touch(0, pointerPosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else
        {
            touchActive = false;
            touches.Add(new Touch(0, pointerPosition, pointerPosition - touchPosition, TouchPhase.Ended));
        }
        pointerPressedSinceFrame = false;
    }

    static int Index(DeviceKey key)
    {
        int i = (int)key;
        if ((uint)i >= (uint)keyCount)
            throw new ArgumentOutOfRangeException(nameof(key), key, "not a device key");
        return i;
    }
}
