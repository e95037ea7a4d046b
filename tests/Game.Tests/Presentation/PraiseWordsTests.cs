/*
 * Checks the random choice of praise words and the plays of the word source, which send text
 * through floating text steps. Each test runs in a PresentationScene, replaces the word list where
 * it needs a known result, and reads the newest entry among the live floating texts of the effects
 * system.
 */
using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine.Effects;

namespace Skerries.Game.Tests.Presentation;

public class PraiseWordsTests
{
    /// <summary>
    /// Reads the last live entry as the newest, so a text must have been played first; an empty
    /// list makes the index throw.
    /// </summary>
    static string LatestFloatingText()
    {
        var live = PresentationScene.Effects.FloatingTexts.Live;
        return live[^1].Text;
    }

    [Fact]
    public void A_single_word_is_always_drawn()
    {
        using var scene = new PresentationScene();
        scene.Words.RandomTexts = ["ONLY!"];

        for (int i = 0; i < 20; i++) Assert.Equal("ONLY!", scene.Words.GetRandomText());
    }

    [Fact]
    public void Each_of_three_words_is_drawn_about_a_third_of_the_time_the_last_included()
    {
        using var scene = new PresentationScene();
        scene.Words.RandomTexts = ["A", "B", "C"];
        var counts = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0, ["C"] = 0 };

        for (int i = 0; i < 3000; i++) counts[scene.Words.GetRandomText()]++;

        // The expected count is 1000 with a standard deviation of about 26, so a margin of 100 is
        // wide for a fair draw but fails if the range misses the last word.
        foreach (var (word, count) in counts) Assert.InRange(count, 900, 1100);
    }

    [Fact]
    public void An_empty_word_list_fails_the_draw_and_the_content_list_is_not_empty()
    {
        using var scene = new PresentationScene();
        Assert.NotEmpty(PraiseWords.Create());
        Assert.Contains(scene.Words.GetRandomText(), PraiseWords.Create());

        scene.Words.RandomTexts = [];
        Assert.Throws<InvalidOperationException>(() => scene.Words.GetRandomText());
    }

    [Theory]
    [InlineData(false, "Given")]
    [InlineData(true, "RANDOM!")]
    public void The_word_source_big_text_shows_the_message_or_a_praise_word_through_the_small_sequence(bool random, string shown)
    {
        using var scene = new PresentationScene();
        scene.Words.RandomTexts = ["RANDOM!"];

        scene.Words.Play_IMBigText(random, "Given");

        Assert.Equal(shown, LatestFloatingText());
        // The play writes the text into the sequence's own step, where it can still be read
        // afterwards.
        Assert.Equal(shown, scene.Words.FB_SmallText!.FindStep<FloatingTextStep>()!.Text);
    }

    [Fact]
    public void The_word_source_small_and_big_plays_start_where_they_are_told()
    {
        using var scene = new PresentationScene();
        var words = scene.Words;
        var at = new Vector3(1f, 2f, 3f);

        words.Play_IMSmallText(at, "small");
        Assert.Equal(("small", at), (LatestFloatingText(), PresentationScene.Effects.FloatingTexts.Live[^1].Origin));

        words.BigTextPos!.Position = new Vector3(-4f, 5f, 0f);
        // The position passed in differs from the anchor on purpose: a big text starts at
        // BigTextPos and ignores the argument.
        words.SpawnBigText(false, "big", at);
        Assert.Equal(("big", new Vector3(-4f, 5f, 0f)), (LatestFloatingText(), PresentationScene.Effects.FloatingTexts.Live[^1].Origin));
    }

    [Fact]
    public void Setting_the_spawn_position_moves_the_anchor_to_the_top_centre_screen_point_at_no_depth()
    {
        using var scene = new PresentationScene();
        // The odd width shows the rounding: half of 1081 is 540.5, and the expected screen point
        // uses 540.
        scene.Host.Input.ScreenSize = new Vector2(1081f, 1920f);
        scene.Camera.Transform.Position = new Vector3(3f, 4f, -10f);

        var w = scene.Words.SetSpawPos();

        // A screen point at depth 0 is the camera's own position, wherever it is on the screen.
        Assert.Equal(scene.Camera.ScreenToWorldPoint(new Vector3(540f, 1920f, 0f)), w);
        // The anchor takes x and y from the returned point, but its z is set to 10.
        Assert.Equal(new Vector3(w.X, w.Y, 10f), scene.Words.BigTextPos!.Position);
    }
}
