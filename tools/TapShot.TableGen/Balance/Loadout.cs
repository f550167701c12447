/*
 * Keeps two maps, gun number to enhancement and skill id to level, which the balance code fills
 * step by step and reads back as skill values; Clone copies both maps, so changing the copy leaves
 * the source loadout untouched.
 */
using ISkillValues = Qel.Manager.ISkillValues;

namespace TapShot.TableGen.Balance;

/// <summary>What the simulated player owns: guns with their enhancement, skill levels and the worn skin.</summary>
public sealed class Loadout : ISkillValues
{
    private readonly Dictionary<ushort, ushort> _guns;
    private readonly Dictionary<ushort, uint> _skills;

    public Loadout()
    {
        _guns = new Dictionary<ushort, ushort> { [1] = 0 };
        _skills = [];
        MountedGun = 1;
    }

    private Loadout(Loadout other)
    {
        _guns = new Dictionary<ushort, ushort>(other._guns);
        _skills = new Dictionary<ushort, uint>(other._skills);
        MountedGun = other.MountedGun;
        Skin = other.Skin;
    }

    public ushort MountedGun { get; set; }

    /// <summary>Skill id of the worn skin, 0 for none.</summary>
    public ushort Skin { get; set; }

    public int GunCount => _guns.Count;

    public ushort NewestGun => _guns.Keys.Max();

    public Loadout Clone() => new(this);

    public ushort Enhancement(ushort gun) => _guns[gun];

    /// <summary>
    /// Adding a gun that is already owned sets its enhancement back to 0.
    /// </summary>
    public void AddGun(ushort gun) => _guns[gun] = 0;

    public void Enhance(ushort gun) => _guns[gun]++;

    public uint Level(ushort skill) => _skills.GetValueOrDefault(skill);

    public void LevelUp(ushort skill, uint levels = 1) => _skills[skill] = Level(skill) + levels;

    /// <summary>
    /// A skill never bought counts as level 0, so the result is the value its row gives before any
    /// purchase.
    /// </summary>
    public float Value(ushort skill) => SkillTable.Get(skill).ValueAt(Level(skill));

    float ISkillValues.GetSkillValue(ushort id) => Value(id);
}
