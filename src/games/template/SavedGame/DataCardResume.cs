using System.Text.Json.Serialization;

namespace Tarvello.Games;

/// <summary>One stored entry of a saved game: a step of its log, or a card of its layout (id and face only).</summary>
public sealed record DataCardResume(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("bestPlaceId")] int BestPlaceId,
    [property: JsonPropertyName("parentID")] int ParentId,
    [property: JsonPropertyName("isOpen")] bool IsOpen)
{
    /// <summary>Stands in both id fields of a draw; the parent field then holds the number of cards.</summary>
    public const int DrawMark = -99;

    /// <summary>Stands in both id fields of a recycle.</summary>
    public const int RecycleMark = 0;

    public static DataCardResume Of(Card card) => new(card.Id, 0, 0, card.IsOpened);

    public static DataCardResume Of(PlayedStep played) => played.Step switch
    {
        { IsMove: true } move => new(move.IdFrom, move.IdTo, played.ParentId, played.ParentWasOpen),
        { IsDraw: true } draw => new(DrawMark, DrawMark, draw.DrawCount, false),
        _ => new(RecycleMark, RecycleMark, 0, false),
    };

    public ContractCommand ToStep() => (Id, BestPlaceId) switch
    {
        (DrawMark, DrawMark) => ContractCommand.Draw(ParentId),
        (RecycleMark, RecycleMark) => ContractCommand.Recycle,
        _ => new ContractCommand(ContractCommand.State.Move, Id, BestPlaceId),
    };
}

/// <summary>A pile of a saved layout under its base id, bottom card first; or the whole log under id 0.</summary>
public sealed record DataCardResumeGroup(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("dataCardResumes")] DataCardResume[] DataCardResumes);
