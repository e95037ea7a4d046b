using Skerries.Engine.Rendering;

namespace Corvel;

/// <summary>Animator parameters set by name and read back.</summary>
public static class KAnimExtensions
{
    /// <summary>Sets the trigger, then returns the bool read under that name.</summary>
    public static bool PlayAnimTrigger(this Animator animator, string animation)
    {
        animator.SetTrigger(animation);
        return animator.GetBool(animation);
    }

    /// <summary>Sets the bool, then returns the value read back.</summary>
    public static bool PlayAnimBool(this Animator animator, string animation, bool value = true)
    {
        animator.SetBool(animation, value);
        return animator.GetBool(animation);
    }
}
