using System.Numerics;
using Sentinel.Content;
using Sentinel.Content.Models;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Enemies;

/// <summary>
/// Plays a check script from <c>docs/checks</c> headless through the whole game from start-up, as
/// <c>--headless --script</c> does, until the script has run its last command. While the robot's
/// own melee volumes are not built, its hands carry fixture volumes tagged "attack", as its volumes
/// are tagged; once it has volumes of its own, those are what hit.
/// </summary>
internal sealed class CheckScriptRun : IDisposable
{
    private const int MaximumFrames = 60 * 180;

    public CheckScriptRun(string checkName)
    {
        ContentCatalog.RegisterScenes();
        var script = ScriptParser.Load(Path.Combine(Repository.Root, "docs", "checks", checkName));
        Runner = new ScriptRunner(Game.Host, script) { QuitAfterLastCommand = true };
        Game.Host.AddSystem(Runner);
    }

    public GameTestHost Game { get; } = new();

    public ScriptRunner Runner { get; }

    /// <summary>Whether the robot fought with fixture volumes (its own were not built).</summary>
    public bool UsedFixtureFists { get; private set; }

    /// <summary>Runs to the script's end; <paramref name="eachFrame"/> sees every frame.</summary>
    public void Run(Action? eachFrame = null)
    {
        Game.Host.LoadScene("Start");
        for (var frame = 0; !Game.Host.IsQuitRequested; frame++)
        {
            Assert.True(frame < MaximumFrames, "the script did not end");
            Game.Step();
            ArmFixtureFists();
            eachFrame?.Invoke();
        }
        Assert.True(Runner.Failure is null, Runner.Failure);
    }

    private void ArmFixtureFists()
    {
        if (UsedFixtureFists || GameObject.FindWithTag(Tags.Player) is not { } robot || robot.GetComponent<Sentinel.Game.Hero.HeroCtrl>() is null)
        {
            return;
        }
        var colliders = robot.GetComponentsInChildren<Collider>(includeInactive: true);
        if (Array.Exists(colliders, collider => collider.CompareTag(Tags.Attack)))
        {
            return;
        }
        UsedFixtureFists = true;
        var own = robot.GetComponent<Collider>();
        foreach (var hand in new[] { Bones.LeftHand, Bones.RightHand })
        {
            var bone = Find(robot.Transform, hand)!;
            var fist = new GameObject("FixtureFist") { Tag = Tags.Attack };
            fist.Transform.SetParent(bone, worldPositionStays: false);
            var sphere = fist.AddComponent<SphereCollider>();
            sphere.Radius = 0.35f;
            sphere.IsTrigger = true;
            if (own is not null)
            {
                Physics.IgnoreCollision(sphere, own);
            }
        }
    }

    private static Transform? Find(Transform node, string name)
    {
        if (node.GameObject.Name == name)
        {
            return node;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Find(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void Dispose() => Game.Dispose();
}
