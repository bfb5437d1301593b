using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds a reward-video button into a panel: a holder at the panel's top left that carries the button's
/// component and stays active, with the button itself (a neutral box showing its "label") as its child, so
/// hiding the offer hides only the button. Inbox offers and dialogs build their video buttons the same way.
/// </summary>
public static class RewardVideoButtons
{
    public static readonly Colour VideoButtonColour = Colour.FromBytes(142, 68, 173);

    public static T Build<T>(SceneObject parent, string name, Vector2 position, Vector2 size) where T : RewardVideoActionButton, new()
    {
        UIElement holder = UINodes.Element(parent, name, Vector2.Zero, position, size);
        var video = holder.SceneObject.AddComponent<T>();
        (Button button, Label caption) = PanelLayout.Button(holder.SceneObject, "VideoButton", "", VideoButtonColour, Vector2.Zero, size, static () => { });
        caption.SceneObject.Name = RewardVideoActionButton.LabelChildName;
        caption.FontSize = MathF.Min(caption.FontSize, 17);
        caption.Element.Stretch(4, 0, 4, 0);
        video.ButtonLabel = caption;
        video.Button = button;
        // Left shown: the first step hides it when no video can be offered, and a greying button needs its
        // pictures shown at its start to grey them.
        return video;
    }
}
