using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The showcase's city: a grid of blocks with sidewalks and buildings banded with windows around
/// a park, lane markings on the streets, 60 figures walking the sidewalks, 30 cars circling the
/// park, a burning wreck with smoke and a recurring dust burst, the camera and the sun.
/// </summary>
public static class ShowcaseCity
{
    private const int BlocksPerSide = 5;
    private const float BlockPitch = 48f;
    private const float BlockSize = 36f;
    private const float SidewalkHeight = 0.2f;
    private const float ParkLoop = BlockSize * 0.5f - 1.4f;

    private static readonly uint[] _facades = [0xE8D8BE, 0xC9734F, 0x8FB2C9, 0xE3B75A, 0xB9C2C8, 0xD98E7A, 0x9DBF8E, 0xF0EEE6, 0x7E8FA6];
    private static readonly uint[] _shirts = [0xD9453B, 0x3B7DD9, 0xF2C230, 0x4CAF6A, 0xF08A24, 0x8E5CC9];
    private static readonly uint[] _paints = [0xE0322B, 0x2F6FD6, 0xF5F5F0, 0x2C2F36, 0xF2B705, 0x3FA56B];
    private static readonly Material _vertexColours = new("Vertex colours", Color.White);

    public static void Build()
    {
        var random = new Random(1977);
        BuildCamera();
        BuildSky();
        BuildStreets();
        BuildBlocks(random);
        BuildPark(random);
        BuildFigures(random);
        BuildCars(random);
        BuildFire(new Vector3(3.5f, SidewalkHeight, -8f));
        BuildDust(new Vector3(-7f, SidewalkHeight, -9f));
    }

    private static void BuildCamera()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(-4f, 13f, -32f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 5f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.FarClipPlane = 400f;
    }

