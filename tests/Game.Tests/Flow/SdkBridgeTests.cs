/*
 * Checks the bridge that turns the static LevelEnvironment callbacks into publisher SDK reports
 * carrying the active scene's build index. The tests invoke the callbacks directly and compare the
 * event names and levels in the order reported.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Sdk;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Flow;

public class SdkBridgeTests
{
    /// <summary>
    /// Four scenes make build index 3 loadable.
    /// </summary>
    static readonly BuildList FourScenes = new([.. Enumerable.Range(0, 4).Select(i => new SceneDefinition($"scenes/S{i}.scene", _ => { }))]);

    static ZRHalcyraSDKEvents Bridge() => new GameObject("Bridge").AddComponent<ZRHalcyraSDKEvents>();

    static List<(string, long)> Reports => [.. PublisherSdk.Api.Reports.Select(r => (r.Event, r.Level))];

    [Fact]
    public void Every_shot_of_a_won_level_is_reported_with_its_build_index_and_a_second_bridge_doubles_the_reports()
    {
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = FourScenes });
        Bridge();
        Scenes.Load(3);
        host.Step();
        // Repeated starts in one level are not merged: three calls give three reports.
        for (int shot = 0; shot < 3; shot++) LevelEnvironment.OnLevelStarted!();
        LevelEnvironment.OnLevelWinCompleted!();
        Assert.Equal([("level_started", 3L), ("level_started", 3L), ("level_started", 3L), ("level_completed", 3L)], Reports);
        Assert.True(PublisherSdk.Api.Reports.All(r => r.Name is null));

        // Each bridge adds its own handler, so one failure is now reported twice.
        Bridge();
        PublisherSdk.Api.Reports.Clear();
        LevelEnvironment.OnLevelFailStarted!();
        Assert.Equal([("level_failed", 3L), ("level_failed", 3L)], Reports);
    }

    [Fact]
    public void A_disabled_bridge_reports_nothing_and_reports_once_each_when_enabled_again()
    {
        using var host = new HeadlessHost();
        var bridge = Bridge();
        bridge.Enabled = false;
        // The bridge was the only subscriber, so removing its handler leaves the delegate null.
        Assert.Null(LevelEnvironment.OnLevelStarted);
        bridge.Enabled = true;
        LevelEnvironment.OnLevelStarted!();
        LevelEnvironment.OnLevelFailStarted!();
        // No build list was given here, and the level is reported as -1.
        Assert.Equal([("level_started", -1L), ("level_failed", -1L)], Reports);
    }
}
