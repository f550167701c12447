/*
 * Advances one animation's clock each frame, writes the sampled values into scene objects and
 * raises events for the moments passed. Play looks up the object behind each track, resets the
 * clock and shows the first pose; Update then moves the clock, and Apply samples the tracks and
 * hands the values to Set or SetColor. The looked-up targets are matched to tracks by index, so
 * they hold only for the track lists as they stood at the last Play.
 */
namespace TapShot.Engine.Ui;

/// <summary>
/// Plays an animation on its object's tree in scaled time (or real time when asked), from the start each time it is
/// switched on. Events between two frames are reported in time order; a looping animation wraps, any other stops at
/// its end and raises <see cref="Ended"/>.
/// </summary>
public sealed class UiAnimationPlayer : Component
{
    /// <summary>
    /// Entry i belongs to Tracks[i]. A path that finds nothing is kept as null so later entries
    /// stay aligned.
    /// </summary>
    private readonly List<SceneObject?> _targets = new();
    private readonly List<SceneObject?> _spriteTargets = new();

    /// <summary>
    /// Assigning this looks up no targets; call Play afterwards so they match the new tracks.
    /// </summary>
    public UiAnimation? Animation { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public bool UseRealTime { get; set; }

    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }

    public event Action<string>? EventReached;
    public event Action? Ended;

    /// <summary>Plays from the start, showing the first moment at once.</summary>
    public void Play()
    {
        // Must come before Apply, which writes only to targets already resolved.
        ResolveTargets();
        Time = 0;
        IsPlaying = Animation != null;
        Apply();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <summary>
    /// Time and the pose last written stay as they are; only a later Play rewinds.
    /// </summary>
    protected override void OnDisable() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying || Animation is not { } animation) return;
        var from = Time;
        var to = from + (UseRealTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
        // The length check keeps the wrapping loop finite: subtracting a length of 0 would never
        // bring the time below it.
        if (animation.Loop && animation.Length > 0)
        {
            // One long frame may cross the end several times. With length 1, from 0.9 and a step
            // of 0.25, this reports 0.9 to 1, then 0 to 0.15 below.
            while (to >= animation.Length)
            {
                Report(animation, from, animation.Length);
                from = 0;
                to -= animation.Length;
            }
            Report(animation, from, to);
            Time = to;
            Apply();
            return;
        }
        // Clamping makes the last pose the one sampled exactly at Length and keeps an event placed
        // there within reach.
        to = MathF.Min(to, animation.Length);
        Time = to;
        Apply();
        // Reported after Time and the pose are updated, so a handler that calls Play has its reset
        // to 0 kept.
        Report(animation, from, to);
        // A handler may have stopped or restarted the animation.
        if (Time < animation.Length || !IsPlaying) return;
        // Cleared before Ended is raised, so a handler can call Play and keep the animation
        // running.
        IsPlaying = false;
        Ended?.Invoke();
    }

    /// <summary>Events after <paramref name="from"/> up to and including <paramref name="to"/>; one at time 0 by the first step that moves on from the start.</summary>
    private void Report(UiAnimation animation, float from, float to)
    {
        var events = animation.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            // The start is excluded so an event on a frame boundary is not reported by both
            // frames. Time 0 has no earlier step to include it, hence its own case. Calls follow
            // list order; nothing sorts here.
            if ((t > from || (t == 0 && from == 0 && to > 0)) && t <= to) EventReached?.Invoke(events[i].Name);
        }
    }

    private void ResolveTargets()
    {
        _targets.Clear();
        _spriteTargets.Clear();
        if (Animation == null) return;
        foreach (var track in Animation.Tracks) _targets.Add(Target(track.Path));
        foreach (var track in Animation.SpriteTracks) _spriteTargets.Add(Target(track.Path));
    }

    private SceneObject? Target(string path) => path.Length == 0 ? Object : Object.Find(path);

    private void Apply()
    {
        if (Animation == null) return;
        var tracks = Animation.Tracks;
        // The second bound covers tracks added since Play, which have no target yet. Missing or
        // destroyed targets are skipped.
        for (var i = 0; i < tracks.Count && i < _targets.Count; i++)
            if (_targets[i] is { IsDestroyed: false } target) Set(target, tracks[i].Property, tracks[i].Sample(Time));
        var sprites = Animation.SpriteTracks;
        for (var i = 0; i < sprites.Count && i < _spriteTargets.Count; i++)
        {
            if (_spriteTargets[i] is not { IsDestroyed: false } target) continue;
            var sprite = sprites[i].Sample(Time).Sprite;
            var components = target.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is UiImage image) image.Sprite = sprite;
        }
    }

    private static void Set(SceneObject target, UiAnimatedProperty property, float value)
    {
        switch (property)
        {
            case UiAnimatedProperty.Alpha:
            case UiAnimatedProperty.ColorR:
            case UiAnimatedProperty.ColorG:
            case UiAnimatedProperty.ColorB:
                SetColor(target, property, value);
                return;
            case UiAnimatedProperty.GroupAlpha:
                if (target.GetComponent<UiGroup>() is { } group) group.Alpha = value;
                return;
            case UiAnimatedProperty.ScaleX:
                // Only one axis is replaced, so separate X and Y tracks can drive the same object.
                target.LocalScale = target.LocalScale with { X = value };
                return;
            case UiAnimatedProperty.ScaleY:
                target.LocalScale = target.LocalScale with { Y = value };
                return;
            case UiAnimatedProperty.Rotation:
                target.LocalAngle = value;
                return;
        }
        // Position and size live on the UiRect, so these tracks do nothing on an object without
        // one.
        if (target.GetComponent<UiRect>() is not { } rect) return;
        switch (property)
        {
            case UiAnimatedProperty.PositionX: rect.AnchoredPosition = rect.AnchoredPosition with { X = value }; break;
            case UiAnimatedProperty.PositionY: rect.AnchoredPosition = rect.AnchoredPosition with { Y = value }; break;
            case UiAnimatedProperty.SizeX: rect.SizeDelta = rect.SizeDelta with { X = value }; break;
            case UiAnimatedProperty.SizeY: rect.SizeDelta = rect.SizeDelta with { Y = value }; break;
        }
    }

    private static void SetColor(SceneObject target, UiAnimatedProperty channel, float value)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic graphic) continue;
            var c = graphic.Color;
            // Set passes only the three colour channels and Alpha, so the default arm is Alpha.
            graphic.Color = channel switch
            {
                UiAnimatedProperty.ColorR => c with { R = value },
                UiAnimatedProperty.ColorG => c with { G = value },
                UiAnimatedProperty.ColorB => c with { B = value },
                _ => c.WithAlpha(value),
            };
        }
    }
}
