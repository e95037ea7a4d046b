/*
 * Tests digging, filling and undoing on a voxel island, from the voxels through to the surface
 * meshes. Each test builds an Island, applies operations through its Digger, and compares surface
 * heights, voxel snapshots, chunk counts or mesh versions taken before and after. Snapshots are
 * copied into arrays, so later operations cannot alter them. Undo results are compared exactly,
 * without a tolerance, because undoing has to restore stored values and not approximate them.
 */
using System.Numerics;
using Skerries.Engine.Terrain;

namespace Skerries.Engine.Tests.Terrain;

public class DigTests
{
    [Fact]
    public void A_dig_lowers_the_surface_inside_its_brush_and_nowhere_else()
    {
        using var island = new Island();
        var before = Heights(island);
        // The brush is 8 m wide and centred on the surface at height 6, so it reaches 4 m down and
        // the crater's floor lies near height 2.
        island.Digger.Apply(Island.Dig(new Vector3(40, 6, 40), 8));
        var after = Heights(island);

        Assert.True(after[40, 40] < 2.5f, $"the crater's middle should be about 4 m deep, the surface is at {after[40, 40]}");
        for (int x = 0; x < 96; x++)
            for (int z = 0; z < 96; z++)
            {
                // Three bands are checked: within 3.5 m the ground must drop by more than 0.5 m,
                // beyond 6 m it must be exactly as before, and on the rim between them it need
                // only not rise.
                float distance = new Vector2(x - 40, z - 40).Length();
                if (distance < 3.5f) Assert.True(after[x, z] < before[x, z] - 0.5f, $"({x}, {z}) inside the crater was not lowered");
                else if (distance > 6f) Assert.Equal(before[x, z], after[x, z]);
                Assert.True(after[x, z] <= before[x, z], $"({x}, {z}) rose");
            }
    }

    [Fact]
    public void Half_opacity_digs_less_deep_than_full_opacity()
    {
        using var island = new Island();
        island.Digger.Apply(Island.Dig(new Vector3(20, 6, 20), 8, opacity: 1f));
        island.Digger.Apply(Island.Dig(new Vector3(60, 6, 60), 8, opacity: 0.5f));
        float full = island.Terrain.SurfaceHeight(20, 20), half = island.Terrain.SurfaceHeight(60, 60);
        // If full opacity leaves the surface at 2, half opacity must leave it between 3 and 5. The
        // two digs are over 50 m apart, so neither affects the other's reading.
        Assert.True(half < 6f - 1f && half > full + 1f, $"full opacity left {full}, half opacity {half}");
    }

    [Fact]
    public void A_fill_raises_the_surface()
    {
        using var island = new Island();
        island.Digger.Apply(Island.Dig(new Vector3(40, 6, 40), 6, action: DigAction.Fill));
        // A 6 m brush centred at height 6 reaches up to 9. The point at (50, 50) is about 14 m
        // away and has to keep its height.
        Assert.True(island.Terrain.SurfaceHeight(40, 40) > 8.5f);
        Assert.Equal(6f, island.Terrain.SurfaceHeight(50, 50));
    }

    [Theory]
    // Centre (x, z) on a 96 × 96 island: voxels are stored in 32-wide chunks, surfaces meshed in 16-wide ones.
    [InlineData(24, 24, 1, 1)]     // inside one of each
    [InlineData(32, 16, 2, 4)]     // across a seam of both grids, and a surface seam the other way
    [InlineData(32, 32, 4, 4)]     // on the corner of four of each
    [InlineData(300, 16, 0, 0)]    // off the island
    public void Chunk_count_reads_zero_before_a_dig_and_only_reached_chunks_are_stored_and_rebuilt(int x, int z, int stored, int rebuilt)
    {
        using var island = new Island();
        Assert.Equal(0, island.Digger.ChunkCount);
        // 96 / 16 gives 6 surface chunks along each side, so 36 in one layer.
        Assert.Equal(36, island.Terrain.Chunks.Count);
        var versions = island.MeshVersions();

        // At (32, 16) the brush spans x 28 to 36 and z 12 to 20. That touches two storage chunks,
        // split at x = 32, and four surface chunks, split at x = 32 and z = 16.
        island.Digger.Apply(Island.Dig(new Vector3(x, 6, z), 8));

        Assert.Equal(stored, island.Digger.ChunkCount);
        var now = island.MeshVersions();
        int changed = 0;
        // A rebuilt mesh shows as a changed version, so chunks that were left alone are not
        // counted.
        for (int i = 0; i < versions.Length; i++) if (now[i] != versions[i]) changed++;
        Assert.Equal(rebuilt, changed);
    }

