/*
 * Turns the command line into one Layer and passes it to Tapping.Run, whose result becomes the
 * exit code.
 */
using Tarvello.Tools.Floor;

// The whole argument list must match, case included: a lone "--what" or a trailing extra argument
// gives null, and so the usage text.
Layer? layer = args switch
{
    [] => Layer.Lay,
    ["--what", "events"] => Layer.Events,
    ["--what", "send"] => Layer.Send,
    ["--what", "lay"] => Layer.Lay,
    _ => null,
};
if (layer is null)
{
    Console.Error.WriteLine("Taps the table's guiding hand at 60 frames a second with nothing of the game around it, so");
    Console.Error.WriteLine("that what the libraries alone cost for it can be read off the process. Runs until closed.");
    Console.Error.WriteLine("Usage: floor [--what events|send|lay]");
    Console.Error.WriteLine("  events  only sleep to each frame and take SDL's events");
    Console.Error.WriteLine("  send    and send the server one pixel each frame");
    Console.Error.WriteLine("  lay     and lay the hand's pose over the table and send all of it (the default)");
    // Distinct from the 1 that Tapping.Run returns when it cannot start.
    return 2;
}

return Tapping.Run(layer.Value);
