namespace Tarvello.Tools.Sounds;

/// <summary>Voices of filtered noise: paper, air and hands. Times are in seconds.</summary>
internal static class Foley
{
    extension(Track track)
    {
        /// <summary>A swell of noise whose pitch glides between two frequencies: a sliding card, or air.</summary>
        public void Swish(double at, double length, double fromHertz, double toHertz, double gain = 1)
        {
            Filter band = new(resonance: 1.2), soften = new();
            track.Add(at, gain, Signal.Generate(length, time =>
            {
                var progress = time / length;
                var hertz = fromHertz * Math.Pow(toHertz / fromHertz, progress);
                var swell = Math.Pow(Math.Sin(Math.PI * Math.Pow(progress, 0.7)), 2);
                return swell * soften.LowPass(band.BandPass(track.Noise(), hertz), hertz * 2);
            }));
        }

        /// <summary>A burst of noise that dies at once: a card's edge, or a clap.</summary>
        public void Snap(double at, double hertz, double gain = 1, double decay = 0.007)
        {
            var band = new Filter(resonance: 1.4);
            track.Add(at, gain, Signal.Generate(decay * 9, time =>
                Signal.Ramp(time / 0.0015) * Math.Exp(-time / decay) * band.BandPass(track.Noise(), hertz)));
        }

        /// <summary>A card that lands on felt.</summary>
        public void Pat(double at, double gain = 1)
        {
            track.Snap(at, track.Between(1500, 2000), gain, decay: 0.01);
            track.Wood(at, track.Between(190, 230), gain * 0.55, ring: 0.07);
        }

        /// <summary>Card edges that run off a thumb, faster and brighter as they go.</summary>
        public void Riffle(double at, int cards, double gain = 1)
        {
            for (var card = 0; card < cards; card++)
            {
                var progress = (card + 0.5) / cards;
                var swell = 0.4 + 0.6 * Math.Sin(Math.PI * progress);
                track.Snap(at, 1500 + 1300 * progress, gain * swell * track.Between(0.75, 1), decay: 0.005);
                at += 0.026 - 0.012 * progress;
            }
        }

        /// <summary>A small audience: each pair of hands has its own pitch, pace and moment to stop.</summary>
        public void Applause(int people, double length)
        {
            for (var person = 0; person < people; person++)
            {
                var hertz = track.Between(750, 2100);
                var pace = track.Between(0.17, 0.27);
                var nearness = track.Between(0.35, 1);
                var stop = length * track.Between(0.7, 1);
                var start = person == 0 ? 0 : track.Between(0.02, 0.35);
                for (var time = start; time < stop; time += pace * track.Between(0.9, 1.1))
                {
                    var gain = nearness * Signal.Ramp(2 * (1 - time / length)) * track.Between(0.7, 1);
                    track.Snap(time, hertz * track.Between(0.92, 1.08), gain);
                }
            }
        }
    }
}
