/*
 * Checks replacing one scene with another, at once or asynchronously, and what happens to the
 * objects, routines and state of the old one. The constructor loads Hero with Sidekick as its
 * child; NextScene registers a builder that makes Newcomer, and a load by the returned name runs
 * it later. The journal shows the order of teardown and build across both scenes.
 */
using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class SceneLoadTests : IDisposable
{
    /// <summary>
    /// Carries a value from the old scene to the builder of the next. Being static, it outlives the
    /// test instance and is reset in the constructor.
    /// </summary>
    private static int _carried;

    private readonly TestHost _host = new();
    private Probe _hero = null!;
    private Probe? _newcomer;

    public SceneLoadTests()
    {
        Probe.Journal.Clear();
        _carried = 0;
        _host.Load(() =>
        {
            _hero = Probe.Create("Hero");
            Probe.Create("Sidekick", _hero.Transform);
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_during_a_frame_discards_the_old_scene_at_the_end_of_that_frame_and_builds_the_new_one()
    {
        var next = NextScene();
        _hero.Hook = phase =>
        {
            if (phase == "Update")
            {
                _carried = 42;
                // Asked for in the middle of Update, yet LateUpdate still runs for both old
                // objects before they are disabled and destroyed.
                SceneManager.LoadScene(next);
            }
        };
        _host.Step();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Probe.Of("Hero"));
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Probe.Of("Sidekick"));
        Assert.True(Probe.Journal.IndexOf("Hero.OnDestroy") < Probe.Journal.IndexOf("Newcomer.Awake"));
        Assert.False(_hero.IsAlive());
        Assert.Null(GameObject.Find("Hero"));
        Assert.Null(GameObject.Find("Sidekick"));
        Assert.Equal(next, SceneManager.ActiveSceneName);
        // The builder reads 42 when the load runs it, not the 0 that stood there at registration,
        // and stores it before Awake copies it.
        Assert.Equal(42, _newcomer!.SeenInAwake);

        _host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Probe.Of("Newcomer"));
    }

    [Fact]
    public void An_async_load_reports_progress_and_completes_within_two_frames()
    {
        var next = NextScene();
        var completions = new List<string>();
        var load = SceneManager.LoadSceneAsync(next);
        // Looks for Newcomer at the moment of completion, which proves that the event comes after
        // the new scene is built.
        load.Completed += _ => completions.Add(GameObject.Find("Newcomer") is null ? "before build" : "after build");
        Assert.Equal(0f, load.Progress);

        _host.Step();
        Assert.False(load.IsDone);
        // After one frame the load is under way but unfinished, and the old scene is still alive;
        // the swap comes in the second.
        Assert.InRange(load.Progress, 0.01f, 0.99f);
        Assert.True(_hero.IsAlive());

        _host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(["after build"], completions);
        Assert.Equal(next, SceneManager.ActiveSceneName);
        Assert.False(_hero.IsAlive());
    }

    [Fact]
    public void A_routine_waiting_on_the_load_dies_with_its_scene_and_never_runs_on_a_destroyed_object()
    {
        var next = NextScene();
        var resumed = false;
        _hero.StartRoutine(AwaitLoad());
        _host.Step(4);

        Assert.Equal(next, SceneManager.ActiveSceneName);
        // The routine belongs to Hero, which is destroyed by the very load it waits for, so the
        // line after the yield is not reached.
        Assert.False(resumed);

        IEnumerator AwaitLoad()
        {
            yield return SceneManager.LoadSceneAsync(next);
            resumed = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_scene(bool asynchronous)
    {
        var current = SceneManager.ActiveSceneName;
        SceneLoad? load = null;
        _hero.Hook = phase =>
        {
            if (phase == "Start")
            {
                load = asynchronous ? SceneManager.LoadSceneAsync("Nowhere") : SceneManager.LoadScene("Nowhere");
            }
        };

        _host.Step(3);

        Assert.True(Log.Contains("Scene Nowhere is not registered"));
        // Both forms return a load that is finished but not successful, so code waiting on it does
        // not hang.
        Assert.True(load is { IsDone: true, Succeeded: false });
        Assert.Equal(current, SceneManager.ActiveSceneName);
        Assert.True(_hero.IsAlive());
        Assert.Same(_hero.GameObject, GameObject.Find("Hero"));
        Assert.DoesNotContain("OnDisable", Probe.Of("Hero"));
    }

    private string NextScene() => TestHost.Register(() =>
    {
        _newcomer = Probe.Create("Newcomer");
        // Set after Create, which works because Awake is held back until the build ends.
        _newcomer.Value = _carried;
    });
}
