/*
 * Checks the level handler's timeline: announcements at one second, then the level object's
 * waking, then the hero's placement, with a shorter opening after a restart. Build creates a root
 * whose last child is the current level and adds the handler to it; the static events and an
 * activation probe then write names and game times into two lists that the tests compare. The
 * constructor clears the static retry flag and subscribes, and Dispose undoes both, so tests do
 * not affect one another.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class LevelHandlerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Holds the type, pick-up and enemy announcements alone; the timeline also takes weapons,
    /// level waking and placement, with their times.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly List<(string Event, float At)> _timeline = [];
    private GameObject _handlerRoot = null!;
    private GameObject _level = null!;

    public LevelHandlerTests()
    {
        LevelHandler.retryClicked = false;
        LevelHandler.SetLevelType += OnType;
        LevelHandler.SetPickUpPosition += OnPickUp;
        LevelHandler.SetEnemiesToKill += OnEnemies;
        LevelHandler.ShowWeaponary += OnWeapons;
        LevelHandler.SetStartPosition += OnStart;
    }

    /// <summary>A level handler whose child <paramref name="number"/> describes a level with these flags, five criminals and both positions.</summary>
    private void Build(int number, bool shooting, bool rescue, bool dual)
    {
        // Set before the load because the handler copies the current level and picks its child by
        // that number.
        GameConstants.currentLevel = number;
        _game.Load(() =>
        {
            _handlerRoot = new GameObject("levelHandler");
            // Runs up to and including the number, so level 4 gets five children and the current
            // level sits at index 4; _level ends as that last child.
            for (var i = 0; i <= number; i++)
            {
                var child = new GameObject("Level" + i);
                child.Transform.SetParent(_handlerRoot.Transform);
                var model = child.AddComponent<LevelModel>();
                model.isShootingLevel = shooting;
                model.isRescueLevel = rescue;
                model.isDualLevel = dual;
                // Every child gets a count and both positions, so a missing announcement is the
                // handler's decision and not a lack of data.
                model.criminalCount = 5;
                model.objectiveText = "Objective " + i;
                model.startPosition = new GameObject("Start").Transform;
                model.pickingPosition = new GameObject("PickUp").Transform;
                child.AddComponent<ActivationProbe>().Activated = () => _timeline.Add(("level", Time.GameTime));
                child.SetActive(false);
                _level = child;
            }
            _handlerRoot.AddComponent<LevelHandler>();
        });
    }

    [Theory]
    [InlineData(6, false, true, false, "type 2,pick-up")]
    [InlineData(4, true, false, true, "type 1,type 3,pick-up,enemies 5")]
    [InlineData(8, true, true, false, "type 1,type 2,pick-up")]
    [InlineData(1, false, false, false, "")]
    [InlineData(17, true, false, false, "type 1")]
    [InlineData(18, false, false, true, "type 3")]
    public void One_second_in_the_level_announces_its_types_then_its_targets(int number, bool shooting, bool rescue, bool dual, string announced)
    {
        Build(number, shooting, rescue, dual);

        // The two steps, ending at 0.95 s and 1.05 s, bracket the one-second mark.
        _game.StepSeconds(0.95);
        Assert.Empty(_heard);
        _game.StepSeconds(0.1);

        // The joined text fixes the order too. Flags alone do not decide it: level 4 announces
        // enemies while level 17, also a shooting level, does not, and dual level 18 announces no
        // pick-up.
        Assert.Equal(announced, string.Join(",", _heard));
        Assert.Equal(number, _handlerRoot.GetComponent<LevelHandler>()!.currentLevel);
        Assert.False(_level.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 9.0, 9.1)]
    [InlineData(true, 2.1, 2.2)]
    public void The_level_object_wakes_after_the_opening_and_the_hero_is_placed_a_tenth_later(bool retry, double activation, double placement)
    {
        // Set before Build, as the handler takes the flag into account for its opening.
        LevelHandler.retryClicked = retry;
        Build(4, shooting: true, rescue: false, dual: false);

        // Runs just 0.1 s past the placement, so the exact list below also shows that nothing
        // fires twice up to then.
        _game.StepSeconds(placement + 0.1);

        // The handler clears the flag itself, which keeps the short opening to a single use.
        Assert.False(LevelHandler.retryClicked);
        Assert.Equal(["type 1", "enemies 5", "weapons", "level", "start"], _timeline.Select(entry => entry.Event));
        Assert.Equal(1.0, At("type 1"), 0.02);
        Assert.Equal(activation, At("level"), 0.02);
        Assert.Equal(activation, At("weapons"), 0.02);
        Assert.Equal(placement, At("start"), 0.02);
        Assert.True(_level.ActiveSelf);
        Assert.Same(_level.GetComponent<LevelModel>(), _handlerRoot.GetComponent<LevelHandler>()!.levelModel);
    }

    [Fact]
    public void A_restart_shortens_only_the_next_opening()
    {
        LevelHandler.retryClicked = true;
        Build(2, shooting: true, rescue: false, dual: false);
        _game.StepSeconds(2.2);
        Assert.True(_level.ActiveSelf);

        // Builds a second handler without touching the flag: 8.5 s is still inside the normal 9 s
        // opening, and 0.6 s more passes it.
        Build(2, shooting: true, rescue: false, dual: false);
        _game.StepSeconds(8.5);
        Assert.False(_level.ActiveSelf);
        _game.StepSeconds(0.6);
        Assert.True(_level.ActiveSelf);
    }

    [Fact]
    public void The_objective_text_goes_out_only_when_asked_for()
    {
        Build(3, shooting: true, rescue: false, dual: false);
        var texts = new List<string>();
        // A named local function, so the finally block can remove the same handler from the static
        // event even when an assertion fails.
        void OnText(string text) => texts.Add(text);
        LevelHandler.SetLevelObjectiveText += OnText;
        try
        {
            // Ten seconds cover the whole 9.1 s opening, so silence here means that no step of it
            // sends the text.
            _game.StepSeconds(10);
            Assert.Empty(texts);
            _handlerRoot.GetComponent<LevelHandler>()!.SetObjectiveText();
            Assert.Equal(["Objective 3"], texts);
        }
        finally
        {
            LevelHandler.SetLevelObjectiveText -= OnText;
        }
    }

    /// <summary>
    /// Takes the first entry of that name and throws if it was never recorded.
    /// </summary>
    private double At(string name) => _timeline.First(entry => entry.Event == name).At;

    private void OnType(int type) => Heard("type " + type);

    private void OnPickUp(Transform position)
    {
        // Checks which transform was sent, so swapping the start and pick-up positions fails
        // inside the event.
        Assert.Equal("PickUp", position.Name);
        Heard("pick-up");
    }

    private void OnEnemies(int count) => Heard("enemies " + count);

    private void OnWeapons() => _timeline.Add(("weapons", Time.GameTime));

    private void OnStart(Transform position)
    {
        Assert.Equal("Start", position.Name);
        _timeline.Add(("start", Time.GameTime));
    }

    private void Heard(string what)
    {
        _heard.Add(what);
        _timeline.Add((what, Time.GameTime));
    }

    public void Dispose()
    {
        LevelHandler.SetLevelType -= OnType;
        LevelHandler.SetPickUpPosition -= OnPickUp;
        LevelHandler.SetEnemiesToKill -= OnEnemies;
        LevelHandler.ShowWeaponary -= OnWeapons;
        LevelHandler.SetStartPosition -= OnStart;
        LevelHandler.retryClicked = false;
        _game.Dispose();
    }
}
