namespace Sentinel.Engine.Audio;

/// <summary>
/// Keeps the mix below full scale: the gain drops at once to hold a peak under the threshold and
/// recovers smoothly, so many loud voices duck together instead of clipping. Anything not finite is
/// silenced and the last guard is a hard clamp.
/// </summary>
internal sealed class Limiter
{
    private const float Threshold = 0.89f;
    private const double ReleaseSeconds = 0.15;

    private readonly float _release = (float)(1.0 - System.Math.Exp(-1.0 / (ReleaseSeconds * AudioMixer.SampleRate)));
    private float _gain = 1f;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = float.IsFinite(stereo[i]) ? stereo[i] : 0f;
            var right = float.IsFinite(stereo[i + 1]) ? stereo[i + 1] : 0f;
            var peak = System.Math.Max(System.Math.Abs(left), System.Math.Abs(right));
            var wanted = peak > Threshold ? Threshold / peak : 1f;
            _gain = System.Math.Min(wanted, _gain + (1f - _gain) * _release);
            stereo[i] = System.Math.Clamp(left * _gain, -1f, 1f);
            stereo[i + 1] = System.Math.Clamp(right * _gain, -1f, 1f);
        }
    }
}
