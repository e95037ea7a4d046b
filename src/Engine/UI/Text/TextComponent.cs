using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// Text with rich-text tags, a font, a size, a colour and an alignment in a box. The layout is rebuilt when any of
/// these (or the box) changed since it was last read, and only recoloured when only the colour changed.
/// </summary>
public abstract class TextComponent : Graphic
{
    [Serialized] string _text = "";
    [Serialized] FontAsset? _font;
    [Serialized] float _fontSize = 36f;

    /// <summary>Where the text sits in its box.</summary>
    public TextAlignment Alignment = TextAlignment.TopLeft;

    /// <summary>Whether lines wrap at the box width.</summary>
    public bool WordWrap = true;

    TextLayout? _layout;
    (string Text, FontAsset Font, float Size, Vector2 Box, TextAlignment Alignment, bool Wrap) _builtFor;
    Color _coloredWith;

    /// <summary>The text, tags included; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font; null measures with <see cref="FontAsset.Fixed"/> and draws with the backend's default font.</summary>
    public FontAsset? Font
    {
        get => _font;
        set => _font = value;
    }

    /// <summary>Font size: the em size in canvas units for UI text; world text scales it by <see cref="EmPerFontSize"/>.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>The alpha of the text's colour (what fades tween).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The laid-out text, up to date with the current settings.</summary>
    public TextLayout Layout
    {
        get
        {
            var font = _font ?? FontAsset.Fixed;
            var key = (_text, font, _fontSize, LayoutBox, Alignment, WordWrap);
            if (_layout is null || key != _builtFor)
            {
                _layout ??= new TextLayout();
                _layout.Build(_text, font, _fontSize, EmPerFontSize, key.LayoutBox, Alignment, WordWrap, Color);
                _builtFor = key;
                _coloredWith = Color;
            }
            else if (_coloredWith != Color)
            {
                _layout.Recolor(Color);
                _coloredWith = Color;
            }
            return _layout;
        }
    }

    /// <summary>Size of the box the text is laid out in, in the text's units.</summary>
    protected abstract Vector2 LayoutBox { get; }

    /// <summary>Text units per font-size unit.</summary>
    public abstract float EmPerFontSize { get; }
}
