/*
 * Checks that PlayStatsManager counts play at the right events, takes its timed readings, and
 * keeps its counters in a file of its own beside the save. The event cases run in a PlayScene:
 * each shapes the record, plays something, and compares all counters at once. The file tests use a
 * SaveFolder instead, where Started adds the manager to the object of the save manager and Restart
 * stands for quitting and starting again. The last theory tests SampleRing, which holds the timed
 * readings, by itself.
 */
using System.Text;
using Qel.Manager;
using Qel.Stuck;
using Qel.Util;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Progress;

public sealed class PlayStatsTests
{
    /// <summary>What a case expects counted; everything not named stays 0.</summary>
    public readonly record struct Counted(ulong Beaten = 0, ulong Failed = 0, ulong Tries = 0, ulong Wins = 0, double Promised = 0, ushort HighestRow = 1, ulong RunGold = 0);

    /// <summary>
    /// Progress shapes the record before the scene is built, Play acts in the running scene, and
    /// Expected is compared when both are done.
    /// </summary>
    private sealed record Case(Action<GameData> Progress, Action<PlayScene> Play, Counted Expected);

    // Skill 2 at level 20 makes a hit of 110: one kills any enemy of the small tables' first rows.
    private static void Strong(GameData data) => data.AddSkill(2).Level = 20;

    /// <summary>
    /// The cases are looked up by name because the theory passes only strings. Promised adds up the
    /// percentages of the tries, lost ones included, and HighestRow starts at 1, the stage of a
    /// fresh record.
    /// </summary>
    private static readonly Dictionary<string, Case> Events = new()
    {
        // 110 for the hit and 3 for the kill.
        ["a monster killed"] = new(d => Strong(d), s => s.Hit(), new(HighestRow: 2, RunGold: 113)),
        // 110 for the hit and 10 x 1.5 for the kill; the boss's gems are not gold.
        ["a boss killed"] = new(d => { Strong(d); d.StageID = 5; }, s => s.Hit(), new(Beaten: 1, HighestRow: 6, RunGold: 125)),
        // Thirty seconds in quarter-second frames, and one more: the row falls to 6, the highest stays.
        ["a boss not beaten in time"] = new(d => d.StageID = 10, s => s.Step(121, dt: 0.25f), new(Failed: 1, HighestRow: 10)),
        ["a boss still fighting"] = new(d => d.StageID = 10, s => s.Step(60, dt: 0.25f), new(HighestRow: 10)),
        // Level 1 is promised 100 percent; the roll lands in the middle.
        ["an enhancement won"] = new(d => d.Coin = 1000, s => s.Manager.Reinforce(ConfigManager.GetGunConfig(1)), new(Tries: 1, Wins: 1, Promised: 100)),
        // Level 3 is promised 50 percent; the roll lands above it.
        ["an enhancement lost"] = new(d => { d.Coin = 10_000; Enhance(d, 2); }, s => { s.Random.Fraction = 0.9f; s.Manager.Reinforce(ConfigManager.GetGunConfig(1)); }, new(Tries: 1, Promised: 50)),
        ["an enhancement without the gold"] = new(_ => { }, s => s.Manager.Reinforce(ConfigManager.GetGunConfig(1)), new(Tries: 0)),
        // Gold bought in the gem shop is gold earned; 20 gems pay for 1000.
        ["gold from the gem shop"] = new(d => d.Gem = 20, s => s.Manager.Buy(ConfigManager.GetBuyConfig(2)), new(RunGold: 1000)),
    };

    public static TheoryData<string> EventNames => [.. Events.Keys];

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Play_counts_each_statistic_at_its_own_event(string name)
    {
        var c = Events[name];
        using var scene = new PlayScene(c.Progress);
        // A frame of no length lets the scene start up without using any play time, which matters
        // for the boss cases timed to the frame.
        scene.Step(dt: 0f);
        c.Play(scene);

        var stats = scene.Stats.stats;
        // Comparing whole records checks the counters a case does not name too: they must have
        // kept their defaults.
        Assert.Equal(c.Expected, new Counted(stats.bossesBeaten, stats.bossesFailed, stats.enhancementTries, stats.enhancementWins, stats.promisedPercent, stats.highestRow, scene.Stats.RunGold));
    }

