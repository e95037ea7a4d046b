/*
 * Checks a static service registry keyed by the exact type argument: registering a type twice, or
 * fetching or removing a missing one, throws and leaves the entries as they were. Since the
 * registry outlives a test, each test removes what it registered.
 */
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Flow;

public class ServiceLocatorTests
{
    class Audio;
    /// <summary>
    /// Derives from Audio to show that neither type stands in for the other in a lookup.
    /// </summary>
    sealed class LoudAudio : Audio;
    sealed class Nothing;

    /// <summary>
    /// Assert.Throws accepts exactly Exception, so a derived exception type would fail the test.
    /// </summary>
    static string Message(Action action) => Assert.Throws<Exception>(action).Message;

    [Fact]
    public void Register_fetch_unregister_and_register_again_with_the_registry_unchanged_by_failures()
    {
        var audio = new Audio();
        ServiceLocator.RegisterService(audio);
        try
        {
            Assert.Same(audio, ServiceLocator.GetService<Audio>());
            Assert.Equal($"Service {typeof(Audio).FullName} already registered", Message(() => ServiceLocator.RegisterService(new Audio())));
            // The refused second registration has not replaced the first instance.
            Assert.Same(audio, ServiceLocator.GetService<Audio>());
            Assert.Equal($"Service {typeof(LoudAudio).FullName} not found", Message(() => ServiceLocator.GetService<LoudAudio>()));
        }
        finally
        {
            ServiceLocator.UnRegisterService<Audio>();
        }
        Assert.Equal($"Service {typeof(Audio).FullName} not found", Message(() => ServiceLocator.GetService<Audio>()));
        Assert.Equal($"Service {typeof(Audio).FullName} wasn't registered", Message(ServiceLocator.UnRegisterService<Audio>));

        var loud = new LoudAudio();
        ServiceLocator.RegisterService(loud);
        Assert.Equal($"Service {typeof(Audio).FullName} not found", Message(() => ServiceLocator.GetService<Audio>()));
        ServiceLocator.UnRegisterService<LoudAudio>();
    }

    [Fact]
    public void An_empty_service_is_kept_and_returned_empty()
    {
        // A null still occupies the entry: fetching returns it instead of throwing, and a second
        // registration is refused.
        ServiceLocator.RegisterService<Nothing?>(null);
        try
        {
            Assert.Null(ServiceLocator.GetService<Nothing?>());
            Assert.Throws<Exception>(() => ServiceLocator.RegisterService(new Nothing()));
        }
        finally
        {
            // Nothing? and Nothing are the same type at run time, so this removes the entry made
            // above.
            ServiceLocator.UnRegisterService<Nothing>();
        }
    }
}
