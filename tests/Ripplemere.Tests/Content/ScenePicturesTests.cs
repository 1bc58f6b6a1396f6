using Ripplemere.Engine.Rendering;
using Ripplemere.Session;

namespace Ripplemere.Tests.Content;

public sealed class ScenePicturesTests
{
    /// <summary>
    /// Pictures painted side by side on worker threads must come out as the game's own thread paints them:
    /// painting code that shared a brush, a path or a random source between pictures would differ here.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Preload)]
    [InlineData(SceneNames.Main)]
    public void PicturesPaintedAheadSideBySideMatchThosePaintedOneByOne(string scene)
    {
        var ahead = ScenePictures.Of(new TestGame().Game, scene).ToList();
        var oneByOne = ScenePictures.Of(new TestGame().Game, scene).ToList();
        Assert.NotEmpty(ahead);

        Sprite.PaintAhead(ahead);
        foreach (var sprite in oneByOne) sprite.Prepare();
        foreach (var sprite in ahead) sprite.Prepare();

        for (int i = 0; i < ahead.Count; i++)
        {
            Assert.Equal(oneByOne[i].Name, ahead[i].Name);
            Assert.True(oneByOne[i].Image.Rgba.AsSpan().SequenceEqual(ahead[i].Image.Rgba), ahead[i].Name);
        }
    }
}
