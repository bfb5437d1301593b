namespace Wardex.Platform;

/// <summary>Yield to wait until the condition holds; checked once per frame after Update, from the next frame.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition)
    {
        Condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public Func<bool> Condition { get; }
}
