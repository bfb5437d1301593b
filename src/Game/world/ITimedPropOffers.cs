/// <summary>The extra-content props the server's timed content offers now, and for how long.</summary>
public interface ITimedPropOffers
{
    bool IsPropAvailable(PropType propType, int variation);

    /// <summary>Seconds left of the longest running offer of the look; 0 when none runs.</summary>
    float GetMaxRemainingPropTime(PropType propType, int variation);
}