    [Fact]
    public void Play_time_gold_and_taps_are_read_every_ten_seconds_of_play_and_stop_with_the_ending()
    {
        using var scene = new PlayScene(d => { Strong(d); d.StageID = 3; });
        scene.Step(dt: 0f);
        scene.Hit();
        scene.Data.TouchCount += 30;
        // Forty quarter-second frames make exactly the ten seconds at which a reading falls due.
        // With the one at the start that gives two gold readings, 0 and 114.
        scene.Step(40, dt: 0.25f);

        Assert.Equal(10.0, scene.Stats.RunSeconds, 3);
        Assert.Equal(10.0, scene.Stats.stats.playSeconds, 3);
        // 110 for the hit, 3 x 1.5 = 4.5 rounded to even for the kill.
        Assert.Equal([0ul, 114], Readings(scene.Stats.goldSamples));
        // The 30 touches added above, spread over ten seconds, make 3 taps a second.
        Assert.Equal(3.0, scene.Stats.TapsPerSecond, 6);

        scene.Manager.Ending();
        scene.Step(40, dt: 0.25f);
        // Ten more seconds after the ending would have brought a third reading and a run of 20 s
        // if the clock had gone on.
        Assert.Equal(10.0, scene.Stats.RunSeconds, 3);
        Assert.Equal(2, scene.Stats.goldSamples.Count);
    }

    [Fact]
    public void The_counters_come_back_in_the_next_run_and_quitting_writes_them()
    {
        using var folder = new SaveFolder();
        var stats = Started(folder);
        stats.CountBoss(beaten: true);
        stats.CountBoss(beaten: false);
        stats.CountEnhancement(55f, won: true);
        // A promise above 100 percent counts as 100, so the sum expected after the restart is 55 +
        // 100 = 155 and not 205.
        stats.CountEnhancement(150f, won: false);
        stats.ReachRow(33);
        stats.stats.playSeconds = 3600.5;

        // Flush is not called here, so the counters survive only if quitting writes them by
        // itself.
        folder.Restart();
        var again = Started(folder).stats;

        Assert.Equal((1ul, 1ul, 2ul, 1ul, 155.0, (ushort)33, 3600.5),
            (again.bossesBeaten, again.bossesFailed, again.enhancementTries, again.enhancementWins, again.promisedPercent, again.highestRow, again.playSeconds));
        // The file just written must also read back without a complaint in the log.
        Assert.DoesNotContain(folder.Log, line => line.Contains("statistics"));
    }

