using Sentinel.Game.Flow;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The training, which has no cut scene, still opens its objective and can be played.</summary>
public sealed class DirectOpeningTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Fact]
    public void The_objective_opens_a_moment_after_the_level_starts_and_OK_starts_play()
    {
        const int level = 1;
        _play.Start(level);
        Assert.NotNull(_play.LevelObject(level).GetComponentInChildren<DirectOpening>(includeInactive: true));
        Assert.Empty(_play.LevelObject(6).GetComponentsInChildren<DirectOpening>(includeInactive: true));

        _play.StepUntil(() => _play.Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 15);
        Assert.Null(MissionScript.Running);

        _play.Scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));
        Assert.False(_play.Hud.objectiveDialogue!.ActiveInHierarchy);
        _play.Game.StepGameSeconds(3);
        Assert.False(_play.Hud.objectiveDialogue.ActiveInHierarchy);
    }

    public void Dispose() => _play.Dispose();
}
