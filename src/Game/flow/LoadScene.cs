using Skerries.Engine;
using Skerries.Engine.Sdk;

namespace Skerries.Game.Flow;

/// <summary>The boot hand-over: starts the publisher SDK and, once it is ready, requests <see cref="Scene"/>.</summary>
public sealed class LoadScene : Behaviour
{
    static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();

    /// <summary>Name of the scene to request when the SDK is ready.</summary>
    [Serialized] internal string Scene = "";

    protected override void Awake()
    {
        var api = PublisherSdk.Api;
        // Registered first, so an SDK that is ready inside the initialise call still reaches us.
        api.AddOnReadyListener(OnHalcyraReady);
        api.Initialize(NoParameters);
    }

    void OnHalcyraReady() => LevelEnvironment.OnRequestLevel?.Invoke(Scene);
}
