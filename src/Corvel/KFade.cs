using System.Collections;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Corvel;

/// <summary>Routines that fade an element's alpha to a target over a duration; run the result on any behaviour.</summary>
public class KFade
{
    /// <summary>Fades an image's colour to <paramref name="color"/>.</summary>
    public static IEnumerator FadeImage(Image target, float duration, Color color, bool unscaled) =>
        new GraphicColorFade(target, duration, color, unscaled);

    /// <summary>Fades a canvas text's colour to <paramref name="color"/>.</summary>
    public static IEnumerator FadeUiText(UIText target, float duration, Color color, bool unscaled = true) =>
        new GraphicColorFade(target, duration, color, unscaled);

    /// <summary>Fades a scene text's colour to <paramref name="color"/>.</summary>
    public static IEnumerator FadeWorldText(WorldText target, float duration, Color color, bool unscaled = true) =>
        new GraphicColorFade(target, duration, color, unscaled);

    /// <summary>Fades the colour of the renderer's own material to <paramref name="color"/>; its tint is left alone.</summary>
    public static IEnumerator FadeSprite(SpriteRenderer target, float duration, Color color, bool unscaled = true) =>
        new SpriteMaterialFade(target, duration, color, unscaled);

    /// <summary>Fades a group's alpha to <paramref name="targetAlpha"/>.</summary>
    public static IEnumerator FadeGroup(CanvasGroup target, float duration, float targetAlpha, bool unscaled = true) =>
        new GroupAlphaFade(target, duration, targetAlpha, unscaled);
}
