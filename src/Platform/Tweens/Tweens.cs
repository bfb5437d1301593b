/*
 * Builds tweens for common value types and for properties of elements, graphics and scene objects.
 * Every helper packs its value into the four floats a Tween works on, unpacks it in the setter,
 * and ends in Start, which attaches the tween to its owner and the runner. The start value is read
 * at the first step after the delay, not here, so callers can still chain settings such as
 * SetRealTime on the returned tween.
 */
namespace Wardex.Platform;

/// <summary>
/// Starts tweens. Each plays at once (after its delay) and belongs to <c>owner</c> when one is given.
/// The interface helpers (alpha, scale, position, colour of elements) run on real time.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// With a null target or property the tween has no key, so it neither replaces another nor is
    /// replaced.
    /// </summary>
    public static Tween Float(Component? owner, object? target, string? property, Func<float> get, Action<float> set, float to, float seconds, Ease ease = Ease.QuadOut)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        // Only X carries the value: from 0 to 10 with QuadOut, halfway through the time, set
        // receives 10 * 0.75 = 7.5.
        return Start(new Tween(owner, target, property, () => new Vector4(get(), 0, 0, 0), v => set(v.X), new Vector4(to, 0, 0, 0), seconds).SetEase(ease));
    }

    public static Tween Vector2(Component? owner, object? target, string? property, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, Ease ease = Ease.QuadOut)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        // Calls get once per read, so both parts come from the same value.
        return Start(new Tween(owner, target, property, () => { Vector2 v = get(); return new Vector4(v.X, v.Y, 0, 0); },
            v => set(new Vector2(v.X, v.Y)), new Vector4(to.X, to.Y, 0, 0), seconds).SetEase(ease));
    }

    public static Tween Vector3(Component? owner, object? target, string? property, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds, Ease ease = Ease.QuadOut)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Start(new Tween(owner, target, property, () => { Vector3 v = get(); return new Vector4(v, 0); },
            v => set(new Vector3(v.X, v.Y, v.Z)), new Vector4(to, 0), seconds).SetEase(ease));
    }

    /// <summary>
    /// The four channels move separately along one curve, which is linear unless given, unlike the
    /// other helpers.
    /// </summary>
    public static Tween Colour(Component? owner, object? target, string? property, Func<Colour> get, Action<Colour> set, Colour to, float seconds, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return Start(new Tween(owner, target, property, () => { Colour c = get(); return new Vector4(c.R, c.G, c.B, c.A); },
            v => set(new Colour(v.X, v.Y, v.Z, v.W)), new Vector4(to.R, to.G, to.B, to.A), seconds).SetEase(ease));
    }

    // ---- interface helpers ----

    public static Tween Alpha(UIElement element, float to, float seconds, Ease ease = Ease.QuadOut) =>
        Float(element, element, nameof(UIElement.Alpha), () => element.Alpha, v => element.Alpha = v, to, seconds, ease).SetRealTime();

    /// <summary>
    /// The element is both owner and target, so disabling it aborts the tween. A TweenAnimation
    /// scaling the same element uses the same key, so whichever starts later aborts the other.
    /// </summary>
    public static Tween Scale(UIElement element, Vector2 to, float seconds, Ease ease = Ease.QuadOut) =>
        Vector2(element, element, nameof(UIElement.Scale), () => element.Scale, v => element.Scale = v, to, seconds, ease).SetRealTime();

    public static Tween Move(UIElement element, Vector2 anchoredTo, float seconds, Ease ease = Ease.QuadOut) =>
        Vector2(element, element, nameof(UIElement.AnchoredPosition), () => element.AnchoredPosition, v => element.AnchoredPosition = v, anchoredTo, seconds, ease).SetRealTime();

    /// <summary>
    /// Keyed and owned by the graphic itself, not by its element.
    /// </summary>
    public static Tween Colour(Graphic graphic, Colour to, float seconds, Ease ease = Ease.Linear) =>
        Colour(graphic, graphic, nameof(Graphic.Colour), () => graphic.Colour, c => graphic.Colour = c, to, seconds, ease).SetRealTime();

    public static Tween Fill(Image image, float to, float seconds, Ease ease = Ease.QuadOut) =>
        Float(image, image, nameof(Image.FillAmount), () => image.FillAmount, v => image.FillAmount = v, to, seconds, ease).SetRealTime();

    // ---- scene objects (game time) ----

    public static Tween LocalPosition(Component? owner, SceneObject obj, Vector3 to, float seconds, Ease ease = Ease.QuadOut) =>
        Vector3(owner, obj, nameof(SceneObject.LocalPosition), () => obj.LocalPosition, v => obj.LocalPosition = v, to, seconds, ease);

    /// <summary>
    /// The object is only the target: without an owner, no component's disabling stops the tween.
    /// </summary>
    public static Tween LocalScale(Component? owner, SceneObject obj, Vector3 to, float seconds, Ease ease = Ease.QuadOut) =>
        Vector3(owner, obj, nameof(SceneObject.LocalScale), () => obj.LocalScale, v => obj.LocalScale = v, to, seconds, ease);

    static Tween Start(Tween tween)
    {
        // Without a host there is no runner to add to, and the tween would never be stepped.
        if (Tween.HostFor(null) == null)
            throw new InvalidOperationException("tweens need a running GameHost");
        // An owner that is not active and enabled makes this abort the tween at once; it is
        // returned already over, and an abort listener chained on afterwards is not told.
        tween.Attach();
        return tween;
    }
}
