namespace Tarvello.Games;

/// <summary>
/// A developer's aid: plays at the table as a player would, without end, and writes each deal that it wins as a
/// winning-deal file under the data folder. Add it to the stage's scene to start it.
/// </summary>
public sealed class AutoPlayGame(WasteMatchStageManager stage) : Node
{
    private const float StartWait = 5;
    private const float MatchWait = 1.2f;
    private const float DrawWait = 1.1f;
    private const float SaveWait = 1;
    private const float DealWait = 6;

    protected override void OnEnabled() => Run(AutoGame());

    private IEnumerable<Wait> AutoGame()
    {
        yield return StartWait;
        while (true)
        {
            Log.Info("Auto Play Game");
            var hint = GetHint();
            if (stage.Solitaire.Logic.IsComplete)
            {
                SaveJson(((ArrangedDeal)stage.Deal).Order);
                yield return SaveWait;
                stage.OnNewGame(DealCause.Next);
                yield return DealWait;
            }

            if (hint is not null)
            {
                stage.OnClickCard(hint);
                yield return MatchWait;
            }
            else if (stage.Solitaire.CanDraw)
            {
                stage.OnClickDeck(stage.Solitaire.Data.Stock);
                yield return DrawWait;
            }
            else
            {
                stage.OnNewGame(DealCause.Next);
                yield return DealWait;
            }
        }
    }

    private Card? GetHint() =>
        stage.Solitaire.Logic.Matches.ToList() is [_, ..] matches ? Rng.Source.AnyButLast(matches) : null;

    /// <summary>Numbers the file on from the shipped ones, and past those that it has written before.</summary>
    private void SaveJson(DataWinningMode deal)
    {
        var dataFolder = Runtime.Platform.DataFolder;
        Log.Info($"persistentDataPath : {dataFolder}");
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "Resources", "Data"));
        var path = Enumerable.InfiniteSequence(stage.Records.Count + 1, 1)
            .Select(number => Path.Combine(folder.FullName, deal.FileName(number)))
            .First(path => !File.Exists(path));
        File.WriteAllText(path, deal.SaveData());
        Log.Info("Create Data Json Success");
    }
}
