using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Fracture;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>A catapult tower of the player: starts each shot, runs its shot states and reports its collapse.</summary>
public sealed class PlayerTower : Behaviour
{
    /// <summary>Loose fragments at which the tower collapses.</summary>
    internal const int CollapseThreshold = 11;

    [Required] public GameObject AirTutorial = null!;
    [Required] public GameObject DropTutorial = null!;
    /// <summary>Hint to press and let go, shown instead of <see cref="DropTutorial"/> while no finger is down.</summary>
    [Required] public GameObject TapDropTutorial = null!;
    public float AirSpeed = 22f;
    public float AirHorizontalMultiplier = 7f;
    /// <summary>World z past the enemy island's farthest place: a flight still under way there ends the shot.</summary>
    public float FlightEndZ = float.PositiveInfinity;
    [Required] public Transform BallStartingPoint = null!;
    [Required] public Transform TargetHeight = null!;
    [Required] public Transform PowerBar = null!;
    [Required] public Transform PowerBarRotationPoint = null!;
    [Required] public EffectSequence LaunchFeedback = null!;
    [Serialized, Required] internal Bombs BombsTemplate = null!;
    [Serialized, Required] internal VirtualCameraRegister CameraRegister = null!;

    /// <summary>Raised once per shot, 0.5 s after the power-bar tap, with the shot reward (0, 2, 3 or 4).</summary>
    public static Action<int>? OnPlayerBallLaunched;

    /// <summary>Raised once at the end of each shot.</summary>
    public static Action? OnPlayerFinished;

    /// <summary>Raised once, with this tower, when it collapses.</summary>
    public Action<PlayerTower>? OnTowerDestroyed;

    float _savedAirSpeed;
    bool _shotEnded;
    FracturedBody _fractureBody = null!;
    PlayerTowerStateMachine _playerTowerStateMachine = null!;

    /// <summary>True once the ball group has passed the slow-down marker; a release drops the balls only then.</summary>
    public bool CanDropBombs { get; set; }

    /// <summary>The tower has collapsed; the collapse is reported once.</summary>
    public bool Destroyed { get; set; }

    /// <summary>The ball group of the current or last shot.</summary>
    public Bombs? CurrentBombs { get; private set; }

    internal float SavedAirSpeed => _savedAirSpeed;

    internal PlayerTowerStateMachine StateMachine => _playerTowerStateMachine;

    protected override void Awake()
    {
        PowerBar.LocalScale = Vector3.Zero;
        _savedAirSpeed = AirSpeed;
        AirTutorial.SetActive(false);
        DropTutorial.SetActive(false);
        TapDropTutorial.SetActive(false);
        _fractureBody = GetComponentInChildren<FracturedBody>(includeInactive: true)!;
        _playerTowerStateMachine = new PlayerTowerStateMachine(this);
    }

    protected override void OnEnable() => PlayerIsland.PlayerTowers.Add(this);

    protected override void OnDisable() => PlayerIsland.PlayerTowers.Remove(this);

    /// <summary>Starts a shot: a new ball group on the catapult now, the power bar 1.1 s later.</summary>
    public async void StartShooting()
    {
        AirSpeed = _savedAirSpeed;
        _shotEnded = false;
        if (CurrentBombs.Exists()) Destroy(CurrentBombs.GameObject);
        CameraRegister.Focus();
        CurrentBombs = Instantiate(BombsTemplate, BallStartingPoint.Position, Quaternion.Identity);
        CurrentBombs.Init(this);
        CurrentBombs.Transform.SetParent(BallStartingPoint, true);
        await Delay.Seconds(1.1f);
        // A collapse during the delay has already ended this shot; a load during it has taken the tower away.
        if (_shotEnded || !IsAlive) return;
        _playerTowerStateMachine.SetState(new PlayerTowerPowerBarState());
    }

    /// <summary>Ends the current shot once: raises <see cref="OnPlayerFinished"/> unless the shot has already ended.</summary>
    internal void FinishShot()
    {
        if (_shotEnded) return;
        _shotEnded = true;
        OnPlayerFinished?.Invoke();
    }

    /// <summary>Hands the shot to <paramref name="newState"/>.</summary>
    public void SetState(BasePlayerTowerState newState) => _playerTowerStateMachine.SetState(newState);

    /// <summary>Makes the tower's camera the live one.</summary>
    public void Focus() => CameraRegister.Focus();

    protected override void Update()
    {
        _playerTowerStateMachine.DoUpdate();
        if (Destroyed) return;
        if (_fractureBody.CountLoose() < CollapseThreshold) return;
        bool shotUnderWay = CurrentBombs.Exists();
        if (shotUnderWay) Destroy(CurrentBombs!.GameObject);
        _fractureBody.Activate(true);
        OnTowerDestroyed?.Invoke(this);
        Destroyed = true;
        // The collapse took the ball group with it: end the shot here, or the enemy's turn would never come.
        if (shotUnderWay) FinishShot();
    }

    protected override void FixedUpdate() => _playerTowerStateMachine.DoFixedUpdate();
}
