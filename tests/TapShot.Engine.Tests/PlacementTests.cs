using System.Numerics;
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
        AssertNear(new Vector3(10, 2, 0), _child.Position);
        Assert.Equal(120, AngleOf(_child.Rotation), Tolerance);
        AssertNear(new Vector3(2, 2, 1), _child.LossyScale);
        AssertNear(new Vector3(1, 0, 0), _parent.InverseTransformPoint(_child.Position));
    }

    [Fact]
    public void Setting_the_world_position_sets_the_matching_local_one()
    {
        _child.Position = new Vector3(10, 4, 0);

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
        AssertNear(world, _child.LocalPosition);
    }

    [Fact]
    public void The_world_rotation_agrees_with_the_world_matrix_for_rotations_about_any_axis()
    {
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

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        Assert.Throws<InvalidOperationException>(() => _parent.SetParent(_child));
    }

    private static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