    private static void BuildSky()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex(0xFFF1DC);
        light.Intensity = 0.95f;
        var settings = sun.AddComponent<RenderSettings>();
        settings.AmbientIntensity = 0.62f;
        settings.FogStart = 70f;
        settings.FogEnd = 300f;
    }

    private static void BuildStreets()
    {
        var extent = BlocksPerSide * BlockPitch;
        Static("Grass", Primitives.Plane, new Vector3(0f, -0.02f, 0f), new Vector3(900f, 1f, 900f), new Material("Meadow", Color.FromHex(0x7FA864)));
        Static("Asphalt", Primitives.Plane, Vector3.Zero, new Vector3(extent, 1f, extent), new Material("Asphalt", Color.FromHex(0x4B5058)));
        var paint = new Material("Lane paint", Color.FromHex(0xF2F0E6));
        var half = BlocksPerSide / 2;
        for (var street = -half; street < half; street++)
        {
            var at = (street + 0.5f) * BlockPitch;
            for (var dash = -extent * 0.5f + 2f; dash < extent * 0.5f; dash += 6f)
            {
                Static("Dash", Primitives.Plane, new Vector3(at, 0.01f, dash), new Vector3(0.25f, 1f, 2.5f), paint);
                Static("Dash", Primitives.Plane, new Vector3(dash, 0.01f, at), new Vector3(2.5f, 1f, 0.25f), paint);
            }
        }
    }

    private static void BuildBlocks(Random random)
    {
        var sidewalk = new Material("Sidewalk", Color.FromHex(0xC8C6C0));
        var shopfront = new Material("Shopfront", Color.FromHex(0x5B5F66)) { Pattern = SurfacePattern.WindowBands, PatternColor = Color.FromHex(0x9FC6E0), PatternScale = new Vector2(3f, 4.2f) };
        var roofing = new Material("Roofing", Color.FromHex(0x8A8D92));
        var facades = _facades.Select(hex => new Material("Facade", Color.FromHex(hex))
        {
            Pattern = SurfacePattern.WindowBands,
            PatternColor = Color.FromHex(0x34506E),
            PatternScale = new Vector2(2.6f, 3.2f),
        }).ToArray();
        var half = BlocksPerSide / 2;
        for (var x = -half; x <= half; x++)
        {
            for (var z = -half; z <= half; z++)
            {
                var centre = new Vector3(x * BlockPitch, 0f, z * BlockPitch);
                Static("Sidewalk", Primitives.Box, centre + new Vector3(0f, SidewalkHeight * 0.5f, 0f), new Vector3(BlockSize, SidewalkHeight, BlockSize), sidewalk);
                if (x == 0 && z == 0)
                {
                    continue;
                }
                // Four lots a block, each a tower on a darker shop storey, some with a roof box.
                for (var lot = 0; lot < 4; lot++)
                {
                    var offset = new Vector3((lot % 2 - 0.5f) * 15f, 0f, (lot / 2 - 0.5f) * 15f);
                    var width = 10f + (float)random.NextDouble() * 3f;
                    var depth = 10f + (float)random.NextDouble() * 3f;
                    var distance = MathF.Max(MathF.Abs(x), MathF.Abs(z));
                    var height = 9f + (float)random.NextDouble() * (10f + 14f * distance);
                    var foot = centre + offset + new Vector3(0f, SidewalkHeight, 0f);
                    Static("Shops", Primitives.Box, foot + new Vector3(0f, 2.1f, 0f), new Vector3(width + 0.6f, 4.2f, depth + 0.6f), shopfront);
                    Static("Building", Primitives.Box, foot + new Vector3(0f, 4.2f + height * 0.5f, 0f), new Vector3(width, height, depth), facades[random.Next(facades.Length)]);
                    if (random.NextDouble() < 0.6)
                    {
                        Static("Roof unit", Primitives.Box, foot + new Vector3(1.5f, 4.2f + height + 0.8f, -1f), new Vector3(width * 0.4f, 1.6f, depth * 0.35f), roofing);
                    }
                }
            }
        }
    }

    private static void BuildPark(Random random)
    {
        var lawn = new Material("Lawn", Color.FromHex(0x6FAE55));
        var paving = new Material("Paving", Color.FromHex(0xD8CFC0)) { Pattern = SurfacePattern.Checker, PatternColor = Color.FromHex(0xC4B9A6), PatternScale = new Vector2(1.5f, 1.5f) };
        var bark = new Material("Bark", Color.FromHex(0x7A5434));
        var leaves = new Material("Leaves", Color.FromHex(0x3F8F3A));
        var pines = new Material("Pine", Color.FromHex(0x2F7344));
        var top = SidewalkHeight + 0.01f;
        Static("Lawn", Primitives.Box, new Vector3(0f, top, 0f), new Vector3(BlockSize - 6f, 0.04f, BlockSize - 6f), lawn);
        Static("Plaza", Primitives.Box, new Vector3(0f, top + 0.03f, 0f), new Vector3(16f, 0.04f, 16f), paving);
        Static("Path", Primitives.Box, new Vector3(0f, top + 0.02f, 0f), new Vector3(BlockSize - 6f, 0.04f, 3f), paving);
        Static("Path", Primitives.Box, new Vector3(0f, top + 0.02f, 0f), new Vector3(3f, 0.04f, BlockSize - 6f), paving);
        for (var i = 0; i < 14; i++)
        {
            var angle = i / 14f * MathF.Tau + 0.2f;
            var spot = new Vector3(MathF.Cos(angle) * 12.5f, top, MathF.Sin(angle) * 12.5f);
            if (MathF.Abs(spot.X) < 2.5f || MathF.Abs(spot.Z) < 2.5f)
            {
                continue;
            }
            var size = 0.8f + (float)random.NextDouble() * 0.5f;
            Static("Trunk", Primitives.Cylinder, spot + new Vector3(0f, 1.2f * size, 0f), new Vector3(0.35f, 2.4f, 0.35f) * size, bark);
            if (i % 3 == 0)
            {
                Static("Pine", Primitives.Cone, spot + new Vector3(0f, 3.6f * size, 0f), new Vector3(2.6f, 4f, 2.6f) * size, pines);
            }
            else
            {
                Static("Canopy", Primitives.Sphere, spot + new Vector3(0f, 3.4f * size, 0f), new Vector3(3.2f, 2.8f, 3.2f) * size, leaves);
            }
        }
    }

    private static void BuildFigures(Random random)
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
            Mesh Figure(Mesh torso, Mesh skull) => Merged("Figure",
                new StaticPart(torso, 0, Place(new Vector3(0f, 0.78f, 0f), new Vector3(0.55f, 0.78f, 0.42f)), shirt),
                new StaticPart(skull, 0, Place(new Vector3(0f, 1.78f, 0f), new Vector3(0.36f, 0.4f, 0.36f)), skin));
            return Primitives.WithLowDetail(Figure(body, head), Figure(coarseBody, coarseHead));
        }).ToArray();
        // Half walk the park's sidewalk, the rest the sidewalks of the blocks beside it.
        Vector3[] loops = [Vector3.Zero, new(BlockPitch, 0f, 0f), new(-BlockPitch, 0f, 0f), new(0f, 0f, BlockPitch)];
        for (var i = 0; i < 60; i++)
        {
            var figure = new GameObject("Figure");
            var walk = figure.AddComponent<LoopMover>();
            walk.centre = loops[i < 30 ? 0 : 1 + i % 3] + new Vector3(0f, SidewalkHeight, 0f);
            walk.halfSize = ParkLoop + ((i & 1) == 0 ? 0f : 0.9f);
            walk.speed = (1.1f + (float)random.NextDouble() * 0.6f) * ((i & 1) == 0 ? 1f : -1f);
            walk.distance = (float)random.NextDouble() * 8f * walk.halfSize;
            Part(figure, "Body", looks[i % looks.Length], Vector3.Zero, Vector3.One, _vertexColours);
            var shadow = figure.AddComponent<BlobShadow>();
            shadow.Radius = 0.55f;
            shadow.GroundHeight = SidewalkHeight;
        }
    }

    private static void BuildCars(Random random)
    {
        var glass = new Material("Glass", Color.FromHex(0x23303F));
        var tyres = new Material("Tyre", Color.FromHex(0x1C1C1E));
        // One mesh per paint, its colours in the vertices: one instance a car.
        var models = _paints.Select(hex => Merged("Car",
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 0.75f, 4.3f)), new Material("Paint", Color.FromHex(hex))),
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 1.35f, -0.3f), new Vector3(1.7f, 0.6f, 2.3f)), glass),
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 0.35f, 1.3f), new Vector3(2.05f, 0.7f, 0.7f)), tyres),
            new StaticPart(Primitives.Box, 0, Place(new Vector3(0f, 0.35f, -1.3f), new Vector3(2.05f, 0.7f, 0.7f)), tyres))).ToArray();
        for (var i = 0; i < 30; i++)
        {
            var car = new GameObject("Car");
            var drive = car.AddComponent<LoopMover>();
            // Two lanes round the park, driving opposite ways.
            var inner = i % 2 == 0;
            drive.halfSize = BlockPitch * 0.5f + (inner ? -2.6f : 2.6f);
            drive.speed = (inner ? 1f : -1f) * (7f + (float)random.NextDouble() * 2f);
            drive.distance = i / 2 * (8f * drive.halfSize / 15f) + (inner ? 0f : 5f);
            Part(car, "Body", models[i % models.Length], Vector3.Zero, Vector3.One, _vertexColours);
            var shadow = car.AddComponent<BlobShadow>();
            shadow.Radius = 2.3f;
            shadow.Opacity = 0.4f;
        }
    }

    // Plain parts merged into one mesh with their colours in the vertices, drawn in white.
    private static Mesh Merged(string name, params StaticPart[] parts)
    {
        var batches = StaticBatcher.Merge(parts);
        return batches.Count == 1 ? batches[0].Mesh : throw new ArgumentException($"{name}: only plain materials merge into one mesh.", nameof(parts));
    }

    private static Matrix4x4 Place(Vector3 position, Vector3 scale) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);

    private static void BuildFire(Vector3 at)
    {
        var burnt = new Material("Burnt", Color.FromHex(0x2E2A28));
        Static("Wreck", Primitives.Box, at + new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 0.7f, 4.1f), burnt);
        Static("Wreck cabin", Primitives.Box, at + new Vector3(0f, 1.15f, 0.2f), new Vector3(1.6f, 0.55f, 2f), burnt);

        var fire = new GameObject("Fire");
        fire.Transform.LocalPosition = at + new Vector3(0f, 0.9f, 0f);
        var flames = fire.AddComponent<ParticleSystem>();
        flames.EmissionRate = 100f;
        flames.StartLifetime = new FloatRange(0.5f, 1.1f);
        flames.StartSpeed = new FloatRange(1.5f, 3f);
        flames.StartSize = new FloatRange(1.4f, 2.4f);
        flames.SizeOverLife = new FloatRange(1f, 0.25f);
        flames.ColorOverLife = [new Color(1f, 0.9f, 0.45f, 1f), new Color(1f, 0.5f, 0.08f, 0.9f), new Color(0.75f, 0.14f, 0.03f, 0f)];
        flames.GravityModifier = -0.15f;
        flames.ConeAngle = 30f;
        flames.ShapeRadius = 1.2f;
        var glow = fire.AddComponent<Light>();
        glow.LightType = LightType.Point;
        glow.Color = Color.FromHex(0xFF8A2A);
        glow.Intensity = 1.6f;
        glow.Range = 12f;

        var smoke = new GameObject("Smoke");
        smoke.Transform.LocalPosition = at + new Vector3(0f, 2.6f, 0f);
        var plume = smoke.AddComponent<ParticleSystem>();
        plume.EmissionRate = 9f;
        plume.StartLifetime = new FloatRange(2.5f, 4f);
        plume.StartSpeed = new FloatRange(1.6f, 2.6f);
        plume.StartSize = new FloatRange(1.2f, 1.8f);
        plume.SizeOverLife = new FloatRange(1f, 2.6f);
        plume.ColorOverLife = [new Color(0.25f, 0.24f, 0.24f, 0.55f), new Color(0.4f, 0.4f, 0.42f, 0.35f), new Color(0.6f, 0.6f, 0.62f, 0f)];
        plume.ConeAngle = 20f;
        plume.ShapeRadius = 0.6f;
        plume.Damping = 0.2f;
    }

    private static void BuildDust(Vector3 at)
    {
        var dust = new GameObject("Dust");
        dust.Transform.LocalPosition = at + new Vector3(0f, 0.3f, 0f);
        var burst = dust.AddComponent<ParticleSystem>();
        burst.EmissionRate = 0f;
        burst.Duration = 2.5f;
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

    /// <summary>Moves its object round a square (a block's sidewalk or lane), facing the way it goes.</summary>
    public sealed class LoopMover : Component
    {
        public Vector3 centre;
        public float halfSize = 10f;
        /// <summary>Metres per second along the loop; negative goes the other way round.</summary>
        public float speed = 1f;
        public float distance;

        protected override void Update()
        {
            distance += speed * Time.DeltaTime;
            var here = PointAt(distance);
            Transform.LocalPosition = here;
            Transform.LookAt(PointAt(distance + MathF.Sign(speed) * 0.5f));
        }

        private Vector3 PointAt(float along)
        {
            var side = 2f * halfSize;
            var wrapped = along - MathF.Floor(along / (4f * side)) * 4f * side;
            var edge = (int)(wrapped / side);
            var t = wrapped - edge * side - halfSize;
            var offset = (edge % 4) switch
            {
                0 => new Vector3(t, 0f, -halfSize),
                1 => new Vector3(halfSize, 0f, t),
                2 => new Vector3(-t, 0f, halfSize),
                _ => new Vector3(-halfSize, 0f, -t),
            };
            return centre + offset;
        }
    }
}
