/*
 * Checks what happens inside one frame: when animation results become visible to components, and
 * when a written setting reaches its store. PoseWatcher samples the rig in Update and LateUpdate,
 * and the test compares both samples with the rig after each step. SettingWriter writes a single
 * value in a chosen phase, and RecordingStore counts what is persisted by the end of the frame.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.Tests.Animation;

namespace Sentinel.Engine.Tests.Hosting;

/// <summary>Two promises of the frame that game code leans on: what LateUpdate sees, and when settings reach the store.</summary>
public sealed class FrameOrderTests
{
    [Fact]
    public void LateUpdate_sees_the_pose_and_the_events_the_animation_gave_in_the_same_frame_and_Update_the_last_frames()
    {
        var clip = new ClipBuilder("swing", 1f, WrapMode.Clamp).Pitch("Arm", Ease.Linear, (0f, 0f), (1f, 90f))
            .Event(0.5f, nameof(EventCounter.Footstep)).Build();
        Rig rig = null!;
        PoseWatcher watcher = null!;
        using var host = TestHost.With(() =>
        {
            rig = Rig.Build(o => o.AddComponent<ClipPlayer>().AddClip(clip));
            watcher = rig.Root.AddComponent<PoseWatcher>();
        });
        // The watcher's callbacks use Rig without a null check, so it must be set before the first
        // step.
        watcher.Rig = rig;
        rig.Player.Play("swing");

        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            // The rig is read after the whole frame, so equality means that nothing moved the arm
            // after LateUpdate.
            Assert.Equal(rig.ArmPitch, watcher.LateUpdatePitch);
            // Update runs before the animation and must still see the pose saved at the end of the
            // previous loop pass; before the first frame that is 0.
            Assert.Equal(watcher.PitchAfterLastFrame, watcher.UpdatePitch);
            Assert.Equal(rig.Events.Count(nameof(EventCounter.Footstep)), watcher.LateUpdateFootsteps);
            watcher.PitchAfterLastFrame = rig.ArmPitch;
        }
        Assert.Equal(1, watcher.LateUpdateFootsteps);
        // Forty frames are about 0.67 s of the 1 s clip, so the arm is near 60 degrees and the
        // event at 0.5 s has fired once. This shows the equalities above did not hold merely
        // because nothing moved.
        Assert.True(watcher.LateUpdatePitch > 45f);
    }

    [Theory]
    [InlineData(WritePhase.Update)]
    [InlineData(WritePhase.Routine)]
    [InlineData(WritePhase.LateUpdate)]
    public void A_stored_setting_written_in_a_frame_reaches_the_store_by_the_end_of_that_frame(WritePhase phase)
    {
        var store = new RecordingStore();
        using var host = new TestHost(store);
        SettingWriter writer = null!;
        host.Load(() => writer = new GameObject("Writer").AddComponent<SettingWriter>());
        writer.Phase = phase;
        // These frames let Start run and the routine get going before a value is pending. They
        // also show that idle frames write nothing.
        host.Step(3);
        Assert.Equal(0, store.Writes);

        writer.Pending = 7;
        host.Step();

        Assert.Equal(1, store.Writes);
        Assert.Equal(SettingValue.FromInt(7), store.Persisted["coins"]);
        Assert.False(store.IsDirty);
        // Further frames must not write again, since the store is no longer dirty.
        host.Step(3);
        Assert.Equal(1, store.Writes);
    }

    public enum WritePhase { Update, Routine, LateUpdate }

    /// <summary>A store that counts what reaches its durable side.</summary>
    private sealed class RecordingStore : SettingsStore
    {
        public int Writes { get; private set; }

        public Dictionary<string, SettingValue> Persisted { get; } = [];

        protected override bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries)
        {
            // Counts calls rather than entries, so two flushes of the same value would show even
            // though Persisted would look the same.
            Writes++;
            foreach (var (key, value) in entries)
            {
                Persisted[key] = value;
            }
            return true;
        }
    }

    private sealed class PoseWatcher : Component
    {
        public Rig? Rig;

        public float UpdatePitch, LateUpdatePitch, PitchAfterLastFrame;

        public int LateUpdateFootsteps;

        protected internal override void Update() => UpdatePitch = Rig!.ArmPitch;

        protected internal override void LateUpdate()
        {
            LateUpdatePitch = Rig!.ArmPitch;
            LateUpdateFootsteps = Rig.Events.Count(nameof(EventCounter.Footstep));
        }
    }

    /// <summary>Writes a pending value once, in the phase of the frame it is told.</summary>
    private sealed class SettingWriter : Component
    {
        public WritePhase Phase;

        public int? Pending;

        /// <summary>
        /// The routine runs from the start and tries once a frame, whatever Phase is, because Phase
        /// is only tested in Write.
        /// </summary>
        protected internal override void Start() => StartRoutine(nameof(Writing));

        protected internal override void Update() => Write(WritePhase.Update);

        protected internal override void LateUpdate() => Write(WritePhase.LateUpdate);

        private System.Collections.IEnumerator Writing()
        {
            while (true)
            {
                Write(WritePhase.Routine);
                yield return null;
            }
        }

        private void Write(WritePhase phase)
        {
            if (Phase == phase && Pending is { } value)
            {
                // Clearing the value before storing it limits each pending value to one write,
                // though all three phases call this method every frame.
                Pending = null;
                Prefs.SetInt("coins", value);
            }
        }
    }
}
