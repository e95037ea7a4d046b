namespace Corvel;

public partial class KMath
{
    public enum PolynomialType
    {
        Constant = 0,
        Linear = 1,
        Quadratic = 2,
    }

    // Absolute thresholds: coefficients, and the discriminant under which a double root is reported.
    const float CoefficientThreshold = 0.00001f;
    const float DiscriminantThreshold = 0.0001f;

    /// <summary>Root of a × x + b = 0, unchecked.</summary>
    public static float GetLinearRoot(float a, float b) => -b / a;

    /// <summary>Root of a × x + b = 0 when a is not (nearly) zero.</summary>
    public static bool TryGetLinearRoot(float a, float b, out float root)
    {
        if (Abs(a) > CoefficientThreshold)
        {
            root = -b / a;
            return true;
        }
        root = 0f;
        return false;
    }

    /// <summary>The highest power whose coefficient is not (nearly) zero; c is not looked at.</summary>
    public static PolynomialType GetPolynomialType(float a, float b, float c)
    {
        if (Abs(a) >= CoefficientThreshold) return PolynomialType.Quadratic;
        return Abs(b) >= CoefficientThreshold ? PolynomialType.Linear : PolynomialType.Constant;
    }

    /// <summary>Real roots of a × x² + b × x + c = 0 in a new list: none, one, or (√disc − b) / 2a then (−b − √disc) / 2a.</summary>
    public static List<float> GetQuadraticRoots(float a, float b, float c)
    {
        var roots = new List<float>(2);
        if (Abs(a) < CoefficientThreshold)
        {
            if (Abs(b) < CoefficientThreshold) return roots;
            roots.Add(-c / b);
            return roots;
        }
        float disc = b * b + a * -4f * c;
        if (Abs(disc) < DiscriminantThreshold)
        {
            roots.Add(b / (a * -2f));
            return roots;
        }
        if (disc < 0f) return roots;
        float root = Sqrt(disc);
        roots.Add((root - b) / (a + a));
        roots.Add((-b - root) / (a + a));
        return roots;
    }
}
