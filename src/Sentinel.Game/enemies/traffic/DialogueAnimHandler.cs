using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>Reveals a dialogue box behind a sweeping light, then plays the box's pop-up clip.</summary>
public sealed class DialogueAnimHandler : Component
{
    /// <summary>The light image whose fill sweeps from its start value to 1.</summary>
    public Image? lightCutter;

    /// <summary>Fill per second.</summary>
    public float fillAmount;

    private ClipPlayer? dialogueAnim;
    private bool animShown;

    protected override void Awake() => dialogueAnim = GetComponent<ClipPlayer>();

    protected override void Start() => SoundManager.instance?.PlayDialogueBoxSound();

    protected override void Update()
    {
        if (animShown || lightCutter is null)
        {
            return;
        }
        lightCutter.FillAmount += fillAmount * Time.DeltaTime;
        if (lightCutter.FillAmount >= 1f)
        {
            animShown = true;
            dialogueAnim?.Play();
        }
    }
}
