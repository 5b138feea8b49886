using Sentinel.Content.City;
using Sentinel.Content.Hud;
using Sentinel.Content.Jet;
using Sentinel.Content.Levels;
using Sentinel.Content.Models;
using Sentinel.Content.Population;
using Sentinel.Content.Prefabs;
using Sentinel.Content.Weapons;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero;
using Sentinel.Game.State;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The gameplay world's roots, inactive until the level is composed: the city, level setup,
/// camera, people and traffic, HUD, event hub and the hero (whose model wears the chosen skin).
/// Each builder fills its own root; this joins them, handing each what it must reach of the others.
/// </summary>
internal static partial class GameplayRoots
{
    public static void Build(GameManager manager, GameObject levelSelection)
    {
        manager.Environment = Root("Environment", "Environment");
        manager.levelHandler = Root("levelHandler");
        manager.mainCam = Root("mainCam");
        manager.npcManager = Root("npcManager");
        manager.gpUiManager = Root("gpUiManager");
        manager.gpManager = Root("gpManager");
        manager.character = Root("character", "Player");
        manager.korvath1 = RobotSkins.Get(0);
        manager.korvath2 = RobotSkins.Get(1);
        manager.korvath3 = RobotSkins.Get(2);

        // Only a composition for play shows the world: the menu and the level selection leave the
        // roots empty, so start-up and their reloads do not build a town nobody sees.
        if (GameConstants.PlayLevel && !GameConstants.TakeToSs && !GameConstants.takeToMm)
        {
            Fill(manager, levelSelection);
        }
    }

    private static void Fill(GameManager manager, GameObject levelSelection)
    {
        var character = manager.character!;
        var mainCam = manager.mainCam!;
        var gpManager = manager.gpManager!;
        var town = CityBuilder.Build(manager.Environment!.Transform);
        PopulationBuilder.Build(manager.npcManager!.Transform, town, GameConstants.currentLevel);
        var hero = HeroRig.Build(character, mainCam);
        manager.myKorvath = hero.Model.Root;
        character.AddComponent<RobotForm>().playerCamera = mainCam;
        var hud = HudBuilder.Build(manager.gpUiManager!);
        var levels = LevelsBuilder.Build(manager.levelHandler!, new LevelContext(character.Transform, hero.Model.CarryPoint, hud.FlyButton, hud.Manager.commonControls[0], manager.npcManager!.Transform));
        hud.Manager.levelSelection = levelSelection;
        var persons = gpManager.AddComponent<PersonSwitchingHandler>();
        foreach (var (facts, level) in levels.Levels)
        {
            persons.SetLyingPerson(facts.LyingPerson, level.LyingPerson);
            hud.Manager.SetPatient(facts.Patient, level.CarriedPerson, level.LyingPerson);
        }
        var hub = gpManager.AddComponent<GamePlayManager>();
        hub.myPlayer = character;
        hub.myPlayerCam = mainCam;
        hub.gpUiManager = hud.Manager;
        hub.levelHandler = levels.Handler;
        hub.personSwitchingHandler = persons;
        hub.map = hud.Map;
        hub.skipButton = levels.SkipButton;
        hub.fadeToBlack = hud.FadeToBlack;
        hub.robotDeathScene = BuildRobotWreck(gpManager.Transform);
        foreach (var (facts, level) in levels.Levels.Where(pair => pair.Contribution.Waves is not null))
        {
            if (facts.IsRobotBattle)
            {
                hub.robotBattleHandler = level.Waves;
            }
            else
            {
                hub.prisonEscapeHandler = level.Waves;
            }
        }
        var arsenal = RobotArsenal.Build(hero, mainCam.Transform, gpManager.Transform);
        hub.rocketLauncherHandler = arsenal.Launcher;
        (hub.miniGunFireHandler, hub.miniGunFireHandler2) = (arsenal.Miniguns[0], arsenal.Miniguns[1]);
        ArsenalButtons.Bind(hud.Manager, arsenal.Melee);
        Fps.FpsPlayerRig.Build(hub, gpManager.Transform);
        // The robot's minigun: held down it spins up and fires, let go it stops.
        hud.MinigunButton.AddPointerDown(gpManager, nameof(GamePlayManager.OnFireDown));
        hud.MinigunButton.AddPointerUp(gpManager, nameof(GamePlayManager.OnFireUp));

        // The jet of the jet levels: it takes the robot's place at the objective's OK.
        var jet = JetRig.Build(hud.Manager, hud.Manager.joystickBase?.GameObject.GetComponentInParent<Joystick>());
        (hub.jet, hub.healthBarFiller, hub.fireBall, hub.instantiatingObj) = (jet.Jet, hud.Manager.healthBarFiller, JetTemplates.Fireball, jet.FireballPoint);
        HudJetPanel.Build(hud.Manager.EagleControls!, jet.Jet, gpManager);
    }

    private static GameObject Root(string name, string? tag = null)
    {
        var root = new GameObject(name);
        if (tag is not null)
        {
            root.Tag = tag;
        }
        root.SetActive(false);
        return root;
    }
}
