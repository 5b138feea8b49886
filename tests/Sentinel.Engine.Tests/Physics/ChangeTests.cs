/*
 * Checks that the simulation keeps up when objects are altered after they have been added to it.
 * Each test builds a scene, steps it until bodies touch or sleep, makes one kind of change and
 * steps again. Results are read from positions, raycasts or a ContactLog, which records enter,
 * stay and exit events in order as text. The recurring risk is a sleeping body or a standing
 * contact that does not notice the change.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using PhysicsApi = Sentinel.Engine.Physics.Physics;

namespace Sentinel.Engine.Tests.Physics;

/// <summary>Bodies and colliders changed while the simulation runs: kind, layer, size, scale, material.</summary>
public sealed class ChangeTests
{
    [Fact]
    public void A_body_made_kinematic_in_flight_stops_where_it_is_and_pushes_nothing()
    {
        Rigidbody bomb = null!;
        Rigidbody enemy = null!;
        using var host = TestHost.With(() =>
        {
            bomb = Scenery.Ball("Bomb", Vector3.Zero);
            // The two balls, each of radius 0.5, start 0.05 apart. At 5 m/s the bomb would cover
            // 0.1 in one step, so if it kept moving it would hit at once.
            enemy = Scenery.Ball("Enemy", new Vector3(1.05f, 0f, 0f));
            bomb.UseGravity = enemy.UseGravity = false;
        });
        bomb.Velocity = new Vector3(5f, 0f, 0f);

        bomb.IsKinematic = true;
        host.Step(10, Scenery.Step);

        // Turning kinematic also clears the velocity, so nothing is left to carry the bomb on.
        Assert.Equal(Vector3.Zero, bomb.Velocity);
        Assert.Equal(Vector3.Zero, bomb.Transform.Position);
        Assert.Equal(Vector3.Zero, enemy.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_an_object_to_an_ignored_layer_at_run_time_parts_it_from_what_it_rests_on(bool moveTheGround)
    {
        Rigidbody ball = null!;
        BoxCollider ground = null!;
        using var host = TestHost.With(() =>
        {
            // One of the two starts on layer 0, so the rule for layers 8 and 9 does not apply
            // until the test moves that one onto its ignored layer.
            ground = Scenery.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: moveTheGround ? 0 : 8);
            Scenery.Box("Deep", new Vector3(0f, -5.5f, 0f), new Vector3(10f, 1f, 10f));
            ball = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f), layer: moveTheGround ? 9 : 0);
        });
        PhysicsApi.IgnoreLayerCollision(8, 9);
        host.Step(200, Scenery.Step);
        // With the ball asleep, the layer change has to wake it even when it is the ground that
        // was changed; otherwise it would stay hanging at 0.5.
        Assert.True(ball.IsSleeping);

        (moveTheGround ? ground.GameObject : ball.GameObject).Layer = moveTheGround ? 8 : 9;
        host.Step(20, Scenery.Step);

        // Resting height is 0.5, so anything below 0.2 means the ball has sunk through the ground.
        Assert.True(ball.Transform.Position.Y < 0.2f, $"ball at {ball.Transform.Position}");
    }

    [Theory]
    [InlineData("layers")]
    [InlineData("pair")]
    [InlineData("layer")]
    public void Ignoring_a_trigger_overlap_at_rest_ends_it_instead_of_letting_it_stay(string how)
    {
        ContactLog zone = null!;
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            zone = Scenery.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), layer: 8, trigger: true).Log();
            ball = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(200, Scenery.Step);
        // A sleeping ball causes no new movement, so the ignore call or layer change alone has to
        // end the overlap.
        Assert.True(ball.IsSleeping);

        switch (how)
        {
            // This row and the default one do the same two things in opposite order: here the
            // ignore rule arrives last, there the layer change does. Either has to end the
            // overlap.
            case "layers":
                ball.GameObject.Layer = 9;
                PhysicsApi.IgnoreLayerCollision(8, 9);
                break;
            case "pair":
                PhysicsApi.IgnoreCollision(zone.GetComponent<Collider>()!, ball.GetComponent<Collider>()!);
                break;
            default:
                PhysicsApi.IgnoreLayerCollision(8, 9);
                ball.GameObject.Layer = 9;
                break;
        }
        host.Step(5, Scenery.Step);

        Assert.Equal(1, zone.Count("TriggerExit Ball"));
        // Being the last event matters as much as the count: a TriggerStay after the exit would
        // mean the overlap lived on.
        Assert.Equal("TriggerExit Ball", zone.Events[^1]);
    }

    [Theory]
    [InlineData("size")]
    [InlineData("center")]
    [InlineData("material")]
    public void Resizing_moving_or_changing_the_material_of_a_touching_collider_keeps_its_contact(string change)
    {
        BoxCollider zone = null!;
        ContactLog ball = null!;
        using var host = TestHost.With(() =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            Scenery.Floor();
            var body = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
            ball = body.Log();
        });

        // A change on each step gives ten chances to lose the contact. The ball stays inside the
        // zone throughout, so an exit could only come from the collider being updated.
        for (var i = 1; i <= 10; i++)
        {
            switch (change)
            {
                case "size": zone.Size = new Vector3(2f + i * 0.1f); break;
                case "center": zone.Center = new Vector3(0f, i * 0.02f, 0f); break;
                default: zone.Material = new PhysicsMaterial(i * 0.05f); break;
            }
            // The ball's own material changes in all the rows, so its contact with the floor is
            // put to the test as well.
            ball.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial(0.6f, i * 0.01f);
            host.Step(1, Scenery.Step);
        }

        Assert.Equal(1, ball.Count("TriggerEnter Zone"));
        Assert.Equal(1, ball.Count("CollisionEnter Floor"));
        // The counts alone would miss a contact that ended and did not come back.
        Assert.DoesNotContain(ball.Events, e => e.Contains("Exit", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_a_touching_trigger_solid_ends_its_trigger_contact_and_begins_a_collision()
    {
        BoxCollider zone = null!;
        ContactLog ball = null!;
        using var host = TestHost.With(() =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            var body = Scenery.Ball("Ball", Vector3.Zero);
            body.UseGravity = false;
            ball = body.Log();
        });
        // Two steps give one enter and one stay, so the events that follow belong to the switch.
        host.Step(2, Scenery.Step);

        zone.IsTrigger = false;
        host.Step(1, Scenery.Step);

        // The order is part of the rule: the trigger contact is closed before the collision opens,
        // both within the single step after the change.
        Assert.Equal("TriggerEnter Zone|TriggerStay Zone|TriggerExit Zone|CollisionEnter Zone", string.Join("|", ball.Events));
    }

    [Fact]
    public void A_collider_follows_its_objects_scale_changed_at_run_time()
    {
        BoxCollider box = null!;
        using var host = TestHost.With(() => box = Scenery.Box("Box", Vector3.Zero, Vector3.One));
        host.Step(1, Scenery.Step);

        box.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        // The step comes between the scaling and the ray, so that the simulation has taken up the
        // new size.
        host.Step(1, Scenery.Step);

        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        // Scaled by 4, the unit box reaches up to y = 2, and the ray from y = 10 travels 8. At the
        // old size it would be 9.5.
        Assert.Equal(8f, hit.Distance, 3);
    }

    [Fact]
    public void Removing_the_body_of_a_collider_resting_in_a_trigger_ends_the_overlap_instead_of_staying_forever()
    {
        ContactLog zone = null!;
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).Log();
            ball = Scenery.Ball("Ball", Vector3.Zero);
            ball.UseGravity = false;
        });
        host.Step(200, Scenery.Step);
        Assert.True(ball.IsSleeping);

        // Disabling the Rigidbody takes the body away and leaves the collider where it was, still
        // inside the zone. The overlap has to end although nothing has moved apart.
        ball.Enabled = false;
        host.Step(10, Scenery.Step);

        Assert.Equal(1, zone.Count("TriggerExit Ball"));
        // Ten further steps have run by now, so a leftover overlap would show as a later
        // TriggerStay.
        Assert.Equal("TriggerExit Ball", zone.Events[^1]);
    }
}
