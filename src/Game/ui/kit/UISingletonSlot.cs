/// <summary>
/// A HUD slot for a single-instance panel: the panel is made on the first show, not when the HUD is built, and
/// shown the way its button opens it.
/// </summary>
public sealed class UISingletonSlot<T> : IScreenPanel where T : UISingleton<T>, IUISingletonBuilder<T>
{
    public void ToggleVisibility(bool visible)
    {
        if (visible)
            UISingleton<T>.Instance?.OpenByButton();
        else if (UISingleton<T>.DoesInstanceExist())
            UISingleton<T>.Instance?.ToggleVisibility(false);
    }
}
