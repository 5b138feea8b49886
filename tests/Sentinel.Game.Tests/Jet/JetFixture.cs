using System.Numerics;
using Sentinel.Content.Jet;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Jet;

/// <summary>
/// The jet from <see cref="JetRig"/> handed play over a floor at (0, 0, 0), 20 m up, on a headless
/// host at 60 frames a second; the plane axes are fed as the stick or the keys would.
/// </summary>
internal sealed class JetFixture : IDisposable
{
    public static readonly Vector3 Start = new(0f, 2f, 0f);

    private readonly object _stick = new();

    public JetFixture(Action? extra = null, int level = 2)
    {
        Game = new GameTestHost();
        GameConstants.currentLevel = level;
        JetRigParts parts = null!;
        Game.Load(() =>
        {
            var floor = new GameObject("Floor") { Tag = "Environment" };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            Hud = new GameObject("gpUiManager").AddComponent<GpUiManager>();
            parts = JetRig.Build(Hud, null);
            extra?.Invoke();
        });
        Parts = parts;
        Form.Activate(Start, Quaternion.Identity, 100f);
        Game.Step();
    }

    public GameTestHost Game { get; }

    public GpUiManager Hud { get; private set; } = null!;

    public JetRigParts Parts { get; }

    public GameObject Jet => Parts.Jet;

    public JetForm Form => Jet.GetComponent<JetForm>()!;

    public DamageManager Damage => Jet.GetComponent<DamageManager>()!;

    public Sentinel.Game.Kits.Flight.FlightModel Flight => Jet.GetComponent<Sentinel.Game.Kits.Flight.FlightModel>()!;

    public Rigidbody Body => Jet.GetComponent<Rigidbody>()!;

    /// <summary>Holds the plane stick at (x, y); (0, 0) lets it go.</summary>
    public void Stick(float x, float y)
    {
        Input.Current.Axes.SetFeed(PlayerController.HorizontalAxis, _stick, x);
        Input.Current.Axes.SetFeed(PlayerController.VerticalAxis, _stick, y);
    }

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
