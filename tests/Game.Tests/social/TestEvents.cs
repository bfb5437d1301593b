/// <summary>City events made for tests: a running event whose goals cure the given illnesses, each worth 10.</summary>
static class TestEvents
{
    public static CityEvent Running(double seconds, params IllnessType[] illnesses)
    {
        var cityEvent = new CityEvent("Test event", "", 7, new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(seconds)), CityEventArtType.Crowd);
        foreach (var illness in illnesses)
            cityEvent.Goals.Add(new CityEventGoal(illness, WarehouseItemType.NONE, 10));
        return cityEvent;
    }

    /// <summary>Makes the event current, the player taking part or not.</summary>
    public static CityEvent Start(CityEvent cityEvent, bool participating)
    {
        CityEventManager.Instance.CurrentEvent = cityEvent;
        CityEventManager.Instance.IsParticipatingInEvent = participating;
        return cityEvent;
    }
}
