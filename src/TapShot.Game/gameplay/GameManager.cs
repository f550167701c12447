using System.Numerics;
using Qel.Ctrl;
using Qel.Stuck;
using Qel.Ui;
using Qel.Util;
using Qel.Util.Pooling;
using TapShot.Engine.Input;

namespace Qel.Manager;

/// <summary>
/// The game scene's centre: taps and timers fire the characters, hits lower the enemy's life and pay, kills walk
/// the stage table, purchases change the progress record, and achievements are reported as they are earned.
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    public const float BossTimeLimit = 30f;

    /// <summary>After each shot a buddy's timer starts again anywhere from 0 to this many seconds on.</summary>
    public const float BuddyHeadStart = 0.2f;

    private static readonly string[] BuddyFireSounds =
    [
        "effect.gun.fire.7", "effect.gun.fire.12", "effect.gun.fire.39", "effect.gun.fire.15",
        "effect.gun.fire.84", "effect.gun.fire.84", "effect.gun.fire.60",
    ];

    private static readonly string[] BuddyHitSounds =
    [
        "effect.gun.hit.7", "effect.gun.hit.14", "effect.gun.hit.27", "effect.gun.hit.28",
        "effect.gun.hit.23", "effect.gun.hit.22", "effect.gun.hit.28",
    ];

    public UiConnect uiConnect = null!;
    public ParticleTextConnect particleTextConnect = null!;
    public ObjectPoolingConnect objectPoolingConnect = null!;
    public CharacterCtrls characterCtrls;
    public readonly GameState state = new();

    /// <summary>A touch is down and has already been counted.</summary>
    public bool touche;

    /// <summary>While set the frame step does nothing.</summary>
    public bool isLock;

    /// <summary>The run was cleared and the ending is on its way: bullets still in flight change nothing, and nothing fires.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Achievement id to completed, as the game-services platform reported it.</summary>
    public readonly Dictionary<string, bool> achievements = new();

    private readonly Action<Vector3> _myHit;
    private readonly Action<Vector3>[] _buddyHits = new Action<Vector3>[7];

    public GameManager()
    {
        _myHit = pos => AddDamage(pos, CharacterType.My);
        for (var i = 0; i < _buddyHits.Length; i++)
        {
            var type = state.buddyType[i];
            _buddyHits[i] = pos => AddDamage(pos, type);
        }
    }

    private IRandomSource? _random;

    /// <summary>
    /// Critical rolls, enhancement rolls, text jitter and buddy head starts; seeded from the engine (so a run with a
    /// fixed seed repeats them) unless set before the scene starts.
    /// </summary>
    public IRandomSource Random
    {
        get => _random ??= new SystemRandomSource(new Random(Engine.NextRandomSeed()));
        set => _random = value;
    }

    private static GameData Data => SaveManager.instance?.data ?? throw new InvalidOperationException("No progress record is loaded.");

    protected override GameManager GetInstance() => this;

    protected override void Start()
    {
        uiConnect.SetGold(Data.Coin);
        uiConnect.SetGem(Data.Gem);
        uiConnect.SetBossTime(false, 0f, BossTimeLimit);
        characterCtrls = GameTrCtrl.Get(true);
        characterCtrls.myCC.OnShotTrigger += _myHit;
        for (var i = 0; i < _buddyHits.Length; i++) characterCtrls.buddyCC[i].OnShotTrigger += _buddyHits[i];
        for (var i = 0; i < Constant.itemID.Length; i++)
        {
            state.itemEffctMaxTime[i] = ConfigManager.GetSkillConfig(Constant.itemID[i]).baseValue;
            uiConnect.SetItem(i, Data.GetSkillLevel(Constant.itemID[i]));
        }
        UpdateItemUi();
        StageUpdate();
        UpdateData();
        PayAwayEarnings();
        SoundManager.Play("effect.reload");
        SetUpAdverts();
        LoadAchievements();
    }

    protected override void Update()
    {
        if (isLock || IsEnding) return;
        var dt = Engine.Time.DeltaTime;
        Tap();
        state.autoShotTime += dt;
        if (state.autoShotLifetime < state.autoShotTime)
        {
            state.autoShotTime = 0f;
            Shot(CharacterType.My);
        }
        for (var i = 0; i < state.buddyShotTime.Length; i++)
        {
            state.buddyShotTime[i] += dt;
            if (state.buddyShotTime[i] > Constant.buddyLifetime[i])
            {
                state.buddyShotTime[i] = Random.Range(0f, BuddyHeadStart);
                Shot(state.buddyType[i]);
            }
        }
        UpdateItemUi();
        BossTimer(dt);
    }

    protected override void OnDestroyed()
    {
        // The banner belongs to play: the next game scene brings its own.
        _bottomBanner?.Destroy();
        if (characterCtrls.myCC is { IsDestroyed: false } me) me.OnShotTrigger -= _myHit;
        if (characterCtrls.buddyCC == null) return;
        for (var i = 0; i < _buddyHits.Length; i++)
            if (characterCtrls.buddyCC[i] is { IsDestroyed: false } buddy) buddy.OnShotTrigger -= _buddyHits[i];
    }

    /// <summary>Makes one character fire: the player with the mounted gun's sound, a buddy only when it could fire.</summary>
    public void Shot(CharacterType type)
    {
        if (type == CharacterType.My)
        {
            SoundManager.Play(ConfigManager.GetGunConfig(Data.SelectGun).shotSound);
            characterCtrls.myCC.Shot();
            return;
        }
        var slot = (int)type - 1;
        if ((uint)slot >= (uint)BuddyFireSounds.Length) return;
        if (characterCtrls.buddyCC[slot].Shot()) SoundManager.Play(BuddyFireSounds[slot]);
    }

    public void OnPauseGame()
    {
        Engine.Time.TimeScale = 0f;
        SoundManager.MixerGroup(AudioMixGroup.ALL, false);
    }

    public void OnStartGame()
    {
        Engine.Time.TimeScale = 1f;
        SoundManager.MixerGroup(AudioMixGroup.ALL, true);
    }

    /// <summary>With hold-to-fire on, the time between the shots of a held Space or finger: eight a second.</summary>
    public const float HeldShotInterval = 1f / 8;

    private float _heldFor;

    // One shot per touch: the first finger only, counted when it begins or moves off the UI. Space fires as a touch
    // does, once per press, while no window, alert or sheet takes the keys. With hold-to-fire on, a press held on
    // goes on firing.
    private void Tap()
    {
        var input = Engine.Input;
        var keysFree = Engine.Ui.TopFocus == null;
        var fired = input.GetKeyDown(Key.Space) && keysFree;
        if (fired) Fire();
        if (!AnyTouchDown(input)) touche = false;
        else
        {
            var touch = input.GetTouch(0);
            if (touch.Phase is (TouchPhase.Began or TouchPhase.Moved) && !touche && !Engine.IsPointerOverUi(touch.Position))
            {
                touche = true;
                fired = true;
                Fire();
            }
        }
        FireWhileHeld(input, keysFree, fired);
    }

    /// <summary>The shots of a held press after its first: one each <see cref="HeldShotInterval"/> of game time.</summary>
    private void FireWhileHeld(InputState input, bool keysFree, bool firedNow)
    {
        // A press that fired in this frame is no held press yet: asked first, it spares a hit test in every tap's frame.
        if (firedNow || !IsHeld(input, keysFree) || !DesktopOption.HoldToFire)
        {
            _heldFor = 0f;
            return;
        }
        _heldFor += Engine.Time.DeltaTime;
        if (_heldFor < HeldShotInterval) return;
        _heldFor -= HeldShotInterval;
        Fire();
    }

    private bool IsHeld(InputState input, bool keysFree) =>
        (input.GetKey(Key.Space) && keysFree) || (touche && !Engine.IsPointerOverUi(input.GetTouch(0).Position));

    private void Fire()
    {
        Data.TouchCount += 1;
        Shot(CharacterType.My);
    }

    // A finger lifted in this frame is no longer down, so lifting and touching again in the next frame fires again.
    private static bool AnyTouchDown(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
        return false;
    }
}
