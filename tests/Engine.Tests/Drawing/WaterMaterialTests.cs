/*
 * Checks that the water flag follows a material when a renderer makes its own copy of a shared
 * one.
 */
using Skerries.Engine.Hosting;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Tests.Drawing;

public class WaterMaterialTests
{
    [Fact]
    public void A_renderer_that_takes_its_own_copy_of_a_water_material_still_draws_water()
    {
        using var host = new HeadlessHost();
        var sea = new GameObject("sea").AddComponent<MeshRenderer>();
        sea.SharedMaterial = new Material("Sea") { Water = true };

        var own = sea.Material;

        Assert.True(own.Water, "the renderer's own copy lost the water shading");
        // The opposite case: a copy carries the flag over and does not switch it on.
        Assert.False(new Material("Plain").Clone().Water);
    }
}