    [Fact]
    public void Undo_takes_back_the_last_operation_exactly()
    {
        using var island = new Island();
        island.Digger.Apply(Island.Dig(new Vector3(30, 6, 30), 8));
        var afterFirst = island.Voxels();
        var meshesAfterFirst = Meshes(island);
        // Overlaps the first crater, so undoing it must bring back the first dig's voxels there
        // and not the seeded ones.
        island.Digger.Apply(Island.Dig(new Vector3(34, 4, 31), 9, opacity: 0.5f));

        Assert.True(island.Digger.Undo());

        var restored = island.Voxels();
        Assert.Equal(afterFirst.Density, restored.Density);
        Assert.Equal(afterFirst.Texture, restored.Texture);
        var meshes = Meshes(island);
        // Compares vertex order as well as positions, so a rebuilt mesh must come out identical.
        for (int i = 0; i < meshesAfterFirst.Length; i++) Assert.Equal(meshesAfterFirst[i], meshes[i]);
        Assert.Equal(1, island.Digger.UndoCount);
    }

    [Fact]
    public void An_operation_left_out_of_the_history_stays_when_undoing()
    {
        using var island = new Island();
        // SkipUndo applies the dig without recording it. Undo then finds an empty history, returns
        // false and leaves the crater and its stored chunk in place.
        island.Digger.Apply(new DigOperation { Center = new Vector3(20, 6, 20), Size = new Vector3(6), SkipUndo = true });
        var dug = island.Voxels();
        Assert.Equal(0, island.Digger.UndoCount);
        Assert.False(island.Digger.Undo());
        Assert.Equal(dug.Density, island.Voxels().Density);
        Assert.Equal(1, island.Digger.ChunkCount);
    }

    [Fact]
    public void Undoing_every_operation_gives_back_the_seeded_terrain_and_no_stored_chunks()
    {
        using var island = new Island();
        var seed = island.Voxels();
        var seedMeshes = Meshes(island);

        island.Digger.Apply(Island.Dig(new Vector3(32, 6, 32), 8));
        island.Digger.Apply(Island.Dig(new Vector3(35, 3, 30), 8, action: DigAction.Fill));
        island.Digger.Apply(Island.Dig(new Vector3(80, 6, 10), 9, opacity: 0.5f));
        // The first dig sits on a corner and stores four chunks, the fill spans x 31 to 39 and z
        // 26 to 34 within the same four, and the last dig adds one more.
        Assert.Equal(5, island.Digger.ChunkCount);
        // Undo returns false once the history is empty, which ends the loop.
        while (island.Digger.Undo()) { }

        var restored = island.Voxels();
        Assert.Equal(seed.Density, restored.Density);
        Assert.Equal(seed.Texture, restored.Texture);
        // A chunk that is back to its seeded values must be dropped, not kept as a redundant copy.
        Assert.Equal(0, island.Digger.ChunkCount);
        for (int i = 0; i < seedMeshes.Length; i++) Assert.Equal(seedMeshes[i], island.Terrain.Chunks[i].Mesh.Vertices.ToArray());
    }

    [Fact]
    public void Digs_are_placed_in_the_terrain_s_own_space_so_a_moved_island_is_dug_where_it_now_stands()
    {
        using var island = new Island();
        var t = island.Terrain.Transform;
        t.Position = new Vector3(100, -3, 50);
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The quarter turn takes (20, 6, 70) to (70, 6, -20), and the move then gives the world
        // point (170, 3, 30) at unit scale. A dig that took this as a terrain position would miss
        // the island.
        var impact = t.TransformPoint(new Vector3(20, 6, 70));
        island.Digger.Apply(Island.Dig(impact, 8));
        Assert.True(island.Terrain.SurfaceHeight(20, 70) < 3f);
        // SurfaceHeight takes and returns terrain-space values, so the flat ground still reads 6
        // after the island moved down by 3. Testing the mirrored point catches swapped axes.
        Assert.Equal(6f, island.Terrain.SurfaceHeight(70, 20));
        Assert.Equal(t, island.Terrain.Chunks[0].Transform.Parent);
    }

