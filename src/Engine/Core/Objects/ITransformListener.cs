namespace Skerries.Engine;

/// <summary>Hears that a transform's world placement may have changed; it is told again only after the placement was read.</summary>
internal interface ITransformListener
{
    void TransformChanged(Transform transform);
}
