/*
 * Starts two copies of the app and gives them the same steps, comparing their whole windows after
 * every frame so that a difference fails at the frame where it first shows. Twins owns both apps
 * and their windows: Play makes one app current, applies the step and advances it, does the same
 * for the other, and then Compare renders and matches the pixels. The runtimes take turns at being
 * current, so MakeCurrent has to come before anything that touches an app.
 */
using SkiaSharp;
using Tarvello.Games;

namespace Tarvello.Tests.Engine;

/// <summary>
/// Two apps played alike in step, one painting large repaints in bands on several threads and the other on one, show
/// the same pixels picture by picture.
/// </summary>
public class BandTests
{
    [Fact]
    public void BandsPaintHomeItsHandGleamAndDialogsAsOneThreadDoes()
    {
        using var twins = new Twins();
        twins.Play(120, app => { });
        twins.Play(1, app => app.Click("Settings"));
        twins.Play(40, app => { });
        // Dialog.Top is reached without the app, so it depends on Play having made the right one
        // current.
        twins.Play(1, _ => Dialog.Top!.Deactivate());
        twins.Play(40, app => { });
    }

    [Fact]
    public void BandsPaintADealEveryCardMovingAndTheDanceAsOneThreadDoes()
    {
        using var twins = new Twins();
        twins.Play(1, app => app.Open(GameMode.Spider));
        twins.Play(90, app => { });
        twins.Play(40, (app, frame) =>
        {
            var items = app.Stage.Solitaire.Data.Cards.Select(app.Stage.View.ItemOf).ToArray();
            for (var i = 0; i < items.Length; i++)
            {
                // Puts each card on a circle of radius 30 about its resting place, a radian apart
                // from the next: card 0 starts at (30, 0) from rest and has turned 4 radians after
                // 40 frames. Working from the rest position keeps the offsets from adding up.
                var (sin, cos) = MathF.SinCos(frame * 0.1f + i);
                items[i].Position = items[i].Move.Rest.Position + new Vector2(cos, sin) * 30;
            }
        });
        twins.Play(1, app => app.Stage.View.Finish());
        twins.Play(1, app => app.Stage.OnGameCompleted());
        twins.Play(150, app => { });
    }

    /// <summary>The two apps, each drawing into a window's pixels that keep the last picture.</summary>
    private sealed class Twins : IDisposable
    {
        private readonly (TestApp App, SKSurface Window)[] _apps;

        public Twins()
        {
            _apps = [Launch(inBands: true), Launch(inBands: false)];
            Compare();
        }

        public void Play(int frames, Action<TestApp> step) => Play(frames, (app, _) => step(app));

        /// <summary>
        /// The frame number starts from 0 at each call, and both apps get the same one.
        /// </summary>
        public void Play(int frames, Action<TestApp, int> step)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                foreach (var (app, _) in _apps)
                {
                    app.Runtime.MakeCurrent();
                    step(app, frame);
                    app.Step();
                }

                Compare();
            }
        }

        public void Dispose()
        {
            // Without this the test would also pass if both apps had painted on one thread.
            Assert.True(_apps[0].App.Runtime.Renderer.BandedRepaints > 0, "Nothing was painted in bands.");
            foreach (var (app, window) in _apps)
            {
                window.Dispose();
                app.Dispose();
            }
        }

        private static (TestApp, SKSurface) Launch(bool inBands)
        {
            var app = TestApp.Start().Resize(TestApp.Monitor);
            app.Runtime.Renderer.PaintsInBands = inBands;

            // Thin strips cut across more of what is shown.
            app.Runtime.Renderer.StripsPerThread = 8;
            var window = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Bgra8888));
            return (app, window);
        }

        private void Compare()
        {
            var pictures = new List<byte[]>();
            foreach (var (app, window) in _apps)
            {
                // An app with nothing to repaint keeps its last picture in the window, and that is
                // still compared, so a repaint missed by only one app shows up.
                app.Runtime.MakeCurrent();
                if (app.Runtime.Renderer.IsDirty)
                    app.Runtime.Renderer.Render(window.Canvas);
                using var pixels = window.PeekPixels();
                pictures.Add(pixels.GetPixelSpan().ToArray());
            }

            Assert.True(pictures[0].AsSpan().SequenceEqual(pictures[1]), "The bands painted other pixels.");
        }
    }
}
