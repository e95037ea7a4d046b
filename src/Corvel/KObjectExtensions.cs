using Skerries.Engine;

namespace Corvel;

/// <summary>Hierarchy helpers on scene objects and transforms.</summary>
public static class KObjectExtensions
{
    /// <summary>Requests destruction of every direct child; they go at the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++) EngineObject.Destroy(parent.GetChild(i).GameObject);
    }

    /// <summary>The first transform named <paramref name="aName"/> breadth-first from <paramref name="aParent"/> itself: the shallowest match wins.</summary>
    public static Transform? FindDeepChild(this Transform aParent, string aName)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(aParent);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (current.GameObject.Name == aName) return current;
            for (int i = 0; i < current.ChildCount; i++) queue.Enqueue(current.GetChild(i));
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on <paramref name="obj"/>, added when there is none.</summary>
    public static T GetOrAddComponent<T>(this GameObject obj) where T : Component => obj.GetComponent<T>() ?? obj.AddComponent<T>();
}
