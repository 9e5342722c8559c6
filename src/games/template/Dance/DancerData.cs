using static Tarvello.Games.Dance.AnimationSettings;

namespace Tarvello.Games.Dance;

/// <summary>One choreography: its paths, each with the number of cards that it takes from the deck in turn.</summary>
public sealed class DancerData(params (DancePath Path, int CardCount)[] tracks)
{
    /// <summary>In the order in which wins show them.</summary>
    public static IReadOnlyList<DancerData> All { get; } =
    [
        new((Star, 52)),
        new((LeftArrow, 13), (RightArrow, 13), (CenterCircl, 26)),
        new((Perimetre, 52)),
        new((TriangleUp, 26), (TriangleDown, 26)),
        new((Star, 30), (Perimetre, 22)),
        new((Perimetre, 19), (Perimetre2, 14), (Perimetre3, 11), (Perimetre4, 8)),
        new((PerTraingles1, 26), (PerTraingles2, 26)),
        new((PerTraingles1, 13), (PerTraingles2, 13), (PerTraingles3, 13), (PerTraingles4, 13)),
        new((ScheduleTraingles1, 26), (ScheduleTraingles2, 26)),
        new((ScheduleTraingles1, 13), (ScheduleTraingles2, 13), (ScheduleTraingles3, 13), (ScheduleTraingles4, 13)),
        new((ScheduleUp, 26), (ScheduleDown, 26)),
        new((OECDCircl, 26), (OECDArrow1, 13), (OECDArrow2, 13)),
        new((VerLine, 26), (HorLine, 26)),
        new((MountUp, 26), (MountDown, 26)),
        new((Fountain, 52)),
        new((MalteseCross1, 13), (MalteseCross2, 13), (MalteseCross3, 13), (MalteseCross4, 13)),
        new((BigMalCross1, 13), (BigMalCross2, 13), (BigMalCross3, 13), (BigMalCross4, 13)),
        new((CirclVerHor1, 26), (CirclVer2, 13), (CirclHor3, 13)),
        new((LiliyaLeft1, 13), (LiliyaRight2, 13), (LiliyaCentr3, 16), (LiliyaHor4, 10)),
        new(
            (CirclLines1, 12), (CirclLines2, 5), (CirclLines3, 5), (CirclLines4, 5), (CirclLines5, 5),
            (CirclLines6, 5), (CirclLines7, 5), (CirclLines8, 5), (CirclLines9, 5)),
        new((Atom1, 13), (Atom2, 13), (Atom3, 13), (Atom4, 13)),
        new((Triquctrum1, 25), (Triquctrum2, 9), (Triquctrum3, 9), (Triquctrum4, 9)),
        new((Circulation, 52)),
        new((FourSquare1, 13), (FourSquare2, 13), (FourSquare3, 13), (FourSquare4, 13)),
        new((QuadroStar1, 26), (QuadroStar2, 13), (QuadroStar3, 13)),
        new((Labirint1, 26), (Labirint2, 26)),
        new((Magendovid1, 26), (Magendovid2, 26)),
        new((Hurt1, 26), (Hurt2, 26)),
        new((Peak1, 39), (Peak2, 13)),
        new((Cross1, 13), (Cross2, 13), (Cross3, 13), (Cross4, 13)),
        new((ThreeCross, 52)),
    ];

    /// <summary>The part of each card, in the deck's order.</summary>
    public IReadOnlyList<DanceRole> Roles { get; } =
    [
        .. tracks.SelectMany(track => Enumerable.Range(1, track.CardCount)
            .Select(place => new DanceRole(track.Path, (float)place / track.CardCount))),
    ];
}
