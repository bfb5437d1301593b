using Wardex.Platform;

/// <summary>
/// Developer keys that start placing a room or prop until the build shop lists them: 1 to 5 a bench, a plant, a
/// vending machine, a bin and a statue (the first look of each); F1 to F12 a room of the kinds 1 to 12 (GP to
/// operating room). The build mode's own rules apply: nothing starts while something is in hand or when the
/// player may not have it.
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

    static readonly DeviceKey[] roomKeys =
    [
        DeviceKey.F1, DeviceKey.F2, DeviceKey.F3, DeviceKey.F4, DeviceKey.F5, DeviceKey.F6,
        DeviceKey.F7, DeviceKey.F8, DeviceKey.F9, DeviceKey.F10, DeviceKey.F11, DeviceKey.F12,
    ];

    protected override void Update()
    {
        if (!GameHost.HasCurrent || GameHost.Current.UI.Focused != null || GameController.Instance is not { } build)
            return;
        InputState input = GameHost.Current.Input;
        for (int i = 0; i < propKeys.Length; i++)
            if (input.GetKeyDown(propKeys[i].Key))
                Report(propKeys[i].Prop.ToString(), build.BuyNewProp(propKeys[i].Prop, 0));
        for (int i = 0; i < roomKeys.Length; i++)
            if (input.GetKeyDown(roomKeys[i]))
            {
                var room = (RoomType)(i + 1);
                Report(room.ToString(), build.BuyNewRoom(room));
            }
    }

    static void Report(string what, bool started) =>
        Log.Info(started ? "Placing a new " + what : "Cannot start placing a " + what + " now");
}
