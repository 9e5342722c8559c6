namespace Tarvello.Engine;

/// <summary>
/// Threads that paint bands of a large repaint beside the frame's own, shared by every renderer of the process. They
/// sleep while there is nothing to paint: a waiting thread that spins would cost the processor time that a small
/// repaint saves by staying on one thread.
/// </summary>
internal static class PaintingThreads
{
    private static readonly Queue<Band> Waiting = new();
    // Monitor's own waits, which a Lock does not offer.
    private static readonly object Gate = new();
    private static int _started;

    /// <summary>How many bands a repaint is cut into: one for the frame's thread and one for each of these threads.</summary>
    public static int Bands { get; } = Math.Clamp(Environment.ProcessorCount, 1, 4);

    /// <summary>Has a thread paint the band; <see cref="Band.Painted"/> says when it has.</summary>
    public static void Paint(Band band)
    {
        lock (Gate)
        {
            if (_started < Bands - 1)
                Start();
            Waiting.Enqueue(band);
            Monitor.Pulse(Gate);
        }
    }

    private static void Start()
    {
        _started++;
        var thread = new Thread(Work) { IsBackground = true, Name = $"painter {_started}" };

        // The frame's flow, and so its runtime, is handed over band by band rather than kept from whichever frame
        // started the thread.
        thread.UnsafeStart();
    }

    private static void Work()
    {
        while (true)
        {
            Band band;
            lock (Gate)
            {
                while (Waiting.Count == 0)
                    Monitor.Wait(Gate);
                band = Waiting.Dequeue();
            }

            band.Run();
        }
    }
}
