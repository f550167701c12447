using System.Collections;
using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Physics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

/// <summary>
/// One character on the play field: loads its animation frames and bullet picture from a gun, skin, buddy, pet
/// or stage record, plays its firing animation, fires its bullets at its hit box, and shakes when hit.
/// </summary>
public sealed class CharacterCtrl : Component
{
    /// <summary>The resource path of the character template.</summary>
    public const string TemplatePath = "template/character";

    // Where each kind of picture stands on its object: shooters and buddies at the body, so that the muzzle
    // offsets of the buddy slots land on their guns; pets and enemies on their feet.
    private static readonly Vector2 ShooterAnchor = new(0.37f, 0.36f);
    private static readonly Vector2 PetAnchor = new(0.5f, 0.04f);
    private static readonly Vector2 EnemyAnchor = new(0.5f, 0.06f);
    private Random? _shakeRandom;

    /// <summary>Seeded from the engine, so a run with a fixed seed shakes the same way.</summary>
    private Random ShakeRandom => _shakeRandom ??= new Random(Engine.NextRandomSeed());

    public SpriteAnimationCtrl spriteCtrl = null!;
    public ShotCtrl shotCtrl = null!;

    /// <summary>Where its bullets register hits; none for characters that never fire.</summary>
    public BoxCollider2D? hitBox;

    /// <summary>Rest position relative to the slot, for the shake.</summary>
    public Vector3 original;

    /// <summary>Current shake strength, 0 to 1.</summary>
    public float shockEffect;

    /// <summary>Clones the character template under <paramref name="parent"/>, aiming at <paramref name="hitBox"/>.</summary>
    public static CharacterCtrl Build(SceneObject parent, BoxCollider2D? hitBox)
    {
        var template = parent.Engine.Resources.Load<Template>(TemplatePath)
            ?? throw new InvalidOperationException($"No character template is registered at '{TemplatePath}'.");
        var character = parent.Engine.Instantiate(template, parent).GetComponent<CharacterCtrl>()
            ?? throw new InvalidOperationException($"The template at '{TemplatePath}' has no character controller on its root.");
        character.hitBox = hitBox;
        return character;
    }

    protected override void Awake()
    {
        spriteCtrl = GetComponent<SpriteAnimationCtrl>() ?? throw new InvalidOperationException("A character needs a sprite animation on its root.");
        shotCtrl = Object.GetComponentInChildren<ShotCtrl>(includeInactive: true) ?? throw new InvalidOperationException("A character needs a shot controller.");
        original = Object.LocalPosition;
    }

    public event Action<Vector3>? OnShotTrigger
    {
        add => shotCtrl.OnShotTrigger += value;
        remove => shotCtrl.OnShotTrigger -= value;
    }

    /// <summary>Drawing order of the picture and of the bullets.</summary>
    public void SetIndex(int index)
    {
        shotCtrl.SetIndex(index);
        spriteCtrl.SetIndex(index);
    }

    public void SetLoop() => spriteCtrl.SetLoop();

    /// <summary>Where the bullets leave, relative to the character.</summary>
    public void SetShotPivot(Vector3 pivot) => shotCtrl.Object.LocalPosition = pivot;

    /// <summary>Shows nothing and cannot fire until the next configuration has loaded.</summary>
    public void ResetCtrl()
    {
        spriteCtrl.SetSprite(null);
        shotCtrl.ResetCtrl();
    }

    /// <summary>The shooter holding the gun, with the gun's bullet.</summary>
    public void SetConfig(GunConfig config)
    {
        var root = ConfigManager.GetPath(ResourcePathType.GameGun, config.resourcePath);
        StartRoutine(_LoadBullet(ConfigManager.GetPath(ResourcePathType.GameBullet, config.resourcePath)));
        StartRoutine(_LoadSprite(FramePaths(root, 3), ShooterAnchor));
    }

