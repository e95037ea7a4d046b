using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Content.Ui;

/// <summary>Small helpers that lay out UI elements as an editor would: rectangles, panels, labels and buttons.</summary>
public static class UiBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent, <paramref name="offset"/> from it.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform FullScreen(string name, Transform parent)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A plain coloured image on <paramref name="rect"/>; <paramref name="hittable"/> makes pointer raycasts see it.</summary>
    public static Image Fill(RectTransform rect, Color color, bool hittable)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = hittable;
        return image;
    }

    /// <summary>A centred, unwrapped label filling <paramref name="rect"/>.</summary>
    public static UIText Label(RectTransform rect, string text, float fontSize, Color color, bool wrap = false)
    {
        var label = rect.GameObject.AddComponent<UIText>();
        label.Font = HudStyle.Font;
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.WordWrap = wrap;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A raised coloured button with a centred caption; a click runs <paramref name="onClick"/>.</summary>
    public static GameObject Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size,
        Color color, string caption, float fontSize, Action onClick)
    {
        // The button's own image is the darker edge below its face, so the whole of it takes the click.
        var rect = Rect(name, parent, anchor, offset, size);
        Fill(rect, Color.Lerp(color, Color.Black, 0.35f).WithAlpha(color.A), hittable: true);
        rect.GameObject.AddComponent<Button>().OnClick.Add(onClick);
        var face = FullScreen("Face", rect);
        face.OffsetMin = new Vector2(0f, ButtonEdge);
        Fill(face, color, hittable: true);
        Label(FullScreen("Caption", face), caption, fontSize, HudStyle.Text);
        return rect.GameObject;
    }

    /// <summary>Height of the darker edge under a button's face, in canvas units.</summary>
    const float ButtonEdge = 16f;
}
