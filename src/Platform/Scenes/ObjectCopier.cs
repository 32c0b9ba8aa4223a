/*
 * Copies an object tree in two passes that share one map, keyed by reference, from each original
 * to its copy. The first pass clones objects and components shallowly and fills the map; the
 * second walks the clones' fields and swaps references through it, copying lists, arrays and
 * records on the way. The order matters, because a field may point at an object further on in the
 * tree. Copy hooks run last, when the fields are remapped.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// Deep copy of an object hierarchy with its components, for spawning templates. Every field of a copied
/// component is copied; references to objects, components and transforms inside the copied hierarchy are
/// remapped to their copies, arrays and lists are copied element by element, and values of classes marked
/// <see cref="SerializableAttribute"/> (the content's records) are copied field by field. Everything else
/// (meshes, clips, materials, delegates, outside objects) is shared.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// The key leaves out stopAt, which works because component types are only walked up to
    /// Component and other types up to object.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        var copied = new List<Component>();
        // Gathered into a list first, since remapping adds entries to the map and so must not run
        // while it is being enumerated.
        foreach (var (original, clone) in map)
            if (original is Component && clone is Component c) copied.Add(c);
        // Stopping at Component keeps the engine's own fields, such as the owner set by AttachTo,
        // out of the remapping.
        foreach (var component in copied) RemapFields(component, typeof(Component), map);
        foreach (var component in copied)
        {
            try { component.OnCopied(); }
            catch (Exception) { /* a copy hook must not stop the spawn */ }
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateTemplate(source.Name);
        copy.Tag = source.Tag;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            // A destroyed component gets no map entry, so a reference to it in the copy still
            // points at the original.
            if (!component.IsAlive) continue;
            var clone = component.ShallowCopy();
            clone.SetEnabledSilently(component.Enabled);
            clone.AttachTo(copy);
            copy.ComponentList.Add(clone);
            map[component] = clone;
        }
        foreach (var child in source.ChildList)
        {
            if (!child.IsAlive) continue;
            var childCopy = CopyTree(child, map);
            childCopy.AttachUnder(copy);
        }
        return copy;
    }

    private static void RemapFields(object target, Type stopAt, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType(), stopAt))
        {
            var value = field.GetValue(target);
            var remapped = Remap(value, map);
            // Null, boxed structs and shared values come back as the same reference and need no
            // write.
            if (!ReferenceEquals(value, remapped)) field.SetValue(target, remapped);
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
            case Delegate:
                return value;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // Two fields holding one list end up with one shared copy, and a cycle stops here; for
        // this, a copy is recorded before its contents are remapped.
        if (map.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            map[value] = copy;
            if (!type.GetElementType()!.IsPrimitive)
                for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, value)!;
            map[value] = list;
            // In a list of one object inside the hierarchy and one outside, the first entry
            // becomes its copy and the second stays.
            for (var i = 0; i < list.Count; i++) list[i] = Remap(list[i], map);
            return list;
        }
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(Dictionary<,>) || type.GetGenericTypeDefinition() == typeof(HashSet<>)))
        {
            // Only the container is new: its keys, values and elements are not remapped.
            var copy = Activator.CreateInstance(type, value)!;
            map[value] = copy;
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsArray)
        {
            var copy = MemberwiseCopy(value);
            map[value] = copy;
            RemapFields(copy, typeof(object), map);
            return copy;
        }
        return value;
    }

    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCopy(object value) => CloneMethod.Invoke(value, null)!;

    private static FieldInfo[] FieldsOf(Type type, Type stopAt) => FieldsByType.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields on a derived type omits the private fields of its base classes, so each level
        // is asked for its own.
        for (var current = t; current is not null && current != stopAt && current != typeof(object); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
