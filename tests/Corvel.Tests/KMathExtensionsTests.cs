/*
 * Checks the KMathExtensions methods for numbers, vectors and colours against values worked out by
 * hand. The calls depend on nothing but their arguments, so no engine host is needed.
 * ClampMagnitude, Rotate and RotateAround are allowed a tolerance of 1e-6; the other comparisons
 * are exact.
 */
using System.Numerics;
using Skerries.Engine.Maths;

namespace Corvel.Tests;

public class KMathExtensionsTests
{
    /// <summary>
    /// The % operator keeps the sign of the left operand, so -1 % 5 is -1, which Mod wraps to 4.
    /// The result takes the sign of the length: 5 with length -3 gives -1, because 5 = -2 * -3 - 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(5, -3, -1)]
    [InlineData(-5, 5, 0)]
    [InlineData(-11, 5, 4)]
    public void Mod_wraps_into_the_length(int value, int length, int expected) => Assert.Equal(expected, value.Mod(length));

    [Fact]
    public void Next_and_previous_wrap_round()
    {
        Assert.Equal(0, 4.NextMod(5));
        Assert.Equal(4, 0.PrevMod(5));
    }

    /// <summary>
    /// (3, 4) has length 5 and is cut to 2, giving (1.2, 1.6). Rows four and five have min above
    /// max: length 5 is not below 4, so max applies, but 0.5 is below 6 and is raised to 6, beyond
    /// max. A zero vector has no direction and stays zero.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 1f, 2f, 1.2f, 1.6f)]
    [InlineData(0.3f, 0.4f, 1f, 2f, 0.6f, 0.8f)]
    [InlineData(1f, 0f, 0.5f, 2f, 1f, 0f)]
    [InlineData(3f, 4f, 4f, 2f, 1.2f, 1.6f)]
    [InlineData(0.3f, 0.4f, 6f, 2f, 3.6f, 4.8f)]
    [InlineData(0f, 0f, 1f, 2f, 0f, 0f)]
    public void ClampMagnitude_tests_min_first(float x, float y, float min, float max, float ex, float ey)
    {
        var clamped = new Vector2(x, y).ClampMagnitude(min, max);
        Assert.Equal(ex, clamped.X, 1e-6f);
        Assert.Equal(ey, clamped.Y, 1e-6f);
        var clamped3 = new Vector3(x, 0f, y).ClampMagnitude(min, max);
        Assert.Equal(ex, clamped3.X, 1e-6f);
        Assert.Equal(ey, clamped3.Z, 1e-6f);
    }

    [Fact]
    public void WithMagnitude_and_DirTo_normalise_above_the_threshold_only()
    {
        Assert.Equal(Vector2.Zero, Vector2.Zero.WithMagnitude(5f));
        Assert.Equal(new Vector2(6f, 8f), new Vector2(3f, 4f).WithMagnitude(10f));
        // A negative magnitude turns the vector round.
        Assert.Equal(new Vector3(-0.6f, 0f, -0.8f), new Vector3(3f, 0f, 4f).WithMagnitude(-1f));
        Assert.Equal(Vector3.Zero, new Vector3(1f, 2f, 3f).DirTo(new Vector3(1f, 2f, 3f)));
        // The points differ, but by less than the threshold, so the result is zero and not the
        // unit x vector.
        Assert.Equal(Vector2.Zero, Vector2.Zero.DirTo(new Vector2(0.00001f, 0f)));
        Assert.Equal(new Vector2(0f, 1f), new Vector2(1f, 1f).DirTo(new Vector2(1f, 3f)));
    }

    /// <summary>
    /// Bounds in reverse order contain nothing, and NaN fails every comparison.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2f, true, false)]
    [InlineData(2f, 1f, 2f, true, false)]
    [InlineData(1.5f, 1f, 2f, true, true)]
    [InlineData(1.5f, 2f, 1f, false, false)]
    [InlineData(float.NaN, 0f, 1f, false, false)]
    public void Within_includes_the_ends_and_Between_excludes_them(float v, float min, float max, bool within, bool between)
    {
        Assert.Equal(within, v.Within(min, max));
        Assert.Equal(between, v.Between(min, max));
    }

