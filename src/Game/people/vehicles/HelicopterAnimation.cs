using Wardex.Platform;

/// <summary>The helicopter: its rotor and other moving parts run while it flies.</summary>
public sealed class HelicopterAnimation : VehicleAnimation
{
    public List<Component> ChildAnimators { get; } = new();

    public override void ToggleChildAnimations(bool flag)
    {
        for (int i = 0; i < ChildAnimators.Count; i++)
            if (!ChildAnimators[i].IsDestroyed)
                ChildAnimators[i].Enabled = flag;
    }
}
