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

    /// <summary>A sign (or none) and the amount in the player's notation (full digits without groups), written without making a string.</summary>
    public void SetNumber(char sign, ulong amount)
    {
        Span<char> chars = stackalloc char[AmountFormat.MaxLength + 1];
        var at = 0;
        if (sign != '\0') chars[at++] = sign;
        if (AmountFormat.TryFormat(amount, chars[at..], out var written, groupFullDigits: false)) text.SetText(chars[..(at + written)]);
    }

    public void DamageRule() => Style(40f, UiHorizontalAlign.Center, ColorF.Black, NumberSize);

    public void DamageBuddyRule() => Style(52f, UiHorizontalAlign.Center, Blue, NumberSize);

    public void DamageCriticalRule() => Style(60f, UiHorizontalAlign.Center, Red, NumberSize);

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
