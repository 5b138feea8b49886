/*
 * Follows the robot as it picks a person up, carries them and lets go, on the ground and in
 * flight. The tests drive HeroCtrl and read the outcome from isPersonInHand, the animator's PickUp
 * flag and the controller the animator is running. The pick-up events are static, so the handlers
 * are removed in a finally block; left in place they would outlive the test.
 */
using Sentinel.Content.Clips;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroCarryingTests
{
    [Fact]
    public void A_pick_up_runs_its_clip_events_swaps_the_person_after_a_second_and_ends_carrying()
    {
        using var hero = new HeroFixture();
        hero.Seconds(0.5);
        var calls = new List<(string Event, float At)>();
        var start = 0f;
        // Records seconds of game time since the pick-up began, so the order and the timing can
        // both be checked afterwards.
        void PickedUp() => calls.Add(("HasPickedUpPerson", Sentinel.Engine.Core.Time.GameTime - start));
        void Switched() => calls.Add(("SwitchPersons", Sentinel.Engine.Core.Time.GameTime - start));
        HeroControllerExtension.HasPickedUpPerson += PickedUp;
        HeroControllerExtension.SwitchPersons += Switched;
        try
        {
            start = Sentinel.Engine.Core.Time.GameTime;
            hero.Ctrl.PickUpPerson();

            Assert.True(hero.Ctrl.isPersonInHand);
            Assert.True(hero.Ctrl.Anim!.GetBool("PickUp"));
            hero.Seconds(0.3);
            // Pressed 0.3 seconds into the lift, while PickUp is still set.
            hero.Ctrl.PickUpPerson();
            Assert.True(hero.Ctrl.isPersonInHand, "a second press during the lift emptied the hands");
            Assert.True(hero.StepUntil(() => !hero.Ctrl.Anim.GetBool("PickUp"), 4), "the lift never ended");
            Assert.Equal(["HasPickedUpPerson", "SwitchPersons"], calls.Select(call => call.Event));
            Assert.InRange(calls[1].At, 1f, 1.5f);
            Assert.Same(RobotControllers.BaseCWithPersonInHand, hero.Ctrl.Anim.Controller);

            // A second press while carrying does nothing: the animator no longer runs baseC.
            hero.Ctrl.PickUpPerson();
            Assert.True(hero.Ctrl.isPersonInHand);
            Assert.False(hero.Ctrl.Anim.GetBool("PickUp"));

            hero.Ctrl.GotoNormalMode();
            Assert.False(hero.Ctrl.isPersonInHand);
            Assert.Same(RobotControllers.BaseC, hero.Ctrl.Anim.Controller);
            // Letting go with empty hands must change nothing.
            hero.Ctrl.GotoNormalMode();
            Assert.False(hero.Ctrl.isPersonInHand);
        }
        finally
        {
            HeroControllerExtension.HasPickedUpPerson -= PickedUp;
            HeroControllerExtension.SwitchPersons -= Switched;
        }
    }

    [Fact]
    public void A_robot_flying_with_a_person_lands_carrying_them_and_a_pick_up_in_flight_does_nothing()
    {
        using var hero = new HeroFixture();
        hero.Ctrl.StartFlying();
        hero.Seconds(0.5);

        hero.Ctrl.PickUpPerson();
        Assert.False(hero.Ctrl.isPersonInHand);
        Assert.False(hero.Ctrl.Anim!.GetBool("PickUp"));

        hero.Ctrl.StopFlying();
        hero.Seconds(0.2);
        // Sets the flag directly to skip the lift; the next take-off then has to choose the
        // carrying flight controller, and the landing the carrying ground one.
        hero.Ctrl.isPersonInHand = true;
        hero.Ctrl.StartFlying();
        hero.Seconds(0.2);
        Assert.Same(RobotControllers.FlyWithPersonInHand, hero.Ctrl.Anim.Controller);
        hero.Ctrl.StopFlying();
        hero.Seconds(0.2);
        Assert.Same(RobotControllers.BaseCWithPersonInHand, hero.Ctrl.Anim.Controller);
    }
}
