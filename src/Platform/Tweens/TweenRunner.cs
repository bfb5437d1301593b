/*
 * Keeps running tweens in a list for stepping and in a map by target and property, so that adding
 * one aborts the pending one it replaces. Ended tweens leave the map at once but stay in the list
 * until Compact, so listeners can end or start tweens without shifting the indices Step is
 * walking.
 */
namespace Wardex.Platform;

/// <summary>The host's running tweens, stepped once per frame after the components' update.</summary>
internal sealed class TweenRunner
{
    static readonly Predicate<Tween> isOver = static t => t.IsOver;

    readonly List<Tween> tweens = new();
    readonly Dictionary<(object Target, string Property), Tween> byProperty = new();

    public int Count => tweens.Count;

    public void Add(Tween tween)
    {
        if (tween.Target != null && tween.Property != null)
        {
            var key = (tween.Target, tween.Property);
            if (byProperty.TryGetValue(key, out Tween? pending) && pending != tween)
                pending.Abort();
            // Written after the abort, because aborting calls Forget, which removes the key.
            byProperty[key] = tween;
        }
        // A tween replayed before Compact is still listed; adding it twice would step it twice a
        // frame.
        if (!tween.InRunner)
        {
            tween.InRunner = true;
            tweens.Add(tween);
        }
    }

    public void Forget(Tween tween)
    {
        // The key may already belong to a newer tween, whose entry must stay.
        if (tween.Target != null && tween.Property != null
            && byProperty.TryGetValue((tween.Target, tween.Property), out Tween? current) && current == tween)
            byProperty.Remove((tween.Target, tween.Property));
    }

    /// <summary>Steps the tweens that were running when the frame began; ones started meanwhile wait a frame.</summary>
    public void Step(float gameDelta, float realDelta)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = tweens[i];
            if (!t.IsOver)
                t.Step(t.UseRealTime ? realDelta : gameDelta);
        }
    }

    public void Compact()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsOver)
            {
                // Tween.Reaim refuses a tween while this flag is set.
                tweens[i].InRunner = false;
                Forget(tweens[i]);
            }
        }
        tweens.RemoveAll(isOver);
    }
}
