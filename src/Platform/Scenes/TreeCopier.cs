using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wardex.Platform;

/// <summary>
/// Copies an object tree for <see cref="SceneObject.Instantiate"/>. Component fields are copied
/// shallowly; references to objects and components inside the copied tree are pointed at the
/// copies, including inside arrays and lists of objects or components. Arrays of plain values
/// (points, colours) are copied too, so that a copy never writes into its template's data. The
/// listeners of the copy's events and delegate fields are taken over and pointed at the copy
/// (<see cref="ListenerCopier"/>).
/// </summary>
internal static class TreeCopier
{
    static readonly ConcurrentDictionary<Type, FieldPlan[]> planCache = new();

    // Copies larger than this give their tables up afterwards rather than keep them that big.
    const int KeptTableSize = 4096;

    // The lookup table from template parts to their copies, the list of cloned components and the listeners'
    // copier, kept from one copy to the next on each thread (a copy started while another is under way makes
    // its own).
    [ThreadStatic]
    static CopyTables? spareTables;

    public static SceneObject Copy(SceneObject template)
    {
        CopyTables tables = spareTables ?? new CopyTables();
        spareTables = null;
        SceneObject copy;
        try
        {
            copy = CopyNode(template, tables.Map, tables.Clones);
            tables.Listeners.TemplateName = template.Name;
            foreach (Component clone in tables.Clones)
                Remap(clone, tables.Map, tables.Listeners);
        }
        finally
        {
            tables.Clear();
            if (tables.Map.EnsureCapacity(0) <= KeptTableSize)
                spareTables = tables;
        }
        CallAfterCopy(copy);
        return copy;
    }

    sealed class CopyTables
    {
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<Component> Clones = new();
        public readonly ListenerCopier Listeners;

        public CopyTables() => Listeners = new ListenerCopier(Map);

        public void Clear()
        {
            Map.Clear();
            Clones.Clear();
            Listeners.TemplateName = "";
        }
    }

    static SceneObject CopyNode(SceneObject source, Dictionary<object, object> map, List<Component> clones)
    {
        var copy = new SceneObject(source.Name, source.components.Count, source.children.Count);
        copy.CopyStateFrom(source);
        map[source] = copy;
        foreach (Component component in source.components)
        {
            if (component.IsDestroyed)
                continue;
            Component clone = component.CloneForCopy();
            copy.AddCopiedComponent(clone);
            map[component] = clone;
            clones.Add(clone);
        }
        foreach (SceneObject child in source.children)
            copy.AddCopiedChild(CopyNode(child, map, clones));
        return copy;
    }

    // Components fix up their own state once the whole tree is copied (lists they own, caches, registrations).
    static void CallAfterCopy(SceneObject node)
    {
        node.AfterCopy();
        foreach (SceneObject child in node.children)
            CallAfterCopy(child);
    }

    static void Remap(Component clone, Dictionary<object, object> map, ListenerCopier listeners)
    {
        foreach (FieldPlan plan in PlanOf(clone.GetType()))
        {
            object? value = plan.Field.GetValue(clone);
            if (value == null)
                continue;
            object? replacement = plan.Kind switch
            {
                FieldKind.SceneReference => map.TryGetValue(value, out object? copy) ? copy : null,
                FieldKind.SceneArray => RemapArray((Array)value, map),
                FieldKind.ValueArray => ((Array)value).Clone(),
                FieldKind.CopiedEvent => ((ICopiedEvent)value).CopyFor(listeners),
                FieldKind.Listener => listeners.Rebind((Delegate)value),
                _ => CopyOfAny(value, map, listeners),
            };
            if (replacement != null && !ReferenceEquals(replacement, value))
                plan.Field.SetValue(clone, replacement);
        }
    }

    // A field whose declared type leaves open what it holds: the value's own type decides.
    static object? CopyOfAny(object value, Dictionary<object, object> map, ListenerCopier listeners)
    {
        if (value is SceneObject or Component)
            return map.TryGetValue(value, out object? replacement) ? replacement : null;
        if (value is Array array && IsSceneType(array.GetType().GetElementType()))
            return RemapArray(array, map);
        if (value is Array values && values.GetType().GetElementType()!.IsValueType)
            return values.Clone();
        if (value is IList list && IsSceneList(value.GetType()))
            return RemapList(list, map);
        if (value is ICopiedEvent events)
            return events.CopyFor(listeners);
        if (value is Delegate listener)
            return listeners.Rebind(listener);
        return null;
    }

    static Array RemapArray(Array source, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        for (int i = 0; i < copy.Length; i++)
        {
            object? item = copy.GetValue(i);
            if (item != null && map.TryGetValue(item, out object? replacement))
                copy.SetValue(replacement, i);
        }
        return copy;
    }

    static IList RemapList(IList source, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (object? item in source)
            copy.Add(item != null && map.TryGetValue(item, out object? replacement) ? replacement : item);
        return copy;
    }

    static bool IsSceneList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsSceneType(type.GetGenericArguments()[0]);

    static bool IsSceneType(Type? type) =>
        type != null && (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type));

    enum FieldKind { SceneReference, SceneArray, ValueArray, CopiedEvent, Listener, Any }

    readonly record struct FieldPlan(FieldInfo Field, FieldKind Kind);

    // What each reference field of a component class may need, worked out once per class from the field's
    // declared type: fields that can hold nothing to re-point or copy (texts, settings, shared data) are left out.
    static FieldPlan[] PlanOf(Type type) => planCache.GetOrAdd(type, static t =>
    {
        var plans = new List<FieldPlan>();
        for (Type? current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType && KindOf(field.FieldType) is FieldKind kind)
                    plans.Add(new FieldPlan(field, kind));
        }
        return plans.ToArray();
    });

    static FieldKind? KindOf(Type declared)
    {
        if (IsSceneType(declared))
            return FieldKind.SceneReference;
        if (declared.IsArray)
        {
            Type element = declared.GetElementType()!;
            if (IsSceneType(element))
                return FieldKind.SceneArray;
            if (element.IsValueType)
                return FieldKind.ValueArray;
            // An array of a base type may hold components and so be, at run time, an array of them.
            return element.IsSealed ? null : FieldKind.Any;
        }
        if (typeof(Delegate).IsAssignableFrom(declared))
            return FieldKind.Listener;
        if (typeof(ICopiedEvent).IsAssignableFrom(declared) && declared.IsSealed)
            return FieldKind.CopiedEvent;
        // A sealed type that is none of the above (a text, a list of texts, a record) holds nothing to copy.
        if (declared.IsSealed || declared == typeof(string))
            return null;
        if (declared.IsGenericType && declared.GetGenericTypeDefinition() == typeof(List<>) && !IsSceneType(declared.GetGenericArguments()[0])
            && declared.GetGenericArguments()[0].IsSealed)
            return null;
        return FieldKind.Any;
    }
}
