using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class HubFirstRunTests : IDisposable
{
    private readonly GameTestHost _game = new();

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(1, false)]
    [InlineData(6, false)]
    public void On_its_first_frame_the_hub_hands_the_jet_levels_to_the_jet_and_clears_the_level_selection_request(int level, bool jetLevel)
    {
        GameConstants.currentLevel = level;
        GpUiManager.bool_LevelSelectionPanelControl = true;
        GameObject robot = null!, jet = null!;
        _game.Load(() =>
        {
            robot = new GameObject("character");
            jet = new GameObject("jet");
            jet.SetActive(false);
            var hub = new GameObject("gpManager").AddComponent<GamePlayManager>();
            (hub.myPlayer, hub.jet) = (robot, jet);
        });

        _game.Step();

        Assert.Equal(!jetLevel, robot.ActiveSelf);
        Assert.Equal(jetLevel, jet.ActiveSelf);
        Assert.False(GpUiManager.bool_LevelSelectionPanelControl);
    }

    public void Dispose()
    {
        GpUiManager.bool_LevelSelectionPanelControl = false;
        _game.Dispose();
    }
}
