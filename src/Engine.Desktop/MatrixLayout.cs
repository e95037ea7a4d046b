using System.Numerics;

namespace Skerries.Engine.Desktop;

/// <summary>System.Numerics matrices (built for row vectors) in the layout raylib reads (built for column vectors).</summary>
internal static class MatrixLayout
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
