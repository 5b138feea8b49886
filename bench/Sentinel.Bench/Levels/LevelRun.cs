using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Content.Scenes;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;

namespace Sentinel.Bench.Levels;

/// <summary>
/// A fresh load of a level, as its card starts it, stepped a frame at a time: the objective is
/// answered as soon as it shows (a level without a cut scene is in play once its object is up),
/// then a pilot plays the robot's keys: a brawl on foot where the level has criminals to kill, a
/// flight over the town where it has none. A brawl's robot is healed whenever it falls under half
/// its health, as a health pack would, so that the fight lasts the measured minute.
/// </summary>
internal sealed class LevelRun
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const string ObjectiveOk = "OkButtonClicked";

    private readonly GameHost _host;
    private readonly ManualClock _clock;
    private static readonly IPilot[] _pilots = [new FlightPilot(), new BrawlPilot()];

    private readonly GameObject? _extraGang;
    private readonly IScriptControl? _ok;
    private readonly List<(WaypointMover Mover, Vector3 Start)> _movers;
    private IPilot? _pilot;
    private int _framesInPlay;
    private Vector3 _start;

    /// <param name="extraEnemies">Enemies of the gang's kinds added round the robot when a fight begins.</param>
    public LevelRun(GameHost host, ManualClock clock, int level, int extraEnemies = 0)
    {
        _host = host;
        _clock = clock;
        GameConstants.currentLevel = level;
        GameConstants.PlayLevel = true;
        // Keys the previous run held are let go.
        foreach (var key in _pilots.SelectMany(pilot => pilot.Keys))
        {
            host.Input.ReleaseKey(key);
        }
        host.LoadScene(GamePlayScene.Name);
        Frame();
        _ok = GamePlayManager.gsh?.gpUiManager?.objectiveDialogue?.GetComponentsInChildren<IScriptControl>(includeInactive: true)
            .FirstOrDefault(control => control.Bindings.Any(binding => binding.Operation == ObjectiveOk));
        _movers = [.. GameObject.FindObjectsOfType<WaypointMover>(includeInactive: true).Select(mover => (mover, mover.Transform.Position))];
        _extraGang = extraEnemies > 0 ? BuildExtraGang(extraEnemies) : null;
    }

    public bool RobotFlying => GamePlayManager.gsh?.playerController?.PlayerState() == true;

    /// <summary>How far the robot got from where play began.</summary>
    public float Travelled => Robot is null ? 0f : Vector3.Distance(Robot.Position, _start);

    /// <summary>What the scene held at the end: the town's cars and people, and the enemies.</summary>
    public string Census => $"{Count(PopulationTags.Car)} cars, {Count(PopulationTags.Pedestrian)} pedestrians, {Count(Tags.Enemy)} enemies";

    private static Transform? Robot => GamePlayManager.gsh?.myPlayer?.Transform;

    public void Frame()
    {
        _clock.Advance(FrameSeconds);
        _host.RunFrame();
        if (_pilot is not null)
        {
            _pilot.Play(_host.Input, _framesInPlay++);
            KeepBrawlerAlive();
        }
        else if (_ok is { GameObject.ActiveInHierarchy: true, IsInteractable: true, IsBlockedByModal: false })
        {
            _ok.Perform(ControlTrigger.Click);
            Begin();
        }
        else if (GamePlayManager.gsh?.levelHandler?.levelModel is { GameObject.ActiveInHierarchy: true } level && level.GetComponentInChildren<MissionScript>() is null)
        {
            Begin();
        }
    }

    // The figure means nothing unless play began, the pilot's robot did its part and the actors
    // and traffic in the scene (other levels' actors stand inactive) moved.
    public bool Played(out string why)
    {
        var active = _movers.Where(entry => entry.Mover.IsActiveAndEnabled).ToList();
        var moved = active.Count(entry => Vector3.Distance(entry.Mover.Transform.Position, entry.Start) > 1f);
        var pilot = "no pilot";
        var piloted = _pilot is not null && _pilot.Succeeded(this, out pilot);
        why = $"{pilot}, {moved} of {active.Count} active path movers moved";
        return piloted && moved >= active.Count / 2;
    }

    private void Begin()
    {
        var fight = GamePlayManager.gsh?.levelHandler?.levelModel?.criminalCount > 0;
        _pilot = _pilots[fight ? 1 : 0];
        _start = Robot?.Position ?? default;
        if (fight && _extraGang is not null && Robot is { } robot)
        {
            _extraGang.Transform.SetParent(GamePlayManager.gsh!.levelHandler!.levelModel!.Transform, worldPositionStays: false);
            _extraGang.Transform.LocalPosition = robot.Position;
            _extraGang.SetActive(true);
        }
    }

    private void KeepBrawlerAlive()
    {
        if (_pilot is BrawlPilot && GamePlayManager.gsh?.playerControllerExtension is { } robot && robot.normalizeHealth() < 0.5f)
        {
            robot.AddHealth(robot.totalHealth);
        }
    }

    // Thugs and criminals that go for the robot, on a ring of 6 m round it, built with the scene and
    // held inactive until the fight begins: their building is the bench's doing, not the fight's.
    private static GameObject BuildExtraGang(int count)
    {
        var holder = new GameObject("BenchGang");
        holder.SetActive(false);
        EnemyGang.Build(holder.Transform, "BenchGang", [
            .. Enumerable.Range(0, count).Select(i =>
            {
                var angle = i * MathF.Tau / count;
                var kind = EnemyGang.Watching(i % 2 == 0 ? EnemyKinds.Thug : EnemyKinds.Criminal);
                var position = 6f * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return new GangMember(kind, i / 2 % 2, position, 180f - angle * 180f / MathF.PI);
            }),
        ]);
        return holder;
    }

    private static int Count(string tag) => GameObject.FindGameObjectsWithTag(tag).Length;
}
