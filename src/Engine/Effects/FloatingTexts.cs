using System.Runtime.InteropServices;

namespace Skerries.Engine.Effects;

/// <summary>The floating texts of the effect steps, oldest first, so later texts draw on top.</summary>
public sealed class FloatingTexts
{
    readonly List<FloatingText> _texts = [];

    /// <summary>The live texts, oldest first; valid until the next frame's effects step.</summary>
    public ReadOnlySpan<FloatingText> Live => CollectionsMarshal.AsSpan(_texts);

    /// <summary>Number of live texts.</summary>
    public int Count => _texts.Count;

    internal void Spawn(in FloatingText text) => _texts.Add(text);

    internal void Advance(float dt)
    {
        var texts = CollectionsMarshal.AsSpan(_texts);
        for (int i = 0; i < texts.Length; i++) texts[i].Age += dt;
        _texts.RemoveAll(static t => t.Age >= t.Lifetime - EffectsSystem.Tolerance);
    }
}
