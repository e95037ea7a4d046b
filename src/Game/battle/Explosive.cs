using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Terrain;
using Skerries.Engine.Tweening;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>A pulsing prop that blows up when a ball hits it, digging a crater into the island its type names.</summary>
public sealed class Explosive : Behaviour
{
    [Serialized] internal float EffectExplosionSize = 3f;
    [Serialized, Required] internal Transform Model = null!;
    [Serialized] internal IslandType IslandType = IslandType.Player;

    Blast _bomb = null!;

    protected override void Awake() => _bomb = GetComponent<Blast>()!;

    protected override void Start() =>
        Model.TweenLocalScale(1.3f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Sets the explosive off: "BOOM!", its blast, a crater, the explosion effect, and the prop is gone.</summary>
    public void Explode()
    {
        var position = Transform.Position;
        InteractivityManager_UI.imui!.PlayCanvas_SpawnSmallText(1, position + Vector3.UnitY, "BOOM!", 0f);
        _bomb.Explode(0f);
        var dig = new DigOperation
        {
            Center = position,
            Brush = BrushShape.Sphere,
            Action = DigAction.Dig,
            TextureIndex = 0,
            Opacity = 0.5f,
            Size = new Vector3(EffectExplosionSize * 3f),
        };
        var handle = IslandType == IslandType.Enemy ? EnemyIsland.EnemyDigger : PlayerIsland.PlayerDigger;
        handle!.Apply(dig);
        EffectManager.Instance!.PlayExplosionHit(position, EffectExplosionSize);
        Destroy(GameObject);
    }
}
