/*
 * Checks how RenderScene sorts renderers into static and dynamic lists, when its static version
 * changes, and what makes a renderer visible. Each test starts from a static house and a moving
 * car, changes one of them, and reads the scene again without stepping a frame.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class RenderSceneTests : IDisposable
{
    private readonly TestHost _host = new();
    private MeshRenderer _house = null!;
    private MeshRenderer _car = null!;

    public RenderSceneTests() => _host.Load(() =>
    {
        _house = Renderer("House", isStatic: true);
        _car = Renderer("Car", isStatic: false);
    });

    private RenderScene Scene => RenderScene.Of(_host.World);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Static_and_moving_renderers_are_listed_apart()
    {
        Assert.Equal(1, Scene.StaticRenderers.Count);
        Assert.Same(_house, Scene.StaticRenderers[0]);
        Assert.Equal(1, Scene.DynamicRenderers.Count);
        Assert.Same(_car, Scene.DynamicRenderers[0]);

        // Changing the flag on a live renderer must move it from one list to the other at once.
        _car.IsStatic = true;

        Assert.Equal(2, Scene.StaticRenderers.Count);
        Assert.Equal(0, Scene.DynamicRenderers.Count);
    }

    [Fact]
    public void What_changes_the_static_geometry_moves_its_version_and_what_does_not_leaves_it()
    {
        var version = Scene.StaticVersion;
        // The car is not static, so neither its material nor its removal may touch the version.
        _car.Material = new Material("Red", Color.Red);
        _car.GameObject.SetActive(false);
        Assert.Equal(version, Scene.StaticVersion);

        _house.Material = new Material("Brick", Color.Red);
        Assert.NotEqual(version, Scene.StaticVersion);

        // Read again because the new material has already moved the version; comparing with the
        // old value would pass even if removing the house changed nothing.
        version = Scene.StaticVersion;
        _house.GameObject.SetActive(false);
        Assert.NotEqual(version, Scene.StaticVersion);
        Assert.Equal(0, Scene.StaticRenderers.Count);
    }

    [Fact]
    public void Renderers_without_triangles_or_materials_or_drawn_only_as_shadows_are_not_visible()
    {
        Assert.True(_car.IsVisible);

        _car.ShadowMode = ShadowMode.ShadowsOnly;
        Assert.False(_car.IsVisible);

        // Each cause of invisibility is undone before the next is tried, so each check has one
        // cause. Off stops the shadow and leaves the renderer itself drawn.
        _car.ShadowMode = ShadowMode.Off;
        _car.Materials = [];
        Assert.False(_car.IsVisible);

        _car.Material = new Material("Grey", Color.Gray);
        _car.Mesh = new Mesh("empty", [], [], []);
        Assert.False(_car.IsVisible);
    }

    private static MeshRenderer Renderer(string name, bool isStatic)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        renderer.Material = new Material(name, Color.White);
        // Set last, when the renderer is already part of the scene, so the lists have to follow
        // the change.
        renderer.IsStatic = isStatic;
        return renderer;
    }
}
