using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>A piece of visible text in one style. <see cref="Color"/> is null where the text component's own colour applies.</summary>
public readonly record struct TextSpan(string Text, float FontSize, Color? Color, bool Bold, bool Italic);
