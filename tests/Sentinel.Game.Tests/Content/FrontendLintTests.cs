/*
 * Loads the front scenes in a PlaySceneHost and checks how their controls are wired: operations
 * bound by name must exist on their targets, level cards must carry the right numbers, and the
 * icon ad must follow the visible screen. Bindings are resolved by name, so a renamed handler
 * would still compile. The helpers at the end do the reflection and list the visible children.
 */
using System.Reflection;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Content;

public sealed class FrontendLintTests : IDisposable
{
    private readonly PlaySceneHost _scene = new();

    public static TheoryData<string> FrontScenes() => ["Start", "GameSplash", "Consent", "GamePlay"];

    [Theory]
    [MemberData(nameof(FrontScenes))]
    public void Every_bound_operation_exists_on_its_target(string scene)
    {
        _scene.Load(scene);
        // Misses are collected rather than asserted one at a time, so a failure lists all the
        // broken bindings of the scene.
        var missing = new List<string>();
        foreach (var control in GameObject.FindObjectsOfType<Selectable>(includeInactive: true))
        {
            for (var i = 0; i < control.Bindings.Count; i++)
            {
                var binding = control.Bindings[i];
                var target = control.BindingTarget(i);
                // One component with a fitting method is enough, whichever component on the target
                // it is.
                if (!target.GetComponents<Component>().Any(component => HasOperation(component.GetType(), binding.Operation)))
                {
                    missing.Add($"{control.GameObject.Name}: {binding.Operation} on {target.Name}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Level_cards_are_in_level_order_with_their_lock_first()
    {
        // Set before the load, so that the scene comes up on level selection.
        GameConstants.TakeToSs = true;
        _scene.Load("GamePlay");
        var screen = _scene.Find<LevelSelectionScript>();

        // Level cards count from 1 and contract cards from 11, so the third contract card, at
        // index 2, must pass 13.
        foreach (var (cards, first) in new[] { (screen.levelCards!, 1), (screen.contractCards!, 11) })
        {
            Assert.Equal(10, cards.ChildCount);
            for (var i = 0; i < cards.ChildCount; i++)
            {
                var card = cards.GetChild(i);
                // The lock is checked by position, so a child placed before it breaks the card
                // even if the lock is still there.
                Assert.Equal("Lock", card.GetChild(0).Name);
                Assert.Equal(first + i, card.GameObject.GetComponent<Button>()!.Bindings[0].Argument);
            }
        }
    }

    [Fact]
    public void The_icon_ad_shows_with_the_menu_and_goes_when_play_is_pressed()
    {
        // Done before the load, so that house ads are ready when the menu appears.
        HouseAds.Initialize(consent: true);
        _scene.Load("GamePlay");
        var holder = GameObject.Find("MainMenu/IconAdHolder")!;
        Assert.Equal(IconAds.TileName, Assert.Single(Children(holder)).Name);

        _scene.Press(nameof(MainMenuHandler.PlayButtonClicked));

        Assert.Empty(Children(holder));
        Assert.Single(Children(GameObject.Find("LevelSelection/IconAdHolder")!));
    }

    /// <summary>
    /// Inactive children are left out, so a tile that is hidden counts as gone just like one that
    /// is destroyed.
    /// </summary>
    private static List<Transform> Children(GameObject holder) =>
        [.. Enumerable.Range(0, holder.Transform.ChildCount).Select(holder.Transform.GetChild).Where(child => child.GameObject.ActiveSelf)];

    /// <summary>
    /// Methods with more than one parameter don't count, since a binding carries a single argument.
    /// Inherited public methods do.
    /// </summary>
    private static bool HasOperation(Type type, string name) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Any(method => method.Name == name && method.GetParameters().Length <= 1);

    public void Dispose() => _scene.Dispose();
}
