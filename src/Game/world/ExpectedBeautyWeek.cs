/// <summary>One row of the expected-beauty table: from this reputation on, a hospital is expected to be this beautiful.</summary>
public sealed class ExpectedBeautyWeek
{
    public ExpectedBeautyWeek(long reputationNeeded, int expectedBeauty)
    {
        ReputationNeeded = reputationNeeded;
        ExpectedBeauty = expectedBeauty;
    }

    /// <summary>The reputation at which the row starts.</summary>
    public long ReputationNeeded { get; }

    /// <summary>The beauty expected at exactly that reputation.</summary>
    public int ExpectedBeauty { get; }
}
