using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Corvel;

/// <summary>Fades the colour of a sprite renderer's own material copy; the shared material and the tint stay as they are.</summary>
internal sealed class SpriteMaterialFade(SpriteRenderer target, float duration, Color color, bool unscaled) : FadeRoutine(duration, unscaled)
{
    float _alpha;

    protected override bool TargetExists => target.Exists();
    protected override void ReadStart() => _alpha = target.Material.Color.A;
    protected override void Write(float s) => target.Material.Color = new Color(color.R, color.G, color.B, color.A * s + _alpha * (1f - s));
    protected override void WriteEnd() => target.Material.Color = color;
}
