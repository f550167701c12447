using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

/// <summary>Frame-by-frame animation of a character's picture: the firing animation once per shot, or a loop.</summary>
public sealed class SpriteAnimationCtrl : Component
{
    public SpriteDisplay spriteRenderer = null!;

    /// <summary>The frames; entries may be empty where a picture was missing.</summary>
    public Sprite?[] sprites = [];
    public bool animationStart;

    /// <summary>The frame being shown.</summary>
    public int animationsCount;

    /// <summary>Seconds left on the current frame.</summary>
    public float animationsDelayTime;

    /// <summary>Start again after the last frame instead of stopping.</summary>
    public bool autoLoop;

    public int SpriteLength => sprites.Length;

    protected override void Awake() =>
        spriteRenderer = GetComponent<SpriteDisplay>() ?? throw new InvalidOperationException($"'{Object.Name}' has an animation but no sprite display.");

    /// <summary>Takes the frames and shows the first; none (or an empty list) shows nothing.</summary>
    public void SetSprite(Sprite?[]? frames)
    {
        if (frames == null || frames.Length == 0)
        {
            sprites = [];
            spriteRenderer.Sprite = null;
            return;
        }
        sprites = frames;
        spriteRenderer.Sprite = frames[0];
    }

    public void SetIndex(int index) => spriteRenderer.SortingOrder = index;

    public void SetLoop()
    {
        autoLoop = true;
        animationStart = true;
    }

    /// <summary>Plays from the first frame with its full time, also when already running.</summary>
    public void AnimationStart()
    {
        animationStart = true;
        animationsCount = 0;
        animationsDelayTime = Constant.animationsDelayTime;
    }

    protected override void Update()
    {
        if (!animationStart || sprites.Length == 0) return;
        if (animationsDelayTime < 0f)
        {
            animationsCount++;
            animationsDelayTime = Constant.animationsDelayTime;
            if (animationsCount >= SpriteLength)
            {
                animationsCount = 0;
                animationStart = autoLoop;
            }
        }
        animationsDelayTime -= Engine.Time.DeltaTime;
        if ((uint)animationsCount >= (uint)sprites.Length)
        {
            animationStart = false;
            return;
        }
        spriteRenderer.Sprite = sprites[animationsCount];
    }
}
