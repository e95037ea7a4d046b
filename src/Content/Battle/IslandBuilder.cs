using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Rendering;
using Skerries.Engine.Terrain;

namespace Skerries.Content.Battle;

/// <summary>Builds an island's ground: a diggable voxel terrain seeded from the layout's shape, and a sand beach around it.</summary>
public static class IslandBuilder
{
    /// <summary>Edge of one voxel in metres: coarse enough to read as chunky ground, fine enough for round craters.</summary>
    const float CellSize = 1f;

    /// <summary>Adds the terrain and the beach under <paramref name="island"/>; returns the terrain's dig handle.</summary>
    public static DigHandle Build(GameObject island, IslandLayout layout, IslandShape shape)
    {
        float extent = shape.Extent;
        int resolution = (int)MathF.Ceiling(2f * extent / CellSize) + 1;
        var heights = HeightMap.FromFunction(resolution, (x, z) =>
            MathF.Max(0f, shape.HeightAt(new Vector2(x * CellSize - extent, z * CellSize - extent)) + IslandShape.Depth));

        var ground = new GameObject("Terrain", island.Transform);
        ground.Transform.LocalPosition = new Vector3(-extent, -IslandShape.Depth, -extent);
        var terrain = ground.AddComponent<VoxelTerrain>();
        terrain.HeightMap = heights;
        terrain.CellSize = CellSize;
        terrain.Textures = [layout.Earth, layout.Grass];
        terrain.SurfaceTexture = 1;
        terrain.TopsoilDepth = 1.2f;
        var handle = ground.AddComponent<DigHandle>();

        // A flat sand disc just above the sea, wider than the cliffs, so the island sits on a beach.
        float beach = 2f * (layout.Radius * 1.12f + 1.5f);
        Shapes.Mesh("Beach", island.Transform, PrimitiveType.Cylinder, layout.Sand, new Vector3(0f, -0.05f, 0f), new Vector3(beach, 0.12f, beach));
        return handle;
    }
}
