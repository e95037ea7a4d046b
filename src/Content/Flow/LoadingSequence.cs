using Skerries.Engine.Effects;
using Skerries.Engine.Maths;

namespace Skerries.Content.Flow;

/// <summary>The transition every level change plays: fade to deep sea blue, load, fade back in.</summary>
public static class LoadingSequence
{
    /// <summary>The colour the screen fades to while a scene loads.</summary>
    public static readonly Color FadeColor = new(0.03f, 0.1f, 0.2f);

    /// <summary>Adds the loading steps to <paramref name="sequence"/>.</summary>
    public static void Fill(EffectSequence sequence)
    {
        sequence.Steps.Add(new SceneLoadStep
        {
            Label = "Load level",
            FadeOutDuration = 0.35f,
            FadeInDuration = 0.5f,
            FadeColor = FadeColor,
        });
    }
}
