namespace Skerries.Engine.Effects;

/// <summary>What a step of an effect sequence does.</summary>
public enum EffectStepKind
{
    /// <summary>Floats a text up from a point.</summary>
    FloatingText,
    /// <summary>Fades the screen out, loads a scene and fades back in.</summary>
    SceneLoad,
    /// <summary>Spawns a burst of particles.</summary>
    Particles,
    /// <summary>Shakes the camera brain's output.</summary>
    ScreenShake,
    /// <summary>Device vibration: recorded only, there is no device on a desktop.</summary>
    Haptics,
    /// <summary>Squashes and stretches a transform's scale and restores it.</summary>
    SquashAndStretch,
}
