
namespace Skerries.Engine.Rendering;

/// <summary>What the backend draws in the scene: every enabled renderer, rectangle and light on an active object, in the order they were enabled.</summary>
public sealed class RenderWorld : EngineSystem
{
    protected internal override int Order => ModuleOrder.Rendering;

    readonly List<MeshRenderer> _meshes = [];
    readonly List<LineRenderer> _lines = [];
    readonly List<SpriteRenderer> _sprites = [];
    readonly List<Rectangle> _rectangles = [];
    readonly List<DirectionalLight> _lights = [];

    /// <summary>The rendering module of the running engine.</summary>
    public static RenderWorld Current => EngineRuntime.Current.GetSystem<RenderWorld>();

    /// <summary>Mesh renderers to draw.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshes;
    /// <summary>Lines to draw.</summary>
    public IReadOnlyList<LineRenderer> LineRenderers => _lines;
    /// <summary>Sprites to draw.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _sprites;
    /// <summary>Vector-shape rectangles to draw.</summary>
    public IReadOnlyList<Rectangle> Rectangles => _rectangles;
    /// <summary>Enabled directional lights; the first one lights the scene.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights;

    internal void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer m: _meshes.Add(m); break;
            case LineRenderer l: _lines.Add(l); break;
            case SpriteRenderer s: _sprites.Add(s); break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer m: _meshes.Remove(m); break;
            case LineRenderer l: _lines.Remove(l); break;
            case SpriteRenderer s: _sprites.Remove(s); break;
        }
    }

    internal void Add(Rectangle rectangle) => _rectangles.Add(rectangle);
    internal void Remove(Rectangle rectangle) => _rectangles.Remove(rectangle);
    internal void Add(DirectionalLight light) => _lights.Add(light);
    internal void Remove(DirectionalLight light) => _lights.Remove(light);

    protected internal override void Shutdown()
    {
        _meshes.Clear();
        _lines.Clear();
        _sprites.Clear();
        _rectangles.Clear();
        _lights.Clear();
    }
}
