using Sentinel.Engine.Rendering;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The jet levels on the real play scene, while the jet is not built yet.</summary>
public sealed class JetLevelTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Until_the_jet_exists_a_jet_level_keeps_the_robot_and_its_camera_in_play_past_the_objective(int level)
    {
        _play.Start(level);
        _play.Game.StepGameSeconds(1.1);
        _play.Hud.ShowObjectiveDialogue("Take the jet up");
        _play.Game.Step();

        _play.Scene.Press("OkButtonClicked");
        _play.Game.StepGameSeconds(1);

        Assert.True(_play.Robot.ActiveInHierarchy);
        Assert.True(_play.Hub.myPlayerCam!.GetComponent<Camera>()!.IsActiveAndEnabled);
        Assert.Same(_play.Robot, _play.Hub.ActiveForm!.GameObject);
    }

    public void Dispose() => _play.Dispose();
}
