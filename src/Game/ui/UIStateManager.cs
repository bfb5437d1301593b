/// <summary>The one process-wide display mode that world markers consult; it outlives scene changes.</summary>
public static class UIStateManager
{
    static UIDisplayMode displayMode;

    public static UIDisplayMode DisplayMode
    {
        get => displayMode;
        set
        {
            if (displayMode == value)
                return;
            displayMode = value;
            // Bins show their reach by the mode.
            SleepingBinViews.WakeAll();
        }
    }

    internal static void ResetStatics() => displayMode = UIDisplayMode.None;
}
