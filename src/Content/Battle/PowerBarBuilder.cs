using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Skerries.Content.Battle;

/// <summary>
/// The power bar above a player tower: a fan of coloured tiles, green in the middle (perfect) through yellow and
/// orange to red at the ends, and a needle on a pivot at the fan's foot. It stands in the world's x-y plane, facing
/// a camera that looks along +z, because the needle is turned about the world's z axis.
/// </summary>
public static class PowerBarBuilder
{
    const float Radius = 2.3f;
    const float TileDepth = 0.75f;
    const float StepDegrees = 4f;
    const float ReachDegrees = 52f;
    const float GaugeScale = 0.8f;

    /// <summary>Builds the bar at <paramref name="position"/> under <paramref name="parent"/>; returns the bar and its needle's pivot.</summary>
    public static (Transform Bar, Transform Needle) Build(Transform parent, Vector3 position)
    {
        var bar = new GameObject("Power Bar", parent).Transform;
        bar.LocalPosition = position;

        // The bar's own scale is the game's to open and close; the gauge inside sets its size.
        var gauge = new GameObject("Gauge", bar).Transform;
        gauge.LocalScale = new Vector3(GaugeScale);
        var fan = new GameObject("Fan", gauge).Transform;
        for (float angle = -ReachDegrees; angle <= ReachDegrees + 0.01f; angle += StepDegrees)
        {
            var spoke = new GameObject("Tile", fan).Transform;
            spoke.LocalRotation = Euler.FromDegrees(0f, 0f, angle);
            float width = 2f * Radius * MathF.Tan(StepDegrees * MathF.PI / 360f) + 0.02f;
            Shapes.Panel("Back", spoke, new Vector3(0f, Radius, 0.02f), new Vector2(width + 0.16f, TileDepth + 0.16f), new Color(0.08f, 0.1f, 0.16f, 0.9f));
            Shapes.Panel("Face", spoke, new Vector3(0f, Radius, 0f), new Vector2(width, TileDepth), ZoneColor(MathF.Abs(angle)));
        }
        Label(gauge, "PERFECT", new Vector3(0f, Radius + 0.85f, 0f), 4.2f, BattlePalette.PowerZones[0]);

        var needle = new GameObject("Needle Pivot", gauge).Transform;
        needle.LocalPosition = new Vector3(0f, 0f, -0.05f);
        Shapes.Panel("Needle Edge", needle, new Vector3(0f, 1.35f, 0.01f), new Vector2(0.3f, 2.7f), new Color(0.05f, 0.05f, 0.08f));
        Shapes.Panel("Needle", needle, new Vector3(0f, 1.35f, 0f), new Vector2(0.16f, 2.55f), Color.White);
        Shapes.Mesh("Hub", needle, PrimitiveType.Sphere, new Color(0.12f, 0.12f, 0.16f), Vector3.Zero, new Vector3(0.5f));
        return (bar, needle);
    }

    /// <summary>The zone colour of a needle angle, by the grades: up to 10 degrees perfect, 24 nice, 34 good, then nothing.</summary>
    static Color ZoneColor(float angle) => angle switch
    {
        < 11f => BattlePalette.PowerZones[0],
        < 25f => BattlePalette.PowerZones[1],
        < 35f => BattlePalette.PowerZones[2],
        _ => BattlePalette.PowerZones[3],
    };

    static void Label(Transform parent, string text, Vector3 position, float fontSize, Color color)
    {
        var label = new GameObject("Label", parent).AddComponent<WorldText>();
        label.Transform.LocalPosition = position;
        label.Font = Presentation.PresentationFonts.Bold;
        label.FontSize = fontSize;
        label.Text = text;
        label.Alignment = TextAlignment.Center;
        label.WordWrap = false;
        label.BoxSize = new Vector2(6f, 1f);
        label.Color = color;
    }
}
