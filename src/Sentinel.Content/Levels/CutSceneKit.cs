using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Ui;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Levels;

/// <summary>The pieces the levels' cut scenes are made of: actors on the humanoid clips, a camera above the gameplay one, a fade.</summary>
internal static class CutSceneKit
{
    /// <summary>Under the HUD's and the skip button's canvases, so the skip stays in reach during a fade.</summary>
    private const int FadeSortOrder = 4;

    /// <summary>A person standing at a place, playing <paramref name="clip"/> until the script moves them on; its clips fire no events.</summary>
    public static GameObject Actor(Transform parent, string name, HumanoidLook look, Vector3 position, float yaw, string clip)
    {
        var actor = HumanoidModel.Build(name, look, parent).Root;
        actor.Transform.Position = position;
        actor.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var player = actor.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = clip;
        player.FireEvents = false;
        return actor;
    }

    /// <summary>A still camera drawn over the gameplay camera while it is active.</summary>
    public static GameObject Camera(Transform parent, Vector3 position, Vector3 lookAt, float fieldOfView = 50f)
    {
        var rig = new GameObject("cutSceneCam");
        rig.Transform.SetParent(parent, worldPositionStays: false);
        rig.Transform.Position = position;
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Depth = 10f;
        rig.Transform.LookAt(lookAt);
        return rig;
    }

    /// <summary>A full-screen black image, clear and hidden until a script fades it.</summary>
    public static Image FadeImage(Transform parent)
    {
        var canvas = Canvas.Create("CutSceneFade", FadeSortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var image = UiKit.Paint(canvas.GetComponent<RectTransform>()!.CreateChild("FadeImage").Fill(), null, System.Drawing.Color.FromArgb(0, 0, 0, 0), takesPointer: false);
        image.GameObject.SetActive(false);
        return image;
    }
}
