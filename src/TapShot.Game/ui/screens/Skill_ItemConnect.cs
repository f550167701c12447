using System.Collections;
using System.Globalization;
using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Input;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// One entry of the skill shop: the next gun to buy, a skill, a buddy, an item, a skin or a pet, with its level,
/// explanation, price and button. Entries marked for repurchase keep buying while the button is held, faster the
/// longer it is held, and a click on them buys 10 with Shift held and 100 with Ctrl.
/// </summary>
public sealed class Skill_ItemConnect : Component
{
    /// <summary>Seconds of holding before the second, faster phase of repeated buying begins.</summary>
    public static readonly float repurchaseTimeDelay = 0.8f;

    /// <summary>The repeat interval at the start and at the end of a phase, in seconds.</summary>
    public static readonly Vector2 repurchaseTimeStep = new(0.5f, 0.1f);

    public UiText title = null!;
    public UiText subTitle = null!;
    public UiImage icon = null!;
    public List<UiText> infos = new();
    public UiImage unitQuantity = null!;
    public UiText quantityText = null!;
    public UiButton button = null!;
    public UiText textButton = null!;
    public UiPointerHooks eventTrigger = null!;
    public SkillConfig selectConfig;
    public ushort repurchaseStep;
    public float repurchaseTime;
    public float repurchaseTime2;
    public bool repurchase;

    // The language tables write a line break as "/", and the texts arrive with it turned into a new line.
    private const char ExplanationBreak = '\n';

    // A buy refused during a hold spends the click of its release, so the shortage is reported once.
    private bool _holdRefused;

    private static GameData Data => SaveManager.instance?.data ?? throw new InvalidOperationException("No progress record is loaded.");

    /// <summary>Sets the entry up for <paramref name="skillConfig"/> and shows it; runs across frames.</summary>
    public IEnumerator Initializer(SkillConfig skillConfig)
    {
        selectConfig = skillConfig;
        if (selectConfig.repurchase)
        {
            eventTrigger.PointerDown += OnPointerDown;
            eventTrigger.PointerUp += OnPointerUp;
        }
        eventTrigger.PointerClick += OnPointerClick;
        var hud = UiConnect.instance;
        if (selectConfig.costType == PriceType.Gole) unitQuantity.Sprite = hud?.goldSprite;
        else if (selectConfig.costType == PriceType.Gem) unitQuantity.Sprite = hud?.gemSprite;
        title.Color = selectConfig.titleColor;
        subTitle.Color = selectConfig.subTitleColor;
        title.Text = " -" + LanguageManager.GetText(selectConfig.name) + "- ";
        switch (selectConfig.type)
        {
            case SkillType.Gun: subTitle.Text = ""; break;
            case SkillType.Summons: subTitle.Text = Kind("etc.16"); break;
            case SkillType.Item: subTitle.Text = Kind("etc.15"); break;
            case SkillType.Skin: subTitle.Text = Kind("etc.13"); break;
            case SkillType.Pet: subTitle.Text = Kind("etc.14"); break;
        }
        yield return UpdateData();
    }

    /// <summary>Refreshes the entry from the progress record and the price in the player's notation; runs across frames.</summary>
    public IEnumerator UpdateData()
    {
        quantityText.Text = AmountFormat.Text(selectConfig.cost);
        return Refresh();
    }

    private IEnumerator Refresh() => selectConfig.type switch
    {
        SkillType.Gun => GunUpdate(),
        SkillType.Skill => SkillUpdate(),
        SkillType.Summons or SkillType.Pet => CompanionUpdate(),
        SkillType.Item => ItemUpdate(),
        SkillType.Skin => SkinUpdate(),
        _ => Nothing(),
    };

    /// <summary>Starts the skin refresh; entries of other kinds ignore it. A skin entry sends it to all its siblings when a skin is worn.</summary>
    public void SkinUpdateWait()
    {
        if (selectConfig.type == SkillType.Skin) StartRoutine(SkinUpdate());
    }

    /// <summary>Starts (true) or ends (false) a hold of the button.</summary>
    public void OnRepurchase(bool repurchase)
    {
        if (repurchase)
        {
            repurchaseTime = 0f;
            repurchaseStep = 0;
            _holdRefused = false;
        }
        this.repurchase = repurchase;
    }

    /// <summary>Buys once, or wears an owned skin, and shows the entry; a refused buy ends the hold. True when something was bought or worn.</summary>
    public bool Buy()
    {
        var done = BuyOnce();
        // The refresh sets the button before its first wait, so a row at its top level cannot be bought again.
        StartRoutine(UpdateData());
        return done;
    }

    /// <summary>Buys up to <paramref name="times"/> times, stopping at the first refusal, whose alert is then the only one.</summary>
    public void Buy(int times)
    {
        var bought = 0;
        while (bought < times && Buy()) bought++;
    }

