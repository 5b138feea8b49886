/*
 * Checks what the play scene shows once it has loaded, which depends on static flags in
 * GameConstants and on stored preferences. Each test sets these first, since loading the scene is
 * what reads them, and then looks at which root objects are active. The flags for the two menus
 * are used up by the load, so a later one does not repeat the choice.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// Listed in the order the roots must have in the scene, which the activation test compares
    /// item by item.
    /// </summary>
    private static readonly string[] _gameplay = ["Environment", "levelHandler", "mainCam", "npcManager", "gpUiManager", "gpManager", "character"];

    private readonly PlaySceneHost _scene = new();

    public enum Shown { MainMenu, LevelSelection, Gameplay }

    /// <summary>
    /// The rows fix which flag wins. TakeToSs beats both others, and takeToMm beats PlayLevel,
    /// which in that last row stays true for a later load; when gameplay or the level selection is
    /// shown, PlayLevel ends up false.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, Shown.MainMenu, false)]
    [InlineData(true, false, false, Shown.Gameplay, false)]
    [InlineData(true, true, false, Shown.LevelSelection, false)]
    [InlineData(false, true, true, Shown.LevelSelection, false)]
    [InlineData(true, false, true, Shown.MainMenu, true)]
    public void The_routing_flags_choose_what_the_play_scene_shows(bool playLevel, bool takeToSs, bool takeToMm, Shown shown, bool playLevelAfter)
    {
        GameConstants.PlayLevel = playLevel;
        GameConstants.TakeToSs = takeToSs;
        GameConstants.takeToMm = takeToMm;
        // Starts as true so that the check below can tell gameplay, which clears it, from the two
        // menus, which leave it alone.
        GameConstants.isFps = true;

        _scene.Load("GamePlay");

        Assert.Equal(shown == Shown.MainMenu, _scene.IsActive("MainMenu"));
        Assert.Equal(shown == Shown.LevelSelection, _scene.IsActive("LevelSelection") && _scene.IsActive("LevelSelectionCam"));
        Assert.All(_gameplay, root => Assert.Equal(shown == Shown.Gameplay, _scene.IsActive(root)));
        Assert.Equal(playLevelAfter, GameConstants.PlayLevel);
        Assert.False(GameConstants.TakeToSs);
        Assert.False(GameConstants.takeToMm);
        Assert.Equal(shown != Shown.Gameplay, GameConstants.isFps);
        Assert.Equal(shown == Shown.LevelSelection, Log.Contains("Withing Selection"));
    }

    [Fact]
    public void Gameplay_roots_activate_in_their_order_after_a_paused_scene_at_time_scale_one()
    {
        // Stands for a scene left while paused. Loading gameplay must set the scale back, or the
        // level would hardly move.
        Time.TimeScale = 0.00001f;
        GameConstants.PlayLevel = true;

        _scene.Load("GamePlay");

        Assert.Equal(1f, Time.TimeScale);
        var active = _scene.Game.World.RootObjects.Where(root => root.ActiveInHierarchy).Select(root => root.Name).ToList();
        // Filtering keeps the order of the scene's roots and drops those outside the list, so this
        // fails on a missing root as well as on a wrong order.
        Assert.Equal(_gameplay, active.Where(_gameplay.Contains));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void The_stored_skin_dresses_the_hero_and_unknown_values_give_the_first_skin(int stored, int skin)
    {
        Prefs.SetInt("korvathtexture", stored);
        GameConstants.PlayLevel = true;

        _scene.Load("GamePlay");

        var manager = _scene.Game.World.RootObjects.First(root => root.Name == nameof(GameManager)).GetComponent<GameManager>()!;
        var skins = new[] { manager.korvath1, manager.korvath2, manager.korvath3 };
        // Needed for the checks below: if two skins were the same, a hero in the wrong one could
        // still pass.
        Assert.Equal(3, skins.Distinct().Count());
        var hero = _scene.Game.World.RootObjects.First(root => root.Name == "character").GetComponentInChildren<SkinnedRenderer>()!;
        Assert.Same(manager.myKorvath, hero.GameObject);
        Assert.Same(skins[skin], hero.Materials);
        // The chosen skin must reach each drawn part as well, not just the renderer's own material
        // list.
        Assert.All(hero.Parts, part => Assert.Contains(part.Renderer.Material, skins[skin]));
    }

    public void Dispose() => _scene.Dispose();
}
