using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero;
using Sentinel.Game.Hud;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Harness;

/// <summary>The real "GamePlay" scene composed for a level, with the hub, the HUD and the robot at hand.</summary>
internal sealed class GameplayHost : IDisposable
{
    public GameplayHost(MemorySettingsStore? settings = null) => Scene = new PlaySceneHost(settings);

    public PlaySceneHost Scene { get; }

    public GameTestHost Game => Scene.Game;

    public GamePlayManager Hub => GamePlayManager.gsh.IsAlive() ? GamePlayManager.gsh : throw new InvalidOperationException("no gameplay hub is live");

    public GpUiManager Hud => Hub.gpUiManager!;

    public GameObject Robot => Hub.myPlayer!;

    public HeroCtrl Hero => Hub.playerController!;

    public HeroControllerExtension Health => Hub.playerControllerExtension!;

    public LevelHandler Levels => Hub.levelHandler!;

    /// <summary>The level's own object (child n of the level handler).</summary>
    public GameObject LevelObject(int level) => Levels.Transform.GetChild(level).GameObject;

    /// <summary>Composes the level directly, as Restart or a start with <c>--level</c> does (no card, no 7 s loading screen).</summary>
    public void Start(int level)
    {
        GameConstants.currentLevel = level;
        GameConstants.PlayLevel = true;
        Scene.Load("GamePlay");
    }

    /// <summary>Opens the level selection and chooses the level's card, as a player does; returns once gameplay is composed.</summary>
    public void StartFromCard(int level)
    {
        GameConstants.TakeToSs = true;
        Scene.Load("GamePlay");
        Scene.Press("LevelCardClicked", level);
        StepUntil(() => GamePlayManager.gsh.IsAlive(), seconds: 1);
    }

    /// <summary>Steps frames until the condition holds; fails after this much game time.</summary>
    public void StepUntil(Func<bool> condition, double seconds)
    {
        var passed = 0.0;
        while (!condition())
        {
            Assert.True(passed < seconds, $"the condition did not hold within {seconds} s of game time");
            Game.Step();
            passed += Time.DeltaTime;
        }
    }

    /// <summary>Plays the opening and the cut scene until the objective dialogue shows, then answers it.</summary>
    public void PlayToControls()
    {
        StepUntil(() => Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 40);
        Scene.Press("OkButtonClicked");
    }

    /// <summary>Puts the robot where the script's goto would: at the first active object carrying the component.</summary>
    public void MoveRobotTo<T>() where T : Component
    {
        var target = Scene.Find<T>();
        Robot.Transform.Position = target.Transform.Position;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    public void Dispose() => Scene.Dispose();
}
