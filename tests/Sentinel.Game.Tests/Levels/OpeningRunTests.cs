/*
 * Plays the openings of levels 2, 3, 7 and 10 on the real scene through GameplayHost, once to the
 * natural end and once skipped after two seconds. Both routes start alike: start the level, wait
 * until MissionScript.Running is set, and keep the script and cast, which are checked again after
 * the cut scene has ended. Two further tests look at the fade that closes level 7's cut scene and
 * at the scene level 10's leaves behind. The constructor hooks a static subtitle event that
 * Dispose must unhook.
 */
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>
/// The openings of the jet levels and the petrol station on the real play scene: the cut scene
/// draws through its own camera with its track and a line for every beat, then hands over with
/// nothing of it left and the level's play objects out.
/// </summary>
public sealed class OpeningRunTests : IDisposable
{
    private readonly GameplayHost _play = new();
    /// <summary>
    /// Filled by the static event in the order the lines are raised; a null entry is the line being
    /// taken away.
    /// </summary>
    private readonly List<string?> _lines = [];

    public OpeningRunTests() => MissionScript.OnSubtitle += _lines.Add;

    /// <summary>Level, its track's source, the cut scene's cast, the machines the jet fights once it is over.</summary>
    public static TheoryData<int, string, string, int> Openings { get; } = new()
    {
        { 2, "cutScene2", "Invasion", 6 },
        { 3, "cutScene6", "Robbers", 6 },
        { 7, "cutScene4", "Thieves", 6 },
        { 10, "cutScene2", "Attendant", 0 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opening_plays_through_its_camera_with_its_track_and_lines_then_leaves_the_level_to_play(int level, string track, string castName, int machines)
    {
        _play.Start(level);
        // Play starts some time after the level does, so the script is awaited. It has to be
        // captured here, because Running is null again once the opening is over.
        _play.StepUntil(() => MissionScript.Running is not null, seconds: 12);
        var script = MissionScript.Running!;
        // The track name from the data is the name of a SoundManager field, read by reflection. A
        // renamed field breaks this at run time, not at compile time.
        var source = (AudioSource)typeof(SoundManager).GetField(track)!.GetValue(SoundManager.instance)!;
        var cast = _play.Scene.Named(castName);
        _play.Game.Step();
        Assert.Same(script.cutSceneCam, RenderScene.Current.ActiveCamera!.GameObject);
        Assert.True(source.IsPlaying);
        Assert.True(cast.ActiveInHierarchy);
        // The machines may not be out while the cut scene runs; the same search is repeated with
        // the expected count after the hand-over.
        Assert.Empty(GameObject.FindObjectsOfType<AirEnemy>());

        _play.StepUntil(() => _play.Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 30);

        Assert.Null(MissionScript.Running);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(source.IsPlaying);
        Assert.False(script.cutSceneCam!.ActiveInHierarchy);
        Assert.False(cast.ActiveInHierarchy);
        Assert.Equal(machines, GameObject.FindObjectsOfType<AirEnemy>().Length);
        // Consecutive repeats are collapsed before comparing, so A, A, B, null counts as A, B,
        // null. The order of the beats and the closing null still have to match.
        Assert.Equal([.. script.subtitles, null], _lines.Where((line, i) => i == 0 || line != _lines[i - 1]));
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_skip_midway_leaves_the_same_end_state_at_once_and_nothing_of_the_cut_scene_comes_back(int level, string track, string castName, int machines)
    {
        _play.Start(level);
        _play.StepUntil(() => MissionScript.Running is not null, seconds: 12);
        var script = MissionScript.Running!;
        var source = (AudioSource)typeof(SoundManager).GetField(track)!.GetValue(SoundManager.instance)!;
        var cast = _play.Scene.Named(castName);
        // Two seconds in, the opening is under way with its camera, track and cast in use, so the
        // skip has something to clear away.
        _play.Game.StepGameSeconds(2);

        _play.Scene.Press(nameof(CutSceneSkipHandler.SkippButtonPressed));

        // The dialogue is checked straight after the press, without waiting for the rest of the
        // storyboard.
        Assert.True(_play.Hud.objectiveDialogue!.ActiveInHierarchy);
        _play.Scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));
        // The state is checked after each of twelve seconds, not just at the end, so a leftover
        // wait that briefly brought back the camera, the track or the cast would be caught.
        for (var second = 0; second < 12; second++)
        {
            _play.Game.StepGameSeconds(1);
            Assert.Null(MissionScript.Running);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(source.IsPlaying);
            Assert.False(script.cutSceneCam!.ActiveInHierarchy);
            Assert.False(cast.ActiveInHierarchy);
        }
        Assert.Equal(machines, GameObject.FindObjectsOfType<AirEnemy>().Length);
    }

    [Fact]
    public void The_convoy_cut_scene_ends_under_the_hubs_fade_which_hides_the_swap_to_the_real_convoy()
    {
        _play.Start(7);
        _play.StepUntil(() => MissionScript.Running is not null, seconds: 12);
        var theft = (CarTheft)MissionScript.Running!;
        // Stops 0.1 s short of delayTime, when the fade must still be off. The next 0.2 s lands
        // 0.1 s past it, with the fade on and the script still running.
        _play.Game.StepGameSeconds(theft.delayTime - 0.1);
        Assert.False(_play.Hub.fadeToBlack!.ActiveSelf);

        _play.Game.StepGameSeconds(0.2);
        Assert.True(_play.Hub.fadeToBlack.ActiveSelf);
        Assert.Same(theft, MissionScript.Running);

        // FadeWait later the script has ended and the six machines are out while the fade is still
        // active, so the swap happens behind it.
        _play.Game.StepGameSeconds(CarTheft.FadeWait);
        Assert.Null(MissionScript.Running);
        Assert.True(_play.Hub.fadeToBlack.ActiveSelf);
        Assert.Equal(6, GameObject.FindObjectsOfType<AirEnemy>().Length);
    }

    [Fact]
    public void After_the_pump_blast_the_attendant_lies_at_the_pick_up_spot_by_the_burning_wreck()
    {
        _play.Start(10);
        _play.StepUntil(() => _play.Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 40);

        var spot = _play.Scene.Find<PickUpHandler>();
        var injured = _play.Scene.Named("InjuredAttendant");
        Assert.True(injured.ActiveInHierarchy);
        // The injured attendant has to lie where the pick-up spot is, or the player would be sent
        // to lift somebody who is elsewhere.
        GameplayHost.AssertNear(spot.Transform.Position, injured.Transform.Position);
        Assert.True(_play.Scene.Named("DamagedCar").ActiveInHierarchy);
        Assert.False(_play.Scene.Named("CustomerCar").ActiveInHierarchy);
        Assert.False(_play.Scene.Named("Customer").ActiveInHierarchy);
    }

    public void Dispose()
    {
        // The event outlives the test. This delegate equals the one added in the constructor,
        // having the same list and method, so the removal takes effect; without it the list would
        // go on collecting lines from later tests.
        MissionScript.OnSubtitle -= _lines.Add;
        _play.Dispose();
    }
}
