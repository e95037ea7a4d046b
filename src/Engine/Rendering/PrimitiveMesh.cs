using System.Numerics;

namespace Skerries.Engine.Rendering;

/// <summary>Generates the built-in meshes, with outward normals and front faces.</summary>
public static class PrimitiveMesh
{
    const int Segments = 24;
    const int Rings = 16;

    static readonly Mesh?[] Shared = new Mesh?[5];
    static readonly object Gate = new();

    /// <summary>The process-wide shared mesh of a type, for renderers that draw it unchanged. Do not edit it; <see cref="Create"/> gives a private copy.</summary>
    public static Mesh Get(PrimitiveType type)
    {
        lock (Gate) return Shared[(int)type] ??= Create(type);
    }

    /// <summary>A new mesh of the given type.</summary>
    public static Mesh Create(PrimitiveType type)
    {
        var b = new Builder();
        switch (type)
        {
            case PrimitiveType.Cube:
                foreach (var (n, u, v) in CubeFaces) b.Square(n * 0.5f, u, v);
                break;
            case PrimitiveType.Sphere: Sphere(b); break;
            case PrimitiveType.Cylinder: Cylinder(b); break;
            case PrimitiveType.Plane: b.Square(Vector3.Zero, 10f * Vector3.UnitZ, 10f * Vector3.UnitX); break;
            case PrimitiveType.Quad: b.Square(Vector3.Zero, Vector3.UnitY, Vector3.UnitX); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "Not a primitive type.");
        }
        var mesh = new Mesh { Name = type.ToString() };
        mesh.Set([.. b.Vertices], [.. b.Indices], [.. b.Normals]);
        return mesh;
    }

    // Each face: its outward normal n and two edge vectors with u × v = n.
    static readonly (Vector3 N, Vector3 U, Vector3 V)[] CubeFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    static void Sphere(Builder b)
    {
        for (int r = 0; r <= Rings; r++)
        {
            float theta = MathF.PI * r / Rings;
            for (int s = 0; s <= Segments; s++)
            {
                float phi = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(0.5f * n, n);
            }
        }
        for (int r = 0; r < Rings; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * (Segments + 1) + s, c = a + Segments + 1;
                if (r > 0) b.Triangle(a, a + 1, c);
                if (r < Rings - 1) b.Triangle(a + 1, c + 1, c);
            }
        }
    }

    static void Cylinder(Builder b)
    {
        int side = b.Vertices.Count;
        for (int s = 0; s <= Segments; s++)
        {
            var n = Around(s);
            b.Vertex(0.5f * n - Vector3.UnitY, n);
            b.Vertex(0.5f * n + Vector3.UnitY, n);
        }
        for (int s = 0; s < Segments; s++)
        {
            int bottom = side + 2 * s, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            b.Triangle(bottom, top, nextBottom);
            b.Triangle(nextBottom, top, nextTop);
        }
        Cap(b, 1f);
        Cap(b, -1f);
    }

    static void Cap(Builder b, float y)
    {
        var normal = new Vector3(0f, y, 0f);
        int centre = b.Vertex(normal, normal);
        for (int s = 0; s <= Segments; s++) b.Vertex(0.5f * Around(s) + normal, normal);
        for (int s = 0; s < Segments; s++)
        {
            int here = centre + 1 + s;
            if (y > 0f) b.Triangle(centre, here + 1, here);
            else b.Triangle(centre, here, here + 1);
        }
    }

    static Vector3 Around(int segment)
    {
        float phi = 2f * MathF.PI * segment / Segments;
        return new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }

    sealed class Builder
    {
        public readonly List<Vector3> Vertices = [];
        public readonly List<Vector3> Normals = [];
        public readonly List<int> Indices = [];

        public int Vertex(Vector3 position, Vector3 normal)
        {
            Vertices.Add(position);
            Normals.Add(normal);
            return Vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

        /// <summary>A square centred on <paramref name="centre"/> spanned by <paramref name="u"/> and <paramref name="v"/>, facing u × v.</summary>
        public void Square(Vector3 centre, Vector3 u, Vector3 v)
        {
            var n = Vector3.Normalize(Vector3.Cross(u, v));
            int first = Vertex(centre - 0.5f * u - 0.5f * v, n);
            Vertex(centre + 0.5f * u - 0.5f * v, n);
            Vertex(centre + 0.5f * u + 0.5f * v, n);
            Vertex(centre - 0.5f * u + 0.5f * v, n);
            Triangle(first, first + 1, first + 2);
            Triangle(first, first + 2, first + 3);
        }
    }
}
