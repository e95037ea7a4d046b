/*
 * Finds by reflection which hook methods a type overrides below Behaviour and packs them into a
 * bit set, cached per type after the first For call and queried with Has.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skerries.Engine;

/// <summary>Which lifecycle hooks a behaviour type overrides, so the loop calls only those.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Awake = 1,
    OnEnable = 2,
    OnDisable = 4,
    Start = 8,
    Update = 16,
    FixedUpdate = 32,
    LateUpdate = 64,
    OnDestroy = 128,
    OnTriggerEnter = 256,
    OnCollisionEnter = 512,
}

internal static class HookSetExtensions
{
    static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    extension(HookSet)
    {
        // Racing threads may both run Compute, but it depends only on the type, so either result
        // serves.
        public static HookSet For(Type type) => Cache.GetOrAdd(type, Compute);
    }

    public static bool Has(this HookSet set, HookSet hook) => (set & hook) != 0;

    static HookSet Compute(Type type)
    {
        var set = HookSet.None;
        foreach (HookSet hook in Enum.GetValues<HookSet>())
        {
            if (hook == HookSet.None) continue;
            var parameters = hook switch
            {
                HookSet.OnTriggerEnter => [typeof(Collider)],
                HookSet.OnCollisionEnter => [typeof(Collision)],
                _ => Type.EmptyTypes,
            };
            // The flag's name is the method name looked up, so the two must be renamed together;
            // an Update(int) overload doesn't match.
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
            // A method still declared by Behaviour is not an override; overriding just Awake and
            // Update gives 1 | 16 = 17.
            if (method is not null && method.DeclaringType != typeof(Behaviour)) set |= hook;
        }
        return set;
    }
}
