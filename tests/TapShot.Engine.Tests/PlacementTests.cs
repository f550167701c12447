/*
 * Checks how a scene object's world placement follows from the local placements up its chain of
 * parents, when read, when set and after changes. The constructor builds the parent and child that
 * the tests read or alter, and xUnit makes a new instance for each test case, so changes do not
 * leak between cases. The private helpers work out matrix, rotation and scale from local values
 * alone, and the test of changes above an object compares the engine's answers with theirs.
 */
using System.Numerics;
using TapShot.Engine.Physics;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class PlacementTests
{
    private const float Tolerance = 1e-4f;
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly SceneObject _parent;
    private readonly SceneObject _child;

    public PlacementTests()
    {
        _parent = _engine.CreateObject("parent");
        _parent.LocalPosition = new Vector3(10, 0, 0);
        _parent.LocalAngle = 90;
        _parent.LocalScale = new Vector3(2, 2, 1);
        _child = _engine.CreateObject("child", _parent);
        _child.LocalPosition = new Vector3(1, 0, 0);
        _child.LocalAngle = 30;
    }

    [Fact]
    public void World_placement_combines_the_parents_translation_rotation_and_scale()
    {
        // The child's (1, 0, 0) is scaled by 2 to (2, 0, 0), turned by 90 degrees to (0, 2, 0),
        // then moved by 10 along X to (10, 2, 0). The angles add up to 90 + 30 = 120.
        AssertNear(new Vector3(10, 2, 0), _child.Position);
        Assert.Equal(120, AngleOf(_child.Rotation), Tolerance);
        AssertNear(new Vector3(2, 2, 1), _child.LossyScale);
        AssertNear(new Vector3(1, 0, 0), _parent.InverseTransformPoint(_child.Position));
    }

    [Fact]
    public void Setting_the_world_position_sets_the_matching_local_one()
    {
        _child.Position = new Vector3(10, 4, 0);

        // Undoing the parent in reverse order: (10, 4, 0) less (10, 0, 0) is (0, 4, 0), turned
        // back it is (4, 0, 0), and halved (2, 0, 0).
        AssertNear(new Vector3(2, 0, 0), _child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_world_or_the_local_placement(bool worldPositionStays)
    {
        var world = _child.Position;
        var worldAngle = AngleOf(_child.Rotation);
        var local = _child.LocalPosition;
        var other = _engine.CreateObject("other");
        other.LocalPosition = new Vector3(-5, 5, 0);
        other.LocalAngle = -45;

        _child.SetParent(other, worldPositionStays);

        Assert.Same(other, _child.Parent);
        Assert.DoesNotContain(_child, _parent.Children);
        // Keeping the world angle of 120 under a parent at -45 needs a local angle of 165; keeping
        // the local angle of 30 turns the object in the world instead.
        if (worldPositionStays)
        {
            AssertNear(world, _child.Position);
            Assert.Equal(worldAngle, AngleOf(_child.Rotation), Tolerance);
        }
        else
        {
            AssertNear(local, _child.LocalPosition);
            Assert.Equal(30, _child.LocalAngle, Tolerance);
        }
    }

    [Fact]
    public void Reparenting_to_the_scene_root_keeps_the_world_placement()
    {
        var world = _child.Position;

        _child.SetParent(null);

        Assert.Null(_child.Parent);
        Assert.Contains(_child, _engine.Scenes.ActiveScene.RootObjects);
        AssertNear(world, _child.Position);
        // With no parent, local and world coincide, so the local position has to change from (1,
        // 0, 0) to (10, 2, 0).
        AssertNear(world, _child.LocalPosition);
    }

    [Fact]
    public void The_world_rotation_agrees_with_the_world_matrix_for_rotations_about_any_axis()
    {
        // Unit scale leaves pure rotation in the matrix, so both results can be compared directly.
        // Turns about two different axes expose a wrong order: child first takes (0, 0, 1) to (0,
        // -1, 0), while parent first would give (1, 0, 0).
        _parent.LocalScale = Vector3.One;
        _parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var direction = new Vector3(0, 0, 1);

        var byMatrix = Vector3.TransformNormal(direction, _child.WorldMatrix);
        var byRotation = Vector3.Transform(direction, _child.Rotation);

        AssertNear(byMatrix, byRotation);

        var target = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 1f);
        _child.Rotation = target;
        AssertNear(Vector3.Transform(direction, target), Vector3.TransformNormal(direction, _child.WorldMatrix));
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("parent scaled")]
    [InlineData("parent placed in the world")]
    [InlineData("parent turned in the world")]
    [InlineData("parent moved under another object")]
    [InlineData("moved under another object")]
    [InlineData("made a root")]
    public void A_world_placement_read_before_follows_every_change_above_it(string change)
    {
        var leaf = _engine.CreateObject("leaf", _child);
        leaf.LocalPosition = new Vector3(0, 3, 0);
        leaf.LocalAngle = -20;
        var box = leaf.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 1);
        var other = _engine.CreateObject("other");
        other.LocalPosition = new Vector3(-7, 4, 0);
        other.LocalAngle = 60;
        other.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Reads each world value before the change, so that a result remembered from here and not
        // renewed would fail the checks below.
        _ = (leaf.Position, leaf.Rotation, leaf.LossyScale, leaf.WorldMatrix, _child.InverseTransformPoint(Vector3.Zero), box.WorldToLocal());

        // "Parent" in these names is the leaf's parent, _child, where it is moved, placed or given
        // a new parent; the turned and scaled cases change _parent, two levels up, so the change
        // has to pass through _child.
        switch (change)
        {
            case "parent moved": _child.LocalPosition = new Vector3(4, -2, 0); break;
            case "parent turned": _parent.LocalAngle = 10; break;
            case "parent scaled": _parent.LocalScale = new Vector3(3, 1.5f, 1); break;
            case "parent placed in the world": _child.Position = new Vector3(20, 20, 0); break;
            case "parent turned in the world": _child.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f); break;
            case "parent moved under another object": _child.SetParent(other, worldPositionStays: false); break;
            // Keeping the local placement makes the world placement change; with
            // worldPositionStays true the leaf would stay put and a stale value would go
            // unnoticed.
            case "moved under another object": leaf.SetParent(other, worldPositionStays: false); break;
            case "made a root": leaf.SetParent(null, worldPositionStays: false); break;
        }

        var expected = WorldOf(leaf);
        AssertNear(expected.Translation, leaf.Position);
        Assert.Equal(AngleOf(RotationOf(leaf)), AngleOf(leaf.Rotation), Tolerance);
        AssertNear(ScaleOf(leaf), leaf.LossyScale);
        AssertNear(new Vector3(expected.M11, expected.M12, expected.M13), new Vector3(leaf.WorldMatrix.M11, leaf.WorldMatrix.M12, leaf.WorldMatrix.M13));
        AssertNear(Vector3.Zero, leaf.InverseTransformPoint(expected.Translation));
        AssertNear(Vector3.Zero, Vector3.Transform(expected.Translation, box.WorldToLocal()));
        Assert.True(box.OverlapPoint(new Vector2(expected.Translation.X, expected.Translation.Y)));
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        // A cycle would leave walks up the Parent chain, such as the one in WorldOf, without an
        // end.
        Assert.Throws<InvalidOperationException>(() => _parent.SetParent(_child));
    }

    /// <summary>The world matrix worked out afresh from every local placement on the way up.</summary>
    private static Matrix4x4 WorldOf(SceneObject obj)
    {
        // System.Numerics treats vectors as rows, so the leftmost matrix acts first: scale,
        // rotation, translation, and then the same for each parent multiplied on the right.
        var world = Matrix4x4.Identity;
        for (var at = obj; at != null; at = at.Parent)
            world *= Matrix4x4.CreateScale(at.LocalScale) * Matrix4x4.CreateFromQuaternion(at.LocalRotation) * Matrix4x4.CreateTranslation(at.LocalPosition);
        return world;
    }

    /// <summary>
    /// Quaternion products run the other way from the matrices: the right operand acts first, so
    /// the parent stands on the left.
    /// </summary>
    private static Quaternion RotationOf(SceneObject obj) =>
        obj.Parent == null ? obj.LocalRotation : Quaternion.Normalize(RotationOf(obj.Parent) * obj.LocalRotation);

    private static Vector3 ScaleOf(SceneObject obj) => obj.Parent == null ? obj.LocalScale : obj.LocalScale * ScaleOf(obj.Parent);

    /// <summary>
    /// Holds only for turns about Z. A quaternion and its negative are the same turn but come out
    /// 360 degrees apart, so compared rotations must agree in sign too.
    /// </summary>
    private static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
