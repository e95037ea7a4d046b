/*
 * Assembles the gate templates in code: a trigger box, two tinted panels, a wooden frame and two
 * text labels under one template root. Both gate kinds go through the same generic builder and
 * differ only in component type, name and description, so a change there reaches both. The panel
 * size drives the trigger, panels, frame and label widths, which keeps them fitted to each other.
 * The row is a separate template that holds two side transforms and no gate.
 */
using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;
using Skerries.Game.Battle;

namespace Skerries.Content.Battle;

/// <summary>The gate templates: a wooden frame round a see-through panel, green for a good gate and red for a bad one, with two labels.</summary>
public static class GateTemplates
{
    /// <summary>Width and height of a gate's panel in metres.</summary>
    static readonly Vector2 PanelSize = new(5.6f, 4.6f);

    /// <summary>The adding and removing gate.</summary>
    public static MultiplyGate Multiply() => Gate<MultiplyGate>("Multiply Gate", "Add");

    /// <summary>The growing and shrinking gate.</summary>
    public static SizeGate Size() => Gate<SizeGate>("Size Gate", "Size");

    /// <summary>The row template: a left and a right side the row slides in and sways.</summary>
    public static GatePosition Row()
    {
        var root = Template.Create("Gate Row");
        var row = root.AddComponent<GatePosition>();
        row.Left = new GameObject("Left", root.Transform).Transform;
        row.Right = new GameObject("Right", root.Transform).Transform;
        return row;
    }

    static T Gate<T>(string name, string description) where T : BaseGate
    {
        var root = Template.Create(name);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The trigger covers the panel only, 5.6 by 4.6 and 1.2 deep. Shapes.Mesh adds no
        // collider, so the frame's posts and beams take no part in it.
        trigger.Size = new Vector3(PanelSize.X, PanelSize.Y, 1.2f);
        var gate = root.AddComponent<T>();
        gate.Description = description;

        var glass = Shapes.Panel("Panel", root.Transform, Vector3.Zero, PanelSize, BattlePalette.GoodGate);
        // The header's centre is at 2.3 - 0.5 = 1.8, so its 1 m height ends flush with the panel's
        // top at 2.3. The -0.01 keeps it out of the glass's plane, where the two would flicker.
        var stripe = Shapes.Panel("Header", root.Transform, new Vector3(0f, PanelSize.Y * 0.5f - 0.5f, -0.01f), new Vector2(PanelSize.X, 1f), BattlePalette.GoodGate);
        gate.Backgrounds = [glass, stripe];
        // The order matters: good first, bad second. Both panels start out in the good colour.
        gate.Colors = [BattlePalette.GoodGate, BattlePalette.BadGate];
        Frame(root.Transform);

        gate.DescriptionText = Label(root.Transform, "Description", new Vector3(0f, PanelSize.Y * 0.5f - 0.5f, -0.05f), 6.5f);
        gate.ValueDescriptionText = Label(root.Transform, "Value", new Vector3(0f, -0.4f, -0.05f), 17f);
        return gate;
    }

    static void Frame(Transform root)
    {
        // Posts and beams are 0.3 thick, so centring them 0.15 outside the panel puts their inner
        // faces on its edges: 2.8 + 0.15 = 2.95 across and 2.45 up. The extra 0.6 in their lengths
        // takes them to the frame's outer corners at 3.1 and 2.6.
        float halfWidth = PanelSize.X * 0.5f + 0.15f, halfHeight = PanelSize.Y * 0.5f + 0.15f;
        Shapes.Mesh("Post Left", root, PrimitiveType.Cube, BattlePalette.Wood, new Vector3(-halfWidth, 0f, 0f), new Vector3(0.3f, PanelSize.Y + 0.6f, 0.3f));
        Shapes.Mesh("Post Right", root, PrimitiveType.Cube, BattlePalette.Wood, new Vector3(halfWidth, 0f, 0f), new Vector3(0.3f, PanelSize.Y + 0.6f, 0.3f));
        Shapes.Mesh("Beam Top", root, PrimitiveType.Cube, BattlePalette.Wood, new Vector3(0f, halfHeight, 0f), new Vector3(PanelSize.X + 0.6f, 0.3f, 0.3f));
        Shapes.Mesh("Beam Bottom", root, PrimitiveType.Cube, BattlePalette.Wood, new Vector3(0f, -halfHeight, 0f), new Vector3(PanelSize.X + 0.6f, 0.3f, 0.3f));
    }

    static WorldText Label(Transform parent, string name, Vector3 position, float fontSize)
    {
        var label = new GameObject(name, parent).AddComponent<WorldText>();
        label.Transform.LocalPosition = position;
        label.Font = PresentationFonts.Bold;
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Center;
        label.WordWrap = false;
        // The box is as wide as the panel and grows with the font, with 30% spare height for the
        // single unwrapped line.
        label.BoxSize = new Vector2(PanelSize.X, fontSize * WorldText.MetresPerFontSize * 1.3f);
        label.Color = Color.White;
        return label;
    }
}
