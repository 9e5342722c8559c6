/*
 * Plays many random lives side by side, one for each seed, and fails with the reports of those
 * that broke. The test hands each seed to Live through LongRun, and Live lets a RandomPlayer loose
 * on an app of its own. What each life reached is added to one concurrent tally, which the last
 * assertions read; a life that fails adds nothing to it.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Tarvello.Tests.Reliability;

/// <summary>Each seed is one player's life with the app. docs/reliability.md tells how to run more of them.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int ShortLife = 400;
    private const int LongLife = 5000;

    [Fact]
    public void NothingThatAPlayerDoesBreaksTheApp()
    {
        IReadOnlyList<GameMode> modes;
        using (var app = TestApp.Start())
            modes = app.Modes;
        var actions = LongRun.Number("TARVELLO_ACTIONS");
        // Rounds up: 12,000 actions give 3 lives of 5000. With the variable unset the sum is null,
        // and each mode gets one short life.
        var lives = (actions + LongLife - 1) / LongLife ?? modes.Count;
        var length = actions is null ? ShortLife : LongLife;
        var seeds = Enumerable.Range(LongRun.Number("TARVELLO_SEED") ?? 0, lives);

        var tally = new ConcurrentDictionary<string, int>();
        var failures = LongRun.Failures(seeds, seed =>
        {
            foreach (var (what, count) in Live(seed, modes[seed % modes.Count], length))
                tally.AddOrUpdate(what, count, (_, sum) => sum + count);
        });

        // Written before the assertions, so the counts show even when a life has failed.
        foreach (var (what, count) in tally.OrderBy(entry => entry.Key))
            output.WriteLine($"{what}: {count}");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));

        // A player who never gets anywhere would prove nothing.
        Assert.Contains("in ResultWindowScreen", tally);
        // Seeds in a row take the modes in turn, so only this many lives make each mode a
        // favourite.
        if (lives >= modes.Count)
            Assert.All(modes, mode => Assert.Contains($"{mode} played", tally));
    }

    private static Dictionary<string, int> Live(int seed, GameMode favourite, int actions)
    {
        // Settles the starting conditions only; the player draws from a Random of its own with the
        // same seed.
        var random = new Random(seed);
        using var app = TestApp.Start(
            coins: random.Pick([0, 1000, 50_000]),
            settings: random.Next(2) == 0 ? ServiceActions.CashSettings : "{}",
            now: new DateTime(2026, 1, 1).AddHours(random.Next(365 * 24)),
            seed);
        var player = new RandomPlayer(app, seed) { Favourite = favourite };
        try
        {
            app.Open(favourite, takeTutorial: random.Next(2) == 0);
            player.Play(actions);
            player.GoHome();

            // Whatever the app has written, it must be able to read.
            Assert.DoesNotContain(app.LogLines, line => line.Contains("damaged"));
        }
        catch (Exception fault)
        {
            // The app is disposed only after this block, so it can still be drawn.
            app.SavePicture($"random-play-{seed}");
            throw new InvalidOperationException($"after\n{string.Join('\n', player.LastActions)}\n", fault);
        }

        var levelUps = App.Instance.GetSystem<PlayerLevelSystem>().CurrentLevel - 1;
        return new(player.Tally) { ["actions"] = player.Actions, ["level-ups"] = levelUps };
    }
}
