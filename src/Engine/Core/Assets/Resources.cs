
namespace Skerries.Engine;

/// <summary>Templates and assets by name. Recipes are registered once per process and built on first load.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> Recipes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> Built = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>Registers (or replaces) the recipe of a named resource.</summary>
    public static void Register(string name, Func<object> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        lock (Gate)
        {
            Recipes[name] = recipe;
            Built.Remove(name);
        }
    }

    /// <summary>Whether a resource of that name is registered.</summary>
    public static bool Contains(string name)
    {
        lock (Gate) return Recipes.ContainsKey(name);
    }

    /// <summary>The named resource, or null when there is none or it is of another type.</summary>
    public static T? Load<T>(string name) where T : class
    {
        lock (Gate)
        {
            if (!Built.TryGetValue(name, out var value))
            {
                if (!Recipes.TryGetValue(name, out var recipe)) return null;
                value = recipe();
                Built[name] = value;
            }
            if (value is GameObject { IsAlive: false })
            {
                value = Recipes[name]();
                Built[name] = value;
            }
            return value as T;
        }
    }
}
