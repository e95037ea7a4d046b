/*
 * Takes a snapshot of a running scene and redraws it with plain Raylib-cs calls. The constructor
 * reads cubes, labels and the main camera from the engine's current worlds and turns them into
 * arrays, an instance colour buffer and label textures; Draw then uses only those. It needs an
 * open window and a loaded scene with a main camera at construction, and the window must stay open
 * until Dispose has run.
 */
using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Cameras;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Skerries.Benchmarks.Drawing;

/// <summary>
/// What the engine's renderer shows of the cubes-and-labels scene, drawn straight with Raylib-cs: the sky gradient,
/// every cube in one instanced call with per-instance colours through a lit and fogged shader, and every label as a
/// pre-rendered, mipmapped texture on a camera-facing quad.
/// </summary>
sealed unsafe class BareScene : IDisposable
{
    /// <summary>
    /// Takes the matrix and the colour per instance, and the view-projection as a uniform. Normals
    /// need no inverse transpose because Draw builds matrices from scale and translation alone.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in mat4 instanceTransform; in vec4 instanceColor;
        uniform mat4 mvp; out vec3 fragPos; out vec3 fragNormal; out vec4 fragColor;
        void main() { vec4 w = instanceTransform * vec4(vertexPosition, 1.0); fragPos = w.xyz;
          fragNormal = mat3(instanceTransform) * vertexNormal; fragColor = instanceColor; gl_Position = mvp * w; }
        """;

    /// <summary>
    /// Brightness is 0.4 plus up to 1.0 for faces turned to the light. Fog then mixes in by
    /// distance: at 50 units d is 0.45 and about 82% of the lit colour is left.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec4 fragColor; uniform vec3 viewPos; out vec4 finalColor;
        void main() { vec3 l = normalize(vec3(0.3, 1.0, -0.4)); float d = length(viewPos - fragPos) * 0.009;
          vec3 lit = fragColor.rgb * (vec3(0.4) + max(dot(normalize(fragNormal), l), 0.0));
          finalColor = vec4(mix(vec3(0.74, 0.86, 0.94), lit, clamp(exp(-d * d), 0.0, 1.0)), fragColor.a); }
        """;

    /// <summary>
    /// Horizon is the fragment shader's fog colour in bytes (0.74 * 255 is about 188), so distant
    /// cubes fade into the background.
    /// </summary>
    static readonly Color SkyTop = new(92, 153, 214, 255), Horizon = new(188, 219, 240, 255);

    readonly Raylib_cs.Mesh _cube;
    readonly Raylib_cs.Material _material;
    readonly int _viewPosition;
    readonly uint _colorBuffer;
    readonly Vector3[] _positions;
    readonly Vector3[] _scales;
    readonly Matrix4x4[] _transforms;
    readonly Camera3D _camera;
    readonly int _skyHeight;
    readonly RenderTexture2D[] _labels;
    readonly Vector3[] _labelPositions;

    /// <summary>Copies the cubes, labels and camera of the running scene.</summary>
    public BareScene()
    {
        var cube = PrimitiveMesh.Get(PrimitiveType.Cube);
        var renderers = RenderWorld.Current.MeshRenderers;
        var positions = new List<Vector3>();
        var scales = new List<Vector3>();
        var colors = new List<Color>();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh != cube) continue;
            positions.Add(renderers[i].Transform.Position);
            scales.Add(renderers[i].Transform.LocalScale);
            var c = renderers[i].MaterialColor.ToColor32();
            colors.Add(new Color(c.R, c.G, c.B, c.A));
        }
        _positions = [.. positions];
        _scales = [.. scales];
        // Filled again by each Draw, which saves allocating a matrix array per frame.
        _transforms = new Matrix4x4[_positions.Length];

        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Instanced drawing looks in this slot for the attribute that receives the transforms.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPos");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        var colorArray = colors.ToArray();
        // The colours go up once, in the same order as the positions and scales, so instance i
        // finds its own colour.
        fixed (Color* pc = colorArray) _colorBuffer = Rlgl.LoadVertexBuffer(pc, colorArray.Length * 4, false);
        uint location = (uint)Raylib.GetShaderLocationAttrib(shader, "instanceColor");
        // The vertex array must be bound while the attribute is described, because it stores that
        // setup for later draws. With a divisor of 1, all vertices of a cube share one colour.
        Rlgl.EnableVertexArray(_cube.VaoId);
        Rlgl.EnableVertexBuffer(_colorBuffer);
        Rlgl.SetVertexAttribute(location, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();

        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        _camera = new Camera3D(eye, eye + camera.Transform.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        var forward = camera.Transform.Forward;
        // A point 10,000 units ahead at eye height stands in for the horizon. The camera must not
        // look straight up or down, since the flattened direction would have no length to
        // normalise.
        var horizon = camera.WorldToScreenPoint(eye + Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * 1e4f);
        // Screen points count Y from the bottom and Raylib from the top. In a window 960 high, a
        // horizon at Y 700 gives a gradient of 260 rows; one above the top edge clamps to 0 and
        // leaves no gradient.
        _skyHeight = Math.Clamp((int)(BenchWindow.Height - horizon.Y), 0, BenchWindow.Height);

        var texts = UISystem.Current.WorldTexts;
        _labels = new RenderTexture2D[texts.Count];
        _labelPositions = new Vector3[texts.Count];
        var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"), 64, null, 0);
        for (int i = 0; i < texts.Count; i++)
        {
            _labels[i] = Raylib.LoadRenderTexture(256, 64);
            _labelPositions[i] = texts[i].Transform.Position;
            Raylib.BeginTextureMode(_labels[i]);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.DrawTextEx(font, texts[i].Text, new Vector2(8, 4), 56, 0, Color.White);
            Raylib.EndTextureMode();
            Raylib.GenTextureMipmaps(ref _labels[i].Texture);
            Raylib.SetTextureFilter(_labels[i].Texture, TextureFilter.Trilinear);
        }
        // The labels live in their own textures by now, so the font is no longer needed.
        Raylib.UnloadFont(font);
    }

    /// <summary>Draws the frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        // The clear colours what lies below the gradient. Both come before the 3D mode so that
        // cubes and labels cover them.
        Raylib.ClearBackground(Horizon);
        Raylib.DrawRectangleGradientV(0, 0, BenchWindow.Width, _skyHeight, SkyTop, Horizon);
        // The transpose moves the translation from the last row, where System.Numerics has it, to
        // the last column, where Raylib reads it.
        for (int i = 0; i < _positions.Length; i++)
            _transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(_scales[i]) * Matrix4x4.CreateTranslation(_positions[i]));
        Raylib.BeginMode3D(_camera);
        Raylib.SetShaderValue(_material.Shader, _viewPosition, _camera.Position, ShaderUniformDataType.Vec3);
        Raylib.DrawMeshInstanced(_cube, _material, _transforms, _transforms.Length);
        for (int i = 0; i < _labels.Length; i++)
        {
            var texture = _labels[i].Texture;
            // A negative source height turns the label upright, as render textures are stored
            // upside down.
            var source = new Raylib_cs.Rectangle(0, 0, texture.Width, -texture.Height);
            Raylib.DrawBillboardRec(_camera, texture, source, _labelPositions[i], new Vector2(4f, 1f), Color.White);
        }
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Call this before the window closes, while the graphics context that owns these objects still
    /// exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var label in _labels) Raylib.UnloadRenderTexture(label);
        Rlgl.UnloadVertexBuffer(_colorBuffer);
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMaterial(_material);
    }
}
