using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Where the offer views of the inbox get their reward-video button: one button per kind, built into the
/// slot the view leaves for it. Until the video buttons exist the slot holds a greyed watch button.
/// </summary>
public static class InboxVideoButtons
{
    public static readonly Vector2 ButtonSize = new(260, 64);

    /// <summary>The slot, at the parent's top left, with the button of the kind in it.</summary>
    public static UIElement Build(SceneObject parent, string name, Vector2 position, RewardVideoType type)
    {
        UIElement slot = UINodes.Element(parent, name, Vector2.Zero, position, ButtonSize);
        (Button button, Label caption) = PanelLayout.Button(slot.SceneObject, "VideoButton", "", PanelLayout.ButtonColour, Vector2.Zero, ButtonSize, static () => { });
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.RvWatchNowText;
        button.SceneObject.AddComponent<GrayoutPanel>().ToggleGray(true);
        return slot;
    }
}
