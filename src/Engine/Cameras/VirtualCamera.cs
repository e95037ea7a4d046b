using System.Numerics;

namespace Skerries.Engine.Cameras;

/// <summary>A camera placement the brain can go live on: the enabled one with the highest priority wins, ties to the latest prioritised or enabled.</summary>
public sealed class VirtualCamera : Behaviour
{
    // Process-wide and only ever rising, so stamps compare across every runtime.
    static long _lastStamp;

    [Serialized] int _priority = 10;

    /// <summary>Object to follow; the camera sits at its position plus <see cref="FollowOffset"/>. None: the camera's own position.</summary>
    public Transform? Follow;

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset;

    /// <summary>Object to look at, aimed at its position plus <see cref="LookAtOffset"/>. None: the camera's own rotation.</summary>
    public Transform? LookAt;

    /// <summary>World-space offset of the aim point from the look-at target.</summary>
    public Vector3 LookAtOffset;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Higher wins. Setting it, even to the same value, makes this the latest prioritised camera.</summary>
    public int Priority
    {
        get => _priority;
        set
        {
            _priority = value;
            Stamp = ++_lastStamp;
        }
    }

    /// <summary>When this camera was last prioritised or enabled; breaks priority ties.</summary>
    internal long Stamp { get; private set; }

    /// <summary>The placement this camera asks for now.</summary>
    public CameraState State
    {
        get
        {
            var position = Follow.Exists() ? Follow.Position + FollowOffset : Transform.Position;
            var rotation = Transform.Rotation;
            if (LookAt.Exists())
            {
                var direction = LookAt.Position + LookAtOffset - position;
                if (direction.LengthSquared() > 1e-10f) rotation = LookRotation(Vector3.Normalize(direction));
            }
            return new CameraState(position, rotation, FieldOfView);
        }
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/>, keeping world up as near +y as it can.</summary>
    static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(forward.Y) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    protected internal override void OnEnable()
    {
        Stamp = ++_lastStamp;
        EngineRuntime.Current.GetSystem<CameraSystem>().Add(this);
    }

    protected internal override void OnDisable() => EngineRuntime.Current.GetSystem<CameraSystem>().Remove(this);
}
