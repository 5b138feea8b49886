/*
 * Walks through level 1's tutorial in its fixed order: stick, looking, flying, reaching the second
 * position, landing, completion. Robot positions are set directly and game time is stepped just
 * past each of TutorialHandler's waits, so every check depends on the time used up before it. A
 * second test loads the level repeatedly to check its weather.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>Level 1's training on the real play scene, lesson by lesson, from the objective's OK to the training-complete dialogue.</summary>
public sealed class TrainingRunTests : IDisposable
{
    private const int Level = 1;
    /// <summary>Long enough for one fade of the tutorial's with its two holds.</summary>
    private const double FadeSeconds = 3.5;

    private readonly GameplayHost _play = new();
    /// <summary>
    /// Found only after the level has started, so Instruction can't be read before then.
    /// </summary>
    private TutorialHandler _tutorial = null!;
    /// <summary>
    /// Counts activations of the black image through a probe added just before the flight lesson,
    /// so the earlier fades are left out.
    /// </summary>
    private int _fades;

    private string Instruction => _tutorial.tutorialTextField!.Value;

    /// <summary>
    /// Looks at the whole parent chain, so a part under a hidden parent counts as not shown.
    /// </summary>
    private bool Shown(GameObject? part) => part!.ActiveInHierarchy;

    [Fact]
    public void The_training_teaches_walking_looking_flying_and_landing_one_lesson_at_a_time_and_ends_in_its_dialogue()
    {
        _play.Start(Level);
        // The search includes inactive objects, so the tutorial is found even if it isn't switched
        // on yet.
        _tutorial = _play.Scene.Find<TutorialHandler>(includeInactive: true);
        _play.PlayToControls();
        // Play begins behind a fade that brings the robot to the start: only the stick is taught first.
        Assert.False(Shown(_tutorial.joyStickButton));
        Assert.False(Shown(_tutorial.FlyButton));
        _play.Game.StepGameSeconds(FadeSeconds);
        Assert.Equal(_tutorial.tutorialTexts[0], Instruction);
        Assert.True(Shown(_tutorial.tutorialHeading) && Shown(_tutorial.joyStickButton));
        Assert.False(Shown(_tutorial.FlyButton));

        var walkPoint = _tutorial.playerPoint!;
        _play.Robot.Transform.Position = walkPoint.Transform.Position;
        // A few frames let the contact register; the walk point and the stick then disappear
        // before the next fade is over.
        _play.Game.Step(3);
        Assert.False(walkPoint.ActiveSelf);
        Assert.False(Shown(_tutorial.joyStickButton));
        // Reaching it again changes nothing: it is gone, and the lesson moves on once.
        _play.Robot.Transform.Position = _tutorial.StartPosition!.Position;
        _play.Game.Step(3);
        _play.Robot.Transform.Position = walkPoint.Transform.Position;
        _play.Game.StepGameSeconds(FadeSeconds);
        Assert.True(walkPoint.GetComponent<TutorialWalkPoint>()!.once);
        // The robot was last put on the walk point, so being near the start again shows that the
        // fade brought it back.
        GameplayHost.AssertNear(_tutorial.StartPosition.Position, _play.Robot.Transform.Position, 0.3f);

        Assert.Equal(_tutorial.tutorialTexts[1], Instruction);
        Assert.All(_tutorial.touchDetails, hint => Assert.True(hint.ActiveInHierarchy));
        // The extra 0.1 s puts the check just after the wait instead of on its edge.
        _play.Game.StepGameSeconds(TutorialHandler.LessonWait + 0.1);
        Assert.Equal(_tutorial.tutorialTexts[2], Instruction);
        Assert.True(Shown(_tutorial.FlyButton));

        // A double press starts the flight lesson once: one fade follows, not two.
        _tutorial.blackImage!.GameObject.AddComponent<Missions.ActivationProbe>().Activated = () => _fades++;
        _play.Scene.Press(nameof(GpUiManager.flyButtonPressed));
        _tutorial.FlyButtonClicked();
        // The texts aren't shown in index order: the flight lesson goes from 4 to 3 and then to 5.
        Assert.Equal(_tutorial.tutorialTexts[4], Instruction);
        Assert.True(_play.Hero.doFly);
        _play.Game.StepGameSeconds(TutorialHandler.LessonWait + 0.1);
        Assert.Equal(_tutorial.tutorialTexts[3], Instruction);
        Assert.True(Shown(_tutorial.pointerToFly));
        // A second lesson wait passes before the fade, so both times are added up before counting
        // it.
        _play.Game.StepGameSeconds(TutorialHandler.LessonWait + FadeSeconds);
        Assert.Equal(1, _fades);
        Assert.Equal(_tutorial.tutorialTexts[5], Instruction);
        Assert.True(Shown(_tutorial.secondPosition) && Shown(_tutorial.mapData) && Shown(_tutorial.FlyButton));

        // Placed 6 units above the marker, so the position has to be reachable from the air.
        _play.Robot.Transform.Position = _tutorial.secondPosition!.Transform.Position + new System.Numerics.Vector3(0f, 6f, 0f);
        _play.Game.Step(3);
        Assert.Equal(_tutorial.tutorialTexts[6], Instruction);
        Assert.False(Shown(_tutorial.secondPosition) || Shown(_tutorial.mapData));

        // The same button that started the flight now lands the robot, and the heading goes at
        // once.
        _play.Scene.Press(nameof(GpUiManager.flyButtonPressed));
        Assert.False(Shown(_tutorial.tutorialHeading));
        // Ends 0.1 s before CompleteWait with no dialogue; the following 0.2 s crosses it.
        _play.Game.StepGameSeconds(TutorialHandler.CompleteWait - 0.1);
        Assert.False(_play.Hud.tutorialEndDialogue!.ActiveInHierarchy);
        _play.Game.StepGameSeconds(0.2);
        Assert.True(_play.Hud.tutorialEndDialogue.ActiveInHierarchy);
        Assert.Equal(Progress.RewardCoins, Progress.Coins);
        Assert.True(_tutorial.GameObject.ActiveSelf);
        // The tutorial outlasts the dialogue's appearance and switches itself off only after this
        // further wait.
        _play.Game.StepGameSeconds(TutorialHandler.HideWait);
        Assert.False(_tutorial.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_training_is_always_in_daylight()
    {
        // Eight loads in a row, because one sunny load wouldn't show that the level keeps to that
        // weather.
        for (var load = 0; load < 8; load++)
        {
            _play.Start(Level);
            _play.Game.Step();
            Assert.Equal(WeatherType.Sunny, _play.Scene.Find<WeatherSystem>().current!.weatherType);
        }
    }

    public void Dispose() => _play.Dispose();
}
