/*
 * Checks how a sprite painted ahead on a worker thread is handed over to the thread that prepares
 * it. The paint factories count their runs, and the tests wait for that count before calling
 * Prepare, so the worker is known to have started. One test covers a slow painting that succeeds,
 * the other a painting that throws.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Tests.Engine;

public sealed class SpritePaintAheadTests
{
    private static PixelImage Picture(byte shade) => new(2, 1, [shade, shade, shade, 255, shade, shade, shade, 255]);

    [Fact]
    public void PaintingAheadPaintsOnceOnAnotherThreadAndPrepareTakesTheResult()
    {
        int paints = 0;
        int paintingThread = 0;
        using var release = new ManualResetEventSlim();
        var sprite = new ResourceRegistry().Sprite("slow", () =>
        {
            Interlocked.Increment(ref paints);
            paintingThread = Environment.CurrentManagedThreadId;
            // Holds the worker inside the factory so that Prepare meets an unfinished painting;
            // the limit keeps a failed test from hanging.
            release.Wait(TimeSpan.FromSeconds(10));
            return Picture(80);
        });

        sprite.PaintAhead();
        // The second request must not start a second painting.
        sprite.PaintAhead();
        SpinWait.SpinUntil(() => Volatile.Read(ref paints) == 1, TimeSpan.FromSeconds(10));
        // The game's thread asks while the worker is still painting: it waits for that picture instead of painting another.
        ThreadPool.QueueUserWorkItem(_ => { Thread.Sleep(50); release.Set(); });

        Assert.True(sprite.Prepare());
        Assert.Equal(1, paints);
        Assert.NotEqual(Environment.CurrentManagedThreadId, paintingThread);
        Assert.Equal(80, sprite.Image.Rgba[0]);
        Assert.Equal(1, sprite.Generation);
        sprite.PaintAhead();
        // Prepare returns true only when it makes the picture ready; here it already is, and the
        // extra PaintAhead changes nothing.
        Assert.False(sprite.Prepare());
        Assert.Equal(1, paints);
    }

    [Fact]
    public void AFaultWhilePaintingAheadIsMetAgainWhenTheGamePreparesThePicture()
    {
        int paints = 0;
        var sprite = new ResourceRegistry().Sprite("broken", () =>
        {
            Interlocked.Increment(ref paints);
            throw new InvalidOperationException("no paint");
        });

        sprite.PaintAhead();
        SpinWait.SpinUntil(() => Volatile.Read(ref paints) == 1, TimeSpan.FromSeconds(10));

        Assert.Throws<InvalidOperationException>(() => sprite.Prepare());
        Assert.False(sprite.IsReady);
        // One run on the worker and one more inside Prepare, which paints again and so throws on
        // the caller's own thread.
        Assert.Equal(2, paints);
    }
}
