using Skerries.Engine;
using Skerries.Engine.Effects;

namespace Skerries.Game.Flow;

/// <summary>Answers every scene request by writing the name into its sequence's scene-load step and playing the sequence.</summary>
public sealed class LevelLoader : Behaviour
{
    /// <summary>The transition every level change plays; it must hold a scene-load step.</summary>
    [Serialized, Required] internal EffectSequence LoadingLevelFeedback = null!;

    SceneLoadStep? _loadScene;

    protected override void Awake() => _loadScene = LoadingLevelFeedback?.FindStep<SceneLoadStep>();

    protected override void OnEnable() => LevelEnvironment.OnRequestLevel += LoadLevel;

    protected override void OnDisable() => LevelEnvironment.OnRequestLevel -= LoadLevel;

    void LoadLevel(string levelName)
    {
        if (_loadScene is null || !LoadingLevelFeedback.Exists())
            throw new InvalidOperationException($"LevelLoader '{Name}' cannot load '{levelName}': its loading sequence has no scene-load step.");
        _loadScene.DestinationSceneName = levelName;
        LoadingLevelFeedback.Play();
    }
}
