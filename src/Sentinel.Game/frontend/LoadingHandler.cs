using System.Collections;
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Frontend;

/// <summary>Fades a full-screen loading layer out, a step every 0.05 s; the layer stays, fully transparent.</summary>
public sealed class LoadingHandler : Component
{
    private static readonly WaitForSeconds _step = new(0.05f);

    public Image? LoadingLayer;
    public float alphaDecreaseAmount = 0.1f;

    /// <summary>True once the layer is fully transparent.</summary>
    public bool IsDone => LoadingLayer is null || LoadingLayer.Color.A == 0;

    protected override void Start() => StartRoutine(nameof(LoadIt));

    private IEnumerator LoadIt()
    {
        if (LoadingLayer is null)
        {
            yield break;
        }
        var alpha = LoadingLayer.Color.A / 255f;
        while (alpha > 0f)
        {
            alpha = Math.Max(0f, alpha - alphaDecreaseAmount);
            var colour = LoadingLayer.Color;
            LoadingLayer.Color = Color.FromArgb((int)MathF.Round(alpha * 255f), colour.R, colour.G, colour.B);
            yield return _step;
        }
    }
}
