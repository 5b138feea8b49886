/*
 * Checks the opening cut scenes of DrugDealing and FemaleTeasing, two MissionScripts that each end
 * by raising their own static ShowLevelObjective. Build puts one of them on a bare stage and
 * returns it with the game time at which it should hand over. The handlers add the script's name
 * to _events, so a test can see which script handed over and how often. A DisableProbe on the
 * cut-scene camera catches the exact moment the camera goes off, which stepping from outside could
 * only bracket.
 */
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>The openings of the two street-gang contracts: the dealers' deal and the harassment at the park.</summary>
public sealed class StreetGangOpeningTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private SoundManager _sound = null!;
    private readonly List<string> _events = [];
    private MissionScript _script = null!;
    /// <summary>
    /// Filled by the first hand-over only, so a repeated event could not overwrite the state seen
    /// at the first one.
    /// </summary>
    private string? _dealAtObjective;

    public StreetGangOpeningTests()
    {
        DrugDealing.ShowLevelObjective += OnDealObjective;
        FemaleTeasing.ShowLevelObjective += OnTeasingObjective;
    }

    /// <summary>
    /// Each name both picks the script in Build and is the entry expected in _events, so the two
    /// cannot drift apart when a class is renamed.
    /// </summary>
    public static TheoryData<string> Openings => [nameof(DrugDealing), nameof(FemaleTeasing)];

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opening_plays_track_1_for_its_whole_wait_then_hands_over_once_with_the_camera_and_track_off(string opening)
    {
        var (script, handOverAt) = Build(opening);
        var camera = script.cutSceneCam!;
        // A start value of -1 cannot pass for a real time, so a camera that never goes off fails
        // the comparison with handOverAt.
        var cutSceneEndedAt = -1f;
        camera.AddComponent<DisableProbe>().Disabled = () => cutSceneEndedAt = Time.GameTime;

        _game.Step();
        Assert.True(_sound.cutScene1!.IsPlaying);
        Assert.Same(script, MissionScript.Running);
        // Stops about 0.1 s short of the hand-over, and the next 0.2 s cross it. The five seconds
        // at the end would expose a second one.
        _game.StepGameSeconds(handOverAt - 0.1);
        Assert.Empty(_events);
        Assert.True(camera.ActiveSelf);
        _game.StepGameSeconds(0.2);

        Assert.Equal([opening], _events);
        Assert.Equal(handOverAt, cutSceneEndedAt, 0.02f);
        Assert.False(_sound.cutScene1.IsPlaying);
        Assert.Null(MissionScript.Running);
        _game.StepGameSeconds(5);
        Assert.Single(_events);
    }

    [Fact]
    public void The_dealers_hand_over_swaps_the_cut_scenes_dealers_for_the_real_ones()
    {
        var (script, _) = Build(nameof(DrugDealing));
        var dealing = (DrugDealing)script;

        _game.StepGameSeconds(DrugDealing.DealSeconds - 0.5);
        Assert.True(dealing.dummyCriminals!.ActiveSelf);
        Assert.False(dealing.realCriminals!.ActiveSelf);
        _game.StepGameSeconds(1);

        Assert.Equal("dummies False real True cam False", _dealAtObjective);
    }

    [Fact]
    public void The_harassers_blow_kisses_then_one_shoves_her_down_and_her_cry_comes_first_at_the_hand_over_with_nothing_swapped()
    {
        var (script, handOverAt) = Build(nameof(FemaleTeasing));
        var teasing = (FemaleTeasing)script;
        var cryBeforeCameraCut = false;
        // Looks at the cry while the camera is being switched off. A check made after the step
        // could not tell which of the two came first.
        teasing.cutSceneCam!.AddComponent<DisableProbe>().Disabled = () => cryBeforeCameraCut = _sound.girldeath!.IsPlaying;
        // The shove is timed back from the end: ShoveLead seconds before the hand-over.
        var shoveAt = handOverAt - FemaleTeasing.ShoveLead;

        _game.Step();
        Assert.True(Clips(teasing.crim).IsPlaying(ClipNames.Love));
        Assert.True(Clips(teasing.crim2).IsPlaying(ClipNames.Love));
        _game.StepGameSeconds(shoveAt + 0.1);
        Assert.True(Clips(teasing.crim).IsPlaying(ClipNames.CutSceneAttack));
        Assert.False(Clips(teasing.girl).IsPlaying(ClipNames.GotShot));
        _game.StepGameSeconds(FemaleTeasing.ShoveLands);
        // The blow has landed: she goes down while he jeers again; she cries out only as she lands.
        Assert.True(Clips(teasing.girl).IsPlaying(ClipNames.GotShot));
        Assert.True(Clips(teasing.crim).IsPlaying(ClipNames.Love));
        Assert.False(_sound.girldeath!.IsPlaying);
        Assert.Empty(_events);
        // Together the steps now reach ShoveLands + 0.1 s past the hand-over, so the event must
        // have been raised.
        _game.StepGameSeconds(FemaleTeasing.ShoveLead);

        Assert.Equal([nameof(FemaleTeasing)], _events);
        Assert.True(cryBeforeCameraCut, "the cry is heard before the cut scene's camera goes");
        // The gang and the woman play on where the cut scene leaves them.
        Assert.True(teasing.crim!.ActiveSelf && teasing.crim2!.ActiveSelf && teasing.girl!.ActiveSelf);
    }

    [Fact]
    public void A_skip_of_the_harassment_still_ends_with_her_cry_and_fall()
    {
        var (script, _) = Build(nameof(FemaleTeasing));
        _game.StepGameSeconds(1);

        // No step follows the skip, so the cry, the fall and the end of the track must all have
        // happened by the time Skip returns.
        script.Skip();

        Assert.Equal([nameof(FemaleTeasing)], _events);
        Assert.True(_sound.girldeath!.IsPlaying);
        Assert.True(Clips(((FemaleTeasing)script).girl).IsPlaying(ClipNames.GotShot));
        Assert.False(_sound.cutScene1!.IsPlaying);
    }

    /// <summary>The script on a bare stage with its track and cry, and when it should hand over.</summary>
    private (MissionScript Script, float HandOverAt) Build(string opening)
    {
        // Filled inside the Load callback, because objects and components have to be made while
        // the scene loads. The return below relies on the callback having run by then.
        MissionScript script = null!;
        var handOverAt = 0f;
        _game.Load(() =>
        {
            var sound = new GameObject("SoundManager");
            _sound = sound.AddComponent<SoundManager>();
            _sound.cutScene1 = Source(sound, "cutScene1");
            _sound.girldeath = Source(sound, "girldeath");
            var scene = new GameObject("CutScene");
            if (opening == nameof(DrugDealing))
            {
                var dealing = scene.AddComponent<DrugDealing>();
                dealing.dummyCriminals = new GameObject("Dummies");
                dealing.realCriminals = new GameObject("RealCriminals");
                dealing.realCriminals.SetActive(false);
                (script, handOverAt) = (dealing, DrugDealing.DealSeconds);
            }
            else
            {
                var teasing = scene.AddComponent<FemaleTeasing>();
                // The harassment's length depends on this field, so its hand-over is due at
                // OpeningWait + 6 s, while the deal has one fixed length.
                teasing.delay = 6f;
                (teasing.crim, teasing.crim2, teasing.girl) = (Actor("Crim"), Actor("Crim2"), Actor("Girl"));
                (script, handOverAt) = (teasing, FemaleTeasing.OpeningWait + teasing.delay);
            }
            script.cutSceneCam = new GameObject("cutSceneCam");
        });
        // OnDealObjective casts this field to read the stage, so it must be set before the game is
        // stepped.
        _script = script;
        return (script, handOverAt);
    }

    private static AudioSource Source(GameObject owner, string name)
    {
        var source = owner.AddComponent<AudioSource>();
        // A buffer of zeros will do, since the tests ask only whether a source is playing and not
        // what is heard.
        source.Clip = new AudioClip(name, new float[AudioMixer.SampleRate * 20]);
        return source;
    }

    private static GameObject Actor(string name)
    {
        var actor = new GameObject(name);
        var clips = actor.AddComponent<ClipPlayer>();
        clips.AddClips(HumanoidClips.All);
        clips.DefaultClip = ClipNames.Idle + "1";
        clips.FireEvents = false;
        return actor;
    }

    private static ClipPlayer Clips(GameObject? actor) => actor!.GetComponent<ClipPlayer>()!;

    private void OnDealObjective()
    {
        _events.Add(nameof(DrugDealing));
        var dealing = (DrugDealing)_script;
        _dealAtObjective ??= $"dummies {dealing.dummyCriminals!.ActiveSelf} real {dealing.realCriminals!.ActiveSelf} cam {dealing.cutSceneCam!.ActiveSelf}";
    }

    private void OnTeasingObjective() => _events.Add(nameof(FemaleTeasing));

    /// <summary>Reports its object's deactivation.</summary>
    private sealed class DisableProbe : Component
    {
        /// <summary>
        /// Called from OnDisable, so it runs in the middle of the hand-over, when the object goes
        /// off. It stays null until a test assigns it, and the ?. covers that gap.
        /// </summary>
        public Action? Disabled;

        protected override void OnDisable() => Disabled?.Invoke();
    }

    /// <summary>
    /// Both events are static, so both handlers come off whichever script the test used; otherwise
    /// a later test's hand-over would still reach this finished instance.
    /// </summary>
    public void Dispose()
    {
        DrugDealing.ShowLevelObjective -= OnDealObjective;
        FemaleTeasing.ShowLevelObjective -= OnTeasingObjective;
        _game.Dispose();
    }
}
