/*
 * Checks when and where the canvas spawner shows floating words, how they move, fade and shake,
 * and how their clones are reused. Small texts wait at least until the next frame before they are
 * placed, while big texts appear within the call, so the tests step the host before looking for a
 * small one. Many tests append a motionless preset to the spawner, so that a word's position can
 * be compared exactly. Times are counted in the scene's frames of 0.02 s.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Presentation;

public class FloatingTextTests
{
    /// <summary>
    /// Index of the preset that SceneWithStillPreset appends. It holds as long as the canvas is
    /// built with exactly two presets of its own.
    /// </summary>
    const int Still = 2;
    /// <summary>
    /// Straight ahead of the camera, which stands at (0, 0, -10) looking along +z, so it maps to
    /// the canvas centre, offset zero.
    /// </summary>
    static readonly Vector3 Ahead = new(0f, 0f, 10f);

    // A preset that neither rises nor drifts, so a word stays where it was placed.
    static PresentationScene SceneWithStillPreset(float duration = 1f, bool shake = false)
    {
        var scene = new PresentationScene();
        scene.Spawner.AnimationPresets.Add(new AnimationPreset
        {
            Duration = duration, YMovement = 0f, XRandom = 0f, easeType = Ease.Linear,
            TextColor = new Color(1f, 1f, 1f, 0f), shake = shake, fontSize = 50f,
        });
        return scene;
    }

    static Vector2 Anchored(UI_ParticleSystem text) => ((RectTransform)text.Transform).AnchoredPosition;

    [Fact]
    public void A_small_text_with_no_delay_shows_in_the_next_frame_not_the_calling_one()
    {
        using var scene = SceneWithStillPreset();

        scene.Spawner.PlayCanvas_SpawnSmallText(Still, Ahead, "Hit!", 0f);
        Assert.Empty(scene.LiveTexts());

        scene.Host.Step();
        var text = scene.SingleText();
        Assert.Equal("Hit!", text.UiText!.Text);
        Assert.Equal(Vector2.Zero, Anchored(text));
    }

    [Fact]
    public void A_delayed_small_text_shows_after_its_delay_at_the_screen_point_the_world_point_has_then()
    {
        using var scene = SceneWithStillPreset();
        var world = new Vector3(1f, 2f, 10f);

        scene.Spawner.PlayCanvas_SpawnSmallText(Still, world, "late", 1.5f);
        // 1.48 s is 74 frames, one short of the 1.5 s delay, so the single step further down
        // brings the word out.
        scene.Host.RunSeconds(1.48);
        Assert.Empty(scene.LiveTexts());
        // Moves the camera during the wait so that the world point now lies dead ahead. Had the
        // screen point been taken at the call, the word would stand off centre.
        scene.Camera.Transform.Position = new Vector3(1f, 2f, -10f);
        scene.Host.Step();

        Assert.Equal(Vector2.Zero, Anchored(scene.SingleText()));
    }

    [Fact]
    public void A_big_text_shows_in_the_calling_frame_at_the_title_anchor()
    {
        using var scene = new PresentationScene();
        var anchor = scene.Spawner.CanvasTitlePos!;

        scene.Spawner.PlayCanvas_SpawnBigText(0, "<size=130%>PERFECT!");

        var text = scene.SingleText();
        Assert.Equal("<size=130%>PERFECT!", text.UiText!.Text);
        Assert.Equal(anchor.Position, text.Transform.Position);
    }

    /// <summary>
    /// Each row is (viewport - 0.5) times a canvas size of 1080 by 1920: for the last one, -0.5 *
    /// 1080 = -540 and -0.25 * 1920 = -480. The depth of 7 must be dropped.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 1f, 540f, 960f)]
    [InlineData(0f, 0.25f, -540f, -480f)]
    public void Viewport_points_map_to_offsets_from_the_canvas_centre(float vx, float vy, float x, float y)
    {
        using var scene = new PresentationScene();
        var text = scene.Spawner.textParticleSystemTemplate!;

        Assert.Equal(new Vector3(x, y, 0f), text.ViewportToCanvasPosition(scene.Canvas, new Vector3(vx, vy, 7f)));
    }

    [Fact]
    public void With_no_sideways_range_a_word_rises_straight_up_and_without_shake_its_scale_is_left_alone()
    {
        using var scene = new PresentationScene();
        var preset = scene.Spawner.AnimationPresets[1];
        preset.XRandom = 0f;
        preset.shake = false;

        scene.Spawner.PlayCanvas_SpawnSmallText(1, Ahead, "Missed", 0f);
        scene.Host.Step();
        var text = scene.SingleText();
        var start = Anchored(text);
        var scales = new HashSet<Vector3>();
        // Fifty frames are one second, by which time the preset's whole rise must be done for the
        // check after the loop to hold.
        for (int i = 0; i < 50; i++)
        {
            scene.Host.Step();
            scales.Add(text.Transform.LocalScale);
            Assert.Equal(start.X, Anchored(text).X);
        }
        Assert.Equal(preset.YMovement, Anchored(text).Y - start.Y, 0.001f);
        // The set merges equal scales, so a single entry of one means that no sampled frame
        // changed the scale.
        Assert.Equal([Vector3.One], scales);
    }

    [Fact]
    public void A_shaking_word_punches_its_scale_and_a_reused_clone_starts_afresh_at_scale_one_and_its_new_place()
    {
        using var scene = SceneWithStillPreset(duration: 0.5f, shake: true);

        scene.Spawner.PlayCanvas_SpawnSmallText(Still, Ahead, "one", 0f);
        // The first frame shows the word and the next two let the punch move its scale away from
        // one.
        scene.Host.RunFrames(3);
        var first = scene.SingleText();
        Assert.NotEqual(Vector3.One, first.Transform.LocalScale);
        // Runs past the 0.5 s duration, so the first word has been taken back and its clone is
        // free for the next.
        scene.Host.RunSeconds(0.5);
        Assert.Empty(scene.LiveTexts());

        scene.Spawner.PlayCanvas_SpawnSmallText(Still, new Vector3(2f, 0f, 10f), "two", 0f);
        scene.Host.Step();
        var second = scene.SingleText();
        // The same object comes back, so text and place left over from the first word would show
        // up in the checks below.
        Assert.Same(first, second);
        Assert.Equal("two", second.UiText!.Text);
        Assert.Equal(scene.CanvasPointOf(new Vector3(2f, 0f, 10f)), Anchored(second));
    }

    [Fact]
    public void A_word_fades_in_over_a_fifth_of_a_second_and_is_faded_out_and_taken_back_at_its_duration()
    {
        using var scene = SceneWithStillPreset(duration: 1f);

        scene.Spawner.PlayCanvas_SpawnSmallText(Still, Ahead, "fade", 0f);
        scene.Host.Step();
        var text = scene.SingleText();
        var ui = text.UiText!;
        // With a duration of 1 s, alpha is 0 when the word appears, partway at 0.1 s, 1 from 0.2 s
        // to 0.8 s, partway again at 0.9 s and 0 at 1 s, when the object is also deactivated.
        Assert.Equal(0f, ui.Alpha);
        scene.Host.RunSeconds(0.1);
        Assert.InRange(ui.Alpha, 0.2f, 0.8f);
        scene.Host.RunSeconds(0.1);
        Assert.Equal(1f, ui.Alpha);
        scene.Host.RunSeconds(0.6);
        Assert.Equal(1f, ui.Alpha);
        scene.Host.RunSeconds(0.1);
        Assert.InRange(ui.Alpha, 0.2f, 0.8f);
        Assert.True(text.GameObject.ActiveSelf);
        scene.Host.RunSeconds(0.1);
        Assert.Equal(0f, ui.Alpha);
        Assert.False(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_preset_index_out_of_range_ends_the_small_text_after_its_wait_and_the_big_text_in_the_call()
    {
        using var scene = new PresentationScene();

        scene.Spawner.PlayCanvas_SpawnSmallText(5, Ahead, "nothing", 0f);
        // The small text looks up its preset after the wait, so the bad index has not failed yet.
        // Once it does, no caller is left to catch the exception and it ends up in the log.
        Assert.Empty(scene.Host.Log.Messages(LogLevel.Error));
        scene.Host.Step();
        Assert.Contains(scene.Host.Log.Messages(LogLevel.Error), m => m.StartsWith(nameof(ArgumentOutOfRangeException), StringComparison.Ordinal));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Spawner.PlayCanvas_SpawnBigText(-1, "nothing"));
        scene.Host.Step();
        Assert.Empty(scene.LiveTexts());
    }

    [Fact]
    public void A_spawner_deactivated_during_the_wait_never_shows_the_word()
    {
        using var scene = new PresentationScene();

        scene.Spawner.PlayCanvas_SpawnSmallText(1, Ahead, "lost", 0.5f);
        // Deactivation comes 0.2 s into a 0.5 s wait and lasts until 0.6 s. The last 0.4 s exceed
        // the 0.3 s that were left, so a wait that was merely paused would show its word.
        scene.Host.RunSeconds(0.2);
        scene.Spawner.GameObject.SetActive(false);
        scene.Host.RunSeconds(0.4);
        scene.Spawner.GameObject.SetActive(true);
        scene.Host.RunSeconds(0.4);

        Assert.Empty(scene.LiveTexts());
    }
}
