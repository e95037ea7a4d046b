using System.Collections;
using Skerries.Engine;

/// <summary>Routine starts and a get-or-add lookup on behaviours.</summary>
public static class KComponentExtensions
{
    /// <summary>Starts <paramref name="routine"/> on <paramref name="owner"/> and returns a handle that reports its end.</summary>
    public static RoutineHandle RunRoutine(this Behaviour owner, IEnumerator? routine) => new(owner, routine);

    /// <summary>Stops <paramref name="running"/> if given, then starts <paramref name="routine"/> on <paramref name="owner"/>.</summary>
    public static void RunRoutine(this Behaviour owner, Routine? running, IEnumerator routine)
    {
        if (running is not null) owner.StopRoutine(running);
        owner.StartRoutine(routine);
    }

    /// <summary>The first <typeparamref name="T"/> on the behaviour's object, added when there is none.</summary>
    public static T GetOrAddComponent<T>(this Behaviour obj) where T : Component =>
        obj.GameObject.GetComponent<T>() ?? obj.GameObject.AddComponent<T>();
}
