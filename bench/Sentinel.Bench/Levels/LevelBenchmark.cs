using System.Globalization;
using Sentinel.Content;
using Sentinel.Content.Population;
using Sentinel.Content.Scenes;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Bench.Levels;

/// <summary>
/// One level as a player starts it from its card, headless: the whole "GamePlay" scene with the
/// city, its traffic and pedestrians, the hero, the HUD and the level's mission, 60 s of game
/// time at 1/60 s a frame, the objective dialogue answered as soon as it shows; then the robot
/// takes off, climbs and flies on over the town, turning now and then. A first run of the same level
/// warms the code up; the second, from a fresh load, is measured.
/// </summary>
internal sealed class LevelBenchmark : IBenchmark
{
    private const int DefaultLevel = 6;
    private const int Frames = 3600;
    private const double FrameSeconds = 1.0 / 60.0;
    private const string ObjectiveOk = "OkButtonClicked";
    private static readonly Key[] _pilotKeys = [Key.F, Key.R, Key.W, Key.Right];

    public string Name => "level";

    public string Usage => "level N [xF] one level headless for 60 s of game time: city, traffic, hero, HUD, mission (default 6); xF multiplies the town's cars and pedestrians (x0 none)";

    public int Run(string[] arguments)
    {
        var level = DefaultLevel;
        if (arguments.Length > 0 && !int.TryParse(arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out level))
        {
            Console.Error.WriteLine($"level: not a level number: {arguments[0]}");
            return 2;
        }
        var factor = 1;
        if (arguments.Length > 1 && !(arguments[1].StartsWith('x') && int.TryParse(arguments[1][1..], NumberStyles.None, CultureInfo.InvariantCulture, out factor)))
        {
            Console.Error.WriteLine($"level: not a population factor (x0, x1, x4 …): {arguments[1]}");
            return 2;
        }
        PopulationBuilder.Plan = PopulationPlan.Town.Times(factor);
        ContentCatalog.RegisterScenes();
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());

        var warmup = new LevelRun(host, clock, level);
        for (var i = 0; i < Frames; i++)
        {
            warmup.Frame();
        }
        var run = new LevelRun(host, clock, level);
        var stats = FrameStats.MeasureNow(run.Frame, Frames);

        if (!run.Played(out var why))
        {
            Console.Error.WriteLine($"level {level}: the level did not run ({why})");
            return 1;
        }
        Console.WriteLine(stats.Format($"level {level}, {run.Census}"));
        return 0;
    }

    /// <summary>A fresh load of the level, as its card starts it, stepped a frame at a time.</summary>
    private sealed class LevelRun
    {
        private readonly GameHost _host;
        private readonly ManualClock _clock;
        private readonly IScriptControl? _ok;
        private readonly List<(WaypointMover Mover, System.Numerics.Vector3 Start)> _movers;
        private bool _answered;
        private int _framesInPlay;
        private System.Numerics.Vector3 _takeOff;

        public LevelRun(GameHost host, ManualClock clock, int level)
        {
            _host = host;
            _clock = clock;
            GameConstants.currentLevel = level;
            GameConstants.PlayLevel = true;
            // Keys the previous run held are let go.
            foreach (var key in _pilotKeys)
            {
                host.Input.ReleaseKey(key);
            }
            host.LoadScene(GamePlayScene.Name);
            Frame();
            _ok = GamePlayManager.gsh?.gpUiManager?.objectiveDialogue?.GetComponentsInChildren<IScriptControl>(includeInactive: true)
                .FirstOrDefault(control => control.Bindings.Any(binding => binding.Operation == ObjectiveOk));
            _movers = [.. GameObject.FindObjectsOfType<WaypointMover>(includeInactive: true).Select(mover => (mover, mover.Transform.Position))];
        }

        public void Frame()
        {
            _clock.Advance(FrameSeconds);
            _host.RunFrame();
            if (!_answered && _ok is { GameObject.ActiveInHierarchy: true, IsInteractable: true, IsBlockedByModal: false })
            {
                _answered = true;
                _ok.Perform(ControlTrigger.Click);
                _takeOff = Robot?.Position ?? default;
            }
            else if (_answered)
            {
                Fly(_framesInPlay++);
            }
        }

        // Take off, climb for four seconds, clear of the roofs, then hold forward, turning right for a
        // second in every four. Flight follows the camera, which looks a little down, so a short climb
        // every two seconds holds the height and keeps the robot off the street's pick-up spot.
        private void Fly(int frame)
        {
            var input = _host.Input;
            switch (frame)
            {
                case 1:
                    input.PressKey(Key.F);
                    break;
                case 2:
                    input.ReleaseKey(Key.F);
                    break;
                case 20:
                    input.PressKey(Key.R);
                    break;
                case 260:
                    input.ReleaseKey(Key.R);
                    input.PressKey(Key.W);
                    break;
            }
            if (frame > 260 && frame % 120 == 0)
            {
                input.PressKey(Key.R);
            }
            else if (frame > 260 && frame % 120 == 30)
            {
                input.ReleaseKey(Key.R);
            }
            if (frame > 260 && frame % 240 == 0)
            {
                input.PressKey(Key.Right);
            }
            else if (frame > 260 && frame % 240 == 60)
            {
                input.ReleaseKey(Key.Right);
            }
        }

        // The figure means nothing unless the mission reached its objective, the robot flew and the actors moved.
        public bool Played(out string why)
        {
            var moved = _movers.Count(entry => System.Numerics.Vector3.Distance(entry.Mover.Transform.Position, entry.Start) > 1f);
            var flying = GamePlayManager.gsh?.playerController?.PlayerState() == true;
            var flown = Robot is null ? 0f : System.Numerics.Vector3.Distance(Robot.Position, _takeOff);
            why = $"objective answered: {_answered}, robot flying: {flying}, flown {flown:F0} m, {moved} of {_movers.Count} path movers moved";
            return _answered && flying && flown > 30f && moved >= _movers.Count / 2 && _movers.Count > 0;
        }

        /// <summary>What the scene held at the end: the town's cars and people, and the enemies.</summary>
        public string Census => $"{Count(PopulationTags.Car)} cars, {Count(PopulationTags.Pedestrian)} pedestrians, {Count(Tags.Enemy)} enemies";

        private static int Count(string tag) => GameObject.FindGameObjectsWithTag(tag).Length;

        private static Transform? Robot => GamePlayManager.gsh?.myPlayer?.Transform;
    }
}