    /// <summary>
    /// Being valid JSON is not enough. Version 1 has to be stated, a missing counter is not taken
    /// as 0, and values that cannot be true, such as two wins in one try, spoil the whole file.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "truncated", """{"version":1,"bossesBeaten":4,"bossesFai""" },
        { "garbage", "\u0001\u00ff not a file of the game \u0007" },
        { "empty", "" },
        { "newer version", """{"version":2,"bossesBeaten":4,"bossesFailed":0,"playSeconds":1,"enhancementTries":0,"enhancementWins":0,"promisedPercent":0,"highestRow":1}""" },
        { "no version", """{"bossesBeaten":4,"bossesFailed":0,"playSeconds":1,"enhancementTries":0,"enhancementWins":0,"promisedPercent":0,"highestRow":1}""" },
        { "not an object", "[4, 0, 1]" },
        { "a counter below 0", """{"version":1,"bossesBeaten":-4,"bossesFailed":0,"playSeconds":1,"enhancementTries":0,"enhancementWins":0,"promisedPercent":0,"highestRow":1}""" },
        { "a counter missing", """{"version":1,"bossesBeaten":4,"playSeconds":1,"enhancementTries":0,"enhancementWins":0,"promisedPercent":0,"highestRow":1}""" },
        { "more wins than tries", """{"version":1,"bossesBeaten":4,"bossesFailed":0,"playSeconds":1,"enhancementTries":1,"enhancementWins":2,"promisedPercent":0,"highestRow":1}""" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_statistics_file_is_kept_aside_and_counting_starts_afresh_leaving_the_save_alone(string kind, string content)
    {
        using var folder = new SaveFolder();
        var record = new GameData();
        record.Reset();
        record.Coin = 77;
        var save = new GameDataWriter().Write(record).ToArray();
        File.WriteAllBytes(folder.Main, save);
        var statsPath = Path.Combine(folder.Path, PlayStatsFile.FileName);
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(statsPath, bytes);

        folder.Manager.Load();
        var stats = Started(folder);

        Assert.Equal(0ul, stats.stats.bossesBeaten);
        Assert.Equal(0.0, stats.stats.playSeconds);
        // The copy must hold the very bytes that were found, so that nothing of the damaged file
        // is lost when a new one is written.
        Assert.Equal(bytes, File.ReadAllBytes(statsPath + ".bad"));
        Assert.Contains(folder.Log, line => line.Contains("statistics file stats.json is damaged") && line.Contains("kept it as stats.json.bad"));
        Assert.Equal(77ul, folder.Manager.data!.Coin);
        Assert.Contains("FilePath", folder.Log);
        // Damage to the statistics must not reach the record: the save keeps its bytes and gets no
        // .bad copy of its own.
        Assert.Equal(save, File.ReadAllBytes(folder.Main));
        Assert.False(File.Exists(folder.Main + ".bad"), kind);

        // The next save writes a sound statistics file beside the same record.
        folder.Manager.Save();
        folder.Manager.Flush();
        // The statistics have a flush of their own; both must be done before the two files are
        // read back.
        stats.Flush();
        Assert.Equal(SaveFileState.Readable, PlayStatsFile.Read(statsPath).State);
        // A save that cannot be read gives 0 here, so the comparison fails instead of using a null
        // record.
        Assert.Equal(77ul, SaveFile.TryRead(folder.Main, out var reread, out _) ? reread.Coin : 0);
    }

    [Theory]
    [InlineData(3, new ulong[] { 1, 2 }, new ulong[] { 1, 2 })]
    [InlineData(3, new ulong[] { 1, 2, 3 }, new ulong[] { 1, 2, 3 })]
    [InlineData(3, new ulong[] { 1, 2, 3, 4, 5, 6, 7 }, new ulong[] { 5, 6, 7 })]
    public void The_ring_keeps_the_latest_readings_oldest_first(int capacity, ulong[] added, ulong[] kept)
    {
        // With room for three, the seven readings 1 to 7 push out 1 to 4 and leave 5, 6, 7.
        var ring = new SampleRing(capacity);
        foreach (var sample in added) ring.Add(sample);
        Assert.Equal(kept, Readings(ring));
        // The index just past the newest reading has to throw even when the ring is full, where
        // wrapping round would quietly return an old one.
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[ring.Count]);
    }

    private static PlayStatsManager Started(SaveFolder folder) => folder.Manager.Object.AddComponent<PlayStatsManager>();

    private static void Enhance(GameData data, int levels)
    {
        // Each assignment raises the level by one whatever the value, so two of them take a fresh
        // gun from 0 to 2 and the next try is for level 3.
        for (var i = 0; i < levels; i++) data.GetGunData()!.Enhancement = 0;
    }

    /// <summary>
    /// Reads through the indexer, where 0 is the oldest reading kept, so the order is checked along
    /// with the values.
    /// </summary>
    private static ulong[] Readings(SampleRing ring) => [.. Enumerable.Range(0, ring.Count).Select(i => ring[i])];
}
