/*
 * Checks the conversion of the engine's float colours to raylib's byte colours, with and without a
 * fade. Fixed examples pin rounding and clamping, and a sweep sends colours through raylib's own
 * ColorNormalize to bound the loss.
 */
using Raylib_cs;
using EngineColor = Skerries.Engine.Maths.Color;

namespace Skerries.Engine.Desktop.Tests;

public class ColorConversionTests
{
    /// <summary>
    /// Channels are scaled by 255 and rounded, so 0.5 gives 127.5 and then 128. Values outside 0 to
    /// 1 end at 0 or 255 instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(0f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(0.2f, 0.4f, 0.6f, 0.8f, 51, 102, 153, 204)]
    [InlineData(2f, -1f, 0.5f, 1.5f, 255, 0, 128, 255)]
    public void Float_channels_become_bytes_clamped_to_their_range(float r, float g, float b, float a, int br, int bg, int bb, int ba)
    {
        var c = new EngineColor(r, g, b, a).ToRaylib();
        Assert.Equal((br, bg, bb, ba), (c.R, c.G, c.B, c.A));
    }

    /// <summary>
    /// The fade multiplies alpha before the conversion to a byte: 0.8 × 0.5 × 255 is 102.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f, 102)]
    [InlineData(1f, 0f, 0)]
    [InlineData(0.5f, 1f, 128)]
    public void A_fade_scales_only_the_alpha(float alpha, float fade, int expectedAlpha)
    {
        var c = new EngineColor(0.2f, 0.4f, 0.6f, alpha).ToRaylib(fade);
        Assert.Equal((51, 102, 153, expectedAlpha), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void Raylib_reads_the_bytes_back_as_the_colour_that_was_given()
    {
        for (int i = 0; i <= 40; i++)
        {
            float v = i / 40f;
            var given = new EngineColor(v, 1f - v, v * v, 0.5f + 0.5f * v);
            var back = Raylib.ColorNormalize(given.ToRaylib());
            // Rounding to a byte can move a channel by at most half a step, 0.5 / 255; the extra
            // 1e-6 allows for float error.
            Assert.True(MathF.Abs(back.X - given.R) <= 0.5f / 255f + 1e-6f && MathF.Abs(back.Y - given.G) <= 0.5f / 255f + 1e-6f
                && MathF.Abs(back.Z - given.B) <= 0.5f / 255f + 1e-6f && MathF.Abs(back.W - given.A) <= 0.5f / 255f + 1e-6f,
                $"{given} came back as {back}");
        }
    }
}
