/*
 * Checks that transforms combine position, rotation and scale down a hierarchy, convert points
 * both ways, and keep parents and sibling order consistent. Make builds each object from a local
 * pose, mostly with a yaw and one uniform scale, so expected world values can be worked out by
 * hand. Comparisons of computed poses go through Approx because they carry float error, while
 * values that must stay untouched are compared exactly.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Tests.Math;

namespace Sentinel.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_child_pose_composes_with_its_parent_and_follows_it_when_the_parent_moves()
    {
        var parent = Make("Parent", new Vector3(10, 0, 0), yaw: 90, scale: 2);
        var child = Make("Child", new Vector3(0, 0, 1), yaw: 90, scale: 3, parent);

        // The child's local (0, 0, 1) is doubled to (0, 0, 2), turned by yaw 90 to (2, 0, 0) and
        // added to (10, 0, 0). The yaws add up to 180, so forward is -Z, and the scales multiply
        // to 6.
        Approx.Equal(new Vector3(12, 0, 0), child.Position);
        Approx.Equal(new Vector3(0, 0, -1), child.Forward);
        Approx.Equal(new Vector3(6, 6, 6), child.LossyScale);
        Approx.Equal(new Vector3(6, 0, 0), child.TransformPoint(new Vector3(1, 0, 0)));

        var grandchild = Make("Grandchild", new Vector3(0, 1, 0), yaw: 0, scale: 1, child);
        // Reading the pose before the parent moves means that a value cached here would be stale
        // below, so the move has to reach two levels down.
        _ = grandchild.Position;
        parent.Position = new Vector3(0, 5, 0);

        Approx.Equal(new Vector3(2, 5, 0), child.Position);
        // The grandchild sits one unit up in a space scaled by 6, so its height is 5 + 6 = 11.
        Approx.Equal(new Vector3(2, 11, 0), grandchild.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, -2, 3)]
    [InlineData(-7.5, 0.25, 100)]
    public void Points_go_to_world_space_and_back_unchanged(float x, float y, float z)
    {
        var parent = Make("Parent", new Vector3(3, -1, 2), yaw: 35, scale: 2);
        // Tilting the parent off the vertical axis makes the round trip depend on the order of
        // rotations, which yaw alone would not show.
        parent.Rotate(new Vector3(20, 0, 10));
        var child = Make("Child", new Vector3(1, 2, 3), yaw: -60, scale: 0.5f, parent);
        var point = new Vector3(x, y, z);

        Approx.Equal(point, child.InverseTransformPoint(child.TransformPoint(point)), 1e-3f);
        Approx.Equal(point, child.TransformPoint(child.InverseTransformPoint(point)), 1e-3f);
    }

    [Fact]
    public void Setting_a_world_pose_on_a_child_reads_back_as_set()
    {
        var parent = Make("Parent", new Vector3(3, 1, 0), yaw: 45, scale: 2);
        var child = Make("Child", Vector3.Zero, yaw: 0, scale: 1, parent);
        var rotation = Rotations.Euler(10, 200, 5);

        // The parent is moved, turned and scaled, so the setter must convert the world pose into
        // local values for it to read back unchanged.
        child.SetPositionAndRotation(new Vector3(-4, 7, 9), rotation);

        Approx.Equal(new Vector3(-4, 7, 9), child.Position);
        Approx.SameRotation(rotation, child.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool worldPositionStays)
    {
        var mover = Make("Mover", new Vector3(1, 2, 3), yaw: 30, scale: 1);
        // Both poses are captured before the parent exists, so each branch below compares with
        // values that reparenting cannot have touched.
        var before = (mover.Position, mover.Rotation, mover.LossyScale);
        var local = (mover.LocalPosition, mover.LocalRotation, mover.LocalScale);
        var parent = Make("Parent", new Vector3(5, 0, 0), yaw: 90, scale: 2);

        mover.SetParent(parent, worldPositionStays);

        Assert.Same(parent, mover.Parent);
        if (worldPositionStays)
        {
            Approx.Equal(before.Position, mover.Position);
            Approx.SameRotation(before.Rotation, mover.Rotation);
            Approx.Equal(before.LossyScale, mover.LossyScale);
        }
        else
        {
            Assert.Equal(local, (mover.LocalPosition, mover.LocalRotation, mover.LocalScale));
            // The unchanged local (1, 2, 3) now counts from the parent: doubled to (2, 4, 6),
            // turned to (6, 4, -2) and shifted to (11, 4, -2).
            Approx.Equal(parent.TransformPoint(local.LocalPosition), mover.Position);
        }

        var world = mover.Position;
        // Without the second argument the world position is kept, in both cases, and a null parent
        // makes the mover a root of the world.
        mover.SetParent(null);
        Approx.Equal(world, mover.Position);
        Assert.Contains(mover.GameObject, _host.World.RootObjects);
    }

    /// <summary>
    /// The last two targets lie straight above and below the looker at (1, 1, 1). Forward is then
    /// parallel to world up, which gives no sideways direction by itself, yet Right must still come
    /// out level.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(-5, 1, 1)]
    [InlineData(4, -3, 7)]
    [InlineData(1, 10, 1)]
    [InlineData(1, -10, 1)]
    public void LookAt_turns_forward_to_the_target_without_rolling(float x, float y, float z)
    {
        var looker = Make("Looker", new Vector3(1, 1, 1), yaw: 0, scale: 1);
        var target = new Vector3(x, y, z);

        looker.LookAt(target);

        Approx.Equal(Vector3.Normalize(target - looker.Position), looker.Forward);
        Assert.Equal(0f, looker.Right.Y, 4);
        Assert.Equal(0f, Vector3.Dot(looker.Up, looker.Forward), 4);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_indexes_move_them()
    {
        var parent = Make("Parent", Vector3.Zero, yaw: 0, scale: 1);
        var a = Make("A", Vector3.Zero, yaw: 0, scale: 1, parent);
        Make("B", Vector3.Zero, yaw: 0, scale: 1, parent);
        var c = Make("C", Vector3.Zero, yaw: 0, scale: 1, parent);

        Assert.Equal("ABC", Names(parent));
        c.SetSiblingIndex(0);
        Assert.Equal("CAB", Names(parent));
        a.SetAsLastSibling();
        Assert.Equal("CBA", Names(parent));
        // An index past the end means last: from CBA, C moves to the back and gives BAC.
        c.SetSiblingIndex(99);
        Assert.Equal("BAC", Names(parent));
        Assert.Equal(1, a.GetSiblingIndex());

        var other = Make("Other", Vector3.Zero, yaw: 0, scale: 1);
        // A newly attached child goes to the end of the order.
        other.SetParent(parent);
        Assert.Equal("BACO", Names(parent));
        Assert.Same(other, parent.Find("Other"));

        static string Names(Transform parent) =>
            string.Concat(Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name[0]));
    }

    private static Transform Make(string name, Vector3 position, float yaw, float scale, Transform? parent = null)
    {
        var transform = new GameObject(name).Transform;
        // Parenting without keeping the world pose, then writing the local values, makes the
        // arguments a pose in the parent's space whatever the parent's own pose is.
        transform.SetParent(parent, worldPositionStays: false);
        transform.LocalPosition = position;
        transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        transform.LocalScale = new Vector3(scale);
        return transform;
    }
}
