/*
 * Exercises the preferences store against real files in a temporary folder: what survives a
 * restart, how saves replace the file, and what happens to damaged files and values. Most tests
 * write preferences.json, and often the .bak beside it, by hand, open a store on them, and check
 * the values read, the warnings gathered and the files left behind. Disposing a store saves its
 * changes and lets go of the folder, so a test must close one store before it opens the next.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Tarvello.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// A limit and not a delay: the waits end as soon as their condition holds, and only a failing
    /// test takes this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory("tarvello-").FullName;
    /// <summary>
    /// Concurrent, so that a warning may come from whichever thread the store is working on.
    /// </summary>
    private readonly ConcurrentQueue<string> _warnings = new();

    private string FilePath => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ValuesKeepTheirTypeAcrossARestartInAPrivateFile()
    {
        // Whole numbers, a fraction that binary cannot hold exactly and both signs of exponent
        // must all come back as the very same float.
        float[] floats = [1, -0.1f, 1e20f, 3e-9f, 16777216];
        using (var store = Open())
        {
            store.SetInt("int", int.MinValue);
            store.SetString("text", "{\"名\":\"😀\n\"}");
            // Half a surrogate pair is no valid Unicode text. Nothing is asked of this key, only
            // that it does not spoil the others.
            store.SetString("half a pair", "\ud83d");
            // JSON has no number for NaN, and the key is absent after the restart.
            store.SetFloat("nan", float.NaN);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            foreach (var value in floats)
                store.SetFloat($"float {value}", value);
        }

        using var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("int"));
        Assert.Equal("{\"名\":\"😀\n\"}", reopened.GetString("text"));
        Assert.Equal(floats, floats.Select(value => reopened.GetFloat($"float {value}")));
        Assert.False(reopened.HasKey("gone") || reopened.HasKey("nan"));
        Assert.Empty(_warnings);

        // A value read as another kind is read as the default, and told once for each key.
        Assert.Equal(7, reopened.GetInt("float -0.1", 7));
        Assert.Equal(7, reopened.GetFloat("text", 7));
        Assert.Equal("none", reopened.GetString("int", "none"));
        Assert.Equal("none", reopened.GetString("int", "none"));
        // Four reads of the wrong kind touch three keys, hence three warnings.
        Assert.Equal(3, _warnings.Count);
        Assert.All(_warnings, warning => Assert.Contains("cannot be read and is read as", warning));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void TheFileOnlyEverHoldsWholeFramesEvenWhileChangesNeverPause()
    {
        using var store = Open();
        var seen = new HashSet<int>();
        var frame = 0;
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // Between the two writes the store holds half a frame, with "paid" one ahead of
                // "received". The file is read at just that moment, so a save that did not wait
                // for Commit would show unequal numbers.
                store.SetInt("paid", ++frame);
                if (OnDisk() is { } file)
                {
                    Assert.Equal(file.GetProperty("paid").GetInt32(), file.GetProperty("received").GetInt32());
                    seen.Add(file.GetProperty("paid").GetInt32());
                }

                store.SetInt("received", frame);
                store.Commit();
                // Four different frames must reach the disk although every pass makes a change, so
                // a store that saved only after a pause would run out of time. A pass adds at most
                // one, so the count cannot jump past four.
                return seen.Count == 4;
            },
            Patience));
    }

    /// <summary>
    /// Empty, cut short, and valid JSON that is not an object: each makes the file as a whole
    /// unusable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 2")]
    [InlineData("[1]")]
    public void ADamagedFileIsSetAsideAndTheLastGoodOneIsUsed(string damage)
    {
        using (var store = Open())
        {
            store.SetInt("coins", 1);
            // Puts 1 into a file of its own, which the save of 2 at the end of the block then
            // turns into the file before. That is why 1 is the value recovered below.
            store.Flush();
            store.SetInt("coins", 2);
        }

        File.WriteAllText(FilePath, damage);

        // The second start finds the damaged file already gone.
        for (var start = 0; start < 2; start++)
        {
            using var store = Open();
            Assert.Equal(1, store.GetInt("coins"));
        }

        Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged-1"));
        // One warning over two starts: the second finds nothing damaged to report.
        Assert.Contains("damaged", Assert.Single(_warnings));
    }

    /// <summary>
    /// A file damaged again at every start, by a stranger or a failing disk, keeps the first copies and the latest,
    /// and no more pile up.
    /// </summary>
    [Theory]
    [InlineData("{{\"coins\": {0}")]
    [InlineData("{{\"coins\": \"{0}\"}}")]
    public void DamageAtEveryStartKeepsABoundedNumberOfCopies(string damage)
    {
        for (var start = 1; start <= 13; start++)
        {
            File.WriteAllText(FilePath, string.Format(damage, start));
            using var store = Open();
            // In the second case only this read as a number brings the damage to light, since the
            // file itself is whole.
            Assert.Equal(0, store.GetInt("coins"));
        }

        // Thirteen damaged files leave ten copies: number 1 still holds the first start's, and
        // number 10 has been written over until it holds the thirteenth's.
        Assert.Equal(10, Directory.GetFiles(_folder, "preferences.json.damaged-*").Length);
        Assert.Equal(string.Format(damage, 1), File.ReadAllText(FilePath + ".damaged-1"));
        Assert.Equal(string.Format(damage, 13), File.ReadAllText(FilePath + ".damaged-10"));
    }

    /// <summary>Where no copy of a damaged value can be kept, nothing replaces it in the file.</summary>
    [Fact]
    public void ADamagedValueThatNoCopyKeepsStaysInTheFile()
    {
        // Directories take up all ten names that a copy could have, so none can be made.
        for (var n = 1; n <= 10; n++)
            Directory.CreateDirectory($"{FilePath}.damaged-{n}");
        File.WriteAllText(FilePath, """{"coins": "abc", "moves": 1}""");
        using (var store = Open())
        {
            Assert.Equal(0, store.GetInt("coins"));
            // Saves twice, because after one save the old file would still be there as the file
            // before; only the second shows that the damaged value is carried along each time.
            for (var moves = 2; moves <= 3; moves++)
            {
                store.SetInt("moves", moves);
                store.Flush();
            }
        }

        var file = OnDisk()!.Value;
        Assert.Equal(("abc", 3), (file.GetProperty("coins").GetString(), file.GetProperty("moves").GetInt32()));
    }

    [Fact]
    public void AForeignOrDamagedValueCostsOnlyItsOwnKey()
    {
        // A hundred levels is deeper than the 64 that System.Text.Json reads by default.
        var deep = new string('[', 100) + new string(']', 100);
        File.WriteAllText(
            FilePath,
            $$"""
            {"a": null, "b": [1], "c": 1e999, "\ud800": 1, "e": "\udc00", "f": {{deep}}, "g": {"h": {{deep}}},
             "coins": 5, "text": "\ud83d\ude00"}
            """);
        using var store = Open();
        // The rest are a null, arrays and objects, a number beyond a double and halves of
        // surrogate pairs. They are left out without a warning, and the good keys beside them
        // still read.
        Assert.Equal(["coins", "text"], store.Keys);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("😀", store.GetString("text"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AWholeNumberOutOfRangeReadsAsTheNearestThatFitsAndIsToldOnce()
    {
        File.WriteAllText(
            FilePath,
            """
            {"big": 1000000000000, "exponent": 1e12, "low": -99999999999, "vast": 99999999999999999999999,
             "time": 4102444800}
            """);
        using var store = Open();
        Assert.Equal(
            [int.MaxValue, int.MaxValue, int.MinValue, int.MaxValue, int.MaxValue],
            new[] { "big", "exponent", "low", "vast", "big" }.Select(key => store.GetInt(key)));
        // 4102444800 is too large for an int but fits a long, so it reads exactly. "vast" exceeds
        // even a long and is held at its maximum, without a second warning.
        Assert.Equal((4102444800, long.MaxValue), (store.GetLong("time"), store.GetLong("vast")));
        Assert.Equal(4, _warnings.Count);
        Assert.All(_warnings, warning => Assert.Contains("out of range", warning));
    }

    [Fact]
    public void AValueThatCannotBeReadIsTakenFromTheFileBeforeUntilItIsWrittenAgain()
    {
        // Here "a", "b", "d" and "e" are unreadable as the kinds asked for below, "c" is good and
        // "f" is missing.
        File.WriteAllText(FilePath, """{"a": [1], "b": "two", "c": 3, "d": null, "e": {"x": 1}}""");
        File.WriteAllText(FilePath + ".bak", """{"a": 1, "b": 2, "c": 4, "d": "four", "e": 5.5, "f": 6}""");

        using (var store = Open())
        {
            Assert.Equal([1, 2, 3], new[] { "a", "b", "c" }.Select(key => store.GetInt(key)));
            // A missing key is not a damaged one: "f" reads as 0 although the file before has 6.
            // Likewise "c" above stays 3 and not 4.
            Assert.Equal(("four", 5.5f, 0), (store.GetString("d"), store.GetFloat("e"), store.GetInt("f")));
            Assert.Equal(["a", "b", "c", "d", "e"], store.Keys);
            store.DeleteKey("a");
            // Once deleted, the key must not come back from the file before.
            Assert.Equal(-1, store.GetInt("a", -1));
            store.SetInt("b", 20);
        }

        Assert.Equal(4, _warnings.Count);
        Assert.All(_warnings, warning => Assert.EndsWith("from preferences.json.bak.", warning));
        using var reopened = Open();
        // "d" was never set, yet it is still there after the save and restart, so a value taken
        // from the file before is kept.
        Assert.Equal((-1, 20, "four"), (reopened.GetInt("a", -1), reopened.GetInt("b"), reopened.GetString("d")));
    }

    /// <summary>
    /// A text that its reader finds damaged takes the file before's in its place, as a change that what follows the
    /// store sees; one that the reader finds damaged too is left as it is.
    /// </summary>
    [Fact]
    public void ADamagedTextRestoredFromTheFileBeforeIsAChange()
    {
        File.WriteAllText(FilePath, """{"deck": "torn", "face": "torn"}""");
        File.WriteAllText(FilePath + ".bak", """{"deck": "whole", "face": "torn too"}""");
        using var store = Open();
        var version = store.Version;

        // The refused restore goes first, while the version is still the one noted, so that any
        // change it made would show.
        Assert.Null(store.Restore("face", text => text == "whole"));
        Assert.Equal((version, "torn"), (store.Version, store.GetString("face")));
        Assert.Equal("whole", store.Restore("deck", text => text == "whole"));
        Assert.True(store.Version > version);
        Assert.Equal("whole", store.GetString("deck"));
    }

    /// <summary>
    /// A start whose file reads whole leaves the file before it unread, and damage found later, after a save has
    /// taken that file's place, is still mended from the one the start found.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFileBeforeIsReadOnlyForDamageAndAsTheStartFoundIt(bool savedFirst)
    {
        File.WriteAllText(FilePath, """{"coins": "abc", "level": 3}""");
        File.WriteAllText(FilePath + ".bak", """{"coins": 1}""");
        using var store = Open();
        // Replaced after the store has opened: reading 2 and not 1 later proves that opening did
        // not take its contents.
        File.WriteAllText(FilePath + ".bak", """{"coins": 2}""");
        if (savedFirst)
        {
            // This save makes the file with "abc" the new file before, so looking there afresh
            // would find no number to mend with.
            store.SetInt("level", 4);
            store.Flush();
        }

        // Unread at the start, so the later file before is the one found; a save keeps that one open.
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Single(_warnings, warning => warning.EndsWith("read as 2 from preferences.json.bak.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A draft is written afresh, whatever a stranger left in its place: a link is never followed, and an open file
    /// never shares its mode.
    /// </summary>
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("user_token.secret")]
    public void ADraftLeftInPlaceLendsTheFileNeitherItsModeNorItsLink(string name)
    {
        if (OperatingSystem.IsWindows())
            return;
        var elsewhere = Path.Combine(Directory.CreateTempSubdirectory("tarvello-elsewhere-").FullName, "theirs");
        File.WriteAllText(elsewhere, "theirs");
        var path = Path.Combine(_folder, name);
        var leftover = File.Create(path + ".tmp");
        leftover.Dispose();
        // Readable by others: a save that wrote into this draft and moved it into place would hand
        // that mode on to the real file.
        File.SetUnixFileMode(path + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        Save("first");

        // Delete does nothing if the file is absent, so it does not matter whether the save left a
        // draft.
        File.Delete(path + ".tmp");
        // Writing through the link would overwrite the text elsewhere, and moving the link into
        // place would turn the real file into a link; the checks below cover both.
        File.CreateSymbolicLink(path + ".tmp", elsewhere);
        Save("second");

        Assert.Equal("theirs", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("second", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // This folder lies outside the one that Dispose deletes.
        Directory.Delete(Path.GetDirectoryName(elsewhere)!, recursive: true);

        void Save(string value)
        {
            // Both kinds of file must keep the same promise, so the name chooses which writer is
            // tried.
            if (name.EndsWith(".secret", StringComparison.Ordinal))
            {
                new SecretFile(_folder).Write("user_token", value);
                return;
            }

            using var store = Open();
            store.SetString("token", value);
        }
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndRetriedUnasked()
    {
        // A directory under the draft's name makes every write fail until it is removed.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        using var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();
        Assert.Single(_warnings);

        obstacle.Delete();
        // Nothing is set or flushed after the obstacle goes, so the 2 can arrive only by the
        // store's own retry. Until then the file is missing, and null does not equal 2.
        Assert.True(SpinWait.SpinUntil(() => OnDisk()?.GetProperty("coins").GetInt32() == 2, Patience));
    }

    [Fact]
    public void ASecondInstanceIsRefusedUntilTheFirstHasQuit()
    {
        using (Open())
            Assert.Contains("already running", Assert.Throws<StartUpException>(Open).Message);
        // Opening again without an exception shows that disposing the first store gave up its
        // hold.
        Open().Dispose();
    }

    [Fact]
    public void ADiskTooFullForTheDamagedCopyLeavesNoEmptyOne()
    {
        using var disk = SmallDisk.Mount();
        // Where no small disk can be mounted, the test ends without checking anything.
        if (disk is null)
            return;
        File.WriteAllText(Path.Combine(disk.Folder, "preferences.json"), "{\"CoinCountKey\":\"abc\"}");
        // Filled only after the damaged file is written, and before the store opens, so that the
        // copy is what finds no room.
        disk.Fill();

        using (var store = Preferences.Open(disk.Folder, _warnings.Enqueue))
        {
            Assert.Equal(7, store.GetInt("CoinCountKey", 7));
            Assert.Null(store.DamagedCopy);
        }

        // Creating a file can succeed on a full disk where writing its contents fails, so an empty
        // copy would have to be removed again.
        Assert.Empty(Directory.GetFiles(disk.Folder, "preferences.json.damaged-*"));
    }

    private Preferences Open() => Preferences.Open(_folder, _warnings.Enqueue);

    /// <summary>
    /// Reads the file as it stands, past the store; null means that none has been saved yet.
    /// </summary>
    private JsonElement? OnDisk()
    {
        if (!File.Exists(FilePath))
            return null;
        // Shares everything, deletion included, so that on Windows this read does not block a
        // store that is replacing the file at the same time.
        using var file = File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // Parse reads the stream to its end, so the element outlives the closed file. The document
        // is not disposed, as that would make the element unusable.
        return JsonDocument.Parse(file).RootElement;
    }
}
