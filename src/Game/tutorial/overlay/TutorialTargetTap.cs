using Wardex.Platform;

namespace Velquist.Guidora;

/// <summary>
/// Lets a frame's target that has no button of its own (a counter bar, a panel) take the tap the frame waits for:
/// the runner puts it on such a target while the frame shows and switches it off when the frame changes.
/// </summary>
public sealed class TutorialTargetTap : Component, IPointerClickHandler
{
    /// <summary>What a tap on the target does while the frame waits for it.</summary>
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEventData e) => Tapped?.Invoke();
}
