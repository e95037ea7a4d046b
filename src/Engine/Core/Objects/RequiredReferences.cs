using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Skerries.Engine;

/// <summary>A <see cref="RequiredAttribute"/> reference left unset: the object's path from the checked root and the field.</summary>
public readonly record struct UnsetReference(string ObjectPath, string Component, string Field)
{
    public override string ToString() => $"{ObjectPath}: {Component}.{Field}";
}

/// <summary>Finds the required references content forgot to wire, so a missing wire fails a check, or is named when its object becomes active, instead of failing a moment of play.</summary>
public static class RequiredReferences
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Every unset required reference on <paramref name="root"/> and its descendants, inactive ones included, in tree order.</summary>
    public static List<UnsetReference> Unset(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var found = new List<UnsetReference>();
        Walk(root, root.Name, found);
        return found;
    }

    /// <summary>Logs one error for each required reference <paramref name="component"/> still lacks, naming its object's path from the scene root.</summary>
    internal static void Report(Component component)
    {
        if (FieldCache.GetOrAdd(component.GetType(), RequiredFields).Length == 0) return;
        var found = new List<UnsetReference>();
        Check(component, component.GetType().Name, "", PathOf(component.Owner), found);
        foreach (var unset in found) Log.Error($"{unset.ObjectPath}: {unset.Component}.{unset.Field} is required and was not set", component);
    }

    static string PathOf(GameObject go) =>
        go.Transform.Parent is { } parent ? PathOf(parent.Owner) + "/" + go.Name : go.Name;

    static void Walk(GameObject go, string path, List<UnsetReference> found)
    {
        foreach (var component in go.ComponentList)
        {
            if (!component.IsAlive) continue;
            Check(component, component.GetType().Name, "", path, found);
        }
        foreach (var child in go.Transform.ChildList)
            if (child.IsAlive) Walk(child.Owner, path + "/" + child.Owner.Name, found);
    }

    /// <summary>Checks the required fields of <paramref name="holder"/>, a component or plain data held by one.</summary>
    static void Check(object holder, string component, string prefix, string path, List<UnsetReference> found)
    {
        foreach (var field in FieldCache.GetOrAdd(holder.GetType(), RequiredFields))
        {
            string name = prefix + field.Name;
            var value = field.GetValue(holder);
            if (value is IEnumerable items and not string)
            {
                int index = 0;
                foreach (var item in items)
                {
                    CheckValue(item, component, $"{name}[{index}]", path, found);
                    index++;
                }
                if (index == 0) found.Add(new UnsetReference(path, component, name));
            }
            else CheckValue(value, component, name, path, found);
        }
    }

    static void CheckValue(object? value, string component, string name, string path, List<UnsetReference> found)
    {
        if (value is null || value is EngineObject { IsAlive: false }) found.Add(new UnsetReference(path, component, name));
        else if (value is not EngineObject) Check(value, component, name + ".", path, found);
    }

    static FieldInfo[] RequiredFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.IsDefined(typeof(RequiredAttribute))) fields.Add(f);
        return [.. fields];
    }
}
