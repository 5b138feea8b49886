using System.Numerics;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

/// <summary>Level 10 on the real play scene: the rescue, the hand-over at the shop door and the fight on foot.</summary>
public sealed class Level10FirstPersonTests : IDisposable
{
    private const int Level = 10;

    private readonly GameplayHost _play = new();

    [Fact]
    public void Level_ten_hands_over_to_the_first_person_player_at_the_switch_and_is_won_by_first_person_kills()
    {
        var robotHealth = EnterFirstPerson();
        var player = _play.Hub.playerObj!.GetComponent<FPSPlayer>()!;
        Assert.False(_play.Robot.ActiveSelf);
        Assert.True(player.GameObject.ActiveInHierarchy);
        Assert.Equal(robotHealth, player.hitPoints);
        GameplayHost.AssertNear(FirstPersonEntry.Active!.Transform.Position, player.Transform.Position, 0.3f);

        // The looters see the player come in and shoot back from cover: the blows reach the player.
        _play.Game.StepGameSeconds(6);
        Assert.True(player.hitPoints < robotHealth);
        var looters = _play.LevelObject(Level).GetComponentsInChildren<CharacterDamage>();
        Assert.Equal(6, looters.Length);
        Assert.All(looters, looter => Assert.True(looter.brain!.Alerted));

        // Mouse look holds the pointer in play and lets it go while the pause dialogue is open.
        _play.Game.Step();
        Assert.True(Engine.Input.Input.CapturePointer);
        _play.Scene.Press(nameof(Game.Hud.GpUiManager.ShowPauseDialogue));
        _play.Game.Step(2);
        Assert.False(Engine.Input.Input.CapturePointer);
        _play.Scene.Press(nameof(PauseHandler.ResumeClicked));
        _play.Game.Step(2);
        Assert.True(Engine.Input.Input.CapturePointer);

        // The player aims at each looter in turn and holds the rifle's trigger: real shots, clipped and
        // refilled, through whatever cover the looter steps out of. The last kill wins the level.
        player.invulnerable = true;
        var input = _play.Hub.playerInputControl!;
        SwitchToRifle(player);
        foreach (var looter in looters)
        {
            for (var frame = 0; frame < 60 * 40 && !looter.Dead; frame++)
            {
                AimAt(player, looter.Transform.Position + new Vector3(0f, 1.2f, 0f));
                input.FirePressed(true);
                _play.Game.Step();
            }
            input.FirePressed(false);
            Assert.True(looter.Dead, looter.Name + " still stands");
        }
        Assert.Equal(6, _play.Hub.enemiesKilledSoFar);
        _play.StepUntil(() => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy, seconds: 4);
        Assert.Equal(10, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));
    }

    [Fact]
    public void An_automatic_rifle_firing_every_tenth_of_a_second_held_for_one_second_at_thirty_frames_fires_ten_or_eleven_evenly_spaced_shots_on_the_audio_clock()
    {
        EnterFirstPerson();
        var player = _play.Hub.playerObj!.GetComponent<FPSPlayer>()!;
        player.invulnerable = true;
        SwitchToRifle(player);
        var rifle = player.WeaponBehaviorComponent!;
        Assert.Equal(0.1f, rifle.fireRate);
        Assert.False(rifle.semiAuto || rifle.burstFire);
        var shots = new List<double>();
        rifle.ShotFired += shots.Add;
        _play.Hub.playerInputControl!.FirePressed(true);
        for (var frame = 0; frame < 30; frame++)
        {
            _play.Game.Clock.Advance(1.0 / 30.0);
            _play.Game.Host.RunFrame();
        }
        _play.Hub.playerInputControl.FirePressed(false);

        Assert.InRange(shots.Count, 10, 11);
        for (var i = 1; i < shots.Count; i++)
        {
            Assert.Equal(0.1, shots[i] - shots[i - 1], 6);
        }
    }

    [Fact]
    public void A_grenade_press_throws_off_hand_with_a_fuse_for_its_short_pull_and_the_gun_comes_back()
    {
        EnterFirstPerson();
        var player = _play.Hub.playerObj!.GetComponent<FPSPlayer>()!;
        player.invulnerable = true;
        SwitchToRifle(player);
        var list = player.weaponList!;

        _play.Scene.Press(nameof(Game.Hud.GpUiManager.GrenadeButtonPressed));
        _play.Game.Step();
        Assert.Equal(list.grenadeWeaponIndex, list.currentWeapon);
        GrenadeProjectile? thrown = null;
        _play.StepUntil(() => (thrown = player.pool!.GetComponentInChildren<GrenadeProjectile>()) is not null, seconds: 2);

        // A pull of about 0.1 s of the 3 s for full strength: fuse 2 × (1 − 0.1 / 3) + 0.2.
        Assert.InRange(thrown!.fuse, 2.1f, 2.16f);
        _play.StepUntil(() => list.currentWeapon == 2, seconds: 1);
        _play.StepUntil(() => !thrown.GameObject.ActiveSelf, seconds: 3);
    }

    [Fact]
    public void The_right_stick_turns_the_view_as_far_in_a_second_at_twenty_frames_a_second_as_at_sixty()
    {
        EnterFirstPerson();
        var player = _play.Hub.playerObj!.GetComponent<FPSPlayer>()!;
        player.invulnerable = true;
        _play.StepUntil(() => !_play.Hud.fadeImage!.GameObject.ActiveInHierarchy, seconds: 4);
        var input = _play.Game.Host.Input;
        input.SetGamepadConnected(0, true);

        var atSixty = TurnForASecond(player, input, framesPerSecond: 60);
        var atTwenty = TurnForASecond(player, input, framesPerSecond: 20);

        Assert.True(atSixty > 20f, $"the stick turned the view {atSixty} degrees");
        Assert.InRange(atTwenty / atSixty, 0.9f, 1.1f);
    }

    /// <summary>The yaw the right stick, held at 0.6, adds in one second of frames at the given rate (the frame time settled first).</summary>
    private float TurnForASecond(FPSPlayer player, Engine.Input.InputState input, int framesPerSecond)
    {
        void Run(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                _play.Game.Clock.Advance(1.0 / framesPerSecond);
                _play.Game.Host.RunFrame();
            }
        }
        Run(framesPerSecond);
        var before = player.mouseLook!.rotationX;
        input.SetGamepadAxis(0, Engine.Input.GamepadAxis.RightX, 0.6f);
        Run(framesPerSecond);
        input.SetGamepadAxis(0, Engine.Input.GamepadAxis.RightX, 0f);
        Run(1);
        return player.mouseLook.rotationX - before;
    }

    /// <summary>The HUD's gun switch goes from the pistol the player starts with to the rifle; the switch takes 0.87 s.</summary>
    private void SwitchToRifle(FPSPlayer player)
    {
        var list = player.weaponList!;
        // The hand-over's fade clears before the HUD's buttons can be reached.
        _play.StepUntil(() => !_play.Hud.fadeImage!.GameObject.ActiveInHierarchy, seconds: 4);
        Assert.Equal(1, list.currentWeapon);
        _play.Scene.Press(nameof(Game.Hud.GpUiManager.SwitchGunsPressed));
        _play.Game.Step(2);
        Assert.Equal(2, list.currentWeapon);
        Assert.True(list.switching);
        _play.Game.StepGameSeconds(0.9);
        Assert.False(list.switching);
        _play.Game.StepGameSeconds(0.6);
    }

    private static void AimAt(FPSPlayer player, Vector3 point)
    {
        var eye = player.cameraRig!.Transform.Position;
        var to = point - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        player.mouseLook!.Face(yaw, pitch);
    }

    /// <summary>Plays level 10 from its card to the first-person switch; returns the robot's health at the hand-over.</summary>
    private float EnterFirstPerson()
    {
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 9);
        _play.StartFromCard(Level);
        _play.StepUntil(() => _play.Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 30);
        _play.Scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));
        Assert.Equal(6, _play.Hub.totalEnemiesToKill);

        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => _play.Hub.isPickingUp, seconds: 0.5);
        _play.Scene.Press(nameof(Game.Hud.GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);
        _play.MoveRobotTo<DropPerson>();
        _play.StepUntil(() => _play.LevelObject(Level).GetComponentInChildren<SwitchEnginesHandler>() is not null, seconds: 4);

        var robotHealth = _play.Health.healthLeft;
        _play.MoveRobotTo<SwitchEnginesHandler>();
        _play.StepUntil(() => GameConstants.isFps, seconds: 5);
        return robotHealth;
    }

    public void Dispose() => _play.Dispose();
}
