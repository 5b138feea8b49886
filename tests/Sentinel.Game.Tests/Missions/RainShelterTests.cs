/*
 * Builds two flat roofs far apart, one on the Environment layer and one on the Characters layer,
 * and puts a camera under each or between them. FollowCamera's roofLayers mask holds only the
 * Environment layer, so the second roof shows that the mask decides, not mere cover. In every case
 * the rain must still sit 8 units above the camera.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>The rain over the camera stops under a roof (a room under the town) and falls again out in the open.</summary>
public sealed class RainShelterTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private Camera _camera = null!;
    private ParticleSystem _drops = null!;

    public RainShelterTests() => _game.Load(() =>
    {
        Roof("Ceiling", Layers.Environment, x: 0f);
        Roof("Crowd", Layers.Characters, x: 40f);
        _camera = new GameObject("Camera").AddComponent<Camera>();
        var rain = new GameObject("Rain");
        _drops = rain.AddComponent<ParticleSystem>();
        var follow = rain.AddComponent<FollowCamera>();
        follow.roofLayers = Physics.LayerMask(Layers.Environment);
    });

    private static void Roof(string name, int layer, float x)
    {
        var roof = new GameObject(name) { Layer = layer };
        roof.Transform.Position = new Vector3(x, 3f, 0f);
        // The box spans 5 units either side of x and its underside is at 2.75, above the camera's
        // 1.6. Thus x = 0 and x = 40 are covered, while x = 20 lies between the edges at 5 and 35.
        roof.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.5f, 10f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    public void Rain_falls_only_where_no_roof_of_the_environment_covers_the_camera(float x, bool raining)
    {
        _camera.Transform.Position = new Vector3(x, 1.6f, 0f);
        _game.Step(2);

        Assert.Equal(raining, _drops.EmissionEnabled);
        GameplayHost.AssertNear(_camera.Transform.Position + new Vector3(0f, 8f, 0f), _drops.Transform.Position);
    }

    public void Dispose() => _game.Dispose();
}
