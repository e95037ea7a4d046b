using System.Numerics;

namespace Skerries.Engine.Physics;

/// <summary>Project physics settings: gravity, the layer collision matrix and how far a moved static collider may jump before it is teleported.</summary>
public sealed class PhysicsSettings
{
    /// <summary>Number of physics layers.</summary>
    public const int LayerCount = 32;

    readonly uint[] _collidesWith = new uint[LayerCount];

    internal PhysicsSettings() => Array.Fill(_collidesWith, uint.MaxValue);

    /// <summary>World gravity in m/s².</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>A collider moved by its transform farther than this in one physics step is teleported rather than swept.</summary>
    public float TeleportDistance { get; set; } = 2f;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch at all (collisions, triggers).</summary>
    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return Collides(a, b);
    }

    /// <summary>Lets layers <paramref name="a"/> and <paramref name="b"/> touch or not, in both directions.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (collide)
        {
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
        else
        {
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }
    }

    internal bool Collides(int a, int b) => (_collidesWith[a & 31] & (1u << (b & 31))) != 0;

    static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, $"A physics layer is 0 to {LayerCount - 1}.");
    }
}
