using static Tarvello.Games.Dance.DancePath;

namespace Tarvello.Games.Dance;

/// <summary>The 81 paths of the win dances, a figure to a paragraph.</summary>
public static class AnimationSettings
{
    public static readonly DancePath Star = Polygon(10, 102, 44).Moved(0, -8);

    // A ring between two arrowheads.
    public static readonly DancePath CenterCircl = Circle(46),
        LeftArrow = Drawn("M-100 0 L-66 66 Q-80 0 -66-66"), RightArrow = LeftArrow.Mirrored;

    // A frame around a target, each ring against the run of the last.
    public static readonly DancePath Perimetre = Drawn("M0 100 H80 Q100 100 100 80 V-80 Q100-100 80-100 H-80 " +
            "Q-100-100 -100-80 V80 Q-100 100 -80 100"),
        Perimetre2 = Circle(62).Reversed, Perimetre3 = Circle(26), Perimetre4 = Circle(8).Reversed;

    // An hourglass.
    public static readonly DancePath TriangleUp = Drawn("M0-14 L78-100 H-78"), TriangleDown = TriangleUp.Turned(180);

    // The corners of a photograph.
    public static readonly DancePath PerTraingles1 = Drawn("M-100 100 H-14 L-100 14"),
        PerTraingles2 = PerTraingles1.Turned(180), PerTraingles3 = PerTraingles1.Turned(90),
        PerTraingles4 = PerTraingles1.Turned(270);

    // A pinwheel.
    public static readonly DancePath ScheduleTraingles1 = Drawn("M10 14 V100 L76 76"),
        ScheduleTraingles2 = ScheduleTraingles1.Turned(180), ScheduleTraingles3 = ScheduleTraingles1.Turned(90),
        ScheduleTraingles4 = ScheduleTraingles1.Turned(270);

    // Two ribbons tied in bows.
    public static readonly DancePath
        ScheduleUp = Traced(angle => new Vector2(100 * MathF.Sin(angle), 60 + 38 * MathF.Sin(2 * angle))),
        ScheduleDown = ScheduleUp.Turned(180);

    // A fast-forward button.
    public static readonly DancePath OECDCircl = Circle(100),
        OECDArrow1 = Drawn("M-8 0 L-52-42 V42"), OECDArrow2 = OECDArrow1.Moved(72, 0);

    // A plus sign.
    public static readonly DancePath VerLine = Ellipse(14, 100), HorLine = Ellipse(18, 100).Turned(90);

    // Mountains and their reflection.
    public static readonly DancePath MountUp = Drawn("M-100 18 L-56 78 L-26 48 L26 100 L100 18"),
        MountDown = MountUp.Scaled(1, -1);

    public static readonly DancePath Fountain = Drawn(
        "M0-100 C0 160 100 146 100-24 C90 124 10 128 0-100 C0 160 -100 146 -100-24 C-90 124 -10 128 0-100");

    // A cross with notched arms, and a larger one with flared arms, on its corner.
    public static readonly DancePath MalteseCross1 = Drawn("M0 14 L-34 96 L0 76 L34 96"),
        MalteseCross2 = MalteseCross1.Turned(180), MalteseCross3 = MalteseCross1.Turned(90),
        MalteseCross4 = MalteseCross1.Turned(270);

    public static readonly DancePath BigMalCross1 = Drawn("M0 16 Q-6 70 -38 102 Q0 122 38 102 Q6 70 0 16").Turned(45),
        BigMalCross2 = BigMalCross1.Turned(180), BigMalCross3 = BigMalCross1.Turned(90),
        BigMalCross4 = BigMalCross1.Turned(270);

    // A smile in sunglasses.
    public static readonly DancePath CirclVerHor1 = Circle(100).Reversed,
        CirclVer2 = ScheduleUp.Scaled(0.46f, 0.3f).Moved(0, 14), CirclHor3 = Drawn("M-48-24 Q0-84 48-24 Q0-72 -48-24");

