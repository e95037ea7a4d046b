using Skerries.Engine.Effects;

namespace Skerries.Engine.Cameras;

/// <summary>
/// Places its camera after every after-frame step: on the live virtual camera (highest priority; ties to the latest prioritised or enabled),
/// blending over <see cref="BlendTime"/> with an in-out ease when the live one changes, with the screen shake on top.
/// The brain owns its camera's placement: with no virtual camera enabled the camera holds its last placement.
/// </summary>
[RequiresComponent(typeof(Camera))]
public sealed class CameraBrain : Behaviour
{
    /// <summary>Seconds of game time a switch between two virtual cameras takes; 0 cuts.</summary>
    public float BlendTime = 1f;

    VirtualCamera? _live;
    CameraState _output;
    bool _hasOutput;
    bool _blending;
    CameraState _blendFrom;
    double _blendStart;

    /// <summary>The virtual camera the brain follows, or null when none is enabled.</summary>
    public VirtualCamera? LiveCamera => _live.Exists() ? _live : null;

    /// <summary>Whether a blend toward the live camera is under way.</summary>
    public bool IsBlending => _blending;

    /// <summary>The placement before shake, as of the last frame.</summary>
    public CameraState Output => _output;

    internal void Place(CameraSystem cameras)
    {
        var camera = GetComponent<Camera>();
        if (!_hasOutput)
        {
            _output = new CameraState(Transform.Position, Transform.Rotation, camera?.FieldOfView ?? 60f);
            _hasOutput = true;
        }

        var best = cameras.Best();
        double now = Time.TimeSinceStartDouble;
        if (best != _live)
        {
            // The first camera cuts in; later switches, including the fall-back from a destroyed one, blend from where the view is.
            _blending = _live is not null && best is not null && BlendTime > 0f;
            _blendFrom = _output;
            _blendStart = now;
            _live = best;
        }

        if (_live is not null)
        {
            var target = _live.State;
            float t = _blending ? (float)((now - _blendStart) / BlendTime) : 1f;
            if (t >= 1f) _blending = false;
            _output = _blending ? CameraState.Blend(_blendFrom, target, EaseInOut(t)) : target;
        }

        var shake = EngineRuntime.Current.FindSystem<EffectsSystem>()?.Shake.Offset ?? default;
        var right = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, _output.Rotation);
        var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, _output.Rotation);
        Transform.SetPositionAndRotation(_output.Position + right * shake.X + up * shake.Y, _output.Rotation);
        if (camera is not null) camera.FieldOfView = _output.FieldOfView;
    }

    static float EaseInOut(float t) => t * t * (3f - 2f * t);

    protected internal override void OnEnable() => EngineRuntime.Current.GetSystem<CameraSystem>().Add(this);

    protected internal override void OnDisable() => EngineRuntime.Current.GetSystem<CameraSystem>().Remove(this);
}
