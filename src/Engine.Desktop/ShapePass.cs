/*
 * Turns lists of rectangles, sprites, lines and debug lines into quads and line segments, sending
 * every vertex to Rlgl in world space with its own colour. The instance methods bind a texture, or
 * plain white where only the vertex colour should show, and need the 3D view to be active.
 * DrawLines works in two sweeps, first the sideways offset at each point, then the quads between
 * points. The scratch arrays are shared between calls and overwritten for each shape, so nothing
 * in them outlasts it. Debug lines use no instance state but switch the depth test.
 */
using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Rendering;
using EngineColor = Skerries.Engine.Maths.Color;
using EngineRectangle = Skerries.Engine.Rendering.Rectangle;
using RlColor = Raylib_cs.Color;

namespace Skerries.Engine.Desktop;

/// <summary>Unlit world shapes drawn with raylib's immediate mode inside the 3D view: gradient rectangles, sprites, lines and debug lines.</summary>
internal sealed class ShapePass
{
    readonly TextureCache _textures;
    readonly Vector3[] _corners = new Vector3[4];
    readonly EngineColor[] _cornerColors = new EngineColor[4];
    /// <summary>
    /// Half-width offset per point of the line being drawn; it only grows, and entries beyond the
    /// current line's points are leftovers that are not read.
    /// </summary>
    Vector3[] _sides = new Vector3[16];

    /// <summary>
    /// Read while constructing, so raylib's window must already be open for the default texture to
    /// exist.
    /// </summary>
    readonly uint _white = Rlgl.GetTextureIdDefault();

    public ShapePass(TextureCache textures) => _textures = textures;

    public void DrawRectangles(IReadOnlyList<EngineRectangle> rectangles)
    {
        if (rectangles.Count == 0) return;
        Rlgl.SetTexture(_white);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < rectangles.Count; i++)
        {
            var rectangle = rectangles[i];
            rectangle.GetWorldCorners(_corners);
            rectangle.GetCornerColors(_cornerColors);
            for (int k = 0; k < 4; k++)
            {
                var c = _cornerColors[k].ToRaylib();
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex3f(_corners[k].X, _corners[k].Y, _corners[k].Z);
            }
        }
        Rlgl.End();
    }

    public void DrawSprites(IReadOnlyList<SpriteRenderer> sprites)
    {
        for (int i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var color = sprite.DrawColor.ToRaylib();
            // Tested after conversion to bytes, so an alpha that converts to 0 also skips the
            // sprite.
            if (color.A == 0) continue;
            var m = sprite.Transform.LocalToWorld;
            var h = sprite.Size * 0.5f;
            var texture = sprite.Sprite?.TexturePath is { } path ? _textures.Get(path) : null;
            Rlgl.SetTexture(texture?.Id ?? _white);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // The quad is centred on the transform's origin. V is 1 at the bottom and 0 at the
            // top, which puts the image's first row uppermost.
            Corner(m, -h.X, -h.Y, 0f, 1f);
            Corner(m, -h.X, h.Y, 0f, 0f);
            Corner(m, h.X, h.Y, 1f, 0f);
            Corner(m, h.X, -h.Y, 1f, 1f);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Corner(in Matrix4x4 m, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Each line as a ribbon turned towards the camera, its colour running from start to end along its length.</summary>
    public void DrawLines(IReadOnlyList<LineRenderer> lines, Vector3 eye)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var points = line.Positions;
            if (points.Length < 2 || line.Width <= 0f) continue;
            // At least doubles, so slowly lengthening lines rarely reallocate: 20 points take 16
            // slots to 32, while 40 points would take them straight to 40.
            if (_sides.Length < points.Length) _sides = new Vector3[Math.Max(points.Length, _sides.Length * 2)];
            float total = 0f;
            for (int p = 0; p < points.Length; p++)
            {
                // An inner point uses the direction between its two neighbours, so both quads
                // meeting there share one edge and leave no gap; the end points use their single
                // segment.
                var along = points[Math.Min(p + 1, points.Length - 1)] - points[Math.Max(p - 1, 0)];
                var side = Vector3.Cross(along, eye - points[p]);
                float length = side.Length();
                // Scales the cross product to half the width: length 10 and width 0.2 give a
                // factor of 0.01, hence an offset of 0.1 each way. A near-zero product, as when
                // the line points straight at the eye, pinches the ribbon instead of dividing by
                // zero.
                _sides[p] = length > 1e-8f ? side * (0.5f * line.Width / length) : Vector3.Zero;
                if (p > 0) total += Vector3.Distance(points[p - 1], points[p]);
            }
            var tint = line.MaterialColor;
            float walked = 0f;
            Rlgl.SetTexture(_white);
            Rlgl.Begin(DrawMode.Quads);
            for (int p = 0; p + 1 < points.Length; p++)
            {
                float step = Vector3.Distance(points[p], points[p + 1]);
                // Colour follows distance, not point count: segments of 1 and 3 units run from 0
                // to 0.25, then 0.25 to 1. When all points coincide, the fallbacks 0 and 1 avoid
                // dividing by zero.
                var from = ColorAt(line, tint, total > 0f ? walked / total : 0f);
                var to = ColorAt(line, tint, total > 0f ? (walked + step) / total : 1f);
                walked += step;
                Vertex(points[p] - _sides[p], from);
                Vertex(points[p] + _sides[p], from);
                Vertex(points[p + 1] + _sides[p + 1], to);
                Vertex(points[p + 1] - _sides[p + 1], to);
            }
            Rlgl.End();
        }
    }

    static RlColor ColorAt(LineRenderer line, EngineColor tint, float t) => (EngineColor.Lerp(line.StartColor, line.EndColor, t) * tint).ToRaylib();

    static void Vertex(Vector3 p, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Debug lines: those that test depth first, then the rest on top.</summary>
    public static void DrawDebugLines(IReadOnlyList<DebugLine> lines)
    {
        if (lines.Count == 0) return;
        DebugLinesWhere(lines, depthTest: true);
        // Rlgl batches vertices, so the batch must be flushed before each depth test change, or
        // lines already queued would be drawn under the new setting.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DebugLinesWhere(lines, depthTest: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    static void DebugLinesWhere(IReadOnlyList<DebugLine> lines, bool depthTest)
    {
        Rlgl.Begin(DrawMode.Lines);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.DepthTest != depthTest) continue;
            Vertex(line.Start, line.Color.ToRaylib());
            Vertex(line.End, line.Color.ToRaylib());
        }
        Rlgl.End();
    }
}
