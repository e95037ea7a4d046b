using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Pooling;
using Skerries.Engine.UI;

namespace Skerries.Game.Presentation;

/// <summary>
/// The scene's floating-text spawner: pooled words on the canvas, styled by preset index.
/// Small texts wait at least one frame, even with no delay; big texts show at the title anchor within the call.
/// </summary>
public sealed class InteractivityManager_UI : Behaviour
{
    /// <summary>The spawner; the last one created.</summary>
    public static InteractivityManager_UI? imui;

    [Serialized, Required] internal UI_ParticleSystem textParticleSystemTemplate = null!;
    [Serialized, Required] internal RectTransform CanvasTitlePos = null!;
    [Serialized, Required] internal Canvas canvas = null!;

    /// <summary>The floating-text styles, by index.</summary>
    [Required] public List<AnimationPreset> AnimationPresets = [];

    protected override void Awake() => imui = this;

    /// <summary>Floats <paramref name="Text"/> from the screen point of <paramref name="worldpos"/> after <paramref name="delay"/> seconds, one frame at the earliest.</summary>
    public void PlayCanvas_SpawnSmallText(int preset, Vector3 worldpos, string Text, float delay) =>
        StartRoutine(SpawnSmallTextAfter(preset, worldpos, Text, delay));

    /// <summary>Floats <paramref name="Text"/> from the title anchor now.</summary>
    public void PlayCanvas_SpawnBigText(int preset, string Text)
    {
        var text = SpawnText(GetPreset(preset));
        text.SpawnBigText(preset, Text, CanvasTitlePos.Position);
    }

    IEnumerator SpawnSmallTextAfter(int preset, Vector3 worldpos, string text, float delay)
    {
        // The wait is made for a delay of 0 as well, so a small text never shows in the frame of the call.
        yield return new WaitForSeconds(delay);
        var clone = SpawnText(GetPreset(preset));
        clone.SpawnSmallText(preset, text, worldpos, false);
    }

    UI_ParticleSystem SpawnText(AnimationPreset animPreset)
    {
        var target = canvas;
        var clone = Pool.Spawn(textParticleSystemTemplate, target.Transform);
        Pool.Despawn(clone, animPreset.Duration);
        clone.Canvas = target;
        return clone;
    }

    internal AnimationPreset GetPreset(int index)
    {
        if ((uint)index >= (uint)AnimationPresets.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {AnimationPresets.Count} floating-text presets.");
        return AnimationPresets[index];
    }
}
