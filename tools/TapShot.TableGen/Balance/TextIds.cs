namespace TapShot.TableGen.Balance;

/// <summary>The text ids that the generated rows name; their texts are in the Texts folder.</summary>
public static class TextIds
{
    /// <summary>Labels that the shop, gun and gem-shop screens name by id.</summary>
    public static IReadOnlyList<string> NamedByGame { get; } =
        [.. Enumerable.Range(5, 12).Select(n => $"etc.{n}"), "etc.18", "etc.33", "etc.34", "etc.35"];

    public static string Gun(int id) => $"gun.{id}";

    public static string Monster(int id) => $"monster.{id}";

    public static string Boss(int id) => $"boss.{id}";

    public static string SkillName(int id) => $"skill.{id}";

    public static string SkillInfo(int id) => $"skill.{id}.info";

    public static string BuyName(int id) => $"buy.{id}";

    public static string BuyInfo(int id) => $"buy.{id}.info";
}
