using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;

namespace Skerries.Game.Presentation;

/// <summary>Moves its object toward <see cref="FollowObj"/> plus <see cref="FollowOffset"/>, per frame, per physics step or after the frame.</summary>
public sealed class ZR_SmoothFollower : Behaviour
{
    /// <summary>When the follower moves.</summary>
    public enum UpdateMode
    {
        /// <summary>In the per-frame step, with the smooth-damp step.</summary>
        PerFrame = 0,
        /// <summary>In each physics step, by 99 % of the remaining distance.</summary>
        PhysicsStep = 1,
        /// <summary>After all per-frame steps, onto the target in any normal frame.</summary>
        AfterFrame = 2,
    }

    const float PhysicsStepFraction = 0.99f;
    const float AfterFrameRate = 9999f;

    [Serialized] internal UpdateMode Mode = UpdateMode.PerFrame;

    /// <summary>The object followed.</summary>
    public Transform? FollowObj;

    /// <summary>World offset added to the followed object's position.</summary>
    public Vector3 FollowOffset;

    /// <summary>Whether the follower may move.</summary>
    public bool CanFollow;

    /// <summary>Kept for the editor; not read.</summary>
    public bool useConstraints;

    /// <summary>Pin that world axis of the target to 0.</summary>
    public bool FreezeX, FreezeY, FreezeZ;

    /// <summary>Smoothing factor of the per-frame mode: the smoothing time is this many frame times (1 to 10).</summary>
    public float SmoothDelayDamp = 5f;

    Vector3 toFollowPos;
    Vector3 zeroVector;

    /// <summary>The target as last computed in the per-frame step.</summary>
    internal Vector3 Target => toFollowPos;

    protected override void Update()
    {
        if (!FollowObj.Exists()) return;
        CalculateConstraitns();
        if (CanFollow && Mode == UpdateMode.PerFrame)
        {
            float dt = Time.DeltaTime;
            Transform.Position = SmoothDamp.Step(Transform.Position, toFollowPos, ref zeroVector, SmoothDelayDamp * dt, dt);
        }
    }

    protected override void FixedUpdate()
    {
        if (!CanFollow || Mode != UpdateMode.PhysicsStep) return;
        var position = Transform.Position;
        Transform.Position = position + (toFollowPos - position) * PhysicsStepFraction;
    }

    protected override void LateUpdate()
    {
        if (!CanFollow || Mode != UpdateMode.AfterFrame) return;
        float t = Math.Clamp(Time.SmoothDeltaTime * AfterFrameRate, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + (toFollowPos - position) * t;
    }

    void CalculateConstraitns()
    {
        var target = FollowObj!.Position + FollowOffset;
        // Frozen axes go to world 0, not to the follower's own coordinate.
        if (FreezeX) target.X = 0f;
        if (FreezeY) target.Y = 0f;
        if (FreezeZ) target.Z = 0f;
        toFollowPos = target;
    }
}
