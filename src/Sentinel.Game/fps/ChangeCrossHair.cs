using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Fps;

/// <summary>
/// The crosshair's enemy detector: each physics step it looks along the screen's centre and tells the
/// player whether the first thing that decides is a character (an enemy under the crosshair).
/// </summary>
public sealed class ChangeCrossHair : Component
{
    public FPSPlayer? fpsPlayer;
    public float DetectorLength = 20000f;
    public bool isEnemyDetected;

    private readonly List<RaycastHit> _hits = [];

    protected override void FixedUpdate()
    {
        var origin = GetComponent<Camera>() is { } camera ? camera.Transform.Position : Transform.Position;
        Physics.RaycastAll(origin, Transform.Forward, _hits, DetectorLength);
        isEnemyDetected = Decide(_hits, isEnemyDetected);
        fpsPlayer?.ChangeCrossHair(isEnemyDetected);
    }

    /// <summary>Nearest first: a character says yes, a blocking layer says no, anything else is looked past.</summary>
    public static bool Decide(IReadOnlyList<RaycastHit> hits, bool previous)
    {
        if (hits.Count == 0)
        {
            return false;
        }
        foreach (var hit in hits)
        {
            var layer = hit.GameObject.Layer;
            if (layer == Layers.Characters)
            {
                return true;
            }
            if (Array.IndexOf(FpsLayers.CrosshairBlockers, layer) >= 0)
            {
                return false;
            }
        }
        return previous;
    }
}
