/*
 * Checks which collider a ray reports under range, layer mask and trigger settings, and where it
 * hits. Below the origin at y = 5 lie a trigger zone with its top at 4, a box on layer 2 with its
 * top at 2, and the ground at 0.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using static Skerries.Engine.Tests.Physics.PhysicsFixture;

namespace Skerries.Engine.Tests.Physics;

using Physics = Skerries.Engine.Physics.Physics;

public class RaycastTests
{
    /// <summary>
    /// The box lies exactly 3 below the origin, and a range of 3 finds nothing. Mask ~(1 &lt;&lt;
    /// 2) skips layer 2 and so reaches the ground. A zero direction gives no hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 100f, -1, false, "top")]
    [InlineData(0f, 5f, 0f, 0f, -2f, 0f, 100f, -1, true, "zone")]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 3f, -1, false, null)]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 100f, ~(1 << 2), false, "ground")]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, 100f, -1, false, null)]
    [InlineData(0f, 5f, 0f, 0f, 0f, 0f, 100f, -1, false, null)]
    public void A_ray_reports_the_nearest_accepted_collider(float ox, float oy, float oz, float dx, float dy, float dz, float max, int mask, bool triggers, string? expected)
    {
        using var host = new HeadlessHost();
        Ground();
        var top = StaticBox(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), name: "top");
        top.GameObject.Layer = 2;
        StaticBox(new Vector3(0f, 3.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true, name: "zone");
        host.Step();
        bool found = Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), max, mask, triggers, out var hit);
        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        float surface = expected switch { "top" => 2f, "zone" => 4f, _ => 0f };
        // Distance is in world units whatever the direction's length: the row with -2 still
        // expects 1 to the zone.
        Assert.Equal(5f - surface, hit.Distance, 3);
        Assert.Equal(surface, hit.Point.Y, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }
}
