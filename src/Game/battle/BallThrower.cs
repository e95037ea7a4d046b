/*
 * Turns the dig handle's chunk count into a share of the terrain's area every frame, logs it,
 * feeds the progress bar and then reads the pointer. A primary press goes to Throw, which clones
 * the template ball, and a secondary press undoes a dig. Awake switches the template off, so Throw
 * has to activate each clone before pushing it.
 */
using System.Globalization;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Input;
using Skerries.Engine.Physics;
using Skerries.Engine.Terrain;
using Skerries.Game.Flow;

namespace Skerries.Game.Battle;

/// <summary>Developer bench: throws physics balls at a terrain with the pointer, undoes digs and reports how much of the terrain was built into chunks.</summary>
public sealed class BallThrower : Behaviour
{
    [Serialized, Required] internal RegularProgressBar RegularProgressBar = null!;
    [Serialized, Required] internal VoxelTerrain terrain = null!;
    [Serialized, Required] internal DigHandle _digHandle = null!;
    [Serialized, Required] internal Rigidbody BallTemplate = null!;
    [Serialized] internal float Force = 200f;

    protected override void Awake() => BallTemplate.GameObject.SetActive(false);

    protected override void Update()
    {
        int r = terrain.Resolution;
        int total = r * r;
        // A chunk counts as 32 × 16 = 512 cells: at resolution 512, 64 chunks make 32768 of
        // 262144, logged as 12.5 percent, and the bar receives 0.875.
        float built = _digHandle.ChunkCount * 32 * 16;
        Log.Info("Total " + total.ToString(CultureInfo.InvariantCulture));
        Log.Info("Built Chunks " + built.ToString(CultureInfo.InvariantCulture));
        Log.Info("Percentage destroyed " + (built / total * 100f).ToString(CultureInfo.InvariantCulture));
        RegularProgressBar.UpdateInverseProgressBar(1f - built / total);
        if (Input.PrimaryDown) Throw();
        if (Input.SecondaryDown) _digHandle.Undo();
    }

    void Throw()
    {
        var ray = Camera.Main!.ScreenPointToRay(Input.PointerPosition);
        // Any collider counts, triggers too.
        if (!Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, Physics.AllLayers, true, out _)) return;
        // The ball starts at this object, not at the camera, so its push is parallel to the
        // pointer ray.
        var ball = Instantiate(BallTemplate, Transform.Position, Quaternion.Identity);
        ball.GameObject.SetActive(true);
        ball.AddForce(ray.Direction * Force, ForceMode.Force);
    }
}
