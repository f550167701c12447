using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// The busiest play field a record can give: the strongest gun, big bullets, ten bullets a shot, the fastest
/// automatic shot, all seven buddies and three pets, on a boss row of the last level (the largest enemy and
/// the ember effect).
/// </summary>
internal static class FullHouseRecord
{
    public const ushort Stage = 900;

    public static void WriteTo(string folder)
    {
        var data = new GameData();
        data.Reset();
        data.AddGun(99);
        data.SelectGun = 99;
        data.AddSkill(3).Level = 24;
        data.AddSkill(6).Level = 1;
        // Past the shop's top level on purpose: one bullet plus one per level.
        data.AddSkill(7).Level = 9;
        foreach (var buddy in Constant.summonsID) data.AddSkill(buddy).Level = 5;
        foreach (var pet in Constant.petID) data.AddSkill(pet).Level = 5;
        data.StageID = Stage;
        Directory.CreateDirectory(folder);
        var bytes = new GameDataWriter().Write(data);
        SaveFile.Write(Path.Combine(folder, SaveManager.fileName), bytes);
        SaveFile.Write(Path.Combine(folder, SaveManager.backupFileName), bytes);
    }
}
