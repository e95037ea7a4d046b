using System.Collections;
using System.Numerics;
using Skerries.Engine.Physics;

namespace Skerries.Engine.Fracture;

/// <summary>An explosion at the object's position: it knocks in-place fragments within its radius loose and pushes dynamic bodies away.</summary>
public sealed class Blast : Behaviour
{
    /// <summary>Reach in metres.</summary>
    public float Radius = 3f;

    /// <summary>Velocity change in m/s given to a body at the centre; it falls off to 0 at the radius.</summary>
    public float Strength = 8f;

    /// <summary>Pushes lean upward as if the centre sat this many metres lower.</summary>
    public float UpwardModifier = 1f;

    /// <summary>Explodes after <paramref name="delay"/> seconds of game time; a delay of 0 explodes inside the call.</summary>
    public void Explode(float delay)
    {
        if (!(delay >= 0f) || float.IsInfinity(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A blast delay is a finite number of seconds, not below 0.");
        if (delay == 0f) ExplodeNow();
        else StartRoutine(ExplodeAfter(delay));
    }

    IEnumerator ExplodeAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        ExplodeNow();
    }

    void ExplodeNow()
    {
        var center = Transform.Position;
        float radius = MathF.Max(0f, Radius);
        var system = FractureSystem.Current;
        var bodies = system.Bodies;
        for (int b = 0; b < bodies.Count; b++)
        {
            var fragments = bodies[b].Fragments;
            for (int i = 0; i < fragments.Count; i++)
            {
                var fragment = fragments[i];
                if (fragment.Type == SimulationType.Inactive && Vector3.Distance(fragment.Transform.Position, center) <= radius) fragment.Release();
            }
        }
        if (radius > 0f) Push(center, radius, system.Scratch);
    }

    /// <summary>Gives every dynamic body within the radius a velocity change away from the centre, falling off linearly to the rim.</summary>
    void Push(Vector3 center, float radius, List<Rigidbody> scratch)
    {
        var roots = Scenes.ActiveScene.RootObjects;
        for (int r = 0; r < roots.Count; r++) roots[r].GetComponentsInChildren(scratch);
        var source = center - Vector3.UnitY * UpwardModifier;
        for (int i = 0; i < scratch.Count; i++)
        {
            var body = scratch[i];
            if (body.IsKinematic || !body.IsActiveAndEnabled) continue;
            var position = body.Position;
            float distance = Vector3.Distance(position, center);
            if (distance > radius) continue;
            var away = position - source;
            float length = away.Length();
            var direction = length > 1e-5f ? away / length : Vector3.UnitY;
            body.AddForce(direction * (Strength * (1f - distance / radius)), ForceMode.VelocityChange);
        }
        scratch.Clear();
    }
}
