using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Game.Presentation;

/// <summary>The style of a floating text: lifetime, rise, random sideways move, ease, colour, punch, font size and font.</summary>
public sealed class AnimationPreset
{
    /// <summary>Seconds the text lives: the length of its rise and the end of its fade-out (0.1 to 8).</summary>
    public float Duration = 1f;

    /// <summary>Canvas units the text rises over its life (0 to 600).</summary>
    public float YMovement = 120f;

    /// <summary>The sideways move is drawn between minus and plus this, in canvas units (0 to 600).</summary>
    public float XRandom = 10f;

    /// <summary>Kept for the editor; not read.</summary>
    public Vector3 Movement;

    /// <summary>Kept for the editor; not read.</summary>
    public Vector3 RandomMovement;

    /// <summary>Curve of the rise; unset is the tweening library's default.</summary>
    public Ease easeType;

    /// <summary>Colour of the text; its alpha is where the fade-in starts.</summary>
    public Color TextColor = Color.White;

    /// <summary>Punch the scale when the text shows up.</summary>
    public bool shake;

    /// <summary>Font size in canvas units.</summary>
    public float fontSize = 36f;

    /// <summary>Font of the text; none is the backend's default font.</summary>
    public FontAsset? fontType;
}
