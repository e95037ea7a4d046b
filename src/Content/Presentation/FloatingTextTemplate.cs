using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.UI;
using Skerries.Game.Presentation;

namespace Skerries.Content.Presentation;

/// <summary>The template of one floating word: a centred canvas rectangle with the text on it, so its anchored position is an offset from the canvas centre.</summary>
public static class FloatingTextTemplate
{
    static readonly Lazy<UI_ParticleSystem> Shared = new(Build);

    /// <summary>The template, built once; the pool clones it under the canvas.</summary>
    public static UI_ParticleSystem Get() => Shared.Value;

    static UI_ParticleSystem Build()
    {
        var root = Template.Create<RectTransform>("FloatingText");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(1000f, 240f);
        var text = root.AddComponent<UIText>();
        text.Alignment = TextAlignment.Center;
        text.WordWrap = false;
        text.RaycastTarget = false;
        text.Font = PresentationFonts.Bold;
        return root.AddComponent<UI_ParticleSystem>();
    }
}