    /// <summary>How many a click buys of a row that repeats: 100 with Ctrl held, 10 with Shift, else one.</summary>
    public static int ClickCount(InputState input)
    {
        if (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl)) return 100;
        return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? 10 : 1;
    }

    // True when something was bought (or a skin worn); the entry is not refreshed here.
    private bool BuyOnce()
    {
        if (!button.Interactable) return false;
        if (selectConfig.type == SkillType.Skin && Data.GetSkillData(selectConfig.id) is { Level: not 0 })
        {
            GameManager.instance?.SetSkin(selectConfig);
            var siblings = Object.Parent?.Children ?? [Object];
            foreach (var sibling in siblings) sibling.GetComponent<Skill_ItemConnect>()?.SkinUpdateWait();
            repurchase = false;
            return true;
        }
        if (GameManager.instance?.BuySkill(selectConfig) == true) return true;
        _holdRefused = repurchase;
        repurchase = false;
        return false;
    }

    protected override void Update()
    {
        if (!repurchase) return;
        var deltaTime = Engine.Time.DeltaTime;
        if (repurchaseStep == 0 && repurchaseTime > repurchaseTimeDelay)
        {
            repurchaseTime = 0f;
            repurchaseStep = 1;
        }
        else
        {
            var interval = repurchaseTimeStep.X + (repurchaseTimeStep.Y - repurchaseTimeStep.X) * MathF.Min(1f, repurchaseTime);
            if (repurchaseTime2 > interval)
            {
                repurchaseTime2 = 0f;
                Buy();
            }
            repurchaseTime2 += deltaTime;
        }
        repurchaseTime += deltaTime;
    }

    private void OnPointerDown(UiPointerEvent e) => OnRepurchase(true);

    private void OnPointerUp(UiPointerEvent e) => OnRepurchase(false);

    private void OnPointerClick(UiPointerEvent e)
    {
        // A hold that reached its second phase has bought by repetition alone.
        if (selectConfig.repurchase && (repurchaseStep != 0 || _holdRefused)) return;
        Buy(selectConfig.repurchase ? ClickCount(Engine.Input) : 1);
    }

    private IEnumerator GunUpdate()
    {
        var guns = ConfigManager.GetGunConfig();
        var data = Data;
        GunConfig? next = null;
        foreach (var gun in guns)
        {
            if (data.GetGunData(gun.id) != null) continue;
            next = gun;
            break;
        }
        var shown = next ?? guns[^1];
        SetButton(next != null ? "etc.10" : "etc.7", next != null);
        yield return LoadIcon(ResourcePathType.Gun, shown.resourcePath);
        SetInfo(0, LanguageManager.GetText(shown.name));
        SetInfo(1, "Attack Damage");
        SetInfo(2, AmountFormat.Text(shown.atkDam, groupFullDigits: false));
        unitQuantity.Sprite = UiConnect.instance?.goldSprite;
        quantityText.Text = AmountFormat.Text(shown.buyCostGold);
    }

    private IEnumerator SkillUpdate()
    {
        var owned = Data.GetSkillData(selectConfig.id);
        var level = owned?.Level ?? 0u;
        var value = owned != null ? ConfigManager.GetSkillValue(selectConfig.id, level) : selectConfig.baseValue;
        subTitle.Text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        if (level == 0) SetButton("etc.35", true);
        else if (level < selectConfig.maxLv) SetButton("etc.5", true);
        else SetButton("etc.6", false);
        yield return LoadIcon(ResourcePathType.BuySkill, selectConfig.resourcePath);
        Explain(level, value);
    }

    // Buddies and pets refresh alike.
    private IEnumerator CompanionUpdate()
    {
        var owned = Data.GetSkillData(selectConfig.id);
        if (owned == null) SetButton("etc.8", true);
        else if (owned.Level >= selectConfig.maxLv) SetButton("etc.9", false);
        yield return LoadIcon(ResourcePathType.BuySkill, selectConfig.resourcePath);
        Explain();
    }

    private IEnumerator ItemUpdate()
    {
        subTitle.Text = Kind("etc.15");
        var count = Data.GetSkillData(selectConfig.id)?.Level ?? 0u;
        SetButton("etc.10", true);
        yield return LoadIcon(ResourcePathType.BuySkill, selectConfig.resourcePath);
        Explain(count, 0f);
    }

    private IEnumerator SkinUpdate()
    {
        if (selectConfig.type != SkillType.Skin) yield break;
        var data = Data;
        if (data.GetSkillData(selectConfig.id) is { Level: not 0 })
        {
            var worn = data.SelectSkin == selectConfig.id;
            SetButton(worn ? "etc.12" : "etc.11", !worn);
        }
        else SetButton("etc.10", true);
        yield return LoadIcon(ResourcePathType.BuySkill, selectConfig.resourcePath);
        Explain();
    }

    private IEnumerator LoadIcon(ResourcePathType type, string path)
    {
        var picture = Engine.Resources.LoadAsync<Sprite>(ConfigManager.GetPath(type, path));
        yield return picture;
        EntryParts.Show(icon, picture.Asset);
    }

    /// <summary>The explanation's lines, one a line of the entry; with values, each line is a format of the level and the value.</summary>
    private void Explain(uint? level = null, float value = 0f)
    {
        var parts = LanguageManager.GetText(selectConfig.explanation).Split(ExplanationBreak);
        for (var i = 0; i < infos.Count; i++)
        {
            if (i >= parts.Length)
            {
                infos[i].Text = "";
                infos[i].Object.SetActive(false);
                continue;
            }
            SetInfo(i, level is { } held ? LanguageManager.Format(parts[i], held, value) : parts[i]);
        }
    }

    private void SetInfo(int index, string text)
    {
        infos[index].Object.SetActive(true);
        infos[index].Text = text;
    }

    private void SetButton(string key, bool interactable)
    {
        textButton.Text = LanguageManager.GetText(key);
        button.Interactable = interactable;
    }

    private static string Kind(string key) => "<" + LanguageManager.GetText(key) + ">";

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
