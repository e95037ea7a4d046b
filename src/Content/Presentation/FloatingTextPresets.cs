using Skerries.Engine.Maths;
using Skerries.Engine.Tweening;
using Skerries.Game.Presentation;

namespace Skerries.Content.Presentation;

/// <summary>The floating-text styles by index: 0 for the grade and praise words, 1 for the small hit words.</summary>
public static class FloatingTextPresets
{
    /// <summary>Index of the big, bold, bright style of the grade and praise words.</summary>
    public const int Praise = 0;

    /// <summary>Index of the small style of "Hit!", "Missed" and "BOOM!".</summary>
    public const int HitWord = 1;

    /// <summary>A fresh list of the presets, in index order.</summary>
    public static List<AnimationPreset> Create() =>
    [
        // Short and low enough that a praise word is gone before the next row of gates and never rises into the drop hint.
        new AnimationPreset
        {
            Duration = 1.1f,
            YMovement = 80f,
            XRandom = 0f,
            easeType = Ease.OutCubic,
            // Warm gold, fading in from clear.
            TextColor = new Color(1f, 0.84f, 0.12f, 0f),
            shake = true,
            // The grade word punches to twice its size: at this size it still fits the screen's width.
            fontSize = 76f,
            fontType = PresentationFonts.Bold,
        },
        new AnimationPreset
        {
            Duration = 1f,
            YMovement = 120f,
            XRandom = 40f,
            easeType = Ease.OutQuad,
            TextColor = new Color(1f, 1f, 1f, 0.2f),
            shake = false,
            fontSize = 72f,
            fontType = PresentationFonts.Bold,
        },
    ];
}
