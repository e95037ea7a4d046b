using Skerries.Engine;
using Skerries.Engine.Cameras;

namespace Skerries.Game.Presentation;

/// <summary>Keeps its object's virtual camera registered while enabled, and brings it to the front on <see cref="Focus"/>.</summary>
[RequiresComponent(typeof(VirtualCamera))]
public sealed class VirtualCameraRegister : Behaviour
{
    VirtualCamera? _virtualCamera;

    VirtualCamera Camera => _virtualCamera ?? throw new InvalidOperationException($"'{Name}' has no virtual camera to register.");

    protected override void Awake() => _virtualCamera = GetComponent<VirtualCamera>();

    protected override void OnEnable() => VirtualCameraService.Register(Camera);

    protected override void OnDisable() => VirtualCameraService.UnRegister(Camera);

    /// <summary>Makes this camera the one the view follows.</summary>
    public void Focus() => VirtualCameraService.FocusCamera(Camera);

    /// <summary>Points the camera at <paramref name="target"/>.</summary>
    public void Aim(Transform target) => Camera.LookAt = target;
}
