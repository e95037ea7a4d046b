/*
 * Checks the curve values that Eases.Evaluate returns for the members of Ease. Pinned sample
 * points fix the shape of the curves, a theory fed from the enum holds the two end points, and two
 * facts cover the Unset member and the overshoot argument. Evaluate is called directly with a time
 * between 0 and 1, so no host or frame loop is involved.
 */
using Skerries.Engine.Tweening;

namespace Skerries.Engine.Tests.Tweening;

public class EaseTests
{
    // Reference values of the standard curves, worked out by hand from their closed forms.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Curves_match_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// Takes its cases from the enum itself, so a newly added member, and Unset too, must pass the
    /// end point check without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        // Back and elastic curves leave the 0 to 1 range on the way (InBack is about -0.088 at
        // 0.5), but they must still meet both ends.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 1e-6f);
    }

    [Fact]
    public void Unset_is_the_field_default_and_means_out_quad()
    {
        Assert.Equal(Ease.Unset, default(Ease));
        Assert.Equal(Ease.OutQuad, Eases.Default);
        // 0.125 is exact in binary, so the sum lands on 1 itself and nine points are compared,
        // without a tolerance.
        for (float t = 0f; t <= 1f; t += 0.125f)
            Assert.Equal(Eases.Evaluate(Ease.OutQuad, t), Eases.Evaluate(Ease.Unset, t));
    }

    [Fact]
    public void In_out_back_swings_a_40_to_minus_40_needle_to_about_48_and_overshoot_is_settable()
    {
        // The needle reads 40 - 80 * eased, so it passes 40 only where the curve dips below 0. The
        // dip is about -0.1, which gives 40 + 8 = 48.
        float extreme = 0f;
        for (float t = 0f; t <= 1f; t += 0.001f)
            extreme = MathF.Max(extreme, 40f - 80f * Eases.Evaluate(Ease.InOutBack, t));
        Assert.InRange(extreme, 47.5f, 48.5f);
        // Without overshoot the back curve is the plain cubic.
        Assert.Equal(Eases.Evaluate(Ease.InCubic, 0.4f), Eases.Evaluate(Ease.InBack, 0.4f, overshoot: 0f), 1e-6f);
    }
}
