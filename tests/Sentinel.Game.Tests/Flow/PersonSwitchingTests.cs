/*
 * Runs SwitchPersons for several level numbers and checks which of five lying persons is hidden.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class PersonSwitchingTests : IDisposable
{
    private readonly GameTestHost _game = new();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(9, 4)]
    [InlineData(2, -1)]
    [InlineData(4, -1)]
    [InlineData(8, -1)]
    public void Switching_persons_hides_only_the_lying_person_of_the_current_rescue_level(int level, int hidden)
    {
        PersonSwitchingHandler? handler = null;
        _game.Load(() => handler = new GameObject("gpManager").AddComponent<PersonSwitchingHandler>());
        GameObject[] lying = [.. Enumerable.Range(0, 5).Select(i => new GameObject($"lying{i}"))];
        (handler!.level1LyingPerson, handler.level4LyingPerson, handler.level6LyingPerson, handler.level7LyingPerson, handler.level8LyingPerson) =
            (lying[0], lying[1], lying[2], lying[3], lying[4]);
        GameConstants.currentLevel = level;

        handler.SwitchPersons();

        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => i != hidden)], lying.Select(person => person.ActiveSelf));
        // Only level 6 writes this log line, so the other levels must leave it out.
        Assert.Equal(level == 6, Log.Contains("person active"));
    }

    public void Dispose() => _game.Dispose();
}
