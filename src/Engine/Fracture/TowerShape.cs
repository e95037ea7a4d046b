using Skerries.Engine.Maths;

namespace Skerries.Engine.Fracture;

/// <summary>Description of a pre-fractured round tower: rings of bricks stacked from the owner's origin upward.</summary>
public sealed record TowerShape
{
    /// <summary>Distance from the axis to the middle of each brick, in metres.</summary>
    public float Radius { get; init; } = 1.5f;

    /// <summary>Height of the tower; it gets as many whole rings as fit, at least one.</summary>
    public float Height { get; init; } = 5f;

    /// <summary>Bricks in one ring.</summary>
    public int BricksPerRing { get; init; } = 12;

    /// <summary>Height of one brick.</summary>
    public float BrickHeight { get; init; } = 0.5f;

    /// <summary>Thickness of the wall.</summary>
    public float BrickDepth { get; init; } = 0.45f;

    /// <summary>Space left between neighbouring bricks.</summary>
    public float Gap { get; init; } = 0.02f;

    /// <summary>Mass of one brick in kilograms.</summary>
    public float BrickMass { get; init; } = 1f;

    /// <summary>Brick colours, used in turn along each ring and shifted by one every ring.</summary>
    public Color[] Colors { get; init; } = [new(0.82f, 0.78f, 0.70f), new(0.70f, 0.66f, 0.58f)];

    /// <summary>Number of rings the height holds.</summary>
    public int Rings => Math.Max(1, (int)MathF.Floor(Height / BrickHeight + 1e-4f));
}
