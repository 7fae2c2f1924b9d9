namespace Weldwing.Engine;

/// <summary>The world's state hash after physics step <paramref name="Step"/> of a recorded run.</summary>
public readonly record struct Checkpoint(long Step, ulong Hash);
