/*
 * Checks what PlayAnimBool and PlayAnimTrigger return, what GetBool reads afterwards, and how a
 * null animator fails.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Rendering;

namespace Corvel.Tests;

public class KAnimExtensionsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Parameters_are_set_and_read_back(bool value)
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("animated").AddComponent<Animator>();
        Assert.Equal(value, animator.PlayAnimBool("Open", value));
        Assert.Equal(value, animator.GetBool("Open"));
        Assert.True(animator.PlayAnimTrigger("Jump"));
        // With the value left out the parameter is set to true, which is also what comes back.
        Assert.True(animator.PlayAnimBool("Default"));
    }

    [Fact]
    public void A_missing_animator_is_a_null_reference() =>
        Assert.Throws<NullReferenceException>(() => ((Animator)null!).PlayAnimTrigger("Jump"));
}
