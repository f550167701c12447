/*
 * Supplies named GameData samples and the means to compare them. A theory takes its cases from
 * Names, builds the record with Get, and can turn written bytes back into a record with Read.
 * Describe renders a record as text, so two records can be compared as strings and a mismatch
 * shows which detail differs. Many is the base of several samples and is also called directly by
 * other tests.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

/// <summary>Sample progress records, and a text of every persisted detail for comparing two records.</summary>
internal static class Records
{
    /// <summary>
    /// The values are functions, so each Get builds a fresh record and a test that changes one
    /// cannot affect another. "skills only" adds 17 before 8 so that insertion order differs from
    /// numeric order.
    /// </summary>
    private static readonly Dictionary<string, Func<GameData>> Samples = new()
    {
        ["never used"] = () => new GameData(),
        ["reset"] = () => Reset(new GameData()),
        ["many guns and skills"] = () => Many(99, 30),
        ["skills only"] = () =>
        {
            var data = new GameData();
            data.AddSkill(17).Level = 3;
            data.AddSkill(8);
            return data;
        },
        ["reset after play"] = () => Reset(Many(20, 12)),
        ["extreme values"] = Extremes,
        ["universal time"] = () => WithTime(new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc)),
        ["unspecified time"] = () => WithTime(new DateTime(1999, 12, 31, 23, 59, 59, DateTimeKind.Unspecified)),
        // A local time in the hour repeated at the end of daylight saving carries an extra flag bit.
        ["ambiguous local time"] = () => WithTime(Unsafe.BitCast<ulong, DateTime>(0xC000_0000_0000_0000UL | (ulong)new DateTime(2020, 10, 25, 2, 30, 0).Ticks)),
    };

    /// <summary>
    /// Theories get names instead of records, so each case is a plain string; the record is built
    /// only when the test calls Get.
    /// </summary>
    public static TheoryData<string> Names => new(Samples.Keys);

    /// <summary>
    /// A name that is not among the samples throws KeyNotFoundException.
    /// </summary>
    public static GameData Get(string name) => Samples[name]();

    /// <summary>
    /// Ids are spread out instead of consecutive: guns 2, 9, 16 and so on, skills 1, 4, 7 with
    /// levels 0, 1000, 2000. The selected gun 9 is therefore among the added ones only when guns is
    /// at least 2, and skin 21 never matches an added skill, since those ids all leave remainder 1
    /// when divided by 3.
    /// </summary>
    public static GameData Many(int guns, int skills)
    {
        var data = Reset(new GameData());
        for (var i = 0; i < guns; i++)
        {
            var gun = data.AddGun((ushort)(i * 7 + 2));
            // The number of assignments varies with the index: none for i = 0 or 5, three for i =
            // 3, four at most.
            for (var level = 0; level < i % 5; level++) gun.Enhancement = 0;
        }
        for (var i = 0; i < skills; i++) data.AddSkill((ushort)(i * 3 + 1)).Level = (uint)(i * 1000);
        data.Coin = 123_456_789;
        data.Gem = 4_321;
        data.SelectGun = 9;
        data.SelectSkin = 21;
        data.StageID = 155;
        data.TouchCount = 98_765;
        data.EndingCount = 2;
        data.EnhancementSuccessCount = 40;
        data.EnhancementFailureCount = 17;
        return data;
    }

    /// <summary>
    /// Returns the same instance, so a reset fits inside an expression.
    /// </summary>
    private static GameData Reset(GameData data)
    {
        data.Reset();
        return data;
    }

    /// <summary>
    /// Puts the numeric fields at the ends of their ranges, with a negative playing time and a
    /// version text of over 300 characters, some of them outside ASCII.
    /// </summary>
    private static GameData Extremes()
    {
        var guns = new Dictionary<ushort, GameData.GunData>();
        var skills = new Dictionary<ushort, GameData.SkillData>();
        var data = new GameData("버전 ✓ " + new string('x', 300), guns, skills)
        {
            _mLoadedTime = new DateTime(DateTime.MaxValue.Ticks, DateTimeKind.Local),
            _mPlayingTime = TimeSpan.MinValue,
            _Coin = ulong.MaxValue,
            _Gem = ulong.MaxValue,
            _SelectGun = ushort.MaxValue,
            _SelectSkin = ushort.MaxValue,
            _StageID = ushort.MaxValue,
            _TouchCount = ulong.MaxValue,
            _AllAcquiredCoin = ulong.MaxValue,
            _AllAcquiredGem = ulong.MaxValue,
            _EndingCount = uint.MaxValue,
            _EnhancementSuccessCount = uint.MaxValue,
            _EnhancementFailureCount = uint.MaxValue,
        };
        // Entries need their owning record, so they are added after it is built. This relies on
        // the record keeping these very dictionaries. Skill 65535 goes in before skill 0, which
        // makes a reader or printer that sorts by id visible.
        guns.Add(0, new GameData.GunData(data, 0, ushort.MaxValue));
        guns.Add(ushort.MaxValue, new GameData.GunData(data, ushort.MaxValue, 0));
        skills.Add(ushort.MaxValue, new GameData.SkillData(data, ushort.MaxValue, uint.MaxValue));
        skills.Add(0, new GameData.SkillData(data, 0, 0));
        return data;
    }

    /// <summary>
    /// The times are set after Many has filled the record, so they are the values that remain. 5.25
    /// hours gives 189,000,000,000 ticks in Describe.
    /// </summary>
    private static GameData WithTime(DateTime loaded)
    {
        var data = Many(3, 2);
        data._mLoadedTime = loaded;
        data._mPlayingTime = TimeSpan.FromHours(5.25);
        return data;
    }

    /// <summary>Every detail the file carries, including the dictionaries' counters and storage sizes.</summary>
    public static string Describe(GameData data)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        // The raw 64 bits of the loaded time include its kind flags, so a UTC and an unspecified
        // time with equal ticks print differently, which comparing them as DateTime values would
        // miss.
        text.AppendLine(culture, $"version={data.version} loaded={Unsafe.BitCast<DateTime, ulong>(data._mLoadedTime):X16} playing={data._mPlayingTime.Ticks}");
        text.AppendLine(culture, $"coin={data.Coin} gem={data.Gem} gun={data.SelectGun} skin={data.SelectSkin} stage={data.StageID} touches={data.TouchCount}");
        text.AppendLine(culture, $"allCoin={data.AllAcquiredCoin} allGem={data.AllAcquiredGem} endings={data.EndingCount} up={data.EnhancementSuccessCount} down={data.EnhancementFailureCount}");
        text.AppendLine(culture, $"guns version={DictionaryVersion.Of(data._GunList)} capacity={data._GunList.Capacity}");
        // Key and Id are printed separately to expose an entry filed under the wrong key, and
        // "owned" turns false if an entry points to another record instance.
        foreach (var (key, gun) in data._GunList)
            text.AppendLine(culture, $"  {key}: id={gun.Id} enhancement={gun.Enhancement} owned={ReferenceEquals(gun.game, data)}");
        text.AppendLine(culture, $"skills version={DictionaryVersion.Of(data._SkillList)} capacity={data._SkillList.Capacity}");
        foreach (var (key, skill) in data._SkillList)
            text.AppendLine(culture, $"  {key}: id={skill.Id} level={skill.Level} owned={ReferenceEquals(skill.game, data)}");
        return text.ToString();
    }

    /// <summary>
    /// For bytes that must be readable: otherwise the calling test fails with the reader's own
    /// reason.
    /// </summary>
    public static GameData Read(byte[] bytes)
    {
        Assert.True(GameDataReader.TryRead(new MemoryStream(bytes), out var data, out var failure), failure);
        return data;
    }
}
