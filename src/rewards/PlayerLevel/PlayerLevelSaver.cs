/*
 * Copies the four numbers of PlayerLevelSystem to and from Storage, with a flag that tells a
 * stored level from none. The system calls Read at the start of Init, and Save after a win or a
 * completed display.
 */
namespace Tarvello;

/// <summary>The stored form of the player's level.</summary>
internal sealed class PlayerLevelSaver(PlayerLevelSystem level)
{
    /// <summary>
    /// Part of each storage key, so changing it would make Read miss the levels already saved.
    /// </summary>
    private const string ID = "PlayerLevelSystem";
    private const string HasDataKey = "HasData_" + ID;
    private const string CurrentLevelKey = "CurrentLevel_" + ID;
    private const string CurrentNumKey = "CurrentNum_" + ID;
    private const string LevelUpNeedNumKey = "LevelUpNeedNum_" + ID;
    private const string DisplayNumKey = "DisplayNum_" + ID;

    public void Save()
    {
        var storage = Storage.Instance;
        storage.SetBool(HasDataKey, true);
        storage.SetInt(CurrentLevelKey, level.CurrentLevel);
        storage.SetInt(CurrentNumKey, level.CurrentNum);
        storage.SetInt(LevelUpNeedNumKey, level.LevelUpNeedNum);
        storage.SetInt(DisplayNumKey, level.DisplayNum);
    }

    public void Read()
    {
        var storage = Storage.Instance;
        // With nothing stored, the system keeps its initial values; its LevelUpNeedNum of 0 then
        // makes Init begin a level and save it.
        if (!storage.GetBool(HasDataKey))
            return;
        level.CurrentLevel = storage.GetInt(CurrentLevelKey);
        level.CurrentNum = storage.GetInt(CurrentNumKey);
        level.LevelUpNeedNum = storage.GetInt(LevelUpNeedNumKey);
        level.DisplayNum = storage.GetInt(DisplayNumKey);
    }
}
