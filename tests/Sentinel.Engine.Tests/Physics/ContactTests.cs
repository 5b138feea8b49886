/*
 * Checks which contact callbacks objects receive, how often and in what order, and how layers and
 * ignored pairs change them. ContactLog components record callbacks as text such as "TriggerEnter
 * Ball", naming the other object, and the tests count those entries after stepping a TestHost.
 * Much of the work lies in the awkward moments: sleeping bodies, objects that vanish during a
 * callback, callbacks that throw, and scene changes. Small private components at the end provoke
 * those cases. Where a count must be exactly one, further steps often follow the event so that a
 * duplicate would show up.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using PhysicsApi = Sentinel.Engine.Physics.Physics;

namespace Sentinel.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_trigger_reports_enter_stay_and_exit_once_each_for_a_body_passing_through_without_pushing_it()
    {
        ContactLog zone = null!;
        ContactLog ball = null!;
        Rigidbody body = null!;
        using var host = TestHost.With(() =>
        {
            // The zone spans x = -1 to 1 and the ball's radius is 0.25, so they overlap while its
            // centre is between -1.25 and 1.25. From -3, 60 steps of 0.1 m end at x = 3, well past
            // the exit.
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).Log();
            body = Scenery.Ball("Ball", new Vector3(-3f, 0f, 0f), radius: 0.25f);
            ball = body.Log();
        });
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);

        host.Step(60, Scenery.Step);

        Assert.Equal(1, zone.Count("TriggerEnter Ball"));
        Assert.Equal(1, zone.Count("TriggerExit Ball"));
        // 2.5 m of overlap at 0.1 m a step.
        Assert.InRange(zone.Count("TriggerStay Ball"), 22, 26);
        // The two logs differ in the name of the other party alone. Swapping "Zone" for "Ball"
        // lets one comparison check that both sides heard the same events in the same order.
        Assert.Equal(zone.Events, ball.Events.Select(e => e.Replace("Zone", "Ball")));
        Assert.Equal("TriggerEnter Ball", zone.Events[0]);
        Assert.Equal("TriggerExit Ball", zone.Events[^1]);
        // An unchanged speed shows that the trigger gave no push.
        Assert.Equal(5f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_stays_inside_and_exits_once_when_deactivated()
    {
        ContactLog zone = null!;
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            zone = Scenery.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).Log();
            ball = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });

        host.Step(200, Scenery.Step);

        // Without this check the test could pass with a ball that was still awake, and would say
        // nothing about sleep.
        Assert.True(ball.IsSleeping);
        Assert.Equal(1, zone.Count("TriggerEnter Ball"));
        Assert.Equal(0, zone.Count("TriggerExit Ball"));

        ball.GameObject.SetActive(false);
        // The extra steps would reveal a second exit for the same overlap.
        host.Step(5, Scenery.Step);

        Assert.Equal(1, zone.Count("TriggerExit Ball"));
        Assert.Equal("TriggerExit Ball", zone.Events[^1]);
    }

    [Fact]
    public void A_trigger_that_waited_long_enough_to_sleep_still_sees_a_body_arrive_and_a_moved_trigger_sweeps_a_sleeping_one()
    {
        ContactLog zone = null!;
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            zone = Scenery.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).Log();
            ball = Scenery.Ball("Ball", new Vector3(-6f, 0.5f, 0f));
        });
        host.Step(200, Scenery.Step);
        Assert.True(ball.IsSleeping);

        // Giving a sleeping ball a velocity must wake it. Its edge reaches the zone at x = -1.5,
        // 4.5 m away, or roughly 57 steps at 4 m/s. The limit of 150 leaves room for it to slow
        // down.
        ball.Velocity = new Vector3(4f, 0f, 0f);
        host.StepUntil(() => zone.Count("TriggerEnter Ball") == 1, 150, Scenery.Step);
        Assert.Equal(1, zone.Count("TriggerEnter Ball"));

        host.StepUntil(() => zone.Count("TriggerExit Ball") == 1, 150, Scenery.Step);
        // Both velocities are cleared because leftover spin would roll the ball onward along the
        // floor. It then falls asleep just outside the zone.
        ball.Velocity = Vector3.Zero;
        ball.AngularVelocity = Vector3.Zero;
        host.Step(200, Scenery.Step);
        Assert.True(ball.IsSleeping);
        Assert.Equal(1, zone.Count("TriggerExit Ball"));
        var resting = ball.Transform.Position.X;
        // Now the trigger travels and the ball sleeps. The loop ends at the second enter, or after
        // 120 moves of 0.1 m (12 m), in which case the assertion below fails.
        for (var i = 0; i < 120 && zone.Count("TriggerEnter Ball") < 2; i++)
        {
            zone.Transform.Position += new Vector3(0.1f, 0f, 0f);
            host.Step(1, Scenery.Step);
        }

        Assert.Equal(2, zone.Count("TriggerEnter Ball"));
        // The ball must be detected without being shoved along by the trigger that sweeps over it.
        Assert.Equal(resting, ball.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_or_kinematic_trigger_sees_a_kinematic_character_walking_in(bool kinematicTrigger)
    {
        ContactLog zone = null!;
        Rigidbody walker = null!;
        using var host = TestHost.With(() =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).Log();
            // Without a Rigidbody the zone is static. With a kinematic one it belongs to a body
            // that neither gravity nor contacts move.
            if (kinematicTrigger)
            {
                zone.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
            }
            walker = Scenery.Capsule("Walker", new Vector3(-3f, 0f, 0f));
            walker.IsKinematic = true;
        });

        // MovePosition gives a target for the coming step, so it is called anew before each one.
        // Thirty moves of 0.1 m bring the walker from x = -3 to the zone's centre.
        for (var i = 0; i < 30; i++)
        {
            walker.MovePosition(walker.Position + new Vector3(0.1f, 0f, 0f));
            host.Step(1, Scenery.Step);
        }
        // Standing still inside long enough for both to sleep: the overlap goes on.
        host.Step(300, Scenery.Step);

        Assert.Equal(1, zone.Count("TriggerEnter Walker"));
        Assert.Equal(0, zone.Count("TriggerExit Walker"));
        // A stay as the last entry shows that the overlap is still being reported after the long
        // rest.
        Assert.Equal("TriggerStay Walker", zone.Events[^1]);
        Assert.Equal(Vector3.Zero, zone.Transform.Position);
    }

    [Fact]
    public void A_projectile_moved_by_its_transform_each_frame_enters_a_kinematic_enemys_zone_and_hits_its_body()
    {
        ContactLog rocket = null!;
        ContactLog enemy = null!;
        using var host = TestHost.With(() =>
        {
            var body = Scenery.Capsule("Enemy", new Vector3(5f, 1f, 0f), radius: 0.4f);
            body.IsKinematic = true;
            // The alert sphere shares the enemy's body but sits on a child object, so the rocket's
            // log can tell the zone ("Alert") from the solid capsule ("Enemy").
            var zone = Scenery.Child(body, "Alert", Vector3.Zero).AddComponent<SphereCollider>();
            zone.Radius = 3f;
            zone.IsTrigger = true;
            enemy = body.Log();
            var shot = Scenery.Ball("Rocket", new Vector3(0f, 1f, 0f), radius: 0.1f);
            shot.UseGravity = false;
            // The rocket is driven by transform writes and not by velocity. On its way along x it
            // meets the alert sphere at about 1.9 (5 - 3 - 0.1) and the capsule at about 4.5 (5 -
            // 0.4 - 0.1).
            shot.GameObject.AddComponent<Homing>();
            rocket = shot.Log();
        });

        host.Step(30);

        Assert.Equal(1, rocket.Count("TriggerEnter Alert"));
        Assert.Equal(1, rocket.Count("CollisionEnter Enemy"));
        Assert.Equal(1, enemy.Count("CollisionEnter Rocket"));
    }

    [Fact]
    public void A_ball_landing_on_the_floor_collides_with_an_upward_normal_and_its_impact_velocity()
    {
        ContactLog ball = null!;
        ContactLog floor = null!;
        using var host = TestHost.With(() =>
        {
            floor = Scenery.Floor().Log();
            ball = Scenery.Ball("Ball", new Vector3(0f, 2f, 0f)).Log();
        });

        host.Step(60, Scenery.Step);

        Assert.Equal(1, ball.Count("CollisionEnter Floor"));
        Assert.Equal(1, floor.Count("CollisionEnter Ball"));
        Assert.True(ball.Count("CollisionStay Floor") > 10);
        Assert.Equal(0, ball.Count("CollisionExit Floor"));
        // The normal points from the other object towards the listener: up for the ball and down
        // for the floor, though it is the same contact.
        Assert.True(Vector3.Dot(ball.LastNormal, Vector3.UnitY) > 0.99f, $"normal {ball.LastNormal}");
        Assert.True(Vector3.Dot(floor.LastNormal, Vector3.UnitY) < -0.99f, $"normal {floor.LastNormal}");
    }

    [Fact]
    public void Ignoring_layers_8_and_9_lets_one_fall_through_the_other_and_switching_it_back_separates_them()
    {
        Rigidbody ball = null!;
        ContactLog log = null!;
        using var host = TestHost.With(() =>
        {
            // The ground's top is at y = 0 and its bottom at -1. A ball of radius 0.5 therefore
            // rests at y = 0.5.
            Scenery.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 8);
            ball = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f), layer: 9);
            log = ball.Log();
        });
        host.Step(20, Scenery.Step);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        PhysicsApi.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8), because the rule must hold whichever way round the
        // layers are given.
        Assert.True(PhysicsApi.GetIgnoreLayerCollision(9, 8));
        host.Step(20, Scenery.Step);
        Assert.True(ball.Transform.Position.Y < 0.2f, $"ball at {ball.Transform.Position}");
        // Switching the rule on while the two touch must end the contact with one exit.
        Assert.Equal(1, log.Count("CollisionExit Ground"));

        // Held inside the ground when the pair collides again: the contact pushes the two apart.
        ball.UseGravity = false;
        // With gravity off and the speed cleared, the contact itself is what can move the ball
        // out.
        ball.Velocity = Vector3.Zero;
        ball.Position = new Vector3(0f, -0.2f, 0f);
        PhysicsApi.IgnoreLayerCollision(8, 9, false);
        host.Step(60, Scenery.Step);
        var y = ball.Transform.Position.Y;
        // Either way out will do: above the top at 0 + 0.5, or below the bottom at -1 - 0.5, each
        // with 0.05 of tolerance.
        Assert.True(y is > 0.45f or < -1.45f, $"ball stuck inside the ground at {y}");
        Assert.Equal(2, log.Count("CollisionEnter Ground"));
    }

    [Fact]
    public void A_layer_outside_0_to_31_is_refused_without_leaving_half_a_rule_behind()
    {
        using var host = TestHost.With(() => { });

        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsApi.IgnoreLayerCollision(0, 40));

        // C# uses the low five bits of an int shift count, so 1 << 40 equals 1 << 8. Code that set
        // a bit before checking the range would leave a rule between layers 0 and 8, which is why
        // this pair is read.
        Assert.False(PhysicsApi.GetIgnoreLayerCollision(0, 8));
    }

    [Fact]
    public void An_ignored_collider_pair_never_touches_while_others_still_do()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            // Neither box is given a layer, so what sets them apart is the ignored pair. The ball
            // must pass through the first and rest on the second, whose top is at -5, giving a
            // centre of -4.5.
            var ground = Scenery.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
            Scenery.Box("Deep", new Vector3(0f, -5.5f, 0f), new Vector3(10f, 1f, 10f));
            ball = Scenery.Ball("Ball", new Vector3(0f, 1f, 0f));
            PhysicsApi.IgnoreCollision(ground, ball.GetComponent<Collider>()!);
        });

        // These 60 steps are 1.2 s, in which the ball has to fall 5.5 m and come to rest. Raising
        // the ball or shortening the run may leave it still falling.
        host.Step(60, Scenery.Step);

        Assert.InRange(ball.Transform.Position.Y, -4.6f, -4.4f);
    }

    [Fact]
    public void Destroying_an_object_sends_the_exits_it_owes_and_reactivating_one_adds_its_collider_back()
    {
        ContactLog zone = null!;
        Rigidbody ball = null!;
        Rigidbody other = null!;
        using var host = TestHost.With(() =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true).Log();
            ball = Scenery.Ball("Ball", Vector3.Zero);
            other = Scenery.Ball("Other", new Vector3(1f, 0f, 0f));
            ball.UseGravity = other.UseGravity = false;
        });
        host.Step(3, Scenery.Step);

        zone.GameObject.SetActive(false);
        // No step lies between deactivation and these checks, so the exits must be sent during
        // SetActive itself.
        Assert.Equal(1, zone.Count("TriggerExit Ball"));
        Assert.Equal(1, zone.Count("TriggerExit Other"));
        zone.GameObject.SetActive(true);
        host.Step(2, Scenery.Step);
        // The count is now two because the ball was still inside when the zone's collider came
        // back.
        Assert.Equal(2, zone.Count("TriggerEnter Ball"));

        EngineObject.Destroy(ball.GameObject);
        host.Step(2, Scenery.Step);

        Assert.Equal(2, zone.Count("TriggerExit Ball"));
        // The other ball is still in the zone, so its count stays at the one exit from the
        // deactivation.
        Assert.Equal(1, zone.Count("TriggerExit Other"));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_hear_the_contact()
    {
        ContactLog zone = null!;
        using var host = TestHost.With(() =>
        {
            var box = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            // The thrower is added before the log on the same object, so an exception that cut the
            // delivery short could keep the log from hearing the enter.
            box.GameObject.AddComponent<Thrower>();
            zone = box.Log();
            Scenery.Ball("Ball", Vector3.Zero).UseGravity = false;
        });

        // The ball starts inside the zone, so one step is enough to produce the enter.
        host.Step(1, Scenery.Step);

        Assert.Equal(1, zone.Count("TriggerEnter Ball"));
        Assert.True(TestHost.Logged(LogLevel.Error, "Zone (Thrower).OnTriggerEnter threw"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_that_deactivates_or_destroys_itself_on_entering_lets_the_other_side_hear_enter_before_exit(bool destroy)
    {
        ContactLog ball = null!;
        using var host = TestHost.With(() =>
        {
            var zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            // The zone removes itself inside its own enter callback, while the ball may not have
            // been told yet. The ball must still hear the enter and then a matching exit.
            zone.GameObject.AddComponent<Vanisher>().Destroys = destroy;
            var body = Scenery.Ball("Ball", Vector3.Zero);
            body.UseGravity = false;
            ball = body.Log();
        });

        host.Step(3, Scenery.Step);

        // Comparing the whole log, and not counts, rules out a stay, a duplicate or an exit that
        // comes first.
        Assert.Equal("TriggerEnter Zone|TriggerExit Zone", string.Join("|", ball.Events));
        Assert.False(TestHost.Logged(LogLevel.Error));
    }

    [Fact]
    public void Loading_another_scene_removes_every_collider_and_sends_each_exit_once()
    {
        ContactLog zone = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            zone = Scenery.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).Log();
            Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(10, Scenery.Step);
        // The count before the load is kept so that exactly one new entry, the exit owed for the
        // ball, can be demanded afterwards.
        var heard = zone.Events.Count;

        host.Load(() => Scenery.Box("Other", new Vector3(50f, 0f, 0f), Vector3.One));
        host.Step(10, Scenery.Step);

        Assert.Equal(heard + 1, zone.Events.Count);
        Assert.Equal("TriggerExit Ball", zone.Events[^1]);
        // Including triggers matters here: the old zone would be skipped by a query that ignores
        // them, and a leftover could go unnoticed.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 100f, PhysicsApi.AllLayers, QueryTriggers.Collide));
        Assert.True(PhysicsApi.Raycast(new Vector3(50f, 10f, 0f), -Vector3.UnitY, 100f));
    }

    [Fact]
    public void An_unloaded_scene_is_not_kept_alive_by_the_contacts_it_had()
    {
        using var host = new TestHost();
        // The scene is built in a separate method so that no local or captured variable here
        // refers to the ball. What could still keep it alive is the engine's own state.
        var ball = LoadBallOnFloor(host);

        host.Load(() => Scenery.Box("Other", new Vector3(50f, 0f, 0f), Vector3.One));
        host.Step(3, Scenery.Step);
        // Objects with finalizers survive the first collection until those have run, so a second
        // one is needed before asking whether the ball is gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(ball.TryGetTarget(out _));
    }

    /// <summary>
    /// If this were inlined, its temporary reference to the ball could live on in the test's own
    /// frame and keep the object alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> LoadBallOnFloor(TestHost host)
    {
        // A static lambda can't capture anything, so no closure holds on to the scene's objects.
        host.Load(static () =>
        {
            Scenery.Floor();
            Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(3, Scenery.Step);
        return new WeakReference<GameObject>(GameObject.Find("Ball")!);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>Flies along +x at 20 m/s after each frame's updates, as a homing rocket does.</summary>
    private sealed class Homing : Component
    {
        /// <summary>
        /// Scaling by the frame time keeps the speed at 20 m/s whatever the frame length. The
        /// transform is written directly, so physics has to pick up the new place from there.
        /// </summary>
        protected internal override void LateUpdate() => Transform.Position += new Vector3(20f * Time.DeltaTime, 0f, 0f);
    }

    /// <summary>
    /// Takes its own object out of the scene while contact callbacks are being delivered, by
    /// destruction or by deactivation as Destroys selects.
    /// </summary>
    private sealed class Vanisher : Component
    {
        public bool Destroys { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (Destroys)
            {
                Destroy(GameObject);
            }
            else
            {
                GameObject.SetActive(false);
            }
        }
    }
}
