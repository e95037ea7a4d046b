using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// A piece of one line in one style, placed in its text box: <see cref="X"/> is the left end and <see cref="Baseline"/>
/// the baseline, both measured from the box's lower-left corner with y up, in the text's units. <see cref="FontSize"/>
/// is the em size in those units; <see cref="Color"/> is final (tag colour or the text's colour, times the text's alpha).
/// </summary>
public readonly record struct TextRun(string Text, int Line, float X, float Baseline, float Width, float FontSize, Color Color, bool Bold, bool Italic);
