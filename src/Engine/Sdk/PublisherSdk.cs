
namespace Skerries.Engine.Sdk;

/// <summary>The publisher's analytics and advertising SDK, as this desktop build stands it in.</summary>
public static class PublisherSdk
{
    /// <summary>The SDK's API object of the running host.</summary>
    public static SdkApi Api => EngineRuntime.Current.GetSystem<SdkApi>();
}