    // A lily: two curled petals, a tall one and the band that ties them.
    public static readonly DancePath
        LiliyaLeft1 = Drawn("M-24-44 C-36 50 -100 56 -100 0 Q-98-28 -78-26 Q-60 14 -24-44"),
        LiliyaRight2 = LiliyaLeft1.Mirrored, LiliyaCentr3 = Drawn("M0-44 Q-48 46 0 100 Q48 46 0-44"),
        LiliyaHor4 = Drawn("M0-62 L30-100 H-30");

    // A sun with eight rays.
    public static readonly DancePath CirclLines1 = Circle(28), CirclLines2 = Ellipse(2, 19).Moved(0, 81),
        CirclLines3 = CirclLines2.Turned(45), CirclLines4 = CirclLines2.Turned(90),
        CirclLines5 = CirclLines2.Turned(135), CirclLines6 = CirclLines2.Turned(180),
        CirclLines7 = CirclLines2.Turned(225), CirclLines8 = CirclLines2.Turned(270),
        CirclLines9 = CirclLines2.Turned(315);

    // Three orbits and a nucleus.
    public static readonly DancePath Atom1 = Circle(32).Moved(0, 68), Atom2 = Atom1.Turned(120),
        Atom3 = Atom1.Turned(240), Atom4 = Circle(8);

    // Three leaves on a ring.
    public static readonly DancePath Triquctrum1 = Circle(40).Moved(0, -22),
        Triquctrum2 = Leaf(0), Triquctrum3 = Leaf(120), Triquctrum4 = Leaf(240);

    // A knot of four loops.
    public static readonly DancePath Circulation = Spirograph(arm: 66, laps: 1, pen: 54, spins: -3).Turned(45);

    // Four diamonds that make a fifth.
    public static readonly DancePath FourSquare1 = Polygon(4, 36).Moved(0, 64), FourSquare2 = FourSquare1.Turned(180),
        FourSquare3 = FourSquare1.Turned(90), FourSquare4 = FourSquare1.Turned(270);

    // Three sparkles.
    public static readonly DancePath QuadroStar1 = Spirograph(arm: 75, laps: 1, pen: 25, spins: -3),
        QuadroStar2 = QuadroStar1.Scaled(0.24f).Moved(76, 76), QuadroStar3 = QuadroStar2.Turned(180);

    // Two arms of a whirlpool, each run out and in again.
    public static readonly DancePath Labirint1 = Traced(angle => Whirl(1 - Math.Abs(1 - angle / MathF.PI))),
        Labirint2 = Labirint1.Turned(180);

    // A star of two triangles.
    public static readonly DancePath Magendovid1 = Polygon(3, 100), Magendovid2 = Magendovid1.Scaled(1, -1);

    // A red heart around a black one.
    public static readonly DancePath Hurt1 = Drawn(
            "M0-100 C-30-60 -100-20 -100 42 C-100 108 -16 116 0 54 C16 116 100 108 100 42 C100-20 30-60 0-100"),
        Hurt2 = Hurt1.Scaled(0.52f).Moved(0, -4).Reversed;

    // A spade and its stem.
    public static readonly DancePath Peak1 = Hurt1.Scaled(0.86f, -0.76f).Moved(0, 24),
        Peak2 = Drawn("M0-40 Q-4-84 -30-100 H30 Q4-84 0-40");

    // A club.
    public static readonly DancePath Cross1 = Circle(36).Moved(0, 64), Cross2 = Circle(36).Turned(120).Moved(-54, -14),
        Cross3 = Cross2.Mirrored, Cross4 = Drawn("M0-10 Q-2-84 -28-100 H28 Q2-84 0-10");

    // A trefoil knot.
    public static readonly DancePath ThreeCross = Spirograph(arm: 36, laps: 1, pen: 70, spins: -2).Moved(0, -10);

    private static DancePath Leaf(float degrees) =>
        Drawn("M0 60 Q-30 88 0 116 Q30 88 0 60").Turned(degrees).Moved(0, -22);

    private static Vector2 Whirl(float outwards) => Spoke(MathF.Tau * outwards) * float.Lerp(16, 100, outwards);
}
