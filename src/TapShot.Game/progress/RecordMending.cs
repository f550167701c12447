using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// Brings a loaded record back inside the shipped tables, so play never looks up what they lack: a file that
/// reads can still name a stage row, gun, skin or enhancement level the tables do not have (damage a decoder
/// cannot see, or tables that shrank). Each value is moved to the nearest valid one; guns and skills the tables do
/// not know stay in the record, where play passes them by.
/// </summary>
internal static class RecordMending
{
    /// <summary>Mends <paramref name="data"/> in place; one line per mended field, for the log.</summary>
    public static List<string> Mend(GameData data)
    {
        var mended = new List<string>();
        MendStage(data, mended);
        MendMountedGun(data, mended);
        MendSkin(data, mended);
        MendEnhancements(data, mended);
        return mended;
    }

    private static void MendStage(GameData data, List<string> mended)
    {
        var rows = ConfigManager.GetStageConfig();
        if (rows.Length == 0 || Array.Exists(rows, row => row.id == data.StageID)) return;
        var nearest = rows[0].id;
        foreach (var row in rows)
            if (Math.Abs(row.id - data.StageID) < Math.Abs(nearest - data.StageID)) nearest = row.id;
        mended.Add($"StageID {data.StageID} is not a row of the stage table; now {nearest}.");
        data.StageID = nearest;
    }

    private static void MendMountedGun(GameData data, List<string> mended)
    {
        var guns = ConfigManager.GetGunConfig();
        bool Known(ushort id) => Array.Exists(guns, gun => gun.id == id);
        if (data.GetGunData() != null && Known(data.SelectGun)) return;
        ushort mounted = 1;
        foreach (var id in data.GetGunKeys())
        {
            if (!Known(id)) continue;
            mounted = id;
            break;
        }
        mended.Add($"SelectGun {data.SelectGun} is {(data.GetGunData() == null ? "not owned" : "not in the gun table")}; now {mounted}.");
        data.AddGun(mounted);
        data.SelectGun = mounted;
    }

    private static void MendSkin(GameData data, List<string> mended)
    {
        if (data.SelectSkin == 0) return;
        var isSkin = Array.Exists(ConfigManager.GetSkillConfig(), skill => skill.id == data.SelectSkin && skill.type == SkillType.Skin);
        if (isSkin && data.GetSkillData(data.SelectSkin) != null) return;
        mended.Add($"SelectSkin {data.SelectSkin} is {(isSkin ? "not owned" : "not a skin of the skill table")}; now none.");
        data.SelectSkin = 0;
    }

    private static void MendEnhancements(GameData data, List<string> mended)
    {
        ushort top = 0;
        foreach (var level in ConfigManager.GetEnhancedChanceConfigs()) top = Math.Max(top, level.id);
        for (var i = 0; i < data.GetGunCount(); i++)
        {
            var gun = data.GetGunData(i)!;
            if (gun._Enhancement <= top) continue;
            mended.Add($"gun {gun.Id}'s enhancement {gun._Enhancement} is past the table's top; now {top}.");
            gun._Enhancement = top;
        }
    }
}
