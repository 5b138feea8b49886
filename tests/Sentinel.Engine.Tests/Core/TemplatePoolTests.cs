/*
 * Checks that a pool hands out copies of a template, takes them back and reuses them without
 * mixing up their lives. The pool's builder counts its runs in _builds, which lets the tests tell
 * a reused copy from a new one. Copies leave through Take and come back through their PooledCopy
 * component, at once, after a delay or through Retire. The Where component on each copy records
 * how often it woke and where it stood when enabled.
 */
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class TemplatePoolTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TemplatePool _pool;
    private int _builds;

    public TemplatePoolTests()
    {
        _host.Load(() => { });
        _pool = new TemplatePool(new Template("Shot", () =>
        {
            _builds++;
            var shot = new GameObject("Shot");
            shot.AddComponent<Where>();
            return shot;
        }));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_released_copy_is_taken_again_placed_before_it_wakes_and_a_busy_pool_builds_another()
    {
        var first = _pool.Take(new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var second = _pool.Take(new Vector3(2f, 0f, 0f), Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.Equal(2, _builds);

        // The first copy goes back while the second stays out, so the next Take must return the
        // first and leave _builds at 2.
        first.GetComponent<PooledCopy>()!.Release();
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, _pool.Idle);

        var again = _pool.Take(new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(2, _builds);
        // OnEnable must see the new place, not the old (1, 0, 0), so the pool has to move the copy
        // before switching it on.
        Assert.Equal(new Vector3(5f, 0f, 0f), again.GetComponent<Where>()!.EnabledAt);
    }

    [Fact]
    public void Copies_prepared_while_a_scene_is_built_wait_asleep_and_are_taken_before_anything_is_built()
    {
        using (_host.World.DeferActivation())
        {
            _pool.Prepare(2);
            // Prepare names a total to have ready, not a number to add: asking for 1 when 2 are
            // waiting builds nothing.
            _pool.Prepare(1);
        }
        Assert.Equal(2, _builds);
        Assert.Equal(2, _pool.Idle);
        // The search must include inactive objects, because idle copies are switched off and would
        // otherwise be left out of the check.
        Assert.All(GameObject.FindObjectsOfType<Where>(includeInactive: true), where => Assert.Equal(0, where.Wakes));

        var first = _pool.Take(new Vector3(3f, 0f, 0f), Quaternion.Identity);
        _pool.Take(Vector3.Zero, Quaternion.Identity);

        Assert.Equal(2, _builds);
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal(1, first.GetComponent<Where>()!.Wakes);
        Assert.Equal(new Vector3(3f, 0f, 0f), first.GetComponent<Where>()!.EnabledAt);
    }

    [Fact]
    public void A_copy_released_twice_is_handed_out_once()
    {
        var copy = _pool.Take(Vector3.Zero, Quaternion.Identity).GetComponent<PooledCopy>()!;
        copy.Release();
        copy.Release();

        Assert.Equal(1, _pool.Idle);
        // With one idle copy, the first Take reuses it and the second has to build. If the double
        // release had listed the copy twice, both would return the same object.
        Assert.NotSame(_pool.Take(Vector3.Zero, Quaternion.Identity), _pool.Take(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_copy_destroyed_while_out_is_never_handed_out_again()
    {
        var copy = _pool.Take(Vector3.Zero, Quaternion.Identity);
        var tie = copy.GetComponent<PooledCopy>()!;
        tie.ReleaseAfter(0.5f);
        EngineObject.Destroy(copy);
        _host.Step();
        // Both ways back are tried on the destroyed copy: a direct release now, and the delayed
        // one, whose half second runs out during the 60 steps.
        tie.Release();
        _host.Step(60);

        Assert.NotSame(copy, _pool.Take(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void A_timed_release_counts_game_time_and_the_earliest_asked_for_wins()
    {
        var copy = _pool.Take(Vector3.Zero, Quaternion.Identity);
        var tie = copy.GetComponent<PooledCopy>()!;
        tie.ReleaseAfter(3f);
        tie.ReleaseAfter(1f);
        tie.ReleaseAfter(2f);

        var took = _host.StepUntil(() => !copy.ActiveSelf, 200);

        // Frames last a sixtieth of a second, so the 1 s request ends near frame 60. The later 2 s
        // request must not push it back, and one frame either way is allowed for rounding.
        Assert.InRange(took, 59, 61);
    }

    [Fact]
    public void A_release_asked_for_in_one_life_does_not_cut_the_next_one_short()
    {
        var copy = _pool.Take(Vector3.Zero, Quaternion.Identity);
        var tie = copy.GetComponent<PooledCopy>()!;
        tie.ReleaseAfter(1f);
        _host.Step(30);
        tie.Release();
        Assert.Same(copy, _pool.Take(Vector3.Zero, Quaternion.Identity));

        // The old request would have come due 30 frames into this wait. The copy is still active
        // after 60, so releasing it early also cancelled the timer.
        _host.Step(60);

        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void Retiring_destroys_what_no_pool_owns_and_releases_what_one_does()
    {
        var loose = new GameObject("Loose");
        var pooled = _pool.Take(Vector3.Zero, Quaternion.Identity);

        PooledCopy.Retire(loose);
        PooledCopy.Retire(pooled);
        // The step lets the destruction of the loose object take effect before IsAlive is read.
        _host.Step();

        Assert.False(loose.IsAlive());
        Assert.True(pooled.IsAlive());
        Assert.False(pooled.ActiveSelf);
        Assert.Equal(1, _pool.Idle);
    }

    /// <summary>Notes where its object stood when it was switched on.</summary>
    private sealed class Where : Component
    {
        public Vector3 EnabledAt { get; private set; }

        public int Wakes { get; private set; }

        protected internal override void Awake() => Wakes++;

        /// <summary>
        /// Reads the position at the moment of enabling, so a copy placed only afterwards would
        /// record its old place.
        /// </summary>
        protected internal override void OnEnable() => EnabledAt = Transform.Position;
    }
}
