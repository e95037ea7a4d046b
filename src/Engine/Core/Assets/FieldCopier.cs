/*
 * Carries the settings of one component over to its clone by reflection. CopySettings walks the
 * fields that SettingsOf selects, passes each value through CloneValue and writes the result to
 * the target. CloneValue decides by runtime type whether a value is shared, remapped through the
 * caller's map or copied, and recurses through arrays, lists and CopyData. The map must already
 * pair the engine objects of the whole cloned tree, since a missing one counts as outside it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Skerries.Engine;

/// <summary>Copies serialized settings between components, deep-copying plain data and remapping references into the cloned tree.</summary>
internal static class FieldCopier
{
    /// <summary>
    /// Two caches because the rules differ: settings skip init-only and compiler-generated fields,
    /// while plain data needs them, as records keep their properties there.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> SettingsCache = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> DataCache = new();
    static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// The target must be of the source's type or derive from it, or SetValue throws.
    /// </summary>
    public static void CopySettings(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in SettingsCache.GetOrAdd(source.GetType(), SettingsOf))
            field.SetValue(target, CloneValue(field.GetValue(source), map));
    }

    /// <summary>Public instance fields and [Serialized] ones, declared below the engine's base classes.</summary>
    static FieldInfo[] SettingsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        // Climbs one type at a time with DeclaredOnly, because GetFields on a derived type leaves
        // out the private fields of its bases, and a [Serialized] one there would be lost.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.IsDefined(typeof(NonSerializedSettingAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))) fields.Add(f);
            }
        }
        return [.. fields];
    }

    static object? CloneValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // An object outside the cloned tree is not in the map, so the clone points at the
                // same one as the source.
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string:
                return value;
            case Delegate d:
                return CloneDelegate(d, map);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CloneValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CloneValue(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is Asset) return value;
        // A struct such as Vector3 holds only floats, so the box from GetValue is already an
        // independent copy; one with a string or list field goes on to CopyData.
        if (type.IsValueType && !HoldsReferences(type)) return value;
        return CopyData(value, map);
    }

    static bool HoldsReferences(Type type) => ReferenceCache.GetOrAdd(type, static t =>
    {
        // Primitives hold themselves (float.m_value is a float): stop there, or the walk never ends.
        if (t.IsPrimitive || t.IsEnum || t.IsPointer) return false;
        foreach (var f in DataFields(t))
            if (!f.FieldType.IsValueType || (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && HoldsReferences(f.FieldType))) return true;
        return false;
    });

    static readonly ConcurrentDictionary<Type, bool> ReferenceCache = new();

    static FieldInfo[] DataFields(Type type) =>
        DataCache.GetOrAdd(type, static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));

    /// <summary>Plain data (records, structs holding references): a member-wise copy whose fields are cloned in turn.</summary>
    static object CopyData(object value, Dictionary<EngineObject, EngineObject> map)
    {
        // No constructor runs. For a struct this yields a new box, which SetValue then changes in
        // place.
        var copy = MemberwiseCloneMethod.Invoke(value, null)!;
        foreach (var f in DataFields(value.GetType()))
        {
            if (f.FieldType.IsPrimitive || f.FieldType.IsEnum) continue;
            var v = f.GetValue(value);
            if (v is not null) f.SetValue(copy, CloneValue(v, map));
        }
        return copy;
    }

    /// <summary>
    /// Delegates are immutable, so the invocation list is rebuilt in its order: a handler on a
    /// cloned object moves to the clone, while static methods and other targets stay as they are.
    /// </summary>
    static Delegate? CloneDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var copy = single.Target is EngineObject target && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, copy);
        }
        return result;
    }
}
