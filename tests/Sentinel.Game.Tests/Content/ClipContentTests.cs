/*
 * Checks that the animation content holds what the game asks for by name: humanoid clips with
 * their events, animator controllers with their parameters and states, and robot states with the
 * events placed on them. The names are plain strings on the game's side, so the compiler can't
 * catch a wrong one. HumanoidClipNames gathers its cases from ClipNames by reflection, while
 * Controllers and the inline data are lists kept by hand. A new controller has to be added to
 * AllControllers as well as to its row.
 */
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;

namespace Sentinel.Game.Tests.Content;

public sealed class ClipContentTests
{
    /// <summary>
    /// Every clip name the game owns (<see cref="ClipNames"/>), the numbered variants of the enemy
    /// sets, and the attack clips' damage event: the library must hold each, with its events.
    /// </summary>
    public static TheoryData<string, string[]> HumanoidClipNames()
    {
        var data = new TheoryData<string, string[]>();
        // Adding a number to the string appends its digit, so this is the bare attack name and the
        // same name ending in 1, 2 and 3.
        var attacks = new[] { ClipNames.Attack, ClipNames.Attack + 1, ClipNames.Attack + 2, ClipNames.Attack + 3 };
        // Reads the constants alone, as IsLiteral leaves static readonly fields out. The cast
        // would throw on a constant that is not a string.
        var owned = typeof(ClipNames).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!).ToList();
        var sets = new[] { ClipNames.Idle, ClipNames.Walk, ClipNames.Run, ClipNames.Hit, ClipNames.Death };
        // Each prefix gives three numbered names. Distinct drops those that are also constants, so
        // that no clip is run as two cases.
        foreach (var name in owned.Concat(sets.SelectMany(prefix => Enumerable.Range(1, 3).Select(n => prefix + n))).Concat(attacks).Distinct())
        {
            // Clips outside the attack list must carry no events, so an event added to one of them
            // fails its case until this line allows for it.
            data.Add(name, attacks.Contains(name) ? [HumanoidClips.ApplyDamage] : []);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HumanoidClipNames))]
    public void Every_humanoid_clip_the_game_names_exists_with_its_events(string name, string[] events)
    {
        var clip = Assert.Single(HumanoidClips.All, clip => clip.Name == name);
        // Distinct lets an attack strike several times in one pass and still match the single
        // expected method.
        Assert.Equal(events, clip.Events.Select(e => e.Method).Distinct().ToArray());
        Assert.NotEmpty(clip.Tracks);
    }

    [Fact]
    public void The_cut_scene_attack_deals_no_damage_and_enemy_attacks_loop_so_each_pass_strikes()
    {
        Assert.Empty(HumanoidClips.Get("attack 1").Events);
        // The filter goes by the start of the name, so an attack clip added later must loop too,
        // unless it is the cut-scene one.
        Assert.All(HumanoidClips.All.Where(clip => clip.Name.StartsWith("attack", StringComparison.Ordinal) && clip.Name != "attack 1"),
            clip => Assert.Equal(WrapMode.Loop, clip.WrapMode));
    }

    /// <summary>Each controller the game names: its parameters and the full-path states the game asks for.</summary>
    public static TheoryData<string, string[], string[]> Controllers()
    {
        // The hero's controllers share this parameter list, so a name added here is demanded of
        // all six rows that use it.
        string[] hero = ["AxisX", "AxisY", "Grounded", "Jump", "Attack1", "Attack2", "PickUp", "GotHit", "Walking", "Sprinting", "Sneaking"];
        return new()
        {
            { "baseC", hero, ["PunchCombo.Punch1", "PunchCombo.Punch2", "KickCombo.Kick1", "KickCombo.Kick2", "Locomotion", "PickUp", "HitReaction", "Airborne.Land"] },
            { "baseCWithPersonInHand", hero, ["Carry.Locomotion", "Carry.PickUpEnd"] },
            { "fly", hero, ["Fly.TakeOff", "Fly.Flight"] },
            { "flyWithPersonInHand", hero, ["Fly.Flight"] },
            { "climb", hero, ["Climb"] },
            { "swim", hero, ["Swim"] },
            { "robo_Dragon", ["isFlying", "TakeOff", "Fly", "Flying", "StartFlying", "Landing"], ["Grounded", "TakeOff", "Hover", "StartFlying", "Flying", "Landing"] },
            { "fade", ["fadeToBlack"], ["Clear", "FadeToBlack"] },
            { "pedestrian", ["Stumble"], ["Walk", "Stumble"] },
        };
    }

    /// <summary>
    /// The controllers are drawn from several content classes into one list, where the tests look
    /// them up by name.
    /// </summary>
    private static readonly AnimatorController[] AllControllers =
        [.. RobotControllers.All, JetControllers.Mount, UiClips.Fade, HumanoidControllers.Pedestrian];

    [Theory]
    [MemberData(nameof(Controllers))]
    public void Every_controller_the_game_names_has_its_parameters_and_states(string name, string[] parameters, string[] states)
    {
        // Single fails on two matches as well as on none, so controller names must be unique
        // across the whole list.
        var controller = Assert.Single(AllControllers, c => c.Name == name);
        Assert.All(parameters, parameter => Assert.NotNull(controller.FindParameter(parameter)));
        Assert.All(states, state => Assert.NotNull(controller.FindState(state)));
    }

    /// <summary>Where each event the hero's components answer is placed: controller, state, method.</summary>
    [Theory]
    [InlineData("baseC", "PickUp", "HasPickedUp")]
    [InlineData("baseC", "PickUp", "SwitchPersonInHand")]
    [InlineData("baseC", "PickUp", "ChangeAnimator")]
    [InlineData("baseCWithPersonInHand", "Carry.PickUpEnd", "pickupAnimHandler")]
    [InlineData("baseC", "Airborne.Land", "HandleLandingEffect")]
    [InlineData("baseC", "PunchCombo.Punch1", "PlayAttackSound")]
    [InlineData("baseC", "PunchCombo.Punch2", "PlayAttackSound")]
    [InlineData("baseC", "KickCombo.Kick1", "PlayAttackSound")]
    [InlineData("baseC", "KickCombo.Kick2", "PlayAttackSound")]
    public void Robot_clip_events_sit_on_the_states_that_need_them(string controller, string state, string method)
    {
        var found = AllControllers.Single(c => c.Name == controller).FindState(state)!;
        // Events are pooled from all clips of the state's motion, so in a state with several clips
        // it is enough that one carries the method.
        Assert.Contains(found.Motion.Clips.SelectMany(clip => clip.Events), e => e.Method == method);
    }

    [Fact]
    public void The_mount_rotor_clip_is_named_Flying_for_the_speed_handler()
    {
        // Both the name and the looping are needed: a clip called Flying that plays once would not
        // pass.
        Assert.Contains(JetClips.All, clip => clip.Name == "Flying" && clip.IsLooping);
        Assert.Contains(UiClips.Hint.Tracks, track => track.Bone == "" && track.Property == TrackProperty.Scale);
    }
}
