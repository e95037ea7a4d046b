using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Physics;
using Skerries.Engine.Random;

namespace Skerries.Game.Battle;

/// <summary>A prop that swaps its intact model for its pre-fractured body when a ball hits it.</summary>
public sealed class Breakable : Behaviour
{
    [Serialized] internal bool RandomSize = true;
    [Serialized, Required] internal GameObject Model = null!;
    [Serialized, Required] internal FracturedBody FractureBody = null!;

    BoxCollider _boxCollider = null!;

    protected override void Awake() => _boxCollider = GetComponent<BoxCollider>()!;

    protected override void Start()
    {
        FractureBody.Initialise();
        FractureBody.GameObject.SetActive(false);
        if (RandomSize) Transform.LocalScale = new Vector3(Rng.Range(0.6f, 0.8f));
    }

    /// <summary>Breaks the prop: the model hides and the fractured body is set free.</summary>
    public void Active()
    {
        _boxCollider.Enabled = false;
        FractureBody.GameObject.SetActive(true);
        FractureBody.Activate(true);
        Model.SetActive(false);
    }
}
