using Skerries.Engine;

namespace Skerries.Game.Flow;

/// <summary>Brings up the systems that outlive every scene, before the first scene loads.</summary>
public static class RuntimeInitialization
{
    /// <summary>Instantiates the "Runtime Systems" template, logs its direct children and keeps it across every scene load.</summary>
    public static void Execute()
    {
        var template = Resources.Load<GameObject>("Runtime Systems")
            ?? throw new InvalidOperationException("The resource \"Runtime Systems\" does not exist; the game starts without its runtime systems.");
        var instance = EngineObject.Instantiate(template);
        var root = instance.Transform;
        for (int i = 0; i < root.ChildCount; i++) Log.Info(root.GetChild(i).GameObject.Name + " initialized");
        Scenes.KeepAcrossLoads(instance);
    }
}
