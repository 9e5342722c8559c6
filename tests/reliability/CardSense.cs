/*
 * Chooses and performs one gesture at a time for an automatic player that can handle any of the
 * games. PlayOn compares the game's history with the deal's solution, then continues it, undoes a
 * detour or falls back to hints. Play turns a step into a tap or a drag on the screen, so moves go
 * through the same input as a player's. The gestures return a short text that says what was done.
 * Random choices mix in the wand, auto-complete and weaker moves.
 */
using SolitairePyramid;
using SolitaireSpider;
using Tarvello.Games;
using Tarvello.Tests.Games.Spider;
using Tarvello.Tests.Games.Template.WasteMatch;

namespace Tarvello.Tests.Reliability;

/// <summary>
/// Plays any game well enough to win it: by the deal's known solution where there is one, else by hints and the wand.
/// </summary>
internal sealed class CardSense(TestApp app, Random random)
{
    private const int MostUndos = 6;
    private const int HopelessMoves = 250;

    /// <summary>
    /// Deals and proofs are paired by position, so both lists must have the same order. The table
    /// is built on first use.
    /// </summary>
    private static readonly Lazy<Dictionary<string, List<ContractCommand>>> SpiderProofs = new(() =>
        ((int[])[1, 2, 4])
        .SelectMany(suits => SpiderDeals.Of(suits).Select(deal => deal.DeckLine).Zip(SpiderApp.Proofs(suits)))
        .ToDictionary());

    /// <summary>
    /// Kept until the deal changes, so the solution is not read again for each gesture.
    /// </summary>
    private (Deal? Deal, List<ContractCommand> Steps) _solution;

    /// <summary>Makes one gesture towards a win, and says which.</summary>
    public string PlayOn()
    {
        var (game, steps) = (app.Game, Solution());
        // Counts the leading steps that agree. A history of a, b, x against a solution of a, b, c
        // gives 2, so one undo leads back to the solution.
        var followed = game.History.Zip(steps).TakeWhile(pair => IsSame(pair.First.Step, pair.Second)).Count();
        if (app.Stage.Gate is not null)
            return random.Next(2) == 0 ? PlayAnyMove() : FollowHint();
        // Up to six steps off the solution are undone one by one; beyond that a restart is
        // quicker. A game that left it at the first step is played on by hints.
        if (followed > 0 && followed < game.History.Count)
            return game.History.Count - followed <= MostUndos ? Press("Undo") : Deal(Tag.RESTART_THIS_GAME);
        if (followed == game.History.Count && followed < steps.Count && game.IsLegal(steps[followed]))
        {
            var autoCompletes = random.Next(10) == 0 && app.CanClick(Tag.AUTO_COMPLETE);
            return autoCompletes ? Press(Tag.AUTO_COMPLETE) : Play(steps[followed]);
        }

        return game.Counters.Moves > HopelessMoves ? Deal(Tag.WINNING_DEAL) : FollowHint();
    }

    /// <summary>Makes a legal move that need not be a good one.</summary>
    public string PlayAnyMove()
    {
        var moves = app.Table.Cards.Where(app.Game.Logic.CanPickUp)
            .SelectMany(card => app.Game.Logic.FindAllPlaces(card).Select(pile => ContractCommand.Move(card, pile)));
        // The draw is added to the choices, so there is something to pick even when no card can
        // move.
        return Play(random.Pick([.. moves, ContractCommand.Draw()]));
    }

    /// <summary>A point of a card's top strip, which shows even in a tight column.</summary>
    public Vector2 Grip(Card card)
    {
        var view = app.Stage.View;
        var middle = view.ItemOf(card).Move.Rest.Position;
        // Falls back to the middle of the card when no part of it shows.
        return app.ShownPlacesOf(card).FirstOrDefault(view.ToWorld(middle));
    }

    /// <summary>
    /// Two draws count as equal whatever else the commands hold.
    /// </summary>
    private static bool IsSame(ContractCommand played, ContractCommand step) =>
        played == step || (played.IsDraw && step.IsDraw);

    private List<ContractCommand> Solution()
    {
        var deal = app.Stage.Deal;
        if (_solution.Deal != deal)
        {
            var steps = app.Game switch
            {
                SpiderSolitaire => SpiderProofs.Value[deal.DeckLine],
                WasteMatchSolitaire => app.Proof,
                _ => deal.ReadSolution(),
            };
            // Steps that only turn a card are dropped, so PlayOn neither compares nor plays them.
            _solution = (deal, [.. steps.Where(step => step.Action != ContractCommand.State.TurnCard)]);
        }

        return _solution.Steps;
    }

    private string FollowHint()
    {
        var hint = app.Game.Logic.GetHint(random);
        // The wand is used once in 30 times while a move is hinted, but once in 4 when only a draw
        // or nothing is left.
        if (app.Stage.CanUseMagic() && random.Next(hint is { IsMove: true } ? 30 : 4) == 0)
            return Press("Wand");
        if (hint is { } step)
            return Play(step);
        return random.Next(8) > 0 ? PlayAnyMove() : Deal(Tag.WINNING_DEAL);
    }

    private string Play(ContractCommand step)
    {
        if (step.IsDraw || app.Table.FindCard(step.IdFrom) is not { } card)
            return Draw();
        var target = app.Table.FindPile(step.IdTo)!;
        if (app.Game is PyramidSolitaire || target.Kind is PileKind.Waste or PileKind.Stock)
        {
            // A pair in pyramid takes two calls: the first selects the card, and the next finds it
            // selected and clicks the target's top card.
            var isSelected = app.Stage is PyramidStageManager { Selected: { } selected } && selected == card;
            app.Click(Grip(isSelected ? target.Top! : card));
            return $"tap {card.Code}";
        }

        var (view, grip) = (app.Stage.View, Grip(card));
        // The drag covers the distance from the card's resting place to the target's top place,
        // starting at the grip. The card thus lands right wherever it was gripped.
        app.Drag(grip, grip + view.TopPlaceOf(target) - view.ItemOf(card).Move.Rest.Position);
        return $"drag {card.Code} to {target.Kind} {target.Id}";
    }

    private string Draw()
    {
        if (app.Game is PyramidSolitaire)
            return Press(Tag.DRAW);
        // Spider names its current stock itself; elsewhere the first stock that the layout shows
        // is used.
        var stock = app.Game.Logic is SpiderLogic spider
            ? spider.CurrentStock
            : app.Table.PilesOf(PileKind.Stock).FirstOrDefault(app.Stage.View.Layout.Shows);
        if (stock is null)
            return Press("Hint");
        app.Tap(stock);
        return "tap the stock";
    }

    private string Deal(string menuItem) => $"{Press("New")}, {Press(menuItem, patience: 30)}";

    /// <summary>A button that is out of reach may have been folded away with the dock.</summary>
    private string Press(string name, int patience = 0)
    {
        // Gives a button time to appear, one step at a time. With a patience of 0 the loop does
        // not run.
        while (patience-- > 0 && !app.CanClick(name))
            app.Step();
        // If only Fold can be clicked, it is pressed instead, and the wanted button is left for a
        // later gesture.
        if (((string[])[name, "Fold"]).FirstOrDefault(app.CanClick) is not { } button)
            return $"look for {name}";
        app.Click(button);
        return $"press {button}";
    }
}
