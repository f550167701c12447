/*
 * Serialises one game record into a JSON writer that the caller supplies. A single pass writes the
 * source label and the scalar values first, then the guns and the skills as arrays of small
 * objects; no state is kept between calls.
 */
using System.Text.Json;
using Qel.Stuck;

namespace Qel.Manager;

/// <summary>A record as one JSON object for players and support: where it came from, the counters and the entries in record order.</summary>
internal static class SaveRecordJson
{
    /// <summary>
    /// The caller owns the writer: it is neither flushed nor disposed here, so output may still sit
    /// in its buffer on return. It must stand where a value may begin, because the object is opened
    /// without a property name.
    /// </summary>
    public static void Write(Utf8JsonWriter json, GameData data, string source)
    {
        json.WriteStartObject();
        json.WriteString("Source", source);
        json.WriteString("version", data.version);
        json.WriteNumber("Coin", data.Coin);
        json.WriteNumber("Gem", data.Gem);
        json.WriteNumber("SelectGun", data.SelectGun);
        json.WriteNumber("SelectSkin", data.SelectSkin);
        json.WriteNumber("StageID", data.StageID);
        json.WriteNumber("TouchCount", data.TouchCount);
        json.WriteNumber("AllAcquiredCoin", data.AllAcquiredCoin);
        json.WriteNumber("AllAcquiredGem", data.AllAcquiredGem);
        json.WriteNumber("EndingCount", data.EndingCount);
        json.WriteNumber("EnhancementSuccessCount", data.EnhancementSuccessCount);
        json.WriteNumber("EnhancementFailureCount", data.EnhancementFailureCount);
        json.WriteStartArray("Guns");
        // Only the values are walked, so the collection's keys are not written and an entry is
        // known by its own Id. With no guns the array is still written, empty.
        foreach (var gun in data._GunList.Values)
        {
            json.WriteStartObject();
            json.WriteNumber("Id", gun.Id);
            json.WriteNumber("Enhancement", gun.Enhancement);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("Skills");
        foreach (var skill in data._SkillList.Values)
        {
            json.WriteStartObject();
            json.WriteNumber("Id", skill.Id);
            json.WriteNumber("Level", skill.Level);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
