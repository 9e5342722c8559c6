namespace Tarvello.Tools.Sounds;

/// <summary>How one clip is made.</summary>
/// <param name="Name">The file name, without its extension.</param>
/// <param name="Play">Plays the clip's voices onto an empty track.</param>
/// <param name="Reverb">How much of the room is heard; 0 is dry.</param>
/// <param name="Trim">Decibels off the common loudness, for clips that are heard all the time.</param>
internal sealed record Recipe(string Name, Action<Track> Play, double Reverb = 0, double Trim = 0)
{
    public double[] Render()
    {
        // Seeded by name, so adding a clip leaves the others as they are. String hash codes differ between runs.
        var track = new Track(new Random(Name.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter))));
        Play(track);
        return Mastering.Finish(Room.Apply(track.ToArray(), Reverb), Trim);
    }
}
