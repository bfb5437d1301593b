using Wardex.Platform;

/// <summary>
/// Developer keys that start placing a room or prop until the build shop lists them: control with 1 to 5 a bench,
/// a plant, a vending machine, a bin and a statue (the first look of each); F1 to F7 and F9 to F12 a room (GP, ENT,
/// pharmacy, MRI, lab, pulmonology, X-ray, then toilet, handyman closet, staff room, cafe). The build mode's own
/// rules apply: nothing starts while something is in hand or when the player may not have it.
/// </summary>
public sealed class DebugBuildKeys : Component
{
    static readonly (DeviceKey Key, PropType Prop)[] propKeys =
    [
        (DeviceKey.Digit1, PropType.WaitingBench),
        (DeviceKey.Digit2, PropType.Plant),
        (DeviceKey.Digit3, PropType.VendingMachine),
        (DeviceKey.Digit4, PropType.Bin),
        (DeviceKey.Digit5, PropType.Statue),
    ];

    // F8 is the people showcase's key in a development run.
    static readonly (DeviceKey Key, RoomType Room)[] roomKeys =
    [
        (DeviceKey.F1, RoomType.GP),
        (DeviceKey.F2, RoomType.ORL),
        (DeviceKey.F3, RoomType.Pharmacy),
        (DeviceKey.F4, RoomType.MRI),
        (DeviceKey.F5, RoomType.Lab),
        (DeviceKey.F6, RoomType.Pulmo),
        (DeviceKey.F7, RoomType.XRay),
        (DeviceKey.F9, RoomType.Toilet),
        (DeviceKey.F10, RoomType.HandymanCloset),
        (DeviceKey.F11, RoomType.StaffRoom),
        (DeviceKey.F12, RoomType.Cafe),
    ];

    /// <summary>Whether developer keys are answered now: only in a development run (--dev), and never while a text field has the keys.</summary>
    public static bool DeveloperKeysActive() => WardexSettings.IsDebug && GameHost.HasCurrent && GameHost.Current.UI.Focused == null;

    /// <summary>The developer key went down this frame, and developer keys are answered.</summary>
    public static bool DeveloperKeyPressed(DeviceKey key) => DeveloperKeysActive() && GameHost.Current.Input.GetKeyDown(key);

    /// <summary>
    /// The key went down with control held, and developer keys are answered. The plain letters and digits belong
    /// to the key manager's developer groups, so these one-key helpers sit on control.
    /// </summary>
    public static bool DeveloperChordPressed(DeviceKey key) => DeveloperKeyPressed(key) && GameHost.Current.Input.GetKey(DeviceKey.Control);

    protected override void Update()
    {
        if (!DeveloperKeysActive() || GameController.Instance is not { } build)
            return;
        InputState input = GameHost.Current.Input;
        bool control = input.GetKey(DeviceKey.Control);
        for (int i = 0; i < propKeys.Length; i++)
            if (control && input.GetKeyDown(propKeys[i].Key))
                Report(propKeys[i].Prop.ToString(), build.BuyNewProp(propKeys[i].Prop, 0));
        for (int i = 0; i < roomKeys.Length; i++)
            if (input.GetKeyDown(roomKeys[i].Key))
                Report(roomKeys[i].Room.ToString(), build.BuyNewRoom(roomKeys[i].Room));
    }

    static void Report(string what, bool started) =>
        Log.Info(started ? "Placing a new " + what : "Cannot start placing a " + what + " now");
}
