/*
 * Runs a TriosLevelHandler in a GameTestHost scene and checks its opening cut scene, the music it
 * picks by level and the fade that brings in the second stage. The constructor hooks three static
 * events, Build creates a scene with the handler's objects wired in, and each test then steps the
 * host's clock to a chosen moment. The event handlers write what they see at the instant of the
 * call into _events, so a test can check both that an event came and what state the scene was in
 * by then. Build has to run before any helper that reads _script, _sound or _black.
 */
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class TriosLevelHandlerTests : IDisposable
{
    private const float FadeDelay = 0.1f;

    private readonly GameTestHost _game = new();
    private readonly List<string> _events = [];
    private TriosLevelHandler _script = null!;
    private SoundManager _sound = null!;
    private Image _black = null!;

    public TriosLevelHandlerTests()
    {
        // These events are static, so a subscription outlives the scene and the test. Dispose has
        // to take off the same three handlers, or a finished test would go on recording events
        // raised by later ones.
        TriosLevelHandler.ShowLevelObjective += Objective;
        TriosLevelHandler.OnExitPickingPosition += Exit;
        TriosLevelHandler.SetPickUpPosition += PickUp;
    }

    /// <summary>
    /// The default level of 11 matters: Cast and Objective read cutScene6, which is the track level
    /// 11 plays. A test that builds another level has to look at the tracks itself.
    /// </summary>
    private void Build(int level = 11, float fadeAmount = 0.1f) => _game.Load(() =>
    {
        // Static state that another test may have left at a different level, so it is written on
        // every build, before the handler exists to read it.
        GameConstants.currentLevel = level;
        var sound = new GameObject("SoundManager");
        _sound = sound.AddComponent<SoundManager>();
        (_sound.cutScene6, _sound.cutScene7, _sound.cutScene8, _sound.cutScene9) =
            (Track(sound, "cutScene6"), Track(sound, "cutScene7"), Track(sound, "cutScene8"), Track(sound, "cutScene9"));
        _black = new GameObject("Black").AddComponent<Image>();
        // Starts hidden, so that finding it active after ShowCriminals, or still inactive after
        // ShowPickingPosition, is the handler's own doing.
        _black.GameObject.SetActive(false);

        _script = new GameObject("CutScene").AddComponent<TriosLevelHandler>();
        _script.delayTime = 4f;
        _script.fadeAmount = fadeAmount;
        _script.fadeDelay = FadeDelay;
        _script.blackImage = _black;
        _script.cutSceneCam = Object("cutSceneCam", active: false);
        // Two robbers who run off (the second drags a hostage along), and a lookout who stays.
        _script.dummyCriminals = Object("DummyCriminals", active: false);
        Actor("Runner", _script.dummyCriminals);
        // Both actors sit one level deeper than Runner, so the test also covers movers found below
        // a direct child of the group. The order counts as well: Runner and Pair come first and
        // are expected to run, Lookout comes third and is expected to stay.
        var pair = Object("Pair", parent: _script.dummyCriminals);
        Actor("Robber", pair);
        Actor("Dragged", pair);
        Actor("Lookout", _script.dummyCriminals);
        _script.dummyCivilians = Object("DummyCivilians");
        // Has to remain the first child, as the first hostage is the one the test expects to be
        // shot.
        Actor("Shot", _script.dummyCivilians);
        Actor("Bystander", _script.dummyCivilians);
        // Starts active, the opposite of what the cut scene needs, so "criminals False" in Cast
        // shows that the handler hid them. The camera and the dummy criminals start inactive for
        // the same reason.
        _script.realCriminals = Object("RealCriminals");
        _script.realCivilian = Object("RealCivilian", active: false);
        _script.pickingPosition1 = Object("PickingPosition1", active: false);
        _script.realCivilian2 = Object("RealCivilian2", active: false);
        _script.pickingPosition2 = Object("PickingPosition2", active: false);
    });

    [Fact]
    public void The_cut_scene_shoots_the_first_hostage_runs_off_the_first_two_robbers_and_hands_over_to_the_first_stage()
    {
        Build();
        _game.Step();
        Assert.Equal("criminals False dummies True civilians True cam True track True", Cast());

        // The shot comes 2.5 s before the end: at 1.5 s of a 4 s cut scene.
        _game.StepGameSeconds(1.45);
        Assert.False(Clips("Shot").IsPlaying(ClipNames.GotShot));
        _game.StepGameSeconds(0.1);
        Assert.True(Clips("Shot").IsPlaying(ClipNames.GotShot));
        Assert.False(Clips("Bystander").IsPlaying(ClipNames.GotShot));

        // This brings the clock to about 2.55 s, past the shot and well before the end at 4 s, so
        // the robbers are running while no event has been raised yet.
        _game.StepGameSeconds(1.0);
        foreach (var runner in new[] { "Runner", "Robber", "Dragged" })
        {
            Assert.True(Mover(runner).IsMoving, runner);
            Assert.True(Clips(runner).IsPlaying(ClipNames.Run), runner);
        }
        Assert.False(Mover("Lookout").IsMoving);
        Assert.Empty(_events);

        // About 4.05 s in all, just past delayTime. The single string also proves the order: the
        // whole swap was finished before the objective event was raised.
        _game.StepGameSeconds(1.5);
        Assert.Equal(["objective: spot1 True civilian True dummies False civilians False cam False track False criminals False stage2 False"], _events);
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(5, 8)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    [InlineData(10, 9)]
    [InlineData(11, 6)]
    [InlineData(1, 9)]
    [InlineData(16, 9)]
    public void The_cut_scene_plays_the_track_of_its_level(int level, int track)
    {
        Build(level);
        _game.Step();

        // Collects the number of every source that is playing, so the comparison fails on a wrong
        // track and also on a second one playing beside the right one.
        var playing = new[] { (6, _sound.cutScene6!), (7, _sound.cutScene7!), (8, _sound.cutScene8!), (9, _sound.cutScene9!) }
            .Where(source => source.Item2.IsPlaying).Select(source => source.Item1);
        Assert.Equal([track], playing);
    }

    // The fade in stops once the image is darker than 0.9, not at full black, and the fade out once
    // it is clearer than 0.01, not at 0: steps of 0.1 leave 0.9000001 at the top (9 steps, not 10)
    // and 1.5e-8 at the bottom (9 steps, where "while above 0" takes 11).
    [Theory]
    [InlineData(0.1f, 230, 9, 9)]
    [InlineData(0.3f, 230, 3, 3)]
    [InlineData(0.45f, 255, 3, 3)]
    [InlineData(0.25f, 255, 4, 4)]
    public void The_second_stage_fade_stops_short_of_black_and_of_clear_and_swaps_under_its_darkest(float amount, int peak, int stepsIn, int stepsOut)
    {
        // Worked through for 0.25: 0.75 is not yet darker than 0.9, so a fourth step goes on to
        // 1.0, which is alpha 255, and four steps lead back to 0. With 0.1 the fade stops at about
        // 0.9, and 0.9 of 255 rounds to 230.
        Build(fadeAmount: amount);
        // Outlasts the 4 s cut scene, so its objective event has already come and can be cleared
        // before the fade is watched.
        _game.StepGameSeconds(5);
        _events.Clear();

        _script.ShowCriminals();
        var shownAt = Time.GameTime;
        // The next stage is there at once, before the screen darkens.
        Assert.True(_script.realCriminals!.ActiveSelf);
        Assert.True(_script.realCivilian2!.ActiveSelf);
        Assert.True(_black.GameObject.ActiveSelf);
        Assert.Equal(0, _black.Color.A);

        // Holds each new alpha in turn, starting from 0, so the index of the peak is the number of
        // steps in and the entries after it are the steps out. For 0.25 there are nine entries
        // with 255 at index 4, which leaves 9 - 1 - 4 = 4 steps out.
        var alphas = new List<int> { 0 };
        float? blackAt = null, hiddenAt = null;
        // The cap of 10 s turns a fade that does not finish into a failed test instead of an
        // endless loop.
        while (hiddenAt is null && Time.GameTime - shownAt < 10f)
        {
            _game.Step();
            // The first event is raised at the darkest point, so its time marks the end of the
            // fade in.
            if (blackAt is null && _events.Count > 0)
            {
                blackAt = Time.GameTime;
            }
            // The alpha is recorded just while the image is active, so the closing 0 must show for
            // a step before the image is hidden.
            if (!_black.GameObject.ActiveSelf)
            {
                hiddenAt = Time.GameTime;
            }
            else if (_black.Color.A != alphas[^1])
            {
                alphas.Add(_black.Color.A);
            }
        }

        Assert.Equal([$"exit at {peak}", $"pick-up at PickingPosition2, alpha {peak}"], _events);
        var top = alphas.IndexOf(peak);
        Assert.Equal(stepsIn, top);
        Assert.Equal(stepsOut, alphas.Count - 1 - top);
        Assert.Equal(0, alphas[^1]);
        // Half a second before the first step, then a step every delay; black held for a second.
        Assert.Equal(TriosLevelHandler.FadeStartDelay + stepsIn * FadeDelay, blackAt!.Value - shownAt, 0.02f);
        Assert.Equal(TriosLevelHandler.BlackHold + stepsOut * FadeDelay, hiddenAt!.Value - blackAt.Value, 0.04f);
    }

    [Fact]
    public void Showing_the_picking_position_wakes_only_the_second_spot()
    {
        Build();
        _game.StepGameSeconds(5);

        _script.ShowPickingPosition();

        Assert.True(_script.pickingPosition2!.ActiveSelf);
        Assert.False(_script.realCivilian2!.ActiveSelf);
        Assert.False(_black.GameObject.ActiveSelf);
        // The one entry is the objective event from the end of the cut scene, so the call itself
        // raised none of the three events.
        Assert.Single(_events);
    }

    private string Cast() =>
        $"criminals {_script.realCriminals!.ActiveSelf} dummies {_script.dummyCriminals!.ActiveSelf} civilians {_script.dummyCivilians!.ActiveSelf} "
        + $"cam {_script.cutSceneCam!.ActiveSelf} track {_sound.cutScene6!.IsPlaying}";

    private void Objective() => _events.Add(
        $"objective: spot1 {_script.pickingPosition1!.ActiveSelf} civilian {_script.realCivilian!.ActiveSelf} dummies {_script.dummyCriminals!.ActiveSelf} "
        + $"civilians {_script.dummyCivilians!.ActiveSelf} cam {_script.cutSceneCam!.ActiveSelf} track {_sound.cutScene6!.IsPlaying} "
        + $"criminals {_script.realCriminals!.ActiveSelf} stage2 {_script.realCivilian2!.ActiveSelf}");

    private void Exit() => _events.Add($"exit at {_black.Color.A}");

    private void PickUp(Transform position) => _events.Add($"pick-up at {position.GameObject.Name}, alpha {_black.Color.A}");

    private ClipPlayer Clips(string actor) => GameObject.Find(actor)!.GetComponent<ClipPlayer>()!;

    /// <summary>
    /// Looked up by name, as in Clips, so actor names must stay unique within the scene.
    /// </summary>
    private WaypointMover Mover(string actor) => GameObject.Find(actor)!.GetComponent<WaypointMover>()!;

    private static AudioSource Track(GameObject owner, string name)
    {
        var source = owner.AddComponent<AudioSource>();
        // Far longer than the 4 s cut scene, so a track found silent at the end was stopped and
        // did not simply run out.
        source.Clip = new AudioClip(name, new float[AudioMixer.SampleRate * 20]);
        return source;
    }

    private static GameObject Object(string name, bool active = true, GameObject? parent = null)
    {
        var created = new GameObject(name);
        if (parent is not null)
        {
            created.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
        created.SetActive(active);
        return created;
    }

    private static void Actor(string name, GameObject parent)
    {
        var actor = Object(name, parent: parent);
        var clips = actor.AddComponent<ClipPlayer>();
        clips.AddClips(HumanoidClips.All);
        clips.DefaultClip = ClipNames.Idle;
        clips.FireEvents = false;
        var path = Object(name + "Path").AddComponent<WaypointPath>();
        // Thirty units at speed 3 take 10 s, so a runner cannot reach the end of its path, and
        // stop, before the test looks at it.
        path.points = [System.Numerics.Vector3.Zero, new(0f, 0f, 30f)];
        var mover = actor.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = 3f;
    }

    public void Dispose()
    {
        TriosLevelHandler.ShowLevelObjective -= Objective;
        TriosLevelHandler.OnExitPickingPosition -= Exit;
        TriosLevelHandler.SetPickUpPosition -= PickUp;
        _game.Dispose();
    }
}
