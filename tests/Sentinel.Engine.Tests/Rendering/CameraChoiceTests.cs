/*
 * Checks which camera Camera.Main picks as cameras are switched on, switched off or replaced by a
 * scene load. Each test starts from a loaded scene with two cameras, the rig at depth 2 and the
 * street at its default depth, and reads Camera.Main after each change without stepping a frame.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class CameraChoiceTests : IDisposable
{
    private readonly TestHost _host = new();
    private Camera _street = null!;
    private Camera _rig = null!;

    public CameraChoiceTests() => _host.Load(() =>
    {
        _street = new GameObject("Street").AddComponent<Camera>();
        _rig = new GameObject("Rig").AddComponent<Camera>();
        _rig.Depth = 2f;
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_enabled_camera_of_highest_depth_draws_and_the_view_falls_back_when_it_goes()
    {
        Assert.Same(_rig, Camera.Main);

        _rig.GameObject.SetActive(false);
        Assert.Same(_street, Camera.Main);

        _rig.GameObject.SetActive(true);
        Assert.Same(_rig, Camera.Main);

        _rig.Enabled = false;
        Assert.Same(_street, Camera.Main);

        _street.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void On_equal_depth_the_camera_enabled_last_draws()
    {
        // With depth level the order of enabling decides, and the rig was added second.
        _street.Depth = _rig.Depth;
        Assert.Same(_rig, Camera.Main);

        // Switching the object off and on enables its camera anew, which puts the street last in
        // that order.
        _street.GameObject.SetActive(false);
        _street.GameObject.SetActive(true);
        Assert.Same(_street, Camera.Main);
    }

    [Fact]
    public void A_scene_load_takes_the_old_cameras_away_and_brings_the_new_one()
    {
        Camera? next = null;
        _host.Load(() => next = new GameObject("Next").AddComponent<Camera>());

        Assert.Same(next, Camera.Main);
        Assert.Single(RenderScene.Of(_host.World).Cameras);
    }
}
