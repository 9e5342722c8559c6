namespace SolitairePyramid;

/// <summary>The 28 slots, numbered row by row from the apex. Row 0 is the apex and row 6 the bottom.</summary>
public static class PyramidShape
{
    public const int Rows = 7;
    public const int Slots = Rows * (Rows + 1) / 2;

    public static int RowOf(int slot) => (int)((Math.Sqrt(8 * slot + 1) - 1) / 2);

    public static int FirstSlotOf(int row) => row * (row + 1) / 2;

    /// <summary>The two slots of the next row that overlap this one; none for the bottom row.</summary>
    public static int[] CoversOf(int slot) =>
        RowOf(slot) is var row and < Rows - 1 ? [slot + row + 1, slot + row + 2] : [];
}
