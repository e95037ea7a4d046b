using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Game.Presentation;

namespace Skerries.Content.Battle;

/// <summary>Registered virtual cameras, placed and aimed as an editor would; each starts at priority 0 and goes live only when focused.</summary>
public static class CameraRigs
{
    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="aim"/>, both local to <paramref name="parent"/>.</summary>
    public static VirtualCameraRegister Placed(string name, Transform? parent, Vector3 position, Vector3 aim, float fieldOfView = 55f)
    {
        var register = Register(name, parent, position, fieldOfView, out var camera);
        var target = new GameObject(name + " Aim", parent).Transform;
        target.LocalPosition = aim;
        camera.LookAt = target;
        return register;
    }

    /// <summary>A camera that rides along with <paramref name="subject"/> at <paramref name="offset"/> and looks at <paramref name="aimOffset"/> from it.</summary>
    public static VirtualCameraRegister Following(string name, Transform subject, Vector3 offset, Vector3 aimOffset, float fieldOfView = 55f)
    {
        var register = Register(name, subject, offset, fieldOfView, out _);
        Follow(register, subject, offset, aimOffset);
        return register;
    }

    /// <summary>Makes <paramref name="register"/>'s camera ride with <paramref name="subject"/> at <paramref name="offset"/> and look at <paramref name="aimOffset"/> from it.</summary>
    public static void Follow(VirtualCameraRegister register, Transform subject, Vector3 offset, Vector3 aimOffset)
    {
        var camera = register.GetComponent<VirtualCamera>()!;
        camera.Follow = subject;
        camera.FollowOffset = offset;
        camera.LookAt = subject;
        camera.LookAtOffset = aimOffset;
    }

    static VirtualCameraRegister Register(string name, Transform? parent, Vector3 position, float fieldOfView, out VirtualCamera camera)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var register = go.AddComponent<VirtualCameraRegister>();
        camera = go.GetComponent<VirtualCamera>()!;
        camera.Priority = 0;
        camera.FieldOfView = fieldOfView;
        return register;
    }
}
