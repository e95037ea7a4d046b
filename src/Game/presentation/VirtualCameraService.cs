using Skerries.Engine;
using Skerries.Engine.Cameras;

namespace Skerries.Game.Presentation;

/// <summary>The virtual cameras whose registers are enabled; focusing one puts it above all of them.</summary>
public static class VirtualCameraService
{
    const int FocusedPriority = 10;
    const int OtherPriority = 9;

    static readonly List<VirtualCamera> _cameras = [];

    /// <summary>Adds the camera at the end unless it is already registered.</summary>
    public static void Register(VirtualCamera newCamera)
    {
        ArgumentNullException.ThrowIfNull(newCamera);
        if (!_cameras.Contains(newCamera)) _cameras.Add(newCamera);
    }

    /// <summary>Removes the camera if it is registered.</summary>
    public static void UnRegister(VirtualCamera registeredCamera) => _cameras.Remove(registeredCamera);

    /// <summary>Gives every registered camera priority 9 and <paramref name="myCamera"/> 10; an unregistered camera is still focused, with an error logged.</summary>
    public static void FocusCamera(VirtualCamera myCamera)
    {
        ArgumentNullException.ThrowIfNull(myCamera);
        if (!_cameras.Contains(myCamera))
            Log.Error("Something went wrong, did you forgot to register the camera in " + myCamera.GameObject.Name + " ?", myCamera);
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].Priority = OtherPriority;
        myCamera.Priority = FocusedPriority;
    }

    /// <summary>The registered cameras, in registration order.</summary>
    internal static IReadOnlyList<VirtualCamera> Cameras => _cameras;
}
