
namespace Skerries.Engine.Rendering;

/// <summary>Animation parameters by name. A trigger is a bool that stays true until it is used or reset.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _bools[name] = value;
    }

    /// <summary>A bool parameter (a trigger reads true while set); false when never set.</summary>
    public bool GetBool(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _bools.TryGetValue(name, out bool value) && value;
    }

    /// <summary>Sets a trigger: it reads true until it is used or reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    /// <summary>Clears a trigger without using it.</summary>
    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Uses a trigger: true when it was set, and it is cleared.</summary>
    public bool ConsumeTrigger(string name)
    {
        bool set = GetBool(name);
        if (set) _bools[name] = false;
        return set;
    }
}
