using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;
using Skerries.Game.Presentation;

namespace Skerries.Content.Presentation;

/// <summary>
/// The screen canvas that floats the words: the spawner and the praise-word source on the canvas object,
/// the title anchor for big words, and the two floating-text sequences of the word source.
/// </summary>
public static class PresentationCanvas
{
    /// <summary>
    /// Where big words appear, in canvas units above the centre of a 1080 × 1920 canvas: below the levels' HP panels
    /// and drop hint, with room for a word's rise, and above the flying balls.
    /// </summary>
    public static readonly Vector2 TitlePosition = new(0f, 240f);

    /// <summary>Builds the canvas under <paramref name="parent"/> (a scene root when none); returns its spawner.</summary>
    public static InteractivityManager_UI Build(Transform? parent = null)
    {
        var root = GameObject.Create<RectTransform>("Canvas", parent);
        // Wired inactive, so the components find their settings when they are created.
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);

        var title = (RectTransform)GameObject.Create<RectTransform>("CanvasTitlePos", root.Transform).Transform;
        title.SizeDelta = new Vector2(1000f, 240f);
        title.AnchoredPosition = TitlePosition;

        var spawner = root.AddComponent<InteractivityManager_UI>();
        spawner.textParticleSystemTemplate = FloatingTextTemplate.Get();
        spawner.CanvasTitlePos = title;
        spawner.canvas = canvas;
        spawner.AnimationPresets = FloatingTextPresets.Create();

        var words = root.AddComponent<InteractivityManager>();
        words.FB_SmallText = TextSequence(root.Transform, "FB_SmallText", 48f, 0.8f);
        words.FB_BigText = TextSequence(root.Transform, "FB_BigText", 96f, 1.2f);
        words.BigTextPos = new GameObject("BigTextPos", root.Transform).Transform;
        words.RandomTexts = PraiseWords.Create();

        root.SetActive(true);
        return spawner;
    }

    static EffectSequence TextSequence(Transform parent, string name, float fontSize, float rise)
    {
        var sequence = new GameObject(name, parent).AddComponent<EffectSequence>();
        sequence.Steps.Add(new FloatingTextStep
        {
            Label = "Text",
            FontSize = fontSize,
            Color = new Color(1f, 0.9f, 0.3f),
            Rise = rise,
            Duration = 1f,
        });
        return sequence;
    }
}
