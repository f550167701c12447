/*
 * Keeps one player's purchases in two dictionaries keyed by gun and skill id. Buying changes them
 * in place, while Clone gives a separate copy on which a plan can be tried.
 */
using TapShot.TableGen.Balance;

namespace TapShot.TableGen.Simulation;

/// <summary>What the simulated player owns: guns with their enhancement, skill levels and the worn skin.</summary>
public sealed class Loadout
{
    private readonly Dictionary<ushort, ushort> guns;
    private readonly Dictionary<ushort, uint> skills;

    public Loadout()
    {
        guns = new Dictionary<ushort, ushort> { [1] = 0 };
        skills = [];
        MountedGun = 1;
    }

    private Loadout(Loadout other)
    {
        // Both dictionaries are copied, so changes to a clone do not reach the loadout it came
        // from.
        guns = new Dictionary<ushort, ushort>(other.guns);
        skills = new Dictionary<ushort, uint>(other.skills);
        MountedGun = other.MountedGun;
        Skin = other.Skin;
    }

    public ushort MountedGun { get; set; }

    /// <summary>Skill id of the worn skin, 0 for none.</summary>
    public ushort Skin { get; set; }

    public int GunCount => guns.Count;

    public ushort NewestGun => guns.Keys.Max();

    public Loadout Clone() => new(this);

    /// <summary>
    /// Throws for a gun that is not owned, unlike Level, which gives 0 for an unknown skill.
    /// </summary>
    public ushort Enhancement(ushort gun) => guns[gun];

    /// <summary>
    /// Adding a gun already owned would reset its enhancement to 0.
    /// </summary>
    public void AddGun(ushort gun) => guns[gun] = 0;

    public void Enhance(ushort gun) => guns[gun]++;

    public uint Level(ushort skill) => skills.GetValueOrDefault(skill);

    public void LevelUp(ushort skill, uint levels = 1) => skills[skill] = Level(skill) + levels;

    public float Value(ushort skill) => SkillTable.Get(skill).ValueAt(Level(skill));
}
