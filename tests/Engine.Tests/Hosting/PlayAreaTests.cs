/*
 * Checks how PlayArea.Fit places an area of a given width-to-height ratio inside a window, in
 * whole pixels. Fixed cases pin the rounding, and a sweep over many window sizes tests the general
 * rules.
 */
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Hosting;

public class PlayAreaTests
{
    const float Portrait = 9f / 16f;

    /// <summary>
    /// At 1280 × 720 the width is 720 × 9 / 16 = 405 and the left bar 875 / 2, cut to 437. At 200 ×
    /// 300 the width 168.75 rounds to 169, leaving 31 and a left bar of 15.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(300, 900, 0, 183, 300, 533)]
    [InlineData(200, 300, 15, 0, 169, 300)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void A_portrait_area_is_centred_with_bars_beside_or_above_and_below(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new PlayArea(x, y, width, height), PlayArea.Fit(windowWidth, windowHeight, Portrait));

    /// <summary>
    /// Null, zero and negative ratios all mean no fixed shape, not an error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Without_a_shape_the_area_is_the_whole_window(float? aspect) =>
        Assert.Equal(new PlayArea(0, 0, 1280, 720), PlayArea.Fit(1280, 720, aspect));

    [Fact]
    public void At_every_window_size_the_area_fills_one_side_keeps_the_shape_and_sits_in_the_middle()
    {
        for (int windowWidth = 1; windowWidth <= 2000; windowWidth += 37)
            for (int windowHeight = 1; windowHeight <= 2000; windowHeight += 41)
            {
                var area = PlayArea.Fit(windowWidth, windowHeight, Portrait);
                // Passed to each assert so that a failure names the window size.
                string at = $"{windowWidth}x{windowHeight} gave {area}";
                Assert.True(area.Width == windowWidth || area.Height == windowHeight, at);
                Assert.True(area.X >= 0 && area.Y >= 0 && area.X + area.Width <= windowWidth && area.Y + area.Height <= windowHeight, at);
                // An odd leftover cannot be halved in whole pixels, so the two bars may differ by
                // one.
                Assert.True(Math.Abs(area.X - (windowWidth - area.X - area.Width)) <= 1, at);
                Assert.True(Math.Abs(area.Y - (windowHeight - area.Y - area.Height)) <= 1, at);
                // Whole pixels: the shape holds to within half a pixel of the side that was fitted.
                Assert.True(Math.Abs(area.Width - area.Height * Portrait) <= 0.5f || Math.Abs(area.Height - area.Width / Portrait) <= 0.5f / Portrait, at);
            }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(0, 100)]
    public void A_window_with_no_room_shows_nothing(int windowWidth, int windowHeight) =>
        Assert.True(PlayArea.Fit(windowWidth, windowHeight, Portrait).IsEmpty);
}
