/*
 * Checks that DialogueAnimHandler fills an image at a set rate per second and plays the box's
 * popUp clip when the image is full. Load builds both objects and returns them, and the tests then
 * step time and read them.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Population;

public sealed class DialogueAnimHandlerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private (Image Light, ClipPlayer Box) Load(float fillAmount, float startFill)
    {
        Image light = null!;
        ClipPlayer box = null!;
        _game.Load(() =>
        {
            var dialogue = new GameObject("Dialogue");
            box = dialogue.AddComponent<ClipPlayer>();
            box.AddClip(new AnimationClip("popUp", 0.5f, WrapMode.Clamp, []));
            // Off, so that a playing box can be put down to the handler.
            box.PlayAutomatically = false;
            light = new GameObject("Light").AddComponent<Image>();
            light.FillAmount = startFill;
            var handler = dialogue.AddComponent<DialogueAnimHandler>();
            handler.lightCutter = light;
            handler.fillAmount = fillAmount;
        });
        return (light, box);
    }

    [Fact]
    public void The_light_sweeps_at_its_fill_per_second_and_the_box_pops_up_once_it_is_full()
    {
        var (light, box) = Load(fillAmount: 2f, startFill: 0.2f);

        _game.StepSeconds(0.2);
        // 0.2 + 2 * 0.2 = 0.6, not yet full.
        Assert.Equal(0.6f, light.FillAmount, 1);
        Assert.False(box.IsAnyPlaying);

        // At 0.45 s the sum would be 0.2 + 2 * 0.45 = 1.1, so the fill must be held at 1. It was
        // full at 0.4 s, which leaves the 0.5 s clip still playing when it is checked.
        _game.StepSeconds(0.25);
        Assert.Equal(1f, light.FillAmount);
        Assert.True(box.IsPlaying("popUp"));
    }

    [Fact]
    public void With_no_fill_per_second_the_box_never_pops_up()
    {
        var (light, box) = Load(fillAmount: 0f, startFill: 0.5f);

        _game.StepSeconds(5.0);

        Assert.Equal(0.5f, light.FillAmount);
        Assert.False(box.IsAnyPlaying);
    }
}
