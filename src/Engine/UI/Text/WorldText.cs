using System.Numerics;

namespace Skerries.Engine.UI;

/// <summary>
/// Text drawn in the scene, in its transform's local x-y plane (x right, y up, read from a camera looking along +z).
/// The box is the object's UI rectangle when it has one, otherwise <see cref="BoxSize"/> centred on the object.
/// A font size of 10 gives an em of one metre.
/// </summary>
public sealed class WorldText : TextComponent
{
    /// <summary>World units per font-size unit.</summary>
    public const float MetresPerFontSize = 0.1f;

    /// <summary>Width and height of the text box in local units, for objects without a UI rectangle.</summary>
    public Vector2 BoxSize = new(20f, 5f);

    /// <inheritdoc/>
    protected override Vector2 LayoutBox => RectTransform?.Rect.Size ?? BoxSize;

    /// <inheritdoc/>
    public override float EmPerFontSize => MetresPerFontSize;

    /// <summary>Maps layout space (from the box's lower-left corner, x right, y up) to world space.</summary>
    public Matrix4x4 LayoutToWorld
    {
        get
        {
            var corner = RectTransform is { } rect ? rect.Rect.Min : -0.5f * BoxSize;
            return Matrix4x4.CreateTranslation(corner.X, corner.Y, 0f) * Transform.LocalToWorld;
        }
    }

    /// <summary>The world position of a point of the layout, such as a run's start on its baseline.</summary>
    public Vector3 LayoutPointToWorld(Vector2 point) => Vector3.Transform(new Vector3(point, 0f), LayoutToWorld);

    internal override bool DrawsOnCanvas => false;

    protected internal override void OnEnable() => UISystem.Current.AddWorldText(this);

    protected internal override void OnDisable() => UISystem.Current.RemoveWorldText(this);
}
