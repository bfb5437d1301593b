using Wardex.Platform;

/// <summary>Shows the game's version in the label on its object, once, as soon as it wakes (so the first frame drawn has it).</summary>
public sealed class GameVersionLabel : Component
{
    protected override void Awake()
    {
        Label? label = GetComponent<Label>();
        if (label != null)
            label.Text = AppUtil.GetGameVersionCode();
    }
}
