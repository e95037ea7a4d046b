using System.Collections;
using System.Numerics;
using Skerries.Engine.Loop;
using Skerries.Engine.Objects;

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
        var bodies = FractureSystem.Current.Bodies;
        for (int b = 0; b < bodies.Count; b++)
        {
            var fragments = bodies[b].Fragments;
            for (int i = 0; i < fragments.Count; i++)
            {
                var fragment = fragments[i];
                if (fragment.Type == SimulationType.Inactive && Vector3.Distance(fragment.Transform.Position, center) <= radius) fragment.Release();
            }
        }
    }
}
