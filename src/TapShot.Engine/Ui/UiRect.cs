using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>
/// Gives an object a rectangle in screen pixels (origin bottom left, like touches), resolved against the parent's
/// rectangle or, without one, the whole screen. Anchors are fractions of the parent rectangle; equal anchors pin a
/// point, different ones stretch. The pivot is the fraction of this rectangle that sits at the anchored position.
/// <para>
/// The object's own placement is part of it: its position is the pivot's place (an interface object's world
/// position is in screen pixels), and its rotation and scale turn and grow the rectangle and its children about the
/// pivot. Moving the object moves the anchored position with it, so game code may place an element either way.
/// </para>
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    /// <summary>The anchor point this rectangle was last placed from, in the parent's space, and the position written then.</summary>
    private Vector2 _reference;
    private Vector2 _written;
    private bool _placed;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reanchor(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reanchor(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Reanchor(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the point the anchors give it, in pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            _anchoredPosition = value;
            Write();
        }
    }

    /// <summary>Size beyond the span of the anchors, in pixels: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>Children are drawn and hit only inside this rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>The rectangle's own size in pixels, before its object's scale.</summary>
    public Vector2 Size => SizeIn(ParentSpace().Size);

    /// <summary>The rectangle in its own space: the origin is the pivot.</summary>
    public RectF LocalRect => LocalRectOf(Size);

    /// <summary>Pins the rectangle to one anchor point with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Stretches the rectangle over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Spans the parent's width from its top edge down, a given height: the content of a scrolling list.</summary>
    public void StretchAlongTop(float height)
    {
        AnchorMin = new Vector2(0, 1);
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 1);
        SizeDelta = new Vector2(0, height);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>From this rectangle's space (origin at the pivot) to screen pixels, with the object's rotation and scale.</summary>
    public Matrix3x2 ScreenMatrix => Placed(Object, ParentMatrix(Object));

    /// <summary>The screen matrix of an object's parent (identity for a root), with every rectangle on the way placed.</summary>
    public static Matrix3x2 ParentMatrix(SceneObject obj) => obj.Parent is { } parent ? Placed(parent, ParentMatrix(parent)) : Matrix3x2.Identity;

    /// <summary>An object's screen matrix from its parent's: its rectangle placed first, then its own position, rotation and scale.</summary>
    public static Matrix3x2 Placed(SceneObject obj, Matrix3x2 parent) => Placed(obj, obj.Rect, parent);

    /// <summary>The same, for a caller that already has the object's rectangle (or knows it has none).</summary>
    internal static Matrix3x2 Placed(SceneObject obj, UiRect? rect, Matrix3x2 parent)
    {
        rect?.Sync();
        return Moved(obj, parent);
    }

    /// <summary>
    /// The same for a walk down the tree that has the space the object is placed in (what <see cref="ChildSpace"/> gave
    /// for its parent), so no rectangle works out its parents' sizes again; <paramref name="children"/> is the space of
    /// the object's own children.
    /// </summary>
    internal static Matrix3x2 Placed(SceneObject obj, UiRect? rect, Matrix3x2 parent, UiSpace space, out UiSpace children)
    {
        rect?.Sync(space);
        var m = Moved(obj, parent);
        children = ChildSpace(obj, rect, space);
        return m;
    }

    private static Matrix3x2 Moved(SceneObject obj, Matrix3x2 parent)
    {
        var p = obj.LocalPosition;
        if (obj.LocalRotation == Quaternion.Identity && obj.LocalScale == Vector3.One)
            return Matrix3x2.CreateTranslation(p.X, p.Y) * parent;
        var m = obj.LocalMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * parent;
    }

    /// <summary>Whether the object or an ancestor with a rectangle is turned or scaled, so the rectangle is no longer upright.</summary>
    public bool IsUpright
    {
        get
        {
            var m = ScreenMatrix;
            return m.M12 == 0 && m.M21 == 0 && m.M11 == 1 && m.M22 == 1;
        }
    }

    /// <summary>The screen rectangle that holds the (possibly turned) rectangle; the rectangle itself when upright.</summary>
    public RectF WorldRect => Bounds(LocalRect, ScreenMatrix);

    /// <summary>The rectangle this one is resolved against, in screen pixels.</summary>
    public RectF ParentRect =>
        Object.Parent?.Rect is { } parent
            ? parent.WorldRect
            : new RectF(0, 0, Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>The corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = ScreenMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    public bool Contains(Vector2 screenPoint) => Contains(screenPoint, ScreenMatrix);

    /// <summary>Whether a screen point falls in the rectangle placed by a screen matrix the caller already has.</summary>
    internal bool Contains(Vector2 screenPoint, Matrix3x2 screenMatrix) => Contains(screenPoint, screenMatrix, Size);

    /// <summary>The same, for a caller that also has the rectangle's size.</summary>
    internal bool Contains(Vector2 screenPoint, Matrix3x2 screenMatrix, Vector2 size) =>
        Matrix3x2.Invert(screenMatrix, out var inverse) && LocalRectOf(size).Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>A screen point in this rectangle's space (origin at the pivot).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>The upright screen rectangle around a local rectangle placed by a matrix.</summary>
    public static RectF Bounds(RectF local, Matrix3x2 m)
    {
        if (m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0)
            return new RectF(local.X * m.M11 + m.M31, local.Y * m.M22 + m.M32, local.Width * m.M11, local.Height * m.M22);
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A new rectangle sits where its anchors put it, so a position given to the object afterwards is kept.</summary>
    internal override void Attached() => Write();

    /// <summary>
    /// Brings the anchored position and the object's position into agreement: a position moved by game code since the
    /// last placement moves the anchored position by as much; then the object goes where the anchors (against the
    /// parent's current size) and the anchored position put it.
    /// </summary>
    internal void Sync() => Sync(ParentSpace());

    private void Sync(UiSpace parent)
    {
        var local = Object.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (_placed && xy != _written) _anchoredPosition = xy - _reference;
        Write(parent);
    }

    private void Write() => Write(ParentSpace());

    private void Write(UiSpace parent)
    {
        _reference = parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        var target = _reference + _anchoredPosition;
        var local = Object.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) Object.LocalPosition = new Vector3(target, local.Z);
        _written = target;
        _placed = true;
    }

    private void Reanchor(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        Sync();
        field = value;
        Write();
    }

    /// <summary>
    /// The parent's rectangle in the parent's own space; without a parent rectangle, the screen seen from the parent
    /// object (interface objects are placed in screen pixels).
    /// </summary>
    private UiSpace ParentSpace() => SpaceUnder(Object.Parent, Engine);

    /// <summary>The space the children of an object (none: a root) are placed in, its rectangle's size worked out up to the root.</summary>
    internal static UiSpace SpaceUnder(SceneObject? parent, GameEngine engine) =>
        parent?.Rect is { } rect ? rect.SpaceForChildren(rect.Size) : Screen(parent, engine);

    /// <summary>The space an object's children are placed in, from the space the object itself is placed in.</summary>
    private static UiSpace ChildSpace(SceneObject obj, UiRect? rect, UiSpace space) =>
        rect != null ? rect.SpaceForChildren(rect.SizeIn(space.Size)) : Screen(obj, obj.Engine);

    private UiSpace SpaceForChildren(Vector2 size) => new(-_pivot * size, size);

    private static UiSpace Screen(SceneObject? from, GameEngine engine)
    {
        var origin = from?.Position ?? Vector3.Zero;
        return new UiSpace(-new Vector2(origin.X, origin.Y), new Vector2(engine.Screen.Width, engine.Screen.Height));
    }

    /// <summary>The rectangle's size in a parent space of the given size.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => (_anchorMax - _anchorMin) * parentSize + _sizeDelta;

    private RectF LocalRectOf(Vector2 size) => new(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
}
