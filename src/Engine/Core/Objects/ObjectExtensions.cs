using System.Diagnostics.CodeAnalysis;

namespace Skerries.Engine;

/// <summary>Presence checks that treat destroyed objects as absent.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the object is set and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && obj.IsAlive;
}
