/*
 * Offers a button to win the current game, one to start each configured mode, and two mission
 * readouts that refresh themselves while the page stands.
 */
namespace Tarvello.DevTools;

/// <summary>Starts and wins games.</summary>
public sealed class DebugLevel : IDebugPage
{
    public string Title => "Level";

    private static DailyMissionSystem Missions => App.Instance.GetSystem<DailyMissionSystem>();

    public IEnumerable<Node> Draw() =>
    [
        Skin.Button("CompletedLevel", SolitaireGlobal.GameWin),
        .. GameModeConfig.Instance.All.Select(row => Skin.Button($"Play {NameOf(row.Mode)}", () => Start(row.Mode))),
        new Readout(() => $"Have Mission completed :{Missions.HaveMissionCompleted()}"),
        new Readout(() => $"Have Mission near to completed :{Missions.HaveMissionNearCompleted()}"),
    ];

    private static string NameOf(GameMode mode) => mode == GameMode.AustralianPatience ? "Australian Pa" : $"{mode}";

    /// <summary>
    /// Does nothing when no InGame element can be resolved.
    /// </summary>
    private static void Start(GameMode mode) => SceneElementManager.Instance.Resolve<InGame>()?.Level.StartGame(mode);

    /// <summary>
    /// Calls its delegate at every tick, since the page's rows are otherwise drawn only once per
    /// choice of tab.
    /// </summary>
    private sealed class Readout(Func<string> read) : Label("", Skin.Text)
    {
        protected override void OnTick() => Text = read();
    }
}
