/*
 * Builds a test picture for the renderer in code: Create wraps Build in a scene definition, and
 * Build runs one Add method per group of objects. Solid objects go through MeshObject, canvas
 * parts through Rect, and one font is loaded first and handed to whatever draws text. Positions
 * are fixed coordinates that agree across methods, so the ball, the arc, the red tower and the
 * sparks have to be moved together. Afterwards small nested behaviours keep the scene moving by
 * replaying effects, rippling the pennant and sweeping the slider.
 */
using System.Globalization;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Effects;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Skerries.Content.Demos;

/// <summary>
/// A scene that shows every kind of thing the backend draws: a lit island in the sea, instanced cubes (a red tower on
/// the +x side, so a mirrored view shows at once), a world label, a gradient rectangle, a line, particles, and a canvas
/// with an image, a slider and rich text.
/// </summary>
public static class DrawingDemoScene
{
    /// <summary>
    /// Distance from the centre to the outermost ring of the ground mesh. The hills, blocks and
    /// tower have coordinates of their own that do not scale with it, so a smaller island would
    /// leave them over water.
    /// </summary>
    const float IslandRadius = 5f;

    /// <summary>The drawing demo scene.</summary>
    public static SceneDefinition Definition { get; } = Create(0, 0);

    /// <summary>The demo with <paramref name="extraCubes"/> more cubes in rows on the sea and <paramref name="extraLabels"/> more world labels, for measuring.</summary>
    public static SceneDefinition Create(int extraCubes, int extraLabels) =>
        new("scenes/DrawingDemo.scene", _ => Build(extraCubes, extraLabels));

    /// <summary>
    /// Counts of zero leave the extra cubes and labels out, which is how Definition gets the plain
    /// demo.
    /// </summary>
    static void Build(int extraCubes, int extraLabels)
    {
        // Looks under the program's own folder, so the working directory does not matter.
        var font = FontAsset.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"));
        AddCamera();
        AddSun();
        AddSea();
        AddIsland();
        AddCubes();
        AddPennant();
        AddExtraCubes(extraCubes);
        AddLabel(font, "<b>Skerries</b>", new Vector3(0f, 4.3f, 0.5f), 10f);
        AddExtraLabels(font, extraLabels);
        AddBanner();
        AddArc();
        AddFountain();
        new GameObject("Axes").AddComponent<DebugAxes>();
        AddCanvas(font);
    }

    static void AddCamera()
    {
        var target = new GameObject("Camera Target").Transform;
        target.Position = new Vector3(0f, 1.2f, 0f);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<CameraBrain>();
        // No Camera is added by hand, so this lookup counts on CameraBrain having brought one and
        // has to follow the line that adds it.
        main.GetComponent<Camera>()!.FarClipPlane = 600f;
        var view = new GameObject("Island View").AddComponent<VirtualCamera>();
        view.Transform.Position = new Vector3(0f, 8f, -19f);
        view.LookAt = target;
        view.FieldOfView = 55f;
    }

