using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tarvello.Tests.Reliability;

/// <summary>One stored value at a time is spoilt. docs/reliability.md tells how to run every case.</summary>
public sealed class DamagedStoreTests(ITestOutputHelper output)
{
    private const int QuickCases = 24;
    private const int ActionsAfterwards = 30;

    [Fact]
    public void ADamagedValueCostsNoMoreThanItsOwnRecord()
    {
        var keyPattern = Environment.GetEnvironmentVariable("TARVELLO_KEYS");
        var save = Playthrough.Save(thorough: keyPattern is not null);
        var cases = save.Keys.Where(key => Regex.IsMatch(key, keyPattern ?? ""))
            .SelectMany(key => Damage.To(key, save.Values[key]!))
            .ToArray();
        new Random(1).Shuffle(cases);
        cases = keyPattern is null ? cases[..QuickCases] : cases;
        output.WriteLine($"{save.Keys.Count} keys of {save.Values.Count}, {cases.Length} cases");

        var unharmed = Visit(save, damage: null);
        var failures = LongRun.Failures(cases, damage =>
        {
            var after = Visit(save, damage);
            var lost = save.Values.Select(entry => entry.Key).Where(key => !damage.MayCost(key) &&
                !JsonNode.DeepEquals(after[key], save.Values[key]) && !JsonNode.DeepEquals(after[key], unharmed[key]));
            Assert.True(!lost.Any(), $"It also changed {string.Join(", ", lost)}.");
        });
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>
    /// Opens every mode, and answers with what is stored then. Goes on to where a bad value would come to light: the
    /// missions, its game's windows, the challenge if its key has a date, and the rewards of a win.
    /// </summary>
    private static JsonObject Visit(Playthrough save, Damage? damage)
    {
        using var app = save.Launch(damage);
        var player = new RandomPlayer(app, seed: $"{damage}".Sum(letter => letter));
        foreach (var mode in app.Modes)
        {
            // A deal that had to be drawn anew must not shift the deals of the modes after it.
            app.Runtime.Reseed(0);
            app.Open(mode).DismissPopUps().AssertSound();
            app.Stage.View.Finish();
            app.WaitForTable();
            if (damage?.Key.Contains(app.Stage.Description.Name) == true)
                player.Favourite = mode;
            app.Click("Home").WaitUntilReady();
        }

        var stored = app.Stored;
        app.DismissPopUps().Click("Missions").Wait(0.5f).Click("Games").OpenTable(player.Favourite);
        app.Click("New").Click(Tag.STATS).Wait(0.5f).Press(Key.Escape).Click("Daily").Wait(0.5f);
        _ = damage?.Key.Any(char.IsDigit) == true ? app.Click(Tag.PLAY) : app.Press(Key.Escape);
        app.WaitForTable().Stage.Ending.Win();
        Assert.True(player.PlayCalmly(() => app.CanTouchCards, mostActions: 3000), "No deal follows the win.");
        app.Wait(3).AssertSound();
        player.Play(ActionsAfterwards);
        return stored;
    }
}