    [Theory]
    // Undo hands its voxel chunk and sample buffers to the next dig, in another chunk; a full history hands over its oldest record.
    // A dig that stays keeps its chunk stored, so later undos there restore from the handed-over buffers.
    [InlineData(0, new[] { "dig 20 20 8", "undo", "dig 80 80 6", "dig 50 20 9" }, new[] { "dig 80 80 6", "dig 50 20 9" })]
    [InlineData(0, new[] { "dig 70 70 6", "dig 20 20 8", "undo", "dig 80 80 6", "dig 83 80 6", "undo", "undo" }, new[] { "dig 70 70 6" })]
    [InlineData(1, new[] { "dig 40 40 10", "dig 20 20 6", "dig 70 70 8", "undo" }, new[] { "dig 40 40 10", "dig 20 20 6" })]
    [InlineData(1, new[] { "dig 40 40 10", "dig 44 40 6", "dig 40 44 8", "undo" }, new[] { "dig 40 40 10", "dig 44 40 6" })]
    public void Reused_buffers_leave_later_digs_and_undos_exact(int undoLimit, string[] steps, string[] same)
    {
        // The expected result replays only the surviving operations on a new island with no undo,
        // so it does not depend on buffers passed on by one. The 0 leaves the undo limit as it is.
        var expected = Outcome(0, same);
        var actual = Outcome(undoLimit, steps);
        Assert.Equal(expected.Density, actual.Density);
        Assert.Equal(expected.Texture, actual.Texture);
        for (int i = 0; i < expected.Meshes.Length; i++) Assert.Equal(expected.Meshes[i], actual.Meshes[i]);
    }

    /// <summary>
    /// Runs a small script on a new island and returns its final state. "dig 20 30 8" digs an 8 m
    /// brush at x 20, z 30 and height 6, while "undo" must succeed or the test fails. A limit of 0
    /// means that UndoLimit is not set.
    /// </summary>
    static (float[] Density, byte[] Texture, Vector3[][] Meshes) Outcome(int undoLimit, string[] steps)
    {
        using var island = new Island();
        if (undoLimit > 0) island.Digger.UndoLimit = undoLimit;
        foreach (var step in steps)
        {
            var words = step.Split(' ');
            if (words[0] == "undo") Assert.True(island.Digger.Undo());
            else island.Digger.Apply(Island.Dig(new Vector3(float.Parse(words[1]), 6, float.Parse(words[2])), float.Parse(words[3])));
        }
        var voxels = island.Voxels();
        return (voxels.Density, voxels.Texture, Meshes(island));
    }

    /// <summary>
    /// Each entry takes a dig that would be valid and spoils a single field, so a refusal can be
    /// put down to that field.
    /// </summary>
    public static TheoryData<DigOperation> BadOperations() =>
    [
        new() { Center = new Vector3(40, 6, 40), Size = new Vector3(8), Opacity = 1.5f },
        new() { Center = new Vector3(40, 6, 40), Size = new Vector3(8), Opacity = float.NaN },
        new() { Center = new Vector3(40, 6, 40), Size = new Vector3(8, -1, 8) },
        new() { Center = new Vector3(float.PositiveInfinity, 6, 40), Size = new Vector3(8) },
        new() { Center = new Vector3(40, 6, 40), Size = new Vector3(8), TextureIndex = 2 },
        new() { Center = new Vector3(40, 6, 40), Size = new Vector3(8), Action = (DigAction)7 },
    ];

    [Theory, MemberData(nameof(BadOperations))]
    public void A_bad_operation_is_refused_with_a_message_and_changes_nothing(DigOperation operation)
    {
        using var island = new Island();
        var seed = island.Voxels();
        // Assert.Throws matches the exact type, so even a subclass such as
        // ArgumentOutOfRangeException would fail here.
        var error = Assert.Throws<ArgumentException>(() => island.Digger.Apply(operation));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
        Assert.Equal(0, island.Digger.ChunkCount);
        Assert.Equal(0, island.Digger.UndoCount);
        Assert.Equal(seed.Density, island.Voxels().Density);
    }

    [Fact]
    public void The_completion_callback_runs_after_the_meshes_changed()
    {
        using var island = new Island();
        // The brush spans 7 to 13 in x and z, inside the first surface chunk, so that chunk's
        // version is the one to watch. No frame is run, so the callback has to happen before Apply
        // returns.
        int versionSeen = -1, before = island.Terrain.Chunks[0].Mesh.Version;
        island.Digger.Apply(new DigOperation
        {
            Center = new Vector3(10, 6, 10), Size = new Vector3(6),
            Completed = _ => versionSeen = island.Terrain.Chunks[0].Mesh.Version,
        });
        Assert.True(versionSeen > before);
    }

    /// <summary>
    /// Copies every chunk's vertices in the order of Terrain.Chunks, so two snapshots can be
    /// compared index by index.
    /// </summary>
    static Vector3[][] Meshes(Island island)
    {
        var meshes = new Vector3[island.Terrain.Chunks.Count][];
        for (int i = 0; i < meshes.Length; i++) meshes[i] = island.Terrain.Chunks[i].Mesh.Vertices.ToArray();
        return meshes;
    }

    /// <summary>
    /// Samples the surface at whole-metre points, indexed as [x, z].
    /// </summary>
    static float[,] Heights(Island island)
    {
        var h = new float[96, 96];
        for (int x = 0; x < 96; x++)
            for (int z = 0; z < 96; z++)
                h[x, z] = island.Terrain.SurfaceHeight(x, z);
        return h;
    }
}
