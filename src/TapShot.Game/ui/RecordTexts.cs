using Qel.Manager;
using Qel.Stuck;

namespace Qel.Ui;

/// <summary>How a record is shown where the player chooses between records: its stage as the HUD writes it with its level, its gold and its gems.</summary>
public static class RecordTexts
{
    /// <summary>"12-3 · Hard"; the record must lie within the tables (mended).</summary>
    public static string Stage(GameData record)
    {
        var row = ConfigManager.GetStageConfig(record.StageID);
        return LanguageManager.Format(LanguageManager.GetText("keep.stage"), $"{row.stage}-{row.enemyNum}", LanguageManager.GetText(LevelKey(row.level)));
    }

    /// <summary>Gold or gems in the player's number notation, as the HUD writes them.</summary>
    public static string Amount(ulong amount) => AmountFormat.Text(amount);

    private static string LevelKey(StageLevel level) => level switch
    {
        StageLevel.Hard => "keep.level.hard",
        StageLevel.Nightmare => "keep.level.nightmare",
        StageLevel.Hell => "keep.level.hell",
        _ => "keep.level.normal",
    };
}
