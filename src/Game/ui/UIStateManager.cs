/// <summary>The one process-wide display mode that world markers consult; it outlives scene changes.</summary>
public static class UIStateManager
{
    static UIDisplayMode displayMode;

    public static UIDisplayMode DisplayMode
    {
        get => displayMode;
        set => displayMode = value;
    }

    internal static void ResetStatics() => displayMode = UIDisplayMode.None;
}
