using Skerries.Engine;

namespace Skerries.Game.Flow;

/// <summary>Brings up the systems that outlive every scene, before the first scene loads.</summary>
public static class RuntimeInitialization
{
    /// <summary>The resource name of the template that holds the runtime systems.</summary>
    public const string ResourceName = "Runtime Systems";

    /// <summary>Instantiates the <see cref="ResourceName"/> template, logs its direct children and keeps it across every scene load.</summary>
    public static void Execute()
    {
        var template = Resources.Load<GameObject>(ResourceName)
            ?? throw new InvalidOperationException($"The resource \"{ResourceName}\" does not exist; the game starts without its runtime systems.");
        var instance = EngineObject.Instantiate(template);
        var root = instance.Transform;
        for (int i = 0; i < root.ChildCount; i++) Log.Info(root.GetChild(i).GameObject.Name + " initialized");
        Scenes.KeepAcrossLoads(instance);
    }
}
