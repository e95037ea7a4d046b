/*
 * Compares the engine's renderer with a hand-written Raylib-cs loop in one hidden window. Setup
 * opens the window, loads the demo scene, optionally trims it, and then copies its cubes, labels
 * and camera into plain arrays and GPU objects for the bare loop. EngineFrame and BareFrame each
 * draw a whole frame and add the time up to the buffer swap to their own counters, which Cleanup
 * averages and prints. The copy is a snapshot: the bare loop does not follow later changes in the
 * scene.
 */
using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Skerries.Content.Demos;
using Skerries.Engine.Cameras;
using Skerries.Engine.Desktop;
using Skerries.Engine.Hosting;
using Skerries.Engine.Rendering;
using Skerries.Engine.Scenes;
using Skerries.Engine.UI;

namespace Skerries.Benchmarks;

/// <summary>
/// One drawn frame of the drawing demo with 2,000 extra cubes and 200 extra labels, against a bare Raylib-cs loop that
/// draws the same cubes (one instanced call, per-instance colours, a lit and fogged shader) and the same labels
/// (pre-rendered, mipmapped textures) in the same window. Without <see cref="Scenery"/> the demo's island, sea, canvas
/// and effects are switched off, so both sides draw the same things. Needs a display: run it under xvfb-run.
/// The time spent submitting draws (before the buffer swap) is printed when the run ends.
/// </summary>
[MemoryDiagnoser]
public unsafe class DrawBenchmark
{
    const int Cubes = 2000;
    const int Labels = 200;

