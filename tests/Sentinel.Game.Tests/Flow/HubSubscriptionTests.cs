/*
 * Checks the wiring between the hub and the static events it listens to, without raising any of
 * them. A table names each publisher, its event and the hub method expected to handle it, and
 * HubHandlers reads the actual subscribers by reflection. The test first compares the table with
 * an active hub in a running level. It then deactivates the hub and searches its assembly for
 * subscriptions that remain, because a static event would go on calling a hub that is out of play.
 */
using System.Reflection;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class HubSubscriptionTests : IDisposable
{
    /// <summary>
    /// Covers private members too, because the delegate behind a C# event declared without
    /// accessors sits in a private static field of the same name.
    /// </summary>
    private const BindingFlags StaticField = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;

    // Publisher, event, the hub's handler; every mission script's own ShowLevelObjective is read from the scripts.
    private static readonly (Type Publisher, string Event, string Handler)[] _table =
    [
        .. typeof(MissionScript).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(MissionScript)) && !type.IsAbstract)
            .Select(script => (script, nameof(CarAccident.ShowLevelObjective), nameof(GamePlayManager.ShowLevelObjective))),
        (typeof(GpUiManager), "OnFlyPressed", "OnFlyPressed"),
        (typeof(GpUiManager), "OnPunchPressed", "OnPunchPressed"),
        (typeof(GpUiManager), "OnKickPressed", "OnKickPressed"),
        (typeof(GpUiManager), "OnEquipWeaponPressed", "OnEquipWeaponPressed"),
        (typeof(GpUiManager), "OnRocketFirePressed", "OnRocketFirePressed"),
        (typeof(GpUiManager), "OnPickUpPressed", "OnPickUpPressed"),
        (typeof(GpUiManager), "DisableJoyStick", "DisableJoyStick"),
        (typeof(GpUiManager), "StopRobotFlying", "StopRobotFlying"),
        (typeof(GpUiManager), "ShowWarning", "ShowWarning"),
        (typeof(GpUiManager), "CancelWarning", "CancelWarning"),
        (typeof(GpUiManager), "OnRobotDied", "OnRobotDied"),
        (typeof(GpUiManager), "OnSwitchPlayers", "SwitchPlayers"),
        (typeof(GpUiManager), "OnFirePressed", "OnFirePressed"),
        (typeof(GpUiManager), "OnTogglePressed", "OnTogglePressed"),
        (typeof(GpUiManager), "OnReloadPressed", "OnReloadPressed"),
        (typeof(GpUiManager), "OnSprintPressed", "OnSprintPressed"),
        (typeof(GpUiManager), "OnWalkPressed", "OnWalkPressed"),
        (typeof(GpUiManager), "OnGrenadePressed", "OnGrenadePressed"),
        (typeof(GpUiManager), "OnSwitchGunsPressed", "OnSwitchGunsPressed"),
        (typeof(GpUiManager), "OnHealthPackPressed", "OnHealthPackPressed"),
        (typeof(LevelHandler), "SetLevelType", "SetLevelType"),
        (typeof(LevelHandler), "SetPickUpPosition", "SetPickUpPosition"),
        (typeof(LevelHandler), "SetEnemiesToKill", "SetEnemiesToKill"),
        (typeof(LevelHandler), "ShowWeaponary", "ShowWeaponary"),
        (typeof(LevelHandler), "SetStartPosition", "SetStartPosition"),
        (typeof(LevelHandler), "SetLevelObjectiveText", "SetLevelObjectiveText"),
        (typeof(CutSceneSkipHandler), "ShowLevelObjectiveSkipButtonPressed", "ShowLevelObjective"),
        (typeof(RobotBattleHandler), "SetEnemiesToKill", "SetEnemiesToKill"),
        (typeof(PickUpHandler), "OnPickingPosition", "OnPickingPosition"),
        (typeof(DropPerson), "OnDropingPosition", "OnDropingPosition"),
        (typeof(FinalSpotHandler), "LevelCompleteHandler", "LevelCompleteHandler"),
        (typeof(ObjectiveDialogueHandler), "ShowControls", "ShowControls"),
        (typeof(PauseHandler), "ShowGameControls", "ShowControls"),
        (typeof(HeroControllerExtension), "NormalizedHealthLeft", "NormalizedHealthLeft"),
        (typeof(HeroControllerExtension), "HasPickedUpPerson", "HasPickedUpPerson"),
        (typeof(HeroControllerExtension), "SwitchPersons", "SwitchPersons"),
        (typeof(HeroControllerExtension), "OnLandingEffect", "OnLandingEffect"),
        (typeof(HeroCtrl), "RobotFlyingStopped", "RobotFlyingStopped"),
        (typeof(CombatEvents), "OnStrike", "ConsumePlayerHealth"),
        (typeof(CombatEvents), "OnKill", "TargetKilled"),
        (typeof(EnemyManager), "OnTargetAttacked_", "ConsumePlayerHealth"),
        (typeof(EnemyAI), "EnemyKilled", "EnemyKilled"),
        (typeof(LevelEndHandler), "OnNextPressed", "OnNextPressed"),
        (typeof(LevelEndHandler), "OnRestartPressed", "OnRestartPressed"),
        (typeof(PauseHandler), "OnRestartPressed", "OnRestartPressed"),
    ];

    private readonly GameplayHost _play = new();

    [Fact]
    public void An_active_hub_handles_each_event_of_the_existing_publishers_once_with_its_named_handler_and_a_deactivated_one_none()
    {
        _play.Start(6);
        var hub = _play.Hub;

        Assert.All(_table, row =>
        {
            var handlers = HubHandlers(row.Publisher, row.Event, hub);
            // The list must hold exactly the one expected name: an empty list means no
            // subscription, and the same name twice means the hub would react twice to one event.
            Assert.True(handlers.SequenceEqual([row.Handler]), $"{row.Publisher.Name}.{row.Event} reaches the hub through [{string.Join(", ", handlers)}]");
        });

        hub.GameObject.SetActive(false);

        // Goes through the static events of each type in the assembly and not only the table, so a
        // subscription that was never listed but stays behind is found as well. The query is lazy
        // and runs inside Assert.Empty, after the deactivation.
        var left = typeof(GamePlayManager).Assembly.GetTypes()
            .SelectMany(type => type.GetEvents(StaticField).Select(e => (type, e.Name)))
            .Where(row => HubHandlers(row.type, row.Name, hub).Count > 0)
            .Select(row => $"{row.type.Name}.{row.Name}");
        Assert.Empty(left);
    }

    /// <summary>
    /// Returns the names of the hub's methods subscribed to one event. An event without subscribers
    /// holds null, which fails the Delegate pattern and gives an empty list, as does a missing
    /// field. Comparing Target with this hub leaves out other listeners. GetField does not return
    /// static fields inherited from a base class, so each publisher must declare the event itself.
    /// </summary>
    private static List<string> HubHandlers(Type publisher, string name, GamePlayManager hub) =>
        publisher.GetField(name, StaticField)?.GetValue(null) is Delegate subscribed
            ? [.. subscribed.GetInvocationList().Where(handler => handler.Target == hub).Select(handler => handler.Method.Name)]
            : [];

    public void Dispose() => _play.Dispose();
}
