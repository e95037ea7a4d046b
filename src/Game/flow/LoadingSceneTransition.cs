using Skerries.Engine;

namespace Skerries.Game.Flow;

/// <summary>The direct hand-over: loads build index 1 before its first frame, whatever the stored progress says.</summary>
public sealed class LoadingSceneTransition : Behaviour
{
    protected override void Start() => Scenes.Load(1);
}
