/*
 * Checks that a SkinnedRenderer controls a group of separate mesh renderers as one. Parts join
 * through AddPart with a slot number, which picks their material from the group's list. Switching
 * the group on or off must do the same for all its parts in the render scene.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class SkinnedRendererTests : IDisposable
{
    private static readonly Material[] _steel = [new("Steel body", Color.Gray), new("Steel visor", Color.Blue)];
    private static readonly Material[] _gold = [new("Gold body", Color.Yellow), new("Gold visor", Color.Red)];

    private readonly TestHost _host = new();
    private SkinnedRenderer _robot = null!;
    private MeshRenderer _torso = null!;
    private MeshRenderer _visor = null!;

    public SkinnedRendererTests() => _host.Load(() =>
    {
        var root = new GameObject("Robot");
        _robot = root.AddComponent<SkinnedRenderer>();
        _torso = Part(root, "Torso");
        _visor = Part(root, "Visor");
        // The list is set before any part joins, so the first asserts also show that AddPart
        // dresses a part as it arrives.
        _robot.Materials = _steel;
        _robot.AddPart(_torso, 0);
        _robot.AddPart(_visor, 1);
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Assigning_a_material_list_dresses_every_part_in_the_material_of_its_slot()
    {
        Assert.Same(_steel[0], _torso.Material);
        Assert.Same(_steel[1], _visor.Material);

        _robot.Materials = _gold;

        Assert.Same(_gold[0], _torso.Material);
        Assert.Same(_gold[1], _visor.Material);
    }

    [Fact]
    public void A_shorter_list_dresses_the_remaining_slots_in_its_last_material()
    {
        // The visor has slot 1, past the end of a list of one, so it takes the last entry, index
        // 0.
        _robot.Materials = [_gold[0]];

        Assert.Same(_gold[0], _visor.Material);
    }

    [Fact]
    public void Disabling_the_group_takes_every_part_out_of_the_drawn_renderers_and_enabling_brings_them_back()
    {
        // The list is fetched once and read after each change, so the test relies on it following
        // the scene.
        var drawn = RenderScene.Of(_host.World).DynamicRenderers;
        Assert.Equal(2, drawn.Count);

        _robot.Enabled = false;
        Assert.Equal(0, drawn.Count);

        _robot.Enabled = true;
        Assert.Equal(2, drawn.Count);
    }

    /// <summary>
    /// The part gets a mesh but no material; it belongs to the group only once AddPart is called.
    /// </summary>
    private static MeshRenderer Part(GameObject root, string name)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        return renderer;
    }
}
