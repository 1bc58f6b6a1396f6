namespace Ripplemere.Content.Art;

/// <summary>How a goldfish's tail looks from above.</summary>
public enum TailType
{
    /// <summary>One forked tail, as on the slim, quick varieties.</summary>
    Single,

    /// <summary>Two lobes that part a little to either side.</summary>
    Double,

    /// <summary>Two broad, rounded lobes spread like a fan.</summary>
    Fan,

    /// <summary>Two wide lobes opened almost flat to the sides, like a butterfly's wings.</summary>
    Butterfly,

    /// <summary>Two long, flowing lobes that trail behind.</summary>
    Veil,

    /// <summary>Four points opened into an X, the peacock tail.</summary>
    Peacock,
}
