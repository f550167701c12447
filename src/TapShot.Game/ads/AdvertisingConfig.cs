using TapShot.Engine.Resources;

namespace Qel.Manger;

/// <summary>
/// The advertising account as the game is configured with it: the adapter that must be ready for adverts to run and
/// the four advert units. Read from the name,value table "config/advertising"; a missing table or row leaves it
/// empty, which no platform serves.
/// </summary>
public sealed record AdvertisingConfig(string Adapter, string BottomBanner, string CoinReward, string GemReward1, string GemReward2)
{
    public const string TablePath = "config/advertising";

    public static readonly AdvertisingConfig None = new("", "", "", "", "");

    public static AdvertisingConfig Load(ResourceStore resources)
    {
        if (resources.LoadText(TablePath) is not { } table) return None;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in CSVReader.Read(table.Text))
            if (row.TryGetValue("name", out var name) && row.TryGetValue("value", out var value)) values[name.GetString()] = value.GetString();
        string Get(string name) => values.GetValueOrDefault(name, "");
        return new AdvertisingConfig(Get("adapter"), Get("bottomBanner"), Get("coinReward"), Get("gemReward1"), Get("gemReward2"));
    }
}
