/*
 * Selects the formula Osc.Sample applies to a phase; Square takes its default arm.
 */
namespace Sentinel.Content.Sounds.Synthesis;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
