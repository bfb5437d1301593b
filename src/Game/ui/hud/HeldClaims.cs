/// <summary>
/// What a HUD counter holds back of a bound value: the shares of paid amounts whose claim particles are still
/// flying. A particle only holds back what was paid in the same frame, whichever came first, the payment or
/// the launch; so a particle whose amount was refused (or never paid) does not make its counter dip, and a
/// landing never shows more than was held.
/// </summary>
public sealed class HeldClaims
{
    long held;
    long launched;
    long paid;

    /// <summary>What the counter holds back now.</summary>
    public long Total => held + Math.Min(launched, paid);

    /// <summary>The bound value changed by <paramref name="delta"/>; only gains can be held back.</summary>
    public void Paid(long delta)
    {
        if (delta > 0)
            paid += delta;
    }

    public void Launched(long amount)
    {
        if (amount > 0)
            launched += amount;
    }

    public void Landed(long amount) => held = Math.Max(0, held - Math.Max(amount, 0));

    /// <summary>The frame ends: what was launched and paid in it stays held until it lands.</summary>
    public void EndFrame()
    {
        held += Math.Min(launched, paid);
        launched = 0;
        paid = 0;
    }

    public void Clear()
    {
        held = 0;
        launched = 0;
        paid = 0;
    }
}