    [Fact]
    public void Per_component_rounding_and_fractions()
    {
        // Halves go to the even neighbour: 2.5 to 2, -2.5 to -2 and 3.5 to 4.
        Assert.Equal(new Vector3Int(2, -2, 4), new Vector3(2.5f, -2.5f, 3.5f).RoundToInt());
        Assert.Equal(new Vector2Int(0, 2), new Vector2(0.5f, 1.5f).RoundToInt());
        // The fraction is measured up from the floor, -1.25 - (-2) = 0.75, so it is not negative.
        Assert.Equal(0.75f, (-1.25f).Frac());
        Assert.Equal(new Vector2(0.5f, 0.5f), new Vector2(1.5f, -0.5f).Frac());
        Assert.Equal(new Vector4(2f, -2f, 4f, 0f), new Vector4(2.5f, -2.5f, 3.5f, -0.5f).Round());
        Assert.Equal(new Vector3(2f, -2f, 0f), new Vector3(1.5f, -2.5f, 0f).Ceil());
        Assert.Equal(new Vector2(1f, -3f), new Vector2(1.5f, -2.5f).Floor());
        Assert.Equal(new Vector3(1f, 0f, 0.5f), new Vector3(1.5f, -2f, 0.5f).Clamp01());
    }

    [Fact]
    public void Component_extremes_take_the_components_in_order()
    {
        Assert.Equal(-2f, new Vector3(1f, -2f, 3f).Min());
        Assert.Equal(4f, new Vector4(1f, 4f, 3f, 2f).Max());
        Assert.Equal(3f, new Vector2(3f, 1f).Max());
    }

    [Fact]
    public void Vector_turns_and_picks()
    {
        Assert.Equal(new Vector2(0f, -1f), Vector2.UnitX.Rotate90CW());
        Assert.Equal(new Vector2(0f, 1f), Vector2.UnitX.Rotate90CCW());
        var turned = Vector2.UnitX.Rotate(KMath.PI / 2f);
        Assert.Equal(0f, turned.X, 1e-6f);
        Assert.Equal(1f, turned.Y, 1e-6f);
        // The point lies one unit to the right of the pivot, and half a turn puts it one unit to
        // the left.
        var around = new Vector2(2f, 1f).RotateAround(new Vector2(1f, 1f), KMath.PI);
        Assert.Equal(0f, around.X, 1e-6f);
        Assert.Equal(1f, around.Y, 1e-6f);
        // Angles are in radians from the positive x axis, negative below it, and the zero vector
        // gives 0.
        Assert.Equal(-KMath.PI / 2f, new Vector2(0f, -1f).Angle());
        Assert.Equal(KMath.PI, new Vector2(-1f, 0f).Angle());
        Assert.Equal(0f, Vector2.Zero.Angle());
        Assert.Equal(new Vector3(2f, 0f, 3f), new Vector2(2f, 3f).XZtoXYZ());
        Assert.Equal(new Vector3(1f, 0f, 3f), new Vector3(1f, 2f, 3f).FlattenY());
        Assert.Equal(new Vector2(1f, 3f), new Vector3(1f, 2f, 3f).XZ());
        Assert.Equal(new Vector2(2f, -1f), new Vector2(1f, 2f).To(new Vector2(3f, 1f)));
    }

    [Fact]
    public void Colour_channels()
    {
        var c = new Color(1f, 0.5f, 0.2f, 0.8f);
        // The factor's alpha of 0 is ignored and the receiver's 0.8 kept.
        Assert.Equal(new Color(0.5f, 0.25f, 0.1f, 0.8f), c.MultiplyRGB(new Color(0.5f, 0.5f, 0.5f, 0f)));
        // Channels are not limited to 1.
        Assert.Equal(new Color(2f, 1f, 0.4f, 0.8f), c.MultiplyRGB(2f));
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0.4f), c.MultiplyA(0.5f));
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0f), KMathExtensions.WithAlpha(c, 0f));
    }

    [Fact]
    public void Float_forwarders_keep_the_receiver_in_the_right_place()
    {
        Assert.Equal(150f, 5f.Remap(0f, 10f, 100f, 200f));
        Assert.Equal(3f, 2f.AtLeast(3f));
        Assert.Equal(2f, 2f.AtMost(3f));
        // The argument is the step: 7.5 / 5 is 1.5, which rounds to the even 2, giving 10.
        Assert.Equal(10f, 7.5f.Round(5f));
        Assert.Equal(2f, (-1f).Repeat(3f));
        // With min above max the result is max, unlike ClampMagnitude, where min is tested first.
        Assert.Equal(0f, 5f.Clamp(10f, 0f));
        Assert.Equal(2, 2.5f.RoundToInt());
        Assert.Equal(-3, (-2.5f).FloorToInt());
        Assert.Equal(-2, (-2.5f).CeilToInt());
        Assert.Equal(9f, (-3f).Square());
        Assert.Equal(3f, (-3f).Magnitude());
        Assert.Equal(-1f, (-4f).ClampNeg1to1());
    }
}
