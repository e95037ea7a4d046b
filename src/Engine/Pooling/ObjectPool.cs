
namespace Skerries.Engine.Pooling;

/// <summary>
/// Clones of templates kept for reuse, without a capacity limit. A new clone is instantiated directly under the parent it is spawned for;
/// a reused one is moved there, placed as the template is placed locally, and activated, so it gets its enable step only.
/// Clones destroyed by anyone (with their scene, say) are forgotten along with their pending despawns.
/// </summary>
public sealed class ObjectPool : EngineSystem
{
    protected internal override int Order => ModuleOrder.Pooling;

    sealed class Record(GameObject template)
    {
        public readonly GameObject Template = template;
        public bool Free;
        public double DespawnAt;
    }

    readonly Dictionary<GameObject, Record> _clones = [];
    readonly Dictionary<GameObject, List<GameObject>> _free = [];
    readonly List<GameObject> _pending = [];

    internal T Spawn<T>(T template, Transform parent) where T : Component
    {
        var source = template.GameObject;
        int index = IndexOf(source, template);
        GameObject clone;
        if (_free.TryGetValue(source, out var free) && free.Count > 0)
        {
            clone = free[^1];
            free.RemoveAt(free.Count - 1);
            _clones[clone].Free = false;
            if (clone.Transform.Parent != parent) clone.Transform.SetParent(parent, keepWorld: false);
            clone.Transform.CopyPlacementFrom(source.Transform);
        }
        else
        {
            clone = EngineObject.Instantiate(source, parent);
            _clones[clone] = new Record(source);
        }
        clone.SetActive(true);
        return (T)clone.Components[index];
    }

    internal void Despawn(GameObject clone, float delay)
    {
        if (!_clones.TryGetValue(clone, out var record))
            throw new ArgumentException($"'{clone.Name}' was not spawned by the pool.", nameof(clone));
        if (record.Free) return;
        if (delay <= 0f)
        {
            DespawnNow(clone, record);
            return;
        }
        // A later despawn request replaces an earlier one.
        record.DespawnAt = Time.TimeSinceStartDouble + delay;
        if (!_pending.Contains(clone)) _pending.Add(clone);
    }

    void DespawnNow(GameObject clone, Record record)
    {
        _pending.Remove(clone);
        record.Free = true;
        clone.SetActive(false);
        if (!_free.TryGetValue(record.Template, out var free)) _free[record.Template] = free = [];
        free.Add(clone);
    }

    protected internal override void EndOfFrame()
    {
        double now = Time.TimeSinceStartDouble + 1e-6;
        for (int i = 0; i < _pending.Count; i++)
        {
            var clone = _pending[i];
            var record = _clones[clone];
            if (record.DespawnAt > now) continue;
            _pending.RemoveAt(i--);
            DespawnNow(clone, record);
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is not Transform transform || !_clones.Remove(transform.Owner, out var record)) return;
        var clone = transform.Owner;
        _pending.Remove(clone);
        if (_free.TryGetValue(record.Template, out var free)) free.Remove(clone);
    }

    static int IndexOf(GameObject go, Component component)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (ReferenceEquals(components[i], component)) return i;
        throw new InvalidOperationException($"{component.GetType().Name} is not on '{go.Name}'.");
    }
}
