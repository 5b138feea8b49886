using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.UI;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The jet levels on the real play scene: the hand-over at the objective, the fight and the jet's loss.</summary>
public sealed class JetLevelTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Theory]
    [InlineData(2, 6)]
    [InlineData(3, 6)]
    [InlineData(7, 6)]
    public void The_objectives_OK_on_a_jet_level_hands_play_to_the_jet_in_the_robots_place_with_its_camera_and_its_targets(int level, int machines)
    {
        _play.Start(level);
        _play.PlayToControls();
        var robot = _play.Robot.Transform.Position;
        _play.Game.Step();

        var jet = _play.Hub.jet!;
        Assert.False(_play.Robot.ActiveInHierarchy);
        Assert.False(_play.Hub.myPlayerCam!.GetComponent<Camera>()!.IsActiveAndEnabled);
        Assert.Same(jet, _play.Hub.ActiveForm!.GameObject);
        Assert.True(jet.ActiveInHierarchy);
        GameplayHost.AssertNear(robot with { Y = robot.Y + 18f }, jet.Transform.Position);
        Assert.Equal("ChaseCamera", RenderScene.Current.ActiveCamera!.Name);
        Assert.Equal(machines, GameObject.FindObjectsOfType<AirEnemy>().Length);
        Assert.Equal(1f, _play.Hud.healthBarFiller!.FillAmount, 3);
        var stick = _play.Hud.joystickBase!.GameObject.GetComponentInParent<Joystick>()!;
        Assert.Equal((PlayerController.HorizontalAxis, PlayerController.VerticalAxis), (stick.HorizontalAxis, stick.VerticalAxis));
    }

    [Fact]
    public void Under_fire_the_jets_health_bar_falls_with_its_hit_points_and_its_destruction_fails_the_level_for_its_health()
    {
        _play.Start(2);
        _play.PlayToControls();
        _play.Game.Step();
        var jet = _play.Hub.jet!;
        var damage = jet.GetComponent<DamageManager>()!;
        var gunner = GameObject.FindObjectsOfType<AirEnemy>().First(enemy => enemy.definition == AirEnemies.GunDrone);
        jet.Transform.Position = gunner.Transform.Position + new Vector3(0f, 0f, -25f);

        _play.StepUntil(() => damage.HP <= 100f - 2f * AirEnemies.GunDrone.Damage, seconds: 10);
        Assert.Equal(damage.HP / damage.HPmax, _play.Hud.healthBarFiller!.FillAmount, 3);

        damage.ApplyDamage(damage.HP, gunner.GameObject);
        _play.Game.Step();

        Assert.True(GameConstants.levelFailed);
        Assert.Equal(1, GameConstants.reasonOfFailure);
        Assert.True(_play.Hud.levelFailDialogue!.ActiveInHierarchy);
        Assert.False(jet.IsAlive());
        Assert.True(_play.Scene.IsActive("JetWreck"));
    }

    public void Dispose() => _play.Dispose();
}
