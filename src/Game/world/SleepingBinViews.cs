/// <summary>
/// The views of bins that left the frame calls while their fill and reach stayed as shown. What a bin shows is read
/// from the cells' walk and reachability numbers and the display mode, which change for every bin at once, so
/// whatever changes one of them wakes every sleeping bin here; a bin's own fill, users and move wake its view itself.
/// </summary>
public static class SleepingBinViews
{
    static readonly List<PropController> asleep = new();

    internal static void Add(PropController view) => asleep.Add(view);

    /// <summary>Every sleeping bin's view steps again from the pass it is in, and the list is empty until one sleeps.</summary>
    public static void WakeAll()
    {
        if (asleep.Count == 0)
            return;
        for (int i = 0; i < asleep.Count; i++)
            asleep[i].WakeFromList();
        asleep.Clear();
    }

    internal static int Count => asleep.Count;

    internal static void ResetStatics()
    {
        WakeAll();
    }
}
