using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wardex.Platform;

/// <summary>
/// Points the listeners a copied tree carries (a control's event, a delegate field of a component) at the
/// copy. A listener bound to a component or object inside the template calls the matching one of the copy;
/// a lambda whose captured variables reach into the template gets its own set of captured variables,
/// pointed at the copy the same way (lambdas that shared variables in the template share the copy's); a
/// listener that touches nothing inside the template (a static method, a screen outside it) is kept as it
/// is. A listener held by some other object that reaches into the template cannot be copied faithfully,
/// and the copy fails with an error that names it rather than keep a listener that acts on the template.
/// </summary>
internal sealed class ListenerCopier
{
    static readonly Func<object, object> ShallowClone = CreateShallowClone();

    // Template objects to their copies: the tree's objects and components, and captured-variable sets cloned so far.
    readonly Dictionary<object, object> map;

    // What one look for parts of the template has seen, kept for the next look.
    readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    public ListenerCopier(Dictionary<object, object> map) => this.map = map;

    /// <summary>The template being copied, for the errors' texts.</summary>
    public string TemplateName { get; set; } = "";

    /// <summary>The listener (a single or a multicast delegate) as it must be on the copy.</summary>
    public T Rebind<T>(T listener) where T : Delegate => (T)Rebind((Delegate)listener);

    public Delegate Rebind(Delegate listener)
    {
        if (listener.HasSingleTarget)
            return RebindSingle(listener);
        Delegate[] calls = listener.GetInvocationList();
        var rebound = new Delegate?[calls.Length];
        bool changed = false;
        for (int i = 0; i < calls.Length; i++)
        {
            rebound[i] = RebindSingle(calls[i]);
            changed |= !ReferenceEquals(rebound[i], calls[i]);
        }
        return changed ? Delegate.Combine(rebound)! : listener;
    }

    Delegate RebindSingle(Delegate call)
    {
        object? target = call.Target;
        if (target == null)
            return call;
        object copyTarget = CopyOf(target, call);
        return ReferenceEquals(copyTarget, target) ? call : Delegate.CreateDelegate(call.GetType(), copyTarget, call.Method);
    }

    // What a listener's target (or something a captured-variable set holds) is on the copy: itself when
    // it lies outside the template and holds nothing of it.
    object CopyOf(object target, Delegate call)
    {
        if (map.TryGetValue(target, out object? copy))
            return copy;
        if (target is SceneObject or Component)
            return target;
        if (target is Delegate inner)
            return Rebind(inner);
        visited.Clear();
        bool reaches = ReachesTemplate(target, visited);
        visited.Clear();
        if (!reaches)
            return target;
        if (!IsCapturedVariables(target.GetType()))
            throw new InvalidOperationException("the copy of '" + TemplateName + "' cannot re-bind the listener " + Describe(call)
                + ": it is held by a " + target.GetType().Name + " that refers into the template; bind it to a component of the template instead");
        return CopyCapturedVariables(target, call);
    }

    object CopyCapturedVariables(object variables, Delegate call)
    {
        object copy = ShallowClone(variables);
        map[variables] = copy;
        foreach (FieldInfo field in InstanceFields(variables.GetType()))
        {
            object? value = field.GetValue(variables);
            if (value == null)
                continue;
            if (field.FieldType.IsValueType)
            {
                if (ValueReachesTemplate(value))
                    throw new InvalidOperationException("the copy of '" + TemplateName + "' cannot re-bind the listener " + Describe(call)
                        + ": its captured " + field.FieldType.Name + " '" + field.Name + "' holds parts of the template");
                continue;
            }
            object moved = CopyOf(value, call);
            if (!ReferenceEquals(moved, value))
                field.SetValue(copy, moved);
            else if (value is System.Collections.ICollection items && ItemsReachTemplate(items))
                throw new InvalidOperationException("the copy of '" + TemplateName + "' cannot re-bind the listener " + Describe(call)
                    + ": its captured collection '" + field.Name + "' holds parts of the template");
        }
        return copy;
    }

    // True when the object is part of the template or refers to a part of it, directly or through what it holds.
    bool ReachesTemplate(object value, HashSet<object> visited)
    {
        if (map.ContainsKey(value))
            return true;
        if (value is SceneObject or Component or string || value.GetType().IsPrimitive || !visited.Add(value))
            return false;
        if (value is Delegate d)
        {
            foreach (Delegate call in d.GetInvocationList())
                if (call.Target != null && ReachesTemplate(call.Target, visited))
                    return true;
            return false;
        }
        if (value is System.Collections.ICollection items && ItemsReachTemplate(items))
            return true;
        if (!IsCapturedVariables(value.GetType()))
            return ShallowFieldsReachTemplate(value);
        foreach (FieldInfo field in InstanceFields(value.GetType()))
        {
            object? held = field.GetValue(value);
            if (held != null && (field.FieldType.IsValueType ? ValueReachesTemplate(held) : ReachesTemplate(held, visited)))
                return true;
        }
        return false;
    }

    // Another object (a manager, a helper) is looked at one level deep: its fields that are parts of the template.
    bool ShallowFieldsReachTemplate(object value)
    {
        foreach (FieldInfo field in InstanceFields(value.GetType()))
            if (!field.FieldType.IsValueType && field.GetValue(value) is { } held && map.ContainsKey(held))
                return true;
        return false;
    }

    bool ValueReachesTemplate(object boxed) =>
        !boxed.GetType().IsPrimitive && !boxed.GetType().IsEnum && ShallowFieldsReachTemplate(boxed);

    bool ItemsReachTemplate(System.Collections.ICollection items)
    {
        foreach (object? item in items)
            if (item != null && map.ContainsKey(item))
                return true;
        return false;
    }

    static bool IsCapturedVariables(Type type) =>
        type.IsClass && type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && type.Name.Contains("DisplayClass", StringComparison.Ordinal);

    static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
    }

    static string Describe(Delegate call) => (call.Method.DeclaringType?.Name ?? "?") + "." + call.Method.Name;

    static Func<object, object> CreateShallowClone()
    {
        MethodInfo memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>), memberwise);
    }
}
