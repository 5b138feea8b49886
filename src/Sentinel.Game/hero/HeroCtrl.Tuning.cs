using Sentinel.Engine.Physics;

namespace Sentinel.Game.Hero;

// Tuning of the controller's climbing, swimming, evading, wall running and ragdoll. Those states are
// not built, so nothing reads these yet; the values are kept so content can set them.
public sealed partial class HeroCtrl
{
    public float doubleTapSpeed = 0.3f;
    public int climbLayers = Physics.LayerMask(Combat.Layers.Climbable);
    public float climbSpeed = 0.7f;
    public float swimSpeed = 2.5f;
    public float waterDrag = 1.4f;
    public float flyRotSpeed = 1f;
    public float startRagTime = 0.4f;
    public float endRagForce = 0.1f;

    public bool canEvade = true;
    public bool canWallRun = true;
    public bool canClimb = true;
    public bool canSwim = true;
    public bool canRagdoll = true;
    public bool useIdleFeetPlacement = true;
    public int wallRunLayers = Physics.AllLayers;
}
