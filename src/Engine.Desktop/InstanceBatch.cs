using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Skerries.Engine.Desktop;

/// <summary>Transforms (already in raylib's layout) and colours of the instances of one mesh drawn in one call; the arrays grow and are reused.</summary>
internal sealed class InstanceBatch
{
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public RlColor[] Colors = new RlColor[16];
    public int Count;

    public void Add(in Matrix4x4 transform, RlColor color)
    {
        if (Count == Transforms.Length)
        {
            Array.Resize(ref Transforms, Count * 2);
            Array.Resize(ref Colors, Count * 2);
        }
        Transforms[Count] = transform;
        Colors[Count] = color;
        Count++;
    }
}
