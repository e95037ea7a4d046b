using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Skerries.Game.Presentation;

/// <summary>
/// A rope-like trail drawn with the line renderer: the first point sits on the object and each further point
/// smoothly follows its predecessor, held <see cref="m_Offset"/> away along one of the object's axes.
/// </summary>
[RequiresComponent(typeof(LineRenderer))]
public sealed class FakeTrail : Behaviour
{
    /// <summary>The object axis, in world space as the object is turned, along which the points trail.</summary>
    public enum LocalDirections
    {
        XAxis = 0,
        YAxis = 1,
        ZAxis = 2,
    }

    /// <summary>Number of points of the line; read once, before the first frame.</summary>
    public int m_TrailResolution;

    /// <summary>Smoothing time of each point, in seconds.</summary>
    public float m_LagTime;

    /// <summary>The axis along which the points trail.</summary>
    public LocalDirections m_LocalDirectionToUse;

    /// <summary>Distance of each point from its predecessor along that axis, in world units; negative trails on the other side.</summary>
    public float m_Offset;

    Vector3[] m_LineSegmentPositions = [];
    Vector3[] m_LineSegmentVelocities = [];
    Transform m_Transform = null!;
    LineRenderer? m_LineRenderer;

    /// <summary>Editor reset: ten points 0.3 apart along the right axis, lagging 0.05 s.</summary>
    public override void Reset()
    {
        m_TrailResolution = 10;
        m_LagTime = 0.05f;
        m_LocalDirectionToUse = LocalDirections.XAxis;
        m_Offset = 0.3f;
    }

    void Init()
    {
        m_Transform = Transform;
        m_LineRenderer = GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"'{Name}' has no line renderer to draw its trail.");
        m_LineRenderer.PositionCount = m_TrailResolution;
        m_LineSegmentPositions = new Vector3[m_TrailResolution];
        m_LineSegmentVelocities = new Vector3[m_TrailResolution];
    }

    Vector3 GetDirection()
    {
        switch (m_LocalDirectionToUse)
        {
            case LocalDirections.XAxis: return m_Transform.Right;
            case LocalDirections.YAxis: return m_Transform.Up;
            case LocalDirections.ZAxis: return m_Transform.Forward;
            default:
                Log.Error("The variable 'localDirectionToUse' on the 'ManualTrail' script, located on object " + Name + ", was somehow invalid. Please investigate!");
                return Vector3.Zero;
        }
    }

    protected override void Start()
    {
        Init();
        var d = GetDirection();
        var origin = m_Transform.Position;
        for (int i = 0; i < m_TrailResolution; i++)
        {
            m_LineSegmentVelocities[i] = Vector3.Zero;
            m_LineSegmentPositions[i] = i == 0 ? origin : origin + d * (m_Offset * i);
        }
    }

    protected override void LateUpdate()
    {
        // Set-up failed (no line renderer, say): there is nothing to move.
        if (m_LineRenderer is null) return;
        var d = GetDirection();
        if (m_LineSegmentPositions.Length == 0) return;
        float dt = Time.DeltaTime;
        // From the head: each point chases where its predecessor is in this frame.
        m_LineSegmentPositions[0] = m_Transform.Position;
        m_LineRenderer.SetPosition(0, m_LineSegmentPositions[0]);
        for (int i = 1; i < m_LineSegmentPositions.Length; i++)
        {
            var target = m_LineSegmentPositions[i - 1] + d * m_Offset;
            m_LineSegmentPositions[i] = SmoothDamp.Step(m_LineSegmentPositions[i], target, ref m_LineSegmentVelocities[i], m_LagTime, dt);
            m_LineRenderer.SetPosition(i, m_LineSegmentPositions[i]);
        }
    }
}
