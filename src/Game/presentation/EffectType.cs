namespace Skerries.Game.Presentation;

/// <summary>Key of a spawnable effect in the effect manager's table.</summary>
public enum EffectType
{
    BombExplosion = 0,
}