    /// <summary>
    /// Normals go through the instance matrix without an inverse transpose. That holds here because
    /// the matrices only scale and move, so a cube's axis-aligned normals keep their direction, and
    /// the fragment shader restores their length.
    /// </summary>
    const string BareVertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in mat4 instanceTransform; in vec4 instanceColor;
        uniform mat4 mvp; out vec3 fragPos; out vec3 fragNormal; out vec4 fragColor;
        void main() { vec4 w = instanceTransform * vec4(vertexPosition, 1.0); fragPos = w.xyz;
          fragNormal = mat3(instanceTransform) * vertexNormal; fragColor = instanceColor; gl_Position = mvp * w; }
        """;

    /// <summary>
    /// Fog keeps exp(-d * d) of the lit colour, with d as distance times 0.009. At 100 units d is
    /// 0.9, so about 44% of the lit colour remains and the rest is the fog colour, which matches
    /// the background BareFrame clears to.
    /// </summary>
    const string BareFragment = """
        #version 330
        in vec3 fragPos; in vec3 fragNormal; in vec4 fragColor; uniform vec3 viewPos; out vec4 finalColor;
        void main() { vec3 l = normalize(vec3(0.3, 1.0, -0.4)); float d = length(viewPos - fragPos) * 0.009;
          vec3 lit = fragColor.rgb * (vec3(0.4) + max(dot(normalize(fragNormal), l), 0.0));
          finalColor = vec4(mix(vec3(0.74, 0.86, 0.94), lit, clamp(exp(-d * d), 0.0, 1.0)), fragColor.a); }
        """;

    /// <summary>Whether the demo's own scenery (island, sea, shapes, effects, canvas) is drawn too.</summary>
    [Params(true, false)]
    public bool Scenery;

    HeadlessHost _host = null!;
    SceneRenderer _renderer = null!;

    Raylib_cs.Mesh _cube;
    Raylib_cs.Material _material;
    int _viewPosition;
    uint _colorBuffer;
    Vector3[] _positions = [];
    Vector3[] _scales = [];
    Matrix4x4[] _transforms = [];
    Camera3D _camera;
    RenderTexture2D[] _labels = [];
    Vector3[] _labelPositions = [];

    /// <summary>
    /// Submit times are sums of raw Stopwatch ticks, with a frame count beside each for the
    /// average.
    /// </summary>
    long _engineSubmit, _bareSubmit;
    int _engineFrames, _bareFrames;

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Config flags take effect when the window is created, so they come before InitWindow. The
        // window in turn must exist before the renderer and the bare loop load anything onto the
        // GPU.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "draw benchmark");
        // A target of 0 removes the frame cap; otherwise EndDrawing would wait and the wait would
        // be measured.
        Raylib.SetTargetFPS(0);
        _host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([DrawingDemoScene.Create(Cubes, Labels)]), FrameTime = 1f / 60f });
        _host.Input.ScreenSize = new Vector2(540, 960);
        _renderer = new SceneRenderer();
        // Trimming comes before the bare loop's copy, so that both sides start from the same
        // reduced scene.
        if (!Scenery) KeepOnlyCubesAndLabels();
        _host.RunFrames(5);
        SetupBareLoop();
        // Both paths run 30 times so first-use costs are paid here, and the counters are then
        // zeroed to keep these frames out of the printed averages.
        for (int i = 0; i < 30; i++)
        {
            EngineFrame();
            BareFrame();
        }
        _engineSubmit = _bareSubmit = 0;
        _engineFrames = _bareFrames = 0;
    }

    static void KeepOnlyCubesAndLabels()
    {
        var roots = Scenes.ActiveScene.RootObjects;
        // Walking backwards keeps the index valid even if switching a root off takes it out of the
        // list.
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            // Crates and the camera target are recognised by name, the others by component, so
            // renaming those objects in the demo would switch them off here. Cameras and the light
            // stay because the kept cubes still need a view and lighting.
            bool kept = root.Name.StartsWith("Crate", StringComparison.Ordinal) || root.GetComponent<WorldText>() is not null ||
                root.GetComponent<Camera>() is not null || root.GetComponent<VirtualCamera>() is not null ||
                root.GetComponent<DirectionalLight>() is not null || root.Name == "Camera Target";
            if (!kept) root.SetActive(false);
        }
    }

    void SetupBareLoop()
    {
        var cube = PrimitiveMesh.Get(PrimitiveType.Cube);
        var renderers = RenderWorld.Current.MeshRenderers;
        var positions = new List<Vector3>();
        var scales = new List<Vector3>();
        var colors = new List<Raylib_cs.Color>();
        for (int i = 0; i < renderers.Count; i++)
        {
            // Cubes are picked by comparing with the shared primitive mesh, so with the scenery
            // on, the demo's own cubes are copied as well.
            if (renderers[i].Mesh != cube) continue;
            positions.Add(renderers[i].Transform.Position);
            scales.Add(renderers[i].Transform.LocalScale);
            var c = renderers[i].MaterialColor.ToColor32();
            colors.Add(new Raylib_cs.Color(c.R, c.G, c.B, c.A));
        }
        _positions = [.. positions];
        _scales = [.. scales];
        _transforms = new Matrix4x4[_positions.Length];

        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
        // DrawMeshInstanced feeds the transforms to the location held in this slot, so it must
        // point at the per-instance attribute instead of a uniform.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPos");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        var colorArray = colors.ToArray();
        // Four bytes per colour: 2,000 cubes take 8,000 bytes. The array is pinned only while the
        // upload copies it.
        fixed (Raylib_cs.Color* pc = colorArray) _colorBuffer = Rlgl.LoadVertexBuffer(pc, colorArray.Length * 4, false);
        uint location = (uint)Raylib.GetShaderLocationAttrib(shader, "instanceColor");
        // The attribute setup is recorded in whichever vertex array is bound, so the cube's must
        // be bound first. Bytes are normalised, turning 255 into 1.0 in the shader, and the
        // divisor of 1 moves to the next colour once per instance instead of once per vertex.
        Rlgl.EnableVertexArray(_cube.VaoId);
        Rlgl.EnableVertexBuffer(_colorBuffer);
        Rlgl.SetVertexAttribute(location, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();

        var camera = Camera.Main!;
        _camera = new Camera3D(camera.Transform.Position, camera.Transform.Position + camera.Transform.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);

        var texts = UISystem.Current.WorldTexts;
        _labels = new RenderTexture2D[texts.Count];
        _labelPositions = new Vector3[texts.Count];
        var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"), 64, null, 0);
        for (int i = 0; i < texts.Count; i++)
        {
            // Text is rendered once here, so a frame only draws a textured quad. Mipmaps must come
            // after the drawing, since they are built from the finished pixels.
            _labels[i] = Raylib.LoadRenderTexture(256, 64);
            _labelPositions[i] = texts[i].Transform.Position;
            Raylib.BeginTextureMode(_labels[i]);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.DrawTextEx(font, texts[i].Text, new Vector2(8, 4), 56, 0, Raylib_cs.Color.White);
            Raylib.EndTextureMode();
            Raylib.GenTextureMipmaps(ref _labels[i].Texture);
            Raylib.SetTextureFilter(_labels[i].Texture, TextureFilter.Trilinear);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Measuring from 0 to the tick total converts the sum into a duration. The check avoids
        // dividing by zero for a side that drew no frames after the reset.
        if (_engineFrames > 0) Console.WriteLine($"// draw submit, engine renderer: {Stopwatch.GetElapsedTime(0, _engineSubmit).TotalMilliseconds / _engineFrames:F3} ms per frame over {_engineFrames} frames");
        if (_bareFrames > 0) Console.WriteLine($"// draw submit, bare Raylib-cs loop: {Stopwatch.GetElapsedTime(0, _bareSubmit).TotalMilliseconds / _bareFrames:F3} ms per frame over {_bareFrames} frames");
        _renderer.Dispose();
        _host.Dispose();
        // GPU objects are released before CloseWindow, which destroys the context they belong to.
        foreach (var label in _labels) Raylib.UnloadRenderTexture(label);
        Rlgl.UnloadVertexBuffer(_colorBuffer);
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMaterial(_material);
        Raylib.CloseWindow();
    }

    /// <summary>The engine's frame: the loop's step, then the renderer draws the scene and the canvas.</summary>
    [Benchmark]
    public void EngineFrame()
    {
        _host.Step();
        Raylib.BeginDrawing();
        long start = Stopwatch.GetTimestamp();
        _renderer.Draw();
        // Flushes what Raylib still holds in its batch; otherwise EndDrawing would submit it after
        // the clock has stopped.
        Rlgl.DrawRenderBatchActive();
        _engineSubmit += Stopwatch.GetTimestamp() - start;
        _engineFrames++;
        Raylib.EndDrawing();
    }

    /// <summary>The same cubes and labels drawn straight with Raylib-cs.</summary>
    [Benchmark(Baseline = true)]
    public void BareFrame()
    {
        Raylib.BeginDrawing();
        long start = Stopwatch.GetTimestamp();
        Raylib.ClearBackground(new Raylib_cs.Color(188, 219, 240, 255));
        // System.Numerics keeps the translation in the last row and Raylib expects it in the last
        // column, hence the transpose. The matrices are rebuilt in each frame, so this work counts
        // towards the submit time.
        for (int i = 0; i < _positions.Length; i++)
            _transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(_scales[i]) * Matrix4x4.CreateTranslation(_positions[i]));
        Raylib.BeginMode3D(_camera);
        Raylib.SetShaderValue(_material.Shader, _viewPosition, _camera.Position, ShaderUniformDataType.Vec3);
        Raylib.DrawMeshInstanced(_cube, _material, _transforms, _transforms.Length);
        for (int i = 0; i < _labels.Length; i++)
        {
            var texture = _labels[i].Texture;
            // Render textures are stored bottom row first, so the negative height flips the label
            // upright. The 4 by 1 quad keeps the proportions of the 256 by 64 texture.
            var source = new Raylib_cs.Rectangle(0, 0, texture.Width, -texture.Height);
            Raylib.DrawBillboardRec(_camera, texture, source, _labelPositions[i], new Vector2(4f, 1f), Raylib_cs.Color.White);
        }
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        _bareSubmit += Stopwatch.GetTimestamp() - start;
        _bareFrames++;
        Raylib.EndDrawing();
    }
}
