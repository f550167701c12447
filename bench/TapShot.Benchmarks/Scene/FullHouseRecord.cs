using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// The busiest play field a record can give: every gun with the strongest mounted, big bullets, the fastest
/// automatic shot, all seven buddies and three pets, all three items to run, on a boss row of the last level
/// (the largest enemy and the ember effect), with a chosen number of bullets a shot.
/// </summary>
internal static class FullHouseRecord
{
    public const ushort Stage = 900;
    private const ushort LastGun = 99;

    public static void WriteTo(string folder, int bulletsPerShot)
    {
        var data = new GameData();
        data.Reset();
        for (ushort gun = 2; gun <= LastGun; gun++) data.AddGun(gun);
        data.SelectGun = LastGun;
        data.AddSkill(3).Level = 24;
        data.AddSkill(6).Level = 1;
        // One bullet plus one per level, past the shop's top level on purpose.
        if (bulletsPerShot > 1) data.AddSkill(7).Level = (uint)(bulletsPerShot - 1);
        foreach (var buddy in Constant.summonsID) data.AddSkill(buddy).Level = 5;
        foreach (var pet in Constant.petID) data.AddSkill(pet).Level = 5;
        foreach (var item in Constant.itemID) data.AddSkill(item).Level = 1;
        data.StageID = Stage;
        Directory.CreateDirectory(folder);
        var bytes = new GameDataWriter().Write(data);
        SaveFile.Write(Path.Combine(folder, SaveManager.fileName), bytes);
        SaveFile.Write(Path.Combine(folder, SaveManager.backupFileName), bytes);
    }
}
