/*
 * Checks that the play scene builds its gameplay objects only when a level is played, and that
 * they are then joined up correctly. The menus must leave the roots empty, while starting a level
 * fills them and gives the hub its links to the robot, camera, HUD and levels. The tests read
 * these links and the button bindings without playing the level on.
 */
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class GameplayCompositionTests : IDisposable
{
    private static readonly string[] _roots = ["Environment", "levelHandler", "mainCam", "npcManager", "gpUiManager", "gpManager", "character"];

    private readonly GameplayHost _play = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_and_the_level_selection_leave_the_gameplay_roots_empty(bool selection)
    {
        // True leads to the level selection and false to the main menu; neither may compose the
        // level.
        GameConstants.TakeToSs = selection;

        _play.Scene.Load("GamePlay");

        var roots = _play.Game.World.RootObjects.Where(root => _roots.Contains(root.Name)).ToList();
        // Confirms that all the roots were found, because Assert.All below would pass on an empty
        // list.
        Assert.Equal(_roots.Length, roots.Count);
        Assert.All(roots, root => Assert.Equal(0, root.Transform.ChildCount));
        Assert.False(GamePlayManager.gsh.IsAlive());
    }

    [Fact]
    public void Composed_for_play_the_hub_reaches_the_robot_camera_HUD_levels_and_its_death_scene()
    {
        // Level 6 is the one to start here, as the last checks look for the lying person that
        // belongs to its own level object.
        _play.Start(6);

        var hub = _play.Hub;
        Assert.Same(_play.Scene.Named("character"), hub.myPlayer);
        Assert.True(hub.myPlayer!.CompareTag("Player"));
        Assert.NotNull(hub.playerController);
        Assert.NotNull(hub.playerControllerExtension);
        Assert.NotNull(hub.playerCamera);
        Assert.NotNull(hub.myPlayerCam!.GetComponent<Camera>());
        Assert.Same(_play.Scene.Find<GpUiManager>(), hub.gpUiManager);
        Assert.Same(_play.Scene.Named("levelHandler").GetComponent<LevelHandler>(), hub.levelHandler);
        // Asks for inactive objects too, so the control is found even while the button or part of
        // it is hidden.
        Assert.NotNull(hub.skipButton!.GetComponentInChildren<IScriptControl>(includeInactive: true));
        // The map, the fade and the death scene must be linked but switched off, or they would
        // show as soon as the level starts.
        Assert.False(hub.map!.ActiveSelf);
        Assert.False(hub.fadeToBlack!.ActiveSelf);
        Assert.False(hub.robotDeathScene!.ActiveSelf);
        Assert.NotNull(hub.robotDeathScene.GetComponentInChildren<ParticleSystem>(includeInactive: true));
        Assert.Same(_play.Scene.Named("LevelSelection"), _play.Hud.levelSelection);
        Assert.NotNull(_play.Hud.mareezMuhtarma);
        Assert.NotNull(_play.Hud.Dummy_Woman_Patien);
        var lying = hub.personSwitchingHandler!.level6LyingPerson!;
        Assert.True(lying.Transform.IsChildOf(_play.LevelObject(6).Transform));
        Assert.NotNull(_play.Scene.Find<CarAccident>(includeInactive: true));
    }

    [Fact]
    public void Holding_the_minigun_button_reaches_the_hub_fire_operations()
    {
        _play.Start(6);

        // Nothing is pressed here: the test reads the bindings, which name hub methods as text.
        // Press and release need one each, since firing lasts for as long as the button is held.
        var minigun = _play.Scene.Named("MinigunButton").GetComponent<IScriptControl>()!;

        Assert.Contains(minigun.Bindings, binding => binding.Trigger == ControlTrigger.PointerDown && binding.Operation == nameof(GamePlayManager.OnFireDown));
        Assert.Contains(minigun.Bindings, binding => binding.Trigger == ControlTrigger.PointerUp && binding.Operation == nameof(GamePlayManager.OnFireUp));
    }

    public void Dispose() => _play.Dispose();
}
