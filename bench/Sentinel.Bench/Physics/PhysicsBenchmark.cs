/*
 * Builds a synthetic city in code and times how long the engine takes to simulate it, without a
 * window. Run registers BuildScene, loads it into a host driven by a hand-advanced clock, then has
 * FrameStats time the frames after a warm-up. BuildScene uses Box for colliders without a body and
 * Body for objects with a Rigidbody, and leaves the ray caster in _rays, which Run reads
 * afterwards to check that rays struck something.
 */
using System.Globalization;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Storage;

namespace Sentinel.Bench.Physics;

/// <summary>
/// The physics step of a busy level: a city of 2,000 static boxes, 60 walking capsules, 25
/// force-driven cars, 10 fast projectiles, 5 torque-driven flyers, 100 triggers and 100 ray casts
/// a step, stepped headless at 0.02 s, one fixed step a frame.
/// </summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const string SceneName = "BenchPhysics";
    private const int WarmupSteps = 300;
    private const int MeasuredSteps = 2000;
    private const float Block = 8f;

    /// <summary>
    /// Set by BuildScene, so it can be read only once the scene has been built.
    /// </summary>
    private RayFan _rays = null!;

    public string Name => "physics";

    public string Usage => "physics physics step: 2,000 static boxes, 100 moving bodies, 100 triggers, 100 rays a step";

    public int Run(string[] arguments)
    {
        SceneManager.Register(SceneName, BuildScene);
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());
        // Must equal the clock advance per frame below, so that one frame holds one step and its
        // time can be reported as a step's; advancing 0.04 s would put two steps in each figure.
        Time.FixedDeltaTime = 0.02f;
        host.LoadScene(SceneName);

        var stats = FrameStats.Measure(() =>
        {
            clock.Advance(0.02);
            host.RunFrame();
        }, WarmupSteps, MeasuredSteps);

        // A scene that did not simulate would give a misleadingly low time, so no figure is
        // printed in that case.
        if (_rays.Hits == 0 || host.GetSystem<PhysicsSystem>()!.StepCount < MeasuredSteps)
        {
            Console.Error.WriteLine("physics: the simulation did not run");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics step: {stats.MeanMilliseconds:F3} ms mean, {stats.P95Milliseconds:F3} ms p95, {stats.BytesPerFrame} B/step allocated"));
        return 0;
    }

    private void BuildScene()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        // 1,999 buildings on a 45 × 45 grid of blocks, streets between them.
        for (var i = 0; i < 1999; i++)
        {
            // Column and row are centred on the origin: i = 100 is column 10, row 2, so x = -96
            // and z = -160.
            var x = (i % 45 - 22) * Block;
            var z = (i / 45 - 22) * Block;
            // The remainder applies to i * 7, so heights run from 4 to 20: i = 3 gives 4 + 21 % 17
            // = 8. Centring the box at half its height rests it on y = 0, the top of the ground.
            var height = 4f + i * 7 % 17;
            Box($"Building {i}", new Vector3(x, height / 2f, z), new Vector3(4f, height, 4f));
        }
        for (var i = 0; i < 100; i++)
        {
            // The half block in x puts the 3-wide zone inside the 4-wide street, clear of the
            // buildings on both sides.
            var trigger = Box($"Zone {i}", new Vector3((i % 10 - 5) * Block * 4f + Block / 2f, 1.5f, (i / 10 - 5) * Block * 4f), new Vector3(3f, 3f, 3f));
            trigger.IsTrigger = true;
        }
        for (var i = 0; i < 60; i++)
        {
            // Columns repeat after 40 walkers, but i % 7 keeps them apart: walkers 0 and 40 share
            // x = -156 and stand at z = -30 and 20.
            var walker = Body($"Walker {i}", new Vector3((i % 40 - 20) * Block + Block / 2f, 1f, (i % 7) * 10f - 30f));
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            walker.GetComponent<Rigidbody>()!.FreezeRotation = true;
            walker.AddComponent<Walker>().Direction = i % 2 == 0 ? 1f : -1f;
        }
        for (var i = 0; i < 25; i++)
        {
            var car = Body($"Car {i}", new Vector3((i % 5) * 20f - 40f, 0.6f, (i - 12) * Block + Block / 2f));
            var shell = car.AddComponent<BoxCollider>();
            shell.Size = new Vector3(4f, 1.2f, 2f);
            shell.Material = new PhysicsMaterial(Friction: 0.2f);
            var body = car.GetComponent<Rigidbody>()!;
            body.Mass = 1000f;
            // Locks pitch and roll but leaves the car free to turn about the vertical axis.
            body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            car.AddComponent<Car>().Direction = i % 2 == 0 ? 1f : -1f;
        }
        for (var i = 0; i < 10; i++)
        {
            var shot = Body($"Projectile {i}", new Vector3(i * 4f - 20f, 1.5f + i * 0.3f, Block / 2f));
            shot.AddComponent<SphereCollider>().Radius = 0.1f;
            var body = shot.GetComponent<Rigidbody>()!;
            body.UseGravity = false;
            // At 0.02 s a step, a 0.2-wide sphere faster than 10 units a second travels more than
            // its own width between steps and could skip a thin collider without this.
            body.ContinuousDetection = true;
            shot.AddComponent<Projectile>();
        }
        for (var i = 0; i < 5; i++)
        {
            var flyer = Body($"Flyer {i}", new Vector3(i * 30f - 60f, 40f, 0f));
            flyer.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 4f);
            var body = flyer.GetComponent<Rigidbody>()!;
            body.UseGravity = false;
            body.Drag = 0.5f;
            body.AngularDrag = 2f;
            flyer.AddComponent<Flyer>();
        }
        _rays = new GameObject("Rays").AddComponent<RayFan>();
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var box = target.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static GameObject Body(string name, Vector3 position)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        target.AddComponent<Rigidbody>();
        return target;
    }
}
