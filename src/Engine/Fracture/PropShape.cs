using Skerries.Engine.Maths;

namespace Skerries.Engine.Fracture;

/// <summary>Description of a pre-fractured box prop (crate, rock, barrel stand-in) cut into a grid of pieces, standing on the owner's origin.</summary>
public sealed record PropShape
{
    /// <summary>Full size of the prop in metres.</summary>
    public System.Numerics.Vector3 Size { get; init; } = new(1f, 1f, 1f);

    /// <summary>Pieces along x, y and z.</summary>
    public Vector3Int Pieces { get; init; } = new(2, 2, 2);

    /// <summary>Space left between neighbouring pieces.</summary>
    public float Gap { get; init; } = 0.01f;

    /// <summary>Mass of the whole prop in kilograms, shared by its pieces.</summary>
    public float Mass { get; init; } = 4f;

    /// <summary>Piece colours, used in turn.</summary>
    public Color[] Colors { get; init; } = [new(0.62f, 0.44f, 0.26f)];
}
