using System.Numerics;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hero;

/// <summary>
/// The robot from <see cref="HeroRig"/> standing on a floor box, its camera looking on, on a
/// headless host stepped at 60 frames a second; walls can be added where a test needs them.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public HeroFixture(Action? extra = null, int level = 6)
    {
        Game = new GameTestHost();
        Sentinel.Game.State.GameConstants.currentLevel = level;
        HeroRigParts parts = null!;
        Game.Load(() =>
        {
            var floor = new GameObject("Floor") { Tag = "Environment" };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            var mainCam = new GameObject("mainCam");
            parts = HeroRig.Build(new GameObject("character"), mainCam);
            extra?.Invoke();
        });
        Parts = parts;
        Game.Step();
    }

    public GameTestHost Game { get; }

    public HeroRigParts Parts { get; }

    public HeroCtrl Ctrl => Parts.HeroCtrl;

    public HeroControllerExtension Extension => Parts.HeroControllerExtension;

    public Transform Robot => Ctrl.Transform;

    public Transform Camera => Parts.HeroCamera.cam!;

    public void Hold(Key key) => Game.Host.Input.PressKey(key);

    public void Release(Key key) => Game.Host.Input.ReleaseKey(key);

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    /// <summary>Takes off and climbs on the up key for that long.</summary>
    public void TakeOffAndClimb(double seconds)
    {
        Ctrl.StartFlying();
        Hold(Key.R);
        Seconds(seconds);
        Release(Key.R);
    }

    public bool StepUntil(Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds; t += GameTestHost.Frame)
        {
            Game.Step();
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A static wall box tagged "Environment".</summary>
    public static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall") { Tag = "Environment" };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    public void Dispose() => Game.Dispose();
}
