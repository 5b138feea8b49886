using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Tests.Harness;
using Hit = Sentinel.Game.Enemies.Hit;

namespace Sentinel.Game.Tests.Enemies;

/// <summary>
/// One enemy of a kind on flat ground, with (or without) the level's <see cref="EnemyManager"/>,
/// a stand-in robot tagged "Player" far away, and a fist: a small trigger tagged "attack" as the
/// robot's melee volumes are. Counts the strikes that reach the hub's side and the kills.
/// </summary>
internal sealed class EnemyFixture : IDisposable
{
    public static readonly Vector3 Far = new(0f, 0f, 60f);

    private static readonly Vector3 Away = new(0f, 0f, -40f);

    public EnemyFixture(EnemyDefinition? kind = null, bool withManager = true, bool withPath = false)
    {
        Game.Load(() =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            if (withManager)
            {
                new GameObject("EnemyManager").AddComponent<EnemyManager>();
            }
            WaypointPath? path = null;
            if (withPath)
            {
                path = new GameObject("Path").AddComponent<WaypointPath>();
                path.points.AddRange([new Vector3(0f, 0f, 0f), new Vector3(-10f, 0f, 0f), new Vector3(-10f, 0f, -10f)]);
            }
            Enemy = EnemyTemplate.Build(kind ?? EnemyKinds.Criminal, 0, new GameObject("Level").Transform, Vector3.Zero, 0f, path);
            Robot = Body<CapsuleCollider>("Robot", Tags.Player, Far, capsule =>
            {
                capsule.Radius = 0.45f;
                capsule.Height = 2.4f;
                capsule.Center = new Vector3(0f, 1.2f, 0f);
            });
            Fist = Body<SphereCollider>("Fist", Tags.Attack, Away, sphere =>
            {
                sphere.Radius = 0.2f;
                sphere.Center = new Vector3(0f, 1.2f, 0f);
                sphere.IsTrigger = true;
            });
        });
        EnemyManager.OnTargetAttacked_ += CountStrike;
        EnemyAI.EnemyKilled += CountKill;
        Game.Step();
    }

    public GameTestHost Game { get; } = new();

    public EnemyAI Enemy { get; private set; } = null!;

    public Rigidbody Robot { get; private set; } = null!;

    public Rigidbody Fist { get; private set; } = null!;

    public List<float> Strikes { get; } = [];

    public int Kills { get; private set; }

    public EnemyHealth Health => Enemy.GetComponent<EnemyHealth>()!;

    public Hit HitPart => Enemy.Transform.GetChild(EnemyAI.HitBodyPartChild).GameObject.GetComponent<Hit>()!;

    public GameObject AttackZone => Enemy.Transform.GetChild(EnemyAI.AttackZoneChild).GameObject;

    /// <summary>Puts the robot at a place (moves in the next physics step, as a walk there would).</summary>
    public void PlaceRobot(Vector3 position, int frames = 3)
    {
        Robot.Transform.Position = position;
        Game.Step(frames);
    }

    /// <summary>One melee blow: the fist swings into the enemy's body and away again.</summary>
    public void Punch()
    {
        Fist.Transform.Position = Enemy.Transform.Position + new Vector3(0f, 0f, 0.2f);
        Game.Step(3);
        Fist.Transform.Position = Away;
        Game.Step(3);
    }

    private static Rigidbody Body<T>(string name, string tag, Vector3 position, Action<T> shape) where T : Collider, new()
    {
        var body = new GameObject(name) { Tag = tag };
        body.Transform.Position = position;
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        shape(body.AddComponent<T>());
        return rigidbody;
    }

    private void CountStrike(float damage) => Strikes.Add(damage);

    private void CountKill() => Kills++;

    public void Dispose()
    {
        EnemyManager.OnTargetAttacked_ -= CountStrike;
        EnemyAI.EnemyKilled -= CountKill;
        Game.Dispose();
    }
}
