/*
 * Plays the fuel pump cut scene with short times and checks when the blast comes, how long slow
 * motion lasts and what the scene leaves, both after a full run and after an early skip. The
 * constructor loads the script with simple actors and objects, and the static objective event
 * stores a text snapshot of the scene. Both tests expect the same snapshot, since a skip must end
 * in the state that the full scene reaches. Dispose removes the static subscription.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;
using static Sentinel.Game.Tests.Missions.CutSceneCast;

namespace Sentinel.Game.Tests.Missions;

public sealed class PetrolPumpBlastTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private petrolPumpBlastHandler _script = null!;
    private SoundManager _sound = null!;
    private int _objectives;
    private string _atObjective = "";

    public PetrolPumpBlastTests()
    {
        petrolPumpBlastHandler.ShowLevelObjective += OnObjective;
        _game.Load(() =>
        {
            var sound = new GameObject("SoundManager");
            _sound = sound.AddComponent<SoundManager>();
            // The helper's clip lasts 20 s, longer than the scene, so a track that is silent at
            // the objective was stopped by the script.
            _sound.cutScene2 = Source(sound, "cutScene2");
            _sound.blastSound = Source(sound, "blastSound");
            _script = new GameObject("CutScene").AddComponent<petrolPumpBlastHandler>();
            (_script.gestureTime, _script.thankTime, _script.startMoveTime, _script.blastTime, _script.cutSceneEndTime) = (1f, 2f, 1f, 3f, 1.2f);
            _script.man = Actor("Man");
            _script.female = Actor("Woman");
            _script.female.Transform.EulerAngles = new System.Numerics.Vector3(0f, 90f, 0f);
            _script.cutSceneCam = new GameObject("cutSceneCam");
            _script.repairedCar = new GameObject("Car");
            // The objects that the blast brings in start inactive, so the moment the script shows
            // them can be observed.
            _script.damagedCar = Inactive("Wreck");
            _script.explosionParticles = Inactive("Blast");
            _script.pickingSpot = Inactive("PickingSpot");
            _script.inPainFemale = Inactive("InjuredWoman");
        });
    }

    [Fact]
    public void The_pump_blows_as_the_woman_walks_past_and_slow_motion_covers_exactly_the_last_wait()
    {
        float? slowFrom = null, slowTo = null, blastAt = null;
        var woman = _script.female!;
        var walked = false;
        // Ends at the objective or after 20 s, so a scene that never finishes fails the assertions
        // below instead of hanging.
        while (_objectives == 0 && Time.GameTime < 20f)
        {
            _game.Step();
            // Latches once both actors move in the same step; by the end of the scene neither is
            // walking any more.
            walked |= woman.GetComponent<WaypointMover>()!.IsMoving && _script.man!.GetComponent<WaypointMover>()!.IsMoving;
            if (blastAt is null && _script.explosionParticles!.ActiveSelf)
            {
                blastAt = Time.GameTime;
                // Sound, clip and car swap are checked in the very step where the blast appears,
                // which ties them to the same moment.
                Assert.True(_sound.blastSound!.IsPlaying);
                Assert.True(woman.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.GotShot));
                Assert.Equal("wreck True car False", Cars());
            }
            if (Time.TimeScale < 1f && slowFrom is null)
            {
                slowFrom = Time.GameTime;
            }
            // Needs slowFrom first, as the time scale is also 1 before the blast. The loop stops
            // at the objective, so normal speed must be back by that step.
            if (Time.TimeScale == 1f && slowFrom is not null && slowTo is null)
            {
                slowTo = Time.GameTime;
            }
        }

        Assert.True(walked);
        // Gesture 1 s, thank 2 s, start 1 s, walk 3 s: the blast at 7 s, slowed from then on.
        Assert.Equal(7f, blastAt!.Value, 0.03f);
        Assert.Equal(7f, slowFrom!.Value, 0.03f);
        // 1.2 s is the cutSceneEndTime set above, measured on the game clock, so slow motion does
        // not stretch the last wait.
        Assert.Equal(1.2f, slowTo!.Value - slowFrom.Value, 0.02f);
        // The actor's default 0.3 m/s over the 3 s walk gives 0.9 m of a 50 m path: the blast
        // stops her, not the path's end.
        Assert.Equal(0.3f * 3f, woman.GetComponent<WaypointMover>()!.Distance, 0.1f);
        Assert.Equal(1, _objectives);
        Assert.Equal("time 1 spot True cam False track False woman False injured True man False wreck True car False", _atObjective);
    }

    [Fact]
    public void A_skip_before_the_blast_still_leaves_the_wreck_and_the_woman_hurt()
    {
        // At 2 s the scene is still in the thanking step, which runs from 1 s to 3 s, well before
        // the walk and the blast.
        _game.StepGameSeconds(2);
        _script.Skip();

        // No step follows the skip, so the objective has to be raised inside the call itself.
        Assert.Equal(1, _objectives);
        Assert.Equal("time 1 spot True cam False track False woman False injured True man False wreck True car False", _atObjective);
    }

    private string Cars() => $"wreck {_script.damagedCar!.ActiveSelf} car {_script.repairedCar!.ActiveSelf}";

    /// <summary>
    /// The text is taken during the event, so it shows that time, track and objects were already
    /// settled when the objective was announced.
    /// </summary>
    private void OnObjective()
    {
        _objectives++;
        _atObjective = $"time {Time.TimeScale} spot {_script.pickingSpot!.ActiveSelf} cam {_script.cutSceneCam!.ActiveSelf} "
            + $"track {_sound.cutScene2!.IsPlaying} woman {_script.female!.ActiveSelf} injured {_script.inPainFemale!.ActiveSelf} man {_script.man!.ActiveSelf} "
            + Cars();
    }

    public void Dispose()
    {
        petrolPumpBlastHandler.ShowLevelObjective -= OnObjective;
        _game.Dispose();
    }
}
