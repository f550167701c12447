using System.Globalization;
using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using Qel.Util;
using TapShot.Engine.Ui;

namespace Qel.Ui;

public sealed partial class UiConnect
{
    /// <summary>Stage markers in a block: the strip shows the five stages of the current block.</summary>
    public const int StagesPerBlock = 5;

    private const string BossLabel = "<BOSS>";

    /// <summary>The strip for the block of five holding <paramref name="stage"/>: its marker lit, the level or boss label and "stage-enemy".</summary>
    public void SetStage(StageConfig stage)
    {
        var first = (stage.id - 1) / StagesPerBlock * StagesPerBlock;
        for (var i = 0; i < spriteStage.Count; i++)
        {
            var row = ConfigManager.GetStageConfig((ushort)(first + i + 1));
            if (row.id != stage.id)
            {
                spriteStage[i].Sprite = stageNomralSprite;
                continue;
            }
            spriteStage[i].Sprite = stageSelectSprite;
            stageLevelText.Text = row.enemyType == EnemyType.Boss ? BossLabel : "<" + stage.level + ">";
            stageNumText.Text = row.stage.ToString(CultureInfo.InvariantCulture) + "-" + row.enemyNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Moves the life bar over a point of the world.</summary>
    public void SetEnemyHpRootPos(Vector3 worldPos)
    {
        var canvas = enemyHpRoot.Object.GetComponentInParent<UiCanvas>() ?? throw new InvalidOperationException("The life bar is not on an interface layer.");
        enemyHpRoot.Object.Position = EtcUtil.WorldToUISpace(canvas, worldPos);
    }

    /// <summary>A new enemy: the bar's maximum and value, and its life (in full digits without groups).</summary>
    public void SetEnemyHp(ulong max, ulong life)
    {
        enemyHp.MaxValue = max;
        enemyHp.Value = life;
        ShowEnemyLife(life);
    }

    /// <summary>After a hit: the bar's value and the number, the maximum unchanged.</summary>
    public void SetEnemyHp(ulong life)
    {
        enemyHp.Value = life;
        ShowEnemyLife(life);
    }

    /// <summary>The boss timer, shown only while <paramref name="open"/>: the bar, then its maximum, and the seconds left rounded up.</summary>
    public void SetBossTime(bool open, float sec, float maxSce)
    {
        bossTimeCanvas.Enabled = open;
        timeSlider.Value = sec;
        timeSlider.MaxValue = maxSce;
        // Shown every frame of a boss, the seconds change once a second: written only then (to the bit, so -0 stays apart from 0).
        var seconds = MathF.Ceiling(sec);
        if (BitConverter.SingleToInt32Bits(seconds) == _bossSecondsShown) return;
        Span<char> chars = stackalloc char[24];
        if (!seconds.TryFormat(chars, out var written, "0", CultureInfo.InvariantCulture)) return;
        _bossSecondsShown = BitConverter.SingleToInt32Bits(seconds);
        "sec".CopyTo(chars[written..]);
        timeText.SetText(chars[..(written + 3)]);
    }

    public void SetGunName(string name) => gunName.Text = name;

    public void SetEnemyName(string name) => enemyName.Text = name;

    /// <summary>Has the letters of the name of an enemy to come made ready ahead of showing it.</summary>
    public void PrepareEnemyName(string name) => enemyName.PrepareLetters(name);

    public void SetItem(int index, uint quantity) => items[index].SetQuantity(quantity);

    public void SetItem(int index, float maxTime, float time, bool showTime) => items[index].SetTime(maxTime, time, showTime);

    private void ShowEnemyLife(ulong life)
    {
        _enemyLifeShown = life;
        AmountFormat.Show(enemyHpText, life, groupFullDigits: false);
    }

    private void ShowNotation()
    {
        _notationShown = Option.Notation;
        if (_enemyLifeShown is { } life) ShowEnemyLife(life);
    }
}
