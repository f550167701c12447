using System.Numerics;

namespace TapShot.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world placement as last worked out, kept while neither the object's own placement nor its parent nor the
    // parent's world placement changed: hit tests, emitters and pooled objects placed at a world position ask for
    // their parents' placement many times a frame, and the parents seldom move. Each new working-out takes the next
    // stamp, by which the children see that theirs is out of date.
    private Matrix4x4 _world;
    private Matrix4x4 _worldInverse;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private bool _localChanged = true;
    private bool _worldInverseKnown;
    private SceneObject? _worldParent;
    private long _worldParentStamp;
    private long _worldStamp;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localChanged = true;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localChanged = true;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localChanged = true;
        }
    }

    /// <summary>Rotation about the z axis in degrees, the only rotation a 2D game needs.</summary>
    public float LocalAngle
    {
        get => AngleOf(_localRotation);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return _world;
        }
    }

    /// <summary>The inverse of <see cref="WorldMatrix"/>, worked out once while the placement stays.</summary>
    internal Matrix4x4 WorldInverse
    {
        get
        {
            RefreshWorld();
            if (!_worldInverseKnown)
            {
                Matrix4x4.Invert(_world, out _worldInverse);
                _worldInverseKnown = true;
            }
            return _worldInverse;
        }
    }

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : Vector3.Transform(_localPosition, _parent.WorldMatrix);
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldInverse);
    }

    /// <summary>World rotation: the local rotation applied first, then the parent's (q = parent × local).</summary>
    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.WorldRotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.WorldRotation) * value);
    }

    /// <summary>World scale, ignoring any skew that rotated parents with uneven scale introduce.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.WorldScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldInverse);

    private Quaternion WorldRotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }
    }

    private Vector3 WorldScale
    {
        get
        {
            RefreshWorld();
            return _worldScale;
        }
    }

    /// <summary>Works the kept world placement out again where the object, its parent or an ancestor moved, from the top down.</summary>
    private void RefreshWorld()
    {
        var parent = _parent;
        if (parent == null)
        {
            if (!_localChanged && _worldParent == null) return;
            _world = LocalMatrix;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            parent.RefreshWorld();
            if (!_localChanged && _worldParent == parent && _worldParentStamp == parent._worldStamp) return;
            _world = LocalMatrix * parent._world;
            _worldRotation = Quaternion.Normalize(parent._worldRotation * _localRotation);
            _worldScale = _localScale * parent._worldScale;
            _worldParentStamp = parent._worldStamp;
        }
        _worldParent = parent;
        _localChanged = false;
        _worldInverseKnown = false;
        _worldStamp++;
    }

    private void SetWorldMatrix(Matrix4x4 world)
    {
        var local = world;
        if (_parent != null) local = world * _parent.WorldInverse;
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            _localScale = scale;
            _localRotation = rotation;
            _localPosition = translation;
        }
        else
        {
            _localPosition = local.Translation;
        }
        _localChanged = true;
    }

    private static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
}
