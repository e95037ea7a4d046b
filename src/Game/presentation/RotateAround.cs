using System.Numerics;
using Skerries.Engine;

namespace Skerries.Game.Presentation;

/// <summary>Turns its object, position and orientation together, around a target about the world up axis.</summary>
public sealed class RotateAround : Behaviour
{
    [Serialized, Required] internal Transform Target = null!;
    [Serialized] internal float Speed = 10f;

    readonly Vector3 axis = Vector3.UnitY;

    protected override void Update()
    {
        if (!Target.Exists()) throw new InvalidOperationException($"'{Name}' has no Target to turn around.");
        Transform.RotateAround(Target.Position, axis, Speed * Time.DeltaTime);
    }
}
