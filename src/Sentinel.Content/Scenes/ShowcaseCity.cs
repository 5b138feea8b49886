/*
 * Builds an outdoor demo view from the game's own town: a fixed camera, walkers and cars that
 * follow the town's paths, and two effects on the park lawn. The town is built first because its
 * map supplies the sidewalk loops and traffic lanes that the figures and cars are put on. Each
 * figure or car is an object with a WaypointMover, a blob shadow and one child that draws a merged
 * mesh. Those meshes carry their colours in the vertices and share one white material.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.City.Places;
using Sentinel.Content.Population;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The showcase's city: the game's town, placed so that its park lies round the origin in front of
/// the camera, with 60 figures walking the sidewalks round the park, 30 cars driving the lanes
/// past it, a burning wreck with smoke and a recurring dust burst.
/// </summary>
public static class ShowcaseCity
{
    /// <summary>Where the town's root stands: the park's centre comes to (0, 0, -4).</summary>
    private static readonly Vector3 _townOffset = new Vector3(0f, 0f, -4f) - Landmarks.Park.Centre;

    private static readonly uint[] _shirts = [0xD9453B, 0x3B7DD9, 0xF2C230, 0x4CAF6A, 0xF08A24, 0x8E5CC9];
    private static readonly uint[] _paints = [0xE0322B, 0x2F6FD6, 0xF5F5F0, 0x2C2F36, 0xF2B705, 0x3FA56B];
    /// <summary>
    /// Shared by all figures and cars; white leaves the colours baked into the merged meshes as
    /// they are.
    /// </summary>
    private static readonly Material _vertexColours = new("Vertex colours", Color.White);

    public static void Build()
    {
        // A fixed seed gives the same speeds and starting places on each run. Figures and cars
        // draw from this one sequence in turn, so an extra draw for the figures also changes the
        // cars.
        var random = new Random(1977);
        BuildCamera();
        var environment = new GameObject("Environment") { Tag = "Environment" };
        environment.Transform.LocalPosition = _townOffset;
        var map = CityBuilder.Build(environment.Transform);
        BuildFigures(random, map);
        BuildCars(random, map);
        BuildFire(new Vector3(4f, Park.LawnTop, -9f));
        BuildDust(new Vector3(-7f, Park.LawnTop, -9f));
    }

    private static void BuildCamera()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(-4f, 13f, -32f);
        // The aim is worked out from where the camera stands, so the position has to be set first.
        // It looks 37 units ahead and 12 down, a pitch of about 18 degrees.
        camera.Transform.LookAt(new Vector3(0f, 1f, 5f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.FarClipPlane = 400f;
    }

    private static void BuildFigures(Random random, CityMap map)
    {
        var skin = new Material("Skin", Color.FromHex(0xE9B894));
        // Sixty of each: coarser than the shared shapes, since every vertex is paid for every frame.
        var body = Primitives.CreateCapsule(0.5f, 2f, segments: 10, capRings: 3);
        var head = Primitives.CreateSphere(0.5f, segments: 10, rings: 6);
        var coarseBody = Primitives.CreateCapsule(0.5f, 2f, segments: 6, capRings: 2);
        var coarseHead = Primitives.CreateSphere(0.5f, segments: 6, rings: 4);
        // One mesh per shirt colour, body and head together: one instance a figure.
        var looks = _shirts.Select(hex =>
        {
            var shirt = new Material("Shirt", Color.FromHex(hex));
            // The torso, two units tall, is scaled by 0.78 and raised by 0.78, so its foot rests
            // at height 0 and its top at 1.56. The head, 0.4 tall round 1.78, starts just above
            // that at 1.58.
            Mesh Figure(Mesh torso, Mesh skull) => Merged("Figure",
                new StaticPart(torso, 0, Place(new Vector3(0f, 0.78f, 0f), new Vector3(0.55f, 0.78f, 0.42f)), shirt),
                new StaticPart(skull, 0, Place(new Vector3(0f, 1.78f, 0f), new Vector3(0.36f, 0.4f, 0.36f)), skin));
            // Both levels of detail use the same shirt, skin and placing, so only the roundness
            // differs between them.
            return Primitives.WithLowDetail(Figure(body, head), Figure(coarseBody, coarseHead));
        }).ToArray();
        // Half walk the park's sidewalk, the rest the sidewalks of the blocks beside it.
        var park = Landmarks.Park;
        // The order matters below: index 0 is the park's own loop, 1 to 4 those of its neighbours.
        // Single throws if a sidewalk name is absent or occurs twice, so the park needs a block on
        // all four sides.
        WaypointPath[] loops = [.. new[] { (0, 0), (-1, 0), (1, 0), (0, 1), (0, -1) }
            .Select(step => map.Sidewalks.Single(loop => loop.Name == CityBuilder.SidewalkName(park.Column + step.Item1, park.Row + step.Item2)))];
        for (var i = 0; i < 60; i++)
        {
            var figure = new GameObject("Figure");
            var walk = figure.AddComponent<WaypointMover>();
            // Figures 0 to 29 take loop 0. From 30 on the remainder picks a neighbour: 30 gives 1
            // + 2 = 3, 31 gives 4, 32 gives 1. Loops 3 and 4 get eight figures each, loops 1 and 2
            // seven.
            walk.path = loops[i < 30 ? 0 : 1 + i % 4];
            walk.speed = 1.1f + (float)random.NextDouble() * 0.6f;
            // Reads the length of the path, which must therefore be assigned already; the result
            // lies from 0 up to one full lap.
            walk.startDistance = (float)random.NextDouble() * walk.path.Length;
            walk.startOnEnable = true;
            Part(figure, "Body", looks[i % looks.Length], Vector3.Zero, Vector3.One, _vertexColours);
            var shadow = figure.AddComponent<BlobShadow>();
            shadow.Radius = 0.55f;
            shadow.GroundHeight = CityLayout.SidewalkHeight;
        }
    }

    private static void BuildCars(Random random, CityMap map)
    {
        var glass = new Material("Glass", Color.FromHex(0x23303F));
        var tyres = new Material("Tyre", Color.FromHex(0x1C1C1E));
        // One mesh per paint, its colours in the vertices: one instance a car.
        var models = _paints.Select(hex => Merged("Car",
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 0.75f, 4.3f)), new Material("Paint", Color.FromHex(hex))),
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 1.35f, -0.3f), new Vector3(1.7f, 0.6f, 2.3f)), glass),
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 0.35f, 1.3f), new Vector3(2.05f, 0.7f, 0.7f)), tyres),
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 0.35f, -1.3f), new Vector3(2.05f, 0.7f, 0.7f)), tyres))).ToArray();
        // The lanes that run round a side of the park, their cars spread evenly along each loop.
        var park = Landmarks.Park;
        // The first line of the test keeps loops that enclose the park's cell, the second those
        // with an edge on its border. With the park at column 2, row 1, a loop from west 2 to east
        // 5 and south 0 to north 3 passes; moved out to west 1 it still encloses the park but
        // touches no side, and is dropped. At least one loop must pass, as the cars are dealt out
        // by remainder.
        var lanes = CityRoutes.Lanes
            .Where(loop => loop.West <= park.Column && park.Column + 1 <= loop.East && loop.South <= park.Row && park.Row + 1 <= loop.North
                && (loop.West == park.Column || loop.East == park.Column + 1 || loop.South == park.Row || loop.North == park.Row + 1))
            .Select(loop => map.TrafficLanes.Single(lane => lane.Name == loop.Name))
            .ToArray();
        const int cars = 30;
        for (var i = 0; i < cars; i++)
        {
            var car = new GameObject("Car");
            var drive = car.AddComponent<WaypointMover>();
            drive.path = lanes[i % lanes.Length];
            drive.speed = 7f + (float)random.NextDouble() * 2f;
            // The first division is a whole-number one and counts the cars already on this lane.
            // With three lanes, car 7 is on lane 1 behind two others and starts at 2 * 3 / 30, a
            // fifth of the way round. Dividing as floats would shift the lanes against each other.
            drive.startDistance = i / lanes.Length * drive.path.Length * lanes.Length / cars;
            drive.startOnEnable = true;
            Part(car, "Body", models[i % models.Length], Vector3.Zero, Vector3.One, _vertexColours);
            var shadow = car.AddComponent<BlobShadow>();
            shadow.Radius = 2.3f;
            shadow.Opacity = 0.4f;
        }
    }

    // Plain parts merged into one mesh with their colours in the vertices, drawn in white.
    private static Mesh Merged(string name, params StaticPart[] parts)
    {
        // Parts that cannot share a mesh come back as several batches; throwing then stops the
        // build instead of drawing a figure or car with pieces missing.
        var batches = StaticBatcher.Merge(parts);
        return batches.Count == 1 ? batches[0].Mesh : throw new ArgumentException($"{name}: only plain materials merge into one mesh.", nameof(parts));
    }

    /// <summary>
    /// System.Numerics applies the left matrix first, so the scale leaves the offset alone. The
    /// other way round, the torso's height of 0.78 would itself be scaled to about 0.61.
    /// </summary>
    private static Matrix4x4 Place(Vector3 position, Vector3 scale) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);

    private static void BuildFire(Vector3 at)
    {
        var burnt = new Material("Burnt", Color.FromHex(0x2E2A28));
        Static("Wreck", Primitives.Box, at + new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 0.7f, 4.1f), burnt);
        Static("Wreck cabin", Primitives.Box, at + new Vector3(0f, 1.15f, 0.2f), new Vector3(1.6f, 0.55f, 2f), burnt);

        // The flames start at 0.9, the top of the wreck's body: its centre at 0.55 plus half its
        // height of 0.7.
        Fire.Build(null, at + new Vector3(0f, 0.9f, 0f), size: 1.35f);
    }

    private static void BuildDust(Vector3 at)
    {
        var dust = new GameObject("Dust");
        dust.Transform.LocalPosition = at + new Vector3(0f, 0.3f, 0f);
        var burst = dust.AddComponent<ParticleSystem>();
        burst.EmissionRate = 0f;
        burst.Duration = 2.5f;
        // With the steady rate at 0, all the dust comes from this burst of 70 at the start of each
        // cycle. The longest lifetime, 2.3, is shorter than the 2.5 cycle, so one puff is gone
        // before the next.
        burst.Bursts.Add(new ParticleBurst(0f, 70));
        burst.StartLifetime = new FloatRange(1.2f, 2.3f);
        burst.StartSpeed = new FloatRange(3f, 9f);
        burst.StartSize = new FloatRange(0.9f, 1.6f);
        burst.SizeOverLife = new FloatRange(1f, 2.2f);
        burst.ColorOverLife = [new Color(0.55f, 0.44f, 0.32f, 1f), new Color(0.66f, 0.56f, 0.42f, 0.75f), new Color(0.78f, 0.72f, 0.62f, 0f)];
        burst.ConeAngle = 150f;
        burst.GravityModifier = 0.35f;
        burst.Damping = 1.6f;
    }

    /// <summary>
    /// The item has no parent, so the position given is a world position and does not include the
    /// town's offset.
    /// </summary>
    private static void Static(string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var item = new GameObject(name);
        item.Transform.LocalPosition = position;
        item.Transform.LocalScale = scale;
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }

    /// <summary>
    /// The part hangs under its owner with a local position, so it rides along when the owner's
    /// mover shifts it.
    /// </summary>
    private static void Part(GameObject owner, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(owner.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
