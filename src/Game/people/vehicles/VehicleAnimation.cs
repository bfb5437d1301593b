using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A vehicle standing at its bay: sent, it drives off (its "Leaving" state set) and its body glides away and
/// is gone while the trip lasts; on its way back the state is cleared and the body glides home over the arrival
/// clip's length. Kinds switch their own moving parts (lights, rotor) on and off with the trips.
/// </summary>
public class VehicleAnimation : Component
{
    public const string LeavingBoolParameterName = "Leaving";

    /// <summary>The part that drives off and back; none keeps only the state.</summary>
    public SceneObject? Body { get; set; }

    /// <summary>Where the body stands while away, from its place at the bay.</summary>
    public Vector3 AwayOffset { get; set; } = new(0, 0, -6);

    /// <summary>Seconds of the arrival clip: the body is home that long after the state clears.</summary>
    public float ArrivingClipSeconds { get; set; } = 3;

    /// <summary>The animator's "Leaving" parameter.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Whether the moving parts run (set on each send and arrival, cleared once arrived).</summary>
    public bool ChildAnimationsOn { get; private set; }

    float away;

    public float GetArrivingAnimationLength() => ArrivingClipSeconds;

    public void SendVehicle()
    {
        if (IsLeaving)
            return;
        IsLeaving = true;
        SwitchChildAnimations(true);
    }

    public void VehicleArriving()
    {
        if (!IsLeaving)
            return;
        IsLeaving = false;
        SwitchChildAnimations(true);
    }

    /// <summary>The arrival clip is over: the moving parts stop.</summary>
    public void VehicleArrived() => SwitchChildAnimations(false);

    void SwitchChildAnimations(bool flag)
    {
        ChildAnimationsOn = flag;
        ToggleChildAnimations(flag);
    }

    public virtual void ToggleChildAnimations(bool flag) { }

    protected override void Update()
    {
        if (Body == null || Body.IsDestroyed)
            return;
        float target = IsLeaving ? 1 : 0;
        if (away == target)
            return;
        float step = ArrivingClipSeconds > 0 ? Time.DeltaTime / ArrivingClipSeconds : 1;
        away = target > away ? MathF.Min(target, away + step) : MathF.Max(target, away - step);
        Body.LocalPosition = AwayOffset * away;
        bool gone = away >= 1;
        if (Body.ActiveSelf == gone)
            Body.SetActive(!gone);
        if (away == 0)
            VehicleArrived();
    }
}
