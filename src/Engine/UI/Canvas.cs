using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// A screen-space canvas. Its units are those of <see cref="ReferenceResolution"/>, scaled to the screen by matching
/// its width, its height or a blend of both. A canvas below another canvas draws as part of it and takes its scale.
/// The object must be created with a <see cref="UI.RectTransform"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The screen size the layout was made for, in canvas units.</summary>
    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>0 scales by the width ratio, 1 by the height ratio, values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight;

    /// <summary>Root canvases draw in ascending order of this value (higher on top); equal values keep their enable order.</summary>
    public int SortingOrder;

    float _scaleFactor = 1f;

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform: create its object with GameObject.Create<RectTransform>.");

    /// <summary>Whether no enabled canvas sits above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The top canvas of this canvas's hierarchy (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindParentCanvas(); c is not null; c = c.FindParentCanvas()) root = c;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit (of the root canvas).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            root.Refresh();
            return root._scaleFactor;
        }
    }

    /// <summary>The size of this canvas's rectangle in canvas units; for a root canvas, the screen divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            RootCanvas.Refresh();
            return RectTransform.Rect.Size;
        }
    }

    /// <summary>Maps a screen point (pixels, origin bottom-left) into the root canvas's own space (canvas units, origin at its pivot).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var root = RootCanvas;
        root.Refresh();
        return screen / root._scaleFactor + root.RectTransform.Rect.Min;
    }

    /// <summary>Maps a point of the root canvas's own space to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var root = RootCanvas;
        root.Refresh();
        return (canvasPoint - root.RectTransform.Rect.Min) * root._scaleFactor;
    }

    /// <summary>Maps the world position of a UI element to screen pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var local = RootCanvas.Transform.InverseTransformPoint(world);
        return CanvasToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>Maps a screen point to a world position of this canvas's elements (z = 0 in the canvas plane).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var p = ScreenToCanvas(screen);
        return RootCanvas.Transform.TransformPoint(new Vector3(p, 0f));
    }

    /// <summary>The axis-aligned bounds of a UI element's rectangle in screen pixels.</summary>
    public Rect GetScreenRect(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return ScreenBounds(element, WorldToScreenMatrix(), out _);
    }

    /// <summary>Editor reset: sizes the canvas for the current screen at once, so content lays it out at its real size.</summary>
    public override void Reset() => Refresh();

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform)
            Log.Error($"Canvas '{Name}' needs a RectTransform: create its object with GameObject.Create<RectTransform>.", this);
    }

    protected internal override void OnEnable()
    {
        if (Transform is not UI.RectTransform) return;
        Refresh();
        UISystem.Current.AddCanvas(this);
    }

    protected internal override void OnDisable() => UISystem.Current.RemoveCanvas(this);

    /// <summary>Recomputes the scale from the screen size; a root canvas resizes its rectangle to match.</summary>
    internal void Refresh()
    {
        if (Transform is not UI.RectTransform rect || !IsRootCanvas) return;
        var screen = ScreenSize();
        _scaleFactor = ScaleFor(screen, ReferenceResolution, MatchWidthOrHeight);
        rect.SetRootSize(screen / _scaleFactor);
    }

    /// <summary>The canvas scale for a screen: the width and height ratios blended in log space.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    Vector2 ScreenSize()
    {
        // Before the first frame polls input (or without a running engine) the screen is unknown: lay out at the reference resolution.
        var screen = EngineRuntime.HasCurrent ? new Vector2(Input.Input.ScreenWidth, Input.Input.ScreenHeight) : Vector2.Zero;
        return screen.X > 0f && screen.Y > 0f ? screen : ReferenceResolution;
    }

    /// <summary>World space of UI elements to screen pixels, for the root canvas.</summary>
    internal Matrix4x4 WorldToScreenMatrix()
    {
        var root = RootCanvas;
        root.Refresh();
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var worldToCanvas);
        var min = root.RectTransform.Rect.Min;
        return worldToCanvas * Matrix4x4.CreateTranslation(-min.X, -min.Y, 0f) * Matrix4x4.CreateScale(root._scaleFactor);
    }

    /// <summary>Screen bounds of an element under <paramref name="worldToScreen"/>, and its pixels per local unit.</summary>
    internal static Rect ScreenBounds(RectTransform element, Matrix4x4 worldToScreen, out float pixelsPerUnit)
    {
        var r = element.Rect;
        var m = element.LocalToWorld * worldToScreen;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var c = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
        float xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        pixelsPerUnit = new Vector2(m.M11, m.M12).Length();
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c) return c;
        return null;
    }
}
