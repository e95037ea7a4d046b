
namespace Skerries.Engine.Cameras;

/// <summary>The enabled cameras, virtual cameras and brains of a runtime; the brains place their cameras after the after-frame step.</summary>
public sealed class CameraSystem : EngineSystem
{
    protected internal override int Order => ModuleOrder.Cameras;

    readonly List<Camera> _cameras = [];
    readonly List<VirtualCamera> _virtualCameras = [];
    readonly List<CameraBrain> _brains = [];

    /// <summary>The first enabled camera tagged as the main camera, or null.</summary>
    public Camera? Main
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].CompareTag(Camera.MainCameraTag)) return _cameras[i];
            return null;
        }
    }

    /// <summary>The enabled virtual cameras, in the order they were enabled.</summary>
    public IReadOnlyList<VirtualCamera> VirtualCameras => _virtualCameras;

    /// <summary>The enabled virtual camera with the highest priority, ties to the latest prioritised or enabled; null when none.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < _virtualCameras.Count; i++)
        {
            var c = _virtualCameras[i];
            if (!c.IsActiveAndEnabled) continue;
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.Stamp > best.Stamp)) best = c;
        }
        return best;
    }

    internal void Add(Camera camera) => AddOnce(_cameras, camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(VirtualCamera camera) => AddOnce(_virtualCameras, camera);
    internal void Remove(VirtualCamera camera) => _virtualCameras.Remove(camera);
    internal void Add(CameraBrain brain) => AddOnce(_brains, brain);
    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    protected internal override void AfterLateUpdate(float dt)
    {
        for (int i = 0; i < _brains.Count; i++)
        {
            var brain = _brains[i];
            if (!brain.IsActiveAndEnabled) continue;
            try { brain.Place(this); }
            catch (Exception e) { Log.Exception(e, brain); }
        }
    }
}
