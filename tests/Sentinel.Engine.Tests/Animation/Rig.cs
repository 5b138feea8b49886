using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Animation;

/// <summary>A two-bone figure ("Body" with an "Arm") carrying an animator or a clip player, and clips to play on it.</summary>
internal sealed class Rig
{
    private Rig(GameObject root)
    {
        Root = root;
        Arm = root.Transform.Find("Body/Arm")!;
        Events = root.GetComponent<EventCounter>()!;
    }

    public GameObject Root { get; }

    public Transform Arm { get; }

    public EventCounter Events { get; }

    public Animator Animator => Root.GetComponent<Animator>()!;

    public ClipPlayer Player => Root.GetComponent<ClipPlayer>()!;

    /// <summary>The arm's pitch away from its rest pose, in degrees (−180…180).</summary>
    public float ArmPitch
    {
        get
        {
            var q = Arm.LocalRotation;
            return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
        }
    }

    public static Rig Build(Action<GameObject> addAnimation)
    {
        var root = new GameObject("Figure");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0f);
        root.AddComponent<EventCounter>();
        addAnimation(root);
        return new Rig(root);
    }

    /// <summary>A clip that swings the arm's pitch linearly from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    public static AnimationClip Swing(string name, float length, float from, float to, WrapMode wrap = WrapMode.Loop) =>
        new ClipBuilder(name, length, wrap).Pitch("Arm", Ease.Linear, (0f, from), (1f, to)).Build();
}
