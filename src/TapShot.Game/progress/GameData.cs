using Qel.Manager;

namespace Qel.Stuck;

/// <summary>
/// The player's progress. The fields below, their names, order and types are the save-file format:
/// add no other instance field (an auto-property would add one too).
/// </summary>
[Serializable]
public sealed partial class GameData : ISkillValues
{
    public readonly string version;
    internal DateTime _mLoadedTime;
    internal TimeSpan _mPlayingTime;
    internal readonly Dictionary<ushort, GunData> _GunList;
    internal readonly Dictionary<ushort, SkillData> _SkillList;
    internal ulong _Coin;
    internal ulong _Gem;
    internal ushort _SelectGun;
    internal ushort _SelectSkin;
    internal ushort _StageID;
    internal ulong _TouchCount;
    internal ulong _AllAcquiredCoin;
    internal ulong _AllAcquiredGem;
    internal uint _EndingCount;
    internal uint _EnhancementSuccessCount;
    internal uint _EnhancementFailureCount;

    public const string CurrentVersion = "0.0.1";

    public GameData() : this(CurrentVersion, new Dictionary<ushort, GunData>(), new Dictionary<ushort, SkillData>())
    {
        _SelectGun = 1;
        _StageID = 1;
    }

    /// <summary>For the save-file reader, which fills the rest.</summary>
    internal GameData(string version, Dictionary<ushort, GunData> guns, Dictionary<ushort, SkillData> skills)
    {
        this.version = version;
        _GunList = guns;
        _SkillList = skills;
    }

    /// <summary>Gold. Setting a non-zero balance also adds that balance (not the change) to <see cref="AllAcquiredCoin"/>.</summary>
    public ulong Coin
    {
        get => _Coin;
        set
        {
            if (value != 0) _AllAcquiredCoin = SaturatingAdd(_AllAcquiredCoin, value);
            _Coin = value;
        }
    }

    /// <summary>Gems, counted into <see cref="AllAcquiredGem"/> as <see cref="Coin"/> is.</summary>
    public ulong Gem
    {
        get => _Gem;
        set
        {
            if (value != 0) _AllAcquiredGem = SaturatingAdd(_AllAcquiredGem, value);
            _Gem = value;
        }
    }

    public ushort SelectGun { get => _SelectGun; set => _SelectGun = value; }
    public ushort SelectSkin { get => _SelectSkin; set => _SelectSkin = value; }
    public ushort StageID { get => _StageID; set => _StageID = value; }
    public ulong TouchCount { get => _TouchCount; set => _TouchCount = value; }
    public uint EndingCount { get => _EndingCount; set => _EndingCount = value; }
    public uint EnhancementSuccessCount { get => _EnhancementSuccessCount; set => _EnhancementSuccessCount = value; }
    public uint EnhancementFailureCount { get => _EnhancementFailureCount; set => _EnhancementFailureCount = value; }
    public ulong AllAcquiredCoin => _AllAcquiredCoin;
    public ulong AllAcquiredGem => _AllAcquiredGem;

    /// <summary>Back to a new game: gun 1 only, first stage, no currencies or counters. <see cref="version"/> stays.</summary>
    public void Reset()
    {
        _GunList.Clear();
        _SkillList.Clear();
        _Coin = 0;
        _Gem = 0;
        _TouchCount = 0;
        _AllAcquiredCoin = 0;
        _AllAcquiredGem = 0;
        _EndingCount = 0;
        _EnhancementSuccessCount = 0;
        _EnhancementFailureCount = 0;
        _SelectGun = 1;
        _SelectSkin = 0;
        _StageID = 1;
        AddGun(1);
        Initializer();
    }

    /// <summary>Starts the playing-time clock of this run.</summary>
    public void Initializer()
    {
        _mLoadedTime = DateTime.Now;
        _mPlayingTime = TimeSpan.Zero;
    }

    public TimeSpan TotalPlayingTime() => _mPlayingTime + (DateTime.Now - _mLoadedTime);

    public ushort[] GetGunKeys() => [.. _GunList.Keys];

    public GunData AddGun(ushort id)
    {
        if (!_GunList.TryGetValue(id, out var gun))
        {
            gun = new GunData(this, id);
            _GunList.Add(id, gun);
        }
        return gun;
    }

    /// <summary>The mounted gun's entry.</summary>
    public GunData? GetGunData() => GetGunData(_SelectGun);

    public GunData? GetGunData(ushort id) => _GunList.GetValueOrDefault(id);

    /// <summary>The entry at a position of the acquisition order; null outside it.</summary>
    public GunData? GetGunData(int index) => EntryAt(_GunList, index);

    public int GetGunCount() => _GunList.Count;

    public SkillData AddSkill(ushort id)
    {
        if (!_SkillList.TryGetValue(id, out var skill))
        {
            skill = new SkillData(this, id);
            _SkillList.Add(id, skill);
        }
        return skill;
    }

    public SkillData? GetSkillData(ushort id) => _SkillList.GetValueOrDefault(id);

    public SkillData? GetSkillData(int index) => EntryAt(_SkillList, index);

    public SkillData?[] GetSkillData(ushort[] ids)
    {
        var result = new SkillData?[ids.Length];
        for (var i = 0; i < ids.Length; i++) result[i] = GetSkillData(ids[i]);
        return result;
    }

    public uint GetSkillLevel(ushort id) => _SkillList.TryGetValue(id, out var skill) ? skill.Level : 0;

    public uint[] GetSkillLevels(ushort[] ids)
    {
        var result = new uint[ids.Length];
        for (var i = 0; i < ids.Length; i++) result[i] = GetSkillLevel(ids[i]);
        return result;
    }

    /// <summary>The skill table's value at the held level (level 0 when not held).</summary>
    public float GetSkillValue(ushort id) => ConfigManager.GetSkillValue(id, GetSkillLevel(id));

    public float[] GetSkillValues(ushort[] ids)
    {
        var result = new float[ids.Length];
        for (var i = 0; i < ids.Length; i++) result[i] = GetSkillValue(ids[i]);
        return result;
    }

    private static TValue? EntryAt<TValue>(Dictionary<ushort, TValue> entries, int index) where TValue : class
    {
        if (index < 0 || index >= entries.Count) return null;
        foreach (var entry in entries.Values)
        {
            if (index-- == 0) return entry;
        }
        return null;
    }

    // Lifetime counters stop at their top value rather than wrapping back to small numbers.
    private static ulong SaturatingAdd(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;
}
