/*
 * Sorts the frame's mesh renderers into instanced draws. Draw finds or creates the GpuMesh cached
 * for each mesh, syncs it on its first use in the frame and files the renderer's transform and
 * colour in one of its batches; DrawKind then draws and empties them kind by kind. The frame
 * number drives both the sync and the eviction of idle meshes, so it must rise from call to call.
 */
using Raylib_cs;
using Skerries.Engine.Rendering;
using EngineMesh = Skerries.Engine.Rendering.Mesh;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Draws every mesh renderer through the lighting shader: renderers are grouped by mesh (and by see-through and
/// water), each group in one instanced call, opaque groups first. Meshes no renderer has asked for in a while are freed.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    const int EvictAfterFrames = 300;
    /// <summary>
    /// Bits that combine into an index of GpuMesh.Batches: see-through water is 1 | 2 = 3.
    /// </summary>
    const int SeeThrough = 1, Water = 2;

    readonly LitShader _shader;
    readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<GpuMesh> _used = [];
    readonly List<EngineMesh> _stale = [];

    public MeshPass(LitShader shader) => _shader = shader;

    public void Draw(IReadOnlyList<MeshRenderer> renderers, int frame)
    {
        _used.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh is null) continue;
            if (!_meshes.TryGetValue(mesh, out var gpu))
            {
                gpu = new GpuMesh(mesh, LitShader.InstanceColorLocation);
                _meshes.Add(mesh, gpu);
            }
            // A new GpuMesh has LastUsedFrame 0, so frame 0 would skip its sync; SceneRenderer
            // counts from 1.
            if (gpu.LastUsedFrame != frame)
            {
                gpu.LastUsedFrame = frame;
                gpu.Sync();
                _used.Add(gpu);
            }
            if (!gpu.Drawable) continue;
            var color = renderer.MaterialColor;
            int kind = (color.A < 0.999f ? SeeThrough : 0) | (renderer.SharedMaterial is { Water: true } ? Water : 0);
            gpu.Batches[kind].Add(Matrix4x4.Transpose(renderer.Transform.LocalToWorld), color.ToRaylib());
        }

        // Instanced draws bypass raylib's queue, so whatever still waits there is flushed first to
        // keep the drawing order.
        Rlgl.DrawRenderBatchActive();
        DrawKind(0);
        DrawKind(Water);
        DrawKind(SeeThrough);
        DrawKind(SeeThrough | Water);
        // Checked every 300 frames, so a mesh idles for 300 to 599: last used in 301, it survives
        // 600 (gap 299) and goes at 900.
        if (frame % EvictAfterFrames == 0) Evict(frame);
    }

    void DrawKind(int kind)
    {
        bool any = false;
        for (int i = 0; i < _used.Count; i++) any |= _used[i].Batches[kind].Count > 0;
        if (!any) return;
        var material = (kind & Water) != 0 ? _shader.Water : _shader.Solid;
        for (int i = 0; i < _used.Count; i++)
        {
            var gpu = _used[i];
            if (gpu.Drawable) gpu.Draw(gpu.Batches[kind], material);
            else gpu.Batches[kind].Count = 0;
        }
    }

    void Evict(int frame)
    {
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
            if (frame - gpu.LastUsedFrame >= EvictAfterFrames) _stale.Add(mesh);
        for (int i = 0; i < _stale.Count; i++)
        {
            _meshes[_stale[i]].Dispose();
            _meshes.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    /// <summary>
    /// Leaves the shader alone: SceneRenderer owns it and disposes it after this pass.
    /// </summary>
    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        _meshes.Clear();
    }
}
