using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Corvel;

/// <summary>Fades the colour of an image or text: red, green and blue jump to the target's, the alpha moves.</summary>
internal sealed class GraphicColorFade(Graphic target, float duration, Color color, bool unscaled) : FadeRoutine(duration, unscaled)
{
    float _alpha;

    protected override bool TargetExists => target.Exists();
    protected override void ReadStart() => _alpha = target.Color.A;
    protected override void Write(float s) => target.Color = new Color(color.R, color.G, color.B, color.A * s + _alpha * (1f - s));
    protected override void WriteEnd() => target.Color = color;
}
