namespace Skerries.Engine;

/// <summary>Thrown when code uses an object whose destroy has taken effect.</summary>
public sealed class MissingObjectException(EngineObject obj)
    : InvalidOperationException($"The {obj.GetType().Name} '{obj.Name}' has been destroyed but is still being used.");