    /// <summary>A skin (with the selected gun's bullet), a buddy or a pet (with their own bullets, if they have any).</summary>
    public void SetConfig(SkillConfig config)
    {
        var etc = ConfigManager.GetSkillEtcConfig(config.id);
        var folder = etc.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var root = etc.type switch
        {
            SkillResourcesType.Skin => ConfigManager.GetPath(ResourcePathType.GameSkin, folder),
            SkillResourcesType.Friend => ConfigManager.GetPath(ResourcePathType.GameSummonFriend, folder),
            SkillResourcesType.Pet => ConfigManager.GetPath(ResourcePathType.GameSummonPet, folder),
            _ => "",
        };
        StartRoutine(_LoadSprite(FramePaths(root, etc.animationFrame), etc.type == SkillResourcesType.Pet ? PetAnchor : ShooterAnchor));
        if (etc.type == SkillResourcesType.Skin)
            StartRoutine(_LoadBullet(ConfigManager.GetPath(ResourcePathType.GameBullet, ConfigManager.GetGunConfig(SelectedGun()).resourcePath)));
        else if (etc.bullet)
            StartRoutine(_LoadBullet(root + "/bullet"));
    }

    /// <summary>The monster or boss of a stage row; enemies have no bullet.</summary>
    public void SetConfig(StageConfig stage) => StartRoutine(_LoadSprite([EnemyPicture(stage)], EnemyAnchor));

    /// <summary>The picture of a stage row's monster or boss.</summary>
    public static string EnemyPicture(StageConfig stage)
    {
        var picture = stage.enemyType == EnemyType.Boss
            ? ConfigManager.GetBossConfig(stage.enemy).resourcePath
            : ConfigManager.GetMonsterConfig(stage.enemy).resourcePath;
        return JoinPath(ConfigManager.GetPath(stage.level, stage.enemyType), picture);
    }

    /// <summary>Restarts the firing animation (also when no bullet can leave) and fires; whether bullets left.</summary>
    public bool Shot()
    {
        spriteCtrl.AnimationStart();
        return shotCtrl.Shot();
    }

    public void SetBulletStartSize(float size) => shotCtrl.SetBulletStartSize(size);

    public void SetBulletCount(float count) => shotCtrl.SetBulletCount(count);

    public void AddShockEffect(float add) => shockEffect = Math.Clamp(shockEffect + add, 0f, 1f);

    /// <summary>The directory join: one "/" between base and name, and the name alone after an empty base.</summary>
    public static string JoinPath(string root, string part) =>
        root.Length == 0 ? part : root.EndsWith('/') ? root + part : root + "/" + part;

    protected override void Update()
    {
        if (spriteCtrl.SpriteLength == 0) return;
        // Taken on the first frame whether or not it shakes, so the engine's seeds keep their order.
        var dice = ShakeRandom;
        // A still character (in play every one but the enemy) rolls no offset it would multiply by zero.
        Object.LocalPosition = shockEffect == 0f ? original : original + InsideUnitSphere(dice) * shockEffect;
        shockEffect = Math.Clamp(shockEffect - Engine.Time.DeltaTime, 0f, 1f);
    }

    private static string[] FramePaths(string root, int count)
    {
        var paths = new string[count];
        for (var i = 0; i < count; i++) paths[i] = JoinPath(root, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return paths;
    }

    private static ushort SelectedGun() =>
        SaveManager.instance?.data?.SelectGun ?? throw new InvalidOperationException("A skin takes the selected gun's bullet, but no progress record is loaded.");

    private static Vector3 InsideUnitSphere(Random dice)
    {
        while (true)
        {
            var p = new Vector3(dice.NextSingle() * 2f - 1f, dice.NextSingle() * 2f - 1f, dice.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>Loads the frames one after another and hands them over together; a missing picture leaves its frame empty.</summary>
    private IEnumerator _LoadSprite(string[] paths, Vector2 anchor)
    {
        var frames = new Sprite?[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            var request = Engine.Resources.LoadAsync<Texture>(paths[i]);
            yield return request;
            if (request.Asset is { } texture)
                frames[i] = new Sprite(texture.Path, texture, new RectF(0, 0, texture.Width, texture.Height), anchor, Engine.Resources.PixelsPerUnit);
        }
        spriteCtrl.SetSprite(frames);
    }

    private IEnumerator _LoadBullet(string path)
    {
        var request = Engine.Resources.LoadAsync<Texture>(path);
        yield return request;
        if (hitBox != null) shotCtrl.Initialized(hitBox, request.Asset);
    }
}
