
namespace Skerries.Engine.Fracture;

/// <summary>The runtime's enabled pre-fractured bodies, which blasts search.</summary>
internal sealed class FractureSystem : EngineSystem
{
    protected internal override int Order => ModuleOrder.Fracture;

    public readonly List<FracturedBody> Bodies = [];

    /// <summary>Reused by blasts to gather rigid bodies without allocating.</summary>
    public readonly List<Physics.Rigidbody> Scratch = [];

    public static FractureSystem Current => EngineRuntime.Current.GetSystem<FractureSystem>();
}