    static void AddSun()
    {
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.9f);
        sun.AmbientColor = new Color(0.42f, 0.46f, 0.55f);
    }

    static void AddSea()
    {
        var sea = MeshObject("Sea", PrimitiveMesh.Get(PrimitiveType.Plane), new Color(0.08f, 0.36f, 0.52f));
        sea.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        // MeshObject gives every object a new material, so this flag turns the sea into water and
        // nothing else.
        sea.GetComponent<MeshRenderer>()!.SharedMaterial!.Water = true;
    }

    static void AddIsland()
    {
        // The ground is a disc of 31 rings with 120 vertices each, 3720 in all. Ring 0 has radius
        // 0, so its 120 vertices share one point at the centre.
        const int rings = 30, segments = 120;
        var vertices = new Vector3[(rings + 1) * segments];
        var colors = new Color32[vertices.Length];
        for (int r = 0; r <= rings; r++)
        {
            float radius = IslandRadius * r / rings;
            for (int s = 0; s < segments; s++)
            {
                float angle = 2f * MathF.PI * s / segments;
                var p = new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
                p.Y = IslandHeight(p.X, p.Z, radius / IslandRadius, angle);
                vertices[r * segments + s] = p;
                colors[r * segments + s] = GroundColor(p.Y);
            }
        }
        var indices = new List<int>();
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // The remainder joins the last segment to the first: at s = 119, b is vertex 0 of
                // the same ring, so the disc closes without a doubled seam. c and d lie one ring
                // further out.
                int a = r * segments + s, b = r * segments + (s + 1) % segments;
                int c = a + segments, d = b + segments;
                // Both triangles wind so that their normals point up; swapping two indices would
                // turn the ground's face down. In the innermost ring a and b coincide, so the
                // first triangle there has no area and the second fills the wedge.
                indices.AddRange([a, b, c, b, d, c]);
            }
        }
        var mesh = new Mesh { Name = "Island" };
        mesh.Set(vertices, [.. indices], null, colors);
        MeshObject("Island", mesh, Color.White);
    }

    /// <summary>A main hill a little off centre, a lower shoulder, and a wavy shore that dips under the sea.</summary>
    static float IslandHeight(float x, float z, float edge, float angle)
    {
        // Two bell-shaped bumps: the hill peaks at 2.4 above (-0.8, 0.9) and the shoulder at 1.1
        // above (2.2, -1.2). The divisors 5 and 3 set how wide they spread.
        float hill = 2.4f * MathF.Exp(-((x + 0.8f) * (x + 0.8f) + (z - 0.9f) * (z - 0.9f)) / 5f);
        float shoulder = 1.1f * MathF.Exp(-((x - 2.2f) * (x - 2.2f) + (z + 1.2f) * (z + 1.2f)) / 3f);
        // edge is 0 at the centre and 1 at the rim. The shore falls from 0.45 to between -0.47 and
        // -0.23, low enough that the rim stays under the sea at height 0 even with the bumps
        // added. The sine makes five bulges, and its factor edge fades it out at the centre, where
        // the coinciding vertices must agree on one height.
        float shore = 0.45f * (1f - edge * edge) - 0.35f * edge * edge + 0.12f * edge * MathF.Sin(5f * angle);
        return hill + shoulder + shore;
    }

    static Color32 GroundColor(float height)
    {
        Color sand = new Color32(222, 200, 140), grass = new Color32(86, 158, 76), rock = new Color32(138, 132, 124);
        // Sand turns to grass between heights 0.2 and 0.5, and grass to rock between 1.8 and 2.3;
        // height 0.35 is an even mix of sand and grass. Outside those bands the fraction leaves 0
        // to 1, for example -1.6 at height 1, so the plain colours there depend on Color.Lerp
        // clamping it.
        return height < 0.5f ? Color.Lerp(sand, grass, (height - 0.2f) / 0.3f) : Color.Lerp(grass, rock, (height - 1.8f) / 0.5f);
    }

    /// <summary>
    /// The cubes share one mesh and differ in material and transform, which is what gives
    /// instancing something to group.
    /// </summary>
    static void AddCubes()
    {
        var cube = PrimitiveMesh.Get(PrimitiveType.Cube);
        // A red tower on the +x side: with the axes right it stands on the right of the picture.
        for (int i = 0; i < 3; i++)
            MeshObject($"Tower {i}", cube, new Color(0.85f, 0.2f - 0.05f * i, 0.18f)).Transform.Position = new Vector3(3.1f, 0.9f + 0.62f * i, -0.8f);
        for (int i = 0; i < 5; i++)
        {
            // Angles run from 2.3 to 3.98 radians, about 132 to 228 degrees, so the blocks curve
            // round the -x side, opposite the red tower.
            float angle = 2.3f + 0.42f * i;
            var block = MeshObject($"Block {i}", cube, Color.Lerp(new Color(0.95f, 0.8f, 0.3f), new Color(0.3f, 0.55f, 0.95f), i / 4f));
            block.Transform.Position = new Vector3(3.4f * MathF.Cos(angle), 0.55f, 3.4f * MathF.Sin(angle) - 0.3f);
            block.Transform.EulerAngles = new Vector3(0f, 25f * i, 0f);
            block.Transform.LocalScale = new Vector3(0.55f);
        }
        var ball = MeshObject("Ball", PrimitiveMesh.Get(PrimitiveType.Sphere), new Color(0.95f, 0.95f, 0.98f));
        // AddArc starts its line at this same point.
        ball.Transform.Position = new Vector3(-2.4f, 1.7f, -1.1f);
        ball.Transform.LocalScale = new Vector3(0.8f);
    }

    /// <summary>A pole on the hill with a pennant that waves: its mesh is edited in place every frame.</summary>
    static void AddPennant()
    {
        var pole = MeshObject("Pole", PrimitiveMesh.Get(PrimitiveType.Cylinder), new Color(0.45f, 0.33f, 0.22f));
        pole.Transform.Position = new Vector3(-1.6f, 2.9f, 0.9f);
        pole.Transform.LocalScale = new Vector3(0.07f, 0.6f, 0.07f);
        // The mesh starts empty and is filled by WavingCloth in Awake, so the MeshFilter has to be
        // in place before that component is added. It needs a mesh of its own because the vertices
        // are rewritten while the scene runs.
        var pennant = MeshObject("Pennant", new Mesh { Name = "Pennant" }, new Color(0.2f, 0.45f, 0.95f));
        pennant.Transform.Position = new Vector3(-1.6f, 3.2f, 0.9f);
        pennant.AddComponent<WavingCloth>();
    }

    static void AddExtraCubes(int count)
    {
        var cube = PrimitiveMesh.Get(PrimitiveType.Cube);
        // Makes the block of crates roughly square: 10 crates give 4 to a row, in rows of 4, 4 and
        // 2.
        int perRow = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        for (int i = 0; i < count; i++)
        {
            int row = i / perRow, column = i % perRow;
            var block = MeshObject($"Crate {i}", cube, Color.Lerp(new Color(0.9f, 0.5f, 0.2f), new Color(0.3f, 0.7f, 0.9f), (float)column / perRow));
            // Rows start at z = 8, beyond the island's edge as the camera sees it, and run away
            // from the camera.
            block.Transform.Position = new Vector3((column - perRow * 0.5f) * 1.2f, 0.3f, 8f + row * 1.2f);
            block.Transform.LocalScale = new Vector3(0.6f);
        }
    }

    static void AddExtraLabels(FontAsset font, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Twenty labels to a row, with each row higher and further back so it shows above the
            // one in front. The integer division i / 20 happens before the multiplication: label
            // 25 is column 5 of row 1, at (-12, 3.2, 12).
            var at = new Vector3((i % 20 - 10) * 2.4f, 2f + i / 20 * 1.2f, 10f + i / 20 * 2f);
            AddLabel(font, "Label " + i.ToString(CultureInfo.InvariantCulture), at, 6f);
        }
    }

    static void AddLabel(FontAsset font, string text, Vector3 position, float fontSize)
    {
        var label = new GameObject("Label").AddComponent<WorldText>();
        label.Transform.Position = position;
        // Tips the text back to face the camera, which looks down at about 20 degrees.
        label.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
        label.Font = font;
        label.FontSize = fontSize;
        label.Text = text;
        label.Alignment = TextAlignment.Center;
        label.WordWrap = false;
        label.BoxSize = new Vector2(8f, 1.6f);
        label.Color = new Color(1f, 1f, 1f);
    }

    static void AddBanner()
    {
        var banner = new GameObject("Banner").AddComponent<Engine.Rendering.Rectangle>();
        banner.Transform.Position = new Vector3(-3.4f, 2.3f, 1.6f);
        banner.Transform.EulerAngles = new Vector3(0f, -20f, 0f);
        banner.Size = new Vector2(2.2f, 1.3f);
        banner.FillColorStart = new Color(1f, 0.42f, 0.12f);
        banner.FillColorEnd = new Color(1f, 0.88f, 0.3f);
        banner.FillDirection = GradientDirection.BottomToTop;
    }

    static void AddArc()
    {
        var arc = new GameObject("Arc").AddComponent<LineRenderer>();
        const int points = 24;
        arc.PositionCount = points;
        var from = new Vector3(-2.4f, 1.7f, -1.1f);
        var to = new Vector3(3.1f, 2.4f, -0.8f);
        for (int i = 0; i < points; i++)
        {
            // Dividing by points - 1 makes t reach exactly 1 at the last point, so the line ends
            // at its target.
            float t = i / (points - 1f);
            // 4t(1 - t) is 0 at both ends and 1 halfway, so the straight line is lifted into a
            // parabola 3 units high at its middle.
            arc.SetPosition(i, Vector3.Lerp(from, to, t) + new Vector3(0f, 3f * 4f * t * (1f - t), 0f));
        }
        arc.Width = 0.1f;
        arc.StartColor = Color.White;
        arc.EndColor = new Color(1f, 0.3f, 0.3f);
    }

    static void AddFountain()
    {
        var go = new GameObject("Sparks");
        go.Transform.Position = new Vector3(3.1f, 2.35f, -0.8f);
        var sequence = go.AddComponent<EffectSequence>();
        sequence.Steps.Add(new ParticlesStep
        {
            Count = 10,
            Speed = 2.6f,
            Direction = Vector3.UnitY,
            Spread = 35f,
            Gravity = 2.5f,
            Lifetime = 1.4f,
            Size = 0.22f,
            StartColor = new Color(1f, 0.9f, 0.35f),
            EndColor = new Color(1f, 0.35f, 0.1f, 0f),
        });
        // Keeps the default interval of 0.15 seconds. Sparks live 1.4 seconds, so about nine
        // bursts overlap and look like a steady fountain.
        go.AddComponent<PlayOnLoop>().Sequence = sequence;

        var score = new GameObject("Score Pop");
        score.Transform.Position = new Vector3(3.1f, 2.6f, -0.8f);
        var pop = score.AddComponent<EffectSequence>();
        pop.Steps.Add(new FloatingTextStep { Text = "+1", FontSize = 44f, Color = new Color(1f, 0.95f, 0.5f), Rise = 1.5f, Duration = 1.6f });
        var popLoop = score.AddComponent<PlayOnLoop>();
        popLoop.Sequence = pop;
        // Shorter than the text's 1.6 seconds, so the next play begins before the last one has run
        // out.
        popLoop.Interval = 1.2f;
    }

    static void AddCanvas(FontAsset font)
    {
        var canvasObject = GameObject.Create<RectTransform>("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.MatchWidthOrHeight = 0.5f;

        // Anchored to both top corners, so the width follows the canvas: -80 makes it 80 units
        // narrower, 1000 on a canvas 1080 wide. It is 250 high and hangs 60 below the top edge.
        var panel = Rect("Title Panel", canvas.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(-80f, 250f), new Vector2(0f, -60f));
        panel.GameObject.AddComponent<Image>().Color = new Color(0.04f, 0.09f, 0.16f, 0.75f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.95f;
        // Fills the panel less a margin of 30 at the sides and 15 above and below.
        var title = Rect("Title", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-60f, -30f), Vector2.Zero).GameObject.AddComponent<UIText>();
        title.Font = font;
        title.FontSize = 54f;
        title.Alignment = TextAlignment.Center;
        title.Text = "<size=140%>Drawing demo</size>\n<color=#FFD040>rich</color> text, <i>italic</i>, <size=70%>small</size> and <color=#7FE0FF>colour</color>";

        var icon = Rect("Icon", canvas.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(110f, 110f), new Vector2(60f, 250f));
        icon.GameObject.AddComponent<Image>().Color = new Color(0.95f, 0.4f, 0.35f);

        var bar = Rect("Power", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(700f, 54f), new Vector2(60f, 140f));
        bar.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var fill = Rect("Fill", bar, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
        fill.Color = new Color(0.3f, 0.85f, 0.45f);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Value = 0.65f;
        // Takes over from the starting value of 0.65 at its first update. It finds the slider on
        // its own object, so both belong on the bar.
        bar.GameObject.AddComponent<SweepSlider>();

        var caption = Rect("Power Label", bar, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(0f, 8f)).GameObject.AddComponent<UIText>();
        caption.Font = font;
        caption.FontSize = 40f;
        caption.Text = "<b>Power</b>";
    }

    /// <summary>
    /// Creates a canvas element under parent. Where the two anchors coincide, sizeDelta is the size
    /// itself; where they differ, it is added to the span between them, so a negative value gives a
    /// margin.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    /// <summary>
    /// Leaves the object at the origin with its default scale; the sea and the island rely on that
    /// position, and other callers move it afterwards.
    /// </summary>
    static GameObject MeshObject(string name, Mesh mesh, Color color)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return go;
    }

    /// <summary>Plays the sequence again every few tenths of a second.</summary>
    sealed class PlayOnLoop : Behaviour
    {
        public EffectSequence? Sequence;
        public float Interval = 0.15f;
        /// <summary>
        /// Starts at 0, so the first update with a sequence plays at once.
        /// </summary>
        float _wait;

        protected override void Update()
        {
            _wait -= Time.DeltaTime;
            if (_wait > 0f || !Sequence.Exists()) return;
            // Restarts the full wait instead of adding to what is left, so a long frame causes one
            // late play and no burst of catch-up plays.
            _wait = Interval;
            Sequence!.Play();
        }
    }

    /// <summary>A strip of cloth in the local x-y plane, facing −z, rippling along its length.</summary>
    sealed class WavingCloth : Behaviour
    {
        const int Columns = 12, Rows = 5;
        const float Length = 1.1f, Height = 0.45f;
        /// <summary>
        /// Stored row by row, with vertex (x, y) at y * Columns + x; Awake's indices and Wave's
        /// positions both depend on this layout.
        /// </summary>
        readonly Vector3[] _vertices = new Vector3[Columns * Rows];

        protected override void Awake()
        {
            var indices = new List<int>();
            for (int x = 0; x + 1 < Columns; x++)
                for (int y = 0; y + 1 < Rows; y++)
                {
                    int a = y * Columns + x, up = a + Columns;
                    // Wound so the normals point to -z, towards the camera.
                    indices.AddRange([a, up, a + 1, a + 1, up, up + 1]);
                }
            // Fills the positions first, so the mesh does not start with every vertex at zero.
            Wave();
            GetComponent<MeshFilter>()!.Mesh!.Set(_vertices, [.. indices]);
        }

        protected override void Update()
        {
            Wave();
            // Wave writes into the array given to Set in Awake. The mesh is only told that it
            // changed, so the ripple relies on it still reading that array.
            GetComponent<MeshFilter>()!.Mesh!.MarkDirty();
        }

        void Wave()
        {
            float t = Time.TimeSinceStart;
            for (int y = 0; y < Rows; y++)
                for (int x = 0; x < Columns; x++)
                {
                    // Runs from 0 at the pole to 1 at the free end. Droop, taper and ripple are
                    // all scaled by it, so the edge at the pole stays still.
                    float along = x / (Columns - 1f);
                    float droop = 0.12f * along * along;
                    // The cloth narrows from 0.45 at the pole to 0.27 at the free end, which hangs
                    // 0.12 lower and swings 0.12 to either side. Subtracting time in the sine
                    // makes the ripples travel away from the pole, one about every 1.3 seconds.
                    _vertices[y * Columns + x] = new Vector3(along * Length, y / (Rows - 1f) * Height * (1f - 0.4f * along) - droop, 0.12f * along * MathF.Sin(6f * along - 5f * t));
                }
        }
    }

    /// <summary>The world axes at the origin in the debug view (F3): x red, y green, z blue.</summary>
    sealed class DebugAxes : Behaviour
    {
        protected override void Update()
        {
            DebugDraw.Line(Vector3.Zero, 4f * Vector3.UnitX, Color.Red, 0f, false);
            DebugDraw.Line(Vector3.Zero, 4f * Vector3.UnitY, Color.Green, 0f, false);
            DebugDraw.Line(Vector3.Zero, 4f * Vector3.UnitZ, Color.Blue, 0f, false);
        }
    }

    /// <summary>Moves the slider slowly back and forth across its range.</summary>
    sealed class SweepSlider : Behaviour
    {
        protected override void Update()
        {
            // Swings between 0.25 and 0.95, short of both ends, in a cycle of about 7.9 seconds.
            if (GetComponent<Slider>() is { } slider) slider.NormalizedValue = 0.6f + 0.35f * MathF.Sin(Time.TimeSinceStart * 0.8f);
        }
    }
}
