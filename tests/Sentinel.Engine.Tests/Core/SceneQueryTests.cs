/*
 * Checks lookups by name, path, tag and component type, and the counting of tags, against a small
 * scene with one branch switched off. The constructor builds that scene in the host's load
 * callback and keeps _root and _hidden as starting points. Tests then change activation, tags or
 * lifetime and ask again, so an answer that lagged behind the scene would show.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class SceneQueryTests : IDisposable
{
    private readonly TestHost _host = new();
    private GameObject _root = null!;
    private GameObject _hidden = null!;

    // Hud ── Panel ── Timer            (Marker on Hud, Panel, Timer; Timer tagged Enemy)
    //    └─ Hidden (inactive) ── Label (Marker on Hidden, Label; Label tagged Enemy)
    // Hud (a second root of that name) ── Score
    public SceneQueryTests() => _host.Load(() =>
    {
        _root = Node("Hud", null);
        var panel = Node("Panel", _root);
        Node("Timer", panel).Tag = "Enemy";
        _hidden = Node("Hidden", _root);
        Node("Label", _hidden).Tag = "Enemy";
        // Only Hidden is switched off. Label drops out of the active searches through its parent,
        // not through a flag of its own.
        _hidden.SetActive(false);
        var second = new GameObject("Hud");
        new GameObject("Score").Transform.SetParent(second.Transform);
    });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Hud/Score lies under the second Hud, so a search that gave up after the first root of that
    /// name would miss it. A null expectation covers both a missing and an inactive object.
    /// </summary>
    [Theory]
    [InlineData("Hud/Panel/Timer", "Timer")]
    [InlineData("Timer", "Timer")]
    [InlineData("Hud/Score", "Score")]
    [InlineData("Hud/Hidden/Label", null)]
    [InlineData("Label", null)]
    [InlineData("Hidden", null)]
    [InlineData("Hud/Panel/Nope", null)]
    public void Find_sees_active_objects_by_name_or_path(string query, string? found)
    {
        Assert.Equal(found, GameObject.Find(query)?.Name);
    }

    [Fact]
    public void Transform_find_walks_a_path_whatever_is_active()
    {
        Assert.Equal("Label", _root.Transform.Find("Hidden/Label")?.Name);
        Assert.Null(_root.Transform.Find("Panel/Label"));
    }

    [Fact]
    public void Component_searches_skip_inactive_objects_unless_asked()
    {
        Assert.Equal(["Hud", "Panel", "Timer"], Owners(_root.GetComponentsInChildren<Marker>()));
        // The order is depth first: Timer, a grandchild, comes before Hidden, its parent's
        // sibling.
        Assert.Equal(["Hud", "Panel", "Timer", "Hidden", "Label"],
            Owners(_root.GetComponentsInChildren<Marker>(includeInactive: true)));
        // The starting object is filtered like its children, so an inactive start gives null. When
        // inactive ones are included, its own Marker comes before Label's.
        Assert.Null(_hidden.GetComponentInChildren<Marker>());
        Assert.Equal("Hidden", _hidden.GetComponentInChildren<Marker>(includeInactive: true)?.Name);

        static string[] Owners(Marker[] markers) => [.. markers.Select(marker => marker.Name)];
    }

    [Fact]
    public void FindWithTag_returns_only_active_tagged_objects()
    {
        Assert.Equal("Timer", GameObject.FindWithTag("Enemy")?.Name);
        Assert.Equal(["Timer"], GameObject.FindGameObjectsWithTag("Enemy").Select(target => target.Name));

        _hidden.SetActive(true);
        GameObject.Find("Timer")!.SetActive(false);

        Assert.Equal("Label", GameObject.FindWithTag("Enemy")?.Name);
        Assert.Null(GameObject.FindWithTag("Nobody"));
    }

    [Fact]
    public void FindWithTag_takes_the_first_in_scene_order_when_several_are_active()
    {
        _hidden.SetActive(true);
        // Boss is created last but is a root, while Timer and Label lie two levels down. Creation
        // order, or a depth-first walk from the first root, would give Timer here.
        var boss = new GameObject("Boss") { Tag = "Enemy" };

        Assert.Same(boss, GameObject.FindWithTag("Enemy"));
        boss.Tag = "Retired";
        Assert.Equal("Timer", GameObject.FindWithTag("Enemy")?.Name);
    }

    [Fact]
    public void CountWithTag_follows_tags_activation_builds_and_destruction()
    {
        Assert.Equal(1, GameObject.CountWithTag("Enemy"));
        _hidden.SetActive(true);
        Assert.Equal(2, GameObject.CountWithTag("Enemy"));
        GameObject.Find("Timer")!.Tag = "Friend";
        Assert.Equal(1, GameObject.CountWithTag("Enemy"));
        Assert.Equal(1, GameObject.CountWithTag("Friend"));

        var copies = new Template("Copy", () => new GameObject("Copy") { Tag = "Enemy" });
        // The copy is not counted while activation is deferred. It joins when the scope ends,
        // taking the count from 1 (Label) to 2.
        using (_host.World.DeferActivation())
        {
            copies.Instantiate(default, System.Numerics.Quaternion.Identity);
            Assert.Equal(1, GameObject.CountWithTag("Enemy"));
        }
        Assert.Equal(2, GameObject.CountWithTag("Enemy"));

        // Destruction takes effect in the next step, so Label still counts until then and only the
        // copy is left afterwards.
        EngineObject.Destroy(_hidden);
        Assert.Equal(2, GameObject.CountWithTag("Enemy"));
        _host.Step();
        Assert.Equal(1, GameObject.CountWithTag("Enemy"));
        Assert.Equal(0, GameObject.CountWithTag("Nobody"));
    }

    [Fact]
    public void CountWithTag_of_the_default_tag_counts_every_active_untagged_object()
    {
        Assert.Equal(GameObject.FindGameObjectsWithTag(GameObject.Untagged).Length, GameObject.CountWithTag(GameObject.Untagged));
        // The fixed number catches a search and a count that are wrong in the same way: two Huds,
        // Panel and Score make 4, as Timer is tagged and the Hidden branch is inactive.
        Assert.Equal(4, GameObject.CountWithTag(GameObject.Untagged));
    }

    private static GameObject Node(string name, GameObject? parent)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent?.Transform);
        node.AddComponent<Marker>();
        return node;
    }

    private sealed class Marker : Component
    {
    }
}
