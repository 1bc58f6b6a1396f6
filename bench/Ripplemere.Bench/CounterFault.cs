namespace Ripplemere.Bench;

/// <summary>A count the game keeps that disagrees with what is there, with what it takes to meet it again: the seed and the frame.</summary>
public sealed record CounterFault(int Seed, long Frame, string What)
{
    public override string ToString() => $"fault seed={Seed} frame={Frame}: {What}";
}
