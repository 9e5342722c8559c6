/*
 * Takes the place of the Golf game, so that tests can reach the rewards without playing cards.
 * Open registers and starts it, ShowChest brings up the chest, and the public counters tell a test
 * how many spells were cast and chests closed.
 */
namespace Tarvello.Tests.Rewards;

/// <summary>A game without cards that hosts the wand, the coin counter and the result chest.</summary>
public sealed class RewardTable : StageManagerBase
{
    /// <summary>A player who has finished the guide and won often enough to be shown ads.</summary>
    public static readonly (string, object)[] Veteran = [("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 9)];

    private readonly SolitaireMoFaBangUI _wand = new();
    private readonly ResultChestUI _chest = new();
    private readonly Node _result = new Node().At(Anchor.Fill).Hidden();

    public bool HasUseForMagic { get; set; } = true;

    public int Spells { get; private set; }

    public int ChestsClosed { get; private set; }

    public static RewardTable Open(TestApp app)
    {
        // Registering is skipped when Golf already leads to a RewardTable, so Open may be called
        // in test after test.
        if (GameRegistry.Find(GameMode.Golf)?.Stage is not RewardTable)
            GameRegistry.Register(new GameModule("Rewards", [GameMode.Golf], _ => new RewardTable().Build(), () => 0));
        app.DismissPopUps().Find<Level>().StartGame(GameMode.Golf);
        return app.Step(2).Find<RewardTable>();
    }

    public void ShowChest(ResultChestType type = ResultChestType.NormalLevel)
    {
        _result.Active = true;
        // The result is made active before Init runs. The callback hides it again and counts the
        // close, so ChestsClosed moves only when the chest reports that it is done.
        _chest.Init(() => (_result.Active, ChestsClosed) = (false, ChestsClosed + 1), type);
    }

    public override bool CanUseMagic() => HasUseForMagic;

    public override void UseMagic() => Spells++;

    private Canvas Build() => new Canvas().With(this).With(
        new BackGround(),
        new SolitaireGoldInfo().At(Anchor.TopRight, Theme.Gap).Chrome(),
        new Dock(_wand.Button).Chrome(),
        _wand,
        _result.With(new Sheet(_chest), new ResultTopUI()));
}
