using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.UI;
using Skerries.Game.Flow;

namespace Skerries.Content.Flow;

/// <summary>The runtime-systems template, under the name the game loads it by: what lives through every scene load.</summary>
public static class RuntimeSystemsTemplate
{
    /// <summary>Registers the template's recipe (again, so every run builds a fresh one).</summary>
    public static void Register() => Resources.Register(RuntimeInitialization.ResourceName, Build);

    static GameObject Build()
    {
        var root = Template.Create(RuntimeInitialization.ResourceName);

        var loaderObject = new GameObject("LevelLoader", root.Transform);
        var sequence = loaderObject.AddComponent<EffectSequence>();
        LoadingSequence.Fill(sequence);
        loaderObject.AddComponent<LevelLoader>().LoadingLevelFeedback = sequence;

        new GameObject("PublisherSdkEvents", root.Transform).AddComponent<ZRHalcyraSDKEvents>();
        new GameObject("EventSystem", root.Transform).AddComponent<EventSystem>();
        return root;
    }
}
