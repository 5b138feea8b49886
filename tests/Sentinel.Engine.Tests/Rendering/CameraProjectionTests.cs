/*
 * Checks the camera's mapping from world points to screen pixels and back. The constructor fixes a
 * 1280 by 720 screen and a 90 degree field of view, with the camera at the origin, so expected
 * pixels can be worked out by hand.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Tests.Math;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly TestHost _host = new();
    private Camera _camera = null!;

    public CameraProjectionTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Load(() =>
        {
            _camera = new GameObject("Eye").AddComponent<Camera>();
            _camera.FieldOfView = 90f;
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Half of 90 degrees has a tangent of 1, so at 10 m depth the half height of 360 px spans 10
    /// m. A point 10 m to the right therefore lands at 640 + 360 = 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    // x is right and y up in the world, while screen rows count down from the top.
    [InlineData(1f, 0f, 640f + 360f, 360f)]
    [InlineData(0f, 1f, 640f, 0f)]
    public void A_point_ten_metres_ahead_lands_where_the_view_puts_it(float right, float up, float x, float y)
    {
        var point = _camera.WorldToScreenPoint(new Vector3(right * 10f, up * 10f, 10f));

        Assert.Equal(x, point.X, 2);
        Assert.Equal(y, point.Y, 2);
        Assert.Equal(10f, point.Z, 3);
    }

    [Fact]
    public void A_turned_camera_sees_along_its_forward_axis_and_a_pixel_maps_back_to_its_direction()
    {
        // A quarter turn about y points the camera along +x, so x = 25 lies ahead and x = -25
        // behind, where the depth in Z turns negative.
        _camera.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var ahead = new Vector3(25f, 3f, -4f);

        var pixel = _camera.WorldToScreenPoint(ahead);
        var direction = _camera.ScreenPointToDirection(new Vector2(pixel.X, pixel.Y));

        Assert.True(pixel.Z > 0f);
        Approx.Equal(Vector3.Normalize(ahead), direction);
        Assert.True(_camera.WorldToScreenPoint(new Vector3(-25f, 0f, 0f)).Z < 0f);
    }
}
