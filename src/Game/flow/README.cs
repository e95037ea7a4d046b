using Skerries.Engine;

namespace Skerries.Game.Flow;

/// <summary>A note holder for content: no settings and no behaviour.</summary>
public sealed class README : Component;
