using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Enemies;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>Level 11 played on the real play scene: the two stages of the rescue, joined by the script's fade and the hub's answers.</summary>
public sealed class ThreeHostagesRunTests : IDisposable
{
    private const int Level = 11;
    private const string SecondSpot = "SecondHostageSpot";

    private readonly GameplayHost _play = new();

    [Fact]
    public void The_first_hostage_is_set_down_under_black_the_robbers_come_back_and_the_second_hostage_carried_to_the_ambulance_wins()
    {
        _play.Start(Level);
        _play.PlayToControls();
        var script = _play.Scene.Find<TriosLevelHandler>();
        var drop = _play.Scene.Find<HostageDropSpot>(includeInactive: true);
        Assert.True(script.realCivilian!.ActiveSelf);
        Assert.False(script.realCriminals!.ActiveSelf);

        // Walked into the safe place before lifting anyone, the robot starts nothing.
        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => drop.GameObject.ActiveSelf, seconds: 0.5);
        _play.MoveRobotTo<HostageDropSpot>();
        _play.Game.StepGameSeconds(0.5);
        Assert.False(script.blackImage!.GameObject.ActiveSelf);

        _play.MoveRobotTo<PickUpHandler>();
        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => drop.lifted, seconds: 4);
        _play.Game.StepGameSeconds(1);
        Assert.True(drop.carried!.ActiveSelf);
        _play.MoveRobotTo<HostageDropSpot>();
        _play.StepUntil(() => !drop.GameObject.ActiveSelf, seconds: 3);

        // Under black: the hostage is in care, the robot's hands are empty, the next lift is the second hostage's.
        Assert.True(script.blackImage.Color.A > 0.9f * 255f);
        Assert.False(drop.carried.ActiveSelf);
        Assert.True(drop.delivered!.ActiveSelf);
        Assert.False(_play.Hero.isPersonInHand);
        Assert.False(_play.Hub.isPickingUp);
        Assert.Same(script.pickingPosition2!.Transform, _play.Hub.pickingUpPosition);
        Assert.True(script.realCriminals.ActiveSelf);
        Assert.False(script.pickingPosition2.ActiveSelf);
        _play.StepUntil(() => !script.blackImage.GameObject.ActiveSelf, seconds: 3);

        foreach (var robber in script.realCriminals.GetComponentsInChildren<EnemyAI>())
        {
            _play.Hub.RocketFired(robber.GameObject, _play.Hub);
        }
        _play.Game.Step();
        Assert.True(script.pickingPosition2.ActiveSelf);
        Assert.False(_play.Hud.levelCompleteDialogue!.ActiveInHierarchy);

        _play.Robot.Transform.Position = _play.Scene.Named(SecondSpot).Transform.Position;
        _play.StepUntil(() => _play.Hub.isPickingUp, seconds: 0.5);
        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);
        _play.Game.StepGameSeconds(2);
        // Only the second hostage lies in the robot's arms: the first one's swap went with the safe place.
        Assert.Single(_play.Robot.GetComponentsInChildren<ClipPlayer>(), player => player.DefaultClip == ClipNames.Carried);

        _play.MoveRobotTo<FinalSpotHandler>();
        _play.StepUntil(() => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy, seconds: 2);
        Assert.Equal(Progress.RewardCoins, Progress.Coins);
    }

    public void Dispose() => _play.Dispose();
}
