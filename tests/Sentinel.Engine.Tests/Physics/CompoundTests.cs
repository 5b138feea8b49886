/*
 * Checks how colliders and rigidbodies combine: colliders on children, reparenting, disabling,
 * removal of the body, and the interpolated pose. A test builds its scene in the callback given to
 * TestHost.With, keeps references in captured locals, advances time with host.Step, then reads
 * transforms, contact logs or raycasts. Changes made between steps are judged after at least one
 * further step. One Scenery.Step is 0.02 s, so a body at 1 m/s covers 0.02 m in it, and the
 * expected positions are worked out from that.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Engine.Tests.Physics;

public sealed class CompoundTests
{
    [Fact]
    public void A_collider_on_a_child_moves_with_the_body_and_the_body_object_hears_its_contacts()
    {
        Rigidbody body = null!;
        ContactLog bodyLog = null!;
        ContactLog footLog = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            body = Scenery.Upright("Robot", new Vector3(0f, 3f, 0f));
            bodyLog = body.Log();
            var foot = Scenery.Child(body, "Foot", new Vector3(0f, -1f, 0f));
            foot.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1f);
            footLog = foot.AddComponent<ContactLog>();
        });

        // 120 steps are 2.4 s, time for the foot to drop from a bottom height of 1.75 (3 - 1 -
        // 0.25) and settle.
        host.Step(120, Scenery.Step);

        // The foot's bottom rests on the floor: 0.25 below the foot, which is 1 below the root.
        Assert.InRange(body.Transform.Position.Y, 1.2f, 1.3f);
        Assert.Same(body, body.GetComponentInChildren<BoxCollider>()!.AttachedRigidbody);
        // The foot holds the collider and the root holds the body, so one landing must reach both
        // logs, once in each.
        Assert.Equal(1, footLog.Count("CollisionEnter Floor"));
        Assert.Equal(1, bodyLog.Count("CollisionEnter Floor"));
    }

    [Fact]
    public void A_child_collider_moved_relative_to_its_body_is_found_where_it_now_stands()
    {
        GameObject limb = null!;
        using var host = TestHost.With(() =>
        {
            var body = Scenery.Upright("Robot", Vector3.Zero);
            body.IsKinematic = true;
            limb = Scenery.Child(body, "Leg", Vector3.Zero);
            limb.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        });
        // The limb stands still for 100 steps first, so the later move has to be noticed on a body
        // that has long been idle.
        host.Step(100, Scenery.Step);
        // The full name is needed because plain Physics means the enclosing test namespace here.
        // This hit also proves the limb was at the origin, without which the miss below would show
        // nothing.
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));

        // The child's local offset changes while the kinematic body stays put, so the shape must
        // be moved within its body.
        limb.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        host.Step(1, Scenery.Step);

        Assert.False(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        // The ray starts at y = 5 and the box top is at half its 0.5 height: 5 - 0.25 = 4.75.
        Assert.Equal(4.75f, hit.Distance, 2);
    }

    [Fact]
    public void A_disabled_child_collider_leaves_its_body_and_rejoins_it_when_enabled()
    {
        Rigidbody body = null!;
        BoxCollider leg = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            body = Scenery.Upright("Robot", new Vector3(0f, 1f, 0f));
            body.GameObject.AddComponent<BoxCollider>();
            leg = Scenery.Child(body, "Leg", new Vector3(1f, 0f, 0f)).AddComponent<BoxCollider>();
        });
        host.Step(60, Scenery.Step);

        leg.Enabled = false;
        host.Step(60, Scenery.Step);
        // The ray may still strike the floor at x = 1, so a hit is allowed as long as it isn't the
        // leg.
        Assert.False(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out var hit) && hit.Collider == leg);
        // The root's own box still carries the body, with its centre half a unit above the floor,
        // so losing the leg must not drop it.
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.55f);

        leg.Enabled = true;
        host.Step(1, Scenery.Step);
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(leg, hit.Collider);
        Assert.Same(body, leg.AttachedRigidbody);
    }

    [Fact]
    public void A_collider_moved_under_a_body_joins_it_and_one_moved_out_stays_behind_static()
    {
        Rigidbody robot = null!;
        BoxCollider crate = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            robot = Scenery.Upright("Robot", new Vector3(0f, 0.5f, 0f));
            robot.GameObject.AddComponent<BoxCollider>();
            crate = Scenery.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        });
        host.Step(30, Scenery.Step);

        // Keeping the world position leaves the crate 1.5 above the robot. Moving the robot to x =
        // 5 must then carry the crate from (0, 2, 0) to (5, 2, 0).
        crate.Transform.SetParent(robot.Transform, worldPositionStays: true);
        robot.Position = new Vector3(5f, 0.5f, 0f);
        host.Step(30, Scenery.Step);

        Assert.Same(robot, crate.AttachedRigidbody);
        Assert.True(Vector3.Distance(new Vector3(5f, 2f, 0f), crate.Transform.Position) < 0.02f, $"crate at {crate.Transform.Position}");
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(5f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Collider);

        // The crate is let go before the robot leaves, so it must stay at x = 5, hanging in the
        // air with no body to make it fall.
        crate.Transform.SetParent(null, worldPositionStays: true);
        robot.Position = new Vector3(-5f, 0.5f, 0f);
        host.Step(30, Scenery.Step);

        Assert.Null(crate.AttachedRigidbody);
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(5f, 10f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(crate, hit.Collider);
        Assert.InRange(robot.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Removing_the_body_leaves_its_colliders_static_where_they_stand()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() => ball = Scenery.Ball("Ball", new Vector3(0f, 5f, 0f)));
        host.Step(10, Scenery.Step);

        // This destroys the Rigidbody component and not its object, so the transform and the
        // SphereCollider can still be read afterwards. The ball is in mid-fall at this point.
        EngineObject.Destroy(ball);
        host.Step(1, Scenery.Step);
        // Sampled one step after the removal, once it has taken effect. Exact equality ten steps
        // later shows that neither gravity nor leftover velocity moves the object.
        var resting = ball.Transform.Position;
        host.Step(10, Scenery.Step);

        var collider = ball.GameObject.GetComponent<SphereCollider>()!;
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(resting, ball.Transform.Position);
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void An_interpolated_body_moved_by_game_code_in_Update_goes_where_it_was_put()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            ball = Scenery.Ball("Ball", Vector3.Zero);
            ball.UseGravity = false;
            ball.Interpolate = true;
            ball.GameObject.AddComponent<Relocator>();
        });
        ball.Velocity = new Vector3(1f, 0f, 0f);

        // Ten half-length frames make five physics steps, so some frames draw without simulating.
        // The body's simulated position and its drawn transform therefore differ, and the
        // relocation must reach both.
        host.Step(10, Scenery.Step / 2);

        // Moved to x = 10 in the sixth frame, then two steps of 0.02 m, drawn between the last two.
        Assert.Equal(10.04f, ball.Position.X, 3);
        // The drawn pose lies between the last two simulated ones, 10.02 and 10.04, with 0.001 of
        // slack at either end. Blending from the place before the jump would fall far outside.
        Assert.InRange(ball.Transform.Position.X, 10.019f, 10.041f);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_steps()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() => ball = Scenery.Ball("Ball", Vector3.Zero));
        ball.UseGravity = false;
        ball.Interpolate = true;
        ball.Velocity = new Vector3(1f, 0f, 0f);

        // Three whole steps leave no time over. The half frame after them simulates nothing and
        // moves the drawing half way from 0.04 to 0.06, which is 0.05.
        host.Step(3, Scenery.Step);
        host.Step(1, Scenery.Step / 2);

        // Three steps simulated (0.06 m), drawn half way through the last one.
        Assert.Equal(0.06f, ball.Position.X, 4);
        Assert.Equal(0.05f, ball.Transform.Position.X, 3);
        // This half completes a fourth step, so the body reaches 0.08 while the drawing is back at
        // the start of the new interval, 0.06. The next half frame draws 0.07.
        host.Step(1, Scenery.Step / 2);
        Assert.Equal(0.08f, ball.Position.X, 4);
        Assert.Equal(0.06f, ball.Transform.Position.X, 3);
        host.Step(1, Scenery.Step / 2);
        Assert.Equal(0.07f, ball.Transform.Position.X, 3);
    }

    private sealed class Relocator : Component
    {
        protected internal override void Update()
        {
            // Testing for one exact frame makes this a single jump, after which the body must
            // carry on from x = 10 under its own velocity.
            if (Time.FrameCount == 6)
            {
                Transform.Position = new Vector3(10f, 0f, 0f);
            }
        }
    }
}
