/*
 * Keeps a ball kinematic with its colliders off until it is let go, then answers a collision with
 * effects, a blast or a dig and destroys it. Release comes from EnablePhysics, for a ball in a
 * group, or from the arc coroutine, which moves the transform itself and hands over to physics
 * near the end. OnCollisionEnter picks the outcome by layer, tag and component. InitDigger has to
 * supply a handle before a terrain hit, because ExplodeTerrain digs through it.
 */
using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Random;
using Skerries.Engine.Terrain;
using Skerries.Engine.Tweening;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>One ball: rides in a group or flies the enemy's arc, and explodes once on its first collision.</summary>
public sealed class Bomb : Behaviour
{
    [Required] public GameObject Trail = null!;
    [Serialized] internal SphereCollider[] Colliders = [];
    [Serialized] internal DigAction ActionType = DigAction.Dig;
    [Serialized] internal float Size = 2f;
    [Serialized] internal float TerrainMultiplier = 1f;
    [Serialized] internal FloatCurve? Curve;

    DigHandle? _digHandle;
    Rigidbody _rigidbody = null!;
    Blast _blast = null!;
    /// <summary>
    /// Set by the tower, water and terrain outcomes; later contacts are then ignored, so touching
    /// two bricks blasts once.
    /// </summary>
    bool triggerOnce;

    protected override void Awake()
    {
        var found = new List<SphereCollider>();
        GameObject.GetComponentsInChildren(found);
        // The search result replaces any serialized colliders.
        Colliders = [.. found];
        foreach (var collider in Colliders) collider.Enabled = false;
        _rigidbody = GetComponent<Rigidbody>()!;
        _rigidbody.IsKinematic = true;
        _blast = GetComponent<Blast>()!;
    }

    /// <summary>Sets the island terrain this ball digs into.</summary>
    public void InitDigger(DigHandle? digHandle) => _digHandle = digHandle;

    /// <summary>Shows or hides the ball's trail.</summary>
    public void EnableOrDisableTrail(bool value) => Trail.SetActive(value);

    /// <summary>Changes the ball's size by a gate's factor: a growing factor adds, a shrinking one multiplies; the scale overshoots by 0.2 and settles.</summary>
    public void SetBallSize(float size)
    {
        // From Size 2, a factor of 2 adds 0.6, so the scale runs to 2.8 and settles at 2.6; a
        // factor of 0.5 halves it to 1, dipping to 0.8 first.
        float overshoot = size < 1f ? -0.2f : 0.2f;
        if (size > 1f) Size += 0.3f * size;
        else Size *= size;
        Transform.TweenLocalScale(Size + overshoot, 0.25f).OnComplete(SettleScale);
    }

    /// <summary>
    /// Reads Size when the first tween completes, so a change made meanwhile is included.
    /// </summary>
    void SettleScale() => Transform.TweenLocalScale(Size, 0.25f);

    /// <summary>Releases the ball from its group: it falls under physics with a push along +z.</summary>
    public void EnablePhysics()
    {
        Transform.SetParent(null, true);
        _rigidbody.IsKinematic = false;
        _rigidbody.AddForce(Vector3.UnitZ * 10f, ForceMode.VelocityChange);
        foreach (var collider in Colliders) collider.Enabled = true;
    }

    /// <summary>Flies the ball on a scripted arc toward <paramref name="target"/>; the flight ends with the ball.</summary>
    public void PhysicsParableWithRandomDeviation(Transform target) => StartRoutine(PreciseTargetHit(target));

    protected override void OnCollisionEnter(Collision collision)
    {
        if (triggerOnce) return;
        var other = collision.GameObject;
        if (other.Layer == BattleLayers.Tower)
        {
            ExplodeTower();
            return;
        }
        if (other.CompareTag(BattleTags.Water))
        {
            ExplodeWater();
            return;
        }
        // A Breakable does not end the handling: unless the object is also Explosive, the ball
        // goes on to dig.
        other.GetComponent<Breakable>()?.Active();
        if (other.GetComponent<Explosive>() is { } explosive)
        {
            explosive.Explode();
            Destroy(GameObject);
            return;
        }
        ExplodeTerrain();
    }

    void ExplodeTower()
    {
        EffectManager.Instance!.Play_TowerHit(Transform.Position, Size);
        triggerOnce = true;
        _rigidbody.IsKinematic = true;
        _blast.Explode(0f);
        Destroy(GameObject);
    }

    void ExplodeWater()
    {
        EffectManager.Instance!.Play_WaterHit(Transform.Position, Size);
        triggerOnce = true;
        Destroy(GameObject);
    }

    void ExplodeTerrain()
    {
        triggerOnce = true;
        // Only a terrain hit overrides the radius; a tower hit uses the Blast component's own.
        _blast.Radius = 3f;
        _blast.Explode(0f);
        var position = Transform.Position;
        // The brush grows with the ball: Size 2 and multiplier 1 give 8 on each axis, centred 3
        // units below the ball.
        var dig = new DigOperation
        {
            Center = position - new Vector3(0f, 3f, 0f),
            Brush = BrushShape.Sphere,
            Action = ActionType,
            TextureIndex = 0,
            Opacity = 1f,
            Size = new Vector3(Size * 4f * TerrainMultiplier),
        };
        EffectManager.Instance!.Play_TerrainHit(position, Size);
        _rigidbody.IsKinematic = true;
        _digHandle!.Apply(dig);
        Destroy(GameObject);
    }

    IEnumerator PreciseTargetHit(Transform target)
    {
        _rigidbody.IsKinematic = true;
        float elapsed = 0f, duration = 3f;
        float height = Rng.Range(20f, 50f);
        var start = Transform.Position;
        // The target is read once, so moving it later does not bend the flight.
        var aimed = target.Position - new Vector3(0f, 5f, 0f);
        var scattered = target.Position + 10f * Rng.InsideUnitSphere;
        var end = Rng.Value > 0.2f ? aimed : scattered;
        while (elapsed < duration - 0.4f)
        {
            elapsed += Time.DeltaTime;
            float t = elapsed / duration;
            // The clamp keeps the ball between the straight line to the end point and the drawn
            // height above it.
            float h = height * Math.Clamp(Curve!.Evaluate(t), 0f, 1f);
            Transform.Position = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f)) + new Vector3(0f, h, 0f);
            yield return null;
        }
        _rigidbody.IsKinematic = false;
        // Speed is 2.5 times the remaining distance, so 4 units give 10 per second and take 0.4
        // seconds, the time the loop left out, gravity aside.
        _rigidbody.AddForce(2.5f * (end - _rigidbody.Position), ForceMode.VelocityChange);
        foreach (var collider in Colliders) collider.Enabled = true;
    }
}
