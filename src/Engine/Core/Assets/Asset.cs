namespace Skerries.Engine;

/// <summary>Base of shared assets (fonts, sprites, meshes, materials): clones share them instead of copying.</summary>
public abstract class Asset
{
    /// <summary>The asset's name.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
