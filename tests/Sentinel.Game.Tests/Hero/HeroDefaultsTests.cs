/*
 * Pins the values HeroCtrl starts with when it is added to an otherwise empty GameObject. No rig
 * is built, so nothing from HeroRig can replace the component's own numbers, switches or layer
 * masks.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroDefaultsTests
{
    [Fact]
    public void A_bare_controller_carries_the_documented_tuning_defaults()
    {
        using var game = new GameTestHost();
        HeroCtrl ctrl = null!;
        game.Load(() => ctrl = new GameObject("robot").AddComponent<HeroCtrl>());
        game.Step();

        // The two lists are matched by position, 90 with rotSpeed through to 0.1 with endRagForce,
        // so a value added to one needs its partner at the same place in the other.
        Assert.Equal(
            [90f, 0f, 1.2f, 1.5f, 4f, 1.5f, 0.15f, 0.3f, 0.7f, 2.5f, 1.4f, 7.5f, 1f, 1.4f, 1f, 0.4f, 0.1f],
            [ctrl.rotSpeed, ctrl.baseDrag, ctrl.animSpeed, ctrl.moveSpeed, ctrl.jumpHeight, ctrl.groundedDistance,
             ctrl.setFloatDampTime, ctrl.doubleTapSpeed, ctrl.climbSpeed, ctrl.swimSpeed, ctrl.waterDrag, ctrl.flySpeed,
             ctrl.flyRotSpeed, ctrl.flyDrag, ctrl.diveRotSpeed, ctrl.startRagTime, ctrl.endRagForce]);
        Assert.All(
            [ctrl.canRotate, ctrl.canJump, ctrl.canEvade, ctrl.canWallRun, ctrl.canClimb, ctrl.canSwim, ctrl.canFly,
             ctrl.canRagdoll, ctrl.useIdleFeetPlacement],
            Assert.True);
        Assert.Equal(Physics.LayerMask(9), ctrl.climbLayers);
        Assert.Equal(Physics.AllLayers, ctrl.groundLayers);
        Assert.Equal(Physics.AllLayers, ctrl.wallRunLayers);
        Assert.Equal(BaseState.Base, ctrl.baseState);
        // The bare object has no root bone assigned, and the controller must say so in the log.
        Assert.True(Log.Contains("Root Bone not assigned! -  Please assign your character's root bone to the Root Bone field"));
    }
}
