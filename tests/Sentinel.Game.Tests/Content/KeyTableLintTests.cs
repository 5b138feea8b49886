/*
 * Checks two sets of names against the built game: the operations in the default key table, and
 * the input axes that controls feed or source code reads. Controls are gathered by loading the
 * play scene in a PlaySceneHost, and axis reads by searching the game's source text. Both helpers
 * set GameConstants after making the host and before loading the scene, and that order decides
 * which mode is built.
 */
using System.Text.RegularExpressions;
using Sentinel.Content.Ui;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Content;

/// <summary>Every name the key table and the axis readers use must reach something real in the built game.</summary>
public sealed partial class KeyTableLintTests
{
    [Fact]
    public void Every_operation_of_the_key_table_is_bound_to_a_control_the_game_builds()
    {
        var bound = BoundOperations();
        var table = DefaultKeyBindings.Table;
        // Keyboard and pad entries are joined, and an operation found in both is checked once.
        var operations = table.Entries.Select(entry => entry.Operation).Concat(table.PadEntries.Select(entry => entry.Operation)).Distinct();

        Assert.All(operations, operation => Assert.True(bound.Contains(operation), $"no control the game builds is bound to the key table's {operation}"));
    }

    [Fact]
    public void Every_axis_the_controls_feed_and_the_game_reads_is_defined()
    {
        // OfType drops null names, so a stick that leaves an axis unset adds nothing. The look
        // pad's names count only if the scene holds a pad.
        var fed = ControlsOf<Joystick>().SelectMany(stick => new[] { stick.HorizontalAxis, stick.VerticalAxis })
            .Concat(ControlsOf<Game.Hud.LookPad>().SelectMany(_ => new[] { Game.Hud.LookPad.TurnAxis, Game.Hud.LookPad.PitchAxis }))
            .OfType<string>();
        var read = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Sentinel.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => AxisRead().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value));
        var names = fed.Concat(read).Distinct().ToList();

        var input = new InputState();
        // Guards against an empty pass, which Assert.All would allow if neither search found a
        // name.
        Assert.NotEmpty(names);
        Assert.All(names, name =>
        {
            // Feeds 1 to the axis and reads it back; an undefined axis stays at 0, which is how a
            // wrong name shows.
            input.Axes.SetFeed(name, this, 1f);
            Assert.True(input.Axes.GetAxisRaw(name) == 1f, $"the axis \"{name}\" is not defined, so it always reads 0");
        });
    }

    /// <summary>The operations bound on every control of the play scene in its three modes: menu, level selection, a level.</summary>
    private static HashSet<string> BoundOperations()
    {
        var operations = new HashSet<string>(StringComparer.Ordinal);
        // No one mode holds all the controls, so the operations of the three are merged. The first
        // entry changes nothing and gives the menu.
        foreach (var compose in new Action[] { () => { }, () => GameConstants.TakeToSs = true, () => (GameConstants.currentLevel, GameConstants.PlayLevel) = (6, true) })
        {
            // Disposed at the end of each pass, so one mode's controls are gone before the next is
            // built.
            using var scene = new PlaySceneHost();
            compose();
            scene.Load("GamePlay");
            foreach (var control in GameObject.FindObjectsOfType<IScriptControl>(includeInactive: true))
            {
                operations.UnionWith(control.Bindings.Select(binding => binding.Operation));
            }
        }
        return operations;
    }

    private static List<T> ControlsOf<T>() where T : class
    {
        using var scene = new PlaySceneHost();
        (GameConstants.currentLevel, GameConstants.PlayLevel) = (6, true);
        scene.Load("GamePlay");
        // The list is filled before the host is disposed on return. Callers get controls of a
        // closed scene and should read no more than plain values from them.
        return [.. GameObject.FindObjectsOfType<T>(includeInactive: true)];
    }

    /// <summary>
    /// Finds axis names written as literals, as in GetAxisRaw("Horizontal"). A name passed through
    /// a constant or variable is not seen.
    /// </summary>
    [GeneratedRegex(@"GetAxis(?:Raw)?\(""([^""]+)""\)")]
    private static partial Regex AxisRead();
}
