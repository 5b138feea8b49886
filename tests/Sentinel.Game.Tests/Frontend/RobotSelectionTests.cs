/*
 * Drives the robot selection screen in the real GamePlay scene: granting robots by progress,
 * buying them with coins, earning coins from a video and showing the browsed robot. Each test
 * seeds Prefs, enters through Open, then presses controls by the operation they are bound to and
 * reads back Prefs and the screen's objects. xUnit builds a new instance per test, so every test
 * has its own host and settings store.
 */
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class RobotSelectionTests : IDisposable
{
    private readonly PlaySceneHost _scene = new();

    /// <summary>
    /// Prefs are written before the scene loads because robots are granted from LevelsUnlocked as
    /// the screen opens; the handler is looked up last because Find sees only active objects by
    /// default.
    /// </summary>
    private RobotSelectionHandler Open(int coins, int unlocked = 0)
    {
        Prefs.SetInt("coins", coins);
        Prefs.SetInt("LevelsUnlocked", unlocked);
        _scene.Load("GamePlay");
        _scene.Press(nameof(Sentinel.Game.Frontend.SceneLink.SwitchPanels));
        return _scene.Find<RobotSelectionHandler>();
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    [InlineData(7, true, true)]
    public void Robots_are_granted_by_progress_when_the_screen_opens(int unlocked, bool robot1, bool robot2)
    {
        var screen = Open(coins: 0, unlocked);

        Assert.Equal(robot1 ? 1 : 0, Prefs.GetInt("robot1"));
        Assert.Equal(robot2 ? 1 : 0, Prefs.GetInt("robot2"));
        Assert.True(screen.selectButton!.ActiveSelf);
        Assert.False(screen.leftArrow!.ActiveSelf);
        // An argument of false browses forward, here from robot 0 to robot 1, whose lock is
        // locks[0].
        _scene.Press(nameof(RobotSelectionHandler.ArrowClicked), false);
        Assert.Equal(robot1, screen.selectButton.ActiveSelf);
        Assert.Equal(!robot1, screen.locks[0].ActiveSelf);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_owns_the_robot()
    {
        var screen = Open(coins: 0);
        var price = screen.costDetails[1];
        // The price is read from the open screen, so the balance is set afterwards; the purchase
        // therefore has to use the stored coins, not a value kept from opening.
        Prefs.SetInt("coins", price);
        _scene.Press(nameof(RobotSelectionHandler.ArrowClicked), false);

        _scene.Press(nameof(RobotSelectionHandler.BuyClicked));
        _scene.Press(nameof(RobotSelectionHandler.YesClicked));

        Assert.Equal(0, Prefs.GetInt("coins"));
        Assert.Equal(1, Prefs.GetInt("robot1"));
        Assert.True(screen.purchaseSuccessfulDialogue!.ActiveSelf);
        Assert.True(screen.selectButton!.ActiveSelf);
        Assert.Equal("0", screen.totalCoinsText!.Value);
        // Press skips controls blocked by a modal dialogue, so the success dialogue is answered
        // before Select is pressed.
        _scene.Press(nameof(RobotSelectionHandler.OkButtonClicked), false);
        _scene.Press(nameof(RobotSelectionHandler.SelectClicked));
        Assert.Equal(1, Prefs.GetInt("korvathtexture"));
    }

    [Fact]
    public void Buying_with_one_coin_less_opens_the_not_enough_coins_dialogue_and_stores_nothing()
    {
        var screen = Open(coins: 0);
        Prefs.SetInt("coins", screen.costDetails[2] - 1);
        _scene.Press(nameof(RobotSelectionHandler.ArrowClicked), false);
        _scene.Press(nameof(RobotSelectionHandler.ArrowClicked), false);
        Assert.False(screen.rightArrow!.ActiveSelf);

        _scene.Press(nameof(RobotSelectionHandler.BuyClicked));
        _scene.Press(nameof(RobotSelectionHandler.YesClicked));

        Assert.True(screen.notEnoughCoinsDialogue!.ActiveSelf);
        Assert.Equal(screen.costDetails[2] - 1, Prefs.GetInt("coins"));
        Assert.False(Prefs.HasKey("robot2"));
        // Controls leaves out inactive, unusable and modal-blocked controls, so an empty list
        // means the unpaid robot cannot be selected.
        Assert.Empty(_scene.Controls(nameof(RobotSelectionHandler.SelectClicked)));
    }

    [Fact]
    public void A_completed_coins_video_pays_one_hundred_once()
    {
        HouseAds.Initialize(consent: true);
        var screen = Open(coins: 10);
        _scene.Game.StepSeconds(HouseAds.ReloadSeconds);

        _scene.Press(nameof(RobotSelectionHandler.watchVideoToGetCoins));
        _scene.Game.StepSeconds(HouseAds.VideoSeconds + 0.1);

        // 10 + 100 = 110; a second payout would show as 210.
        Assert.Equal(110, Prefs.GetInt("coins"));
        Assert.Equal("110", screen.totalCoinsText!.Value);
        Assert.True(Log.Contains("Adding Coins"));
    }

    [Fact]
    public void The_bay_shows_the_browsed_robot_as_its_idling_model_in_its_skin_and_the_menu_wears_the_selected_one()
    {
        // Ownership is stored up front so that robot 2 can be selected at the end with no coins.
        Prefs.SetInt("robot2", 1);
        var screen = Open(coins: 0);
        for (var robot = 0; robot < 3; robot++)
        {
            _scene.Game.Step(30);
            var shown = screen.GetComponentsInChildren<SkinnedRenderer>().Where(model => model.IsActiveAndEnabled).ToList();
            var model = Assert.Single(shown);
            Assert.Equal(RobotSkins.Get(robot), model.Materials);
            Assert.True(model.GetComponent<ClipPlayer>()!.IsPlaying("idle"));
            var yaw = model.Transform.EulerAngles.Y;
            _scene.Game.Step(10);
            // Compared at one decimal place, so the model must have turned measurably during the
            // ten frames.
            Assert.NotEqual(yaw, model.Transform.EulerAngles.Y, 1);
            if (robot < 2)
            {
                _scene.Press(nameof(RobotSelectionHandler.ArrowClicked), false);
            }
        }

        _scene.Press(nameof(RobotSelectionHandler.SelectClicked));
        _scene.Press(nameof(RobotSelectionHandler.BackButtonClicked));
        _scene.Game.Step();

        var menuRobot = _scene.Find<MainMenuHandler>().GetComponentInChildren<SkinnedRenderer>()!;
        Assert.Equal(RobotSkins.Get(2), menuRobot.Materials);
    }

    public void Dispose() => _scene.Dispose();
}
