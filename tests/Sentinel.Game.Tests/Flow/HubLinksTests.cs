using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.UI;
using Sentinel.Game.Combat;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

/// <summary>
/// The hub's answers toward parts that plug in through its small interfaces (wave spawners,
/// weapons, damage receivers, the jet, the first-person input), on the real play scene with
/// stand-ins for those parts.
/// </summary>
public sealed class HubLinksTests : IDisposable
{
    private readonly GameplayHost _play = new();

    private GamePlayManager Hub => _play.Hub;

    [Theory]
    [InlineData(17, true)]
    [InlineData(20, false)]
    public void A_contract_wave_heals_on_every_kill_and_its_last_kill_resets_the_count_and_asks_the_level_spawner(int level, bool arena)
    {
        _play.Start(level);
        var battle = new Spawner();
        var prison = new Spawner();
        // Both spawners are plugged in at once, so the test also shows that the other one is not
        // asked: level 17 goes to the battle handler, level 20 to the prison handler.
        Hub.robotBattleHandler = battle;
        Hub.prisonEscapeHandler = prison;
        Hub.SetEnemiesToKill(5);
        _play.Game.Step();
        var counter = _play.Hud.criminalCount!.Value;
        // Five heals of 10 give back 50 of the 80 points taken, so a cap at full health cannot
        // swallow one of them.
        _play.Health.ApplyDamage(80f);

        for (var kill = 1; kill <= 4; kill++)
        {
            var before = _play.Health.healthLeft;
            Hub.EnemyKilled();
            Assert.Equal(before + 10f, _play.Health.healthLeft);
            Assert.Equal(kill, Hub.enemiesKilledSoFar);
        }
        // Four of five kills must ask neither spawner; summing the two counts covers both arenas.
        Assert.Equal(0, battle.Waves + prison.Waves);
        var beforeLast = _play.Health.healthLeft;
        Hub.EnemyKilled();
        _play.Game.Step();

        Assert.Equal(beforeLast + 10f, _play.Health.healthLeft);
        Assert.Equal(0, Hub.enemiesKilledSoFar);
        Assert.Equal(arena ? 1 : 0, battle.Waves);
        Assert.Equal(arena ? 0 : 1, prison.Waves);
        // The HUD text must equal the one read before the first kill, because the finished wave
        // sets the count back to zero while the target stays 5.
        Assert.Equal(counter, _play.Hud.criminalCount.Value);
        // Normal speed shows that clearing this first wave did not start the slow-motion win.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(17, true)]
    [InlineData(20, true)]
    [InlineData(11, false)]
    public void A_wave_level_sends_a_new_wave_after_each_of_its_first_two_and_wins_in_slow_motion_after_the_third(int level, bool waves)
    {
        _play.Start(level);
        _play.Game.StepGameSeconds(1.1);
        var spawner = new Spawner();
        Hub.robotBattleHandler = Hub.prisonEscapeHandler = spawner;
        // Unequal sizes show that a wave ends on its own target, set anew before its kills, and
        // not on a fixed or running total.
        int[] sizes = [2, 3, 1];

        for (var wave = 0; wave < sizes.Length; wave++)
        {
            Hub.SetEnemiesToKill(sizes[wave]);
            for (var kill = 0; kill < sizes[wave]; kill++)
            {
                // Checked before each kill, the last one included, so slow motion can begin only
                // with the kill that ends the third wave.
                Assert.Equal(1f, Time.TimeScale);
                Hub.EnemyKilled();
            }
            _play.Game.Step();
        }

        // On levels 17 and 20 waves one and two each ask for another and the third wins, which
        // gives 2 requests. Level 11 has no such limit: its third wave asks again, which gives 3,
        // and time stays at normal speed.
        Assert.Equal(waves ? 2 : 3, spawner.Waves);
        Assert.Equal(waves ? 0.3f : 1f, Time.TimeScale);
        // The win follows the last kill by about 1.3 game seconds, so 1.35 is just past it; by
        // then the dialogue is up, the coins are paid and time runs at full speed again.
        _play.Game.StepGameSeconds(1.35);
        Assert.Equal(waves, _play.Hud.levelCompleteDialogue!.ActiveInHierarchy);
        Assert.Equal(waves ? Progress.RewardCoins : 0, Prefs.GetInt(MyPlayerPrefs.coins));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Weapon_hits_deal_their_damage_from_the_robot_and_an_enemy_without_a_receiver_is_ignored()
    {
        _play.Start(4);
        var enemy = new GameObject("Enemy");
        var receiver = enemy.AddComponent<DamageReceiver>();
        var bystander = new GameObject("Bystander");

        Hub.RocketFired(enemy, receiver);
        Hub.plasticBombFired(enemy, receiver, 3f);
        // The bystander has no receiver component of its own. The call still passes the enemy's
        // receiver, so a hub that trusted the argument alone would add a hit here and break the
        // count of 40 below.
        Hub.plasticBombFired(bystander, receiver, 3f);
        // Bullet damage varies from shot to shot, so one shot would prove little; forty give the
        // range check and the check for differing amounts something to work on.
        for (var i = 0; i < 40; i++)
        {
            Hub.GunBulletsFired(enemy);
        }

        // The first two hits are the rocket with 200 and the bomb with 500, in call order;
        // whatever follows must be bullets.
        Assert.Equal([200f, 500f], receiver.Hits.Take(2).Select(hit => hit.Amount));
        var bullets = receiver.Hits.Skip(2).Select(hit => hit.Amount).ToList();
        Assert.Equal(40, bullets.Count);
        Assert.All(bullets, amount => Assert.InRange(amount, 3f, 7f));
        // An amount equal to its own rounding is a whole number, so the possible bullet damages
        // are 3, 4, 5, 6 and 7.
        Assert.All(bullets, amount => Assert.Equal(MathF.Round(amount), amount));
        Assert.True(bullets.Distinct().Count() > 1);
        Assert.All(receiver.Hits, hit => Assert.True(hit.FromPlayer && hit.Attacker == _play.Robot.Transform));
    }

    [Fact]
    public void The_minigun_fires_after_its_spin_up_and_a_release_before_it_never_fires_even_after_two_presses()
    {
        _play.Start(4);
        var left = new Minigun();
        var right = new Minigun();
        Hub.miniGunFireHandler = left;
        Hub.miniGunFireHandler2 = right;

        // The second press comes at 0.3 s and the release at 0.8 s. The spin-up takes between 0.65
        // and 0.75 s, so a wait left over from the first press would have fired by then, while one
        // restarted by the second press has run only 0.5 s. The single false is the release
        // itself.
        Hub.OnFireDown();
        _play.Game.StepGameSeconds(0.3);
        Hub.OnFireDown();
        _play.Game.StepGameSeconds(0.5);
        Hub.OnFireUp();
        _play.Game.StepGameSeconds(0.5);
        Assert.Equal([false], left.States);

        Hub.OnFireDown();
        // These two steps bracket the spin-up: nothing new at 0.65 s, firing at 0.75 s. The checks
        // switch between the left and the right gun, so both must receive the same states.
        _play.Game.StepGameSeconds(0.65);
        Assert.Equal([false], right.States);
        _play.Game.StepGameSeconds(0.1);
        Assert.Equal([false, true], right.States);
        Hub.OnFireUp();
        Assert.Equal([false, true, false], left.States);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_jet_climbs_60_and_dives_48_metres_a_second_at_any_frame_rate_and_stops_its_clearance_above_the_roof_below(int framesPerSecond)
    {
        _play.Start(4);
        // Out beyond the town, over a roof whose top is 20 m up.
        var roof = new GameObject("Roof") { Layer = Layers.Environment };
        roof.Transform.Position = new Vector3(1000f, 10f, 1000f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 20f);
        var jet = Hub.jet = new GameObject("Jet");
        jet.Transform.Position = new Vector3(1000f, 30f, 1000f);
        var frame = 1.0 / framesPerSecond;
        // Advances the clock by the tested frame length and then runs one frame, so the jet's
        // speed is measured at that rate and not at the harness's own step. The 1e-6 keeps
        // rounding in the running sum from adding a frame: half a second at 60 frames must be 30
        // frames. The three steps after the release would expose a jet that keeps moving.
        void Hold(Action<bool> button, double seconds)
        {
            button(true);
            for (var passed = 0.0; passed < seconds - 1e-6; passed += frame)
            {
                _play.Game.Clock.Advance(frame);
                _play.Game.Host.RunFrame();
            }
            button(false);
            _play.Game.Step(3);
        }

        // Held for half a second: 30 m up, then for a quarter 12 m down, give or take the frame the press fell in.
        Hold(Hub.upClicked, 0.5);
        var top = jet.Transform.Position.Y;
        // The tolerance is one frame of travel plus a centimetre: at 30 frames a second that is 2
        // m for the climb and 1.6 m for the dive.
        Assert.InRange(top - 30f, 30f - 60f * (float)frame - 0.01f, 30f + 60f * (float)frame + 0.01f);
        Hold(Hub.downClicked, 0.25);
        Assert.InRange(top - jet.Transform.Position.Y, 12f - 48f * (float)frame - 0.01f, 12f + 48f * (float)frame + 0.01f);

        // Three seconds at 48 m/s would cover 144 m, but the jet is only about 28 m above the roof
        // top, so it is the clearance that ends this dive.
        Hold(Hub.downClicked, 3);
        Assert.Equal(20f + GamePlayManager.JetGroundClearance, jet.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_jet_health_bar_drops_a_fifth_per_hit_only_while_the_jet_has_hit_points()
    {
        _play.Start(4);
        var jet = Hub.jet = new GameObject("Jet");
        // The hub is given no separate reference to the hit points; they reach it as a component
        // on the jet.
        var health = jet.AddComponent<HitPoints>();
        var bar = Hub.healthBarFiller = new GameObject("JetHealth").AddComponent<Image>();
        bar.FillAmount = 1f;

        Hub.JethealthBar();
        Hub.JethealthBar();
        health.HP = 0f;
        Hub.JethealthBar();

        // Two hits take the full bar from 1 to 0.6; the third comes with HP at 0 and must change
        // nothing.
        Assert.Equal(0.6f, bar.FillAmount, 4);
    }

    [Fact]
    public void First_person_buttons_reach_the_input_mapping_and_sprinting_also_walks()
    {
        _play.Start(4);
        var input = new FirstPersonInput();
        Hub.playerInputControl = input;

        Hub.OnFirePressed(true);
        Hub.OnSprintPressed(true);
        Hub.OnWalkPressed(false);
        Hub.OnReloadPressed(true);
        Hub.OnSwitchGunsPressed(2);
        Hub.OnGrenadePressed();
        Hub.OnTogglePressed();

        // The one sprint press yields two entries, Sprint and then Forward. The walk release that
        // follows sends Forward False without a Sprint False.
        Assert.Equal(["Fire True", "Sprint True", "Forward True", "Forward False", "Reload True", "Gun 2", "Grenade", "Toggle"], input.Calls);
    }

    [Fact]
    public void A_second_objective_event_hides_nothing_more_and_does_not_reopen_the_dialogue()
    {
        _play.Start(6);
        _play.PlayToControls();

        Hub.ShowLevelObjective();
        _play.Game.Step();

        Assert.False(_play.Hud.objectiveDialogue!.ActiveInHierarchy);
        Assert.False(_play.Hud.isGamePaused);
        // The hub logs this text for each objective event: once on the way to the controls and
        // once for the call above. The second event therefore arrived, and the closed dialogue is
        // not due to a lost call.
        Assert.Equal(2, Log.History.Count(entry => entry.Text == "em here"));
    }

    [Fact]
    public void A_pick_up_without_an_announced_position_leaves_the_robot_where_it_stands()
    {
        _play.Start(12);
        _play.Game.StepGameSeconds(1.1);
        var place = new Vector3(40f, 0.5f, -30f);
        _play.Robot.Transform.Position = place;

        Hub.OnPickingPosition();
        _play.Game.Step(3);

        // With no position announced there is nowhere to move the robot, yet the pick-up state is
        // still entered. The 0.2 m tolerance leaves room for small movement during the three
        // frames.
        Assert.Null(Hub.pickingUpPosition);
        Assert.True(Hub.isPickingUp);
        GameplayHost.AssertNear(place, _play.Robot.Transform.Position, 0.2f);
    }

    [Fact]
    public void Leaving_the_pick_up_position_returns_to_dual_controls_and_empties_the_robot_hands()
    {
        _play.Start(6);
        _play.PlayToControls();
        // Set by hand, without a real pick-up, so that emptying the hands is a visible change.
        _play.Hero.isPersonInHand = true;

        Hub.OnExitPickingPosition();

        Assert.Equal(3, Hub.currentLevelType);
        Assert.True(_play.Hud.isDualLevel);
        Assert.False(_play.Hud.isGamePaused);
        Assert.False(_play.Hero.isPersonInHand);
    }

    [Fact]
    public void Equipping_pulses_the_combat_flag_for_a_tenth_of_a_second()
    {
        _play.Start(4);

        Hub.OnEquipWeaponPressed();
        Assert.True(_play.Hero.doCombat);
        // The flag must be down again 0.12 s after the press, just past the tenth of a second it
        // is held for.
        _play.Game.StepGameSeconds(0.12);

        Assert.False(_play.Hero.doCombat);
    }

    [Fact]
    public void Disabling_the_joystick_logs_it_and_lets_go_of_the_robot_stick()
    {
        _play.Start(4);
        (_play.Hero.h, _play.Hero.v) = (0.7f, -1f);

        Hub.DisableJoyStick();

        Assert.Equal((0f, 0f), (_play.Hero.h, _play.Hero.v));
        Assert.True(Log.Contains("DisableJoyStick"));
    }

    [Fact]
    public void A_mission_fade_shows_the_black_screen_lifts_it_after_two_seconds_and_hides_it_two_seconds_later()
    {
        _play.Start(6);
        var fade = Hub.fadeToBlack!;

        // The routine is started by its method name. The animator flag is still false at 1.9 s and
        // true at 2.1 s, when the screen begins to lift; the object itself stays active until the
        // check at 4.1 s finds it hidden.
        Hub.StartRoutine(nameof(GamePlayManager.initFadeToBlack), 1f);
        Assert.True(fade.ActiveInHierarchy);
        _play.Game.StepGameSeconds(1.9);
        Assert.False(fade.GetComponent<Animator>()!.GetBool("fadeToBlack"));
        _play.Game.StepGameSeconds(0.2);
        Assert.True(fade.GetComponent<Animator>()!.GetBool("fadeToBlack"));
        Assert.True(fade.ActiveSelf);
        _play.Game.StepGameSeconds(2);

        Assert.False(fade.ActiveSelf);
        // Started with 0.5 in place of 1, the same routine must leave the screen hidden.
        Hub.StartRoutine(nameof(GamePlayManager.initFadeToBlack), 0.5f);
        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void Switching_players_hands_over_to_the_first_person_player_with_the_robots_health_and_its_controls()
    {
        _play.Start(4);
        _play.Game.StepGameSeconds(1.1);
        var form = StandInForm.Create("FirstPersonPlayer");
        var firstPerson = Hub.playerObj = form.GameObject;
        _play.Health.ApplyDamage(25f);
        // Read after the damage, so the first-person player must receive the robot's present
        // health and not a full bar.
        var health = _play.Health.healthLeft;

        Hub.SwitchPlayers();

        Assert.Equal(health, form.Health);
        Assert.Equal(_play.Robot.Transform.Position, form.Position);
        Assert.False(_play.Robot.ActiveSelf);
        Assert.False(Hub.myPlayerCam!.ActiveSelf);
        Assert.True(firstPerson.ActiveSelf);
        Assert.True(Game.State.GameConstants.isFps);
        Assert.False(_play.Hud.isGamePaused);
        // Assert.All passes on an empty list, so the list is first shown to hold controls.
        Assert.NotEmpty(_play.Hud.fpsControls);
        Assert.All(_play.Hud.fpsControls, control => Assert.True(control.ActiveSelf));
    }

    [Fact]
    public void Switching_players_before_the_first_person_player_exists_keeps_the_robot_and_its_controls()
    {
        _play.Start(4);
        _play.Game.StepGameSeconds(1.1);
        // With no first-person player to hand over to, the switch must leave the robot, its camera
        // and the isFps flag as they were.
        Hub.playerObj = null;

        Hub.SwitchPlayers();

        Assert.True(_play.Robot.ActiveSelf);
        Assert.True(Hub.myPlayerCam!.ActiveSelf);
        Assert.False(Game.State.GameConstants.isFps);
    }

    [Fact]
    public void A_landing_shows_the_dust_for_half_a_second()
    {
        _play.Start(6);
        var dust = Hub.dustParticles = new GameObject("Dust");
        dust.SetActive(false);

        Hub.OnLandingEffect();
        Assert.True(dust.ActiveSelf);
        // The dust is still shown at 0.45 s and gone at 0.55 s, which brackets the half second.
        _play.Game.StepGameSeconds(0.45);
        Assert.True(dust.ActiveSelf);
        _play.Game.StepGameSeconds(0.1);

        Assert.False(dust.ActiveSelf);
    }

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Counts the requests for a wave and spawns nothing, so kills in these tests come only from
    /// the explicit EnemyKilled calls.
    /// </summary>
    private sealed class Spawner : GamePlayManager.IWaveSpawner
    {
        public int Waves { get; private set; }

        public void ManageEnemies() => Waves++;
    }

    private sealed class Minigun : GamePlayManager.IMinigun
    {
        /// <summary>
        /// Keeps each state in order, so a repeated or missing call shows up as well as a wrong
        /// one.
        /// </summary>
        public List<bool> States { get; } = [];

        public void fireButton_State(bool firing) => States.Add(firing);
    }

    /// <summary>
    /// Is a component, so it can sit on the jet; HP can be set directly to play a jet that has run
    /// out of hit points.
    /// </summary>
    private sealed class HitPoints : Component, Sentinel.Game.Combat.IHitPoints
    {
        public float HP { get; set; } = 100f;
    }

    private sealed class DamageReceiver : Component, Sentinel.Game.Combat.ICharacterDamageReceiver
    {
        public List<(float Amount, Transform? Attacker, bool FromPlayer)> Hits { get; } = [];

        public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer) => Hits.Add((amount, attacker, fromPlayer));
    }

    private sealed class FirstPersonInput : GamePlayManager.IFirstPersonInput
    {
        /// <summary>
        /// Writes each call with its argument as text, so one list comparison checks order,
        /// arguments and the absence of extra calls.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void FirePressed(bool down) => Calls.Add($"Fire {down}");

        public void TogglePressed() => Calls.Add("Toggle");

        public void ReloadPressed(bool down) => Calls.Add($"Reload {down}");

        public void SprintButtonPressed(bool down) => Calls.Add($"Sprint {down}");

        public void ForwardButtonPressed(bool down) => Calls.Add($"Forward {down}");

        public void GrendadePressed() => Calls.Add("Grenade");

        public void SwitchGunsPressed(int gun) => Calls.Add($"Gun {gun}");
    }
}
