/*
 * Draws a fixed city scene with raylib for a set time and prints one line of frame figures. Run
 * opens the window, loads the shader and meshes, then loops: move the camera, draw ground, city
 * and movers in 3D, lay DrawHud over them, and record the frame's duration. CityMesh bakes the
 * boxes into one mesh so that the city costs a single draw call, while Tinted recolours the shared
 * material for the ground and each mover. The window must exist before anything is loaded, because
 * shaders and meshes live in its graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Sentinel.Bench.Render;

/// <summary>
/// The yardstick for the game's renderer: a program on Raylib-cs alone, without the engine, that
/// draws what a plain Raylib game of this kind would (a lit city of 2,000 boxes merged into one
/// mesh, a ground, 50 moving boxes drawn one call each, a HUD of panels and text) at 1280×720 with
/// the frame cap lifted, and prints its frame rate and processor time a frame the way the game's --bench-render does.
/// </summary>
internal sealed class BareCity : IBenchmark
{
    /// <summary>
    /// The merged mesh has 16-bit indices, which reach 65,536 vertices. At 24 vertices a cube,
    /// 2,000 boxes use 48,000, and the limit is 2,730 boxes.
    /// </summary>
    private const int Boxes = 2000;
    private const int Movers = 50;
    private const float CitySize = 320f;

    /// <summary>
    /// Light is worked out per vertex: an ambient term blended by how far the normal points up or
    /// down, plus one directional light. Fog starts 90 units from the eye and is complete at 240,
    /// so a vertex at 165 is half fogged. Raylib fills mvp and matModel by name, but viewPosition
    /// has to be set by Run.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 viewPosition;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(matModel) * vertexNormal);
            vec3 ambient = n.y >= 0.0 ? mix(vec3(0.45), vec3(0.55, 0.62, 0.7), n.y) : mix(vec3(0.45), vec3(0.35, 0.33, 0.3), -n.y);
            fragLight = ambient + vec3(0.95, 0.9, 0.8) * max(dot(n, normalize(vec3(0.4, 0.8, 0.3))), 0.0);
            fragFog = clamp((distance(world, viewPosition) - 90.0) / 150.0, 0.0, 1.0);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The fog colour is the background colour set in Run, scaled to 0..1 (196 / 255 is about
    /// 0.77), so distant boxes fade into the sky. Change both together.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 color = fragColor.rgb * colDiffuse.rgb * fragLight;
            finalColor = vec4(mix(color, vec3(0.77, 0.85, 0.93), fragFog), 1.0);
        }
        """;

    public string Name => "bare-city";

    public string Usage => "bare-city SECONDS   a Raylib-cs program alone drawing a lit 2,000-box city, 50 movers and a HUD (needs a display)";

    public unsafe int Run(string[] args)
    {
        // A missing or unreadable duration falls back to 10 seconds.
        var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 10.0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Bare Raylib city");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("bare-city needs a display.");
            return 1;
        }
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var city = Raylib.LoadModelFromMesh(CityMesh());
        city.Materials[0] = material;
        var ground = Raylib.GenMeshPlane(CitySize * 1.5f, CitySize * 1.5f, 1, 1);
        var mover = Raylib.GenMeshCube(2f, 1.5f, 4.5f);

        var frames = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var processorAtWarm = TimeSpan.Zero;
        // The extra second is the warm-up, which is left out of the figures.
        while (clock.Elapsed.TotalSeconds < seconds + 1.0)
        {
            var t = (float)clock.Elapsed.TotalSeconds;
            // The eye circles at radius 60 and 0.1 radians a second, so the view depends on
            // elapsed time and not on the frame rate.
            var eye = new Vector3(MathF.Cos(t * 0.1f) * 60f, 12f, MathF.Sin(t * 0.1f) * 60f);
            var camera = new Camera3D(eye, new Vector3(0f, 4f, 0f), Vector3.UnitY, 60f, CameraProjection.Perspective);
            Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(196, 218, 236, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawMesh(ground, Tinted(material, new Color(90, 96, 104, 255)), Matrix4x4.Identity);
            Raylib.DrawModel(city, Vector3.Zero, 1f, Color.White);
            for (var i = 0; i < Movers; i++)
            {
                // Movers are spread evenly around the circle and dealt over five rings of radius
                // 20 to 68: i = 7 gets 20 + 2 * 12 = 44.
                var angle = t * 0.3f + i * MathF.Tau / Movers;
                var radius = 20f + i % 5 * 12f;
                var at = Matrix4x4.CreateTranslation(MathF.Cos(angle) * radius, 0.75f, MathF.Sin(angle) * radius);
                // System.Numerics keeps the translation in the last row and raylib expects it in
                // the last column, hence the transpose. The ground's identity matrix is the same
                // either way.
                Raylib.DrawMesh(mover, Tinted(material, new Color(200, 60 + i * 3, 40, 255)), Matrix4x4.Transpose(at));
            }
            Raylib.EndMode3D();
            DrawHud();
            Raylib.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            // The first second warms the code and the driver up.
            if (now > 1000.0)
            {
                frames.Add(now - last);
            }
            else
            {
                // Overwritten on each warm-up frame, so the value left is the processor time at
                // the start of the first measured frame.
                processorAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
            }
            // Updated during warm-up too; otherwise the first recorded frame would include the
            // whole warm-up.
            last = now;
        }
        Raylib.CloseWindow();
        frames.Sort();
        var total = frames.Sum();
        // Nearest-rank percentile on the sorted times: with 101 frames, the ceiling of 95.95 is
        // 96, which is index 95.
        var p95 = frames[System.Math.Min(frames.Count - 1, (int)System.Math.Ceiling(frames.Count * 0.95) - 1)];
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - processorAtWarm).TotalMilliseconds / frames.Count;
        // The mean is frames over total time, so 500 frames in 10,000 ms give 50 fps.
        // RenderComparison finds this line by its "render: ... fps mean" wording, so keep that and
        // the invariant number format. The draw calls are the movers, the ground and the city,
        // without the HUD.
        Console.WriteLine(FormattableString.Invariant(
            $"render: {frames.Count / (total / 1000.0):0.0} fps mean, {p95:0.00} ms p95, {Movers + 2} draw calls, {processor:0.0} ms processor a frame"));
        return 0;
    }

    /// <summary>
    /// Material is copied by value but Maps is a pointer, so the colour lands in the map array
    /// shared by all copies. Call this right before the draw that needs the tint.
    /// </summary>
    private static unsafe Material Tinted(Material material, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        return material;
    }

    /// <summary>
    /// Runs after EndMode3D, so coordinates are screen pixels, and later shapes cover earlier ones.
    /// </summary>
    private static void DrawHud()
    {
        Raylib.DrawRectangleRounded(new Rectangle(20, 16, 300, 44), 0.4f, 8, new Color(20, 30, 50, 180));
        Raylib.DrawRectangle(70, 34, 230, 10, new Color(60, 200, 90, 255));
        Raylib.DrawText("HEALTH", 76, 20, 12, Color.White);
        Raylib.DrawCircle(110, 600, 80, new Color(40, 160, 230, 90));
        Raylib.DrawCircle(110, 600, 34, new Color(40, 160, 230, 220));
        for (var i = 0; i < 4; i++)
        {
            Raylib.DrawCircle(1200, 200 + i * 90, 32, new Color(40, 160, 230, 220));
        }
        Raylib.DrawText("Get the injured to the hospital", 820, 70, 18, Color.White);
        Raylib.DrawFPS(1180, 690);
    }

    // 2,000 boxes on a grid of blocks, in one mesh with a colour per box.
    private static unsafe Mesh CityMesh()
    {
        // The fixed seed gives the same heights and colours on each run, which keeps runs
        // comparable.
        var random = new Random(7);
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var perBox = cube.VertexCount;
        var indicesPerBox = cube.TriangleCount * 3;
        // The mesh holds raw pointers, so its buffers come from raylib's allocator and not from
        // managed arrays.
        var mesh = new Mesh
        {
            VertexCount = Boxes * perBox,
            TriangleCount = Boxes * cube.TriangleCount,
            Vertices = Raylib.New<float>((uint)(Boxes * perBox * 3)),
            Normals = Raylib.New<float>((uint)(Boxes * perBox * 3)),
            Colors = Raylib.New<byte>((uint)(Boxes * perBox * 4)),
            Indices = Raylib.New<ushort>((uint)(Boxes * indicesPerBox)),
        };
        // The square root of 2,000 is about 44.7, so the grid is 45 wide with a spacing of about
        // 7.1.
        var side = (int)MathF.Ceiling(MathF.Sqrt(Boxes));
        var spacing = CitySize / side;
        for (var b = 0; b < Boxes; b++)
        {
            var size = new Vector3(spacing * 0.6f, 4f + (float)random.NextDouble() * 30f, spacing * 0.6f);
            var centre = new Vector3((b % side - side / 2f) * spacing, size.Y / 2f, (b / side - side / 2f) * spacing);
            var colour = new Color((byte)random.Next(120, 230), (byte)random.Next(120, 230), (byte)random.Next(120, 230), (byte)255);
            for (var v = 0; v < perBox; v++)
            {
                var at = (b * perBox + v) * 3;
                for (var k = 0; k < 3; k++)
                {
                    // The source cube is one unit wide and centred on the origin, so scaling and
                    // then shifting places the box. Its normals lie along the axes and stay valid
                    // under this scaling.
                    mesh.Vertices[at + k] = cube.Vertices[v * 3 + k] * size[k] + centre[k];
                    mesh.Normals[at + k] = cube.Normals[v * 3 + k];
                }
                var c = (b * perBox + v) * 4;
                mesh.Colors[c] = colour.R;
                mesh.Colors[c + 1] = colour.G;
                mesh.Colors[c + 2] = colour.B;
                mesh.Colors[c + 3] = colour.A;
            }
            for (var i = 0; i < indicesPerBox; i++)
            {
                // Each box repeats the cube's indices, shifted past the vertices of the boxes
                // before it: with 24 vertices a cube, box 2 starts at 48.
                mesh.Indices[b * indicesPerBox + i] = (ushort)(cube.Indices[i] + b * perBox);
            }
        }
        // The cube is only a template and can go once copied; the merged mesh is uploaded after
        // its buffers are full, as static data.
        Raylib.UnloadMesh(cube);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
