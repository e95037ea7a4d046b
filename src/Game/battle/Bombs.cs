using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Physics;
using Skerries.Engine.Tweening;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>The ball group of one player shot: holds its balls in formation, changes them at gates and drops them one by one.</summary>
public sealed class Bombs : Behaviour
{
    /// <summary>Ball scale from which the big-ball air camera takes over.</summary>
    internal const float BigBallScale = 1.4f;

    [Required] public Transform Model = null!;
    [Required] public GameObject SpeedLines = null!;
    public ShapeType shapeType = ShapeType.Triangle;
    [Serialized, Required] internal Bomb StartingBomb = null!;
    [Serialized, Required] internal Transform Target = null!;
    [Serialized, Required] internal VirtualCameraRegister RegularAirCamera = null!;
    [Serialized, Required] internal VirtualCameraRegister BombDroppingCamera = null!;
    [Serialized, Required] internal VirtualCameraRegister BigBombAirCamera = null!;
    /// <summary>How far below and ahead of the group the drop ring lies, across from <see cref="Model"/>: where balls let go now come down.</summary>
    [Serialized] internal float TargetBelow = 1.5f, TargetAhead = 6.5f;

    readonly List<Bomb> _bombs = [];
    bool _dropping;
    PlayerTower? _playerTower;

    /// <summary>The drop has begun: the balls are leaving or gone.</summary>
    public bool Dropping => _dropping;

    /// <summary>The balls the group still holds, in the order they joined.</summary>
    internal IReadOnlyList<Bomb> Balls => _bombs;

    protected override void Awake()
    {
        SpeedLines.SetActive(false);
        Target.GameObject.SetActive(false);
    }

    /// <summary>Binds the group to the tower that created it and gives its first ball the enemy island's terrain.</summary>
    public void Init(PlayerTower playerTower)
    {
        _playerTower = playerTower;
        _bombs.Add(StartingBomb);
        foreach (var bomb in _bombs) bomb.InitDigger(EnemyIsland.EnemyDigger);
    }

    protected override void Start() => StartingBomb.EnableOrDisableTrail(false);

    protected override void Update()
    {
        if (_dropping) return;
        Target.LocalPosition = new Vector3(Model.LocalPosition.X, -TargetBelow, TargetAhead);
        float spacing = _bombs.Count > 0 ? _bombs[0].Transform.LocalScale.X / 1.5f : 0f;
        for (int i = 0; i < _bombs.Count; i++)
        {
            var ball = _bombs[i].Transform;
            var slot = BallFormation.Slot(shapeType, i, _bombs.Count, Model.Position, spacing);
            ball.Position = BallFormation.Approach(ball.Position, slot, Time.DeltaTime);
        }
    }

    /// <summary>Scales the whole group to <paramref name="size"/> in 0.5 s.</summary>
    public void SetSize(float size) => Transform.TweenLocalScale(size, 0.5f).SetEase(Ease.OutBack);

    /// <summary>Resizes every ball by a gate's factor, then picks the air camera by ball size.</summary>
    public void SetBallSize(float size)
    {
        foreach (var bomb in _bombs) bomb.SetBallSize(size);
        TryChangeCamera();
    }

    /// <summary>Focuses the regular air camera and shows the first ball's trail.</summary>
    public void Focus()
    {
        RegularAirCamera.Focus();
        StartingBomb.EnableOrDisableTrail(true);
    }

    /// <summary>Adds a copy of the first ball; it starts at the group's origin and joins the formation.</summary>
    public void AddObject()
    {
        var copy = Instantiate(StartingBomb, Transform.Position, Quaternion.Identity);
        copy.InitDigger(EnemyIsland.EnemyDigger);
        copy.Transform.SetParent(Model, true);
        copy.Transform.LocalScale = StartingBomb.Transform.LocalScale;
        _bombs.Add(copy);
        TryChangeCamera();
    }

    /// <summary>Releases the last ball while at least two remain.</summary>
    public void RemoveObject()
    {
        if (_bombs.Count < 2) return;
        var last = _bombs[^1];
        _bombs.RemoveAt(_bombs.Count - 1);
        last.EnablePhysics();
    }

    /// <summary>Adds <paramref name="value"/> times as many balls as the group holds.</summary>
    public void MultiplyObjects(int value)
    {
        int additions = _bombs.Count * value;
        for (int i = 0; i < additions; i++) AddObject();
    }

    /// <summary>Starts the drop: the drop camera, and one ball released every 0.2 s, the last added first.</summary>
    public void DropBombs()
    {
        _dropping = true;
        BombDroppingCamera.Focus();
        StartRoutine(EnablePhysicsRoutine());
        Target.GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BattleTags.OverShoot)) DropBombs();
        if (other.CompareTag(BattleTags.GateSlower))
        {
            Target.GameObject.SetActive(true);
            _playerTower!.CanDropBombs = true;
            _playerTower.AirSpeed /= 1.4f;
            _playerTower.DropTutorial.SetActive(true);
        }
    }

    /// <summary>Whether the drop ring lies on the enemy island's high ground, one of its towers or its props: balls let go now come down there.</summary>
    public bool TargetOnEnemyIsland()
    {
        var from = Target.Position + Vector3.UnitY * TargetProbeHeight;
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, 2f * TargetProbeHeight) && hit.Point.Y >= HighGround
            && hit.Collider.GetComponentInParent<EnemyIsland>() is not null;
    }

    /// <summary>How far above and below the drop ring the island is looked for: taller than any tower.</summary>
    const float TargetProbeHeight = 12f;

    /// <summary>Height above the sea from which the island counts as hit: its beach and the foot of its cliffs do not.</summary>
    const float HighGround = 1.5f;

    void TryChangeCamera()
    {
        if (_dropping) return;
        if (_bombs[0].Transform.LocalScale.X < BigBallScale) RegularAirCamera.Focus();
        else BigBombAirCamera.Focus();
    }

    IEnumerator EnablePhysicsRoutine()
    {
        while (_bombs.Count > 0)
        {
            var last = _bombs[^1];
            _bombs.RemoveAt(_bombs.Count - 1);
            last.EnablePhysics();
            yield return new WaitForSeconds(0.2f);
        }
    }
}
