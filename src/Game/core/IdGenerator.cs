/// <summary>
/// Hands out 64-bit identifiers for grid items and persons. A reset seeds it from the device's local
/// clock, but never below an identifier already handed out or loaded, so a clock that goes backwards
/// (or a hospital that made many items in a short time) can never produce a duplicate.
/// </summary>
public sealed class IdGenerator
{
    long next;
    long highest = long.MinValue;

    /// <summary>The identifier the next call to <see cref="NextId"/> returns.</summary>
    public long Peek => next;

    /// <summary>The highest identifier handed out or observed so far, or <see cref="long.MinValue"/>.</summary>
    public long Highest => highest;

    public void Reset(long seed) => next = highest == long.MinValue ? seed : Math.Max(seed, highest + 1);

    public long NextId()
    {
        long id = next++;
        if (id > highest) highest = id;
        return id;
    }

    /// <summary>Records an identifier that came from a save, so nothing new collides with it.</summary>
    public void Observe(long id)
    {
        if (id > highest) highest = id;
        if (next <= id) next = id + 1;
    }

    /// <summary>Forgets everything (a fresh process).</summary>
    internal void Clear()
    {
        next = 0;
        highest = long.MinValue;
    }
}
