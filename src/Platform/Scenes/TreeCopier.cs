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
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clones = new List<Component>();
        SceneObject copy = CopyNode(template, map, clones);
        var listeners = new ListenerCopier(map, template.Name);
        foreach (Component clone in clones)
            Remap(clone, map, listeners);
        CallAfterCopy(copy);
        return copy;
    }

    static SceneObject CopyNode(SceneObject source, Dictionary<object, object> map, List<Component> clones)
    {
        var copy = new SceneObject(source.Name);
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
        foreach (FieldInfo field in FieldsOf(clone.GetType()))
        {
            object? value = field.GetValue(clone);
            if (value == null)
                continue;
            if (value is SceneObject or Component)
            {
                if (map.TryGetValue(value, out object? replacement))
                    field.SetValue(clone, replacement);
            }
            else if (value is Array array && IsSceneType(array.GetType().GetElementType()))
            {
                field.SetValue(clone, RemapArray(array, map));
            }
            else if (value is Array values && values.GetType().GetElementType()!.IsValueType)
            {
                field.SetValue(clone, values.Clone());
            }
            else if (value is IList list && IsSceneList(value.GetType()))
            {
                field.SetValue(clone, RemapList(list, map));
            }
            else if (value is ICopiedEvent events)
            {
                field.SetValue(clone, events.CopyFor(listeners));
            }
            else if (value is Delegate listener)
            {
                field.SetValue(clone, listeners.Rebind(listener));
            }
        }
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

    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType)
                    fields.Add(field);
        }
        return fields.ToArray();
    });
}
