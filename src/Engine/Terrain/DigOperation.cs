using System.Numerics;

namespace Skerries.Engine.Terrain;

/// <summary>One change to a voxel terrain, applied through a <see cref="DigHandle"/>.</summary>
public sealed class DigOperation
{
    /// <summary>Centre of the brush in world space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Shape of the brush.</summary>
    public BrushShape Brush { get; set; } = BrushShape.Sphere;

    /// <summary>Remove or add ground.</summary>
    public DigAction Action { get; set; } = DigAction.Dig;

    /// <summary>Entry of the terrain's texture palette painted on the ground the brush shapes.</summary>
    public int TextureIndex { get; set; }

    /// <summary>Strength from 0 to 1: the brush reaches this fraction of its size, so 0.5 digs half as far as 1.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Brush diameter per axis, in world metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Leaves the ground's textures as they were.</summary>
    public bool KeepTexture { get; set; }

    /// <summary>Leaves the operation out of the undo history.</summary>
    public bool SkipUndo { get; set; }

    /// <summary>Called with the operation once the terrain and its meshes have changed.</summary>
    public Action<DigOperation>? Completed { get; set; }
}
