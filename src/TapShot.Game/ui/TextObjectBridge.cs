using System.Numerics;
using Qel.Manager;
using Qel.Util.Pooling;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>A floating number: rises along its own up axis for half a second, then returns to its pool.</summary>
public sealed class TextObjectBridge : ObjectPooling.ObjectBridge
{
    public const float delay = 0.5f;
    public const float speed = 30f;

    private static readonly ColorF Blue = new(0f, 140f / 255f, 1f);
    private static readonly ColorF Red = new(232f / 255f, 12f / 255f, 41f / 255f);
    private static readonly Vector2 NumberSize = new Vector2(200f, 50f) * LayoutPoints.Pixels;
    private static readonly Vector2 MarkedNumberSize = new Vector2(260f, 64f) * LayoutPoints.Pixels;
    private static readonly ColorF MarkedRim = new(0.25f, 0f, 0.05f);

    /// <summary>The mark on either side of a critical hit's number while critical hits are marked.</summary>
    public const char CriticalMark = '!';

    public float time;
    public UiText text = null!;

    private UiRect _rect = null!;

    protected override void Awake()
    {
        text = GetComponent<UiText>() ?? throw new InvalidOperationException($"{Object.Name} floats a number but has no text.");
        _rect = GetComponent<UiRect>() ?? throw new InvalidOperationException($"{Object.Name} floats a number but has no rectangle.");
    }

    protected override void Start() => Object.LocalScale = Vector3.One;

    protected override void OnEnable() => time = 0f;

    public void SetText(string str) => text.Text = str;

    /// <summary>
    /// A sign (or none) and the amount in the player's notation (full digits without groups), then a closing mark
    /// (or none), written without making a string.
    /// </summary>
    public void SetNumber(char sign, ulong amount, char closing = '\0')
    {
        Span<char> chars = stackalloc char[AmountFormat.MaxLength + 2];
        var at = 0;
        if (sign != '\0') chars[at++] = sign;
        if (!AmountFormat.TryFormat(amount, chars[at..^1], out var written, groupFullDigits: false)) return;
        at += written;
        if (closing != '\0') chars[at++] = closing;
        text.SetText(chars[..at]);
    }

    public void DamageRule() => Style(40f, UiHorizontalAlign.Center, ColorF.Black, NumberSize);

    public void DamageBuddyRule() => Style(52f, UiHorizontalAlign.Center, Blue, NumberSize);

    public void DamageCriticalRule() => Style(60f, UiHorizontalAlign.Center, Red, NumberSize);

    /// <summary>A critical hit told apart by shape too: larger, between its "!" marks, with a heavy dark rim.</summary>
    public void DamageCriticalMarkedRule()
    {
        Style(72f, UiHorizontalAlign.Center, Red, MarkedNumberSize);
        text.OutlineWidth = 5f * LayoutPoints.Pixels;
        text.OutlineColor = MarkedRim;
    }

    /// <summary>Gains and costs at a counter: right-aligned in a box the counter's size (given in pixels).</summary>
    public void CostRule(RectF counter) => Style(18f, UiHorizontalAlign.Right, ColorF.Black, counter.Size);

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        // In the host's space, which is neither turned nor scaled: no matrices walked for each of the many numbers.
        Object.LocalPosition += Vector3.Transform(Vector3.UnitY, Object.LocalRotation) * (speed * LayoutPoints.Pixels * dt);
        time += dt;
        if (time > delay) Return();
    }

    /// <summary>Letter size in points, the box in pixels.</summary>
    private void Style(float size, UiHorizontalAlign align, ColorF color, Vector2 box)
    {
        text.Size = size * LayoutPoints.Pixels;
        text.HorizontalAlign = align;
        text.VerticalAlign = UiVerticalAlign.Middle;
        text.Color = color;
        // A light rim keeps dark numbers readable over the darker levels and over the counters' plates.
        text.OutlineWidth = 2f * LayoutPoints.Pixels;
        text.OutlineColor = ColorF.White;
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0.5f, 0.5f);
        _rect.SizeDelta = box;
    }
}
