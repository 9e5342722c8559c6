/*
 * Renders the recipes of all three lists into WAV files in the folder named by the only argument,
 * replacing files of the same name.
 */
using Tarvello.Tools.Sounds;

// A leading dash marks an option, so --help prints the usage and creates no folder.
if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Writes every sound clip into a folder.");
    Console.Error.WriteLine("Usage: dotnet run --project tools/sounds -- content/sounds");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var recipe in TableSounds.All.Concat(Jingles.All).Concat(RewardSounds.All))
{
    var clip = recipe.Render();
    WavFile.Write(Path.Combine(folder, recipe.Name + ".wav"), clip);
    Console.WriteLine($"{recipe.Name,-14}{Signal.Seconds(clip.Length):0.00} s");
}

return 0;
