/*
 * Drives the heist script through its timed opening on several levels and checks the chosen track,
 * the officer's shot and which groups are active before, at and after the objective. Build
 * assembles a sound manager and an inactive script object, a test activates it and steps game
 * time, and the static event handler stores a text snapshot of the scene in _atObjective. That
 * field stays null until the event fires, so it also tells whether the objective has come. Dispose
 * removes the static subscription, which would otherwise outlive the test.
 */
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>The heist opening's rules by level: the track it picks, the officer shot on a dual level, the officers it swaps after the objective.</summary>
public sealed class HiestHandlerTests : IDisposable
{
    /// <summary>
    /// These numbers also form the SoundManager field names used through reflection, so a number
    /// without a public cutScene field of that name would make Build throw.
    /// </summary>
    private static readonly int[] Tracks = [1, 2, 3, 4, 6, 7, 8, 9];

    private readonly GameTestHost _game = new();
    private HiestHandler _script = null!;
    private SoundManager _sound = null!;
    private string? _atObjective;

    public HiestHandlerTests() => HiestHandler.ShowLevelObjective += OnObjective;

    [Theory]
    [InlineData(3, false, 6, false, true)]
    [InlineData(4, false, 9, false, true)]
    [InlineData(5, true, 8, true, false)]
    [InlineData(7, false, 7, false, true)]
    [InlineData(8, true, 7, true, false)]
    [InlineData(10, true, 9, true, false)]
    [InlineData(11, false, 6, false, true)]
    [InlineData(12, true, 9, false, true)]
    [InlineData(13, true, 9, false, false)]
    public void The_heist_plays_its_levels_track_shoots_the_officer_and_swaps_the_officers_after_the_objective(
        int level, bool dual, int track, bool officerShot, bool dummyOfficersStay)
    {
        GameConstants.currentLevel = level;
        Build(dual);
        var source = Track(track);

        _script.GameObject.SetActive(true);
        _game.Step();
        // Compares the whole list of playing tracks, so a second track playing beside the right
        // one fails too.
        Assert.Equal([track], Tracks.Where(n => Track(n).IsPlaying));
        Assert.Equal("real False dummy True cam True", Cast());

        // With a delay of 5 s this stops 0.1 s into the last beat: late enough for the officer's
        // shot, too early for the objective.
        _game.StepGameSeconds(_script.delayTime - HiestHandler.LastBeat + 0.1);
        Assert.Equal(officerShot, _script.OfficerToDie!.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.GotShot));
        Assert.Null(_atObjective);

        _game.StepGameSeconds(HiestHandler.LastBeat);
        // The snapshot dates from the event itself, where the officers are still dummy True, real
        // False; the swap comes after it and is checked by the next two assertions.
        Assert.Equal("real True dummy False cam False track False officers True False", _atObjective);
        // Not simply the opposite of the dual flag: level 12 is dual and keeps its dummy officers
        // beside the real ones, while level 13 is dual and loses them.
        Assert.Equal(dummyOfficersStay, _script.dummyOfficers!.ActiveSelf);
        Assert.Equal(dual, _script.realOfficers!.ActiveSelf);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Each_activation_plays_the_heist_again_from_its_start()
    {
        GameConstants.currentLevel = 3;
        Build(dual: false);
        _script.GameObject.SetActive(true);
        _game.StepGameSeconds(_script.delayTime + 0.1);
        Assert.NotNull(_atObjective);

        // Cleared so that the last assertion can pass only through a second objective event.
        _atObjective = null;
        _script.GameObject.SetActive(false);
        _script.GameObject.SetActive(true);
        _game.Step();

        Assert.Same(_script, MissionScript.Running);
        Assert.Equal("real False dummy True cam True", Cast());
        _game.StepGameSeconds(_script.delayTime + 0.1);
        Assert.NotNull(_atObjective);
    }

    private void Build(bool dual) => _game.Load(() =>
    {
        var sound = new GameObject("SoundManager");
        _sound = sound.AddComponent<SoundManager>();
        foreach (var n in Tracks)
        {
            var source = sound.AddComponent<AudioSource>();
            // Twenty seconds of silence outlast the 5 s delay, so a track that is quiet at the
            // objective was stopped, not played out.
            source.Clip = new AudioClip("cutScene" + n, new float[AudioMixer.SampleRate * 20]);
            typeof(SoundManager).GetField("cutScene" + n)!.SetValue(_sound, source);
        }
        var holder = new GameObject("Heist");
        // Kept inactive while the fields below are filled, so the script starts when a test
        // activates it and not half wired.
        holder.SetActive(false);
        _script = holder.AddComponent<HiestHandler>();
        _script.isDualLevel = dual;
        _script.delayTime = 5f;
        // The real criminals start active and the dummies and camera inactive, the reverse of what
        // the opening needs, so the first Cast check proves that the script switched them.
        _script.realCriminals = new GameObject("RealCriminals");
        _script.dummyCriminals = Inactive("DummyCriminals");
        _script.cutSceneCam = Inactive("cutSceneCam");
        _script.dummyOfficers = new GameObject("DummyOfficers");
        _script.realOfficers = Inactive("RealOfficers");
        _script.OfficerToDie = new GameObject("Officer");
        var clips = _script.OfficerToDie.AddComponent<ClipPlayer>();
        clips.AddClips(HumanoidClips.All);
        clips.FireEvents = false;
        clips.PlayAutomatically = false;
    });

    private AudioSource Track(int n) => (AudioSource)typeof(SoundManager).GetField("cutScene" + n)!.GetValue(_sound)!;

    private string Cast() =>
        $"real {_script.realCriminals!.ActiveSelf} dummy {_script.dummyCriminals!.ActiveSelf} cam {_script.cutSceneCam!.ActiveSelf}";

    private static GameObject Inactive(string name)
    {
        var inactive = new GameObject(name);
        inactive.SetActive(false);
        return inactive;
    }

    /// <summary>
    /// Reads the scene synchronously inside the event, before the script can go on to its later
    /// changes.
    /// </summary>
    private void OnObjective() => _atObjective = Cast()
        + $" track {Tracks.Any(n => Track(n).IsPlaying)} officers {_script.dummyOfficers!.ActiveSelf} {_script.realOfficers!.ActiveSelf}";

    public void Dispose()
    {
        HiestHandler.ShowLevelObjective -= OnObjective;
        _game.Dispose();
    }
}
