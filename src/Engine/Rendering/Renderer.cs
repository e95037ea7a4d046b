using Skerries.Engine.Maths;

namespace Skerries.Engine.Rendering;

/// <summary>Something drawn in the scene with a material. Only enabled renderers on active objects are drawn.</summary>
public abstract class Renderer : Behaviour
{
    [Serialized] Material? _sharedMaterial;
    bool _ownsMaterial;

    /// <summary>The material as assigned, possibly shared with other renderers; after <see cref="Material"/> was read, this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one is made the first time it is asked for. Assigning one makes it this renderer's own.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null)
            {
                _sharedMaterial = _sharedMaterial?.Clone() ?? new Material("Default (Instance)");
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _sharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>The colour the material gives, white without one.</summary>
    public Color MaterialColor => _sharedMaterial?.Color ?? Color.White;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
