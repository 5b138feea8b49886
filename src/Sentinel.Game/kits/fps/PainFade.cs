using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Kits.Fps;

/// <summary>The pain overlay: a full-screen tint that flashes in on a hit and fades out over its time.</summary>
public sealed class PainFade : Component
{
    private Image? _image;
    private float _alpha;
    private float _fadeSeconds = 0.75f;

    public float Alpha => _alpha;

    protected override void Awake() => _image = GetComponent<Image>();

    /// <summary>Shows the colour (its alpha is the flash's strength), fading out over <paramref name="seconds"/>.</summary>
    public void FadeIn(Color color, float seconds)
    {
        _fadeSeconds = MathF.Max(seconds, 0.05f);
        _alpha = Mathf.Clamp01(MathF.Max(_alpha, color.A / 255f));
        if (_image is not null)
        {
            _image.Color = Color.FromArgb(_image.Color.A, color.R, color.G, color.B);
        }
        Apply();
    }

    protected override void Update()
    {
        if (_alpha <= 0f)
        {
            return;
        }
        _alpha = MathF.Max(0f, _alpha - Time.DeltaTime / _fadeSeconds);
        Apply();
    }

    private void Apply()
    {
        if (_image is not null)
        {
            _image.Color = Color.FromArgb((int)MathF.Round(_alpha * 255f), _image.Color);
            _image.Enabled = _alpha > 0f;
        }
    }
}
