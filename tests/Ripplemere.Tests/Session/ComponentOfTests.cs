using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Tests.Session;

public sealed class ComponentOfTests
{
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void A_kept_lookup_answers_for_the_object_asked_now()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var bare = new GameObject("bare");
        var ofA = a.AddComponent<Marker>();
        var ofB = b.AddComponent<Marker>();
        var lookup = new ComponentOf<Marker>();

        Assert.Same(ofA, lookup.Of(a));
        Assert.Same(ofA, lookup.Of(a));
        Assert.Same(ofB, lookup.Of(b));
        Assert.Same(ofA, lookup.Of(a));
        Assert.Null(lookup.Of(null));
        Assert.Null(lookup.Of(bare));

        // One added to an object that had none is found at the next ask; one added after the first stays second.
        var added = bare.AddComponent<Marker>();
        Assert.Same(added, lookup.Of(bare));
        a.AddComponent<Marker>();
        Assert.Same(ofA, lookup.Of(a));
    }
}
