/*
 * Checks that RepeatedNames.Refuse throws when one object, at whatever depth, names a member
 * twice, and lets other texts pass.
 */
using System.Text.Json;

namespace Tarvello.Tests.Engine;

public sealed class RepeatedNamesTests
{
    private static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [Theory]
    [InlineData("""{"a":1,"b":{"a":2},"c":[{"a":3},{"a":4}]}""", false)]
    [InlineData("""{"a":1,"b":2,"a":3}""", true)]
    [InlineData("""{"a":{"b":1},"c":{"b":2,"b":3}}""", true)]
    [InlineData("""[{"a":1},{"a":2,"a":3}]""", true)]
    [InlineData("""{"a":1,"\u0061":2}""", true)]
    [InlineData("""{"a":1,"A":2,"a ":3}""", false)]
    [InlineData("""{"\ud800":1,"\udc00":2}""", false)]
    [InlineData("""{"\ud800":1,"\ud800":2}""", true)]
    [InlineData("""{ /* "a": 0, */ "a": 1, }""", false)]
    public void AnObjectMayNameEachMemberOnce(string json, bool refused)
    {
        var refusal = Record.Exception(() => RepeatedNames.Refuse(json, HandWritten));

        // The parser's own syntax errors carry a line number; a null one marks this refusal.
        Assert.Equal(refused, refusal is JsonException { LineNumber: null });
        // Catches an exception of another kind where none is expected.
        Assert.Equal(refused, refusal is not null);
    }
}
