/*
 * Builds a street of people and cars in code, steps it on a headless host with a manual clock and
 * prints the mean, p95 and allocation of a frame. BuildScene fills the three transform lists, and
 * Run depends on that being done when LoadScene returns, because it then records where each mover
 * stands. After the timed frames Simulated compares the same lists with those positions and also
 * checks legs and voices; if it refuses, no figure is printed and the exit code is 1.
 */
using System.Globalization;
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Storage;
using Sentinel.Game;

namespace Sentinel.Bench.Frame;

/// <summary>
/// The simulation of one busy frame, headless: 60 people built from the humanoid model walking
/// four sidewalks of a ground box (capsules with rigid bodies; half run the pedestrian animator,
/// half a clip player's walk), 30 cars of every kind driving six lanes with box colliders and
/// spinning wheels, 8 of them with an engine sound mixed in the world. All components, physics,
/// animation and audio mixing; no drawing.
/// </summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const string SceneName = "BenchFrame";
    private const int People = 60;
    private const int Cars = 30;
    private const int EngineSounds = 8;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3000;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly List<Transform> _thighs = [];
    private readonly List<Transform> _walkers = [];
    private readonly List<Transform> _cars = [];

    public string Name => "frame";

    public string Usage => "frame   one frame headless: 60 walking people, 30 driving cars, physics, animation, audio";

    public int Run(string[] arguments)
    {
        SceneManager.Register(SceneName, BuildScene);
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());
        host.LoadScene(SceneName);
        // ToList reads the positions now; left lazy, the query would read them after the run and
        // each distance would be zero. Walkers come before cars, the order Simulated relies on to
        // pair them by index.
        var start = _walkers.Concat(_cars).Select(mover => mover.Position).ToList();

        var stats = FrameStats.Measure(() =>
        {
            clock.Advance(FrameSeconds);
            host.RunFrame();
        }, WarmupFrames, MeasuredFrames);

        if (!Simulated(host, start))
        {
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame: {stats.MeanMilliseconds:F3} ms mean, {stats.P95Milliseconds:F3} ms p95, {stats.BytesPerFrame} B/frame allocated"));
        return 0;
    }

    // The figure means nothing unless the people walked, the cars drove, legs swung and engines sounded.
    private bool Simulated(GameHost host, List<Vector3> start)
    {
        // A mover that wrapped round the street and ended within 1 m of its start counts as
        // unmoved, but 45 of the 90 are enough to pass.
        var moved = _walkers.Concat(_cars).Where((mover, i) => Vector3.Distance(mover.Position, start[i]) > 1f).Count();
        // X is a quaternion component, the sine of half the angle for a turn about the x axis, so
        // 1e-3 is about 0.11 degrees. A leg caught upright in the last frame is missed, which the
        // threshold of 30 out of 60 allows for.
        var swinging = _thighs.Count(thigh => MathF.Abs(thigh.LocalRotation.X) > 1e-3f);
        var voices = host.GetSystem<AudioMixer>()!.VoiceCount;
        if (moved < (People + Cars) / 2 || swinging < People / 2 || voices != EngineSounds)
        {
            Console.Error.WriteLine($"frame: the scene did not run ({moved} people and cars moved, {swinging} legs swinging, {voices} voices)");
            return false;
        }
        return true;
    }

    private void BuildScene()
    {
        var ground = new GameObject("Ground");
        // Half the box's height of 1 below zero, so its top face lies at y = 0, just under the
        // people and cars placed at 0.02.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        new GameObject("Listener").AddComponent<AudioListener>();
        for (var i = 0; i < People; i++)
        {
            AddPerson(i);
        }
        var kinds = Enum.GetValues<CarKind>();
        for (var i = 0; i < Cars; i++)
        {
            AddCar(i, kinds[i % kinds.Length]);
        }
    }

    private void AddPerson(int i)
    {
        var look = i % 3 == 0 ? HumanoidLooks.Criminal(i) : HumanoidLooks.Civilian(i, female: i % 2 == 1);
        var person = HumanoidModel.Build($"Person {i}", look).Root;
        // Four sidewalks along the street, 15 people on each, every sidewalk walking one way.
        var sidewalk = i % 4;
        // Rows stand 10 m apart from x = -70 to 70, and the sidewalks lie at z = -28, -31, 28 and
        // 31. Person 6 is in row 1 on sidewalk 2, so it starts at x = -60, z = 28 and walks
        // towards +x.
        person.Transform.Position = new Vector3((i / 4 - 7) * 10f, 0.02f, (sidewalk < 2 ? -1f : 1f) * (28f + sidewalk % 2 * 3f));
        var direction = sidewalk % 2 == 0 ? 1f : -1f;
        person.Transform.Rotation = StreetMover.Facing(direction);
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.75f;
        // Half the height, which puts the capsule's lower end at the person's origin.
        capsule.Center = new Vector3(0f, 0.875f, 0f);
        person.AddComponent<Rigidbody>().FreezeRotation = true;
        person.AddComponent<StreetMover>().Direction = direction;
        // The sidewalk number has the same parity as i, so the animator people all walk towards +x
        // and the clip player people towards -x.
        if (i % 2 == 0)
        {
            person.AddComponent<Animator>().Controller = HumanoidControllers.Pedestrian;
        }
        else
        {
            var player = person.AddComponent<ClipPlayer>();
            player.AddClips(HumanoidClips.All);
            player.DefaultClip = ClipNames.Walk;
        }
        _walkers.Add(person.Transform);
        _thighs.Add(person.Transform.Find($"{Bones.Hips}/{Bones.LeftUpperLeg}")!);
    }

    private void AddCar(int i, CarKind kind)
    {
        var model = CarModel.Build($"Car {i}", kind, paint: 0x3F7FBFu + (uint)i * 0x0A0A0Au);
        var car = model.Root;
        var lane = i % 6;
        // Five rows 30 m apart from x = -60 to 60, in lanes 7 m apart from z = -17.5 to 17.5. Car
        // 8 is in row 1, lane 2: x = -30, z = -3.5.
        car.Transform.Position = new Vector3((i / 6 - 2) * 30f, 0.02f, (lane - 3) * 7f + 3.5f);
        var direction = lane % 2 == 0 ? 1f : -1f;
        car.Transform.Rotation = StreetMover.Facing(direction);
        // The shell reaches from the road to the top of the body, wheels included.
        var body = car.Transform.Find("Body")!;
        var top = body.LocalPosition.Y + body.LocalScale.Y * 0.5f;
        var shell = car.AddComponent<BoxCollider>();
        shell.Size = new Vector3(body.LocalScale.X, top, body.LocalScale.Z);
        // Centred at half of top, the box spans from 0 to top: a body centred at 0.8 and 1 high
        // gives a top of 1.3 and a centre of 0.65.
        shell.Center = new Vector3(0f, top * 0.5f, body.LocalPosition.Z);
        shell.Material = new PhysicsMaterial(Friction: 0.2f);
        var rigidbody = car.AddComponent<Rigidbody>();
        rigidbody.Mass = 1200f;
        // The car cannot pitch or roll, but it can still turn about the vertical axis.
        rigidbody.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var mover = car.AddComponent<StreetMover>();
        mover.Direction = direction;
        // From 8 to 13 by lane, the same for all cars of a lane. With Engine set this is the speed
        // below which StreetMover keeps pushing, not a velocity it assigns.
        mover.Speed = 8f + lane;
        mover.Engine = true;
        car.AddComponent<ClipPlayer>().AddClip(VehicleClips.WheelSpin);
        _cars.Add(car.Transform);
        // Simulated expects exactly this many voices, so a change in which cars get a sound must
        // keep the two in step.
        if (i < EngineSounds)
        {
            var engine = car.AddComponent<AudioSource>();
            engine.Clip = SoundLibrary.Get("carEngine");
            engine.Loop = true;
            engine.SpatialBlend = 1f;
            engine.PlayOnAwake = true;
        }
    }
}
