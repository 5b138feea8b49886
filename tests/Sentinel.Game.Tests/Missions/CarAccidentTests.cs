/*
 * Runs the CarAccident script on a small hand-built scene with short timings, so its schedule can
 * be checked to a few hundredths of a second. The constructor builds the sound sources, two actors
 * on one path and the objects the script switches; the tests then step the game and watch clips,
 * movers and the time scale. The ShowLevelObjective event marks the end, and its handler records
 * the scene at that very moment. The event is static, so Dispose has to unhook it.
 */
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class CarAccidentTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private CarAccident _script = null!;
    private SoundManager _sound = null!;
    private int _objectives;
    /// <summary>
    /// Written inside the event handler, so it shows what was already in place when the objective
    /// was announced, not what changed later.
    /// </summary>
    private string _atObjective = "";

    public CarAccidentTests()
    {
        CarAccident.ShowLevelObjective += OnObjective;
        _game.Load(() =>
        {
            var sound = new GameObject("SoundManager");
            _sound = sound.AddComponent<SoundManager>();
            _sound.cutScene1 = Source(sound, "cutScene1");
            _sound.carCrash = Source(sound, "carCrash");
            _sound.girldeath = Source(sound, "girldeath");

            var path = new GameObject("Path").AddComponent<WaypointPath>();
            // The path is 50 long and the woman covers only about 0.9 of it, so her mover stops
            // because the script halts it and not because the path ends.
            path.points = [Vector3.Zero, new(0f, 0f, 50f)];
            var scene = new GameObject("CutScene");
            _script = scene.AddComponent<CarAccident>();
            _script.thankTime = 2f;
            _script.startMoveTime = 1f;
            _script.blastTime = 3f;
            _script.cutSceneEndTime = 1.2f;
            _script.man = Actor("Man", path);
            _script.female = Actor("Woman", path);
            // Starts her facing away from the street; the turn to 0 degrees after the thanks could
            // not be seen otherwise.
            _script.female.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            _script.cutSceneCam = new GameObject("cutSceneCam");
            _script.pickingSpot = Inactive("PickingSpot");
            _script.inPainFemale = Inactive("InjuredWoman");
        });
    }

    [Fact]
    public void The_accident_plays_in_order_and_slow_motion_covers_exactly_its_last_wait()
    {
        float? slowFrom = null, slowTo = null, womanStoppedAt = null;
        var womanMover = _script.female!.GetComponent<WaypointMover>()!;
        var womanClips = _script.female.GetComponent<ClipPlayer>()!;
        var talked = false;
        // Ends when the objective is announced, or at 20 s so that a stuck script fails the checks
        // below instead of looping forever.
        while (_objectives == 0 && Time.GameTime < 20f)
        {
            _game.Step();
            talked |= _script.man!.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.Talking);
            // Notes the first frame below normal speed, when the woman must already be playing the
            // hit clip.
            if (Time.TimeScale < 1f && slowFrom is null)
            {
                slowFrom = Time.GameTime;
                Assert.True(womanClips.IsPlaying(ClipNames.GotShot));
            }
            // Notes the first frame back at normal speed, and only after a slow one, since the
            // scene also starts at 1.
            if (Time.TimeScale == 1f && slowFrom is not null && slowTo is null)
            {
                slowTo = Time.GameTime;
            }
            // A distance above zero tells a woman who has stopped from one who hasn't set off yet;
            // neither is moving.
            if (womanStoppedAt is null && womanMover.Distance > 0f && !womanMover.IsMoving)
            {
                womanStoppedAt = Time.GameTime;
                Assert.True(_sound.carCrash!.IsPlaying);
            }
        }

        Assert.True(talked);
        // Opening 1 s, thank 2 s, start 1 s, walk 3 s: the crash at 7 s, the slow motion from 7.25 s.
        Assert.Equal(7f, womanStoppedAt!.Value, 0.03f);
        // Speed 0.3 for the 3 s of blastTime gives 0.9.
        Assert.Equal(0.3f * 3f, womanMover.Distance, 0.1f);
        Assert.Equal(7.25f, slowFrom!.Value, 0.03f);
        // From about 7.25 s to 8.45 s, which is cutSceneEndTime and nothing more.
        Assert.Equal(1.2f, slowTo!.Value - slowFrom.Value, 0.02f);
        Assert.Equal(1, _objectives);
        // Time is normal again, the camera, track and both actors are off, and the spot and the
        // injured woman are on, all before the objective is announced.
        Assert.Equal("time 1 spot True cam False track False woman False injured True man False", _atObjective);
        Assert.True(_sound.girldeath!.IsPlaying);
    }

    [Fact]
    public void The_woman_turns_to_the_street_and_both_walk_the_crossing_after_the_thanks()
    {
        // The opening second and the 2 s of thankTime end at 3 s. This stops just before, at 2.9
        // s, and the next step lands just after, at 3.1 s.
        _game.StepSeconds(2.9);
        var woman = _script.female!;
        Assert.Equal(90f, woman.Transform.EulerAngles.Y, 1f);
        Assert.True(_sound.cutScene1!.IsPlaying);

        _game.StepSeconds(0.2);
        Assert.Equal(0f, woman.Transform.EulerAngles.Y, 1f);
        Assert.True(woman.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.Thankful));
        Assert.False(woman.GetComponent<WaypointMover>()!.IsMoving);

        // Now at 4.1 s, just past the 1 s of startMoveTime that follows the thanks, so both have
        // begun to walk.
        _game.StepSeconds(1f);
        Assert.True(woman.GetComponent<WaypointMover>()!.IsMoving);
        Assert.True(_script.man!.GetComponent<WaypointMover>()!.IsMoving);
        Assert.True(_script.man.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.WalkCapital));
    }

    private static AudioSource Source(GameObject owner, string name)
    {
        var source = owner.AddComponent<AudioSource>();
        // Silent samples that outlast the run of about 8.5 s, so a track found stopped was stopped
        // by the script and didn't simply run out.
        source.Clip = new AudioClip(name, new float[AudioMixer.SampleRate * 20]);
        return source;
    }

    private static GameObject Actor(string name, WaypointPath path)
    {
        var actor = new GameObject(name);
        var clips = actor.AddComponent<ClipPlayer>();
        clips.AddClips(HumanoidClips.All);
        clips.FireEvents = false;
        var mover = actor.AddComponent<WaypointMover>();
        // Both actors get the same path and speed; the script decides when they move.
        mover.path = path;
        mover.speed = 0.3f;
        return actor;
    }

    private static GameObject Inactive(string name)
    {
        var inactive = new GameObject(name);
        // Starts switched off, so finding it active at the objective proves that the script turned
        // it on.
        inactive.SetActive(false);
        return inactive;
    }

    private void OnObjective()
    {
        _objectives++;
        _atObjective = $"time {Time.TimeScale} spot {_script.pickingSpot!.ActiveSelf} cam {_script.cutSceneCam!.ActiveSelf} "
            + $"track {_sound.cutScene1!.IsPlaying} woman {_script.female!.ActiveSelf} injured {_script.inPainFemale!.ActiveSelf} man {_script.man!.ActiveSelf}";
    }

    public void Dispose()
    {
        // Without this the static event would go on calling the handler of a finished test.
        CarAccident.ShowLevelObjective -= OnObjective;
        _game.Dispose();
    }
}
