/*
 * Checks that tweens reach their end value and that destroying a component's object stops its
 * tween. With frames of 0.25 s, the slider's tween of 0.5 s ends within three frames, while the
 * text's tween of 1 s is cut off partway.
 */
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void Slider_and_text_tweens_reach_their_end_and_stop_with_their_component()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.25f });
        var slider = GameObject.Create<RectTransform>("bar").AddComponent<Slider>();
        var text = GameObject.Create<RectTransform>("label").AddComponent<UIText>();
        text.Alpha = 1f;
        var fill = slider.TweenValue(1f, 0.5f);
        text.TweenAlpha(0f, 1f);
        host.RunFrames(3);
        Assert.Equal(1f, slider.Value);
        Assert.False(fill.IsAlive);
        EngineObject.Destroy(text.GameObject);
        host.RunFrames(4);
        // Seven frames make 1.75 s, so a tween still running would have brought the alpha to 0.
        Assert.InRange(text.Alpha, 0.01f, 0.99f);
        Assert.Empty(host.Log.Entries);
    }
}
