namespace Tarvello.Tests;

public class BootTests
{
    [Fact]
    public void Boots()
    {
        using var app = TestApp.Start();
        Assert.Equal(12, App.Instance.GetSystem<GameModeSystem>().ItemList.Count);
        Assert.True(GameSettings.Instance.IsSoundSet);
        Assert.Equal("Moves: 3", Tag.MOVES_X.Localized(3));
        Assert.False(App.Instance.GameStatic.FirstEnterHome);
    }
}
