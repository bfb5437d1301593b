using Wardex.Platform;

/// <summary>Shows the game's version in the label on its object, once before its first frame.</summary>
public sealed class GameVersionLabel : Component
{
    protected override void Start()
    {
        Label? label = GetComponent<Label>();
        if (label != null)
            label.Text = AppUtil.GetGameVersionCode();
    }
}
