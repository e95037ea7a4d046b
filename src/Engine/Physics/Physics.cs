using System.Numerics;

namespace Skerries.Engine.Physics;

/// <summary>Physics queries and settings of the running engine.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    static PhysicsWorld World => EngineRuntime.Current.GetSystem<PhysicsWorld>();

    /// <summary>Gravity, the layer collision matrix and other project settings.</summary>
    public static PhysicsSettings Settings => World.Settings;

    /// <summary>
    /// Casts a ray and reports the nearest collider on a layer in <paramref name="layerMask"/> within
    /// <paramref name="maxDistance"/>; triggers are skipped unless asked for. A zero direction hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit) =>
        World.Raycast(origin, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Casts a ray against non-trigger colliders on the layers in <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, maxDistance, layerMask, false, out hit);
}
